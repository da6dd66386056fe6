/*
 * Hooks the engine's messenger so that each message it reports becomes one line in the engine's
 * log, with Describe turning the payload into text.
 */
using System.Globalization;
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>One log line per delivered message, for --trace-messages.</summary>
public static class MessageTrace
{
    /// <summary>
    /// Assignment replaces a Trace handler set earlier; a time of 1.5 is padded to "   1.500".
    /// </summary>
    public static void Attach(GameEngine engine) =>
        engine.Messenger.Trace = (time, type, data) =>
            engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"message {time,8:F3} {type} {Describe(data)}"));

    /// <summary>
    /// Vector3 must stay above IfFormattable, which it also implements, or it would lose its
    /// three-decimal rounding: 2.12345 prints as 2.123.
    /// </summary>
    public static string Describe(object? data) => data switch
    {
        null => "-",
        string text => $"\"{text}\"",
        string?[] pair => $"[{string.Join(", ", pair.Select(s => s is null ? "null" : $"\"{s}\""))}]",
        SceneObject obj => $"object {obj.Name}",
        Vector3 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})"),
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        _ => data.ToString() ?? data.GetType().Name,
    };
}
