using Playtime.App.Audio;
using Playtime.App.Flow;

namespace Playtime.Tests.Sample.Tap;

/// <summary>
/// The sample's row of the table of games. A game of the app has this line in GameTable.cs, numbered
/// after the last row and added to <see cref="GameTable.Games"/>; the sample keeps it here because only
/// its tests run it, as the game after the table's.
/// </summary>
public static class TapRow
{
    public static GameInfo TapGame { get; } =
        GameTable.Row(GameTable.GameCount, "TapGame", "Tap", GameBackdrop.Board, QuestionClips.Say("which-one-is-the").ThenWord("audio/spelling/"));
}
