/*
 * Keeps hold of a built button's parts so that its words can change later: Text goes straight to
 * the label, and without a label reads as empty and ignores what is set.
 */
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A rounded button with words on it. Built by <see cref="UiTextButtonBuilder"/>.</summary>
public sealed class UiTextButton : Component
{
    public RoundedPanel? Edge;
    public RoundedPanel? Face;
    public TextLabel? Label;
    public Button? Button;

    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label is not null)
                Label.Text = value;
        }
    }

    public static UiTextButtonBuilder Create(SceneObject parent, string name, string text) => new(parent, name, text);
}
