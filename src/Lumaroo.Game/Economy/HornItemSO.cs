namespace Lumaroo.Economy;

/// <summary>A horn: the horn renderer's material.</summary>
public sealed class HornItemSO : PetCustomizationBaseItemSO
{
    public string hornMaterial = "";

    public override IEnumerable<string> MaterialNames() => new[] { hornMaterial };
}
