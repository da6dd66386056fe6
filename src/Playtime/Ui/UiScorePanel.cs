using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// A card that waits out of sight and slides up into the middle of the screen to show how the child
/// did ("You popped 3 bubbles"). Built by <see cref="UiScorePanelBuilder"/>.
/// </summary>
public sealed class UiScorePanel : Component
{
    public const float SlideSeconds = 1f;

    public TextLabel? Label;

    /// <summary>Where it waits, in world units; recorded when it is built.</summary>
    public Vector3 RestPosition;

    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label is not null)
                Label.Text = value;
        }
    }

    public static UiScorePanelBuilder Create(SceneObject parent, string name) => new(parent, name);

    /// <summary>Up to the middle of the screen (world y 0), after a delay.</summary>
    public Tween SlideIn(float delay = 0f, float seconds = SlideSeconds) =>
        SceneObject.MoveYTo(0f, seconds).SetDelay(delay);

    /// <summary>Straight back out of sight.</summary>
    public void PutBack()
    {
        SceneObject.KillTweens();
        SceneObject.Position = RestPosition;
    }
}
