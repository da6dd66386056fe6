namespace Playtime.Engine;

/// <summary>One key press from the keyboard: the key's name (<see cref="KeyNames"/> for the ones the game knows) and whether Shift was held.</summary>
public readonly record struct KeyPress(string Name, bool Shift = false)
{
    public bool Is(string name) => string.Equals(Name, name, StringComparison.OrdinalIgnoreCase);
}
