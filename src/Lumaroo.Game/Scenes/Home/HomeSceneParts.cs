using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.House;
using Lumaroo.House.Kitchen;
using Lumaroo.Menu;
using Lumaroo.Minigames.Hub;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>What the home scene's builders made, for the builders that come after them to wire up.</summary>
public sealed class HomeSceneParts
{
    public PlayerDataManager playerData = null!;
    public AudioManager audioManager = null!;
    public BackButtonManager backButtonManager = null!;
    public StatsUpdateController statsUpdateController = null!;
    public Camera camera = null!;
    /// <summary>The house's key light, which each room colours as it is shown.</summary>
    public Light? sun;
    public AdsController adsController = null!;
    public BehavioursInitialisator behavioursInitialisator = null!;

    /// <summary>The nine locations, each switched off until the room switcher shows it.</summary>
    public Dictionary<RoomType, HouseRoom> rooms = new();
    /// <summary>The toilet room's tap areas of the bath, the sink and the first-aid kit.</summary>
    public Collider2D? bathColl, sinkCollider, firstAidKitCollider;
    /// <summary>The toilet's seat, where the pet sits while it uses the toilet.</summary>
    public Transform? toiletSeat;
    /// <summary>The pet's root object, which the room switcher moves from room to room.</summary>
    public Transform? unicorn;
    public TalkBackManager? talkBackManager;
    public PetAnimationsManager? petAnimationsManager;
    public PetCastomizationManager? castomizationManager;

    public CanvasesController? canvasesController;
    public RoomSwitcher? roomSwitcher;
    public MainMenuController? mainMenuController;
    public ToiletController? toiletController;
    public KitchenController? kitchenController;
    public SettingsPopup? settings;

    public LightController? lightController;
    public SleepTimerWindowController? sleepTimerWindowController;
    public CheckNeedsController? checkNeedsController;

    public MiniGamesController? miniGamesController;
    public DailyQuestController? dailyQuestController;
    public DailyRewardController? dailyRewardController;
    public DailyOfferController? dailyOfferController;

    /// <summary>The furnishable rooms' interiors and their settings screens (the sink room's included).</summary>
    public Dictionary<RoomType, RoomInterior> interiors = new();
    public Dictionary<RoomType, RoomUIController> roomSettings = new();
    /// <summary>The sink room's settings screen, which the sink room opens itself.</summary>
    public CanvasGroup? sinkRoomSettingsCanvas;
}
