/*
 * Puts the shown item's material on the horn renderer and turns that material's rim light off in
 * the dark.
 */
namespace Lumaroo.Economy;

/// <summary>The horn: its material; no rim light in the dark.</summary>
public sealed class PetHornAdapter : PetSlotAdapter<HornItemSO>
{
    public MeshRenderer? hornRender;
    public const string hashRimProperty = "_DisableRim";

    public HornItemSO[] hornsData { get => items; set => items = value; }

    protected override string NoDefaultMessage() => "Не выставлен стандартный Рог!";

    protected override string NoIdMessage(int id) => "Неу Рога с таким id! " + id;

    public override void ToApply(int itemId) => ToApply();

    public void ToApply()
    {
        // With no item, renderer or material found, the horn keeps the material it has.
        if (activeItem is null || hornRender is null || WearableCatalogue.GetMaterial(activeItem.hornMaterial) is not { } material) return;
        hornRender.sharedMaterial = material;
    }

    /// <summary>
    /// The flag disables, so it is inverted: light on writes 0, light off writes 1.
    /// </summary>
    public void ChangeLight(bool active) => hornRender?.sharedMaterial?.SetInt(hashRimProperty, active ? 0 : 1);
}
