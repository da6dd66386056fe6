/*
 * Runs the tests inherited from KeyPlayTests on questions that PatternPlay drives.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Patterns;

public sealed class PatternKeyPlayTests : KeyPlayTests<PatternPlay>;
