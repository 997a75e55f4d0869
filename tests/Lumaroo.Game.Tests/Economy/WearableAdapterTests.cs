using Lumaroo.Core;
using Lumaroo.Economy;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The body-slot adapters on a small model of their own: sorting, browsing, loading, the hat and hair rules, the shower and the light.</summary>
public class WearableAdapterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// fixture. This initialiser runs before the constructor body, and Dispose closes the fixture
    /// afterwards.
    /// </summary>
    readonly HouseFixture house = new();
    PlayerDataManager Data => house.Manager;

    public WearableAdapterTests()
    {
        // The names are the ones the items below put in their model fields. Each yields an empty
        // GameObject, which is enough because the tests look at which objects exist and are
        // active, not at their shape. An item naming a model outside this list needs it added
        // here.
        foreach (var name in new[] { "TCap", "TCrown", "TCurl", "TCurlCut", "TGlasses", "TShoeL", "TShoeR" })
            WearableModelLibrary.Register(name, _ => new GameObject(name));
    }

    public void Dispose() => house.Dispose();

    /// <summary>
    /// Fills only the fields the slots share. Fields of one item type, such as hatPref or
    /// leftFootPref, are set by the caller afterwards.
    /// </summary>
    static T Item<T>(int id, int level = 1, int cost = 0, bool standard = false) where T : PetCustomizationBaseItemSO, new() =>
        new() { id = id, itemName = "Item" + id, levelToUnlock = level, cost = cost, useByDefault = standard };

    static T Adapter<T>(PetClothItemType type) where T : Behaviour, new()
    {
        // Each call makes a separate GameObject, so adapters built this way do not share a model.
        // Tests that need several on one object use Head.
        var a = new GameObject(type + "Adapter").AddComponent<T>();
        // T is known here only as a Behaviour, so itemType is reached by reflection. GetField
        // without flags finds public fields alone, inherited ones included; an adapter without
        // such a field would stop the test here with a null reference.
        typeof(T).GetField("itemType")!.SetValue(a, type);
        return a;
    }

    [Fact]
    public void TheCarouselOrderFollowsTheTwoPassesWithNewItemsAndWithout()
    {
        // Level 10 opens items 1, 2 and 3 and leaves 4 (level 12) and 5 (level 15) too high.
        Data.playerData.petLevel = 10;
        var a = Item<ClothItemSO>(1, 1, 0, standard: true);
        var b = Item<ClothItemSO>(2, 2, 50);
        var c = Item<ClothItemSO>(3, 5, 30);
        var d = Item<ClothItemSO>(4, 12, 20);
        var e = Item<ClothItemSO>(5, 15, 10);
        // Lifts the level demand from item 5, so it sorts among the open items although the pet is
        // below level 15. Item 4 gets no such help and stays locked.
        Data.RemoveClothLevel(PetClothItemType.Cloth, 5);
        var cloth = Adapter<PetClothAdapter>(PetClothItemType.Cloth);
        cloth.itemData = new[] { a, b, c, d, e };
        cloth.LoadItems();
        Assert.Same(a, cloth.activeItem);
        // Sorted again with A on show, as the wardrobe does when it drops a preview.
        cloth.SortItems();
        // Items 5, 3 and 2 lead by rising cost, 10, 30 and 50. Item 4 follows because its level is
        // too high, and item 1, the one on show, comes last.
        Assert.Equal("53241", string.Concat(cloth.sortedItemDatas.Select(i => i.id)));

        // With nothing new, the shown item sorts like any other.
        b.IsNew = c.IsNew = false;
        cloth.SortItems();
        // Item 1 now leads with cost 0, then 5, 3 and 2 at 10, 30 and 50. Item 4 stays behind them
        // although it costs just 20, so being locked outweighs price.
        Assert.Equal("15324", string.Concat(cloth.sortedItemDatas.Select(i => i.id)));
    }

    [Theory]
    [InlineData(5, 0, true, 4)]
    [InlineData(5, 4, false, 0)]
    [InlineData(5, 2, true, 1)]
    [InlineData(5, 2, false, 3)]
    [InlineData(1, 0, true, 0)]
    [InlineData(1, 0, false, 0)]
    public void SwapGoesRoundTheRing(int count, int from, bool left, int to)
    {
        // Left steps down and right steps up, wrapping at both ends: with five items, left from 0
        // gives 4 and right from 4 gives 0. A ring of one stays at 0 either way.
        var hats = Adapter<PetHatAdapter>(PetClothItemType.Hat);
        hats.hatParent = new GameObject("HatMount").transform;
        // Ids run from 0 to count - 1 and the first is the default. Hats take their model name in
        // a second step because Item does not know hatPref.
        hats.hatsData = Enumerable.Range(0, count).Select(i => Item<HatItemSO>(i, standard: i == 0)).Select(h => { h.hatPref = "TCap"; return h; }).ToArray();
        // Null stands for having no hair adapter, so hats must load and swap without one.
        hats.LoadItems(null);
        // The start is set by hand after loading, so the case does not depend on where loading
        // left the index.
        hats.swapIndex = from;
        hats.Swap(left);
        Assert.Equal(to, hats.swapIndex);
        // The index and the item on show must move together; checking the index alone would miss a
        // swap that forgot to apply the item.
        Assert.Same(hats.sortedItemDatas[to], hats.activeItem);
    }

    [Fact]
    public void ASlotWithNothingWornRecordsItsDefaultOnce()
    {
        var eyes = Adapter<PetEyesAdapter>(PetClothItemType.Eyes);
        eyes.eyesData = new[] { Item<EyeItemSO>(3, standard: true), Item<EyeItemSO>(4) };
        eyes.LoadItems();
        // The second load finds the default recorded by the first. Were it recorded afresh,
        // Assert.Single would see two entries.
        eyes.LoadItems();
        var owned = Assert.Single(Data.playerData.petCastomozationComponents);
        Assert.Equal((3, PetClothItemType.Eyes, true), (owned.id, owned.clothType, owned.isUse));
        Assert.Equal(3, eyes.selectedItemId);
        Assert.Empty(house.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AWornItemNoLongerInTheDataShowsTheDefaultAndTheRecordKeepsIt()
    {
        // Item 9 is bought and in use, yet the data below holds only 0 and 1.
        Data.BuyCloth(new PetClothesComponent(9, PetClothItemType.Horn, true));
        var horn = Adapter<PetHornAdapter>(PetClothItemType.Horn);
        horn.hornsData = new[] { Item<HornItemSO>(0, standard: true), Item<HornItemSO>(1) };
        horn.LoadItems();
        Assert.Equal(0, horn.activeItem!.id);
        Assert.True(horn.IsActiveItemEnable());
        // Falling back to the default changes what is shown, not what is stored: the player's
        // choice of 9 stays in the record.
        Assert.Equal(9, Data.GetClothItemActiveID(PetClothItemType.Horn));
        Assert.Contains("Неу Рога с таким id! 9", house.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ASlotWithoutItemsDoesNothing()
    {
        var glass = Adapter<PetGlassAdapter>(PetClothItemType.Glass);
        // The adapter was given no item data, so each call from here on must cope with having
        // nothing to pick from. Any exception fails the test.
        glass.LoadItems();
        glass.Swap(true);
        glass.Swap(false);
        glass.ConfirmActivation();
        glass.ResetItem();
        glass.SelectItemById(1);
        Assert.Null(glass.GetNewItem());
        Assert.Null(glass.activeItem);
        // Level 60 is asked for so that a zero cannot be put down to a low level.
        Assert.Equal(0, glass.GetNewItemsCount(60));
        // No default exists here, so loading must not write a record either, unlike in a slot that
        // has one.
        Assert.Empty(Data.playerData.petCastomozationComponents);
    }

    /// <summary>A model with its own hair, a hair adapter (a material hairdo and a model one) and a hat adapter (no hat, a cap over the hair, a crown beside it).</summary>
    sealed class Head
    {
        /// <summary>
        /// The three adapters sit on one root and are joined only through Fasad, which loads them
        /// together and passes on the shower changes.
        /// </summary>
        public readonly PetHairAdapter Hair;
        public readonly PetHatAdapter Hat;
        public readonly PetGlassAdapter Glass;
        /// <summary>
        /// The model's own hair in two forms, full and cut short. They are scene objects, not
        /// spawned models, so HairForm checks them apart from spawnedItems.
        /// </summary>
        public readonly MeshRenderer OwnNormal, OwnCut;
        public readonly PetCastomizationItemsFasad Fasad;

        public Head()
        {
            var root = new GameObject("Model");
            OwnNormal = new GameObject("Mane").AddComponent<MeshRenderer>();
            OwnCut = new GameObject("CutHair").AddComponent<MeshRenderer>();
            OwnNormal.sharedMaterial = new Material();
            OwnCut.sharedMaterial = OwnNormal.sharedMaterial;
            // Starts with the cut form hidden, so that "normal" is the form before any adapter has
            // loaded.
            OwnCut.gameObject.SetActive(false);
            Hair = root.AddComponent<PetHairAdapter>();
            Hair.itemType = PetClothItemType.Hair;
            Hair.hairParent = new GameObject("HairMount").transform;
            Hair.normalHair = OwnNormal;
            Hair.cutHair = OwnCut;
            // Item 0 restyles the model's own hair through a material, while item 1 brings two
            // models, one for each form. That gives the hat rules both kinds of hairdo to work on.
            Hair.hairData = new[]
            {
                new HairItemSO { id = 0, itemName = "Own", useByDefault = true, useMaterial = true },
                new HairItemSO { id = 1, itemName = "Curls", normalHairPref = "TCurl", cutHairPref = "TCurlCut" },
            };
            Hat = root.AddComponent<PetHatAdapter>();
            Hat.itemType = PetClothItemType.Hat;
            Hat.hatParent = new GameObject("HatMount").transform;
            // The cap leaves dontRemoveHair unset and so forces the short form. The crown sets it
            // and leaves the hair full, and item 0 has no model at all.
            Hat.hatsData = new[]
            {
                new HatItemSO { id = 0, itemName = "None", useByDefault = true },
                new HatItemSO { id = 1, itemName = "Cap", hatPref = "TCap" },
                new HatItemSO { id = 2, itemName = "Crown", hatPref = "TCrown", dontRemoveHair = true },
            };
            Glass = root.AddComponent<PetGlassAdapter>();
            Glass.itemType = PetClothItemType.Glass;
            Glass.glassParent = new GameObject("GlassMount").transform;
            Glass.glassesData = new[] { new GlassItemSO { id = 0, itemName = "None", useByDefault = true }, new GlassItemSO { id = 1, itemName = "G", glassPref = "TGlasses" } };
            Fasad = root.AddComponent<PetCastomizationItemsFasad>();
            Fasad.hairAdapter = Hair;
            Fasad.hatAdapter = Hat;
            Fasad.glassAdapter = Glass;
        }

        /// <summary>"normal", "short", "curls", "curls short" or "none": what shows of the hair.</summary>
        public string HairForm
        {
            get
            {
                // Collects each form that is active instead of stopping at the first. If two show
                // at once the result is, say, "normal+short", which matches no expected value, so
                // doubled hair fails the test too.
                var shown = new List<string>();
                if (OwnNormal.gameObject.activeSelf) shown.Add("normal");
                if (OwnCut.gameObject.activeSelf) shown.Add("short");
                foreach (var pair in Hair.spawnedItems.Values)
                {
                    if (pair.normalHair.activeSelf) shown.Add("curls");
                    if (pair.cutHair.activeSelf) shown.Add("curls short");
                }
                return shown.Count == 0 ? "none" : string.Join("+", shown);
            }
        }

        /// <summary>
        /// Keys are item ids, so "1" means the cap alone, "" means no hat, and two hats at once
        /// would give a joined string such as "1+2".
        /// </summary>
        public string HatShown => string.Join("+", Hat.spawnedItems.Where(p => p.Value.activeSelf).Select(p => p.Key));
    }

    [Theory]
    // worn hat, worn hair, hat browsed to, hair form after
    [InlineData(0, 0, 1, "short")]
    [InlineData(1, 0, 0, "normal")]
    [InlineData(1, 0, 2, "normal")]
    [InlineData(0, 1, 1, "curls short")]
    [InlineData(1, 1, 2, "curls")]
    public void HatsDecideTheHairsForm(int wornHat, int wornHair, int browse, string form)
    {
        // Both records must exist before LoadPetItems, which puts on what the player data says is
        // worn.
        Data.BuyCloth(new PetClothesComponent(wornHat, PetClothItemType.Hat, true));
        Data.BuyCloth(new PetClothesComponent(wornHair, PetClothItemType.Hair, true));
        var head = new Head();
        head.Fasad.LoadPetItems();
        // Browsing changes the hat on show without buying it, so the worn hat stays as recorded
        // and ResetItem can return to it.
        head.Hat.SelectItemById(browse);
        Assert.Equal(form, head.HairForm);
        head.Hat.ResetItem();
        // The expected form follows from the worn items alone. In the row 0, 1, 1 the cap gives
        // "curls short" while browsed, and the reset to no hat brings back "curls". In the row 1,
        // 0, 2 the crown gives "normal", and the reset to the cap gives "short".
        Assert.Equal(wornHat == 1 ? (wornHair == 1 ? "curls short" : "short") : (wornHair == 1 ? "curls" : "normal"), head.HairForm);
    }

    [Fact]
    public void AHatShownWhileLoadingLeavesTheHairToItsOwnLoad()
    {
        var head = new Head();
        head.Hair.LoadItems(false);
        head.Hat.LoadItems(head.Hair);
        // With firstLoad the cap goes on but the hair is not touched, so it still reads "normal"
        // although a hat is present. HasHat carries that fact to the hair's own load below, which
        // then picks the short form.
        head.Hat.ToApply(1, firstLoad: true);
        Assert.Equal("normal", head.HairForm);
        Assert.True(head.Hat.HasHat);
        head.Hair.LoadItems(head.Hat.HasHat);
        Assert.Equal("short", head.HairForm);
    }

    [Fact]
    public void BrowsingToAModelTwiceReusesItAndAMaterialHairdoHidesEveryModel()
    {
        var head = new Head();
        head.Fasad.LoadPetItems();
        head.Hair.SelectItemById(1);
        // Kept so the later check can tell reuse from a fresh copy: Assert.Same compares the
        // object itself.
        var made = head.Hair.spawnedItems[1].normalHair;
        Assert.Equal("curls", head.HairForm);
        head.Hair.SelectItemById(0);
        Assert.Equal("normal", head.HairForm);
        head.Hair.SelectItemById(1);
        Assert.Same(made, head.Hair.spawnedItems[1].normalHair);
        Assert.Single(head.Hair.spawnedItems);
        // One hairdo makes two objects, the normal and the cut model. A second visit that spawned
        // again would give four.
        Assert.Equal(2, head.Hair.hairParent!.childCount);
    }

    [Fact]
    public void TheShowerHoldsBackApplyingUntilTheHatIsBack()
    {
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Hat, true));
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Glass, true));
        var head = new Head();
        head.Fasad.LoadPetItems();
        Assert.Equal("short", head.HairForm);

        // False takes the item off for the shower, true puts it back. Without the cap the hair
        // returns to its full form.
        head.Fasad.ChangeHatInShower(false);
        head.Fasad.ChangeGlassInShower(false);
        Assert.Equal("normal", head.HairForm);
        Assert.Equal("", head.HatShown);
        Assert.False(head.Glass.spawnedItems[1].activeSelf);
        // Hat and hair picks made while the hat is off must not reach the model: neither the crown
        // nor the curls may appear.
        head.Hat.SelectItemById(2);
        head.Hair.SelectItemById(1);
        Assert.Equal("normal", head.HairForm);
        Assert.Equal("", head.HatShown);
        Assert.False(head.Glass.spawnedItems[1].activeSelf);

        head.Fasad.ChangeHatInShower(true);
        head.Fasad.ChangeGlassInShower(true);
        // The cap comes back, not the crown picked meanwhile.
        Assert.Equal("1", head.HatShown);
        Assert.True(head.Glass.spawnedItems[1].activeSelf);
        // With the hat back, picks apply again. The curls come in their short form because the cap
        // is on.
        head.Hair.SelectItemById(1);
        Assert.Equal("curls short", head.HairForm);
    }

    [Fact]
    public void AHatThatKeepsTheHairStaysOnInTheShower()
    {
        Data.BuyCloth(new PetClothesComponent(2, PetClothItemType.Hat, true));
        var head = new Head();
        head.Fasad.LoadPetItems();
        // The crown has dontRemoveHair set, so the request to take it off leaves it in place, and
        // isDeactiveInShower must not be raised.
        head.Fasad.ChangeHatInShower(false);
        Assert.Equal("2", head.HatShown);
        Assert.False(head.Hat.isDeactiveInShower);
    }

    [Fact]
    public void TheLightSwitchesTheShineAndRimOfEachSlot()
    {
        var eyeMaterial = new Material();
        var eyes = Adapter<PetEyesAdapter>(PetClothItemType.Eyes);
        eyes.eyesRenderer = new[] { new GameObject("Iris").AddComponent<MeshRenderer>() };
        // The test keeps its own reference to the shared material, so a change made through the
        // renderer shows up in eyeMaterial.
        eyes.eyesRenderer[0].sharedMaterial = eyeMaterial;
        var skin = Adapter<PetSkinAdapter>(PetClothItemType.Skin);
        skin.skinRender = new GameObject("Head").AddComponent<MeshRenderer>();
        skin.bodyRender = new GameObject("Body").AddComponent<MeshRenderer>();
        // Head and body get separate materials, so a switch that reaches only one of them is
        // caught.
        skin.skinRender.sharedMaterial = new Material();
        skin.bodyRender.sharedMaterial = new Material();
        var horn = Adapter<PetHornAdapter>(PetClothItemType.Horn);
        horn.hornRender = new GameObject("Horn").AddComponent<MeshRenderer>();
        horn.hornRender.sharedMaterial = new Material();

        eyes.ChangeLight(false);
        skin.ChangeLight(false);
        horn.ChangeLight(false);
        // The shader flags are worded as "disable", so light off means 1 and light on means 0.
        Assert.Equal(1, eyeMaterial.GetInt("_DisableBlick"));
        Assert.Equal(1, skin.skinRender.sharedMaterial.GetInt("_DisableRim"));
        Assert.Equal(1, skin.bodyRender.sharedMaterial.GetInt("_DisableRim"));
        Assert.Equal(1, horn.hornRender.sharedMaterial.GetInt("_DisableRim"));
        eyes.ChangeLight(true);
        skin.ChangeLight(true);
        Assert.Equal(0, eyeMaterial.GetInt("_DisableBlick"));
        Assert.Equal(0, skin.bodyRender.sharedMaterial.GetInt("_DisableRim"));

        skin.ChangeDirt(true);
        skin.ChangeScratch(true);
        skin.ChangeNausea(true);
        // The bool overload turns dirt on through _UseDirt, while the float one sets its strength
        // in _AlphaDirt. Both values are checked below, so neither call may undo the other.
        skin.ChangeDirt(0.5f);
        foreach (var m in new[] { skin.skinRender.sharedMaterial, skin.bodyRender.sharedMaterial })
            Assert.Equal((1f, 1f, 1f, 0.5f), (m.GetFloat("_UseDirt"), m.GetFloat("_UseScratch"), m.GetFloat("_UseNausea"), m.GetFloat("_AlphaDirt")));
    }

    [Fact]
    public void ShoesAreMadeOncePerItemAndHiddenForBareHooves()
    {
        var foot = Adapter<PetFootAdapter>(PetClothItemType.Foot);
        foot.leftFootParent = new GameObject("L").transform;
        foot.rightFootParent = new GameObject("R").transform;
        foot.footsData = new[] { Item<FootItemSO>(0, standard: true), Item<FootItemSO>(1) };
        foot.footsData[1].leftFootPref = "TShoeL";
        foot.footsData[1].rightFootPref = "TShoeR";
        foot.LoadItems();
        // The default names no shoe models, so bare hooves spawn nothing.
        Assert.Empty(foot.spawnedLeftFoot);
        foot.SelectItemById(1);
        foot.SelectItemById(0);
        foot.SelectItemById(1);
        // Going 1, 0, 1 must leave one left shoe under its mount; making it anew on the second
        // visit would leave two.
        Assert.Equal(1, foot.leftFootParent.childCount);
        Assert.True(foot.spawnedRightFoot[1].activeSelf);
        // The worn item is still the default, since item 1 was only browsed. The reset therefore
        // hides the shoes but keeps them in the dictionary.
        foot.ResetItem();
        Assert.False(foot.spawnedLeftFoot[1].activeSelf);
    }
}
