/*
 * Gives the home scene one switch per canvas, so that showing or hiding a screen is a single call
 * with a bool. Awake looks up the raycaster on each canvas group and keeps it; the public Active
 * methods then hand a group, its raycaster and the field's name to the private SetCanvas. That
 * overload stops at a missing group, and the static one does the actual change, which other code
 * can also call for a group of its own. Opening one canvas closes no other, so whoever moves
 * between screens makes both calls.
 */
namespace Lumaroo.Shell;

/// <summary>
/// Shows and hides the home scene's canvases without ever switching them off, so the behaviours on
/// a hidden canvas keep their state. A canvas is shown when its group has alpha 1, blocks touches
/// and its raycaster is on; closed when alpha is 0 and it blocks nothing.
/// </summary>
public sealed class CanvasesController : Behaviour
{
    /// <summary>
    /// Awake takes the raycasters from these groups, so they have to be assigned before it runs. A
    /// group left null goes unreported there; the error appears only when that canvas is first
    /// asked to open or close.
    /// </summary>
    public CanvasGroup? meinMenuCanvas;
    public CanvasGroup? wardrobeCanvas;
    public CanvasGroup? kitchenCanvas;
    public CanvasGroup? mapCanvas;
    public CanvasGroup? shopCanvas;
    public CanvasGroup? miniGamesCanvas;
    public CanvasGroup? rouletteCanvas;
    public CanvasGroup? livingroomSettingsCanvas;
    public CanvasGroup? kitchenRoomSettingsCanvas;
    public CanvasGroup? toiletRoomSettingsCanvas;
    public CanvasGroup? sinkRoomSettingsCanvas;
    public CanvasGroup? badroomRoomSettingsCanvas;
    public CanvasGroup? musicRoomCanvas;
    public CanvasGroup? showerCanvas;
    public CanvasGroup? sinkRoomCanvas;
    public CanvasGroup? healthCareRoomCanvas;
    public CanvasGroup? purchaseCanvas;
    public CanvasGroup? happyBirthdayCanvas;

    /// <summary>
    /// Filled by Awake, which overwrites whatever was assigned before. An entry stays null when its
    /// group is null or carries no raycaster, and SetCanvas then leaves the raycaster step out.
    /// </summary>
    public GraphicRaycaster? meinMenuGR;
    public GraphicRaycaster? wardrobeGR;
    public GraphicRaycaster? kitchenGR;
    public GraphicRaycaster? mapGR;
    public GraphicRaycaster? shopGR;
    public GraphicRaycaster? miniGamesGR;
    public GraphicRaycaster? rouletteGR;
    /// <summary>
    /// Belongs to livingroomSettingsCanvas in spite of its name; Awake and
    /// ActiveLivingroomSettingsCanvas both rely on that pairing.
    /// </summary>
    public GraphicRaycaster? gamesRoomSettingsGR;
    public GraphicRaycaster? kitchenRoomSettingsGR;
    public GraphicRaycaster? toiletRoomSettingsGR;
    public GraphicRaycaster? sinkRoomSettingsGR;
    public GraphicRaycaster? badroomRoomSettingsGR;
    public GraphicRaycaster? musicRoomGR;
    public GraphicRaycaster? showerGR;
    public GraphicRaycaster? sinkGR;
    public GraphicRaycaster? healthCareGR;
    public GraphicRaycaster? purchaseGR;
    public GraphicRaycaster? happyBirthdayGR;

    /// <summary>
    /// A new canvas needs a line here as well as its two fields and its Active method. Without this
    /// line its raycaster stays null and keeps its own enabled state when the canvas is closed.
    /// </summary>
    protected override void Awake()
    {
        meinMenuGR = RaycasterOf(meinMenuCanvas);
        wardrobeGR = RaycasterOf(wardrobeCanvas);
        kitchenGR = RaycasterOf(kitchenCanvas);
        mapGR = RaycasterOf(mapCanvas);
        shopGR = RaycasterOf(shopCanvas);
        miniGamesGR = RaycasterOf(miniGamesCanvas);
        rouletteGR = RaycasterOf(rouletteCanvas);
        gamesRoomSettingsGR = RaycasterOf(livingroomSettingsCanvas);
        kitchenRoomSettingsGR = RaycasterOf(kitchenRoomSettingsCanvas);
        toiletRoomSettingsGR = RaycasterOf(toiletRoomSettingsCanvas);
        sinkRoomSettingsGR = RaycasterOf(sinkRoomSettingsCanvas);
        badroomRoomSettingsGR = RaycasterOf(badroomRoomSettingsCanvas);
        musicRoomGR = RaycasterOf(musicRoomCanvas);
        showerGR = RaycasterOf(showerCanvas);
        sinkGR = RaycasterOf(sinkRoomCanvas);
        healthCareGR = RaycasterOf(healthCareRoomCanvas);
        purchaseGR = RaycasterOf(purchaseCanvas);
        happyBirthdayGR = RaycasterOf(happyBirthdayCanvas);
    }

    /// <summary>
    /// A null group gives a null raycaster instead of an exception, so one unassigned canvas does
    /// not stop Awake from filling the entries after it.
    /// </summary>
    static GraphicRaycaster? RaycasterOf(CanvasGroup? group) => group is null ? null : group.GetComponent<GraphicRaycaster>();

