using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// Moves the pet through the house and opens and closes the full-screen panels over it. Every
/// change shows and hides the right rooms and canvases, puts the panel's exit button on the back
/// key's stack or takes it off, re-parents the pet into the room and tells the rest of the house
/// through the static events, whose order other parts rely on.
/// </summary>
public class RoomSwitcher : Behaviour
{
    public delegate void RoomSwitched(RoomType from, RoomType to);
    public delegate void PanelActive(bool active);

    /// <summary>Set when the player leaves a mini-game; cleared when the mini-game list closes.</summary>
    public static bool cameFromMinigame;
    /// <summary>Whether the mini-game list may reopen on the way back from a mini-game; the list's own start-up writes it.</summary>
    public static bool canShomMinigamesCanvas = true;

    public CanvasesController? canvasesController;

    public BackButtonStateSaver? wardrobeExitBtn;
    public BackButtonStateSaver? mapExitBtn;
    public BackButtonStateSaver? shopExitBtn;
    public BackButtonStateSaver? miniGamesExitBtn;
    public BackButtonStateSaver? rouletteExitBtn;
    public BackButtonStateSaver? gamesRoomSettingsExitBtn;
    public BackButtonStateSaver? kitchenRoomSettingsExitBtn;
    public BackButtonStateSaver? toiletRoomSettingsExitBtn;
    public BackButtonStateSaver? badroomRoomSettingsExitBtn;
    public BackButtonStateSaver? treasureMapExitBtn;
    public BackButtonStateSaver? showerExitBtn;
    public BackButtonStateSaver? purchaseExitBtn;
    public BackButtonStateSaver? sinkExitBtn;
    public BackButtonStateSaver? musicRoomExitBtn;
    public BackButtonStateSaver? healthCareRoomExitBtn;

    public GameObject? gamingRoom;
    public GameObject? toiletRoom;
    public GameObject? kitchenRoom;
    public GameObject? badRoom;
    public GameObject? wardrobeRoom;
    public GameObject? showerRoom;
    public GameObject? sinkRoom;
    public GameObject? musicRoom;
    public GameObject? healthCareRoom;

    public Transform? gamingRoomUnicornParent;
    public Transform? toiletRoomUnicornParent;
    public Transform? kitchenRoomUnicornParent;
    public Transform? badRoomUnicornParent;
    public Transform? wardrobeUnicornParent;
    public Transform? showerUnicornParent;
    public Transform? sinkUnicornParent;
    public Transform? musicRoomUnicornParent;
    public Transform? healthCareRoomUnicornParent;

    public Transform? unicorn;

    public RoomUIController? livingroomSettings;
    public RoomUIController? toiletroomSettings;
    public RoomUIController? badroomroomSettings;
    public RoomUIController? kitchenroomSettings;

    public MusicRoomController? musicRoomController;
    public GameObject? livingroomUIObjects;

    public static event RoomSwitched? OnRoomSwitchedCullback;
    public static event PanelActive? OnMapActiveCullback;
    public static event PanelActive? OnRouletteActiveCullback;
    public static event PanelActive? OnShopActiveCullback;
    public static event PanelActive? OnMiniGamesActiveCullback;
    public static event PanelActive? OnHappyBirthdayActiveCullback;
    public static event PanelActive? OnIAPActiveCullback;
    public static event PanelActive? OnRoomSettingsActiveCullback;

    public List<GameObject> activeRooms = new();
    PlayerDataManager? playerParam;
    RoomType roomTypeBeforeBirthday;
    bool happyBirthdayActive;

    // For the parts and tests that stand in for the panels before they exist.
    internal static void RaiseRoomSwitched(RoomType from, RoomType to) => OnRoomSwitchedCullback?.Invoke(from, to);
    internal static void RaiseMapActive(bool active) => OnMapActiveCullback?.Invoke(active);
    internal static void RaiseRouletteActive(bool active) => OnRouletteActiveCullback?.Invoke(active);
    internal static void RaiseShopActive(bool active) => OnShopActiveCullback?.Invoke(active);
    internal static void RaiseIAPActive(bool active) => OnIAPActiveCullback?.Invoke(active);
    internal static void RaiseHappyBirthdayActive(bool active) => OnHappyBirthdayActiveCullback?.Invoke(active);
    internal static void RaiseRoomSettingsActive(bool active) => OnRoomSettingsActiveCullback?.Invoke(active);

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    RoomType CurrentLocation => Data is { } data && data ? data.CurrentLocation : RoomType.Livingroom;

    // ---- lifecycle ----

