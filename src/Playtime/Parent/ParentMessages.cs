namespace Playtime.Parent;

/// <summary>
/// The message types of the parent area. Anything that leaves the app asks the gate with
/// <see cref="ParentGate"/> and acts on its approval; the strings are a contract with the
/// cross-promotion panel too.
/// </summary>
public static class ParentMessages
{
    public const string ParentGate = "PARENTGATE";
    public const string ParentGateReturn = "PARENTGATERETURN";
    public const string ParentGateHide = "PARENTGATEHIDE";
    public const string OnShakeParent = "OnShakeParent";
    public const string OnGoToLink = "OnGoToLink";
    public const string RateUsPopup = "RATEUSPOPUP";
}
