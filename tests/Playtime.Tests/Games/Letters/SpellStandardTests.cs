/*
 * Runs the shared StandardGameTests suite against SpellPlay, adding no tests here.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Letters;

public sealed class SpellStandardTests : StandardGameTests<SpellPlay>;
