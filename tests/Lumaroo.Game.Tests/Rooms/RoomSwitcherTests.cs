/*
 * Checks the room switcher in a home scene: the room chosen at start, switches between rooms, the
 * panels that open over the house, and the back key that closes them. SwitcherEvents subscribes to
 * the switcher's static events and turns them into text lines, so a test compares one list to
 * prove what was announced and in which order. HomeSceneFixture supplies the scene, its canvases
 * and the back button's stack of exits. The recorder has to be created before the house, because
 * events may already fire while the house starts.
 */
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Rooms;

/// <summary>Writes down every event of the room switcher, in order, while it lives.</summary>
public sealed class SwitcherEvents : IDisposable
{
    public readonly List<string> Events = new();

    /// <summary>
    /// Kept in fields because unsubscribing needs the same delegate that was added; a new lambda
    /// written in Dispose would remove nothing.
    /// </summary>
    readonly RoomSwitcher.RoomSwitched onRoom;
    readonly RoomSwitcher.PanelActive onMap, onRoulette, onShop, onMiniGames, onBirthday, onIAP, onSettings;

    public SwitcherEvents()
    {
        onRoom = (from, to) => Events.Add($"Room {from}>{to}");
        // The text begins with the panel's name, followed by True or False. Tests build their
        // expected lines from it, such as "Shop True", so changing a word here breaks them.
        onMap = a => Events.Add("Map " + a);
        onRoulette = a => Events.Add("Roulette " + a);
        onShop = a => Events.Add("Shop " + a);
        onMiniGames = a => Events.Add("MiniGames " + a);
        onBirthday = a => Events.Add("HappyBirthday " + a);
        onIAP = a => Events.Add("IAP " + a);
        onSettings = a => Events.Add("RoomSettings " + a);
        RoomSwitcher.OnRoomSwitchedCullback += onRoom;
        RoomSwitcher.OnMapActiveCullback += onMap;
        RoomSwitcher.OnRouletteActiveCullback += onRoulette;
        RoomSwitcher.OnShopActiveCullback += onShop;
        RoomSwitcher.OnMiniGamesActiveCullback += onMiniGames;
        RoomSwitcher.OnHappyBirthdayActiveCullback += onBirthday;
        RoomSwitcher.OnIAPActiveCullback += onIAP;
        RoomSwitcher.OnRoomSettingsActiveCullback += onSettings;
    }

    public void Dispose()
    {
        // The events are static and outlive the test, so a recorder left subscribed would go on
        // writing down what later tests cause.
        RoomSwitcher.OnRoomSwitchedCullback -= onRoom;
        RoomSwitcher.OnMapActiveCullback -= onMap;
        RoomSwitcher.OnRouletteActiveCullback -= onRoulette;
        RoomSwitcher.OnShopActiveCullback -= onShop;
        RoomSwitcher.OnMiniGamesActiveCullback -= onMiniGames;
        RoomSwitcher.OnHappyBirthdayActiveCullback -= onBirthday;
        RoomSwitcher.OnIAPActiveCullback -= onIAP;
        RoomSwitcher.OnRoomSettingsActiveCullback -= onSettings;
    }
}

/// <summary>A music room that counts how often it is asked and answers as told.</summary>
public sealed class GatedMusicRoom : MusicRoomController
{
    public int asked;
    public bool answer = true;

    /// <summary>
    /// Replaces the real check of the pet's needs, so a test alone decides whether the room opens,
    /// and counts the questions, including those that lead to no switch.
    /// </summary>
    public override bool CanOpenMusicRoom()
    {
        asked++;
        return answer;
    }
}

