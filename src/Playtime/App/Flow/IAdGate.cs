namespace Playtime.App.Flow;

/// <summary>
/// What the game flow asks of the ad side before each question. The ad manager on the object named
/// "AdManager" implements it; with no such object every question starts at once.
/// </summary>
public interface IAdGate
{
    /// <summary>True when an ad has just been put on screen and the question must wait for its close.</summary>
    bool OnCheckAds();
}
