/*
 * Tests the level-up rewards from their data to the panel that pays them. The first test compares
 * the levels in the built home scene with what the house sells, and the second feeds small texts
 * to the catalogue's reader to see what it drops and logs. The others use the nested Panel, a
 * level-up screen made of bare objects, on which NewLevel pays a level, VideoComplete adds the
 * bonus and ShowRewardInfo only displays. Saved gold is read through a second data manager, so the
 * tests can tell a saved payment from one held in memory.
 */
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Game.Tests.Scenes;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The rewarded levels' data as the house reads it, and the level-up panel's payments and bonus.</summary>
public class LevelUpRewardsTests
{
    // ---- the data ----

    [Fact]
    public void EveryLevelFromTwoToSixtyHasOneMarkThatUnlocksExactlyTheThingsOfThatLevel()
    {
        using var house = new HomeSceneFixture();
        var map = EngineObject.FindObjectOfType<ProgressMapController>()!;
        var levels = map.levelUpRewards;
        // The second argument of Range is a count, so this is 59 levels, 2 to 60, in rising order
        // with no gap or repeat.
        Assert.Equal(Enumerable.Range(2, 59), levels.Select(l => l.levelToUnlock));
        Assert.Equal(levels.Length, map.levelItemsUI.Length);
        Assert.Equal(new[] { 21, 46 }, levels.Where(l => l.isBirthday).Select(l => l.levelToUnlock));
        // The coins of ordinary levels may stay equal but never fall from one level to the next.
        // Birthdays are left out, as their sums need not fit that order.
        var ordinary = levels.Where(l => !l.isBirthday).Select(l => l.moneyReward).ToList();
        Assert.Equal(ordinary.OrderBy(c => c), ordinary);
        Assert.Equal(50, levels[0].moneyReward);

        // What the house sells, by the level that unlocks it, against what the levels say they unlock.
        var expected = new List<string>();
        // Things that unlock below level 2 are left out because the marks begin there. Inactive
        // rooms are searched too, or furniture in rooms that are not on show would be missed.
        foreach (var interior in EngineObject.FindObjectsOfType<RoomInterior>(includeInactive: true))
            foreach (var item in interior.interiorItems)
                expected.AddRange(item.components.Where(c => c.levelToUnlock >= 2).Select(c => $"{c.levelToUnlock} interior {item.interiorItemType} {c.id} in {interior.roomType}"));
        // Goes through the enum's own values, so a slot added later is checked without a change
        // here.
        foreach (var slot in Enum.GetValues<PetClothItemType>())
            expected.AddRange(LevelUpRewardCatalogue.SlotItems(slot).Where(i => i.levelToUnlock >= 2).Select(i => $"{i.levelToUnlock} wearable {slot} {i.id}"));
        expected.AddRange(ShopTypeSO.LoadFoodPages().Where(s => s.levelToUnlock >= 2).Select(s => $"{s.levelToUnlock} shop {s.ID}"));

        // These lines must be worded exactly like the expected ones above, since the two lists are
        // compared as text. A change to one format needs the same change in the other. A kind that
        // is neither furniture nor wearable is read as a shop.
        var listed = levels.SelectMany(l => l.levelRevards.Select(u => u.levelRewardType switch
        {
            LevelRewardType.Interior => $"{l.levelToUnlock} interior {u.interiorItem!.interiorItemType} {u.interiorComponent!.id} in {u.roomType}",
            LevelRewardType.PetCastomisation => $"{l.levelToUnlock} wearable {u.castinisationItem!.itemType} {u.castinisationItem.id}",
            _ => $"{l.levelToUnlock} shop {u.shopData!.ID}",
        })).ToList();
        // Both lists are sorted, so only their content counts, repeats included: a thing left out,
        // listed twice or put at the wrong level fails. Ordinal order keeps the sorting apart from
        // the machine's culture.
        Assert.Equal(expected.OrderBy(s => s, StringComparer.Ordinal), listed.OrderBy(s => s, StringComparer.Ordinal));
        Assert.All(levels.SelectMany(l => l.levelRevards), u => Assert.NotNull(u.icon));
        Assert.All(levels.SelectMany(l => l.levelRevards), u => Assert.DoesNotContain("^", u.GetLocalisedItemName()));
        // The panel has a fixed number of cards, so a level with more unlocks than that could not
        // show them all.
        Assert.True(levels.Max(l => l.levelRevards.Length) <= LevelRewardPanelBuilder.Cards);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void AFileThatCannotBeReadASecondFileForALevelAndAnUnlockOfNothingAreLoggedAndLeftOut()
    {
        using var house = new HouseFixture();
        var hat = new HatItemSO { id = 3, itemName = "Шляпа", itemType = PetClothItemType.Hat };
        var shop = new ShopTypeSO { ID = 1, shopName = "Фрукты" };
        // Knows one wearable, hat 3, and returns null for the rest, so hat 9 in the first text is
        // an unlock of nothing.
        PetCustomizationBaseItemSO? Wearable(PetClothItemType slot, int id) => slot == PetClothItemType.Hat && id == 3 ? hat : null;
        // The first text has five unlocks, of which hat 3 and shop 1 can be found. The next is
        // broken JSON, the third repeats level 5, and the last, for level 2, shows that reading
        // goes on after the bad ones.
        var files = new List<(string, string?)>
        {
            ("a", """{ "levelToUnlock": 5, "moneyReward": 90, "levelRevards": [ { "levelRewardType": 0, "itemSlot": 5, "itemId": 3 }, { "levelRewardType": 0, "itemSlot": 5, "itemId": 9 }, { "levelRewardType": 2, "shopId": 1 }, { "levelRewardType": 1, "interiorType": 0, "itemId": 0 }, { "levelRewardType": 7 } ] }"""),
            ("b", "{ not json"),
            ("c", """{ "levelToUnlock": 5, "moneyReward": 1 }"""),
            ("d", """{ "levelToUnlock": 2, "moneyReward": 50 }"""),
        };

        // No rooms are passed, so the furniture in the first text cannot be found.
        var levels = LevelUpRewardCatalogue.Read(files, Array.Empty<RoomInterior>(), new[] { shop }, Wearable, icons: false);

        // Level 5 was read before level 2, so the result is sorted by level and not left in file
        // order.
        Assert.Equal(new[] { 2, 5 }, levels.Select(l => l.levelToUnlock));
        var five = levels[1];
        // The first file for a level wins: 90 coins are kept and the later file's 1 is dropped.
        Assert.Equal(90, five.moneyReward);
        Assert.Equal(new[] { LevelRewardType.PetCastomisation, LevelRewardType.Shop }, five.levelRevards.Select(u => u.levelRewardType));
        Assert.Same(hat, five.levelRevards[0].castinisationItem);
        var errors = house.Log.Messages(LogLevel.Error).ToList();
        // Three errors come from the first text, for hat 9, the furniture and kind 7, and one each
        // from the broken and the repeated file. The exact count shows that good entries log
        // nothing.
        Assert.Equal(5, errors.Count);
        Assert.Contains(errors, e => e.Contains("b is not a level file"));
        Assert.Contains(errors, e => e.Contains("c is a second file for level 5"));
        Assert.Contains(errors, e => e.Contains("the wearable Hat 9"));
        Assert.Contains(errors, e => e.Contains("the furniture Кресло 0"));
        Assert.Contains(errors, e => e.Contains("no known kind (7)"));
    }

    // ---- the panel ----

    sealed class Panel : IDisposable
    {
        public readonly HouseFixture House = new();
        public readonly LevelupRewardUI Ui;
        public readonly GameObject Double, Info, MissOut, LockStar, Shine, BirthdayCover;
        public readonly LevelRevardItemUI[] Cards = new LevelRevardItemUI[3];

        /// <summary>
        /// The remote value and the doubler are set before the panel's component is made, so they
        /// hold from its first moment. With null the remote value is not set at all.
        /// </summary>
        public Panel(string? remote = null, bool doubler = false)
        {
            if (remote is not null) House.AnalyticsService.SetRemoteValue(AdMobRemoteConfig.RewardTypeAmountKey, remote);
            House.Manager.Is2X = doubler;
            var root = new GameObject("Panel");
            Ui = root.AddComponent<LevelupRewardUI>();
            GameObject Child(string name)
            {
                var go = new GameObject(name);
                go.transform.SetParent(root.transform, false);
                return go;
            }
            Label Text(string name) => Child(name).AddComponent<Label>();
            Ui.levelTxt = Text("Level");
            Ui.moneyRewardTxt = Text("Coins");
            Ui.openStaffMenuNameTxt = Text("Caption");
            Ui.doubleButtonText = Text("DoubleText");
            // The fixture's fields and the panel's point at the same objects, so a test sees
            // directly what the panel switches on and off.
            Ui.doubleButton = Double = Child("Double");
            Ui.doubleInfo = Info = Child("Info");
            Ui.missOutButton = MissOut = Child("MissOut");
            Ui.lockStar = LockStar = Child("LockStar");
            Ui.lockMoney = Child("LockMoney");
            Ui.lockOpenedStaff = Child("LockStaff");
            Ui.lockIcon1 = Child("Lock1");
            Ui.lockIcon2 = Child("Lock2");
            Ui.birthdayCloseBack = BirthdayCover = Child("BirthdayCover");
            Ui.lockOpenedbirthdayStaff = Child("BirthdayText");
            Ui.starShine = Shine = Child("Shine");
            // Three cards, one more than the two unlocks a test level has by default, so tests can
            // see the spare card being hidden.
            for (int i = 0; i < Cards.Length; i++)
            {
                Cards[i] = Child("Card" + i).AddComponent<LevelRevardItemUI>();
                Cards[i].itemName = Cards[i].gameObject.AddComponent<Label>();
            }
            Ui.levelRevardItems = Cards;
            // One frame goes by before a test uses the panel, so its components' first-frame work
            // is done by then.
            House.Game.Frames(1);
        }

        public PlayerDataManager Data => House.Manager;

        /// <summary>
        /// Loads the record afresh with a new manager on each call, so the result is the gold in
        /// storage at that moment, whatever the running manager holds.
        /// </summary>
        public int SavedGold()
        {
            var reader = new GameObject("Reader").AddComponent<PlayerDataManager>();
            reader.LoadData();
            return reader.PlayerGold;
        }

        public void Dispose() => House.Dispose();
    }

    /// <summary>
    /// Builds a level with shop unlocks only, which need no room or wearable; a test that wants a
    /// full or empty row of cards can change their number.
    /// </summary>
    static LevelUpRewardSO Level(int level, int coins, bool birthday = false, int cards = 2) => new()
    {
        levelToUnlock = level,
        moneyReward = coins,
        isBirthday = birthday,
        levelRevards = Enumerable.Range(0, cards).Select(i => new LevelRevardInfo
        {
            levelRewardType = LevelRewardType.Shop,
            shopData = new ShopTypeSO { ID = i, shopName = "Фрукты" },
        }).ToArray(),
    };

    /// <summary>
    /// Reads a count below zero as none, so that the first potion given still shows as a rise of
    /// one.
    /// </summary>
    static int Potions(PlayerDataManager data) => Math.Max(0, data.GetPotionCount(PotionType.Energy));

    /// <summary>
    /// The remote kind decides the video's bonus on a level of 50 coins. Kind 0 adds another 50 and
    /// shows 100; kind 1 adds 100 and shows 150; kind 2, and 7 above it, add one energy potion and
    /// leave 50 on show. A negative number or a text that is not a number acts like 0.
    /// </summary>
    [Theory]
    [InlineData("0", 50, "100", 0)]
    [InlineData("1", 100, "150", 0)]
    [InlineData("2", 0, "50", 1)]
    [InlineData("7", 0, "50", 1)]
    [InlineData("-1", 50, "100", 0)]
    [InlineData("not a number", 50, "100", 0)]
    public void ALevelOfFiftyPaysItsCoinsAtOnceAndTheVideoAddsWhatTheRemoteKindSays(string remote, int bonusCoins, string shownAfterVideo, int potions)
    {
        using var panel = new Panel(remote);
        int before = panel.Data.PlayerGold;
        // Potions are compared with the count before the level, so the test does not depend on how
        // many a new record holds.
        int potionsBefore = Potions(panel.Data);

        // Pays the level's own coins straight away; the video can only add to them.
        panel.Ui.NewLevel(Level(4, 50));
        Assert.Equal(before + 50, panel.Data.PlayerGold);
        Assert.Equal("50", panel.Ui.moneyRewardTxt!.text);
        Assert.Equal("4", panel.Ui.levelTxt!.text);
        Assert.Equal("Unlocked", panel.Ui.openStaffMenuNameTxt!.text);
        Assert.True(panel.Shine.activeSelf);
        Assert.False(panel.LockStar.activeSelf);
        Assert.Equal(new[] { true, true, false }, panel.Cards.Select(c => c.gameObject.activeSelf));
        // No video is loaded here: only the way on.
        Assert.False(panel.Double.activeSelf);
        Assert.False(panel.Info.activeSelf);
        Assert.True(panel.MissOut.activeSelf);
        // Paid for good at once: a quit now keeps the coins.
        Assert.Equal(before + 50, panel.SavedGold());

        // Called directly, as if a video had just ended, since none is loaded. The bonus is paid
        // and saved in this call, after which the panel shows the info instead of the way on.
        panel.Ui.VideoComplete();
        Assert.Equal(before + 50 + bonusCoins, panel.Data.PlayerGold);
        Assert.Equal(shownAfterVideo, panel.Ui.moneyRewardTxt.text);
        Assert.Equal(potionsBefore + potions, Potions(panel.Data));
        Assert.True(panel.Info.activeSelf);
        Assert.False(panel.MissOut.activeSelf);
        Assert.Equal(before + 50 + bonusCoins, panel.SavedGold());
        Assert.Equal(1, panel.House.AnalyticsService.EventNames.Count(e => e == "rw_level_up_done"));
    }

    /// <summary>
    /// The doubler turns 50 into 100 within the level's own payment. The remote kind 1, which would
    /// add 100 after a video, plays no part, as no video is offered.
    /// </summary>
    [Fact]
    public void WithTheCoinDoublerALevelOfFiftyPaysAHundredAndOffersNoBonus()
    {
        using var panel = new Panel("1", doubler: true);
        int before = panel.Data.PlayerGold;
        panel.Ui.NewLevel(Level(4, 50));
        Assert.Equal(before + 100, panel.Data.PlayerGold);
        Assert.Equal("100", panel.Ui.moneyRewardTxt!.text);
        Assert.False(panel.Double.activeSelf);
        Assert.False(panel.MissOut.activeSelf);
        Assert.True(panel.Info.activeSelf);
    }

    [Fact]
    public void ALevelAheadShowsLockedWithItsLocksAndPaysNothingAndAClosedBirthdayShowsNoCards()
    {
        using var panel = new Panel();
        int before = panel.Data.PlayerGold;

        // Only a look at a level not yet reached: the locks and the sum are shown, but the gold is
        // not touched.
        panel.Ui.ShowRewardInfo(Level(9, 120), isClose: true, isBirthday: false);
        Assert.Equal("Locked", panel.Ui.openStaffMenuNameTxt!.text);
        Assert.Equal("120", panel.Ui.moneyRewardTxt!.text);
        Assert.True(panel.LockStar.activeSelf);
        Assert.False(panel.Shine.activeSelf);
        Assert.False(panel.BirthdayCover.activeSelf);
        Assert.Equal(new[] { true, true, false }, panel.Cards.Select(c => c.gameObject.activeSelf));
        // A video's end after a mere look pays nothing, because no level was paid through NewLevel
        // for it to add to.
        panel.Ui.VideoComplete();
        Assert.Equal(before, panel.Data.PlayerGold);

        // The level has two unlocks, yet all three cards stay hidden behind the birthday cover, so
        // a closed birthday does not give away its gifts.
        panel.Ui.ShowRewardInfo(Level(21, 500, birthday: true), isClose: true, isBirthday: true);
        Assert.True(panel.BirthdayCover.activeSelf);
        Assert.All(panel.Cards, c => Assert.False(c.gameObject.activeSelf));
        Assert.Contains("Уровень закрыт - ничего не покажу!", panel.House.Log.Messages(LogLevel.Info));

        // The same panel is used again after two locked views, so this also checks that the locks
        // are taken off. Looking at an open level pays nothing either.
        panel.Ui.ShowRewardInfo(Level(3, 60), isClose: false, isBirthday: false);
        Assert.Equal("Unlocked", panel.Ui.openStaffMenuNameTxt.text);
        Assert.False(panel.LockStar.activeSelf);
        Assert.True(panel.Shine.activeSelf);
        Assert.Equal(before, panel.Data.PlayerGold);
    }
}
