/*
 * Carries a shake's parameters until the tween starts and builds its ShakePath.
 */
using System.Numerics;

namespace Playtime.Engine;

internal readonly record struct ShakeSettings(Vector3 Strength, int Vibrato, float Randomness, bool Snapping);
