/*
 * Puts the slot adapters and their facade on the figure's own game object and returns the facade.
 * The wearable models are registered first; then each adapter in turn gets its slot type, the
 * figure's renderers or mounts, and its catalogue items of the matching type. The facade is linked
 * to the adapters only at the end, so callers should work with the returned, fully linked object.
 */
using Lumaroo.Core;
using Lumaroo.Economy;

namespace Lumaroo.Scenes;

/// <summary>
/// Gives a built pet model its eight body-slot adapters, on the renderers and mounts its
/// <see cref="PetFigure"/> lists, with the slots' items from <see cref="WearableCatalogue"/>, and the
/// facade over them.
/// </summary>
public static class PetDressing
{
    /// <summary>
    /// Nothing looks for adapters already present, so call this once per figure; another call would
    /// add a second set beside the first.
    /// </summary>
    public static PetCastomizationItemsFasad Dress(PetFigure figure)
    {
        // Cheap to repeat for every pet dressed, because registration returns at once after its
        // first run.
        WearableModels.RegisterAll();
        var go = figure.gameObject;
        var fasad = go.AddComponent<PetCastomizationItemsFasad>();

        var cloth = go.AddComponent<PetClothAdapter>();
        cloth.itemType = PetClothItemType.Cloth;
        cloth.bodyRenderer = figure.bodyRenderer;
        cloth.itemData = WearableCatalogue.Items<ClothItemSO>(PetClothItemType.Cloth);

        var eyes = go.AddComponent<PetEyesAdapter>();
        eyes.itemType = PetClothItemType.Eyes;
        eyes.eyesRenderer = figure.eyeRenderers;
        eyes.eyesData = WearableCatalogue.Items<EyeItemSO>(PetClothItemType.Eyes);

        var foot = go.AddComponent<PetFootAdapter>();
        foot.itemType = PetClothItemType.Foot;
        foot.leftFootParent = figure.leftFootParent;
        foot.rightFootParent = figure.rightFootParent;
        foot.footsData = WearableCatalogue.Items<FootItemSO>(PetClothItemType.Foot);

        var glass = go.AddComponent<PetGlassAdapter>();
        glass.itemType = PetClothItemType.Glass;
        glass.glassParent = figure.glassParent;
        glass.glassesData = WearableCatalogue.Items<GlassItemSO>(PetClothItemType.Glass);

        var hair = go.AddComponent<PetHairAdapter>();
        hair.itemType = PetClothItemType.Hair;
        hair.hairParent = figure.hairParent;
        hair.normalHair = figure.normalHair;
        hair.cutHair = figure.cutHair;
        hair.tailRenderer = figure.tailRenderers;
        hair.hairData = WearableCatalogue.Items<HairItemSO>(PetClothItemType.Hair);

        var hat = go.AddComponent<PetHatAdapter>();
        hat.itemType = PetClothItemType.Hat;
        hat.hatParent = figure.hatParent;
        hat.hatsData = WearableCatalogue.Items<HatItemSO>(PetClothItemType.Hat);

        var horn = go.AddComponent<PetHornAdapter>();
        horn.itemType = PetClothItemType.Horn;
        horn.hornRender = figure.hornRenderer;
        horn.hornsData = WearableCatalogue.Items<HornItemSO>(PetClothItemType.Horn);

        var skin = go.AddComponent<PetSkinAdapter>();
        skin.itemType = PetClothItemType.Skin;
        // Takes the first skin renderer that is not the body, compared by reference. A list of
        // body and head gives the head; a list with only the body gives null, and the body still
        // reaches the adapter through bodyRender.
        skin.skinRender = figure.skinRenderers.FirstOrDefault(r => !ReferenceEquals(r, figure.bodyRenderer));
        skin.bodyRender = figure.bodyRenderer;
        skin.skinsData = WearableCatalogue.Items<SkinItemSO>(PetClothItemType.Skin);

        fasad.clothAdapter = cloth;
        fasad.eyesAdapter = eyes;
        fasad.footAdapter = foot;
        fasad.glassAdapter = glass;
        fasad.hairAdapter = hair;
        fasad.hatAdapter = hat;
        fasad.hornAdapter = horn;
        fasad.skinAdapter = skin;
        return fasad;
    }
}
