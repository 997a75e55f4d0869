/*
 * Counts what is new in the shops, the current room's furniture and the wardrobe, and shows each
 * count and their total as badges. Level-ups, room switches and the closing of the roulette, shop
 * or room settings all lead to CheckDropdownNotification, which recounts everything and hands each
 * number to Show. No count is adjusted step by step, so a call at any time gives a full result.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;

namespace Lumaroo.Economy;

/// <summary>
/// The badges of the main menu's drop-down: how many shop pages, variants of this room's furniture and
/// wearables have become available and not been looked at, and their sum on the drop-down's button.
/// Nothing is kept here: every count is taken afresh from the things themselves.
/// </summary>
public sealed class DropdownNotificationChekker : Behaviour
{
    /// <summary>
    /// Without it the wardrobe counts as 0 and the other badges still work.
    /// </summary>
    public PetCastomizationManager? petCastomizationManager;
    public GameObject? shopsInfoIcon, interiorItemsInfoIcon, wardrobeInfoIcon, allInfoIcon;
    public Label? shopsInfoIconText, interiorItemsInfoIconText, wardrobeInfoIconText, allInfoIconText;
    public RoomInterior[] interiors = Array.Empty<RoomInterior>();
    public ShopTypeSO[] shops = Array.Empty<ShopTypeSO>();

    /// <summary>The last counts shown, for tests and the log.</summary>
    public (int Shops, int Interior, int Wardrobe, int All) Counts { get; private set; }

    protected override void Awake()
    {
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
    }

    void PetLevelup(int lvl) => CheckDropdownNotification();

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        // Entering the wardrobe leaves the badges as they are; the switch out of it to another
        // room recounts.
        if (switchedTo != RoomType.Wardrobe) CheckDropdownNotification();
    }

    void ActiveRoulette(bool active)
    {
        // Opening is ignored and closing recounts, so the badges take in whatever changed while
        // the panel was up. The shop and room settings handlers follow the same rule.
        if (!active) CheckDropdownNotification();
    }

    void ActiveShop(bool active)
    {
        if (!active) CheckDropdownNotification();
    }

    void ActiveRoomSettings(bool active)
    {
        if (!active) CheckDropdownNotification();
    }

    public void CheckDropdownNotification()
    {
        var data = PlayerDataManager.Instance;
        // Without a player record the badges and Counts keep their last state.
        if (data is null) return;
        int level = data.PetLevel;
        // The room comes from the record, not from the switch event, so the record must already
        // name the new room when that event is raised.
        var room = data.CurrentLocation;
        int shopsCount = 0;
        // A shop counts only if it is both unlocked at this level and still new, so a new but
        // locked one adds nothing.
        foreach (var s in shops)
            if (s.IsUnlock(level) && s.IsNew) shopsCount++;
        int interior = 0;
        // Furniture of other rooms is left out, so the total can change just by walking: 2 shops,
        // 1 furniture variant and 3 wearables give 6, and a room with nothing new gives 5.
        foreach (var i in interiors)
            if (i is not null && i.roomType == room) interior += i.GetNewItemsCount(level);
        int wardrobe = petCastomizationManager?.GetAllNewItemsCount() ?? 0;
        int all = shopsCount + interior + wardrobe;
        Counts = (shopsCount, interior, wardrobe, all);
        Show(shopsInfoIcon, shopsInfoIconText, shopsCount);
        Show(interiorItemsInfoIcon, interiorItemsInfoIconText, interior);
        Show(wardrobeInfoIcon, wardrobeInfoIconText, wardrobe);
        Show(allInfoIcon, allInfoIconText, all);
    }

    static void Show(GameObject? badge, Label? text, int count)
    {
        if (text is not null) text.text = count.ToString(CultureInfo.InvariantCulture);
        // A count of 0 hides the badge. SetActive is called only when the visibility really
        // changes, while the text is written every time.
        if (badge is not null && badge.activeSelf != count > 0) badge.SetActive(count > 0);
    }
}
