/*
 * Runs the tests inherited from StandardGameTests on questions that TapPlay drives.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Tap;

public sealed class TapStandardTests : StandardGameTests<TapPlay>;
