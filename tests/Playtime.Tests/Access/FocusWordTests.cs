using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class FocusWordTests
{
    /// <summary>Game, and the clips its pieces say as the focus reaches them: numbers, letters, or nothing (a size, a set, a colour).</summary>
    public static TheoryData<int, string?> Games => new()
    {
        { 0, "audio/numbers/" },
        { 1, null },
        { 2, null },
        { 3, "audio/numbers/" },
        { 5, "audio/letters/" },
        { 6, "audio/letters/" },
        { 8, "audio/numbers/" },
        { 10, null },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_piece_says_the_number_or_letter_it_shows_and_a_picture_without_a_clip_says_nothing(int level, string? clips)
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(AccessMode.Keys));
        app.StartLevel(level);
        // The question is said in full first, so every clip after it is a piece's word.
        app.Step(6f);
        var focus = UiFocus.In(app.Engine)!;
        var pieces = focus.Candidates().Where(p => p.Name is not ObjectNames.BackButton and not ObjectNames.SpeakerButton).ToList();
        Assert.NotEmpty(pieces);

        var saidAll = new List<string?>();
        foreach (var piece in pieces)
        {
            // Arrived at by a key: the focus that falls on a piece by itself says nothing.
            if (focus.Focused == piece)
                app.Host.Key(KeyNames.Tab, shift: true);
            app.Host.ClearRecords();
            for (var step = 0; step < 40 && focus.Focused != piece; step++)
                app.Host.Key(KeyNames.Tab);
            saidAll.Add(app.Host.PlayedClips.Select(c => c.Path).LastOrDefault());
        }

        // A number without a clip of its own (0, as a picture and as its word) says nothing too.
        if (clips is null)
            Assert.All(saidAll, Assert.Null);
        else
            Assert.True(saidAll.Count(said => said?.StartsWith(clips, StringComparison.Ordinal) == true) >= pieces.Count - 2
                && saidAll.All(said => said is null || said.StartsWith(clips, StringComparison.Ordinal)), string.Join(", ", saidAll));
    }
}
