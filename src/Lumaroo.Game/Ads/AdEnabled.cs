namespace Lumaroo.Ads;

/// <summary>A remote placement value that only switches the placement on or off.</summary>
[Serializable]
public class AdEnabled
{
    public bool isEnabled;

    public AdEnabled() { }

    public AdEnabled(bool isEnabled) => this.isEnabled = isEnabled;
}
