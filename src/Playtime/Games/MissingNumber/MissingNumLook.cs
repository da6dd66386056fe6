using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.MissingNumber;

/// <summary>
/// The frame colour of a box by what it holds: the empty boxes wear the party colour, so a child sees
/// at once where the numbers go, and a filled one turns green.
/// </summary>
/// <param name="Shown">A number the row shows from the start.</param>
/// <param name="Missing">An empty box, waiting for its number.</param>
/// <param name="Filled">A box the child has filled.</param>
public sealed record MissingNumLook(Color32 Shown, Color32 Missing, Color32 Filled)
{
    public enum BoxState
    {
        Shown,
        Missing,
        Filled,
    }

    /// <summary>For boxes without a card frame: nothing to colour.</summary>
    public static MissingNumLook Plain { get; } = new(default, default, default);

    public void Frame(SceneObject box, BoxState state)
    {
        if (ReferenceEquals(this, Plain) || box.GetComponent<UiCard>()?.Edge is not { } edge)
            return;
        edge.Color = state switch
        {
            BoxState.Missing => Missing,
            BoxState.Filled => Filled,
            _ => Shown,
        };
    }
}
