namespace Playtime.Content;

/// <summary>The mascot's three poses: at rest, cheering a right answer, and a gentle "oh" for a wrong one.</summary>
public sealed record MascotPictures(string Idle, string Happy, string Sad);
