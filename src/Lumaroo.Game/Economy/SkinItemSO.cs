namespace Lumaroo.Economy;

/// <summary>A coat: the skin's main picture (an SVG under assets/art/wearables/).</summary>
public sealed class SkinItemSO : PetCustomizationBaseItemSO
{
    public string skinTexture = "";

    public override IEnumerable<string> ArtPaths() => string.IsNullOrEmpty(skinTexture) ? Array.Empty<string>() : new[] { skinTexture };
}
