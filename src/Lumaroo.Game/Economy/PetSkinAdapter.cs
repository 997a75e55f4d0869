namespace Lumaroo.Economy;

/// <summary>
/// The coat, and the signs that show on it: dirt, scratches and a queasy green. The body has a material
/// of its own (it alone carries the clothes), so every setting goes to it as well as to the skin's.
/// </summary>
public sealed class PetSkinAdapter : PetSlotAdapter<SkinItemSO>
{
    public MeshRenderer? skinRender;
    /// <summary>The body, whose own material follows the skin's in everything but the clothes.</summary>
    public MeshRenderer? bodyRender;
    public const string hashDirtProperty = "_UseDirt";
    public const string hashDirtAlphaProperty = "_AlphaDirt";
    public const string hashScratchProperty = "_UseScratch";
    public const string hashNauseaProperty = "_UseNausea";
    public const string hashRimProperty = "_DisableRim";
    public const string hashSkinProperty = "_MainTex";

    public const int TextureSize = 512;

    public SkinItemSO[] skinsData { get => items; set => items = value; }

    public override void ToApply(int itemId) => ToApply();

    public void ToApply()
    {
        if (activeItem is null) return;
        var art = activeItem.skinTexture;
        var texture = string.IsNullOrEmpty(art) ? Texture2D.whiteTexture : SvgArt.LoadTexture(art, TextureSize, TextureSize) ?? Texture2D.whiteTexture;
        foreach (var m in Materials()) m.SetTexture(hashSkinProperty, texture);
    }

    public void ChangeLight(bool active)
    {
        foreach (var m in Materials()) m.SetInt(hashRimProperty, active ? 0 : 1);
    }

    public void ChangeDirt(bool active) => SetFloat(hashDirtProperty, active ? 1f : 0f);

    public void ChangeDirt(float dirtAlpha) => SetFloat(hashDirtAlphaProperty, dirtAlpha);

    public void ChangeScratch(bool active) => SetFloat(hashScratchProperty, active ? 1f : 0f);

    public void ChangeNausea(bool active) => SetFloat(hashNauseaProperty, active ? 1f : 0f);

    void SetFloat(string property, float value)
    {
        foreach (var m in Materials()) m.SetFloat(property, value);
    }

    IEnumerable<Material> Materials()
    {
        var skin = skinRender?.sharedMaterial;
        if (skin is not null) yield return skin;
        var body = bodyRender?.sharedMaterial;
        if (body is not null && !ReferenceEquals(body, skin)) yield return body;
    }
}
