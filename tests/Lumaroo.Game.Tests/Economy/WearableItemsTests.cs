/*
 * Checks the wearables as data, apart from any model: the stored "new" flag, the unlock level, the
 * shipped catalogue and how the reader treats bad files. The shipped tests register the real
 * models first and read through WearableCatalogue.Items. The damage tests call
 * WearableCatalogue.Read directly with file texts held in memory and three lookups that say
 * whether a named art file, material or model exists. A slot is taken whole or refused whole: one
 * bad file yields an empty array and one error in the fixture's log.
 */
using Lumaroo.Core;
using Lumaroo.Economy;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The wearables' data: the new flag, the unlock level, the shipped files and the refusal of damaged slot data.</summary>
public class WearableItemsTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, so log counts such as Assert.Single see only that case's
    /// lines.
    /// </summary>
    readonly HouseFixture house = new();

    public void Dispose() => house.Dispose();

    [Fact]
    public void TheNewFlagLivesUnderItsIdAndNameAndTwoSlotsWithBothEqualShareIt()
    {
        var hat = new HatItemSO { id = 12, itemName = "N", itemType = PetClothItemType.Hat };
        var cloth = new ClothItemSO { id = 12, itemName = "N", itemType = PetClothItemType.Cloth };
        var standard = new HatItemSO { id = 0, itemName = "D", useByDefault = true };
        // The key is a fixed prefix, then id 12, then name "N". The slot is not part of it, which
        // is why the hat and the cloth here share one flag.
        Assert.Equal("PetCustomizationItem12N", hat.NewKey);
        Assert.True(hat.IsNew);
        // A default item is not new even though nothing has been stored for it.
        Assert.False(standard.IsNew);

        cloth.IsNew = false;
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("PetCustomizationItem12N", -1));
        Assert.False(hat.IsNew);
        // A renamed item is new again.
        Assert.True(new HatItemSO { id = 12, itemName = "M" }.IsNew);
    }

    [Fact]
    public void AnItemIsOpenFromItsLevelWhetherOrNotItWasUnlockedEarly()
    {
        var item = new HatItemSO { id = 3, levelToUnlock = 12 };
        // Lifting the level for hat 3 does not alter IsUnlock: it still compares levels alone, so
        // 12 opens the item and 11 does not.
        house.Manager.RemoveClothLevel(PetClothItemType.Hat, 3);
        Assert.True(item.IsUnlock(12));
        Assert.False(item.IsUnlock(11));
    }

    [Theory]
    [InlineData(PetClothItemType.Cloth)]
    [InlineData(PetClothItemType.Eyes)]
    [InlineData(PetClothItemType.Foot)]
    [InlineData(PetClothItemType.Glass)]
    [InlineData(PetClothItemType.Hair)]
    [InlineData(PetClothItemType.Hat)]
    [InlineData(PetClothItemType.Horn)]
    [InlineData(PetClothItemType.Skin)]
    public void EveryShippedSlotReadsWithOneDefaultAndItsArt(PetClothItemType slot)
    {
        // Models are registered before the catalogue is reloaded, because a slot naming an unknown
        // model is refused and would come back empty.
        Lumaroo.Scenes.WearableModels.RegisterAll();
        WearableCatalogue.Reload();
        // Each slot has its own item type, so the generic call must be spelled out per slot. The
        // last arm serves Skin, the one slot in the rows above without an arm of its own; a new
        // slot needs its own arm, or it would be read as skins.
        PetCustomizationBaseItemSO[] items = slot switch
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
        // A refused slot is an empty array, so the lower bound also catches shipped data that
        // failed to load.
        Assert.InRange(items.Length, 4, 6);
        Assert.Single(items, i => i.useByDefault);
        Assert.All(items, i => Assert.Equal(slot, i.itemType));
        Assert.All(items, i => Assert.InRange(i.levelToUnlock, 1, 60));
        // Items sold for real money need a store product id; other items are not checked for one.
        Assert.All(items.Where(i => i.moneyType == MoneyType.Money), i => Assert.StartsWith("com.tarvik.lumaroo.", i.productId));
        Assert.Empty(house.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheShippedItemsOfferEveryWayToPay()
    {
        Lumaroo.Scenes.WearableModels.RegisterAll();
        // Four slots are pooled because the demand is on the shop as a whole: no single slot has
        // to offer each way to pay.
        var all = new PetCustomizationBaseItemSO[][]
        {
            WearableCatalogue.Items<ClothItemSO>(PetClothItemType.Cloth), WearableCatalogue.Items<HatItemSO>(PetClothItemType.Hat),
            WearableCatalogue.Items<HornItemSO>(PetClothItemType.Horn), WearableCatalogue.Items<SkinItemSO>(PetClothItemType.Skin),
        }.SelectMany(x => x).ToArray();
        // Runs over the enum itself, so a new MoneyType fails here until an item in one of these
        // slots uses it.
        foreach (var way in Enum.GetValues<MoneyType>()) Assert.Contains(all, i => i.moneyType == way);
        Assert.Contains(all, i => i.isBirthday);
        Assert.Contains(all, i => i.levelToUnlock == 60);
        Assert.Contains(all, i => i.expBoost > 0f);
    }

    /// <summary>
    /// Pairs a path with its text. A null text plays a file that could not be read.
    /// </summary>
    static (string, string?) File(string name, string? json) => ("data/Wearables/Hat/" + name, json);

    /// <summary>
    /// A sound default item, put beside the damaged file in most rows so that the damage is the
    /// only reason to refuse the slot.
    /// </summary>
    const string Default = """{ "id": 0, "itemName": "Без шляпы", "useByDefault": true }""";

    /// <summary>
    /// Each row holds a label for the failure message, the slot's files and a piece of the expected
    /// log line. Text that is not JSON and text that is missing give the same message.
    /// </summary>
    public static TheoryData<string, (string, string?)[], string> DamagedSlots => new()
    {
        { "not JSON", new[] { File("00", Default), File("01", "<hat/>") }, "01 is not an item file" },
        { "unreadable", new[] { File("00", Default), File("01", null) }, "01 is not an item file" },
        { "no items", Array.Empty<(string, string?)>(), "it has no items" },
        { "no default", new[] { File("01", """{ "id": 1, "hatPref": "Cap" }""") }, "no item is marked as its default" },
        { "an id twice", new[] { File("00", Default), File("01", """{ "id": 0, "hatPref": "Cap" }""") }, "the id 0 is used twice" },
        { "missing model", new[] { File("00", Default), File("01", """{ "id": 1, "hatPref": "Gone" }""") }, "the model \"Gone\" of item 1 is missing" },
    };

    [Theory]
    [MemberData(nameof(DamagedSlots))]
    public void ADamagedSlotIsOneLogLineAndNoItems(string what, (string, string?)[] files, string why)
    {
        // The three lookups answer for art, materials and models in that order. Art and materials
        // always exist here and "Cap" is the one known model, so only the row naming "Gone" fails
        // on a model.
        var items = WearableCatalogue.Read<HatItemSO>(PetClothItemType.Hat, files, _ => true, _ => true, m => m == "Cap");
        Assert.True(items.Length == 0, what);
        // One line for the whole slot, even though the sound default was dropped with it.
        var error = Assert.Single(house.Log.Messages(LogLevel.Error));
        Assert.Contains("Hat slot shows nothing", error);
        Assert.Contains(why, error);
    }

    [Fact]
    public void MissingArtAndMaterialsRefuseTheSlot()
    {
        // The art lookup below says no to everything, yet the error names item 1: item 0 gives no
        // texture, and an absent name does not count as missing art.
        var cloth = new[] { ("c/00", (string?)"""{ "id": 0, "useByDefault": true }"""), ("c/01", (string?)"""{ "id": 1, "clothTexture": "art/wearables/none" }""") };
        Assert.Empty(WearableCatalogue.Read<ClothItemSO>(PetClothItemType.Cloth, cloth, _ => false, _ => true, _ => true));
        // Here the default item itself is at fault, and being the default does not spare the slot.
        var eyes = new[] { ("e/00", (string?)"""{ "id": 0, "useByDefault": true, "eyeMaterial": "Nowhere" }""") };
        Assert.Empty(WearableCatalogue.Read<EyeItemSO>(PetClothItemType.Eyes, eyes, _ => true, _ => false, _ => true));
        var errors = house.Log.Messages(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        // Errors are kept in the order of the two reads, cloth first and eyes second.
        Assert.Contains("the art art/wearables/none of item 1 is missing", errors[0]);
        Assert.Contains("the material \"Nowhere\" of item 0 is missing", errors[1]);
    }
}
