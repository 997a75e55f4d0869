namespace Lumaroo.Economy;

/// <summary>
/// A hairdo. With <see cref="useMaterial"/> it recolours the pet's own mane; otherwise it is a pair of
/// models, the normal one and the short one worn under a hat. Its material always colours the tail.
/// </summary>
public sealed class HairItemSO : PetCustomizationBaseItemSO
{
    public bool useMaterial;
    public string normalHairPref = "";
    public string cutHairPref = "";
    public string hairMaterial = "";

    public override IEnumerable<string> MaterialNames() => new[] { hairMaterial };

    public override IEnumerable<string> ModelNames() => useMaterial ? Array.Empty<string>() : new[] { normalHairPref, cutHairPref };
}
