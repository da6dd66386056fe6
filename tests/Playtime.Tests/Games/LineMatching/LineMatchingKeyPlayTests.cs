/*
 * Runs the shared key-play tests against the line-matching games, with LineBoard as the player.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.LineMatching;

public sealed class LineMatchingKeyPlayTests : KeyPlayTests<LineBoard>;
