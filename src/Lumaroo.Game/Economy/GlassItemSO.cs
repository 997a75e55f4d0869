namespace Lumaroo.Economy;

/// <summary>Glasses: one model on the glasses mount; the default (no glasses) names none.</summary>
public sealed class GlassItemSO : PetCustomizationBaseItemSO
{
    public string glassPref = "";

    public override IEnumerable<string> ModelNames() => useByDefault ? Array.Empty<string>() : new[] { glassPref };
}
