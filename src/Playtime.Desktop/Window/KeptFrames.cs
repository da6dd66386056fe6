namespace Playtime.Desktop.Window;

/// <summary>Picks where the window keeps its frame: in its own back buffer where only changed parts can be shown, else in a texture.</summary>
public static class KeptFrames
{
    /// <summary>Call with the window's GL context current; <paramref name="how"/> says which was picked, and why.</summary>
    public static IKeptFrame Choose(bool presentChangedParts, out string how)
    {
        if (!presentChangedParts)
        {
            how = "frame kept in a texture and swapped whole (Window:PresentChangedParts is off)";
            return new FrameCache();
        }
        if (GlxSubBuffer.TryOpen(out var why) is { } glx)
        {
            how = "frame kept in the back buffer, changed parts shown (GLX_MESA_copy_sub_buffer)";
            return new BackBufferFrame(glx);
        }
        how = $"frame kept in a texture and swapped whole: {why}";
        return new FrameCache();
    }
}
