using System.Collections;
using System.Numerics;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Rewards;

/// <summary>The sticker book: four stickers to choose from, every sticker placed so far, and the way back.</summary>
public sealed class StickerController : Component
{
    public const string IdleState = "Idle";
    public const string CheerState = "Yes";
    public const float ReturnDelaySeconds = 3f;

    public static StickerController? _instance;

    public int numberOfStickers;

    /// <summary>The sticker images by index; index 0 is never offered.</summary>
    public List<Sprite> stickerObjects = [];

    public SceneObject? stickerTemplate;

    public Animator? anim;

    public SceneObject? character;

    /// <summary>The most stickers one page shows: the newest ones, when more were placed.</summary>
    public int maxOnPage = StickerLayout.DefaultMaxOnPage;

    /// <summary>Speaks the book's invitation and the mascot's praise.</summary>
    public AudioSource? voice;

    /// <summary>Plays the sound of a sticker landing on the page.</summary>
    public AudioSource? placeSound;

    protected override void Awake()
    {
        if (SingleInstance.IsTakenByOther(_instance, this))
            Engine.Destroy(SceneObject);
        else
            _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnCopied() => stickerObjects = [.. stickerObjects];

    protected override void Start()
    {
        // A damaged count must not turn into a page that cannot be shown or a group that overwrites others.
        numberOfStickers = Math.Max(0, Engine.Preferences.GetInt(StickerKeys.NumberOfStickers));
        setupStickersChoices();
        loadSavedSticker();
        anim = character?.GetComponent<Animator>();
        anim?.Play(IdleState);
        Say(StickerSounds.IntroPath);
    }

    public void setupStickersChoices()
    {
        Engine.Random.ReseedFromClock();
        var indices = StickerChoices.Draw(Engine.Random, stickerObjects.Count);
        if (indices.Length == 0)
        {
            // Nothing to offer: the child is not left on a page with nothing to do.
            Log("StickerController: no sticker images to offer");
            StartRoutine(IdleStats());
            return;
        }
        for (var i = 0; i < indices.Length; i++)
        {
            var piece = CreatePiece("sticker" + (i + 1), StickerLayout.ChoicePositions[i], indices[i]);
            if (piece?.GetComponent<DragScript>() is { } drag)
                drag.spriteNumber = indices[i];
            piece?.GetComponent<StickerPieceDrag>()?.Rest(StickerLayout.ChoiceOrder);
        }
    }

    public void loadSavedSticker()
    {
        var preferences = Engine.Preferences;
        var (shown, leftOut) = SavedStickers.Select(preferences, numberOfStickers, maxOnPage);
        if (leftOut > 0)
            Log($"StickerController: {shown.Count + leftOut} saved stickers, the page shows the newest {shown.Count}");
        var unshowable = 0;
        foreach (var i in shown)
        {
            var index = preferences.GetInt(StickerKeys.ListNumber(i));
            var place = new Vector3(preferences.GetFloat(StickerKeys.X(i)), preferences.GetFloat(StickerKeys.Y(i)), preferences.GetFloat(StickerKeys.Z(i)));
            if (index < 0 || index >= stickerObjects.Count || !float.IsFinite(place.X + place.Y + place.Z))
            {
                unshowable++;
                continue;
            }
            // Earlier stickers stay where they are: picking one up again would record it a second time.
            CreatePiece("savedSticker" + i, place, index)?.GetComponent<StickerPieceDrag>()?.Lock();
        }
        if (unshowable > 0)
            Log($"StickerController: {unshowable} saved stickers have no picture or place to show, skipped");
    }

    public void newSaveSticker(SceneObject sticker)
    {
        var s = sticker.GetComponent<DragScript>()?.spriteNumber ?? 0;
        var p = sticker.Position;
        anim?.Play(CheerState);
        placeSound?.Play();
        StartRoutine(Cheer());
        StartRoutine(IdleStats());
        if (numberOfStickers == int.MaxValue)
        {
            // A count this large came from a damaged file: the next number would wrap round and overwrite group 1 onwards.
            Log("StickerController: the sticker count is at its largest, this sticker is not saved");
            return;
        }
        var n = numberOfStickers + 1;
        numberOfStickers = n;
        var preferences = Engine.Preferences;
        preferences.SetInt(StickerKeys.NumberOfStickers, n);
        preferences.SetInt(StickerKeys.ListNumber(n), s);
        preferences.SetFloat(StickerKeys.X(n), p.X);
        preferences.SetFloat(StickerKeys.Y(n), p.Y);
        preferences.SetFloat(StickerKeys.Z(n), p.Z);
        preferences.Save();
        Messenger.Send(this, MessageTypes.StickerPlaced, n);
    }

    /// <summary>The mascot's praise, just after the pop of the landing sticker.</summary>
    public IEnumerator Cheer()
    {
        yield return Wait.Seconds(StickerSounds.CheerDelaySeconds);
        Say(StickerSounds.CheerPathPrefix + Engine.Random.Range(1, StickerSounds.CheerClips + 1));
    }

    public IEnumerator IdleStats()
    {
        yield return Wait.Seconds(ReturnDelaySeconds);
        anim?.Play(IdleState);
        Engine.Scenes.Load(SceneNames.LevelScreen);
    }

    /// <summary>The sticker book of this engine's scene, if it is open.</summary>
    public static StickerController? Find(GameEngine engine) => SingleInstance.Live(_instance, engine);

    private void Say(string path)
    {
        if (voice is null)
            return;
        voice.Clip = Engine.Resources.LoadClip(path);
        voice.Play();
    }

    private SceneObject? CreatePiece(string name, Vector3 position, int imageIndex)
    {
        if (stickerTemplate == null)
            return null;
        var piece = Engine.Instantiate(stickerTemplate, position);
        piece.Name = name;
        piece.LocalScale = Vector3.One;
        if (piece.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = stickerObjects[imageIndex];
        return piece;
    }
}
