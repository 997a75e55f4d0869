namespace Lumaroo.Economy;

/// <summary>Eyes: the material every eye renderer wears (a file under assets/data/Wearables/Materials/).</summary>
public sealed class EyeItemSO : PetCustomizationBaseItemSO
{
    public string eyeMaterial = "";

    public override IEnumerable<string> MaterialNames() => new[] { eyeMaterial };
}
