namespace Playtime.Engine;

/// <summary>Engine components advanced after the tweens of every frame while they are enabled.</summary>
internal interface IFrameAnimated
{
    void Advance(float deltaSeconds);
}
