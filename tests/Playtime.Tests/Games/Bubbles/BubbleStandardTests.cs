/*
 * Runs the standard game tests on each bubble level through BubblePlay.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Bubbles;

public sealed class BubbleStandardTests : StandardGameTests<BubblePlay>;