    /// <summary>
    /// Each of these switches must pass the group and the raycaster of the same canvas: with a
    /// mixed pair, one canvas would fade while another stopped taking touches. The nameof argument
    /// serves only the error message and follows the field through a rename.
    /// </summary>
    public void ActiveMainMenuCanvas(bool active) => SetCanvas(meinMenuCanvas, meinMenuGR, active, nameof(meinMenuCanvas));
    public void ActiveKitchenCanvas(bool active) => SetCanvas(kitchenCanvas, kitchenGR, active, nameof(kitchenCanvas));
    public void ActiveMapCanvas(bool active) => SetCanvas(mapCanvas, mapGR, active, nameof(mapCanvas));
    public void ActiveMusicRoomCanvas(bool active) => SetCanvas(musicRoomCanvas, musicRoomGR, active, nameof(musicRoomCanvas));
    public void ActiveShowerCanvas(bool active) => SetCanvas(showerCanvas, showerGR, active, nameof(showerCanvas));
    public void ActiveSinkRoomCanvas(bool active) => SetCanvas(sinkRoomCanvas, sinkGR, active, nameof(sinkRoomCanvas));
    public void ActiveHealthCareRoomCanvas(bool active) => SetCanvas(healthCareRoomCanvas, healthCareGR, active, nameof(healthCareRoomCanvas));
    public void ActiveRouletteCanvas(bool active) => SetCanvas(rouletteCanvas, rouletteGR, active, nameof(rouletteCanvas));
    public void ActiveShopCanvas(bool active) => SetCanvas(shopCanvas, shopGR, active, nameof(shopCanvas));
    public void ActiveMiniGamesCanvas(bool active) => SetCanvas(miniGamesCanvas, miniGamesGR, active, nameof(miniGamesCanvas));
    public void ActiveIAPCanvas(bool active) => SetCanvas(purchaseCanvas, purchaseGR, active, nameof(purchaseCanvas));
    public void ActiveHappyBirthdayCanvas(bool active) => SetCanvas(happyBirthdayCanvas, happyBirthdayGR, active, nameof(happyBirthdayCanvas));
    public void ActiveWardrobeCanvas(bool active) => SetCanvas(wardrobeCanvas, wardrobeGR, active, nameof(wardrobeCanvas));
    public void ActiveLivingroomSettingsCanvas(bool active) => SetCanvas(livingroomSettingsCanvas, gamesRoomSettingsGR, active, nameof(livingroomSettingsCanvas));
    public void ActiveKitchenSettingsCanvas(bool active) => SetCanvas(kitchenRoomSettingsCanvas, kitchenRoomSettingsGR, active, nameof(kitchenRoomSettingsCanvas));
    public void ActiveToiletSettingsCanvas(bool active) => SetCanvas(toiletRoomSettingsCanvas, toiletRoomSettingsGR, active, nameof(toiletRoomSettingsCanvas));
    public void ActiveBadroomSettingsCanvas(bool active) => SetCanvas(badroomRoomSettingsCanvas, badroomRoomSettingsGR, active, nameof(badroomRoomSettingsCanvas));
    public void ActiveSinkroomSettingsCanvas(bool active) => SetCanvas(sinkRoomSettingsCanvas, sinkRoomSettingsGR, active, nameof(sinkRoomSettingsCanvas));

    /// <summary>Whether the living room's settings screen is shown.</summary>
    public bool IsLivingroomSettingsOn() => livingroomSettingsCanvas is not null && livingroomSettingsCanvas.alpha == 1f;

    /// <summary>Whether the toilet's settings screen is shown.</summary>
    public bool IsToiletRoomSettingsOn() => toiletRoomSettingsCanvas is not null && toiletRoomSettingsCanvas.alpha == 1f;

    /// <summary>
    /// The guard in front of the static overload: a group that was never assigned costs an error
    /// and a skipped change, not an exception in the caller. With mapCanvas null,
    /// ActiveMapCanvas(true) logs that the controller has no mapCanvas and returns.
    /// </summary>
    void SetCanvas(CanvasGroup? group, GraphicRaycaster? raycaster, bool active, string field)
    {
        if (group is null)
        {
            Debug.LogError($"The canvases controller has no {field}.", this);
            return;
        }
        // Three arguments select the static overload below, so this is not a recursive call.
        SetCanvas(group, raycaster, active);
    }

    /// <summary>
    /// Opens or closes a canvas the house's way: its raycaster on or off, alpha 1 or 0, touches
    /// blocked or let through. The canvas stays active, so what is on it keeps running.
    /// </summary>
    public static void SetCanvas(CanvasGroup group, GraphicRaycaster? raycaster, bool active)
    {
        // Without a raycaster the other two settings still change, and IsClosed, which looks only
        // at those two, still answers correctly.
        if (raycaster is not null) raycaster.enabled = active;
        // Exactly 1 or 0 is written, which is what lets IsLivingroomSettingsOn,
        // IsToiletRoomSettingsOn and IsClosed compare without a tolerance. A group left at 0.5 by
        // other code would count as neither on nor closed.
        group.alpha = active ? 1f : 0f;
        group.blocksRaycasts = active;
    }

    /// <summary>A canvas is closed when it is invisible and lets every touch through.</summary>
    public static bool IsClosed(CanvasGroup group) => group.alpha == 0f && !group.blocksRaycasts;
}
