namespace Playtime.Content;

/// <summary>The round buttons; <see cref="Parent"/> opens the parent area, <see cref="Speaker"/> says the question again.</summary>
public sealed record ButtonPictures(string Back, string Play, string Settings, string Close, string Parent, string Speaker);
