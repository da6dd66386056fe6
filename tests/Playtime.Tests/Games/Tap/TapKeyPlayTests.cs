/*
 * Runs the tests inherited from KeyPlayTests on questions that TapPlay drives.
 */
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Tap;

public sealed class TapKeyPlayTests : KeyPlayTests<TapPlay>;