public class RoomSwitcherStartTests
{
    /// <summary>
    /// The bathroom, the sink room and the health care room start as the toilet, the music room
    /// starts as the living room, and the other rooms listed start where they were saved.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Livingroom, RoomType.Livingroom, "LivingRoom")]
    [InlineData(RoomType.Kitchen, RoomType.Kitchen, "Kitchen")]
    [InlineData(RoomType.Toilet, RoomType.Toilet, "ToiletRoom")]
    [InlineData(RoomType.Badroom, RoomType.Badroom, "Bedroom")]
    [InlineData(RoomType.Wardrobe, RoomType.Wardrobe, "Wardrobe")]
    [InlineData(RoomType.Bathroom, RoomType.Toilet, "ToiletRoom")]
    [InlineData(RoomType.SinkRoom, RoomType.Toilet, "ToiletRoom")]
    [InlineData(RoomType.HealthCareRoom, RoomType.Toilet, "ToiletRoom")]
    [InlineData(RoomType.MusicRoom, RoomType.Livingroom, "LivingRoom")]
    public void TheSavedRoomIsMappedStoredAndShownAndOnlyTheKitchenIsAnnounced(RoomType saved, RoomType mapped, string roomObject)
    {
        using var events = new SwitcherEvents();
        using var house = new HomeSceneFixture(data => data.CurrentLocation = saved);

        Assert.Equal(mapped, house.Data.CurrentLocation);
        Assert.Equal(new[] { roomObject }, house.ActiveRooms);
        Assert.Equal(roomObject, house.PetRoom);
        Assert.Equal(System.Numerics.Vector3.Zero, house.Unicorn.localPosition);
        // The kitchen is announced as a move from the living room, although the pet was saved in
        // the kitchen.
        var expected = mapped == RoomType.Kitchen ? new[] { "Room Livingroom>Kitchen" } : Array.Empty<string>();
        Assert.Equal(expected, events.Events);
        Assert.Equal(mapped == RoomType.Kitchen, HomeSceneFixture.Shown(house.Canvases.kitchenCanvas));
        Assert.Empty(house.Errors);
    }

    /// <summary>
    /// The list opens in just one of the three cases: flag set and pet able to play. Sleep of 0
    /// keeps it shut despite the flag, and a rested pet without the flag stays in the house.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void BackFromAMiniGameTheListReopensSilentlyWhenItMay(bool cameFromMinigame, bool mayReopen)
    {
        using var events = new SwitcherEvents();
        // The list may reopen when the pet can still play; a tired pet keeps it shut.
        Action<PlayerDataManager>? tired = mayReopen ? null : d => d.SleepCurrent = 0f;
        using var house = new HomeSceneFixture(tired, cameFromMinigame: cameFromMinigame);
        var clicks = AudioManager.Instance!.repeatSound!;

        bool opens = cameFromMinigame && mayReopen;
        Assert.Equal(opens, HomeSceneFixture.Shown(house.Canvases.miniGamesCanvas));
        Assert.Equal(opens ? new[] { "MiniGames True" } : Array.Empty<string>(), events.Events);
        // Silently means without the click sound; the list's event is still raised.
        Assert.False(clicks.isPlaying);
        // Opened by the start and not by a tap, the list must still put its exit on the stack, so
        // that the back key can close it.
        Assert.Equal(opens, house.BackButton.stateSavers.Contains(house.Switcher.miniGamesExitBtn!));

        // Closing the list clears the flag, so the next start stays in the house.
        if (opens)
        {
            house.Switcher.ActiveMiniGames(false);
            Assert.False(RoomSwitcher.cameFromMinigame);
        }
    }
}

