using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Five stars in a row for a rating: a tap on a star fills it and every star before it, and reports
/// its index (0 for one star, 4 for five). Built by <see cref="UiStarRowBuilder"/>.
/// </summary>
public sealed class UiStarRow : Component
{
    public const int Count = 5;

    /// <summary>The star objects, left to right; each has a <see cref="UiImage"/> and a button.</summary>
    public List<SceneObject> Stars = new();

    public Sprite? Filled;
    public Sprite? Empty;

    /// <summary>Called with the tapped star's index.</summary>
    public Action<int>? OnPick;

    /// <summary>The index of the last star tapped; -1 before the first tap.</summary>
    public int Picked = -1;

    public static UiStarRowBuilder Create(SceneObject parent, string name) => new(parent, name);

    public void Pick(int index)
    {
        Show(index);
        Picked = index;
        OnPick?.Invoke(index);
    }

    /// <summary>Fills the stars up to the index; an index outside the row changes no picture.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= Stars.Count)
            return;
        for (var i = 0; i < Stars.Count; i++)
        {
            if (Stars[i].GetComponent<UiImage>() is { } image)
                image.Sprite = i <= index ? Filled : Empty;
        }
    }
}
