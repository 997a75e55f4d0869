namespace Lumaroo.Economy;

/// <summary>A hat: one model on the hat mount. Most hats cover the mane, which then shows its short form.</summary>
public sealed class HatItemSO : PetCustomizationBaseItemSO
{
    /// <summary>The hat sits beside the mane, which keeps its normal form.</summary>
    public bool dontRemoveHair;
    public string hatPref = "";

    public override IEnumerable<string> ModelNames() => useByDefault ? Array.Empty<string>() : new[] { hatPref };
}
