using System.Diagnostics.CodeAnalysis;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.LineMatching;

/// <summary>Puts a fresh line on the lines' layer, under the pictures and words it joins.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name other parts of the app know it by.")]
public sealed class linrendereSort : Component
{
    public const int LineSortingOrder = UiLayers.Line;

    protected override void Start()
    {
        if (SceneObject.GetComponent<LineRenderer>() is { } line)
            line.SortingOrder = LineSortingOrder;
    }
}
