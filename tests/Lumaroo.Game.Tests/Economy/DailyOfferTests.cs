/*
 * Checks when the present boxes show and jump, and what watching their video pays out.
 * DailyOfferFixture wires the controller to its canvases, boxes and popup on top of AdsGame. Tests
 * then change rooms through Move or raise RoomSwitcher's reports, advance the game by frames, and
 * read the boxes' active state or the jump counter.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The present boxes on their own, on the scripted advertising network with the house's placements set up.</summary>
public sealed class DailyOfferFixture : IDisposable
{
    public readonly AdsGame Ads;
    public readonly DailyOfferController Offer;
    public readonly GameObject LivingBox, ToiletBox, Back, Popup;
    public readonly CanvasesController Canvases;

    public DailyOfferFixture(bool videoReady = true, RoomType room = RoomType.Livingroom, Dictionary<string, string>? remote = null)
    {
        Ads = new AdsGame(remote);
        // Home is the step that makes a video ready; without it the boxes stay hidden until a test
        // calls it later.
        if (videoReady) Ads.Home();
        Ads.Manager.CurrentLocation = room;
        Canvases = new GameObject("Canvases").AddComponent<CanvasesController>();
        Canvases.livingroomSettingsCanvas = new GameObject("LivingSettings").AddComponent<CanvasGroup>();
        Canvases.toiletRoomSettingsCanvas = new GameObject("ToiletSettings").AddComponent<CanvasGroup>();
        // Alpha 0 stands for shut settings and 1 for open ones, so both canvases start shut.
        Canvases.livingroomSettingsCanvas.alpha = 0f;
        Canvases.toiletRoomSettingsCanvas.alpha = 0f;
        LivingBox = Off("LivingBox");
        ToiletBox = Off("ToiletBox");
        Back = Off("Back");
        Popup = Off("Popup");
        Offer = new GameObject("Offer").AddComponent<DailyOfferController>();
        Offer.canvasesController = Canvases;
        Offer.livingroomBox = LivingBox;
        Offer.toiletBox = ToiletBox;
        Offer.popupBack = Back;
        Offer.dailyOfferRewardPopup = Popup;
        // Init comes last because it works from the room and references set above. Tests expect
        // the box to be out as soon as the constructor returns, with no frame in between.
        Offer.Init();
    }

    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Game => Ads.Game;

    /// <summary>The room switcher's report of a move.</summary>
    public void Move(RoomType to)
    {
        // The old room is read before it is overwritten, and the record changes before the report,
        // so a listener that looks at CurrentLocation finds the new room.
        var from = Data.CurrentLocation;
        Data.CurrentLocation = to;
        RoomSwitcher.RaiseRoomSwitched(from, to);
    }

    /// <summary>Runs <paramref name="seconds"/> and gives the times, from now, at which a box jumped.</summary>
    public List<double> JumpsWithin(float seconds)
    {
        var times = new List<double>();
        int frames = (int)MathF.Ceiling(seconds / Game.FrameTime);
        for (int i = 1; i <= frames; i++)
        {
            // A jump is noticed by the counter changing across one frame. Its time is the frame
            // number times the frame length, rounded to a tenth so that it can be compared with
            // values like 11.5.
            int before = Offer.Jumps;
            Game.Frame();
            if (Offer.Jumps != before) times.Add(Math.Round(i * Game.FrameTime, 1));
        }
        return times;
    }

    static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Ads.Dispose();
}

public class DailyOfferTests
{
    [Fact]
    public void TheBoxJumpsSoonAfterTheStartThenAfterTenSecondsAndThenOnlyAfterThePauseAndARoomChange()
    {
        using var f = new DailyOfferFixture();
        // The 60 s pause after the second jump ends at 71.5 s, well inside these 100 s, yet no
        // third jump comes without a room change.
        Assert.Equal(new[] { 1.5, 11.5 }, f.JumpsWithin(100f));

        f.Move(RoomType.Kitchen);
        Assert.Empty(f.JumpsWithin(20f));
        f.Move(RoomType.Livingroom);
        // Times count from the start of this call, so 1.5 and 11.5 mean the whole sequence began
        // again on the return.
        Assert.Equal(new[] { 1.5, 11.5 }, f.JumpsWithin(30f));
    }

    [Fact]
    public void ARoomChangeBeforeThePauseHasEndedGivesOneJumpTenSecondsIn()
    {
        using var f = new DailyOfferFixture(room: RoomType.Toilet);
        Assert.Equal(new[] { 1.5, 11.5 }, f.JumpsWithin(12f));
        // This brings the clock to 32 s, so the move falls inside the pause that lasts until 71.5
        // s. The empty window ends at 62 s and the last one at 92 s.
        f.JumpsWithin(20f);
        f.Move(RoomType.Livingroom);
        Assert.Empty(f.JumpsWithin(30f));
        // The pause ends 60 s after the jump: the room change before it counts, so its timer runs on from there.
        Assert.Single(f.JumpsWithin(30f));
    }

    /// <summary>
    /// Columns: video ready, room, settings open, living room box shown, toilet box shown.
    /// </summary>
    public static TheoryData<bool, RoomType, bool, bool, bool> VisibilityCases => new()
    {
        { true, RoomType.Livingroom, false, true, false },
        { true, RoomType.Toilet, false, false, true },
        { true, RoomType.Kitchen, false, false, false },
        { true, RoomType.Livingroom, true, false, false },
        { true, RoomType.Toilet, true, false, false },
        { false, RoomType.Livingroom, false, false, false },
        { false, RoomType.Toilet, false, false, false },
    };

    [Theory]
    [MemberData(nameof(VisibilityCases))]
    public void EachBoxShowsInItsRoomWhileTheVideoIsReadyAndTheRoomsSettingsAreShut(bool video, RoomType room, bool settingsOpen, bool living, bool toilet)
    {
        using var f = new DailyOfferFixture(video, room);
        f.Game.Frames(3);
        if (settingsOpen)
        {
            f.Canvases.livingroomSettingsCanvas!.alpha = 1f;
            f.Canvases.toiletRoomSettingsCanvas!.alpha = 1f;
        }
        // The alphas were changed by hand without any report, so the check is called directly.
        f.Offer.CheckBox();
        Assert.Equal(living, f.LivingBox.activeSelf);
        Assert.Equal(toilet, f.ToiletBox.activeSelf);
    }

    [Fact]
    public void TheWardrobeAndTheSettingsScreenHideTheBoxesAndClosingTheScreenBringsThemBack()
    {
        using var f = new DailyOfferFixture();
        Assert.True(f.LivingBox.activeSelf);
        f.Move(RoomType.Wardrobe);
        f.Game.Frames(2);
        Assert.False(f.LivingBox.activeSelf);
        f.Move(RoomType.Livingroom);
        Assert.True(f.LivingBox.activeSelf);

        RoomSwitcher.RaiseRoomSettingsActive(true);
        Assert.False(f.LivingBox.activeSelf);
        RoomSwitcher.RaiseRoomSettingsActive(false);
        Assert.True(f.LivingBox.activeSelf);
        // Unlike the room settings' report, the map's report must leave the box showing.
        RoomSwitcher.RaiseMapActive(true);
        Assert.True(f.LivingBox.activeSelf);
    }

    [Fact]
    public void AVideoThatLoadsAfterTheStartBringsTheBoxOut()
    {
        using var f = new DailyOfferFixture(videoReady: false);
        Assert.False(f.LivingBox.activeSelf);
        // No room change or CheckBox call follows, so the controller has to notice the loaded
        // video by itself within two frames.
        f.Ads.Home();
        f.Game.Frames(2);
        Assert.True(f.LivingBox.activeSelf);
    }

    [Fact]
    public void AWatchedVideoAddsExactlyTenCrystalsSavedAndShowsThePopup()
    {
        using var f = new DailyOfferFixture();
        int crystals = f.Data.PlayerCristals;
        f.Offer.OfferPlay();
        f.Ads.Network.WatchToEnd();
        f.Game.Frames(2);
        Assert.Equal(crystals + 10, f.Data.PlayerCristals);
        Assert.True(f.Popup.activeSelf);
        Assert.True(f.Back.activeSelf);
        Assert.Equal(1, f.Ads.Count("rw_present_start"));
        Assert.Equal(1, f.Ads.Count("rw_present_done"));

        // A second manager loads the stored record, which proves the crystals were saved and not
        // only changed in memory.
        var saved = new GameObject("Reader").AddComponent<PlayerDataManager>();
        saved.LoadData();
        Assert.Equal(crystals + 10, saved.PlayerCristals);

        f.Offer.CloseRewardPopup();
        Assert.False(f.Popup.activeSelf);
        Assert.False(f.Back.activeSelf);
    }

    [Fact]
    public void ATapIsIgnoredWhileTheRulesForbidThePresentsVideo()
    {
        // The video is loaded here, so only the disabled placement can stop the tap. WatchToEnd is
        // still called to show that no popup follows.
        using var f = new DailyOfferFixture(remote: new() { ["ads_rv_onPresent"] = "{\"isEnabled\":false}" });
        f.Offer.OfferPlay();
        f.Ads.Network.WatchToEnd();
        f.Game.Frames(2);
        Assert.False(f.Popup.activeSelf);
        Assert.Equal(0, f.Ads.Count("rw_present_start"));
    }
}
