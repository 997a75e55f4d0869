/*
 * Gives tests a small game to run in and a way to watch the player data manager's events.
 * HouseFixture clears the static state, builds the game, puts in the scripted services, starts the
 * empty scene and only then adds the manager, so the manager wakes with its services in place.
 * EventRecorder subscribes to the manager's static events on creation and writes them down until
 * disposed. The two are independent: a recorder hears whichever manager raises the events.
 */
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests;

/// <summary>
/// A headless game in an empty scene with scripted games and analytics services and, unless asked otherwise,
/// a player data manager. Resets the manager's run-wide counters, which outlive a host.
/// </summary>
public sealed class HouseFixture : IDisposable
{
    /// <summary>
    /// A fixed three-hour offset with no daylight saving, so local dates do not depend on the
    /// machine's own zones.
    /// </summary>
    public static readonly TimeZoneInfo Plus3 = TimeZoneInfo.CreateCustomTimeZone("plus3", TimeSpan.FromHours(3), "UTC+3", "UTC+3");

    /// <summary>
    /// The fixed default seed makes random results repeat from run to run; a start time and zone
    /// can be given for tests that turn on the date.
    /// </summary>
    public HouseFixture(bool withManager = true, TimeZoneInfo? zone = null, DateTime? startUtc = null, int seed = 1234)
    {
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        PlayerDataManager.spent600sec = PlayerDataManager.spent900sec = PlayerDataManager.spent1200sec = false;
        AdMobInterstitial.showingInterstitial = false;

        Game = new HeadlessGame(startUtc, zone, seed: seed);
        // Property initialisers run before the constructor body, so both scripted services already
        // exist here.
        Game.Host.Services.Set<IGamesService>(GamesService);
        Game.Host.Services.Set<IAnalyticsService>(AnalyticsService);
        Game.StartEmpty();
        // Without a manager, Manager stays null until a test calls AddManager.
        if (withManager) Manager = AddManager();
    }

    public HeadlessGame Game { get; }
    public ScriptedGamesService GamesService { get; } = new();
    public ScriptedAnalyticsService AnalyticsService { get; } = new();
    public PlayerDataManager Manager { get; private set; } = null!;
    public CapturingLogSink Log => Game.Log;

    public PlayerDataManager AddManager(string name = "PlayerData")
    {
        var m = new GameObject(name).AddComponent<PlayerDataManager>();
        // Only the first manager is kept. A second call returns its own component and leaves
        // Manager pointing at the first, so tests can put two side by side.
        Manager ??= m;
        return m;
    }

    /// <summary>
    /// Needs a manager; in a fixture made without one it throws until AddManager has run.
    /// </summary>
    public string SavePath => Manager.GetSavesPath();

    public void Dispose() => Game.Dispose();
}

/// <summary>Counts the player data manager's static events while it lives.</summary>
public sealed class EventRecorder : IDisposable
{
    /// <summary>
    /// One entry per event in the order raised, so tests can check sequence as well as number.
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<int> Levels = new();
    public readonly List<int> Gold = new();
    public readonly List<(bool value, SicknessType sickness)> Sicknesses = new();

    /// <summary>
    /// The handlers are kept in fields because removing one needs the same delegate; a lambda
    /// written again in Dispose would not match. A new event therefore needs a field, a
    /// subscription and a removal.
    /// </summary>
    readonly PlayerDataManager.PetLevelup onLevel;
    readonly PlayerDataManager.PetExperienceChange onExperience;
    readonly PlayerDataManager.HungryChange onHungry;
    readonly PlayerDataManager.IntertainmentChange onEntertainment;
    readonly PlayerDataManager.MusicEntertainmentChange onMusic;
    readonly PlayerDataManager.ToiletChange onToilet;
    readonly PlayerDataManager.ShowerChange onShower;
    readonly PlayerDataManager.SleepChange onSleep;
    readonly PlayerDataManager.SicknessChange onSickness;
    readonly PlayerDataManager.AddSicknessChange onAddSickness;
    readonly PlayerDataManager.GoldChange onGold;
    readonly PlayerDataManager.CristalsChange onCristals;
    readonly PlayerDataManager.NoAdshange onNoAds;