public class RoomSwitcherTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the recorder listens before the house starts.
    /// A start in the living room announces nothing, so a test begins with an empty list.
    /// </summary>
    readonly SwitcherEvents events = new();
    readonly HomeSceneFixture house = new();

    public void Dispose()
    {
        // The reverse of the order of creation, so the recorder still listens while the house is
        // taken down.
        house.Dispose();
        events.Dispose();
    }

    RoomSwitcher Switcher => house.Switcher;
    List<string> Events => events.Events;

    [Fact]
    public void ASwitchStoresTheRoomMovesThePetAndAnnouncesItAfterThePetHasMoved()
    {
        string? petRoomWhenAnnounced = null;
        // The probe reads the pet's room inside the callback; finding Bedroom there proves that
        // the pet had moved before the listeners were told.
        RoomSwitcher.RoomSwitched probe = (_, _) => petRoomWhenAnnounced = house.PetRoom;
        RoomSwitcher.OnRoomSwitchedCullback += probe;
        try
        {
            Switcher.SwitchRoom("Badroom");
        }
        finally
        {
            // Runs even if the switch throws, because the static event would otherwise keep
            // calling this probe.
            RoomSwitcher.OnRoomSwitchedCullback -= probe;
        }
        Assert.Equal(RoomType.Badroom, house.Data.CurrentLocation);
        Assert.Equal(new[] { "Bedroom" }, house.ActiveRooms);
        Assert.Equal("Bedroom", petRoomWhenAnnounced);
        Assert.Equal(new[] { "Room Livingroom>Badroom" }, Events);
        // The living room's own buttons belong to the living room only.
        Assert.False(Switcher.livingroomUIObjects!.activeSelf);

        Switcher.SwitchRoom("Livingroom");
        Assert.True(Switcher.livingroomUIObjects.activeSelf);
    }

    [Fact]
    public void ASwitchToTheRoomThePetIsInDoesNothing()
    {
        Switcher.SwitchRoom("Livingroom");
        Assert.Empty(Events);
        Assert.Equal(new[] { "LivingRoom" }, house.ActiveRooms);
    }

    /// <summary>
    /// A plain Enum.TryParse would accept "1" as a number and "Kitchen, Toilet" as a combination,
    /// so the switcher must match a single name exactly, including its case.
    /// </summary>
    [Theory]
    [InlineData("Attic")]
    [InlineData("kitchen")]
    [InlineData("1")]
    [InlineData("Kitchen, Toilet")]
    [InlineData("")]
    public void ANameThatIsNoRoomIsLoggedAndChangesNothing(string name)
    {
        Switcher.SwitchRoom(name);
        Assert.Empty(Events);
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.Equal(new[] { "LivingRoom" }, house.ActiveRooms);
        Assert.Contains(house.Errors, e => e.Contains("is not a room"));
    }

    [Fact]
    public void TheMusicRoomIsAskedBeforeEverySwitchAndCanRefuseIt()
    {
        var gate = Switcher.gameObject.AddComponent<GatedMusicRoom>();
        // From here the switcher asks the scripted gate; its count goes to 1 for the refusal, 2
        // for the entry and 3 for the repeated request.
        Switcher.musicRoomController = gate;

        gate.answer = false;
        Switcher.SwitchRoom("MusicRoom");
        Assert.Equal(1, gate.asked);
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.Empty(Events);

        gate.answer = true;
        Switcher.SwitchRoom("MusicRoom");
        Assert.Equal(RoomType.MusicRoom, house.Data.CurrentLocation);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.musicRoomCanvas));
        Assert.True(house.BackButton.CheckLastMenu(Switcher.musicRoomExitBtn!));

        // Asked again while in the room: the question is still put, and nothing else happens.
        Events.Clear();
        Switcher.SwitchRoom("MusicRoom");
        Assert.Equal(3, gate.asked);
        Assert.Empty(Events);
    }

    [Theory]
    [InlineData(RoomType.MusicRoom, "Livingroom")]
    [InlineData(RoomType.HealthCareRoom, "Toilet")]
    public void LeavingARoomWithAnExitByAnotherRouteTakesItsExitOffTheBackKey(RoomType room, string exitTo)
    {
        // The health care room is entered by way of the toilet, so both rows pass through it.
        Switcher.SwitchRoom("Toilet");
        Switcher.SwitchRoom(room.ToString());
        var exit = room == RoomType.MusicRoom ? Switcher.musicRoomExitBtn! : Switcher.healthCareRoomExitBtn!;
        Assert.True(house.BackButton.CheckLastMenu(exit));

        // Another route out: the kitchen button of some other screen.
        Switcher.SwitchRoom("Kitchen");
        // If the exit stayed on the stack, the next back key would press the button of a room the
        // pet has already left.
        Assert.DoesNotContain(exit, house.BackButton.stateSavers);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));

        // The back key now opens the exit pop-up instead of pressing the closed room's button.
        house.Back();
        Assert.Equal(RoomType.Kitchen, house.Data.CurrentLocation);
        Assert.True(house.Ui.exitPopup!.activeSelf);

        // The room's own exit, tapped, leaves the stack as clean.
        house.Back();
        Switcher.SwitchRoom(room == RoomType.MusicRoom ? "MusicRoom" : "Toilet");
        if (room == RoomType.HealthCareRoom) Switcher.SwitchRoom("HealthCareRoom");
        // The button must both switch the room and take its own entry off the stack: from the
        // music room it leads to the living room, from the health care room to the toilet.
        exit.closeBtn!.Press();
        Assert.Equal(Enum.Parse<RoomType>(exitTo), house.Data.CurrentLocation);
        Assert.Empty(house.BackButton.stateSavers);
    }

    [Fact]
    public void TheBirthdayShowTakesThePetToTheLivingRoomAndBack()
    {
        Switcher.SwitchRoom("Kitchen");
        Events.Clear();

        Switcher.ActiveHappyBirthday(true);
        // The map is closed first, then the pet moves, and the show is announced last, when the
        // pet is already in the living room.
        Assert.Equal(new[] { "Map False", "Room Kitchen>Livingroom", "HappyBirthday True" }, Events);
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.happyBirthdayCanvas));
        Assert.False(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));

        Events.Clear();
        Switcher.ActiveHappyBirthday(false);
        // The kitchen, where the pet was before the show, is restored and announced before the end
        // of the show is.
        Assert.Equal(new[] { "Room Livingroom>Kitchen", "HappyBirthday False" }, Events);
        Assert.Equal(RoomType.Kitchen, house.Data.CurrentLocation);
        Assert.Equal("Kitchen", house.PetRoom);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.False(HomeSceneFixture.Shown(house.Canvases.happyBirthdayCanvas));
    }

    [Fact]
    public void ALevelUpClosesTheMiniGameListQuietlyAndOpensTheMap()
    {
        Switcher.ActiveMiniGames(true);
        Assert.True(house.BackButton.CheckLastMenu(Switcher.miniGamesExitBtn!));
        Events.Clear();

        // Adds exactly the experience the level asks for, so the level rises to 2 with this one
        // call.
        house.Data.AddExpirience(house.Data.PetExperienceeMax);

        Assert.Equal(2, house.Data.PetLevel);
        // Quietly means that no "MiniGames False" appears; only the opening of the map is
        // announced.
        Assert.Equal(new[] { "Map True" }, Events);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.miniGamesCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        // The list's exit has left the stack, so one back press closes the map and finds nothing
        // stale beneath it.
        Assert.Equal(new[] { Switcher.mapExitBtn! }, house.BackButton.stateSavers);
        Assert.Equal("2", house.Ui.petLevelTxt!.text);

        // The map's close button, pressed by the back key, brings the menu back.
        house.Back();
        Assert.Equal(new[] { "Map True", "Map False" }, Events);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
    }

    [Fact]
    public void TheWardrobeIsARoomThatIsNeverSaved()
    {
        Switcher.SwitchRoom("Toilet");
        Events.Clear();

        Switcher.ActiveWardrobe(true);
        Assert.Equal(new[] { "Room Toilet>Wardrobe" }, Events);
        // The stored room stays Toilet while the pet stands in the wardrobe, and closing the
        // wardrobe brings the pet back to the toilet room.
        Assert.Equal(RoomType.Toilet, house.Data.CurrentLocation);
        Assert.Equal(new[] { "Wardrobe" }, house.ActiveRooms);
        Assert.Equal("Wardrobe", house.PetRoom);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.wardrobeCanvas));

        house.Back();
        Assert.Equal(new[] { "Room Toilet>Wardrobe", "Room Wardrobe>Toilet" }, Events);
        Assert.Equal(new[] { "ToiletRoom" }, house.ActiveRooms);
        Assert.Empty(house.BackButton.stateSavers);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
    }

    [Theory]
    [InlineData("Map")]
    [InlineData("Shop")]
    [InlineData("Roulette")]
    [InlineData("IAP")]
    [InlineData("MiniGames")]
    public void APanelOpensOverTheHouseAndTheBackKeyClosesIt(string panel)
    {
        Switcher.SwitchRoom("Kitchen");
        Events.Clear();
        // Each arm gives the opener, its canvas, the exit expected on the stack and whether the
        // main menu stays visible, which it does for Shop and IAP only. The cast in the first arm
        // gives the method groups a common delegate type.
        var (open, canvas, exit, menuStays) = panel switch
        {
            "Map" => ((Action<bool>)Switcher.ActiveMap, house.Canvases.mapCanvas, Switcher.mapExitBtn, false),
            "Shop" => (Switcher.ActiveShop, house.Canvases.shopCanvas, Switcher.shopExitBtn, true),
            "Roulette" => (Switcher.ActiveRoulette, house.Canvases.rouletteCanvas, Switcher.rouletteExitBtn, false),
            "IAP" => (Switcher.ActiveIAP, house.Canvases.purchaseCanvas, Switcher.purchaseExitBtn, true),
            _ => (Switcher.ActiveMiniGames, house.Canvases.miniGamesCanvas, Switcher.miniGamesExitBtn, false),
        };

        open(true);
        Assert.Equal(new[] { panel + " True" }, Events);
        Assert.True(HomeSceneFixture.Shown(canvas));
        Assert.Equal(menuStays, HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        // Over the kitchen the wheel of fortune hides the kitchen's own controls.
        Assert.Equal(panel != "Roulette", HomeSceneFixture.Shown(house.Canvases.kitchenCanvas));
        Assert.True(house.BackButton.CheckLastMenu(exit!));

        house.Back();
        Assert.Equal(new[] { panel + " True", panel + " False" }, Events);
        Assert.False(HomeSceneFixture.Shown(canvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.kitchenCanvas));
        Assert.Empty(house.BackButton.stateSavers);
        Assert.Equal(RoomType.Kitchen, house.Data.CurrentLocation);
    }

    [Theory]
    [InlineData(RoomType.Livingroom, "LivingRoom")]
    [InlineData(RoomType.Kitchen, "Kitchen")]
    [InlineData(RoomType.Badroom, "Bedroom")]
    [InlineData(RoomType.Toilet, "ToiletRoom")]
    public void TheRoomSettingsHideThePetAndTheMenuUntilTheyClose(RoomType room, string roomObject)
    {
        Switcher.SwitchRoom(room.ToString());
        Events.Clear();

        Switcher.ActiveRoomSettings(true);
        // The pet is hidden by switching its object off; it remains under its room's object, as
        // PetRoom shows.
        Assert.False(house.Unicorn.gameObject.activeSelf);
        Assert.Equal(roomObject, house.PetRoom);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.Equal("RoomSettings True", Events.Last());
        // The toilet's settings move the pet to the toilet room, announced even from the toilet room itself.
        if (room == RoomType.Toilet) Assert.Equal(new[] { "Room Toilet>Toilet", "RoomSettings True" }, Events);
        else Assert.Equal(new[] { "RoomSettings True" }, Events);

        house.Back();
        Assert.True(house.Unicorn.gameObject.activeSelf);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.Equal("RoomSettings False", Events.Last());
        Assert.Empty(house.BackButton.stateSavers);
        // The kitchen's controls may come back only in the kitchen; in the other rooms they must
        // not appear along with the menu.
        Assert.Equal(room == RoomType.Kitchen, HomeSceneFixture.Shown(house.Canvases.kitchenCanvas));
    }

    [Theory]
    [InlineData("Bathroom")]
    [InlineData("SinkRoom")]
    public void TheSettingsOfTheRoomsBehindTheToiletAreTheToiletRooms(string from)
    {
        Switcher.SwitchRoom("Toilet");
        Switcher.SwitchRoom(from);
        Events.Clear();

        Switcher.ActiveRoomSettings(true);

        // Two moves are announced: the pet first leaves the side room for the toilet, then opening
        // the toilet's settings moves it there again, and the settings themselves come last.
        Assert.Equal(new[] { $"Room {from}>Toilet", "Room Toilet>Toilet", "RoomSettings True" }, Events);
        Assert.Equal(RoomType.Toilet, house.Data.CurrentLocation);
        Assert.Equal("ToiletRoom", house.PetRoom);
        Assert.True(house.Canvases.IsToiletRoomSettingsOn());
    }

    [Theory]
    [InlineData(RoomType.MusicRoom)]
    [InlineData(RoomType.HealthCareRoom)]
    [InlineData(RoomType.Wardrobe)]
    [InlineData(RoomType.Bathroom)]
    public void SettingsForARoomWithoutThemAreTurnedDownSoThePetAndTheMenuStay(RoomType room)
    {
        // The room is passed explicitly while the pet stays in the living room, so only the
        // argument is unsuitable. The refusal must come before anything is hidden or announced.
        Switcher.ActiveRoomSettings(true, room);

        Assert.True(house.Unicorn.gameObject.activeSelf);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.Empty(Events);
        Assert.Contains(house.Errors, e => e.Contains(room + " is not found"));
    }

    [Fact]
    public void TheBathroomKeepsTheMenuAndShowsItsOwnControlsWithAnExit()
    {
        Switcher.SwitchRoom("Toilet");
        Switcher.SwitchRoom("Bathroom");
        Assert.True(HomeSceneFixture.Shown(house.Canvases.showerCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        // The chest button is hidden although the menu stays, and it must return when the pet
        // leaves the bathroom.
        Assert.False(house.Ui.chestBtn!.activeSelf);
        Assert.True(house.BackButton.CheckLastMenu(Switcher.showerExitBtn!));

        // The back key presses the shower's exit, which leads to the toilet and not to the living
        // room.
        house.Back();
        Assert.Equal(RoomType.Toilet, house.Data.CurrentLocation);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.showerCanvas));
        Assert.True(house.Ui.chestBtn.activeSelf);
        Assert.Empty(house.BackButton.stateSavers);
    }

    [Fact]
    public void TheFunnelStepsOfTheFirstLevelUpAreSentOnce()
    {
        var analytics = new ScriptedAnalyticsService();
        // Set after the house is built, so only events sent from here on are recorded.
        house.Game.Host.Services.Set<IAnalyticsService>(analytics);

        Switcher.SendAnalytics();
        // The second call must add no event, so the list holds each step once; the progress kept
        // in the player data reads 30 afterwards.
        Switcher.SendAnalytics();

        Assert.Equal(new[] { "ftu1_tut20_level_up_click", "ftu1_tut21_day_one_imp" }, analytics.Events.Select(e => e.Name));
        Assert.Equal(30, house.Data.FtuAnatyticsSteps);
    }
}
