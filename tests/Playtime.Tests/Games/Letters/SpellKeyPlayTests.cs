/*
 * Runs the shared key-play tests against the spelling game, with SpellPlay as the player.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Letters;

public sealed class SpellKeyPlayTests : KeyPlayTests<SpellPlay>;