    public EventRecorder()
    {
        onLevel = l => { Events.Add("PetLevelup"); Levels.Add(l); };
        onExperience = () => Events.Add("PetExperience");
        onHungry = () => Events.Add("Hungry");
        onEntertainment = () => Events.Add("Intertainment");
        onMusic = () => Events.Add("MusicEntertainment");
        onToilet = () => Events.Add("Toilet");
        onShower = () => Events.Add("Shower");
        onSleep = () => Events.Add("Sleep");
        onSickness = () => Events.Add("Sickness");
        onAddSickness = (v, s) => { Events.Add("AddSickness"); Sicknesses.Add((v, s)); };
        // The amount goes into Gold and the name stays plain, so Count("Gold") counts every
        // change.
        onGold = c => { Events.Add("Gold"); Gold.Add(c); };
        // Here the value is part of the name: a change to 5 is recorded as Cristals:5, so
        // Count("Cristals") finds nothing and the full text must be asked for. NoAds works the
        // same way.
        onCristals = c => Events.Add("Cristals:" + c);
        onNoAds = a => Events.Add("NoAds:" + a);

        // Events raised before this point are not seen, so a recorder has to exist before the
        // action it watches.
        PlayerDataManager.PetLevelupCullback += onLevel;
        PlayerDataManager.PetExperienceChangeCullback += onExperience;
        PlayerDataManager.HungryChangeCullback += onHungry;
        PlayerDataManager.IntertainmentChangeCullback += onEntertainment;
        PlayerDataManager.MusicEntertainmentChangeCallback += onMusic;
        PlayerDataManager.ToiletChangeCullback += onToilet;
        PlayerDataManager.ShowerChangeCullback += onShower;
        PlayerDataManager.SleepChangeCullback += onSleep;
        PlayerDataManager.SicknessChangeCallback += onSickness;
        PlayerDataManager.AddSicknessChangeCallback += onAddSickness;
        PlayerDataManager.PlayerGoldChangeCullback += onGold;
        PlayerDataManager.PlayerCristalsChangeCullback += onCristals;
        PlayerDataManager.NoAdshangeCullback += onNoAds;
    }

    /// <summary>
    /// Matches the whole entry, not its beginning.
    /// </summary>
    public int Count(string name) => Events.Count(e => e == name);

    /// <summary>
    /// Empties all the lists together but stays subscribed, so a test can drop the events of its
    /// setup and go on recording.
    /// </summary>
    public void Clear()
    {
        Events.Clear();
        Levels.Clear();
        Gold.Clear();
        Sicknesses.Clear();
    }

    public void Dispose()
    {
        // The events are static, so a recorder left on them would be kept alive and go on counting
        // in later tests.
        PlayerDataManager.PetLevelupCullback -= onLevel;
        PlayerDataManager.PetExperienceChangeCullback -= onExperience;
        PlayerDataManager.HungryChangeCullback -= onHungry;
        PlayerDataManager.IntertainmentChangeCullback -= onEntertainment;
        PlayerDataManager.MusicEntertainmentChangeCallback -= onMusic;
        PlayerDataManager.ToiletChangeCullback -= onToilet;
        PlayerDataManager.ShowerChangeCullback -= onShower;
        PlayerDataManager.SleepChangeCullback -= onSleep;
        PlayerDataManager.SicknessChangeCallback -= onSickness;
        PlayerDataManager.AddSicknessChangeCallback -= onAddSickness;
        PlayerDataManager.PlayerGoldChangeCullback -= onGold;
        PlayerDataManager.PlayerCristalsChangeCullback -= onCristals;
        PlayerDataManager.NoAdshangeCullback -= onNoAds;
    }
}
