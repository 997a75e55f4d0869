/*
 * Runs a prize wheel from opening to payout. ActiveRoulette, called through the room switcher's
 * event, draws one content per slot into finalSlots, loads the views and resets the panel, and
 * must have run before a spin. StartRoulette sets the wheel racing, starts the StopFast timer and
 * fixes the prize through CalculateReward. Turn, called from Update, then moves the wheel until
 * the prize's view is at the pointer and calls GetReward. The payout follows rewardItem, so the
 * angle only decides when to stop. Indexes are shared between finalSlots and rouletteItemsUI.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The wheel of fortune. Each opening fills the slots from their candidates; a spin draws its prize
/// by weight as it starts, races for two seconds, slows down and turns on slowly until the drawn
/// slot is under the pointer, then pays it. A watched video gives one more spin on the same slots.
/// </summary>
public sealed class RouletteController : Behaviour, IVideoStarter
{
    public enum RouletteRewardType { Cristall = 0, Coin = 1, Potion = 2, Food = 3, SyperPrize = 4 }

    public struct RouletteSlot
    {
        /// <summary>
        /// A relative weight, not a percentage: weights of 1, 1 and 2 give chances of 25%, 25% and
        /// 50%.
        /// </summary>
        public float dropChance;
        public RouletteRewardType rewardType;
        public RouletteItemSO[] items;
    }

    /// <summary>
    /// What a slot holds for one opening, after the draw from its candidates. As a struct it is
    /// copied on assignment, so changing an entry taken from finalSlots does not change the list.
    /// </summary>
    public struct RouletteFinalSlot
    {
        public RouletteRewardType rewardType;
        public float dropChance;
        public int count;
        public Sprite? icon;
        public RouletteItemSO.RouletteItemType itemType;
        public string foodName;
    }

    /// <summary>
    /// The same number is used to preload, to test and to show the video, so the three calls must
    /// keep agreeing on it.
    /// </summary>
    public const int VideoSlot = 4;
    public const int SpinSound = 41, PrizeSound = 42;
    /// <summary>Below this speed the wheel stops slowing and turns on until the prize is under the pointer.</summary>
    public const float SlowSpeed = 150f;
    /// <summary>A slot is under the pointer within this many degrees either side.</summary>
    public const float PointerWindow = 2f;
    public const float FastSeconds = 2f;
    /// <summary>1 once the menu's video for the wheel has been watched; a spin sets it back to 0.</summary>
    public const string RouletVideoWasWachedKey = "RouletVideoWasWached";

    public RouletteControllerUI? rouletteControllerUI;
    public float maxRotateSpeed = 500f;
    public Animator? stopperRollAnim;
    /// <summary>The sparks at the stopper while the wheel races.</summary>
    public GameObject? stopperRollPartical;
    public Transform[] rotatingObjects = Array.Empty<Transform>();
    public RouletteItemUI[] rouletteItemsUI = Array.Empty<RouletteItemUI>();
    public RouletteSlot[] rouletteSlot = Array.Empty<RouletteSlot>();
    public Transform? chancesContent;
    public GameObject? rouletteChancesUIPrefab;
    public RouletteFinalSlot rewardItem;
    public RouletteItemUI? rewardItemUI;
    public PlayerDataManager? playerParam;
    public readonly List<RouletteFinalSlot> finalSlots = new();
    /// <summary>
    /// Together with rotateSpeed this gives the wheel's phase: true is racing; false with a speed
    /// above 0 is slowing down or seeking the prize; false with a speed of 0 is at rest.
    /// </summary>
    public bool startRotate;
    public float rotateSpeed;
    public bool createdChancesMenu;
    public int rollFastAnimHash = Animator.StringToHash("RollFast");
    public int rollOnesAnimHash = Animator.StringToHash("RollOnes");

    /// <summary>
    /// Falls back to the current instance while playerParam is unset, for example before Start has
    /// run.
    /// </summary>
    PlayerDataManager? Data => playerParam ?? PlayerDataManager.Instance;

    protected override void Awake() => Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);

    protected override void Start() => playerParam = PlayerDataManager.Instance;

    public void ActiveRoulette(bool active)
    {
        // Closing changes nothing here; the reset is done by the next opening.
        if (!active) return;
        if (rouletteItemsUI.Length != rouletteSlot.Length)
            Debug.LogError($"The wheel has {rouletteItemsUI.Length} slot views for {rouletteSlot.Length} slot definitions; only the first {Math.Min(rouletteItemsUI.Length, rouletteSlot.Length)} are used");
        finalSlots.Clear();
        int n = Math.Min(rouletteItemsUI.Length, rouletteSlot.Length);
        for (int i = 0; i < n; i++) finalSlots.Add(Draw(i, rouletteSlot[i]));
        for (int i = 0; i < n; i++) rouletteItemsUI[i].LoadItem(finalSlots[i]);

        // Both must be cleared, or StartRoulette would refuse the next spin.
        rotateSpeed = 0f;
        startRotate = false;
        var ui = rouletteControllerUI;
        ui?.ActiveStartButton(true);
        ui?.ActiveGetRewardText(true);
        ui?.ActiveRewardPopup(false);
        ui?.ActiveContinueBtn(false);
        ui?.ActiveDoubleRewardBtn(false);
        ui?.ActiveRewardDoubleText(false);
        ui?.ActiveExitBackground(false);
        SetRouletteChancesUI();
    }

    static RouletteFinalSlot Draw(int index, RouletteSlot slot)
    {
        var final = new RouletteFinalSlot { rewardType = slot.rewardType, dropChance = slot.dropChance, foodName = "" };
        if (slot.items is not { Length: > 0 })
        {
            // A slot with nothing to hold keeps its place and weight, shows nothing and pays nothing.
            Debug.LogError($"Wheel slot {index} has no prizes to draw from");
            // The enum's default is 0, which is Gold, so -1 is set to match no case in GetReward
            // and to fail the money test in the chance list.
            final.itemType = (RouletteItemSO.RouletteItemType)(-1);
            return final;
        }
        var item = slot.items[GameRandom.Range(0, slot.items.Length)];
        final.count = item.count;
        final.icon = item.GetIcon(200);
        final.itemType = item.itemType;
        if (item.itemType == RouletteItemSO.RouletteItemType.RandomFood)
        {
            // The food is settled at opening, so the picture on the slot is that of the food
            // GetReward will pay. If none is drawn, foodName stays empty and GetReward adds
            // nothing.
            var food = item.GetRandomFood();
            if (food is null) Debug.LogError($"Wheel slot {index}: a random food with no foods to choose from");
            else
            {
                final.foodName = food.foodName;
                final.icon = food.GetRouletteIcon(200);
            }
        }
        return final;
    }

    public void SetRouletteChancesUI()
    {
        // The rows are appended to chancesContent, so the flag keeps a later opening from adding a
        // second set.
        if (createdChancesMenu || chancesContent is null || rouletteChancesUIPrefab is null) return;
        createdChancesMenu = true;
        float sum = 0f;
        foreach (var slot in finalSlots) sum += slot.dropChance;
        foreach (var slot in finalSlots)
        {
            var row = Instantiate(rouletteChancesUIPrefab, chancesContent);
            row.SetActive(true);
            // Each weight is shown as its share of the sum: 5 out of 20 prints as 25% in the
            // player's number format. A sum of zero prints 0% for each row instead of dividing by
            // zero.
            string chance = sum > 0f ? (slot.dropChance / sum).ToString("P", CultureInfo.CurrentCulture) : (0f).ToString("P", CultureInfo.CurrentCulture);
            bool money = slot.itemType is RouletteItemSO.RouletteItemType.Gold or RouletteItemSO.RouletteItemType.Cristal;
            row.GetComponent<RouletteChanceUI>()?.SetData(slot.icon, chance, money ? slot.count.ToString(CultureInfo.InvariantCulture) : "");
        }
    }

    public void StartRoulette()
    {
        // A spin is accepted only when the wheel is at rest. Otherwise a second tap would draw
        // another prize in mid-turn and start another StopFast timer.
        if (startRotate || rotateSpeed > 0f) return;
        // Asked for as the spin begins, because GetReward checks whether the video is loaded when
        // the wheel stops.
        AdMobRewardVideo.PrecacheRewardVideo(VideoSlot);
        Preferences.SetInt(RouletVideoWasWachedKey, 0);
        AudioManager.Instance?.PlayButtonClick();
        AudioManager.Instance?.PlaySoundById(SpinSound, AudioManager.SoundType.Area);
        rouletteControllerUI?.ActiveExitButton(false);
        startRotate = true;
        rotateSpeed = maxRotateSpeed;
        foreach (var view in rouletteItemsUI) view.ActiveCollision(false);
        stopperRollAnim?.SetBool(rollFastAnimHash, true);
        stopperRollPartical?.SetActive(true);
        rouletteControllerUI?.ActiveStartButton(false);
        rouletteControllerUI?.ActiveGetRewardText(false);
        StartCoroutine(StopFast());
        CalculateReward();
        var data = Data;
        // The date is set twelve hours ahead from the start of the spin, whatever the prize. An
        // extra spin comes through here too and moves the date again.
        if (data != null) data.RouletteAwailableDateBinary = GameClock.Current.ToBinary(GameClock.Now.AddHours(12));
    }

    IEnumerator StopFast()
    {
        yield return new WaitForSeconds(FastSeconds);
        // Ends the racing phase. rotateSpeed is left as it was, so Turn's next call goes on to the
        // slowing branch from full speed.
        startRotate = false;
        stopperRollAnim?.SetBool(rollFastAnimHash, false);
        stopperRollPartical?.SetActive(false);
        foreach (var view in rouletteItemsUI) view.ActiveCollision(true);
        stopperRollAnim?.SetBool(rollOnesAnimHash, true);
    }

    public void CalculateReward()
    {
        if (rouletteItemsUI.Length == 0 || finalSlots.Count == 0) return;
        // The clamp keeps the index valid in both lists, whichever is shorter.
        int id = Math.Clamp(GetDropItemId(), 0, Math.Min(rouletteItemsUI.Length, finalSlots.Count) - 1);
        rewardItemUI = rouletteItemsUI[id];
        // Read from the view and not from finalSlots, so the payout depends on the view having
        // been loaded with this slot's content.
        rewardItem = rewardItemUI.currentItem;
        Debug.Log(rewardItem.itemType + " " + rewardItem.count);
    }

    public int GetDropItemId()
    {
        float sum = 0f;
        foreach (var slot in finalSlots) sum += slot.dropChance;
        // Without a positive total there is no range to draw from, so the first slot is taken and
        // the error logged.
        if (sum <= 0f)
        {
            Debug.LogError("Шансы не выставлены");
            return 0;
        }
        return PickByWeight(finalSlots.Select(s => s.dropChance).ToArray(), GameRandom.Range(0f, sum));
    }

    /// <summary>The first slot whose running sum of weights is above <paramref name="r"/>; a draw of the whole sum finds none and gives slot 0.</summary>
    public static int PickByWeight(float[] weights, float r)
    {
        float sum = 0f;
        foreach (var w in weights) sum += w;
        float running = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            // With weights 10, 30 and 60 and r = 25, the running sum goes 10, then 40, which is
            // above 25, so index 1 is returned. Because the comparison is strict, a slot of weight
            // 0 cannot be picked by this loop.
            if (running > r) return i;
        }
        Debug.LogError("Шансы работают неверно! \nСумма: " + sum.ToString(CultureInfo.InvariantCulture) + "\n Значение: " + r.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    protected override void Update() => Turn(Time.deltaTime);

    /// <summary>One frame of the wheel's turn by <paramref name="dt"/> seconds.</summary>
    public void Turn(float dt)
    {
        if (startRotate)
        {
            TurnBy(dt * rotateSpeed);
            return;
        }
        // At rest. This also keeps GetReward from running again on the frames after a stop.
        if (rotateSpeed <= 0f) return;
        if (rotateSpeed > SlowSpeed)
        {
            TurnBy(dt * rotateSpeed);
            // The loss is proportional to the speed, so the wheel slows along a curve: at 0.02
            // seconds a frame, 500 becomes 490, then 480.2. From 500 it takes about 1.2 seconds to
            // come down to SlowSpeed, after which the speed stays constant until the stop.
            rotateSpeed -= dt * rotateSpeed;
            return;
        }
        // No prize was drawn, so there is no slot to wait for; the wheel stops without paying.
        if (rewardItemUI is null)
        {
            rotateSpeed = 0f;
            return;
        }
        // The slow turn may step further than the window is wide (a slow frame, 30 frames a second);
        // a slot that reaches the window or passes through it within this step stops there.
        float before = rewardItemUI.GetEulerAngleZ();
        float step = dt * rotateSpeed;
        // Degrees left until the slot's angle reaches 358, the near edge of the window. At an
        // angle of 350 this is 8: a step of 5 just turns the wheel, while a step of 15 would reach
        // the window, so the slot is turned by 10 onto the pointer instead.
        float toWindow = Mod(360f - PointerWindow - before);
        bool inWindow = before >= 360f - PointerWindow || before <= PointerWindow;
        if (!inWindow && step < toWindow)
        {
            TurnBy(step);
            return;
        }
        // A slot already inside the window is left where it is, up to 2 degrees off the pointer.
        if (!inWindow)
        {
            // Onto the pointer itself, wherever in the window the step would have ended.
            TurnBy(Mod(360f - before));
        }
        // Cleared before the payout, so a spin pays once and StartRoulette can accept the next
        // one.
        rotateSpeed = 0f;
        stopperRollAnim?.SetBool(rollOnesAnimHash, false);
        Debug.Log("GetReward");
        GetReward();
    }

    static float Mod(float degrees)
    {
        // The remainder keeps the sign of its left operand in C#, so -10 stays -10 and needs a
        // full turn added to become 350.
        float m = degrees % 360f;
        return m < 0f ? m + 360f : m;
    }

    void TurnBy(float degrees)
    {
        foreach (var t in rotatingObjects) t.Rotate(0f, 0f, degrees);
    }

    public void GetReward()
    {
        AudioManager.Instance?.PlaySoundById(PrizeSound, AudioManager.SoundType.Area);
        var ui = rouletteControllerUI;
        ui?.ActiveRewardPopup(true);
        ui?.ActiveExitButton(true);
        var data = Data;
        if (data != null)
        {
            switch (rewardItem.itemType)
            {
                case RouletteItemSO.RouletteItemType.Gold: data.PlayerGold += rewardItem.count; break;
                case RouletteItemSO.RouletteItemType.Cristal: data.PlayerCristals += rewardItem.count; break;
                case RouletteItemSO.RouletteItemType.RandomFood:
                    if (!string.IsNullOrEmpty(rewardItem.foodName)) data.AddFood(rewardItem.foodName, 1);
                    break;
                case RouletteItemSO.RouletteItemType.PotionHungry: data.AddPotion(PotionType.Hungry); break;
                case RouletteItemSO.RouletteItemType.PotionMax: data.AddPotion(PotionType.AllStat); break;
                case RouletteItemSO.RouletteItemType.PotionEnerdy: data.AddPotion(PotionType.Energy); break;
            }
            // Saved before the video or continue button is offered, so keeping the prize does not
            // wait on what the player does next.
            data.SaveData();
        }
        ui?.SetRewardIcon(rewardItem.icon);
        ui?.SetRewardCount(rewardItem.count.ToString(CultureInfo.InvariantCulture));
        // Decided once, as the prize is paid: a video that finishes loading later does not change
        // which buttons are shown.
        if (AdsController.IsVideoLoaded(VideoSlot)) ui?.ActiveDoubleRewardBtn(true);
        else
        {
            ui?.ActiveContinueBtn(true);
            ui?.ActiveExitBackground(true);
        }
    }

    /// <summary>
    /// Pays nothing itself, whatever its name suggests. It hides the pop-up and asks for the video,
    /// handing over this object as the one to be told of the outcome; the extra spin comes from
    /// VideoComplete.
    /// </summary>
    public void DoubleReward()
    {
        AudioManager.Instance?.PlayButtonClick();
        rouletteControllerUI?.ActiveRewardPopup(false);
        rouletteControllerUI?.ActiveDoubleRewardBtn(false);
        AdsController.ShowRewardVideo(this, VideoSlot);
    }

    public void Continue() => DoubleReward();

    /// <summary>
    /// Only the start button returns. finalSlots and the views are not redrawn, and the speed is
    /// back at 0, so StartRoulette accepts the tap.
    /// </summary>
    public void VideoComplete() => rouletteControllerUI?.ActiveStartButton(true);

    public void VideoClose() { }
}
