using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The progress map: a road of one mark per rewarded level with the pet's icon above the mark of its
/// level. A level-up (the room switcher opens the map for it) plays the new-level sequence: the
/// pop-up, the icon's jump to the new mark, the level's payment and its reward panel, or for a
/// birthday the birthday show. A tap on any mark shows what its level gives. The bottom bar holds
/// the pet's info, the daily quest, the options (the quest reminder, the privacy page, how to play)
/// and the way out.
/// </summary>
public class ProgressMapController : Behaviour
{
    public const string TutorialScene = "Tutorial";
    public const int PopupSound = 19;
    public const int JumpSound = 20;
    /// <summary>How far apart the road's marks are; the scroll positions below assume it.</summary>
    public const float MarkSpacing = 118f;
    public const float LowLevelsScroll = 5880f;
    public const float ScrollBase = 5998f;

    public ProgressMapUI? progressMapUI;
    public RoomSwitcher? roomSwitcher;
    public LevelupRewardUI? levelupRewardController;
    public LevelupRewardUI? birthdayLevelupRewardController;
    public Transform? petIcon;
    public Animator? petJumpAmin;
    public LevelItemUI[] levelItemsUI = Array.Empty<LevelItemUI>();
    public LevelUpRewardSO[] levelUpRewards = Array.Empty<LevelUpRewardSO>();
    public float lvlupPopupTime = 5f;
    public float petJumpDelay = 1f;
    public float petJumpTimeMultiplayer = 1f;
    public float levelRewardOpenDelay = 0.2f;
    public bool isBotElemOpen;
    public int currentPetLevel;
    public int hightOffset = 120;
    public string privacyPolicyUrl = "";
    WaitForSeconds? lvlUpPopupWait;
    PlayerDataManager? playerParam;

    static readonly int JumpHash = Animator.StringToHash("jump");

