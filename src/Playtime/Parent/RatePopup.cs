using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>
/// Five stars and a rate button: a low rating leads to the support mail, a high one to the store
/// page, both through the gate. The popup stays open after a rating.
/// </summary>
public sealed class RatePopup : Component
{
    public const int StarCount = 5;

    /// <summary>Ratings from this star index on (four stars and more) go to the store page.</summary>
    public const int FirstStoreStar = 3;

    public SceneObject? RateUsPanel;
    public List<SceneObject> stars = new();
    public Sprite? fillStar;
    public Sprite? emptyStar;
    public int rateNum;

    protected override void Awake() => hideRatePopup();

    protected override void OnEnable() => Messenger.AddListener(ParentMessages.RateUsPopup, OnShowRatePopup);

    protected override void OnDisable() => Messenger.RemoveListener(ParentMessages.RateUsPopup, OnShowRatePopup);

    public void OnShowRatePopup(Message message)
    {
        RateUsPanel?.SetActive(true);
        Messenger.Send(this, ParentMessages.ParentGateHide, 0);
    }

    public void goRateStar(int numStar)
    {
        if (numStar >= 0 && numStar < StarCount)
        {
            for (var i = 0; i < stars.Count; i++)
            {
                if (stars[i].GetComponent<UiImage>() is { } image)
                    image.Sprite = i <= numStar ? fillStar : emptyStar;
            }
        }

        rateNum = numStar;
    }

    public void RateBtn()
    {
        string? target = rateNum switch
        {
            >= 0 and < FirstStoreStar => GateTargets.ContactUs,
            >= FirstStoreStar and < StarCount => GateTargets.Rating,
            _ => null,
        };
        if (target is not null)
            Messenger.Send(this, ParentMessages.ParentGate, target);
    }

    public void hideRatePopup() => RateUsPanel?.SetActive(false);
}
