namespace Playtime.Content;

/// <summary>Single pictures shared by several screens, by resource path.</summary>
public sealed record UiPictures(
    string QuestionMark,
    string EmptyBox,
    string StarFilled,
    string StarEmpty,
    string Bubble,
    string Board,
    string Particle);