    protected override void Awake()
    {
        lvlUpPopupWait = new WaitForSeconds(lvlupPopupTime);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => DailyQuestController.DailyQuestUpdateCullback += OnDailyQuestHaveChanges, () => DailyQuestController.DailyQuestUpdateCullback -= OnDailyQuestHaveChanges);
    }

    /// <summary>Called once by the house's start-up.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        if (playerParam == null) return;
        currentPetLevel = playerParam.PetLevel;
        progressMapUI?.SerQuestNotificationToggle(playerParam.DailyQuestNotification);

        Vector3? markPosition = null;
        int count = Math.Min(levelItemsUI.Length, levelUpRewards.Length);
        if (levelItemsUI.Length != levelUpRewards.Length)
            Debug.LogError($"The map has {levelItemsUI.Length.ToString(CultureInfo.InvariantCulture)} marks for {levelUpRewards.Length.ToString(CultureInfo.InvariantCulture)} rewarded levels; it shows {count.ToString(CultureInfo.InvariantCulture)}");
        for (int i = 0; i < count; i++)
        {
            var reward = levelUpRewards[i];
            levelItemsUI[i].Init(reward, ShowLevelReward, currentPetLevel >= reward.levelToUnlock);
            if (reward.levelToUnlock == currentPetLevel) markPosition = levelItemsUI[i].transform.localPosition;
        }
        if (petIcon != null)
        {
            var at = markPosition ?? petIcon.localPosition;
            petIcon.localPosition = new Vector3(at.X, at.Y + hightOffset, 0f);
        }
        progressMapUI?.ActiveDailyQuestNotification(!playerParam.currentQuestData.IsComplete());
    }

    public void ActiveMap(bool active)
    {
        if (!active) return;
        float y = currentPetLevel < 5 ? LowLevelsScroll : ScrollBase - MarkSpacing * currentPetLevel;
        progressMapUI?.ChengeScrollViewPos(new Vector2(0f, y));
    }

    public void OnDailyQuestHaveChanges() => progressMapUI?.ActiveDailyQuestNotification(true);

    /// <summary>The marks' callback.</summary>
    public void ShowLevelReward(LevelUpRewardSO rewardData)
    {
        progressMapUI?.ActiveNewLevelReward(true);
        levelupRewardController?.ShowRewardInfo(rewardData, currentPetLevel < rewardData.levelToUnlock, rewardData.isBirthday);
    }

    public void PetLevelup(int level)
    {
        currentPetLevel = level;
        progressMapUI?.SetPetLevel(level.ToString(CultureInfo.InvariantCulture));
        StartCoroutine(NewLevelSequence());
    }

    IEnumerator NewLevelSequence()
    {
        progressMapUI?.ActiveNewLevelPopup(true);
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(PopupSound, AudioManager.SoundType.Area);
        yield return lvlUpPopupWait;

        LockMarks(true);
        progressMapUI?.NewLevel(false);
        progressMapUI?.ActiveBotPopup(false);
        progressMapUI?.ActiveNewLevelPopup(false);

        int index = Array.FindIndex(levelItemsUI, m => m != null && m.GetLevelToUnlock() == currentPetLevel);
        if (index < 0 || index >= levelUpRewards.Length || petIcon == null)
        {
            // A level the data has no mark for: nothing to fly to, nothing to pay, no panel to show.
            Debug.LogError($"The map has no mark for level {currentPetLevel.ToString(CultureInfo.InvariantCulture)}; the pet's icon stays where it is");
            BackToTheMap();
            yield break;
        }
        var mark = levelItemsUI[index];
        var reward = levelUpRewards[index];
        bool isBirthday = reward.isBirthday;
        var endLocal = mark.transform.localPosition;
        var end = new Vector3(endLocal.X, endLocal.Y + hightOffset, 0f);
        var panel = isBirthday ? birthdayLevelupRewardController : levelupRewardController;
        panel?.NewLevel(reward);
        mark.LevelResive();

        var startLocal = petIcon.localPosition;
        var start = new Vector3(startLocal.X, startLocal.Y, 0f);
        var middle = new Vector3(start.X, end.Y + 200f, 0f);
        yield return new WaitForSeconds(petJumpDelay);

        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(JumpSound, AudioManager.SoundType.Area);
        petJumpAmin?.SetTrigger(JumpHash);
        float t = 0f;
        do
        {
            t += Time.deltaTime * petJumpTimeMultiplayer;
            petIcon.localPosition = Bezier(start, middle, end, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        while (t < 1f);

        yield return new WaitForSeconds(levelRewardOpenDelay);
        if (isBirthday) roomSwitcher?.ActiveHappyBirthday(true);
        else progressMapUI?.ActiveNewLevelReward(true);
        BackToTheMap();
    }

    void BackToTheMap()
    {
        LockMarks(false);
        progressMapUI?.NewLevel(true);
        progressMapUI?.ActiveBotPopup(true);
    }

    public static Vector3 Bezier(Vector3 start, Vector3 middle, Vector3 end, float t) =>
        Vector3.Lerp(Vector3.Lerp(start, middle, t), Vector3.Lerp(middle, end, t), t);

    void LockMarks(bool locked)
    {
        foreach (var mark in levelItemsUI)
            if (mark != null) mark.Lock(locked);
    }

    /// <summary>The bottom bar: a closed bar opens whatever is asked; an open one closes only when asked to.</summary>
    public void ChengeBotElem(bool isOpen)
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        if (!isBotElemOpen)
        {
            isBotElemOpen = true;
            progressMapUI?.BotElemAnimActive(true);
        }
        else if (!isOpen)
        {
            isBotElemOpen = false;
            progressMapUI?.BotElemAnimActive(false);
        }
    }

    public void ChangeQuestNotification(bool action)
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        Debug.Log(action ? "Уведомление показывается" : "Уведомление Не показывается");
        var data = playerParam ?? PlayerDataManager.Instance;
        if (data != null) data.DailyQuestNotification = action;
    }

    public void OpenPrivasityPolisy()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        Application.OpenURL(privacyPolicyUrl);
    }

    /// <summary>Starts the tour again. The next scene reads the save file anew, so what changed here is saved first.</summary>
    public void HowToPlay()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        var data = playerParam ?? PlayerDataManager.Instance;
        if (data != null)
        {
            data.GameCloseTimeBinary = GameClock.NowBinary;
            data.SaveData();
        }
        SceneManager.LoadScene(TutorialScene);
    }
}
