namespace Playtime.Engine;

/// <summary>
/// Implemented by a component on an object with a <see cref="BoxHitArea"/>. The object pressed owns
/// the pointer until the release: it gets every drag and the release, wherever they land.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerDrag(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
