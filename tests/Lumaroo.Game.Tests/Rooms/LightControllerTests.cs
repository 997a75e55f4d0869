using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Rooms;

public class LightControllerTests
{
    /// <summary>The light controller with its looks and lights, the needs clock, and a record of the light's event and of the save file.</summary>
    sealed class Lamp : IDisposable
    {
        public readonly HouseFixture House = new();
        public readonly LightController L;
        public readonly List<bool> Events = new();
        readonly Action<bool> onLight;
        string? lastSave;

        public Lamp(RoomType room = RoomType.Badroom, bool savedLightOn = true, float sleep = 40f)
        {
            M.CurrentLocation = room;
            M.IsLightOn = savedLightOn;
            M.SleepCurrent = sleep;
            M.SaveData();
            House.Game.FrameTime = 0.25f;
            L = new GameObject("LightController").AddComponent<LightController>();
            L.lightBtnOn = new GameObject("LampDark");
            L.lightBtnOff = new GameObject("LampLit");
            L.backWall = new GameObject("BackWallDark");
            // As the house builds them: lit by day, though only the start-up in the bedroom shows the lamp's look.
            L.lightBtnOn.SetActive(false);
            L.lightBtnOff.SetActive(false);
            L.backWall.SetActive(false);
            L.directional = new GameObject("Sun").AddComponent<Light>();
            L.eyesPoint = new GameObject("EyesPoint").AddComponent<Light>();
            L.eyesPoint.enabled = false;
            Clock = new GameObject("Needs").AddComponent<StatsUpdateController>();
            Clock.Init();
            L.Init();
            onLight = v => Events.Add(v);
            LightController.OnLightChengeEvent += onLight;
            lastSave = File.ReadAllText(House.SavePath);
        }

        public readonly StatsUpdateController Clock;
        public PlayerDataManager M => House.Manager;

        /// <summary>Whether the save file changed since the last time this was asked.</summary>
        public bool Saved()
        {
            var now = File.ReadAllText(House.SavePath);
            bool changed = now != lastSave;
            lastSave = now;
            return changed;
        }

        /// <summary>The room's look: which of the lamp's looks, the dark wall and the two lights are on.</summary>
        public string Look => string.Join(",",
            L.lightBtnOn!.activeSelf ? "dark lamp" : "-", L.lightBtnOff!.activeSelf ? "lit lamp" : "-",
            L.backWall!.activeSelf ? "dark wall" : "-", L.directional!.enabled ? "sun" : "-", L.eyesPoint!.enabled ? "moon" : "-");

        public void Dispose()
        {
            LightController.OnLightChengeEvent -= onLight;
            House.Dispose();
        }
    }

    const string Night = "dark lamp,-,dark wall,-,moon";
    const string Day = "-,lit lamp,-,sun,-";

    [Fact]
    public void ASecondSwitchWithinTheDelayIsDroppedWithoutSoundSaveOrEvent()
    {
        using var l = new Lamp();
        l.L.ChangeLight(false);
        Assert.Equal(new[] { false }, l.Events);
        Assert.False(l.M.IsLightOn);
        Assert.True(l.Saved());
        Assert.Equal(Night, l.Look);
        Assert.Equal(2, l.House.Log.Count("ChangeLightFalse"));

        l.House.Game.Run(1.5f);
        l.L.ChangeLight(true);
        Assert.Equal(new[] { false }, l.Events);
        Assert.False(l.M.IsLightOn);
        Assert.False(l.Saved());
        Assert.Equal(Night, l.Look);
        // Only the first of the two lines: the request was heard and dropped.
        Assert.Equal(1, l.House.Log.Count("ChangeLightTrue"));

        l.House.Game.Run(0.6f);
        l.L.ChangeLight(true);
        Assert.Equal(new[] { false, true }, l.Events);
        Assert.True(l.M.IsLightOn);
        Assert.True(l.Saved());
        Assert.Equal(Day, l.Look);
    }

    [Fact]
    public void AskingForTheStateThatIsSetDoesNothingAtAll()
    {
        using var l = new Lamp();
        l.L.ChangeLight(true);
        Assert.Empty(l.Events);
        Assert.False(l.Saved());
        Assert.Equal(0f, l.L.ClickLightTimer);
        // And it starts no debounce: switching off straight after is carried out.
        l.L.ChangeLight(false);
        Assert.Equal(new[] { false }, l.Events);
    }

    [Theory]
    // from, to, seconds since the light went off → switched back on
    [InlineData(RoomType.Badroom, RoomType.Livingroom, 0.5f, true)]
    [InlineData(RoomType.Badroom, RoomType.Kitchen, 5f, true)]
    [InlineData(RoomType.Badroom, RoomType.Badroom, 5f, false)]
    [InlineData(RoomType.Kitchen, RoomType.Toilet, 5f, false)]
    public void LeavingTheBedroomSwitchesTheLightOnEvenStraightAfterASwitch(RoomType from, RoomType to, float after, bool switchedOn)
    {
        using var l = new Lamp();
        l.L.ChangeLight(false);
        l.House.Game.Run(after);
        l.Events.Clear();
        l.L.RoomSwitched(from, to);
        Assert.Equal(switchedOn ? new[] { true } : Array.Empty<bool>(), l.Events);
        Assert.Equal(switchedOn, l.M.IsLightOn);
    }

    [Theory]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 2.5f, true)]
    [InlineData(false, 2.5f, true)]
    public void TheRoomSettingsSwitchTheLightOnOnceTheDelayIsOver(bool opened, float after, bool switchedOn)
    {
        using var l = new Lamp();
        l.L.ChangeLight(false);
        l.House.Game.Run(after);
        l.L.ActiveRoomSettings(opened);
        Assert.Equal(switchedOn, l.M.IsLightOn);
    }

    [Theory]
    // saved room, saved light → the look after the start-up
    [InlineData(RoomType.Badroom, false, Night)]
    [InlineData(RoomType.Badroom, true, "-,lit lamp,-,sun,-")]
    // Elsewhere the room keeps the look it was built with.
    [InlineData(RoomType.Livingroom, false, "-,-,-,sun,-")]
    public void TheStartUpShowsTheSavedLightInTheBedroomWithoutAnEvent(RoomType room, bool lightOn, string look)
    {
        using var l = new Lamp(room, lightOn);
        Assert.Equal(look, l.Look);
        Assert.Equal(lightOn, l.L.IsLightOn);
        Assert.Empty(l.Events);
        Assert.False(l.Saved());
    }

    [Fact]
    public void EnergyRecoversWhileTheLightIsOffAndFallsAgainOnceItIsOn()
    {
        using var l = new Lamp(sleep: 40f);
        l.House.Game.Run(30f);
        l.L.ChangeLight(false);
        // The dark's own interval starts at the switch: a step every 150 seconds.
        l.House.Game.Run(149f);
        Assert.Equal(40f, l.M.SleepCurrent);
        l.House.Game.Run(2f);
        Assert.Equal(41f, l.M.SleepCurrent);
        l.House.Game.Run(300f);
        Assert.Equal(43f, l.M.SleepCurrent);

        l.L.ChangeLight(true);
        l.House.Game.Run(61f);
        Assert.Equal(42f, l.M.SleepCurrent);
    }
}
