using System.Runtime.CompilerServices;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.House.Kitchen;
using Lumaroo.Menu;
using Lumaroo.Minigames.Hub;
using Lumaroo.Pet;
using Lumaroo.Rooms;

namespace Lumaroo.House;

/// <summary>
/// The spine of the home scene: the one place that initialises the scene's parts, once, when it
/// starts (every behaviour of the scene has woken by then, so the player's record is loaded), in
/// one fixed order. The parts rely on that order: the interiors are spawned before the badges count
/// their new items, the mini-game list decides before the room switcher whether its screen reopens,
/// and the room switcher has placed the pet before the pop-ups, the needs check and the level check.
/// </summary>
/// <remarks>
/// A part of the house that is not built yet keeps its place in the order as a comment: its field
/// and its call go in there, and the builder in Scenes/Home/HomeStartUp wires the field.
/// </remarks>
public sealed class BehavioursInitialisator : Behaviour
{
    public RoomSwitcher roomSwitcher = null!;
    public MainMenuController mainMenuController = null!;
    public LightController lightController = null!;
    public StatsUpdateController statsUpdateController = null!;
    public PetCastomizationManager castomizationManager = null!;
    public KitchenController kitchenController = null!;
    public ToiletController toiletController = null!;
    public DropdownNotificationChekker dropdownNotificationChekker = null!;
    public ProgressMapController progressMapController = null!;
    public MiniGamesController miniGamesController = null!;
    public DailyRewardController dailyRewardController = null!;
    public DailyOfferController dailyOfferController = null!;
    public DailyQuestController dailyQuestController = null!;
    public CheckNeedsController checkNeedsController = null!;
    public StartPopupChecker startPopupChecker = null!;
    public RoomInterior livingroomInterior = null!;
    public RoomInterior toiletroomInterior = null!;
    public RoomInterior sinkroomInterior = null!;
    public RoomInterior badroomInterior = null!;
    public RoomInterior kitchenroomInterior = null!;
    public AdsController adsController = null!;
    public PlayerDataManager playerParam = null!;
    public PetAnimationsManager petAnimationsManager = null!;

    /// <summary>Told the code of each call as it is made, so a test can see the order.</summary>
    internal static event Action<string>? onStep;

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance!;
        petAnimationsManager = PetAnimationsManager.Instance!;
        InitComponents();
    }

    void InitComponents()
    {
        Step(adsController.Init);
        Step(petAnimationsManager.Init);
        Step(livingroomInterior.Init);
        Step(toiletroomInterior.Init);
        Step(sinkroomInterior.Init);
        Step(badroomInterior.Init);
        Step(kitchenroomInterior.Init);
        Step(mainMenuController.Init);
        Step(castomizationManager.Init);
        Step(lightController.Init);
        Step(progressMapController.Init);
        Step(statsUpdateController.Init);
        Step(dailyQuestController.Init);
        Step(dailyOfferController.Init);
        Step(dailyRewardController.Init);
        Step(miniGamesController.Init);
        Step(toiletController.Init);
        Step(kitchenController.Init);
        Step(dropdownNotificationChekker.CheckDropdownNotification);
        Step(roomSwitcher.Init);
        Step(startPopupChecker.CheckPopups);
        Step(checkNeedsController.Initialize);
        Step(playerParam.CheckLevel);
        Step(playerParam.TrySendAchievements);
    }

    static void Step(Action call, [CallerArgumentExpression(nameof(call))] string code = "")
    {
        onStep?.Invoke(code);
        call();
    }
}
