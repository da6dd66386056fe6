namespace Playtime.Platform;

public interface IKidsVideoFormat : IKidsAdFormat
{
    /// <summary>A close button on the video, so it can be ended early.</summary>
    void EnableCloseButton();
}
