/*
 * Runs the tests inherited from KeyPlayTests on questions that RankPickPlay drives.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.SizeAndMostLeast;

public sealed class RankPickKeyPlayTests : KeyPlayTests<RankPickPlay>;
