/*
 * Tests which hint leads the player to the pet's most pressing need, and when that hint ends or
 * gives way to the next. The nested Checker sets the room and the needs, wires nine named
 * animators to the controller and initialises it, so a first hint is already chosen when a test
 * begins. Tests then change a need, enter a room or switch the light, and read the result by name.
 * Shown tells what is on screen and Remembered what the controller still holds, and the two can
 * differ.
 */
using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.House;

public class NeedsCheckerTests
{
    /// <summary>The checker with its nine hints on the house's hint animation, in a room of the test's choosing.</summary>
    sealed class Checker : IDisposable
    {
        public readonly HouseFixture House = new();
        public readonly CheckNeedsController C;
        /// <summary>
        /// Keyed by the same names as the game objects, so Shown and Remembered give comparable
        /// results.
        /// </summary>
        readonly Dictionary<string, Animator> hints = new();

        public Checker(RoomType room = RoomType.Livingroom, Action<PlayerDataManager>? needs = null)
        {
            var m = House.Manager;
            // Set directly, without RoomSwitched, so the controller starts in this room and does
            // not see the player enter it.
            m.CurrentLocation = room;
            // Every need comfortably met, so a test names only the needs it is about.
            m.ShowerCurrent = m.ToiletCurrent = m.HungryCurrent = m.SleepCurrent = m.MinigameEntertainmentCurrent = 70f;
            // Runs after the defaults, so a test's values replace them, and before the controller
            // is created, so the first check already sees them.
            needs?.Invoke(m);
            C = new GameObject("CheckNeeds").AddComponent<CheckNeedsController>();
            C.toiletAnimator = Hint("toilet");
            C.bathroomAnimator = Hint("bathroom");
            C.medkitAnimator = Hint("medkit");
            C.kitchenAnimator = Hint("kitchen");
            C.foodAnimator = Hint("food");
            C.bedroomAnimator = Hint("bedroom");
            C.lightAnimator = Hint("light");
            C.livingroomAnimator = Hint("livingroom");
            C.minigamesAnimator = Hint("minigames");
            House.Game.Frames(2);
            // The room, the needs and all nine animators are in place by now, because tests read
            // the first hint straight after construction.
            C.Initialize();
            House.Game.Frames(2);
        }

        Animator Hint(string name)
        {
            var go = new GameObject(name);
            new GameObject("Hand").transform.SetParent(go.transform, false);
            var a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = AnimatorController.Load("anim/ui/NeedHint");
            hints[name] = a;
            return a;
        }

        public PlayerDataManager M => House.Manager;

        /// <summary>The hints on screen (showing or pointing), by name.</summary>
        public string Shown
        {
            // Reading this runs two frames, so that an animator told to show or hide has changed
            // state before it is asked. Two hints at once would come out joined by a comma and
            // fail a comparison with a single name.
            get
            {
                House.Game.Frames(2);
                return string.Join(",", hints.Where(h => h.Value.GetCurrentAnimatorStateInfo(0).IsName("Show") || h.Value.GetCurrentAnimatorStateInfo(0).IsName("Point")).Select(h => h.Key));
            }
        }

        /// <summary>
        /// Runs no frames and gives an empty string when no hint is held. The name is that of the
        /// animator's game object.
        /// </summary>
        public string Remembered => C.ActiveAnimatorShown?.name ?? "";

        public void Enter(RoomType to)
        {
            // The old room is read before it is overwritten. The new one is stored before the
            // controller is told, so a check made during the switch already finds the player
            // there.
            var from = M.CurrentLocation;
            M.CurrentLocation = to;
            C.RoomSwitched(from, to);
        }

        public void Dispose() => House.Dispose();
    }

