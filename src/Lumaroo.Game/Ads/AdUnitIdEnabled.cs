namespace Lumaroo.Ads;

/// <summary>A remote placement value with the advert unit it shows.</summary>
[Serializable]
public class AdUnitIdEnabled : AdEnabled
{
    public string adUnitID = "";

    public AdUnitIdEnabled() { }

    public AdUnitIdEnabled(bool isEnabled, string adUnitID) : base(isEnabled) => this.adUnitID = adUnitID;
}
