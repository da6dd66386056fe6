namespace Playtime.Engine;

/// <summary>
/// Engine components advanced after the tweens of every frame while they are enabled. Each marks a
/// visual change only when it moved something, so one at rest lets the screen stay still.
/// </summary>
internal interface IFrameAnimated
{
    void Advance(float deltaSeconds);
}
