namespace Lumaroo.Ads;

/// <summary>A remote placement value with its minimum interval in seconds and its cap.</summary>
[Serializable]
public class AdParametersEnabled : AdUnitIdEnabled
{
    public int frequency;
    public int capping;

    public AdParametersEnabled() { }

    public AdParametersEnabled(bool isEnabled, string adUnitID, int frequency, int capping) : base(isEnabled, adUnitID)
    {
        this.frequency = frequency;
        this.capping = capping;
    }
}
