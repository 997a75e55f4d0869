using System.Collections;
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Pet;

namespace Lumaroo.Rooms;

/// <summary>
/// The music room: the gate that turns away a sick, exhausted or bursting pet with a pop-up that
/// offers the remedy, the choice of instrument on the carousel, and the counting of the notes
/// played in a visit. Every visit costs the pet a little health.
/// </summary>
public class MusicRoomController : Behaviour, IVideoStarter
{
    public const string MusicRoomParameter = "MusicRoom";
    public const string EnterMusicRoomTrigger = "EnterMusicRoom";
    /// <summary>The sickness points every visit costs.</summary>
    public const float SicknessPerVisit = 2f;
    /// <summary>What the video pays: sleep up to this much.</summary>
    public const float VideoSleep = 50f;
    /// <summary>The rewarded-video slot of the room.</summary>
    public const int VideoSlot = 0;

    public RoomSwitcher? roomSwitcher;
    public SnapScrolling? snapScrolling;
    public PetAnimationsManager? petAnimationsManager;
    /// <summary>The instruments in the carousel's order.</summary>
    public InstrumentController?[] instrumentControllers = Array.Empty<InstrumentController?>();
    public float entertainmentPerNote = 1f;
    public float maxEntertainmentPerVisit = 50f;

    public GameObject? popupBack;
    public GameObject? noEnergyPopup;
    public GameObject? noPotion;
    public GameObject? hasPotion;
    public GameObject? noPotionNoAd;
    public Label? potionCountTxt;
    public GameObject? noToiletPopup;
    public GameObject? hasAllStatPotion;
    public GameObject? noAllStatPotion;
    public Label? allStatPotionCountTxt;
    public GameObject? sickPopup;

    public InstrumentController? currentInstrumentController;
    public float currentEntertainment;
    PlayerDataManager? playerParam;

