namespace Lumaroo.Economy;

/// <summary>Clothes: a picture laid over the body's coat (an SVG under assets/art/wearables/); none for the default.</summary>
public sealed class ClothItemSO : PetCustomizationBaseItemSO
{
    public string clothTexture = "";

    public override IEnumerable<string> ArtPaths() => string.IsNullOrEmpty(clothTexture) ? Array.Empty<string>() : new[] { clothTexture };
}
