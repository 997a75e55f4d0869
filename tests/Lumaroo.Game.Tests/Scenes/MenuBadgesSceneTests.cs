/*
 * Compares the menu checker's counts of new things with a count taken separately from the rooms,
 * then clears the IsNew flags and expects zeros and hidden icons. NewIn supplies the expected
 * interior figure for a room and level, and WearableItems supplies the wardrobe's items slot by
 * slot. Each test runs the house for a few frames before reading the checker.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The main menu's drop-down badges in the real house: a fresh record, a change of room, and nothing new anywhere.</summary>
public class MenuBadgesSceneTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        Preferences.SetInt(Lumaroo.Pet.TalkBackManager.DesktopGrantKey, 1);
    });

    public void Dispose() => house.Dispose();

    DropdownNotificationChekker Checker => EngineObject.FindObjectOfType<DropdownNotificationChekker>()!;

    /// <summary>
    /// Interiors of the same room are added together, and a room without any gives 0.
    /// </summary>
    static int NewIn(RoomType room, int level) =>
        EngineObject.FindObjectsOfType<RoomInterior>().Where(r => r.roomType == room).Sum(r => r.GetNewItemsCount(level));

    [Fact]
    public void AFreshRecordCountsWhatIsNewAndARoomChangeCountsThatRoom()
    {
        house.Game.Frames(5);
        var c = Checker;
        int level = house.Data.PetLevel;
        Assert.Equal(NewIn(RoomType.Livingroom, level), c.Counts.Interior);
        // Without this, the comparison above could pass as 0 against 0.
        Assert.True(c.Counts.Interior > 0);
        Assert.Equal(c.Counts.Shops + c.Counts.Interior + c.Counts.Wardrobe, c.Counts.All);
        Assert.True(c.allInfoIcon!.activeSelf);
        Assert.Equal(c.Counts.All.ToString(System.Globalization.CultureInfo.InvariantCulture), c.allInfoIconText!.text);
        Assert.Equal(c.Counts.Interior > 0, c.interiorItemsInfoIcon!.activeSelf);
        // Counts is a value tuple, so this copy keeps the living room's figures when the checker
        // counts again.
        var before = c.Counts;

        house.Switcher.SwitchRoom(nameof(RoomType.Kitchen));
        house.Game.Frames(5);
        Assert.Equal(NewIn(RoomType.Kitchen, level), c.Counts.Interior);
        // Shops and wardrobe do not depend on the room, so a change of room must leave them alone.
        Assert.Equal((before.Shops, before.Wardrobe), (c.Counts.Shops, c.Counts.Wardrobe));
    }

    [Fact]
    public void WithNothingNewAnywhereEveryBadgeIsHidden()
    {
        house.Game.Frames(5);
        var c = Checker;
        foreach (var s in c.shops) s.IsNew = false;
        foreach (var r in c.interiors)
            foreach (var item in r.interiorItems)
                foreach (var v in item.components) v.IsNew = false;
        foreach (var slot in Enum.GetValues<PetClothItemType>())
            foreach (var w in WearableItems(slot)) w.IsNew = false;
        // The flags were changed behind the checker's back, so it is asked to count again before
        // its result is read.
        c.CheckDropdownNotification();
        Assert.Equal((0, 0, 0, 0), c.Counts);
        Assert.False(c.shopsInfoIcon!.activeSelf || c.interiorItemsInfoIcon!.activeSelf || c.wardrobeInfoIcon!.activeSelf || c.allInfoIcon!.activeSelf);
    }

    /// <summary>
    /// Items needs the concrete item type of each slot. The last arm takes whatever is not listed
    /// as a skin, so a new slot with a type of its own needs its own arm.
    /// </summary>
    static IEnumerable<PetCustomizationBaseItemSO> WearableItems(PetClothItemType slot) => slot switch
    {
        PetClothItemType.Cloth => WearableCatalogue.Items<ClothItemSO>(slot),
        PetClothItemType.Eyes => WearableCatalogue.Items<EyeItemSO>(slot),
        PetClothItemType.Foot => WearableCatalogue.Items<FootItemSO>(slot),
        PetClothItemType.Glass => WearableCatalogue.Items<GlassItemSO>(slot),
        PetClothItemType.Hair => WearableCatalogue.Items<HairItemSO>(slot),
        PetClothItemType.Hat => WearableCatalogue.Items<HatItemSO>(slot),
        PetClothItemType.Horn => WearableCatalogue.Items<HornItemSO>(slot),
        _ => WearableCatalogue.Items<SkinItemSO>(slot),
    };
}
