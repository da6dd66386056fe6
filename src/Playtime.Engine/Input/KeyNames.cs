namespace Playtime.Engine;

/// <summary>
/// The names of the keys the game acts on. Any other key keeps the window's own name for it ("F5",
/// "A", "RightControl"), so that a key chosen as a switch can be told apart from every other.
/// </summary>
public static class KeyNames
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Tab = "Tab";
    public const string Enter = "Enter";
    public const string Space = "Space";
    public const string Escape = "Escape";

    /// <summary>Letters, digits and underscores only, at most 32: what a key's name can be.</summary>
    public static bool IsValid(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 32 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