    /// <summary>
    /// Hunger counts as a need from 35 down, the others at 0. In the kitchen 35 gives "food", while
    /// 35.01 passes on to the empty energy and gives "bedroom". A need met in another room shows
    /// the way there first: a dirty pet in the kitchen gets "toilet", and in the toilet "bathroom".
    /// </summary>
    [Theory]
    // cleanliness, toilet, sick, hunger, energy, entertainment, room → the one hint shown
    [InlineData(70f, 70f, false, 70f, 70f, 70f, RoomType.Livingroom, "")]
    [InlineData(0f, 0f, true, 0f, 0f, 0f, RoomType.Kitchen, "toilet")]
    [InlineData(0f, 0f, true, 0f, 0f, 0f, RoomType.Toilet, "bathroom")]
    [InlineData(70f, 0f, true, 0f, 0f, 0f, RoomType.Toilet, "toilet")]
    [InlineData(70f, 70f, true, 0f, 0f, 0f, RoomType.Livingroom, "toilet")]
    [InlineData(70f, 70f, true, 0f, 0f, 0f, RoomType.Toilet, "medkit")]
    [InlineData(70f, 70f, false, 30f, 0f, 0f, RoomType.Livingroom, "kitchen")]
    [InlineData(70f, 70f, false, 35f, 0f, 0f, RoomType.Kitchen, "food")]
    [InlineData(70f, 70f, false, 35.01f, 0f, 0f, RoomType.Kitchen, "bedroom")]
    [InlineData(70f, 70f, false, 70f, 0f, 0f, RoomType.Badroom, "light")]
    [InlineData(70f, 70f, false, 70f, 0.01f, 0f, RoomType.Badroom, "livingroom")]
    [InlineData(70f, 70f, false, 70f, 70f, 0f, RoomType.Livingroom, "minigames")]
    [InlineData(0.01f, 0.01f, false, 70f, 0.01f, 0.01f, RoomType.Livingroom, "")]
    public void TheFirstNeedInTheOrderShowsItsOneHint(float shower, float toilet, bool sick, float hunger, float energy, float fun, RoomType room, string expected)
    {
        using var c = new Checker(room, m =>
        {
            m.ShowerCurrent = shower;
            m.ToiletCurrent = toilet;
            m.HungryCurrent = hunger;
            m.SleepCurrent = energy;
            m.MinigameEntertainmentCurrent = fun;
            if (sick) m.AddSickness(SicknessType.Cold);
        });
        Assert.Equal(expected, c.Shown);
    }

    /// <summary>
    /// Each case begins with the hint for the start room already up. Empty energy in the toilet
    /// first shows "bedroom", and entering that room moves on to "light". From the living room the
    /// kitchen is not on the way, so the new check gives "bedroom" again.
    /// </summary>
    [Theory]
    // the room the player starts in with the need, the room entered → the hint shown, and the one remembered
    [InlineData(RoomType.Toilet, "energy", RoomType.Badroom, "light", "light")]
    [InlineData(RoomType.Toilet, "hunger", RoomType.Kitchen, "food", "food")]
    [InlineData(RoomType.Kitchen, "fun", RoomType.Livingroom, "minigames", "minigames")]
    [InlineData(RoomType.Kitchen, "dirty", RoomType.Toilet, "bathroom", "bathroom")]
    [InlineData(RoomType.Kitchen, "sick", RoomType.Toilet, "medkit", "medkit")]
    [InlineData(RoomType.Kitchen, "toilet", RoomType.Toilet, "toilet", "toilet")]
    // Following the way into the bath ends it there, and nothing more happens until the next need event.
    [InlineData(RoomType.Toilet, "dirty", RoomType.Bathroom, "", "bathroom")]
    // A room that is not on the way runs the check again.
    [InlineData(RoomType.Livingroom, "energy", RoomType.Kitchen, "bedroom", "bedroom")]
    [InlineData(RoomType.Badroom, "energy", RoomType.Wardrobe, "bedroom", "bedroom")]
    [InlineData(RoomType.Kitchen, "", RoomType.Badroom, "", "")]
    public void EnteringARoomFollowsTheWayOrChecksAgain(RoomType start, string need, RoomType enter, string shown, string remembered)
    {
        using var c = new Checker(start, m =>
        {
            // An empty need matches no case and leaves everything at 70, so no hint is expected.
            switch (need)
            {
                case "energy": m.SleepCurrent = 0f; break;
                case "hunger": m.HungryCurrent = 20f; break;
                case "fun": m.MinigameEntertainmentCurrent = 0f; break;
                case "dirty": m.ShowerCurrent = 0f; break;
                case "sick": m.AddSickness(SicknessType.Splinter); break;
                case "toilet": m.ToiletCurrent = 0f; break;
            }
        });
        c.Enter(enter);
        Assert.Equal(shown, c.Shown);
        // Entering the bath hides the hint but the controller keeps it, which is why this is
        // compared apart from what is shown.
        Assert.Equal(remembered, c.Remembered);
    }

