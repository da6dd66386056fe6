/*
 * Runs the shared key-play tests against the missing-number game, with MissingNumPlay as the
 * player.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.MissingNumber;

public sealed class MissingNumKeyPlayTests : KeyPlayTests<MissingNumPlay>;
