namespace Lumaroo.Economy;

/// <summary>Clothes: a picture over the body's coat. Not touched by the light or the shower.</summary>
public sealed class PetClothAdapter : PetSlotAdapter<ClothItemSO>
{
    public MeshRenderer? bodyRenderer;
    public const string hashClothProperty = "_MainTex2";

    /// <summary>The size the clothes' pictures are drawn at: the body's map runs twice as wide as it is high.</summary>
    public const int TextureWidth = 1024, TextureHeight = 512;

    public ClothItemSO[] itemData { get => items; set => items = value; }

    protected override string NoDefaultMessage() => "";

    public override void ToApply(int itemId) => ToApply();

    public void ToApply()
    {
        if (activeItem is null || bodyRenderer?.sharedMaterial is not { } material) return;
        var art = activeItem.clothTexture;
        material.SetTexture(hashClothProperty, string.IsNullOrEmpty(art) ? null : SvgArt.LoadTexture(art, TextureWidth, TextureHeight));
    }
}
