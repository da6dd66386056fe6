using Playtime.Engine;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Tests.Support;

/// <summary>
/// A child who plays without the pointer: with keys (Tab to a piece, Enter to press) or with one
/// switch (waiting on the fake clock while the focus steps, then the switch key).
/// </summary>
internal sealed class KeyPlayer(HeadlessHost host, AccessMode mode)
{
    /// <summary>More steps than any screen has pieces: a piece not reached by then is never reached.</summary>
    private const int MostSteps = 80;

    public AccessMode Mode => mode;

    public static AppSettings Settings(AccessMode mode, AppSettings? over = null) =>
        (over ?? new AppSettings()) with { Access = new AccessSettings { Mode = mode, ScanSeconds = 1f, SwitchKey = KeyNames.Space } };

    public UiFocus Focus => UiFocus.In(host.Engine) ?? throw new InvalidOperationException("the screen has no focus");

    /// <summary>Moves the focus onto the piece (Tab, or waiting for the scan) and presses it.</summary>
    public void Press(SceneObject piece)
    {
        Reach(piece);
        PressFocused();
    }

    public void PressFocused()
    {
        host.Key(mode == AccessMode.Switch ? KeyNames.Space : KeyNames.Enter);
        host.Frame();
    }

    public void Reach(SceneObject piece)
    {
        for (var step = 0; step < MostSteps && Focus.Focused != piece; step++)
        {
            if (mode == AccessMode.Switch)
                WaitOneScan();
            else
                host.Key(KeyNames.Tab);
        }
        Assert.True(Focus.Focused == piece, $"the focus never reached {piece.Name}; it is on {Focus.Focused?.Name ?? "nothing"}");
        // A step of the scan moves what is held on the next frame, as the pointer does.
        host.Frame();
    }

    /// <summary>Frames until the scanning focus has moved once (a spoken question holds it).</summary>
    public void WaitOneScan()
    {
        var from = Focus.Focused;
        for (var frame = 0; frame < 30 * 60 && Focus.Focused == from; frame++)
            host.Frame();
    }
}
