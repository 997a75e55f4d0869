using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The level-up panel: pays a level just reached and lists what it unlocks, offers a video bonus
/// (double or triple coins, or an energy potion, as remote configuration says), and shows any
/// level's contents, open or still closed, without paying. A tap on an unlock closes the panel and
/// opens the screen where that thing is sold. The map has one; the birthday show has its own.
/// </summary>
public class LevelupRewardUI : Behaviour, IVideoStarter, IBirthdayRewardPanel
{
    public enum RewardType
    {
        DoubleCoins = 0,
        TripleCoins = 1,
        SleepPotion = 2,
    }

    public const string OpenedKey = "Открыто";
    public const string ClosedKey = "Закрыто";
    public const string DoubleKey = "УДВОЙ БЕСПЛАТНО";
    public const string TripleKey = "УТРОЙ БЕСПЛАТНО";
    public const string PotionKey = "ПОЛУЧИ ЗЕЛЬЕ БЕСПЛАТНО";
    public const int VideoSlot = 1;

    public RoomSwitcher? roomSwitcher;
    public WardrobeController? wardrobe;
    public RoomUIController[] roomsUI = Array.Empty<RoomUIController>();
    public ShopController? shop;
    public Label? levelTxt, moneyRewardTxt, openStaffMenuNameTxt;
    public GameObject? doubleButton;
    public GameObject? doubleInfo;
    public GameObject? missOutButton;
    public GameObject? lockStar, lockMoney, lockOpenedStaff, lockIcon1, lockIcon2;
    public GameObject? birthdayCloseBack, lockOpenedbirthdayStaff;
    public GameObject? starShine;
    public Label? doubleButtonText;
    public LevelRevardItemUI[] levelRevardItems = Array.Empty<LevelRevardItemUI>();
    /// <summary>Coins that fly into the count as a level pays (its clip plays as it is switched on).</summary>
    public GameObject? coinsFlyIn;
    public RewardType rewardType;
    public int newLevelRewardMoney;
    /// <summary>The birthday's panel: going on also ends the show, so the show can always be left.</summary>
    public bool endsBirthdayShow;
    /// <summary>The rewarded levels, for the birthday show to find its level's.</summary>
    public LevelUpRewardSO[] levelUpRewards = Array.Empty<LevelUpRewardSO>();

    bool rewardTypeChosen;

    static PlayerDataManager? Data => PlayerDataManager.Instance;

    protected override void Start() => ChooseRewardType();

    /// <summary>Once per scene. Read before the panel first shows too, since a level-up fills the panel while it is still hidden.</summary>
    void ChooseRewardType()
    {
        if (rewardTypeChosen) return;
        rewardTypeChosen = true;
        rewardType = (RewardType)Math.Clamp(AdMobRemoteConfig.GetRewardTypeAmount(), 0, 2);
    }

    protected override void OnDisable()
    {
        foreach (var card in levelRevardItems)
            if (card != null) card.gameObject.SetActive(false);
        Show(birthdayCloseBack, false);
        Show(coinsFlyIn, false);
        newLevelRewardMoney = 0;
    }

    /// <summary>Pays the level just reached and shows it open.</summary>
    public void NewLevel(LevelUpRewardSO reward)
    {
        ChooseRewardType();
        newLevelRewardMoney = reward.moneyReward;
        var data = Data;
        int paid = data != null && data.Is2X ? reward.moneyReward * 2 : reward.moneyReward;
        if (data != null)
        {
            data.AddGold(paid);
            // The level-up never comes again, so its coins must not wait for a later save.
            data.SaveData();
        }
        SetText(levelTxt, reward.levelToUnlock.ToString(CultureInfo.InvariantCulture));
        SetText(moneyRewardTxt, paid.ToString(CultureInfo.InvariantCulture));
        SetText(openStaffMenuNameTxt, Localisation.GetString(OpenedKey));
        foreach (var o in new[] { lockStar, lockMoney, lockOpenedStaff, lockIcon1, lockIcon2, birthdayCloseBack, lockOpenedbirthdayStaff }) Show(o, false);
        Show(starShine, true);
        Show(coinsFlyIn, true);
        FillCards(reward);
        CheckButtons();
    }

