/*
 * Keeps the visible state of the pet in step with the saved data. Init selects the items and
 * effects facades of the current size through ChooseCurrent, loads every model and applies dirt,
 * sickness and light; afterwards events for level, sickness, light, rooms and panels drive the
 * changes. Dirt goes on all three size models, while sickness signs and effects go to the current
 * facades and are applied again when the pet grows. Until Init has set playerParam, most handlers
 * do nothing.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;

namespace Lumaroo.Pet;

/// <summary>
/// The pet's look across its three size models and the sink room's: the worn items on every model,
/// dirt ten whole hours after the last shower, the signs of sickness, the light, the bathroom, sink
/// room, toilet and birthday show, and growing up. The wardrobe browses and confirms items through it
/// and the menu's badge counts new items through it.
/// </summary>
public class PetCastomizationManager : Behaviour
{
    public PetCastomizationItemsFasad? levelOneFasad;
    public PetCastomizationItemsFasad? levelTwoFasad;
    public PetCastomizationItemsFasad? levelThreeFasad;
    public PetEffectsFasad? levelOneEffectFasad;
    public PetEffectsFasad? levelTwoEffectFasad;
    public PetEffectsFasad? levelThreeEffectFasad;
    public Transform? levelOneBubbleParent;
    public Transform? levelTwoBubbleParent;
    public Transform? levelThreeBubbleParent;
    /// <summary>The sink room's own model, where the house has one.</summary>
    public PetCastomizationItemsFasad? castomisationFasadWithSink;

    /// <summary>
    /// One of the three size facades, set by ChooseCurrent. While it is null, the wardrobe methods
    /// do nothing or return false, null or 0.
    /// </summary>
    public PetCastomizationItemsFasad? currentCastomisationFasad;
    /// <summary>The effects facade of the current size.</summary>
    public PetEffectsFasad? currentEffectFasad;

    /// <summary>
    /// Set in Init; null therefore also means "not initialised yet", which many methods test before
    /// acting.
    /// </summary>
    PlayerDataManager? playerParam;
    /// <summary>
    /// Holds the focus handler back until the first load is done, since RemoveDirt needs
    /// playerParam.
    /// </summary>
    public bool isItemLoaded;
    /// <summary>
    /// While set, AddDirt leaves out the stinky effect and regaining focus does not check the dirt.
    /// </summary>
    public bool doToiletStaff;
    public bool isShowerActive;
    /// <summary>
    /// True during the last whole hour before the pet gets dirty, when 9 hours have passed; Update
    /// polls the clock only then.
    /// </summary>
    public bool checkDirtEveryMinutas;
    public bool isHappyBirthDay;
    public float dirtTimer;

    /// <summary>Seconds after the light goes off before the sleeping effect shows: the pet settles down first.</summary>
    public float sleepEffectDelay = 2.2f;
    public const int DirtyAfterHours = 10;
    const float HealEffectSeconds = 3f;

    protected override void Awake()
    {
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => PlayerDataManager.AddSicknessChangeCallback += AddSickness, () => PlayerDataManager.AddSicknessChangeCallback -= AddSickness);
        Listen(() => LightController.OnLightChengeEvent += ChangeLight, () => LightController.OnLightChengeEvent -= ChangeLight);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);
    }

    public void Init()
    {
        // Everything below reads playerParam, directly or through the methods called; without data
        // Init gives up and leaves the manager uninitialised.
        playerParam = PlayerDataManager.Instance;
        if (playerParam is null) return;
        // Must precede loading, because the dirt and sickness checks in LoadPetItems act on the
        // current facades.
        ChooseCurrent();
        LoadPetItems();
        ChangeLightFromStart(playerParam.IsLightOn);
        currentEffectFasad?.ActiveThermometer(playerParam.IsPetSick(SicknessType.Cold));
        currentEffectFasad?.ActiveSplinter(playerParam.IsPetSick(SicknessType.Splinter));
        checkDirtEveryMinutas = HoursSinceShower() == DirtyAfterHours - 1;
    }

    void LoadPetItems()
    {
        // Hidden size models are loaded too, not just the visible one; dirt and sickness are laid
        // on after the items.
        levelOneFasad?.LoadPetItems();
        levelTwoFasad?.LoadPetItems();
        levelThreeFasad?.LoadPetItems();
        castomisationFasadWithSink?.LoadPetItems();
        CheckDirt();
        CheckSicknesses();
        isItemLoaded = true;
    }

    protected override void Update()
    {
        // With 9 hours gone at the start, the clock is read every 60 seconds until the tenth hour
        // is full; AddDirt then ends the polling.
        if (!checkDirtEveryMinutas) return;
        dirtTimer += Time.deltaTime;
        if (dirtTimer < 60f) return;
        dirtTimer = 0f;
        if (HoursSinceShower() >= DirtyAfterHours) AddDirt();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Hours may have passed in the background, so the dirt is judged anew, except during the
        // toilet, bathroom and birthday shows, which set their own look.
        if (hasFocus && isItemLoaded && !doToiletStaff && !isShowerActive && !isHappyBirthDay) CheckDirt();
    }

    // ---- the wardrobe's way in ----

    public void SelectCastomisationById(PetClothItemType type, int id) => currentCastomisationFasad?.SelectCastomisationById(type, id);

    public void SwarItem(PetClothItemType type, bool isLeft) => currentCastomisationFasad?.SwarItem(type, isLeft);

    public void ActivateItem(PetClothItemType type) => currentCastomisationFasad?.ActivateItem(type);

    public void ResetItem(PetClothItemType type) => currentCastomisationFasad?.ResetItem(type);

    public bool IsActiveItemEnable(PetClothItemType type) => currentCastomisationFasad?.IsActiveItemEnable(type) ?? false;

    public PetCustomizationBaseItemSO? GetActiveItem(PetClothItemType type) => currentCastomisationFasad?.GetActiveItem(type);

    public PetCustomizationBaseItemSO? GetNewItem(PetClothItemType type) => currentCastomisationFasad?.GetNewItem(type);

    /// <summary>
    /// Without player data the level counts as 1; without a current facade the result is 0.
    /// </summary>
    public int GetNewItemsCount(PetClothItemType type) =>
        currentCastomisationFasad?.GetNewItemsCount(type, (playerParam ?? PlayerDataManager.Instance)?.PetLevel ?? 1) ?? 0;

    public int GetAllNewItemsCount()
    {
        int sum = 0;
        foreach (var type in Enum.GetValues<PetClothItemType>()) sum += GetNewItemsCount(type);
        return sum;
    }

    // ---- dirt ----

    /// <summary>Whole hours since the last shower; 0 when the saved time cannot be read.</summary>
    public int HoursSinceShower()
    {
        // Falls back to the singleton, so the count works even before Init.
        var data = playerParam ?? PlayerDataManager.Instance;
        if (data is null) return 0;
        DateTime last;
        try { last = GameClock.Current.FromBinary(data.LastShowerTimeBinary); }
        catch (ArgumentException)
        {
            Debug.LogError("The saved time of the last shower (" + data.LastShowerTimeBinary.ToString(CultureInfo.InvariantCulture) + ") is not a date; the pet counts as clean.");
            return 0;
        }
        // Floor counts completed hours: 9 h 59 min gives 9 and the pet stays clean, 10 h gives 10
        // and it is dirty. A shower time ahead of the clock gives a negative number, which also
        // counts as clean.
        return (int)Math.Floor((GameClock.Now - last).TotalHours);
    }

    public void CheckDirt()
    {
        // Can be called at any time after Init: it sets the look from the clock alone, whatever
        // was shown before.
        if (HoursSinceShower() >= DirtyAfterHours) AddDirt();
        else RemoveDirt();
    }

    public void AddDirt()
    {
        // All three models get the dirt, because Growup does not check it again for the model it
        // switches to.
        levelOneFasad?.AddDirt();
        levelTwoFasad?.AddDirt();
        levelThreeFasad?.AddDirt();
        if (!doToiletStaff) currentEffectFasad?.StinkyEffectActive(true);
        // The pet is dirty now, so there is nothing left to poll for until RemoveDirt decides
        // again.
        checkDirtEveryMinutas = false;
    }

    public void RemoveDirt()
    {
        // HoursSinceShower works without Init but this does not, so a CheckDirt that comes too
        // early ends here with a log entry saying the method was called before initialisation.
        if (playerParam is null)
        {
            Debug.LogError("Вызвался метод раньше чем инициализация! RemoveDirt");
            return;
        }
        levelOneFasad?.RemoveDirt();
        levelTwoFasad?.RemoveDirt();
        levelThreeFasad?.RemoveDirt();
        currentEffectFasad?.StinkyEffectActive(false);
        // Right after a shower the count is 0 and polling stays off; it comes on when a clean pet
        // is checked with 9 whole hours gone.
        checkDirtEveryMinutas = HoursSinceShower() == DirtyAfterHours - 1;
    }

    public Transform? GetBubbleParent()
    {
        // Without player data the baby's parent is used, as for an unknown size.
        var size = (playerParam ?? PlayerDataManager.Instance)?.PetSize ?? PetSizeType.Baby;
        switch (size)
        {
            case PetSizeType.Adult: return levelThreeBubbleParent;
            case PetSizeType.Teenager: return levelTwoBubbleParent;
            case PetSizeType.Baby: return levelOneBubbleParent;
            default:
                Debug.Log("No PetSize " + size);
                return levelOneBubbleParent;
        }
    }

    public void DoToiletStaff(bool active)
    {
        // Set before CheckDirt runs, since AddDirt reads it: on leaving, a dirty pet gets its
        // stinky effect back.
        doToiletStaff = active;
        if (active) currentEffectFasad?.StinkyEffectActive(false);
        else CheckDirt();
    }

    // ---- sickness ----

    public void CheckSicknesses()
    {
        if (playerParam is null) return;
        // Every sign is set on or off, not just switched on, so a facade that has just become
        // current loses stale signs too.
        foreach (var s in new[] { SicknessType.Scratch, SicknessType.Splinter, SicknessType.Nausea, SicknessType.Cold })
            CheckSickness(playerParam.IsPetSick(s), s);
    }

    void CheckSickness(bool active, SicknessType sickness)
    {
        // Scratch and nausea belong to the items facade, splinter and cold to the effects facade;
        // any other sickness has no sign here.
        switch (sickness)
        {
            case SicknessType.Scratch: ActiveScratch(active); break;
            case SicknessType.Splinter: currentEffectFasad?.ActiveSplinter(active); break;
            case SicknessType.Nausea: ActiveNausea(active); break;
            case SicknessType.Cold: currentEffectFasad?.ActiveThermometer(active); break;
        }
    }

    void AddSickness(bool active, SicknessType sickness)
    {
        CheckSickness(active, sickness);
        // The healing effect belongs to a cure alone: it is switched on at once, and the second
        // call passes 3 seconds for switching it off.
        if (active) return;
        Debug.LogFormat("sickness {0} active {1}", sickness, false);
        currentEffectFasad?.HealEffectActive(true);
        currentEffectFasad?.HealEffectActive(false, HealEffectSeconds);
    }

    public void ActiveScratch(bool value) => currentCastomisationFasad?.ChangeScratch(value);

    public void ActiveNausea(bool value) => currentCastomisationFasad?.ChangeNausea(value);

    // ---- props and effects ----

    public void ActiveDrumsticks(bool active) => currentEffectFasad?.ActiveDrumsticks(active);

    public void ActiveGuitar(bool active) => currentEffectFasad?.ActiveGuitar(active);

    public void ActiveThermometer(bool active) => currentEffectFasad?.ActiveThermometer(active);

    public void ActiveSplinter(bool active) => currentEffectFasad?.ActiveSplinter(active);

    public void PetTouching(bool active) => currentEffectFasad?.HeartEffectActive(active);

    public void PetTouching(bool active, float delay) => currentEffectFasad?.HeartEffectActive(active, delay);

    /// <summary>Stops the sleeping effect of the current size.</summary>
    public void WakeUp() => currentEffectFasad?.SleepengEffectActive(false);

    // ---- light ----

    /// <summary>The light was switched: the pet's look follows it, and a pet short of sleep dozes off or wakes.</summary>
    public void ChangeLight(bool active)
    {
        // The look follows the light for every pet; the sleeping effect below is for one short of
        // sleep, so a pet at 100 of 100 stands in the dark without it.
        currentCastomisationFasad?.ChangeLight(active);
        if (!IsShortOfSleep()) return;
        // Waking clears the effect at once, while falling asleep waits sleepEffectDelay seconds.
        if (active) currentEffectFasad?.SleepengEffectActive(false);
        else currentEffectFasad?.SleepengEffectActive(true, sleepEffectDelay);
    }

    /// <summary>As <see cref="ChangeLight"/>, for a house that starts in the dark: the sleeping effect shows at once.</summary>
    public void ChangeLightFromStart(bool active)
    {
        currentCastomisationFasad?.ChangeLight(active);
        // Has no delay, because the pet is already lying asleep when the house starts dark.
        if (IsShortOfSleep()) currentEffectFasad?.SleepengEffectActive(!active);
    }

    /// <summary>
    /// False before Init, so an early light event cannot start the sleeping effect.
    /// </summary>
    bool IsShortOfSleep() => playerParam is not null && playerParam.SleepCurrent < playerParam.SleepMax;

    // ---- rooms and panels ----

    void RoomSwitched(RoomType from, RoomType to)
    {
        currentEffectFasad?.SwitchRoom();
        // Entry is handled before exit. Going straight between bathroom and sink room works,
        // because ActiveShower changes the current size model and ActiveRoomWithSink the sink
        // room's own.
        if (to == RoomType.SinkRoom) ActiveRoomWithSink(true);
        else if (to == RoomType.Bathroom) ActiveShower(true);
        if (from == RoomType.SinkRoom) ActiveRoomWithSink(false);
        else if (from == RoomType.Bathroom) ActiveShower(false);
    }

    /// <summary>In the bathroom a hair-hiding hat and the glasses come off; on leaving they come back.</summary>
    public void ActiveShower(bool active)
    {
        isShowerActive = active;
        // The argument is inverted: entering passes false, which takes the hat and glasses off,
        // and leaving passes true.
        currentCastomisationFasad?.ChangeHatInShower(!active);
        currentCastomisationFasad?.ChangeGlassInShower(!active);
    }

    /// <summary>
    /// Dresses the sink room's model on entry, with what is worn now: its shower flags from the last
    /// visit are cleared before the items load, so the hat, glasses and hair chosen since reach it.
    /// </summary>
    public void ActiveRoomWithSink(bool active)
    {
        var sink = castomisationFasadWithSink;
        if (sink is null || playerParam is null) return;
        if (active)
        {
            // The order matters: items loaded before the flags are cleared would still be held
            // back by the last visit's state.
            sink.ClearShowerFlags();
            sink.LoadPetItems();
        }
        sink.ChangeScratch(playerParam.IsPetSick(SicknessType.Scratch));
        sink.ChangeNausea(playerParam.IsPetSick(SicknessType.Nausea));
        // Not inverted, unlike ActiveShower: hat and glasses are switched on when entering the
        // sink room and off when leaving it.
        sink.ChangeHatInShower(active);
        sink.ChangeGlassInShower(active);
    }

    /// <summary>
    /// Ignores its argument: opening and closing a panel both count as a room switch for the
    /// effects.
    /// </summary>
    void SwitchEffects(bool _) => currentEffectFasad?.SwitchRoom();

    void ActiveMap(bool active) => SwitchEffects(active);
    void ActiveRoulette(bool active) => SwitchEffects(active);
    void ActiveShop(bool active) => SwitchEffects(active);
    void ActiveMiniGames(bool active) => SwitchEffects(active);
    void ActiveIAP(bool active) => SwitchEffects(active);
    void ActiveRoomSettings(bool active) => SwitchEffects(active);

    void ActiveHappyBirthday(bool active)
    {
        // Recorded even without player data, since the focus handler reads it on its own.
        isHappyBirthDay = active;
        if (playerParam is null) return;
        if (active)
        {
            // Hides the signs for the party without changing the saved sicknesses, which the other
            // branch reads to bring them back.
            ActiveScratch(false);
            ActiveSplinter(false);
            ActiveNausea(false);
            ActiveThermometer(false);
            RemoveDirt();
        }
        else
        {
            ActiveScratch(playerParam.IsPetSick(SicknessType.Scratch));
            ActiveSplinter(playerParam.IsPetSick(SicknessType.Splinter));
            ActiveNausea(playerParam.IsPetSick(SicknessType.Nausea));
            ActiveThermometer(playerParam.IsPetSick(SicknessType.Cold));
            CheckDirt();
        }
    }

    // ---- growing up ----

    void PetLevelup(int level)
    {
        if (playerParam is null) return;
        // Exact comparison, so the change happens once per threshold: if the teenager level were
        // 10, level 10 would call Growup and level 11 would not.
        if (level == playerParam.TeenagerPetLevelup || level == playerParam.AdultPetLevelup) Growup();
    }

    void Growup()
    {
        // The new facades must be current before items and sickness signs are applied, or both
        // would go to the old model. PetSize has to reflect the new level by now.
        ChooseCurrent();
        currentCastomisationFasad?.LoadPetItems();
        CheckSicknesses();
    }

    void ChooseCurrent()
    {
        if (playerParam is null) return;
        var size = playerParam.PetSize;
        // Both facades change as a pair, so clothes and effects stay on the same model; an unknown
        // size is logged and keeps the previous pair.
        switch (size)
        {
            case PetSizeType.Baby: (currentCastomisationFasad, currentEffectFasad) = (levelOneFasad, levelOneEffectFasad); break;
            case PetSizeType.Teenager: (currentCastomisationFasad, currentEffectFasad) = (levelTwoFasad, levelTwoEffectFasad); break;
            case PetSizeType.Adult: (currentCastomisationFasad, currentEffectFasad) = (levelThreeFasad, levelThreeEffectFasad); break;
            default: Debug.LogError("No pet size! " + size); break;
        }
    }
}
