/*
 * Lowers the pet's needs over time and moves sleep up or down according to the light. Init takes
 * the player data and builds one timer per need, and until it has succeeded both Update and the
 * focus handler leave the needs alone. Update then advances the timers frame by frame and applies
 * a fixed share of a need's maximum when its timer runs out. The light event keeps isLightOn
 * current, which picks the direction of sleep in Update and on return from the background.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.House;

/// <summary>
/// The needs clock of the house: while the game runs, the needs fall in steps on game time, and
/// energy falls while the bedroom light is on and recovers while it is off. Coming back from the
/// background applies at once the steps the time away would have made.
/// </summary>
public class StatsUpdateController : Behaviour
{
    /// <summary>
    /// A rate is the share of the maximum moved by one step, and the matching time is the seconds
    /// between steps: 0.01 every 300 seconds empties a full need in 100 steps, or 30,000 seconds.
    /// </summary>
    public float intertainmentUpdateRate = 0.01f;
    public float hungryUpdateRate = 0.01f;
    public float toiletUpdateRate = 0.01f;
    public float showerUpdateRate = 0.01f;
    /// <summary>
    /// Serves both directions of sleep; only the time between steps differs with the light.
    /// </summary>
    public float energyChangeRate = 0.01f;
    public float intertainmentUpdateTime = 300f;
    public float hungryUpdateTime = 300f;
    public float toiletUpdateTime = 300f;
    public float showerUpdateTime = 300f;
    public float sleepUpdateTime = 60f;
    /// <summary>
    /// SleepTimerWindowController works out its countdown from this and energyChangeRate. At 0.01
    /// and 150, sleep at zero needs 100 steps, or 15,000 seconds, to fill.
    /// </summary>
    public float energyUpdateWhenSleepTime = 150f;

    PlayerDataManager? playerParam;
    DurationTimer? intertainmentTimer;
    DurationTimer? hungryTimer;
    DurationTimer? toiletTimer;
    DurationTimer? showerTimer;
    DurationTimer? sleepTimer;
    DateTime pauseStartDate;
    bool isLightOn;

    /// <summary>Called once by the house's start-up, after the player data exists and before the first update.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        if (playerParam == null)
        {
            Debug.LogError("StatsUpdateController.Init: there is no player data; the needs stand still.");
            playerParam = null;
            return;
        }
        intertainmentTimer = new DurationTimer(intertainmentUpdateTime);
        hungryTimer = new DurationTimer(hungryUpdateTime);
        toiletTimer = new DurationTimer(toiletUpdateTime);
        showerTimer = new DurationTimer(showerUpdateTime);
        sleepTimer = new DurationTimer(playerParam.IsLightOn ? sleepUpdateTime : energyUpdateWhenSleepTime);
        isLightOn = playerParam.IsLightOn;
        // Gives a focus gain that comes before any focus loss a real starting point, so the time
        // away is not counted from the default date.
        pauseStartDate = GameClock.Now;
    }

    protected override void Awake() => Listen(() => LightController.OnLightChengeEvent += LightIsChange, () => LightController.OnLightChengeEvent -= LightIsChange);

    public void LightIsChange(bool active)
    {
        isLightOn = active;
        // The timer exists only after Init; a change that comes earlier is covered there, since
        // Init reads the light from the player data.
        sleepTimer?.Reset(active ? sleepUpdateTime : energyUpdateWhenSleepTime);
    }

    public float GetEnergyChangeRate() => energyChangeRate;

    public float GetEnergyUpdateWhenSleepTime() => energyUpdateWhenSleepTime;

    protected override void Update()
    {
        var p = playerParam;
        if (p == null || intertainmentTimer is null || hungryTimer is null || toiletTimer is null || showerTimer is null || sleepTimer is null) return;

        // A timer stands still while its need is at the end of its range, and keeps what it counted.
        if (p.TotalCurrentEntertainment > 0f)
        {
            intertainmentTimer.UpdateTimer();
            if (intertainmentTimer.HasElapsed())
            {
                float step = intertainmentUpdateRate * p.MaximumEntertainment;
                // The minigame share drains first and music only once that share is used up. A
                // step is never split between them, even when less than a full step is left.
                if (p.MinigameEntertainmentCurrent > 0f) p.MinigameEntertainmentCurrent -= step;
                else p.MusicEntertainmentCurrent -= step;
                intertainmentTimer.Reset();
            }
        }

        if (p.HungryCurrent > 0f)
        {
            hungryTimer.UpdateTimer();
            if (hungryTimer.HasElapsed())
            {
                p.HungryCurrent -= hungryUpdateRate * p.HungryMax;
                hungryTimer.Reset();
            }
        }

        if (p.ToiletCurrent > 0f)
        {
            toiletTimer.UpdateTimer();
            if (toiletTimer.HasElapsed())
            {
                p.ToiletCurrent -= toiletUpdateRate * p.ToiletMax;
                toiletTimer.Reset();
            }
        }

        if (p.ShowerCurrent > 0f)
        {
            showerTimer.UpdateTimer();
            if (showerTimer.HasElapsed())
            {
                p.ShowerCurrent -= showerUpdateRate * p.ShowerMax;
                showerTimer.Reset();
            }
        }

        if (isLightOn)
        {
            if (p.SleepCurrent > 0f)
            {
                sleepTimer.UpdateTimer();
                if (sleepTimer.HasElapsed())
                {
                    p.SleepCurrent -= energyChangeRate * p.SleepMax;
                    sleepTimer.Reset();
                }
            }
        }
        else if (p.SleepCurrent < p.SleepMax)
        {
            sleepTimer.UpdateTimer();
            if (sleepTimer.HasElapsed())
            {
                p.SleepCurrent += energyChangeRate * p.SleepMax;
                sleepTimer.Reset();
            }
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            pauseStartDate = GameClock.Now;
            return;
        }
        var p = playerParam;
        if (p == null) return;

        // Whole minutes only; the timers keep what they had counted.
        int minutes = (int)Math.Floor((GameClock.Now - pauseStartDate).TotalMinutes);
        // Steps may be fractional here, unlike in Update: 12 minutes away at 300 seconds a step is
        // 12 / 5 = 2.4 steps, or 2.4% of the maximum at a rate of 0.01.
        p.HungryCurrent -= minutes / (hungryUpdateTime / 60f) * p.HungryMax * hungryUpdateRate;
        p.MinigameEntertainmentCurrent -= minutes / (intertainmentUpdateTime / 60f) * p.MinigameEntertainmentMax * intertainmentUpdateRate;
        p.ToiletCurrent -= minutes / (toiletUpdateTime / 60f) * p.ToiletMax * toiletUpdateRate;
        p.ShowerCurrent -= minutes / (showerUpdateTime / 60f) * p.ShowerMax * showerUpdateRate;
        // The light's state on return decides the direction for the whole absence. In the dark, 10
        // minutes at 150 seconds a step are 4 steps, so sleep gains 4% of its maximum at a rate of
        // 0.01.
        if (isLightOn) p.SleepCurrent -= minutes * p.SleepMax * energyChangeRate;
        else p.SleepCurrent += minutes * p.SleepMax * energyChangeRate / (energyUpdateWhenSleepTime / 60f);
    }
}
