using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>A wrong line shows red for a moment and fades as it goes, so the child sees which line was wrong.</summary>
public static class WrongLine
{
    public const float RedSeconds = 0.25f;
    public const float FadeSeconds = 0.35f;
    public static readonly Color32 Red = new(232, 52, 52);

    /// <summary>Takes the line out of the question's lines at once, then lets it fade and destroys it.</summary>
    public static void FadeAway(SceneObject line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.GetComponent<LineRenderer>() is not { } renderer)
        {
            line.Engine.Destroy(line);
            return;
        }
        line.SetParent(null);
        renderer.StartColor = Red;
        renderer.EndColor = Red;
        renderer.FadeTo(0, FadeSeconds).SetDelay(RedSeconds).OnComplete(() => line.Engine.Destroy(line));
    }
}
