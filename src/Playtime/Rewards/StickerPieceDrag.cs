using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Rewards;

/// <summary>
/// Makes a sticker follow the finger while held. Let go on the page, it is placed there for good;
/// anywhere else it glides back to where it was picked up.
/// </summary>
public sealed class StickerPieceDrag : Component, IPointerHandler
{
    public StickerPage page = StickerLayout.Page;

    public bool placed;

    private bool _held;
    private Vector3 _home;
    private Vector3 _grab;

    /// <summary>The sticker stays where it is and no longer takes the pointer.</summary>
    public void Lock()
    {
        placed = true;
        if (SceneObject.GetComponent<BoxHitArea>() is { } hitArea)
            hitArea.Enabled = false;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (placed)
            return;
        _held = true;
        _home = SceneObject.Position;
        _grab = SceneObject.Position - pointer.WorldPosition;
        SetOrder(UiLayers.Held);
        SceneObject.ScaleTo(Vector3.One * StickerLayout.HeldScale, StickerLayout.SettleSeconds);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (!_held)
            return;
        var target = pointer.WorldPosition + _grab;
        SceneObject.Position = new Vector3(target.X, target.Y, _home.Z);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_held)
            return;
        _held = false;
        SetOrder(UiLayers.Piece);
        SceneObject.ScaleTo(Vector3.One, StickerLayout.SettleSeconds);
        if (!page.Contains(SceneObject.Position))
        {
            SceneObject.MoveTo(_home, StickerLayout.ReturnSeconds);
            return;
        }
        Lock();
        StickerController.Find(Engine)?.newSaveSticker(SceneObject);
    }

    private void SetOrder(int order)
    {
        if (SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.SortingOrder = order;
    }
}
