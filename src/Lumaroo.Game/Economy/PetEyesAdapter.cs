/*
 * Puts the shown item's material on the eye renderers and switches its shine with the light.
 */
namespace Lumaroo.Economy;

/// <summary>The eyes: one material for every eye renderer; in the dark they lose their shine.</summary>
public sealed class PetEyesAdapter : PetSlotAdapter<EyeItemSO>
{
    public MeshRenderer[] eyesRenderer = Array.Empty<MeshRenderer>();
    public const string hashColorProperty = "_DisableBlick";

    public EyeItemSO[] eyesData { get => items; set => items = value; }

    /// <summary>
    /// The id can be ignored because the base sets activeItem before it calls this.
    /// </summary>
    public override void ToApply(int itemId) => ToApply();

    public void ToApply()
    {
        if (activeItem is null || WearableCatalogue.GetMaterial(activeItem.eyeMaterial) is not { } material) return;
        foreach (var r in eyesRenderer) r.sharedMaterial = material;
    }

    public void ChangeLight(bool active)
    {
        // ToApply gives the renderers one shared material, so writing through the first reaches
        // them all.
        if (eyesRenderer.Length > 0) eyesRenderer[0].sharedMaterial?.SetInt(hashColorProperty, active ? 0 : 1);
    }
}
