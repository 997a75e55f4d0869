/*
 * Drives the progress map, its level-up panel and the birthday show through the home scene,
 * stepping game time to either side of the moments when something should change. AtLevel seeds a
 * record one point short of the next level, so AddExpirience(1f) starts a level-up on demand;
 * other tests open the map or the show directly through the switcher. MarkOf, Map and Show search
 * the live scene, so they need a running house. Gold is read before an action and compared
 * afterwards, to tell a reward that is paid from one that is only shown.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The progress map, the level-up panel and the birthday show in the real home scene, on the fake clock.</summary>
public class ProgressMapSceneTests
{
    static ProgressMapController Map => EngineObject.FindObjectOfType<ProgressMapController>()!;
    /// <summary>
    /// Single throws unless exactly one mark stands for the level, so a doubled or missing mark
    /// fails here.
    /// </summary>
    static LevelItemUI MarkOf(int level) => Map.levelItemsUI.Single(m => m.GetLevelToUnlock() == level);
    static HappyBirthdayController Show => EngineObject.FindObjectOfType<HappyBirthdayController>()!;

    static bool Playing(int sound)
    {
        var audio = AudioManager.Instance!;
        var clips = audio.GetSoundById(sound)!.clips;
        // A sound can have several clips, so it counts as playing when any area source is playing
        // any one of them.
        return audio.areaSounds.Any(s => s.isPlaying && clips.Contains(s.clip));
    }

    /// <summary>
    /// Depth is dropped, as the marks and the pet's icon are compared only within the plane of the
    /// map.
    /// </summary>
    static Vector2 Local(Transform t) => new(t.localPosition.X, t.localPosition.Y);

    /// <summary>A record one point of experience short of <paramref name="level"/> + 1.</summary>
    static Action<PlayerDataManager> AtLevel(int level) => d =>
    {
        // The microphone's question of the start does not stand over the map or the show.
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
        // The level is set first, so that the experience limit is read with the new level in
        // place.
        d.PetLevel = level;
        d.PetExperienceCurrent = d.PetExperienceeMax - 1f;
    };

    /// <summary>
    /// Levels 1 and 3 expect the same scroll; beyond them the value falls as the level rises.
    /// </summary>
    [Theory]
    [InlineData(1, 5880f)]
    [InlineData(3, 5880f)]
    [InlineData(5, 5408f)]
    [InlineData(10, 4818f)]
    public void TheMapOpensScrolledToThePetsLevel(int level, float scroll)
    {
        using var house = new HomeSceneFixture(AtLevel(level));
        house.Switcher.ActiveMap(true);
        house.Game.Frames(2);
        Assert.Equal(scroll, Map.progressMapUI!.scrollViewContent!.anchoredPosition.Y);
        // The pet's mark is in view there, and the pet's icon stands over it.
        if (level > 1) Assert.Equal(Local(MarkOf(level).transform) + new Vector2(0f, 120f), Local(Map.petIcon!));
        var view = (RectTransform)Map.progressMapUI.scrollViewContent.parent!;
        // Level 1 is judged by the pet's icon instead of a mark, just as the placement check above
        // leaves it out.
        var mark = HomeSceneFixture.Centre(level > 1 ? MarkOf(level).gameObject : Map.petIcon!.gameObject);
        var corners = new Vector3[4];
        view.GetWorldCorners(corners);
        // Only the height is compared, between the view's bottom-left and top-right corners.
        Assert.InRange(mark.Y, corners[0].Y, corners[2].Y);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ANewLevelPlaysThePopupThenTheJumpThenPaysAndOpensItsPanel()
    {
        using var house = new HomeSceneFixture(AtLevel(3));
        var ui = Map.progressMapUI!;
        var mark = MarkOf(4);
        // The starting place is kept so that the later checks can tell an icon at rest from one on
        // its way and one that has landed.
        var start = Local(Map.petIcon!);
        int gold = house.Data.PlayerGold;
        Assert.True(mark.darkMask!.activeSelf);

        house.Data.AddExpirience(1f);
        // A single frame is enough for the new level and its pop-up; the times below are counted
        // from about here.
        house.Game.Frame();
        Assert.Equal(4, house.Data.PetLevel);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        Assert.True(ui.newLevelPopup!.activeSelf);
        Assert.Equal("4", ui.newLevelTxt!.text);
        Assert.True(Playing(ProgressMapController.PopupSound));
        // The marks still answer while the pop-up is up; they are held only once it closes.
        Assert.True(mark.button!.interactable);

        // The two runs stop on either side of 5 s: nothing is paid at 4.9 s, and the 70 coins are
        // there at 5.1 s.
        house.Game.Run(4.9f);
        Assert.Equal(gold, house.Data.PlayerGold);
        house.Game.Run(0.2f);
        // At 5 s: the marks and the bar's buttons are held, the coins are paid, the mark is lit.
        Assert.False(ui.newLevelPopup.activeSelf);
        Assert.False(mark.button.interactable);
        Assert.False(ui.botElem!.activeSelf);
        Assert.False(ui.exitBtn!.gameObject.activeSelf);
        Assert.Equal(gold + 70, house.Data.PlayerGold);
        Assert.False(mark.darkMask.activeSelf);
        Assert.Equal(start, Local(Map.petIcon!));

        house.Game.Run(1f);
        // At 6 s: the jump's sound and the icon on its way.
        Assert.True(Playing(ProgressMapController.JumpSound));
        Assert.True(Map.petJumpAmin!.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        // The icon stands 120 above a mark, as it does when the map opens, so this is where the
        // jump must end.
        var end = Local(mark.transform) + new Vector2(0f, 120f);
        // Being at neither end shows that the icon is moving, not switched from one mark to the
        // next.
        Assert.NotEqual(start, Local(Map.petIcon!));
        Assert.NotEqual(end, Local(Map.petIcon!));

        house.Game.Run(1f);
        Assert.Equal(end, Local(Map.petIcon!));
        // The icon has landed at about 7.1 s but the panel is still closed, which fixes their
        // order.
        Assert.False(ui.newLevelReward!.activeSelf);
        house.Game.Run(0.25f);
        // At 7.2 s: the panel, and the map usable again.
        Assert.True(ui.newLevelReward.activeSelf);
        var panel = Map.levelupRewardController!;
        Assert.Equal("4", panel.levelTxt!.text);
        Assert.Equal("70", panel.moneyRewardTxt!.text);
        Assert.True(panel.coinsFlyIn!.activeInHierarchy);
        Assert.Equal(8, panel.levelRevardItems.Count(c => c.gameObject.activeSelf));
        Assert.True(mark.button.interactable);
        Assert.True(ui.botElem.activeSelf);
        Assert.True(ui.exitBtn.gameObject.activeSelf);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ALevelWithoutAMarkIsLoggedLeavesTheIconWhereItIsAndOpensNoPanel()
    {
        using var house = new HomeSceneFixture(AtLevel(3));
        var start = Local(Map.petIcon!);
        int gold = house.Data.PlayerGold;
        house.Switcher.ActiveMap(true);
        // The level-up is called directly with a level that has no mark; the pet's own level stays
        // at 3.
        Map.PetLevelup(61);
        // Eight seconds outlast the whole normal sequence, so a late payment or panel would show
        // up.
        house.Game.Run(8f);
        Assert.Equal(start, Local(Map.petIcon!));
        Assert.Equal(gold, house.Data.PlayerGold);
        Assert.False(Map.progressMapUI!.newLevelReward!.activeSelf);
        // The marks and the bar must be usable at the end even though the level had nowhere to
        // jump to.
        Assert.True(MarkOf(4).button!.interactable);
        Assert.True(Map.progressMapUI.botElem!.activeSelf);
        Assert.Contains(house.Errors, e => e.Contains("no mark for level 61"));
    }

    [Fact]
    public void AMarkAheadShowsItsLevelLockedAndPaysNothingAndAReachedOneShowsItOpen()
    {
        using var house = new HomeSceneFixture(AtLevel(3));
        house.Switcher.ActiveMap(true);
        house.Game.Frames(2);
        int gold = house.Data.PlayerGold;
        var panel = Map.levelupRewardController!;

        house.Tap("Level5");
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("Locked", panel.openStaffMenuNameTxt!.text);
        Assert.True(panel.lockStar!.activeSelf && panel.lockOpenedStaff!.activeSelf && panel.lockMoney!.activeSelf);
        // The panel shows the amount of a locked level, while the gold check below shows that it
        // is not handed out.
        Assert.Equal("80", panel.moneyRewardTxt!.text);
        Assert.False(panel.coinsFlyIn!.activeSelf);
        Assert.Equal(gold, house.Data.PlayerGold);

        house.Tap("MissOutButton");
        Assert.False(panel.gameObject.activeSelf);
        house.Tap("Level3");
        Assert.Equal("Unlocked", panel.openStaffMenuNameTxt.text);
        Assert.False(panel.lockStar.activeSelf);
        // Level 3 is the pet's own level, so it counts as reached, yet looking at it again pays
        // nothing: the payment belongs to the level-up.
        Assert.Equal(gold, house.Data.PlayerGold);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ABirthdayLevelIsPaidThroughTheBirthdayPanelAndOpensTheShowWhoseGiftShowsItsReward()
    {
        // One point takes the pet from 20 to 21, which is a birthday level.
        using var house = new HomeSceneFixture(AtLevel(20));
        int gold = house.Data.PlayerGold;
        house.Data.AddExpirience(1f);
        // By 7.3 s an ordinary level would have its panel open. Here the sequence has paid 500,
        // closed the map and opened the show in its place.
        house.Game.Run(7.3f);
        Assert.Equal(21, house.Data.PetLevel);
        Assert.Equal(gold + 500, house.Data.PlayerGold);
        Assert.True(house.Switcher.IsHappyBirthdayActive);
        Assert.False(Map.progressMapUI!.newLevelReward!.activeSelf);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.happyBirthdayCanvas));
        Assert.Equal("LivingRoom", house.PetRoom);

        // The room's clip brings the table and the box; once the box has landed the show can be left.
        house.Game.Run(9f);
        var show = Show;
        Assert.True(show.boxColl!.gameObject.activeInHierarchy);
        Assert.True(show.endBtn!.activeSelf);
        Assert.True(show.confetyEffect!.activeSelf);

        // A press that begins over a control is not a tap on the box.
        var cover = InterfaceKitCover();
        TapBox(house);
        Assert.False(show.levelUpRevardPopup!.activeSelf);
        EngineObject.Destroy(cover);
        // The frame lets the destruction take effect; until then the cover could still catch the
        // next tap.
        house.Game.Frame();

        TapBox(house);
        Assert.True(show.levelUpRevardPopup.activeSelf);
        Assert.False(show.roomAnim!.enabled);
        var panel = (LevelupRewardUI)show.levelupRewardController!;
        Assert.Equal("21", panel.levelTxt!.text);
        Assert.Equal("Unlocked", panel.openStaffMenuNameTxt!.text);
        // The gift only displays the reward. The total is still 500 up, so the level is not paid
        // twice.
        Assert.Equal(gold + 500, house.Data.PlayerGold);

        // Going on ends the show too.
        house.Tap("BirthdayLevelupReward/Window/MissOutButton");
        Assert.False(house.Switcher.IsHappyBirthdayActive);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.happyBirthdayCanvas));
        Assert.False(show.hbObj!.activeSelf);
        Assert.Empty(house.Errors);
    }

    /// <summary>
    /// Lays a stretched, almost invisible button over the screen, so that a press begins on a
    /// control wherever it lands. The canvas's own object is returned, because destroying it takes
    /// the cover with it.
    /// </summary>
    static GameObject InterfaceKitCover()
    {
        var canvas = Lumaroo.Scenes.Kit.InterfaceKit.Canvas("Cover", 100);
        var cover = Lumaroo.Scenes.Kit.InterfaceKit.Box(canvas.rectTransform, "Cover", null, Color.white.WithAlpha(0.01f));
        cover.rectTransform.Stretch();
        cover.raycastTarget = true;
        cover.gameObject.AddComponent<Button>();
        return canvas.gameObject;
    }

    static void TapBox(HomeSceneFixture house) => house.TapInRoom("GiftBoxTapArea");

    [Fact]
    public void TheBirthdayShowsTimelineAndAShowClosedEarlyNeverShowsTheStreamer()
    {
        // Level 21 has a birthday, so the show can run without logging an error.
        using var house = new HomeSceneFixture(AtLevel(21));
        var show = Show;
        // The streamer is off until late in the show, so it is reached through the canvas's
        // transform, which also finds inactive children.
        var streamer = GameObject.Find("HappyBirthdayCanvas")!.transform.Find("Streamer")!.gameObject;
        house.Switcher.ActiveHappyBirthday(true);
        // The two runs stop at 0.95 s and 1.05 s, on either side of the moment the show's objects
        // appear.
        house.Game.Run(0.95f);
        Assert.False(show.hbObj!.activeSelf);
        house.Game.Run(0.1f);
        Assert.True(show.hbObj.activeSelf && show.growupEffect!.activeSelf);
        Assert.False(show.petGrowupInfo!.activeSelf);
        // This brings the show to about 2.55 s: the growth notice is up and the streamer has yet
        // to come.
        house.Game.Run(1.5f);
        Assert.True(show.petGrowupInfo.activeSelf);
        Assert.False(streamer.activeSelf);
        // At about 6.55 s the notice has gone and the streamer has taken over with its sound.
        house.Game.Run(4f);
        Assert.False(show.petGrowupInfo.activeSelf);
        Assert.True(Playing(HappyBirthdayController.StripSound));
        Assert.True(streamer.activeSelf);
        house.Switcher.ActiveHappyBirthday(false);
        house.Game.Frames(2);

        // Again, closed at 2 s: everything goes at once and the rest never comes.
        house.Switcher.ActiveHappyBirthday(true);
        house.Game.Run(2f);
        Assert.True(show.hbObj.activeSelf);
        house.Switcher.ActiveHappyBirthday(false);
        // No frame is run after closing, so everything has to be switched off within the call
        // itself.
        Assert.False(show.hbObj.activeSelf || show.growupEffect.activeSelf || show.petGrowupInfo.activeSelf || show.endBtn!.activeSelf);
        // Eight more seconds go well past the time of the streamer, so a step left waiting from
        // the closed show would be caught.
        house.Game.Run(8f);
        Assert.False(streamer.activeSelf);
        Assert.False(show.petGrowupInfo.activeSelf);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.happyBirthdayCanvas));
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void EachKindOfCardOpensItsScreenOnItsThing()
    {
        using var house = new HomeSceneFixture(AtLevel(3));
        var panel = Map.levelupRewardController!;
        var level2 = Map.levelUpRewards.Single(l => l.levelToUnlock == 2);
        var level3 = Map.levelUpRewards.Single(l => l.levelToUnlock == 3);

        // Opens the map, taps the level's mark and then the card of the first reward that fits.
        // The card is picked by the reward's index, so the panel has to show its cards in the
        // order of the level's rewards. If none fits, FindIndex gives -1 and the indexing fails.
        // Each use also checks that the panel and the map have closed behind the card.
        void Open(LevelUpRewardSO level, Func<LevelRevardInfo, bool> which)
        {
            house.Switcher.ActiveMap(true);
            house.Game.Frames(2);
            house.Tap("Level" + level.levelToUnlock);
            int index = Array.FindIndex(level.levelRevards, u => which(u));
            house.TapAt(HomeSceneFixture.Centre(panel.levelRevardItems[index].gameObject));
            Assert.False(panel.gameObject.activeSelf);
            Assert.False(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        }

        // A wearable: the wardrobe, on that item.
        Open(level2, u => u.levelRewardType == LevelRewardType.PetCastomisation && u.itemSlot == PetClothItemType.Eyes);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.wardrobeCanvas));
        var wardrobe = house.Canvases.wardrobeCanvas!.GetComponent<WardrobeController>()!;
        Assert.Equal(PetClothItemType.Eyes, wardrobe.currentType);
        // The pet itself is checked as well as the wardrobe's page, so the item must have been put
        // on, not just its slot opened.
        Assert.Equal(1, EngineObject.FindObjectOfType<PetCastomizationManager>()!.currentCastomisationFasad!.GetActiveItem(PetClothItemType.Eyes)!.id);
        house.Switcher.ActiveWardrobe(false);
        house.Game.Frames(2);

        // A piece of furniture: its room and the room's settings, on that variant.
        house.Switcher.SwitchRoom(nameof(RoomType.Kitchen));
        // Starting from the kitchen means that the card itself must bring about the move to the
        // living room.
        house.Game.Frames(2);
        Open(level2, u => u.levelRewardType == LevelRewardType.Interior && u.interiorType == InteriorItemType.Пол);
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.livingroomSettingsCanvas));
        var settings = house.Canvases.livingroomSettingsCanvas!.GetComponent<RoomUIController>()!;
        Assert.Equal(InteriorItemType.Пол, settings.currInteriorItem!.interiorItemType);
        Assert.Equal(1, settings.currInteriorItem.activeComponent!.id);
        house.Switcher.ActiveRoomSettings(false, RoomType.Livingroom);
        house.Game.Frames(2);

        // The sink room's furniture: the sink room and its own settings screen, which the room switcher does not open.
        var level4 = Map.levelUpRewards.Single(l => l.levelToUnlock == 4);
        // The record was seeded at level 3, so the pet is raised by hand and the map set up again
        // before the mark of level 4 is used.
        house.Data.PetLevel = 4;
        Map.Init();
        Open(level4, u => u.levelRewardType == LevelRewardType.Interior && u.interiorType == InteriorItemType.Toothbrush);
        Assert.Equal(RoomType.SinkRoom, house.Data.CurrentLocation);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.sinkRoomSettingsCanvas));
        var sink = house.Canvases.sinkRoomSettingsCanvas!.GetComponent<RoomUIController>()!;
        Assert.Equal(InteriorItemType.Toothbrush, sink.currInteriorItem!.interiorItemType);
        Assert.Equal(2, sink.currInteriorItem.activeComponent!.id);
        // This screen is closed through the canvases, as the switcher has no part in it.
        house.Canvases.ActiveSinkroomSettingsCanvas(false);
        house.Switcher.SwitchRoom(nameof(RoomType.Toilet));
        house.Game.Frames(2);

        // A shop page: the shop, on that page.
        Open(level3, u => u.levelRewardType == LevelRewardType.Shop);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.shopCanvas));
        var shop = house.Canvases.shopCanvas!.GetComponent<ShopController>()!;
        // The open index is a position in the list of pages, while the ID names the page, so the
        // page is looked up before comparing.
        Assert.Equal(1, shop.shopType[shop.currentShopOpenIndex].ID);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void HowToPlayStartsTheTourAgainKeepingTheReminderSwitchedOffJustBefore()
    {
        using var house = new HomeSceneFixture();
        Assert.True(house.Data.DailyQuestNotification);
        house.Switcher.ActiveMap(true);
        house.Game.Frames(2);
        house.Tap("GameOptionsButton");
        Assert.True(GameObject.Find("GameOptions")!.activeSelf);
        house.Tap("QuestReminder");
        // The change is made right before the tour starts, so it tests whether a fresh setting
        // survives the change of scene.
        Assert.False(house.Data.DailyQuestNotification);

        house.Tap("HowToPlayButton");
        house.Game.Frames(3);
        Assert.Equal(ProgressMapController.TutorialScene, SceneManager.GetActiveScene().name);
        // The manager is fetched again through Instance, because the scene has changed since the
        // setting was made.
        Assert.False(PlayerDataManager.Instance!.DailyQuestNotification);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheBottomBarOpensThePetsInfoTheQuestAndTheOptionsOneAtATime()
    {
        using var house = new HomeSceneFixture();
        house.Switcher.ActiveMap(true);
        house.Game.Frames(2);
        var ui = Map.progressMapUI!;
        Assert.True(ui.dailyQuestNotification!.activeSelf);
        house.Tap("PetInfoButton");
        Assert.True(Map.isBotElemOpen);
        Assert.True(GameObject.Find("PetInfoPopup")!.activeSelf);
        house.Tap("GameOptionsButton");
        // The pattern holds only for an object that is found and switched on, so both a missing
        // and a hidden pop-up pass as closed.
        Assert.False(GameObject.Find("PetInfoPopup") is { activeSelf: true });
        Assert.True(GameObject.Find("GameOptions")!.activeSelf);
        Assert.Equal(3, ui.botMenus.Length);

        // Closing the options closes the bar and every sub-menu.
        house.Tap("GameOptions/CloseButton");
        Assert.False(Map.isBotElemOpen);
        Assert.All(ui.botMenus, m => Assert.False(m.activeSelf));
        house.Tap("MapExitButton");
        Assert.False(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void AShowAtALevelWithoutABirthdayLogsTheErrorAndItsPanelStillOffersTheWayOn()
    {
        // Level 22 has no birthday, so the show opens without a reward to look up.
        using var house = new HomeSceneFixture(AtLevel(22));
        var show = Show;
        house.Switcher.ActiveHappyBirthday(true);
        // Sixteen seconds let the room's clip finish, since the box takes a tap only after it has
        // landed.
        house.Game.Run(16f);
        TapBox(house);
        Assert.True(show.levelUpRevardPopup!.activeSelf);
        Assert.Contains("Не найден уровень и день рождения 22", house.Errors);
        var panel = (LevelupRewardUI)show.levelupRewardController!;
        // This button is what ends the show, so it must be offered even when the panel has no
        // reward to present.
        Assert.True(panel.missOutButton!.activeSelf);
        // The path picks out the birthday panel's button, as the map's own panel has one of the
        // same name.
        house.Tap("BirthdayLevelupReward/Window/MissOutButton");
        Assert.False(house.Switcher.IsHappyBirthdayActive);
        // Exactly one error means that the missing birthday is reported once and that leaving the
        // show adds no other.
        Assert.Single(house.Errors);
    }
}
