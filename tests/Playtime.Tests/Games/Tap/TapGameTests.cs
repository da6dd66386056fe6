/*
 * Checks a tap question on the running scene: the clips it speaks, and the three pictures it
 * offers.
 */
using Playtime.App.Audio;
using Playtime.Tests.Sample.Tap;

namespace Playtime.Tests.Games.Tap;

public sealed class TapGameTests
{
    [Fact]
    public void The_question_is_spoken_from_the_row_s_clips_the_question_then_the_word()
    {
        using var play = TapPlay.Start(TapMembers.Tap.Game.Number);
        // Both clips must have started before PlayedClips is read.
        play.Host.Step(3f);

        // Other sounds are filtered out; the order of the two left still counts.
        Assert.Equal(
            [QuestionClips.Folder + "which-one-is-the", "audio/spelling/" + play.Game.Word],
            play.Host.PlayedClips.Select(clip => clip.Path).Where(path => path.StartsWith("audio/questions/", StringComparison.Ordinal) || path.StartsWith("audio/spelling/", StringComparison.Ordinal)));
    }

    [Fact]
    public void Three_different_pictures_one_of_them_the_word_asked()
    {
        using var play = TapPlay.Start(TapMembers.Tap.Game.Number);

        // picks holds indexes into pictures, and answer is an index into picks.
        Assert.Equal(play.Game.picks.Length, play.Game.picks.Distinct().Count());
        Assert.Equal(play.Game.Word, play.Game.pictures[play.Game.picks[play.Game.answer]].Name);
    }
}
