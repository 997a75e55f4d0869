/*
 * Plays the wardrobe through taps in the full house scene and then reads the player's data and the
 * pet's figure. Both tests open the wardrobe, switch to hats and browse to the one with id 1; one
 * buys it, the other leaves without buying. xUnit creates the class anew for each test, so each
 * has its own house and starting purse.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The wardrobe in the real house, by scripted taps: open it, change category, browse, buy with too few coins, leave while previewing.</summary>
public class WardrobeSceneTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 2;
        // Chosen to fall short of the 100-coin hat: 60 coins are missing, and covering them costs
        // one of the 5 crystals.
        data.playerData.goldCount = 40;
        data.playerData.cristalsCount = 5;
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
    });

    public void Dispose() => house.Dispose();

    WardrobeController Wardrobe => EngineObject.FindObjectOfType<WardrobeController>()!;
    PetCastomizationManager Look => EngineObject.FindObjectOfType<PetCastomizationManager>()!;

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their average is the centre. It is used directly
    /// as a screen point, which needs a canvas whose world units are pixels.
    /// </summary>
    void TapOn(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        house.TapAt(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    void OpenWardrobe()
    {
        house.Game.Frames(5);
        house.Tap("WardrobeButton");
        house.Game.Frames(10);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.wardrobeCanvas));
        Assert.Equal(PetClothItemType.Cloth, Wardrobe.currentType);
    }

    [Fact]
    public void APlayerBrowsesBuysAHatWithCrystalsForTheMissingCoinsAndSeesItWorn()
    {
        OpenWardrobe();
        house.Tap("CategoryHat");
        Assert.Equal(PetClothItemType.Hat, Wardrobe.currentType);
        // Browse to the party hat, 100 coins.
        for (int i = 0; i < 6 && Look.GetActiveItem(PetClothItemType.Hat)!.id != 1; i++) house.Tap("ArrowRight");
        Assert.Equal(1, Look.GetActiveItem(PetClothItemType.Hat)!.id);

        house.Tap("BuyButton");
        Assert.True(Wardrobe.buyPopupUI!.gameObject.activeInHierarchy);
        Assert.Equal("60", Wardrobe.buyPopupUI.moneyMissTxt!.text);
        house.Tap("ConfirmButton");
        // All 40 coins go first and one crystal covers the missing 60, leaving 0 and 4.
        Assert.Equal((0, 4), (house.Data.PlayerGold, house.Data.PlayerCristals));
        Assert.Equal(1, house.Data.GetClothItemActiveID(PetClothItemType.Hat));
        Assert.False(Wardrobe.buyPopupUI.gameObject.activeInHierarchy);
        Assert.Empty(house.Errors);

        // Worn in every size.
        foreach (var hats in EngineObject.FindObjectsOfType<PetHatAdapter>())
            Assert.Equal(1, hats.selectedItemId);
    }

    [Fact]
    public void LeavingWhilePreviewingAHatPutsTheWornHatAndHairBack()
    {
        OpenWardrobe();
        house.Tap("CategoryHat");
        // At most six taps, so a hat that never comes up cannot hang the test.
        for (int i = 0; i < 6 && Look.GetActiveItem(PetClothItemType.Hat)!.id != 1; i++) house.Tap("ArrowRight");
        var figure = Look.currentCastomisationFasad!;
        var hair = figure.hairAdapter!;
        // Previewing the hat already swaps the hair for its cut form, which is what leaving has to
        // undo.
        Assert.True(hair.cutHair!.gameObject.activeSelf);

        TapOn(house.Switcher.wardrobeExitBtn!.transform);
        house.Game.Frames(5);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.wardrobeCanvas));
        Assert.Equal(0, Look.GetActiveItem(PetClothItemType.Hat)!.id);
        Assert.True(hair.normalHair!.gameObject.activeSelf);
        Assert.False(hair.cutHair.gameObject.activeSelf);
        Assert.False(figure.hatAdapter!.spawnedItems[1].activeSelf);
    }
}
