using Playtime.App;
using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>The credits panel: its one active control leads, through the gate, to the maker's web site.</summary>
public sealed class CreditController : Component
{
    /// <summary>The maker's web site, the same setting the settings panel opens.</summary>
    public string siteUrl = string.Empty;

    private GateRequestClaim? _siteClaim;

    private GateRequestClaim SiteClaim => _siteClaim ??= new GateRequestClaim(this);

    protected override void OnEnable()
    {
        Messenger.AddListener(ParentMessages.ParentGateReturn, OnParentGateReturn);
        Messenger.AddListener(ParentMessages.ParentGate, OnGateRequested);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(ParentMessages.ParentGateReturn, OnParentGateReturn);
        Messenger.RemoveListener(ParentMessages.ParentGate, OnGateRequested);
    }

    public void creditEvent(int numTapped)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        SiteClaim.Claim();
        Messenger.Send(this, ParentMessages.ParentGate, GateTargets.QmSite);
    }

    public void OnParentGateReturn(Message message)
    {
        Log(SettingController.ReturnLine);
        if (SiteClaim.Consume() && message.AsString() == GateTargets.QmSiteResult && siteUrl.Length > 0)
            Engine.App.OpenUrl(siteUrl);
    }

    private void OnGateRequested(Message request) => SiteClaim.Observe(request);
}
