using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// How a headless host's <see cref="HeadlessHost.Press"/>, <see cref="HeadlessHost.Drag"/> and
/// <see cref="HeadlessHost.Release"/> reach the game: the pointer, unless a test plays the same moves
/// another way (with keys, say) to show that they come out the same.
/// </summary>
public interface IHeadlessHands
{
    void Press(Vector3 world);

    void Drag(Vector3 world);

    void Release(Vector3 world);
}
