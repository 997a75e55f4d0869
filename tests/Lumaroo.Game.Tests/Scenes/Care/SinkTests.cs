/*
 * Drives the sink room of the real house with a scripted finger and checks what brushing does to
 * the dirt, the coins, the pet's animation and the chime. Most tests build a Sink, which starts
 * the house in the toilet room, walks into the sink room and waits for the pet's mouth to open.
 * They then call PickUp, BrushAt with points from TeethPoints, and Release, in that order, because
 * PickUp must leave the brush in use before strokes can count. Results are read from the room
 * controller, the teeth material and the player's record. The later tests cover the toothpaste
 * gauge and the settings screen, with no brushing.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>Brushing the close-up pet's teeth in the real house's sink room, at a fixed step of 0.05 s.</summary>
public class SinkTests
{
    const float Step = 0.05f;
    /// <summary>
    /// Offset from the brush's transform to its head. BrushAt subtracts X and Y to aim: for a tooth
    /// at x = 1.00 the brush itself must go to x = 0.89.
    /// </summary>
    static readonly Vector3 HeadOnBrush = new(0.11f, 0.95f, -0.06f);

    sealed class Sink : IDisposable
    {
        public readonly HomeSceneFixture House;

        public Sink(int teeth = 0, Action<PlayerDataManager>? before = null)
        {
            // The callback fills the record before the house is used. The caller's own changes run
            // last, so they can override the location and the teeth value set here.
            House = new HomeSceneFixture(d =>
            {
                d.CurrentLocation = RoomType.Toilet;
                d.TeethCleannessParameter = teeth;
                // The microphone has been allowed before, so its question does not cover the room.
                Preferences.SetInt(Lumaroo.Pet.TalkBackManager.DesktopGrantKey, 1);
                before?.Invoke(d);
            });
            // Must be set before Enter, so that its one-second wait already runs in steps of 0.05
            // s, about twenty frames.
            House.Game.FrameTime = Step;
            Enter();
        }

        public void Enter()
        {
            House.Switcher.SwitchRoom(nameof(RoomType.SinkRoom));
            // The pet opens its mouth first; the brush waits for it.
            House.Game.Run(1f);
        }

        /// <summary>
        /// Looked up again on each read, so tests can go on using it after leaving the room and
        /// coming back.
        /// </summary>
        public SinkRoomController Room => EngineObject.FindObjectOfType<SinkRoomController>()!;
        public ToothbrushMovement Brush => Room.toothbrushController!;
        public Material Teeth => Room.teethRenders[0].sharedMaterial!;
        public Animator Pet => Room.unicornAnimator!;

        /// <summary>
        /// Turns a world point into the pixels the scripted input takes; the depth is dropped.
        /// </summary>
        static Vector2 Screen(Vector3 world)
        {
            var s = Camera.main!.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        /// <summary>
        /// Computed from where the brush is now, so the point moves along with the brush. A test
        /// that needs a still finger must read it once and keep the value.
        /// </summary>
        public Vector2 OnBrush => Screen(Brush.transform.position + new Vector3(0.08f, 0.6f, 0f));

        /// <summary>Presses on the brush at rest and moves the finger 3 pixels, which picks it up.</summary>
        public void PickUp()
        {
            House.Input.MoveTo(OnBrush);
            House.Game.Frames(1);
            House.Input.Press(OnBrush);
            House.Game.Frames(1);
            // Three pixels is past the one-pixel limit for a move, so the brush is picked up at
            // once, without the half-second hold.
            House.Input.MoveTo(OnBrush + new Vector2(3f, 0f));
            House.Game.Frames(1);
            Assert.True(Brush.isUse);
        }

        /// <summary>Places on the teeth, a little more than the foam's spacing apart, row by row.</summary>
        public List<Vector3> TeethPoints()
        {
            // The grid is laid in world space from the collider's bounds, inset at the edges so no
            // point lies on the rim. A box one unit wide starting at x = 0 would give x = 0.05,
            // 0.18 and so on up to 0.96, eight points a row. Rows run from the bottom up, and the
            // tests' Skip and Take rely on this fixed order to reach places not brushed yet.
            var box = GameObject.Find("TeethArea")!.GetComponent<BoxCollider>()!.bounds;
            var points = new List<Vector3>();
            for (float y = box.min.Y + 0.06f; y < box.max.Y - 0.03f; y += 0.13f)
                for (float x = box.min.X + 0.05f; x < box.max.X - 0.03f; x += 0.13f)
                    points.Add(new Vector3(x, y, box.center.Z));
            return points;
        }

        /// <summary>
        /// Brushes each place for two frames: the finger goes where it puts the brush head on it. The
        /// room looks where the brush was at the frame's start, so the second frame makes the patch.
        /// </summary>
        public void BrushAt(IEnumerable<Vector3> heads)
        {
            // Read once before the stroke, so all the points are projected at the same depth. The
            // depth of the heads passed in is not used.
            float z = Brush.transform.position.Z;
            foreach (var h in heads)
                for (int i = 0; i < 2; i++)
                {
                    House.Input.MoveTo(Screen(new Vector3(h.X - HeadOnBrush.X, h.Y - HeadOnBrush.Y, z)));
                    House.Game.Frames(1);
                }
        }

        /// <summary>
        /// The extra frame lets the room see the finger lifted before a test asserts anything.
        /// </summary>
        public void Release()
        {
            House.Input.Release();
            House.Game.Frames(1);
        }

        public void Dispose() => House.Dispose();
    }

    /// <summary>
    /// Each patch takes 1/15 off the dirt's alpha: 5 patches leave 0.6667, 14 leave 0.0667 and 15
    /// leave 0. The fifteenth patch does not finish the clean by itself; _UseDirt, the coins and
    /// the done flag change only on a later frame of brushing, which is why the last place is
    /// brushed twice.
    /// </summary>
    [Fact]
    public void TheDirtFadesAFifteenthWithEachNewPatchAndGoesAtTheClean()
    {
        using var sink = new Sink(teeth: 0);
        Assert.Equal(1f, sink.Teeth.GetFloat("_UseDirt"));
        Assert.Equal(1f, sink.Teeth.GetFloat("_AlphaDirt"));
        var points = sink.TeethPoints();
        // Guards the grid itself: other tests take 16 points, fifteen for the patches and one more
        // whose frames end the clean. A smaller teeth area would otherwise make them fail for an
        // unclear reason.
        Assert.True(points.Count >= 16, $"only {points.Count} places on the teeth");
        sink.PickUp();
        sink.BrushAt(points.Take(5));
        Assert.Equal(5, sink.Room.bubbleChankCount);
        Assert.Equal(1f - 5f / 15f, sink.Teeth.GetFloat("_AlphaDirt"), 4);
        sink.BrushAt(points.Skip(5).Take(9));
        Assert.Equal(1f / 15f, sink.Teeth.GetFloat("_AlphaDirt"), 4);
        Assert.Equal(1f, sink.Teeth.GetFloat("_UseDirt"));
        sink.BrushAt(points.Skip(14).Take(1));
        Assert.Equal(0f, sink.Teeth.GetFloat("_AlphaDirt"));
        // Read after the fifteenth patch but before the frame that pays, so the difference of five
        // belongs to the finish alone.
        int coins = sink.House.Data.PlayerGold;
        // The next frame of brushing sees fifteen: the dirt is off, five coins and clean teeth.
        sink.BrushAt(points.Skip(14).Take(1));
        Assert.Equal(0f, sink.Teeth.GetFloat("_UseDirt"));
        Assert.Equal(coins + 5, sink.House.Data.PlayerGold);
        Assert.Equal(25, sink.House.Data.TeethCleannessParameter);
        Assert.True(sink.Room.done);
        Assert.Empty(sink.House.Errors);
    }

    /// <summary>
    /// The coins are noted after the first clean, so the test compares only what comes later:
    /// nothing for the second clean of the visit, five for the first clean of the next visit.
    /// </summary>
    [Fact]
    public void ASecondCleanInAVisitPaysNothingAndANewVisitCan()
    {
        using var sink = new Sink(teeth: 25);
        var points = sink.TeethPoints();
        sink.PickUp();
        sink.BrushAt(points.Take(16));
        sink.Release();
        int coins = sink.House.Data.PlayerGold;
        // Gives the pet time to play its finishing clip and open its mouth again; the brush cannot
        // be picked up while that animation runs, and PickUp would fail its own assert.
        sink.House.Game.Run(3f);
        sink.PickUp();
        sink.BrushAt(points.Take(16));
        sink.Release();
        Assert.Equal(coins, sink.House.Data.PlayerGold);

        sink.House.Switcher.SwitchRoom(nameof(RoomType.Toilet));
        sink.House.Game.Frames(1);
        sink.Enter();
        Assert.Equal(0, sink.Room.bubbleChankCount);
        sink.PickUp();
        sink.BrushAt(points.Take(16));
        sink.Release();
        Assert.Equal(coins + 5, sink.House.Data.PlayerGold);
    }

    /// <summary>
    /// The cases are 0.3 s held still (too short), 0.6 s held still (long enough) and 0.1 s
    /// followed by a move of two pixels, where the move alone starts the brushing.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0.1f, 2f, true)]
    public void BrushingStartsAfterHalfASecondHeldOrAMoveOfMoreThanAPixel(float held, float move, bool starts)
    {
        using var sink = new Sink();
        // Kept in a variable so the finger stays on exactly the same pixel while held and no
        // movement can start the brushing by accident.
        var at = sink.OnBrush;
        sink.House.Input.MoveTo(at);
        sink.House.Game.Frames(1);
        sink.House.Input.Press(at);
        sink.House.Game.Frames(1);
        // The frame of the press already counts as one step, so t starts at Step. For 0.3 s the
        // loop adds five frames, six in all; for 0.6 s it adds eleven. The small margin keeps
        // float rounding from adding one frame too many.
        for (float t = Step; t < held - 1e-4f; t += Step)
        {
            sink.House.Input.MoveTo(at);
            sink.House.Game.Frames(1);
        }
        if (move > 0f)
        {
            sink.House.Input.MoveTo(at + new Vector2(move, 0f));
            sink.House.Game.Frames(1);
        }
        Assert.Equal(starts, sink.Brush.isUse);
        // Letting go must clear both the use and the click timer, also when the hold was too short
        // to pick the brush up.
        sink.Release();
        Assert.False(sink.Brush.isUse);
        Assert.False(sink.Brush.startClickTimer);
    }

    [Fact]
    public void WhileThePetOpensItsMouthTheBrushCannotBePickedUp()
    {
        using var sink = new Sink();
        // The Sink constructor has already waited for the mouth to open, so the test leaves and
        // comes back by itself with only two frames, 0.1 s, to catch the animation still running.
        sink.House.Switcher.SwitchRoom(nameof(RoomType.Toilet));
        sink.House.Game.Frames(1);
        sink.House.Switcher.SwitchRoom(nameof(RoomType.SinkRoom));
        sink.House.Game.Frames(2);
        Assert.True(sink.Brush.IsAnimationGoing());
        sink.House.Input.MoveTo(sink.OnBrush);
        sink.House.Game.Frames(1);
        Assert.False(sink.Brush.canUse);
    }

    [Fact]
    public void TheCleanEndsWithFinishCleaningOnceAndTheChimeHalfASecondLater()
    {
        using var sink = new Sink();
        var points = sink.TeethPoints();
        sink.PickUp();
        sink.BrushAt(points.Take(16));
        sink.Release();
        // Looks at both the current and the next state, because the animator may still be blending
        // into the finishing clip.
        Assert.True(sink.Pet.GetCurrentAnimatorStateInfo(0).IsName(ToothbrushMovement.FinishCleaningClip) || sink.Pet.GetNextAnimatorStateInfo(0).IsName(ToothbrushMovement.FinishCleaningClip));
        Assert.True(sink.Room.glareParent!.activeSelf);
        sink.House.Game.Run(0.4f);
        // Silent 0.4 s after the release and sounding by 0.55 s, which brackets the half second.
        Assert.False(CareSounds.Sounding(SinkRoomController.CleanSound));
        sink.House.Game.Run(0.15f);
        Assert.True(CareSounds.Sounding(SinkRoomController.CleanSound));

        // Back at the open mouth, a second stroke in the visit does not finish again.
        sink.House.Game.Run(3f);
        sink.PickUp();
        sink.BrushAt(points.Take(3));
        sink.Release();
        // Gives a repeated finish two frames to show itself before the test claims there was none.
        sink.House.Game.Frames(2);
        Assert.False(sink.Pet.GetCurrentAnimatorStateInfo(0).IsName(ToothbrushMovement.FinishCleaningClip));
    }

    [Fact]
    public void LeavingBeforeTheChimeSilencesIt()
    {
        using var sink = new Sink();
        sink.PickUp();
        sink.BrushAt(sink.TeethPoints().Take(16));
        sink.Release();
        sink.House.Switcher.SwitchRoom(nameof(RoomType.Toilet));
        sink.House.Game.Frames(1);
        Assert.False(sink.Room.glareParent!.activeSelf);
        // One second is well past the moment the chime would have sounded, so silence here means
        // it was cancelled and not merely late.
        sink.House.Game.Run(1f);
        Assert.False(CareSounds.Sounding(SinkRoomController.CleanSound));
    }

    /// <summary>
    /// Gives the player a toothpaste in use that was bought the given number of hours ago. The
    /// direct write to the buy date must come last, so that it replaces whatever
    /// SetToothpasteBuyDate stored.
    /// </summary>
    static void UseToothpaste(PlayerDataManager d, int id, double hoursAgo)
    {
        d.BuyInteriorComponent(new PlayerInteriorComponent(id, true, InteriorItemType.Toothpaste));
        d.SetRoomItemActiveID(InteriorItemType.Toothpaste, id);
        d.SetToothpasteBuyDate(id);
        d.playerData.playerToothpasteBuyDate[id] = GameClock.Current.ToBinary(GameClock.Now.AddHours(-hoursAgo));
    }

    /// <summary>
    /// The exact share left would be 35.3 / 48, about 0.7354. The expected 0.75 is 36 / 48, so only
    /// the 12 whole hours count as used.
    /// </summary>
    [Fact]
    public void TheGaugeOfAFortyEightHourToothpasteAt12Point7HoursReadsThreeQuarters()
    {
        using var sink = new Sink(before: d => UseToothpaste(d, 2, 12.7));
        var expire = sink.Room.toothpasteExpire!;
        Assert.True(expire.gauge!.activeSelf);
        Assert.Equal(0.75f, expire.toothpasteExpireFillImage!.fillAmount, 4);
        Assert.Empty(sink.House.Errors);
    }

    /// <summary>
    /// The cases are no life, a negative life, more used than the life holds and a negative use.
    /// Taken as 1 - used / life, the last two would give -0.25 and about 1.04, both outside the
    /// range a fill can show.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-3f, 5f)]
    [InlineData(48f, 60f)]
    [InlineData(48f, -2f)]
    public void AGaugeOfNoLifeOrBeyondItStaysWithinItsRangeAndSaysSoOnce(float life, float used)
    {
        var game = new HeadlessGame();
        try
        {
            game.StartEmpty();
            var gauge = new GameObject("Gauge").AddComponent<ToothpasteExpireController>();
            gauge.toothpasteExpireFillImage = new GameObject("Fill").AddComponent<Image>();
            gauge.SetExpireAmount(life, used);
            Assert.InRange(gauge.toothpasteExpireFillImage.fillAmount, 0f, 1f);
            Assert.Single(game.Log.Messages(LogLevel.Error));
        }
        finally { game.Dispose(); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToothpasteThatLosesItsBuyDateOrRunsOutDuringAVisitReadsEmptyWithOneLine(bool dateLost)
    {
        // Starts with a toothpaste two hours old. The single error at the end counts the whole
        // visit, so entering the room must have logged none.
        using var sink = new Sink(before: d => UseToothpaste(d, 1, 2));
        var paste = sink.Room.toothpastesItem!.GetActiveComponent()!;
        Assert.Equal(1, paste.id);
        var dates = sink.House.Data.playerData.playerToothpasteBuyDate;
        dates[1] = dateLost ? 0 : GameClock.Current.ToBinary(GameClock.Now.AddHours(-30));
        // Called by hand, because the date was changed after the room had already set its gauge.
        sink.Room.SetToothpasteExpire(paste);
        var expire = sink.Room.toothpasteExpire!;
        Assert.Equal(0f, expire.toothpasteExpireFillImage!.fillAmount);
        Assert.True(expire.gauge!.activeSelf);
        Assert.Single(sink.House.Errors);
    }

    [Fact]
    public void TheRoomsSettingsScreenOpensFromItsButtonHidesTheCloseUpAndTheBackKeyBringsItBack()
    {
        using var sink = new Sink();
        var canvases = sink.House.Canvases;
        sink.House.Tap("SinkSettingsButton");
        Assert.True(HomeSceneFixture.Shown(canvases.sinkRoomSettingsCanvas));
        Assert.False(HomeSceneFixture.Shown(canvases.sinkRoomCanvas));
        Assert.False(sink.Room.unicorn!.activeSelf);
        sink.House.Back();
        Assert.False(HomeSceneFixture.Shown(canvases.sinkRoomSettingsCanvas));
        Assert.True(HomeSceneFixture.Shown(canvases.sinkRoomCanvas));
        Assert.True(sink.Room.unicorn.activeSelf);
        // The first back only closes the settings screen; the location must still be the sink
        // room.
        Assert.Equal(RoomType.SinkRoom, sink.House.Data.CurrentLocation);
        // The next back leaves the room.
        sink.House.Back();
        Assert.Equal(RoomType.Toilet, sink.House.Data.CurrentLocation);
        Assert.Empty(sink.House.Errors);
    }
}
