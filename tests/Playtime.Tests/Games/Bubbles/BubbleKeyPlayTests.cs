using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Bubbles;

public sealed class BubbleKeyPlayTests : KeyPlayTests<BubblePlay>
{
    /// <summary>The bubbles float on while the focus steps to one.</summary>
    protected override bool RunsAgainstTheClock => true;
}
