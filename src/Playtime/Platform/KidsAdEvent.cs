namespace Playtime.Platform;

/// <summary>What the kids' network reports about a placement, numbered as the network numbers them.</summary>
public enum KidsAdEvent
{
    Loaded = 0,
    Empty = 1,
    FailedToLoad = 2,
    AlreadyLoaded = 3,
    Shown = 4,
    FailedToShow = 5,
    Clicked = 6,
    Ended = 7,
    Closed = 8,
}