    [Fact]
    public void ADirtySickPetIsLedToTheBathThenToTheFirstAidKit()
    {
        using var c = new Checker(RoomType.Kitchen, m =>
        {
            m.ShowerCurrent = 0f;
            m.AddSickness(SicknessType.Scratch);
        });
        // Being dirty comes before being sick, but both lead through the toilet room, so the hint
        // alone does not yet tell which need is meant.
        Assert.Equal("toilet", c.Shown);
        c.Enter(RoomType.Toilet);
        Assert.Equal("bathroom", c.Shown);
        c.Enter(RoomType.Bathroom);
        Assert.Equal("", c.Shown);

        // Washing: the first step below 35 changes nothing, the one that reaches it checks again in the bath.
        c.M.ShowerCurrent = 20f;
        Assert.Equal("", c.Shown);
        c.M.ShowerCurrent = 35f;
        // At 35 the pet no longer counts as dirty, so the sickness is next. The first-aid kit is
        // in the toilet room, and from the bath the way there is shown first.
        Assert.Equal("toilet", c.Shown);
        c.Enter(RoomType.Toilet);
        Assert.Equal("medkit", c.Shown);

        // With the other needs at 70, the cure leaves nothing to show and the hint goes without a
        // change of room.
        c.M.CureSickness(SicknessType.Scratch);
        Assert.Equal("", c.Shown);
    }

    [Fact]
    public void TheFoodHintEndsOnAHungerChangeAndComesBackWhileHungerIsStill35()
    {
        using var c = new Checker(RoomType.Kitchen, m => m.HungryCurrent = 30f);
        Assert.Equal("food", c.Shown);
        // 35 is still within the hunger limit, so the check that follows the change shows the same
        // hint again.
        c.M.HungryCurrent = 35f;
        Assert.Equal("food", c.Shown);
        c.M.HungryCurrent = 60f;
        Assert.Equal("", c.Shown);

        // The way to the kitchen ends only when the player goes there, not when hunger recovers.
        c.Enter(RoomType.Livingroom);
        c.M.HungryCurrent = 30f;
        // The check is called by hand, so the way to the kitchen is up before hunger recovers.
        c.C.CheckNeeds();
        Assert.Equal("kitchen", c.Shown);
        c.M.HungryCurrent = 60f;
        Assert.Equal("kitchen", c.Shown);
    }

    [Fact]
    public void TheLightSwitchHintEndsInTheDarkAndComesBackWhenTheLightIsOnWithEnergyStillEmpty()
    {
        using var c = new Checker(RoomType.Badroom, m => m.SleepCurrent = 0f);
        Assert.Equal("light", c.Shown);
        // The event is raised through a static method, so the test needs no light controller of
        // its own.
        LightController.RaiseLightChenge(false);
        Assert.Equal("", c.Shown);
        LightController.RaiseLightChenge(true);
        Assert.Equal("light", c.Shown);

        // Energy that recovers past 35 in the dark ends the hint for good.
        LightController.RaiseLightChenge(false);
        c.M.SleepCurrent = 40f;
        // Turning the light on brought the hint back earlier, so its absence now is due to the
        // recovered energy.
        LightController.RaiseLightChenge(true);
        Assert.Equal("", c.Shown);
    }

    [Fact]
    public void AHintThatHasNeverRunAndAnEndedOneAreHiddenAtOnceWithoutErrors()
    {
        // Only this need is empty, so one hint has been shown and the other eight have not. The
        // reset below therefore meets both kinds.
        using var c = new Checker(RoomType.Livingroom, m => m.MinigameEntertainmentCurrent = 0f);
        Assert.Equal("minigames", c.Shown);
        c.C.ResetAllAnimators();
        Assert.Equal("", c.Shown);
        // A reset does not forget the hint.
        Assert.Equal("minigames", c.Remembered);
        Assert.Empty(c.House.Log.Messages(LogLevel.Error));
        // Hiding a hint that was never shown must not even leave a warning in the log.
        Assert.Empty(c.House.Log.Messages(LogLevel.Warning));
    }
}
