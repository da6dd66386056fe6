using System.Collections;
using Playtime.Engine;

namespace Playtime.Ads;

/// <summary>
/// Finds out once, on its first frame, whether the machine reaches the internet, and tells the ad side
/// by "OnNetWorkCheck". It is made with the run's first scene, so the answer is there before an ad is due.
/// </summary>
public sealed class NetWorkCheck : Component
{
    /// <summary>Any address that answers without an error; empty: the machine counts as offline.</summary>
    public string probeAddress = "";

    protected override void Start() => StartRoutine(checkInternetConnection());

    public IEnumerator checkInternetConnection()
    {
        var online = false;
        if (string.IsNullOrEmpty(probeAddress))
        {
            Log("no net (no probe address is set)");
        }
        else
        {
            // No timeout of its own: the web client's limits end a request that hangs.
            var request = Engine.Web.Get(probeAddress);
            yield return request;
            online = request.Error is null;
            Log(online ? "yes net" : "no net");
        }

        Messenger.Send(this, AdMessageTypes.OnNetWorkCheck, online);
    }
}