    protected override void Awake() => Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);

    protected override void Start()
    {
        // A screen less than twice as tall as it is wide shows the health-care room a little higher.
        if (Screen.height / Screen.width <= 1 && healthCareRoom != null)
            healthCareRoom.transform.position = new Vector3(0f, 2f, 0f);
    }

    /// <summary>Called once by the home scene's start-up: the saved room, then the mini-game list if the player is coming back to it.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        StartLoadRoom();
        if (cameFromMinigame && canShomMinigamesCanvas) ActiveMiniGames(true);
    }

    /// <summary>
    /// The rooms that are reached through another room start in that room (the toilet room, the
    /// living room); the mapped room is stored back. Only a start in the kitchen is announced.
    /// </summary>
    public void StartLoadRoom()
    {
        var data = Data;
        var saved = data ? data!.CurrentLocation : RoomType.Livingroom;
        var mapped = StartRoomOf(saved);
        if (data) data!.CurrentLocation = mapped;
        DisableAllRooms();
        SwitchRoomCore(RoomType.Livingroom, mapped, false);
    }

    /// <summary>The room a start in <paramref name="saved"/> opens in.</summary>
    public static RoomType StartRoomOf(RoomType saved) => saved switch
    {
        RoomType.Bathroom or RoomType.SinkRoom or RoomType.HealthCareRoom => RoomType.Toilet,
        RoomType.MusicRoom => RoomType.Livingroom,
        _ => saved,
    };

    // ---- room changes ----

    /// <summary>Moves the pet to the room of that <see cref="RoomType"/> name and stores it as the current room.</summary>
    public void SwitchRoom(string roomName)
    {
        // Names come from buttons and other parts; a wrong one must not take the house down.
        if (!TryParseRoom(roomName, out var switchTo))
        {
            Debug.LogError($"SwitchRoom: '{roomName}' is not a room.", this);
            return;
        }
        var switchFrom = CurrentLocation;
        if (switchTo == RoomType.MusicRoom)
        {
            bool canOpen = musicRoomController == null || musicRoomController.CanOpenMusicRoom();
            if (switchFrom == RoomType.MusicRoom || !canOpen) return;
        }
        else if (switchTo == switchFrom) return;

        if (Data is { } data && data) data.CurrentLocation = switchTo;
        DisableAllRooms();
        SwitchRoomCore(switchFrom, switchTo, true);
    }

    /// <summary>Exactly a <see cref="RoomType"/> name, as written: no numbers, no lists, no other case.</summary>
    public static bool TryParseRoom(string? roomName, out RoomType room)
    {
        room = RoomType.Livingroom;
        int index = roomName is null ? -1 : Array.IndexOf(roomNames, roomName);
        if (index < 0) return false;
        room = roomValues[index];
        return true;
    }

    static readonly string[] roomNames = Enum.GetNames<RoomType>();
    static readonly RoomType[] roomValues = Enum.GetValues<RoomType>();

    /// <summary>Switches off every room this switcher switched on.</summary>
    public void DisableAllRooms()
    {
        foreach (var room in activeRooms)
            if (room != null) room.SetActive(false);
    }

    /// <summary>A room switch that neither stores the room nor asks the music room.</summary>
    public void LoadRoom(RoomType roomFrom, RoomType roomTo, bool withNotification)
    {
        DisableAllRooms();
        SwitchRoomCore(roomFrom, roomTo, withNotification);
    }

    void SwitchRoomCore(RoomType switchFrom, RoomType switchTo, bool withNotification)
    {
        if (livingroomUIObjects != null) livingroomUIObjects.SetActive(switchTo == RoomType.Livingroom);
        if (withNotification) StopAreaSounds();
        activeRooms.Clear();

        switch (switchFrom)
        {
            case RoomType.Kitchen:
                canvasesController?.ActiveKitchenCanvas(false);
                break;
            case RoomType.Bathroom:
                ActiveShower(false);
                break;
            case RoomType.MusicRoom:
                canvasesController?.ActiveMainMenuCanvas(true);
                canvasesController?.ActiveMusicRoomCanvas(false);
                // Left by any route, the room's exit must not stay on the back key's stack.
                musicRoomExitBtn?.ActiveMenu(false);
                break;
            case RoomType.HealthCareRoom:
                canvasesController?.ActiveMainMenuCanvas(true);
                canvasesController?.ActiveHealthCareRoomCanvas(false);
                healthCareRoomExitBtn?.ActiveMenu(false);
                break;
        }

        switch (switchTo)
        {
            case RoomType.Livingroom:
                Enter(gamingRoom, gamingRoomUnicornParent);
                break;
            case RoomType.Kitchen:
                Enter(kitchenRoom, kitchenRoomUnicornParent);
                canvasesController?.ActiveKitchenCanvas(true);
                break;
            case RoomType.Toilet:
                Enter(toiletRoom, toiletRoomUnicornParent);
                break;
            case RoomType.Badroom:
                Enter(badRoom, badRoomUnicornParent);
                break;
            case RoomType.Wardrobe:
                Enter(wardrobeRoom, wardrobeUnicornParent);
                break;
            case RoomType.Bathroom:
                Enter(showerRoom, showerUnicornParent);
                ActiveShower(true);
                break;
            case RoomType.SinkRoom:
                Enter(sinkRoom, sinkUnicornParent);
                break;
            case RoomType.MusicRoom:
                Enter(musicRoom, musicRoomUnicornParent);
                musicRoomExitBtn?.ActiveMenu(true);
                canvasesController?.ActiveMainMenuCanvas(false);
                canvasesController?.ActiveMusicRoomCanvas(true);
                break;
            case RoomType.HealthCareRoom:
                Enter(healthCareRoom, healthCareRoomUnicornParent);
                healthCareRoomExitBtn?.ActiveMenu(true);
                canvasesController?.ActiveMainMenuCanvas(false);
                canvasesController?.ActiveHealthCareRoomCanvas(true);
                break;
            default:
                Debug.LogError(switchTo + " is not found!", this);
                break;
        }

        if (unicorn != null) unicorn.localPosition = Vector3.Zero;
        if (switchTo == RoomType.Kitchen || withNotification) OnRoomSwitchedCullback?.Invoke(switchFrom, switchTo);
    }

    void Enter(GameObject? room, Transform? anchor)
    {
        if (room != null)
        {
            room.SetActive(true);
            activeRooms.Add(room);
        }
        if (unicorn != null && anchor != null) unicorn.SetParent(anchor, false);
    }

    /// <summary>Shows or hides the bathroom's canvas; the pet stops humming as it gets in.</summary>
    public void ActiveShower(bool active)
    {
        StopAreaSounds();
        if (active && AudioManager.Instance != null) AudioManager.Instance.StopSoundPetEffectById(4);
        canvasesController?.ActiveShowerCanvas(active);
    }

    // ---- panels ----

    public void ActiveMap(bool active)
    {
        StopAreaSounds();
        canvasesController?.ActiveMapCanvas(active);
        canvasesController?.ActiveMainMenuCanvas(!active);
        mapExitBtn?.ActiveMenu(active);
        OnMapActiveCullback?.Invoke(active);
    }

    public void ActiveShop(bool active)
    {
        StopAreaSounds();
        canvasesController?.ActiveShopCanvas(active);
        shopExitBtn?.ActiveMenu(active);
        OnShopActiveCullback?.Invoke(active);
    }

    public void ActiveRoulette(bool active)
    {
        StopAreaSounds();
        Click();
        canvasesController?.ActiveRouletteCanvas(active);
        canvasesController?.ActiveMainMenuCanvas(!active);
        var location = CurrentLocation;
        if (location == RoomType.Bathroom) canvasesController?.ActiveShowerCanvas(!active);
        else if (location == RoomType.Kitchen) canvasesController?.ActiveKitchenCanvas(!active);
        rouletteExitBtn?.ActiveMenu(active);
        OnRouletteActiveCullback?.Invoke(active);
    }

    public void ActiveIAP(bool active)
    {
        Click();
        canvasesController?.ActiveIAPCanvas(active);
        purchaseExitBtn?.ActiveMenu(active);
        OnIAPActiveCullback?.Invoke(active);
    }

    public void ActiveMiniGames(bool active)
    {
        // The way back from a mini-game reopens the list without a sound.
        if (!cameFromMinigame)
        {
            StopAreaSounds();
            Click();
        }
        canvasesController?.ActiveMiniGamesCanvas(active);
        canvasesController?.ActiveMainMenuCanvas(!active);
        miniGamesExitBtn?.ActiveMenu(active);
        OnMiniGamesActiveCullback?.Invoke(active);
        if (!active) cameFromMinigame = false;
    }

    /// <summary>The wardrobe is a room of its own that the saved room never becomes.</summary>
    public void ActiveWardrobe(bool active)
    {
        Click();
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllPetSoundEffects();
        canvasesController?.ActiveWardrobeCanvas(active);
        canvasesController?.ActiveMainMenuCanvas(!active);
        wardrobeExitBtn?.ActiveMenu(active);
        DisableAllRooms();
        var location = CurrentLocation;
        if (active) SwitchRoomCore(location, RoomType.Wardrobe, true);
        else SwitchRoomCore(RoomType.Wardrobe, location, true);
    }

    /// <summary>Whether the birthday show is on: between its opening and its end.</summary>
    public bool IsHappyBirthdayActive => happyBirthdayActive;

    public void ActiveHappyBirthday(bool active)
    {
        happyBirthdayActive = active;
        if (active)
        {
            ActiveMap(false);
            canvasesController?.ActiveMainMenuCanvas(false);
            canvasesController?.ActiveHappyBirthdayCanvas(true);
            roomTypeBeforeBirthday = CurrentLocation;
            SwitchRoom(nameof(RoomType.Livingroom));
        }
        else
        {
            canvasesController?.ActiveMainMenuCanvas(true);
            canvasesController?.ActiveHappyBirthdayCanvas(false);
            SwitchRoom(roomTypeBeforeBirthday.ToString());
        }
        OnHappyBirthdayActiveCullback?.Invoke(active);
    }

    /// <summary>The main menu's settings button: the rooms reached through the toilet room use its settings.</summary>
    public void ActiveRoomSettings(bool active)
    {
        Click();
        var location = CurrentLocation;
        if (location is RoomType.Bathroom or RoomType.SinkRoom)
        {
            SwitchRoom(nameof(RoomType.Toilet));
            location = RoomType.Toilet;
        }
        ActiveRoomSettings(active, location);
    }

    public void ActiveRoomSettings(bool active, RoomType roomType)
    {
        // Only four rooms have a settings screen. Hiding the pet and the menu for any other would
        // leave the player nothing to tap and no exit, so such a request is turned down.
        if (roomType is not (RoomType.Livingroom or RoomType.Kitchen or RoomType.Toilet or RoomType.Badroom))
        {
            Debug.LogError(roomType + " is not found", this);
            return;
        }

        StopAreaSounds();
        if (unicorn != null) unicorn.gameObject.SetActive(!active);

        switch (roomType)
        {
            case RoomType.Livingroom:
                canvasesController?.ActiveLivingroomSettingsCanvas(active);
                gamesRoomSettingsExitBtn?.ActiveMenu(active);
                if (active)
                {
                    livingroomSettings?.ActiveRoom();
                    Reparent(gamingRoomUnicornParent);
                }
                break;
            case RoomType.Kitchen:
                canvasesController?.ActiveKitchenSettingsCanvas(active);
                canvasesController?.ActiveKitchenCanvas(!active);
                kitchenRoomSettingsExitBtn?.ActiveMenu(active);
                if (active)
                {
                    kitchenroomSettings?.ActiveRoom();
                    Reparent(kitchenRoomUnicornParent);
                }
                break;
            case RoomType.Toilet:
                if (active)
                {
                    SwitchRoomCore(CurrentLocation, RoomType.Toilet, true);
                    canvasesController?.ActiveToiletSettingsCanvas(true);
                    toiletRoomSettingsExitBtn?.ActiveMenu(true);
                    toiletroomSettings?.ActiveRoom();
                    Reparent(toiletRoomUnicornParent);
                }
                else
                {
                    canvasesController?.ActiveToiletSettingsCanvas(false);
                    toiletRoomSettingsExitBtn?.ActiveMenu(false);
                }
                break;
            case RoomType.Badroom:
                canvasesController?.ActiveBadroomSettingsCanvas(active);
                badroomRoomSettingsExitBtn?.ActiveMenu(active);
                if (active)
                {
                    badroomroomSettings?.ActiveRoom();
                    Reparent(badRoomUnicornParent);
                }
                break;
        }

        if (unicorn != null) unicorn.localPosition = Vector3.Zero;
        canvasesController?.ActiveMainMenuCanvas(!active);
        OnRoomSettingsActiveCullback?.Invoke(active);
    }

    void Reparent(Transform? anchor)
    {
        if (unicorn != null && anchor != null) unicorn.SetParent(anchor, false);
    }

    // ---- level-up ----

    /// <summary>A new level closes the mini-game list quietly and opens the map.</summary>
    void PetLevelup(int level)
    {
        canvasesController?.ActiveMiniGamesCanvas(false);
        miniGamesExitBtn?.ActiveMenu(false);
        ActiveMap(true);
    }

    // ---- analytics ----

    /// <summary>The first-time funnel's level-up steps, sent once per player record.</summary>
    public void SendAnalytics()
    {
        var data = Data;
        if (data == null || data.FtuAnatyticsSteps >= 30) return;
        Debug.Log("Analytics ftu1_tut20_level_up_click");
        Analytics.LogEvent("ftu1_tut20_level_up_click");
        Debug.Log("Analytics ftu1_tut21_day_one_imp");
        Analytics.LogEvent("ftu1_tut21_day_one_imp");
        data.FtuAnatyticsSteps = 30;
    }

    static void StopAreaSounds()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
