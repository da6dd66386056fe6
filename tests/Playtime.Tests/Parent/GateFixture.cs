/*
 * Builds a small scene around one ParentLock so that tests can ask for the gate, type a year and
 * see what it lets through. Start builds and runs the scene, Request or Send opens the exchange
 * with a message, Submit answers it, and Approvals lists the messages that mean the gate was
 * passed. Sending and submitting each run one frame before returning, so tests read the outcome
 * without stepping the host themselves.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Tests.Audio;
using Playtime.Tests.Support;

namespace Playtime.Tests.Parent;

/// <summary>
/// A gate alone in a small scene: its popup with a card and a text field, a click sound and the
/// spoken prompt, accepting the years 1926 to 2008.
/// </summary>
internal sealed class GateFixture : IDisposable
{
    public const int Oldest = 1926;
    public const int Latest = 2008;
    public const string Prompt = "audio/parent/ask-a-grown-up";
    public const string Click = "audio/fx/pop";

    /// <summary>
    /// Expects a scene that is already built, because it looks the gate up by name.
    /// </summary>
    private GateFixture(HeadlessHost host)
    {
        Host = host;
        Gate = host.Find("Gate")!.GetComponent<ParentLock>()!;
    }

    public HeadlessHost Host { get; }

    public ParentLock Gate { get; }

    public SceneObject Popup => Gate.popUpPanel!;

    public TextInput Input => Gate.textInput!;

    public static GateFixture Start(bool switchedOn = true) => new(TestScene.Start(scene => Build(scene, switchedOn), AppHost.AssetsRoot));

    public void Request(string target) => Send(ParentMessages.ParentGate, target);

    public void Send(string type, object data)
    {
        Host.Engine.Messenger.Send(null, type, data);
        Host.Frame();
    }

    /// <summary>Sets the field's text as a grown-up would type it, then presses the submit control.</summary>
    public void Submit(string text)
    {
        Input.Text = text;
        Gate.checkYearBirth();
        Host.Frame();
    }

    /// <summary>
    /// Evaluated afresh on each read, so it reflects the host's records at that moment, including a
    /// clear.
    /// </summary>
    public IEnumerable<DeliveredMessage> Approvals =>
        Host.Messages.Where(m => m.Type is ParentMessages.ParentGateReturn or ParentMessages.OnGoToLink);

    public void Dispose() => Host.Dispose();

    private static void Build(Scene scene, bool switchedOn)
    {
        var engine = scene.Engine;
        var gateObject = scene.CreateObject("Gate");
        gateObject.AddComponent<AudioSource>().Clip = engine.Resources.LoadClip(Click);
        var popup = scene.CreateObject("Popup", gateObject);
        var card = scene.CreateObject("Card", popup);
        // Gives the card a resting place away from the origin, so a shake that ended at zero would
        // show.
        card.LocalPosition = new Vector3(0f, 1f, 0f);
        var field = scene.CreateObject("Year", card);
        field.AddComponent<BoxHitArea>().Size = new Vector2(4f, 1f);
        var prompt = scene.CreateObject("Prompt", gateObject).AddComponent<AudioSource>();
        prompt.Clip = engine.Resources.LoadClip(Prompt);
        // Keeps the prompt silent until something plays it; otherwise it could sound with the
        // scene's start.
        prompt.PlayOnAwake = false;

        var gate = gateObject.AddComponent<ParentLock>();
        // Popup and Input read these fields without a null check, so they must be set here.
        gate.popUpPanel = popup;
        gate.shakePanel = card;
        gate.textInput = field.AddComponent<TextInput>();
        gate.promptPlayer = prompt;
        gate.oldestYear = Oldest;
        gate.validYear = Latest;
        gate.AndroidParentGate = switchedOn;
    }
}
