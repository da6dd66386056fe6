/*
 * Lets a grown-up choose how the app is played and keeps the page in step with that choice. The
 * gate's approval message opens it, and the buttons then call the Choose methods. Each accepted
 * choice goes through Take, which saves it, applies it to the running focus and redraws the page.
 * The buttons, the label and the popup are filled in from outside, and the button lists must be in
 * the order Show expects.
 */
using Playtime.App;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The parent area's page of ways to play, opened from the settings panel after the gate: with the
/// pointer, with keys, or with one switch at a chosen scanning speed and key. A choice takes effect at
/// once and is kept across runs.
/// </summary>
public sealed class AccessPage : Component
{
    public const string WaitingForKey = "Press the key or switch now...";

    public UiPopup? page;
    public List<UiTextButton> modeButtons = new();
    public List<UiTextButton> speedButtons = new();
    public TextLabel? switchKeyText;
    public UiTheme theme = ParentPalette.Theme;

    /// <summary>
    /// The running focus holds the choice in force; the saved preferences answer only when the
    /// engine has no UiFocus.
    /// </summary>
    public AccessChoice Current => UiFocus.In(Engine)?.choice ?? AccessChoice.Load(Engine.Preferences);

    protected override void OnEnable() => Messenger.AddListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    protected override void OnDisable() => Messenger.RemoveListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    public void OnParentGateReturn(Message message)
    {
        // Each approval that comes back through the gate arrives as this same message, so the
        // payload decides whether it is meant for this page.
        if (message.AsString() == GateTargets.AccessResult)
            Open();
    }

    public void Open()
    {
        // Redrawing before showing also replaces a waiting text left by a page closed in the
        // middle of choosing a key.
        Show(Current);
        page?.Show();
    }

    public void Close()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        // Ends the wait begun by ChooseSwitchKey, so that a key pressed after the page is gone
        // does not become the switch.
        UiFocus.In(Engine)?.StopTakingKeys();
        page?.Hide();
    }

    public void ChooseMode(AccessMode mode) => Take(Current with { Mode = mode });

    public void ChooseSpeed(float seconds)
    {
        // A speed that is not on offer is dropped whole: no sound, nothing saved, no redraw.
        if (AccessChoice.IsScanSpeed(seconds))
            Take(Current with { ScanSeconds = seconds });
    }

    /// <summary>The next key pressed becomes the switch; Escape stays the back key and changes nothing.</summary>
    public void ChooseSwitchKey()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        if (UiFocus.In(Engine) is not { } focus)
            return;
        if (switchKeyText is not null)
            switchKeyText.Text = WaitingForKey;
        // This returns at once; the callback runs on a later key press and reads Current then, not
        // now.
        focus.TakeNextKey(key =>
        {
            // A refused key still needs Show, as the label would otherwise go on asking for one.
            if (key.Is(KeyNames.Escape) || !KeyNames.IsValid(key.Name))
                Show(Current);
            else
                Take(Current with { SwitchKey = key.Name });
        });
    }

    private void Take(AccessChoice choice)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        choice.Save(Engine.Preferences);
        UiFocus.In(Engine)?.Apply(choice);
        Log($"access {choice.Mode} {AccessChoice.SpeedLabel(choice.ScanSeconds)} {choice.SwitchKey}");
        Show(choice);
    }

    private void Show(AccessChoice choice)
    {
        for (var i = 0; i < modeButtons.Count; i++)
            Mark(modeButtons[i], (int)choice.Mode == i);
        // Stops at the shorter list. The comparison is exact, so a stored speed that equals no
        // entry leaves each speed button quiet.
        for (var i = 0; i < speedButtons.Count && i < AccessChoice.ScanSpeeds.Count; i++)
            Mark(speedButtons[i], AccessChoice.ScanSpeeds[i] == choice.ScanSeconds);
        if (switchKeyText is not null)
            switchKeyText.Text = "Switch key: " + choice.SwitchKey;
    }

    /// <summary>
    /// Sets both looks in full, so the button chosen before goes back to quiet on the same pass.
    /// </summary>
    private void Mark(UiTextButton button, bool chosen)
    {
        var style = chosen ? theme.Button : theme.QuietButton;
        if (button.Face is { } face)
            face.Color = style.Face;
        if (button.Edge is { } edge)
            edge.Color = style.Edge;
        if (button.Label is { } label)
        {
            label.Color = style.Ink;
            label.Bold = chosen;
        }
    }
}
