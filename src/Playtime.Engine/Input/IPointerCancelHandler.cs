namespace Playtime.Engine;

/// <summary>On a component of an object that takes the pointer: told when its press is called off (<see cref="PointerRouter.Cancel"/>) instead of released.</summary>
public interface IPointerCancelHandler
{
    /// <summary>The press ends without a release: whatever it picked up goes back.</summary>
    void OnPointerCancel();
}
