using System.Collections;
using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Platform.Local;

/// <summary>
/// Where the local ad networks put their ads: a full-screen layer above every scene, built once a run
/// and kept across scene changes. An ad covers the whole screen and takes every tap, so a tap on it
/// does nothing and nothing leaves the app; the back key is held off too. An interstitial shows its card
/// until it is closed (or for its longest time on screen); a video plays its cards in turn under a
/// progress bar and ends by itself. Where an ad may be closed, its close button appears after a few
/// seconds and closes on a one-second hold. The music stops while an ad is on; the ad manager starts
/// it again after the close. The local networks also run their downloads here.
/// </summary>
public sealed class AdScreen : Component
{
    public const string ObjectName = "AdScreen";
    public const string OverlayName = "AdOverlay";
    public const string CloseButtonName = "AdCloseButton";

    private const float CloseSize = 110f;
    private static readonly Vector2 Screen = new(1280f, 720f);
    private static readonly Vector2 CardSize = new(760f, 540f);
    private static readonly Vector2 ClosePosition = new(548f, 268f);
    private const float PictureSide = 360f;
    private const float TrackWidth = 700f;

    private AdCreative? _creative;
    private bool _video;
    private bool _closable;
    private Action<bool>? _ended;
    private float _elapsed;
    private int _card = -1;
    private SceneObject? _overlay;
    private UiImage? _picture;
    private TextLabel? _caption;
    private RoundedPanel? _progress;
    private SceneObject? _close;

    public bool IsShowing => _creative is not null;

    public bool IsVideo => _video;

    /// <summary>The card on screen, from 0.</summary>
    public int CardIndex => _card;

    public AdCreative? Creative => _creative;

    /// <summary>Builds the layer in a run's first scene.</summary>
    public static AdScreen Create(Scene scene) => UiCanvas.Create(scene, ObjectName).AddComponent<AdScreen>();

    /// <summary>The run's ad layer, if built.</summary>
    public static AdScreen? Find(GameEngine engine) => engine.Find(ObjectName)?.GetComponent<AdScreen>();

    protected override void Awake() => Engine.DontDestroyOnLoad(SceneObject);

