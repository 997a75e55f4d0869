using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.House;

/// <summary>
/// Points the player to the pet's most urgent need: of nine hint animations, one on the way to each
/// room with a care activity and one at the activity inside it, at most one shows at a time. Away
/// from the room the way there shows; in the room, the activity. A hint ends when its need has
/// recovered or the player has followed it.
/// </summary>
public class CheckNeedsController : Behaviour
{
    /// <summary>Hunger already counts as urgent at this value; the other needs only when empty. Every hint ends from here up.</summary>
    public const float NeedThreshold = 35f;

    public const string NoAnimationNoDelayTrigger = "NoAnimationNoDelay";
    public const string NoAnimationTrigger = "NoAnimation";

    public Animator? toiletAnimator;
    public Animator? bathroomAnimator;
    public Animator? medkitAnimator;
    public Animator? kitchenAnimator;
    public Animator? foodAnimator;
    public Animator? bedroomAnimator;
    public Animator? lightAnimator;
    public Animator? livingroomAnimator;
    public Animator? minigamesAnimator;

    /// <summary>The hint activated last; a reset or a deactivation leaves it remembered.</summary>
    internal Animator? activeAnamator;
    PlayerDataManager? playerData;

    readonly int noAnimationNoDelayHash = Animator.StringToHash(NoAnimationNoDelayTrigger);
    readonly int noAnimationHash = Animator.StringToHash(NoAnimationTrigger);

    /// <summary>The hint activated last, if any.</summary>
    public Animator? ActiveAnimatorShown => activeAnamator;

