using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Rewards;

/// <summary>
/// One of the places on the page where a sticker held by keys or a switch can be put down: the page
/// takes a sticker anywhere, so these spread its choice evenly over the paper.
/// </summary>
public sealed class StickerSpot : Component, IUiDropPlace
{
    public bool TakesHeld =>
        Engine.Input is { IsPointerDown: true, Captured: { } held } && held.GetComponent<StickerPieceDrag>() is { placed: false };

    public Vector3 DropPoint => SceneObject.Position;

    public Vector2? FocusSize => new Vector2(StickerLayout.StickerSize, StickerLayout.StickerSize) * UiCanvas.UnitsPerWorldUnit;

    /// <summary>Centres of <paramref name="columns"/> x <paramref name="rows"/> spots, each in the middle of its share of the sheet, row by row from the top.</summary>
    public static IReadOnlyList<Vector3> Centres(StickerPage sheet, int columns, int rows)
    {
        var step = sheet.Size / new Vector2(columns, rows);
        var centres = new List<Vector3>(columns * rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                centres.Add(new Vector3(sheet.Min.X + step.X * (column + 0.5f), sheet.Max.Y - step.Y * (row + 0.5f), 0f));
        }
        return centres;
    }
}