    public void CheckButtons()
    {
        ChooseRewardType();
        var data = Data;
        if (data != null && data.Is2X)
        {
            Show(doubleButton, false);
            Show(missOutButton, false);
            Show(doubleInfo, true);
        }
        else if (AdsController.IsVideoLoaded(VideoSlot))
        {
            Show(doubleButton, true);
            Show(missOutButton, true);
            Show(doubleInfo, false);
            string key = rewardType switch
            {
                RewardType.TripleCoins => TripleKey,
                RewardType.SleepPotion => PotionKey,
                _ => DoubleKey,
            };
            // A localised caption takes the key (it may not have woken yet) and follows a language switch with the bonus's own words.
            if (doubleButtonText != null && doubleButtonText.GetComponent<LocalisedUIText>() is { } follows)
            {
                doubleButtonText.text = key;
                follows.alias = key;
                follows.SetLocalizedText();
            }
            else SetText(doubleButtonText, Localisation.GetString(key));
        }
        else
        {
            Show(doubleButton, false);
            Show(doubleInfo, false);
            Show(missOutButton, true);
        }
    }

    /// <summary>The bonus button.</summary>
    public void DoubleRewardMoney()
    {
        if (AdMobRemoteConfig._instance is not { } rules || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onLevelUp)) return;
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        Show(doubleButton, false);
        AdsController.ShowRewardVideo(this, VideoSlot);
        Analytics.LogEvent("rw_level_up_start");
    }

    public void VideoComplete()
    {
        var data = Data;
        switch (rewardType)
        {
            case RewardType.TripleCoins:
                data?.AddGold(2 * newLevelRewardMoney);
                SetText(moneyRewardTxt, (3 * newLevelRewardMoney).ToString(CultureInfo.InvariantCulture));
                break;
            case RewardType.SleepPotion:
                data?.AddPotion(PotionType.Energy);
                break;
            default:
                data?.AddGold(newLevelRewardMoney);
                SetText(moneyRewardTxt, (2 * newLevelRewardMoney).ToString(CultureInfo.InvariantCulture));
                break;
        }
        // A watched video is paid for good: it cannot be watched again for this level.
        data?.SaveData();
        Analytics.LogEvent("rw_level_up_done");
        Show(doubleInfo, true);
        Show(missOutButton, false);
    }

    public void VideoClose()
    {
    }

    /// <summary>Shows a level without paying: closed (locks, "Закрыто") or open.</summary>
    public void ShowRewardInfo(LevelUpRewardSO reward, bool isClose, bool isBirthday)
    {
        foreach (var o in new[] { lockStar, lockMoney, lockOpenedStaff, lockIcon1, lockIcon2 }) Show(o, isClose);
        Show(starShine, !isClose);
        Show(coinsFlyIn, false);
        Show(doubleButton, false);
        Show(doubleInfo, false);
        Show(missOutButton, true);
        Show(birthdayCloseBack, isBirthday && isClose);
        Show(lockOpenedbirthdayStaff, isBirthday && isClose);
        SetText(levelTxt, reward.levelToUnlock.ToString(CultureInfo.InvariantCulture));
        SetText(moneyRewardTxt, reward.moneyReward.ToString(CultureInfo.InvariantCulture));
        SetText(openStaffMenuNameTxt, Localisation.GetString(isClose ? ClosedKey : OpenedKey));
        if (isBirthday && isClose)
        {
            Debug.Log("Уровень закрыт - ничего не покажу!");
            foreach (var card in levelRevardItems)
                if (card != null) card.gameObject.SetActive(false);
            return;
        }
        FillCards(reward);
    }

    public bool TryShowBirthdayReward(int level)
    {
        var reward = Array.Find(levelUpRewards, r => r.levelToUnlock == level && r.isBirthday);
        if (reward is null) return false;
        ShowRewardInfo(reward, false, false);
        CheckButtons();
        return true;
    }

    void FillCards(LevelUpRewardSO reward)
    {
        if (reward.levelRevards.Length > levelRevardItems.Length)
            Debug.LogError($"Level {reward.levelToUnlock.ToString(CultureInfo.InvariantCulture)} unlocks {reward.levelRevards.Length.ToString(CultureInfo.InvariantCulture)} things; the panel has {levelRevardItems.Length.ToString(CultureInfo.InvariantCulture)} cards");
        for (int i = 0; i < levelRevardItems.Length; i++)
        {
            var card = levelRevardItems[i];
            if (card == null) continue;
            bool used = i < reward.levelRevards.Length;
            card.gameObject.SetActive(used);
            if (!used) continue;
            var unlock = reward.levelRevards[i];
            card.Init(unlock.GetLocalisedItemName(), unlock.icon, unlock, OpenRewardItem);
        }
    }

    /// <summary>The go-on button: the panel goes, the first-time funnel notes the level-up's click, and the birthday's panel ends its show.</summary>
    public void Continue()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        gameObject.SetActive(false);
        roomSwitcher?.SendAnalytics();
        if (endsBirthdayShow && roomSwitcher != null && roomSwitcher.IsHappyBirthdayActive) roomSwitcher.ActiveHappyBirthday(false);
    }

    /// <summary>The cards' action: the panel, the map and the birthday show close, and the thing's screen opens on it.</summary>
    public void OpenRewardItem(LevelRevardInfo rewardInfo)
    {
        gameObject.SetActive(false);
        roomSwitcher?.ActiveMap(false);
        // Ending a show that is not on would take the pet to the room it was in before the last one.
        if (roomSwitcher != null && roomSwitcher.IsHappyBirthdayActive) roomSwitcher.ActiveHappyBirthday(false);
        switch (rewardInfo.levelRewardType)
        {
            case LevelRewardType.PetCastomisation:
                roomSwitcher?.ActiveWardrobe(true);
                if (rewardInfo.castinisationItem is { } item) wardrobe?.SelectCastomisationById(item.itemType, item.id);
                break;
            case LevelRewardType.Interior:
                OpenInterior(rewardInfo);
                break;
            case LevelRewardType.Shop:
                roomSwitcher?.ActiveShop(true);
                if (rewardInfo.shopData is { } page) shop?.OpenShopById(page.ID);
                break;
            default:
                Debug.LogError("Uncnown Type: " + rewardInfo.levelRewardType);
                break;
        }
    }

    void OpenInterior(LevelRevardInfo rewardInfo)
    {
        var room = rewardInfo.roomType;
        roomSwitcher?.SwitchRoom(room.ToString());
        if (room == RoomType.SinkRoom)
        {
            // The room switcher opens no settings for the sink room; the sink room's own screen is opened as the sink room opens it.
            roomSwitcher?.canvasesController?.ActiveSinkroomSettingsCanvas(true);
        }
        else roomSwitcher?.ActiveRoomSettings(true, room);
        var ui = GetRoomUI(room);
        if (ui == null || rewardInfo.interiorItem is null || rewardInfo.interiorComponent is null) return;
        if (room == RoomType.SinkRoom) ui.ActiveRoom();
        ui.SelectItemFromLevelup(rewardInfo.interiorItem, rewardInfo.interiorComponent.id);
    }

    public RoomUIController? GetRoomUI(RoomType roomType)
    {
        foreach (var ui in roomsUI)
            if (ui != null && ui.roomType == roomType) return ui;
        Debug.LogError("Id is not found " + roomType);
        return null;
    }

    static void Show(GameObject? o, bool active)
    {
        if (o != null) o.SetActive(active);
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
