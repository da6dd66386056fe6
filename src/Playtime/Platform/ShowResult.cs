/*
 * Tells how a video show ended: failed, closed early or played through.
 */
namespace Playtime.Platform;

public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
