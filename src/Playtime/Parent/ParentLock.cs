using System.Numerics;
using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>
/// The parent gate: everything that leaves the app asks it first with "PARENTGATE" and a target key.
/// It asks for a year of birth and, when a grown-up's year is typed, announces the approval by
/// message; the requester opens the link. It opens nothing itself.
/// </summary>
public sealed class ParentLock : Component
{
    public const float DefaultShakeTime = 0.5f;
    public const int DefaultVibration = 100;
    public const string YearEnteredWrong = "Year Entered Wrong";
    public const string ShakeLine = "shake";

    public SceneObject? popUpPanel;
    public TextInput? textInput;
    public AudioSource? audioPlayer;
    public int oldestYear;
    public int validYear;
    public bool AndroidParentGate = true;
    public bool IOSParentGate = true;
    public string goingTo = string.Empty;
    public float ShakeTime = DefaultShakeTime;
    public int vibration = DefaultVibration;
    public Vector3 positionVibrate = new(1f, 0f, 0f);

    /// <summary>Asks the child, when the popup opens, to fetch a grown-up: a child who cannot read still knows what it is.</summary>
    public AudioSource? promptPlayer;

    /// <summary>The part of the popup that shakes: its card, so that the dimmed screen behind stays still. Null: the whole popup.</summary>
    public SceneObject? shakePanel;

    private Tween? _shake;
    private Vector3 _shakeRest;

    public bool IsAsking => popUpPanel is { ActiveSelf: true };

    protected override void OnEnable()
    {
        Messenger.AddListener(ParentMessages.ParentGate, OnShowParentGate);
        Messenger.AddListener(ParentMessages.ParentGateHide, OnHideParentGate);
        Messenger.AddListener(ParentMessages.OnShakeParent, OnShakeParent);
    }

    protected override void Start()
    {
        _shakeRest = ShakeTarget?.LocalPosition ?? Vector3.Zero;
        closeParent();
        audioPlayer = SceneObject.GetComponent<AudioSource>();
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(ParentMessages.ParentGate, OnShowParentGate);
        Messenger.RemoveListener(ParentMessages.ParentGateHide, OnHideParentGate);
        Messenger.RemoveListener(ParentMessages.OnShakeParent, OnShakeParent);
    }

    public void OnShowParentGate(Message message)
    {
        if (textInput != null)
            textInput.Text = string.Empty;
        goingTo = message.AsString();
        if (!AndroidParentGate)
        {
            parentGateApproved();
            return;
        }

        // A new request while a refused one still shakes must not be closed by that shake's end.
        StopShake();
        var wasAsking = IsAsking;
        popUpPanel?.SetActive(true);
        if (textInput != null && textInput.SceneObject.ActiveInHierarchy)
            Engine.Input.Focus(textInput);
        if (!wasAsking)
            promptPlayer?.Play();
    }

    public void OnHideParentGate(Message message) => closeParent();

    public void OnShakeParent(Message message)
    {
        Log(ShakeLine);
        var target = ShakeTarget;
        if (target is null)
        {
            closeParent();
            return;
        }

        StopShake();
        _shake = target.Shake(ShakeTime, LocalStrength(target), vibration, randomness: 0f, snapping: false).OnComplete(closeParent);
    }

    public void checkYearBirth()
    {
        switch (YearOfBirth.Judge(textInput?.Text, oldestYear, validYear))
        {
            case YearVerdict.Accepted:
                parentGateApproved();
                if (textInput != null)
                    textInput.Text = string.Empty;
                break;
            case YearVerdict.OutOfRange:
                Messenger.Send(this, ParentMessages.OnShakeParent, 0);
                Log(YearEnteredWrong);
                break;
            default:
                Messenger.Send(this, ParentMessages.OnShakeParent, 0);
                break;
        }
    }

    public void closeTapped()
    {
        audioPlayer?.Play();
        closeParent();
    }

    public void closeParent() => popUpPanel?.SetActive(false);

    public void parentGateApproved()
    {
        closeParent();
        var route = GateRoutes.Find(goingTo);
        if (route is null)
            return;
        if (route.LogLine is not null)
            Log(route.LogLine);
        Messenger.Send(this, route.Message, route.Payload);
    }

    private SceneObject? ShakeTarget => shakePanel ?? popUpPanel;

    /// <summary>
    /// The strength is in world units, as positions are; a card on the canvas moves in UI units, where
    /// one world unit would be a single pixel and the shake would go unseen.
    /// </summary>
    private Vector3 LocalStrength(SceneObject target)
    {
        var scale = target.Parent?.LossyScale ?? Vector3.One;
        return new Vector3(PerUnit(positionVibrate.X, scale.X), PerUnit(positionVibrate.Y, scale.Y), PerUnit(positionVibrate.Z, scale.Z));
    }

    private static float PerUnit(float strength, float scale) => scale == 0f ? strength : strength / scale;

    private void StopShake()
    {
        if (_shake is null)
            return;
        _shake.Kill();
        _shake = null;
        if (ShakeTarget is { } target)
            target.LocalPosition = _shakeRest;
    }
}
