using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>The line a child draws: thick, in a warm colour until it is judged right.</summary>
public static class LineTemplate
{
    public static SceneObject Create(Scene scene)
    {
        var template = scene.CreateTemplate("Line");
        var line = template.AddComponent<LineRenderer>();
        line.Width = LineMatchingLayout.LineWidth;
        line.StartColor = LineMatchingLayout.LineColor;
        line.EndColor = LineMatchingLayout.LineColor;
        template.AddComponent<linrendereSort>();
        return template;
    }
}
