namespace Playtime.Content;

/// <summary>
/// The clips the app plays by fixed path. Letter and word clips are not listed: they follow from the
/// letter and word pictures ("audio/letters/" + tile letter name, "audio/spelling/" + word).
/// </summary>
public sealed record AudioClips(
    IReadOnlyList<string> Questions,
    IReadOnlyList<string> Numbers,
    IReadOnlyList<string> Positive,
    IReadOnlyList<string> Negative,
    string Correct,
    string Wrong,
    string Pop,
    string Music,
    string AskAGrownUp,
    string TimeForABreak,
    string DragASticker);
