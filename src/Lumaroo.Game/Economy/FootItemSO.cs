namespace Lumaroo.Economy;

/// <summary>Shoes: a model for each front foot; the default (no shoes) names none.</summary>
public sealed class FootItemSO : PetCustomizationBaseItemSO
{
    public string leftFootPref = "";
    public string rightFootPref = "";

    public override IEnumerable<string> ModelNames() => useByDefault ? Array.Empty<string>() : new[] { leftFootPref, rightFootPref };
}