    protected override void Start() => playerData = PlayerDataManager.Instance;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => PlayerDataManager.ShowerChangeCullback += ShowerChange, () => PlayerDataManager.ShowerChangeCullback -= ShowerChange);
        Listen(() => PlayerDataManager.AddSicknessChangeCallback += AddSicknessChange, () => PlayerDataManager.AddSicknessChangeCallback -= AddSicknessChange);
        Listen(() => PlayerDataManager.ToiletChangeCullback += ToiletChange, () => PlayerDataManager.ToiletChangeCullback -= ToiletChange);
        Listen(() => PlayerDataManager.HungryChangeCullback += HungryChange, () => PlayerDataManager.HungryChangeCullback -= HungryChange);
        Listen(() => PlayerDataManager.SleepChangeCullback += SleepChange, () => PlayerDataManager.SleepChangeCullback -= SleepChange);
        Listen(() => PlayerDataManager.IntertainmentChangeCullback += IntertainmentChange, () => PlayerDataManager.IntertainmentChangeCullback -= IntertainmentChange);
        Listen(() => LightController.OnLightChengeEvent += LightChange, () => LightController.OnLightChengeEvent -= LightChange);
    }

    /// <summary>Called by the house's start-up, once the pet stands in its room.</summary>
    public void Initialize()
    {
        playerData = PlayerDataManager.Instance;
        ResetAllAnimators();
        CheckNeeds();
    }

    /// <summary>Shows the one hint of the most urgent need, or none.</summary>
    public void CheckNeeds()
    {
        ResetAllAnimators();
        playerData ??= PlayerDataManager.Instance;
        var p = playerData;
        if (p == null) return;
        var hint = ChooseHint(p);
        if (hint != null) ActiveAnimator(hint, true);
    }

    /// <summary>The hint for the first need that holds, in the order that weighs them.</summary>
    Animator? ChooseHint(PlayerDataManager p)
    {
        var room = p.CurrentLocation;
        if (p.ShowerCurrent <= 0f) return room == RoomType.Toilet ? bathroomAnimator : toiletAnimator;
        if (p.ToiletCurrent <= 0f) return toiletAnimator;
        if (p.IsPetSick()) return room == RoomType.Toilet ? medkitAnimator : toiletAnimator;
        if (p.HungryCurrent <= NeedThreshold) return room == RoomType.Kitchen ? foodAnimator : kitchenAnimator;
        if (p.SleepCurrent <= 0f) return room == RoomType.Badroom ? lightAnimator : bedroomAnimator;
        if (p.MinigameEntertainmentCurrent <= 0f) return room == RoomType.Livingroom ? minigamesAnimator : livingroomAnimator;
        return null;
    }

    /// <summary>The hint vanishes at once.</summary>
    public void ResetAnimator(Animator? animator)
    {
        // A hint in a room not visited yet has never started, so there is nothing to hide.
        if (animator != null && animator.isInitialized) animator.SetTrigger(noAnimationNoDelayHash);
    }

    /// <summary>True starts the hint afresh and remembers it; false lets it end.</summary>
    public void ActiveAnimator(Animator? animator, bool active)
    {
        if (animator == null) return;
        if (!active)
        {
            if (animator.isInitialized) animator.SetTrigger(noAnimationHash);
            return;
        }
        activeAnamator = animator;
        if (!animator.isInitialized) return;
        // A vanish asked for just before must not cut the fresh start short.
        animator.ResetTrigger(noAnimationNoDelayHash);
        animator.ResetTrigger(noAnimationHash);
        animator.Play(NeedHintFirstState, 0, 0f);
    }

    /// <summary>The state a hint starts from.</summary>
    public const string NeedHintFirstState = "Show";

    public void ResetAllAnimators()
    {
        ResetAnimator(toiletAnimator);
        ResetAnimator(bathroomAnimator);
        ResetAnimator(medkitAnimator);
        ResetAnimator(kitchenAnimator);
        ResetAnimator(foodAnimator);
        ResetAnimator(bedroomAnimator);
        ResetAnimator(lightAnimator);
        ResetAnimator(livingroomAnimator);
        ResetAnimator(minigamesAnimator);
    }

    bool Remembered(Animator? animator) => animator != null && ReferenceEquals(activeAnamator, animator);

    // ---- listeners ----

    /// <summary>Entering a room follows the way there by showing the activity inside.</summary>
    public void RoomSwitched(RoomType switchFrom, RoomType switchTo)
    {
        switch (switchTo)
        {
            case RoomType.Livingroom:
                FollowTheWay(minigamesAnimator, livingroomAnimator);
                break;
            case RoomType.Kitchen:
                FollowTheWay(foodAnimator, kitchenAnimator);
                break;
            case RoomType.Badroom:
                FollowTheWay(lightAnimator, bedroomAnimator);
                break;
            case RoomType.Toilet:
                ResetAnimator(bathroomAnimator);
                ResetAnimator(medkitAnimator);
                if (Remembered(toiletAnimator)) ActiveAnimator(toiletAnimator, false);
                CheckNeeds();
                break;
            case RoomType.Bathroom:
                if (Remembered(bathroomAnimator)) ActiveAnimator(bathroomAnimator, false);
                else CheckNeeds();
                break;
            default:
                CheckNeeds();
                break;
        }
    }

    void FollowTheWay(Animator? inside, Animator? way)
    {
        ResetAnimator(inside);
        if (Remembered(way))
        {
            ActiveAnimator(way, false);
            ActiveAnimator(inside, true);
        }
        else CheckNeeds();
    }

    void ShowerChange() => NeedRecovered(bathroomAnimator, Data?.ShowerCurrent);
    void ToiletChange() => NeedRecovered(toiletAnimator, Data?.ToiletCurrent);
    void HungryChange() => NeedRecovered(foodAnimator, Data?.HungryCurrent);
    void SleepChange() => NeedRecovered(lightAnimator, Data?.SleepCurrent);
    void IntertainmentChange() => NeedRecovered(minigamesAnimator, Data?.MinigameEntertainmentCurrent);

    PlayerDataManager? Data => playerData ??= PlayerDataManager.Instance;

    void NeedRecovered(Animator? hint, float? need)
    {
        if (!Remembered(hint) || need is not { } value || value < NeedThreshold) return;
        ActiveAnimator(hint, false);
        CheckNeeds();
    }

    void AddSicknessChange(bool value, SicknessType sickness)
    {
        if (value || Data is not { } p || p.IsPetSick()) return;
        ActiveAnimator(medkitAnimator, false);
        CheckNeeds();
    }

    void LightChange(bool value)
    {
        if (value) CheckNeeds();
        else ActiveAnimator(lightAnimator, false);
    }
}
