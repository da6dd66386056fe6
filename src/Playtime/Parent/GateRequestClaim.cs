using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>
/// Whether the latest request to the gate was its owner's own. Two components answer the maker's
/// site ("qmsite"); with both active, one approval must open the site once, for the one that asked.
/// </summary>
public sealed class GateRequestClaim(Component owner)
{
    public bool IsClaimed { get; private set; }

    /// <summary>Call just before the owner sends its request: with the gate switched off the approval comes back inside that send.</summary>
    public void Claim() => IsClaimed = true;

    /// <summary>Hand every "PARENTGATE" here: someone else's request takes the claim away.</summary>
    public void Observe(Message request)
    {
        if (!ReferenceEquals(request.Sender, owner))
            IsClaimed = false;
    }

    /// <summary>Whether this approval is the owner's; an approval ends the request either way.</summary>
    public bool Consume()
    {
        var claimed = IsClaimed;
        IsClaimed = false;
        return claimed;
    }
}
