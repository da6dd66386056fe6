/*
 * Carries SaveFileStore's values to and from JSON; null Ints load as empty.
 */
namespace Playtime.Engine;

internal sealed class SaveFileData
{
    public Dictionary<string, int>? Ints { get; set; } = new();
}