    // What was subscribed, so the same things are let go even if the fields change in between.
    SnapScrolling? subscribedCarousel;
    InstrumentController[] subscribedInstruments = Array.Empty<InstrumentController>();

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    PetAnimationsManager? Pet => petAnimationsManager != null ? petAnimationsManager : PetAnimationsManager.Instance;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(SubscribeControls, UnsubscribeControls);
    }

    protected override void Start() => playerParam = PlayerDataManager.Instance;

    void SubscribeControls()
    {
        subscribedCarousel = snapScrolling;
        if (subscribedCarousel != null) subscribedCarousel.OnSelect += InstrumentWasSelected;
        subscribedInstruments = instrumentControllers.Where(i => i != null).Select(i => i!).ToArray();
        foreach (var instrument in subscribedInstruments) instrument.OnPlay += OnInstrumentPlay;
    }

    void UnsubscribeControls()
    {
        if (subscribedCarousel != null) subscribedCarousel.OnSelect -= InstrumentWasSelected;
        subscribedCarousel = null;
        foreach (var instrument in subscribedInstruments) instrument.OnPlay -= OnInstrumentPlay;
        subscribedInstruments = Array.Empty<InstrumentController>();
    }

    // ---- the gate ----

    /// <summary>Whether the pet may go in now; when not, the pop-up with the remedy is shown.</summary>
    public virtual bool CanOpenMusicRoom()
    {
        var data = Data;
        if (data == null) return true;
        bool sick = data.IsPetSick(HealthReduceReason.Games);
        if (data.SleepCurrent != 0f && data.ToiletCurrent != 0f && !sick) return true;

        if (sick)
        {
            Show(popupBack, sickPopup);
        }
        else if (data.ToiletCurrent == 0f)
        {
            int allStat = data.GetPotionCount(PotionType.AllStat);
            Show(popupBack, noToiletPopup);
            SetActive(noAllStatPotion, allStat <= 0);
            SetActive(hasAllStatPotion, allStat > 0);
            if (allStat > 0 && allStatPotionCountTxt != null) allStatPotionCountTxt.text = Count(allStat);
        }
        else
        {
            int energy = data.GetPotionCount(PotionType.Energy);
            Show(popupBack, noEnergyPopup);
            if (energy <= 0)
            {
                bool video = AdsController.IsVideoLoaded(VideoSlot);
                SetActive(noPotion, video);
                SetActive(noPotionNoAd, !video);
                SetActive(hasPotion, false);
            }
            else
            {
                SetActive(hasPotion, true);
                SetActive(noPotion, false);
                SetActive(noPotionNoAd, false);
                if (potionCountTxt != null) potionCountTxt.text = Count(energy);
            }
        }
        return false;
    }

    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- the remedies ----

    /// <summary>An energy potion: the pet is wide awake and goes in.</summary>
    public void DrinkPotion()
    {
        var data = Data;
        if (data == null) return;
        // A pop-up left from before the last potion was drunk must not wake the pet for nothing.
        if (data.GetPotionCount(PotionType.Energy) <= 0)
        {
            Debug.LogError("DrinkPotion: there is no energy potion left.", this);
            return;
        }
        data.RemovePotion(PotionType.Energy);
        data.SleepCurrent = data.SleepMax;
        data.SaveData();
        Hide(popupBack, noEnergyPopup);
        OpenRoom();
    }

    /// <summary>An all-stat potion: every need is met and the pet goes in.</summary>
    public void DrinkAllStatPotion()
    {
        var data = Data;
        if (data == null) return;
        if (data.GetPotionCount(PotionType.AllStat) <= 0)
        {
            Debug.LogError("DrinkAllStatPotion: there is no all-stat potion left.", this);
            return;
        }
        data.RemovePotion(PotionType.AllStat);
        data.SleepCurrent = data.SleepMax;
        data.HungryCurrent = data.HungryMax;
        data.ToiletCurrent = data.ToiletMax;
        data.MinigameEntertainmentCurrent = data.MinigameEntertainmentMax;
        data.MusicEntertainmentCurrent = data.MusicEntertainmentMax;
        data.SaveData();
        Hide(popupBack, noToiletPopup);
        OpenRoom();
    }

    public void WatchVideo()
    {
        Hide(popupBack, noEnergyPopup);
        AdsController.ShowRewardVideo(this, VideoSlot);
    }

    public void VideoComplete()
    {
        var data = Data;
        if (data == null) return;
        // The video pays sleep up to half; it never takes any away.
        data.SleepCurrent = MathF.Max(data.SleepCurrent, VideoSleep);
        data.SaveData();
        OpenRoom();
    }

    public void VideoClose() { }

    void OpenRoom() => roomSwitcher?.SwitchRoom(nameof(RoomType.MusicRoom));

    // ---- the visit ----

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.MusicRoom && switchFrom != RoomType.MusicRoom)
        {
            ResetRoom();
            snapScrolling?.ResetScroll();
            currentEntertainment = 0f;
            StartCoroutine(SelectFirstInstrument());
            Data?.AddSickness(SicknessPerVisit, HealthReduceReason.Games);
        }
        else if (switchFrom == RoomType.MusicRoom && switchedTo != RoomType.MusicRoom)
        {
            ResetRoom();
            Pet?.PlayAnimation(MusicRoomParameter, false);
        }
    }

    IEnumerator SelectFirstInstrument()
    {
        yield return null;
        InstrumentWasSelected(0);
    }

    /// <summary>The carousel settled on panel <paramref name="id"/> (clamped to the instruments there are).</summary>
    public void InstrumentWasSelected(int id)
    {
        // A carousel still snapping after the pet has left must not hand it an instrument elsewhere.
        if (Data is { } data && data.CurrentLocation != RoomType.MusicRoom) return;
        if (instrumentControllers.Length == 0) return;
        if (currentInstrumentController == null)
        {
            // The room's stance lasts while this bool is set; leaving clears it.
            Pet?.PlayAnimation(MusicRoomParameter, true);
            Pet?.PlayAnimation(EnterMusicRoomTrigger);
        }
        id = Math.Clamp(id, 0, instrumentControllers.Length - 1);
        var chosen = instrumentControllers[id];
        if (chosen == null || chosen == currentInstrumentController) return;
        ResetRoom();
        currentInstrumentController = chosen;
        chosen.TurnOn();
    }

    /// <summary>A note was played: the current instrument's notes count towards the visit, up to its limit.</summary>
    public void OnInstrumentPlay(InstrumentController instrumentController)
    {
        if (instrumentController != currentInstrumentController || currentEntertainment >= maxEntertainmentPerVisit) return;
        var data = Data;
        if (data != null) data.MusicEntertainmentCurrent += entertainmentPerNote * (int)(data.MaximumEntertainment / 100f);
        currentEntertainment += entertainmentPerNote;
    }

    /// <summary>Puts the current instrument away.</summary>
    public void ResetRoom()
    {
        if (currentInstrumentController != null) currentInstrumentController.TurnOff();
        currentInstrumentController = null;
    }

    static void Show(GameObject? back, GameObject? popup)
    {
        SetActive(back, true);
        SetActive(popup, true);
    }

    static void Hide(GameObject? back, GameObject? popup)
    {
        SetActive(back, false);
        SetActive(popup, false);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