    /// <summary>Runs a network's download on the layer, which lives as long as the run.</summary>
    public Routine? Run(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// Puts the ad on screen; <paramref name="ended"/> gets true when it ran its course, false when it
    /// was closed early. False when another ad is already showing: nothing changes then.
    /// </summary>
    public bool Show(AdCreative creative, bool video, bool closable, Action<bool> ended)
    {
        ArgumentNullException.ThrowIfNull(creative);
        if (IsShowing)
            return false;
        _creative = creative;
        _video = video;
        _closable = closable;
        _ended = ended;
        _elapsed = 0f;
        _card = -1;
        StopMusic();
        Build(creative);
        ShowCard(0);
        return true;
    }

    protected override void Update()
    {
        if (_creative is not { } creative)
            return;
        _elapsed += Engine.Clock.DeltaTime;
        if (_video)
        {
            var length = creative.VideoSeconds;
            if (_progress is not null)
                FillBar.Fill(_progress, _elapsed / length, TrackWidth);
            if (_elapsed >= length)
            {
                End(true);
                return;
            }

            ShowCard(Math.Min((int)(_elapsed / creative.CardSeconds), creative.Cards.Count - 1));
        }
        else if (_elapsed >= creative.ShowSeconds)
        {
            // A child alone cannot close it, so it never stays for ever.
            End(true);
            return;
        }

        if (_closable && _close is { ActiveSelf: false } && _elapsed >= creative.CloseAfterSeconds)
            _close.SetActive(true);
    }

    private void End(bool ranItsCourse)
    {
        var ended = _ended;
        _creative = null;
        _ended = null;
        if (_overlay is not null)
            Engine.Destroy(_overlay);
        _overlay = null;
        _picture = null;
        _caption = null;
        _progress = null;
        _close = null;
        ended?.Invoke(ranItsCourse);
    }

    private void StopMusic() => Find(ObjectNames.MusicManager)?.GetComponent<AudioSource>()?.Stop();

    private void Build(AdCreative creative)
    {
        var overlay = UiParts.Child(SceneObject, OverlayName);
        _overlay = overlay;
        // A popup at the ad's layer keeps the back key from every button underneath.
        overlay.AddComponent<UiPopup>().Layer = UiLayers.Ad;
        var order = UiLayers.Ad;

        var backdrop = UiParts.Child(overlay, "AdBackdrop");
        UiParts.Panel(backdrop, Screen * 3f, creative.Background, 0f, order);
        backdrop.AddComponent<BoxHitArea>().Size = Screen * 3f;

        var shadow = UiParts.Child(overlay, "AdCardShadow", new Vector2(0f, 2f));
        UiParts.Panel(shadow, CardSize, UiPalette.Shadow, 48f, order + 1);
        var card = UiParts.Child(overlay, "AdCard", new Vector2(0f, 10f));
        UiParts.Panel(card, CardSize, UiPalette.Card, 48f, order + 2);

        _picture = UiParts.Image(UiParts.Child(card, "AdPicture", new Vector2(0f, 50f)), creative.Cards[0].Picture, new Vector2(PictureSide, PictureSide), order + 3);
        _caption = UiParts.Label(UiParts.Child(card, "AdCaption", new Vector2(0f, -195f)), "", 46f, UiPalette.Ink, true, new Vector2(CardSize.X - 60f, 70f), order + 3);

        // Grown-ups know an ad when they see one.
        var tag = UiParts.Child(overlay, "AdTag", new Vector2(-572f, 312f));
        UiParts.Panel(tag, new Vector2(92f, 52f), UiPalette.Pill, 26f, order + 4);
        UiParts.Label(UiParts.Child(tag, "AdTagText"), "Ad", 30f, UiPalette.Ink, true, new Vector2(92f, 52f), order + 5);

        if (_video)
        {
            var track = UiParts.Child(overlay, "AdProgressTrack", new Vector2(0f, -318f));
            UiParts.Panel(track, new Vector2(TrackWidth, 22f), UiPalette.Pill, 11f, order + 4);
            _progress = UiParts.Panel(UiParts.Child(track, "AdProgress"), new Vector2(0f, 22f), UiPalette.Party, 11f, order + 5);
        }

        if (_closable)
            _close = BuildClose(overlay, order + 6);
    }

    private SceneObject BuildClose(SceneObject overlay, int order)
    {
        var close = UiParts.Child(overlay, CloseButtonName, ClosePosition);
        UiParts.Image(close, Engine.Resources.LoadSprite("images/buttons/close"), new Vector2(CloseSize, CloseSize), order);
        close.AddComponent<BoxHitArea>().Size = new Vector2(CloseSize, CloseSize);
        var hold = close.AddComponent<HoldToClose>();
        var bar = UiParts.Child(close, "AdCloseHoldTrack", new Vector2(0f, -CloseSize / 2f - 22f));
        UiParts.Panel(bar, new Vector2(CloseSize, 14f), UiPalette.Shadow, 7f, order);
        var fill = UiParts.Panel(UiParts.Child(bar, "AdCloseHoldFill"), new Vector2(0f, 14f), UiPalette.Party, 7f, order + 1);
        fill.SceneObject.SetActive(false);
        hold.Fill = fill;
        hold.FillWidth = CloseSize;
        hold.OnClosed = () => End(false);
        close.SetActive(false);
        return close;
    }

    private void ShowCard(int index)
    {
        if (index == _card || _creative is null || _picture is null || _caption is null)
            return;
        _card = index;
        var card = _creative.Cards[index];
        _picture.Sprite = card.Picture;
        _caption.Text = card.Caption;
        _picture.SceneObject.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        _picture.SceneObject.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetOwner(this);
    }
}
