/*
 * Builds the pet's animation clips and state machines as JSON text in memory, then writes them to
 * a folder or compares them with what is there. Files drives the work: for each size it has Clips
 * build the clips, serialises them, and passes the same state lists to Controller, so machine and
 * clip files agree on names. StateName and FileName are the shared naming rules that hold those
 * references together. The layer and tutorial machines name their clips by literal text, so
 * renaming a clip means changing it there too. Write and Differences both take the dictionary
 * Files returns, keyed by relative path with forward slashes.
 */
using System.Text;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.PetAnimations;

/// <summary>
/// The three state machines (baby, teenager, adult) and their clips, as the files they are kept in.
/// Every machine has a trigger and a state for each <see cref="PetAnimType"/>, the bools the animation
/// driver sets, the two rest states "Idle" and "Idle Sad" that everything returns to, and two layers
/// underneath: blinking and breathing.
/// </summary>
public static class PetAnimationSet
{
    /// <summary>How much each size moves: offsets scaled to its height, and how bouncy it is.</summary>
    static (float Lift, float Bounce) Style(PetSizeType size) => size switch
    {
        PetSizeType.Teenager => (1.15f, 0.95f),
        PetSizeType.Adult => (1.3f, 0.8f),
        _ => (1f, 1.15f),
    };

    /// <summary>
    /// Gives the state name, which is also the name the clip itself must carry; Clips checks this.
    /// Only the two rest states differ from their enum names, so IDLESAD becomes "Idle Sad" while
    /// DRINK stays "DRINK".
    /// </summary>
    public static string StateName(PetAnimType type) => type switch
    {
        PetAnimType.IDLE => "Idle",
        PetAnimType.IDLESAD => "Idle Sad",
        _ => type.ToString(),
    };

    /// <summary>
    /// Used both for the path a clip is written to and for the reference in the machine, so the two
    /// cannot drift apart: "Idle Sad" gives "IdleSad" in both places.
    /// </summary>
    static string FileName(string clipName) => clipName.Replace(" ", "");

    /// <summary>Every file, by its path under assets/anim/pet/.</summary>
    public static SortedDictionary<string, string> Files()
    {
        // Ordinal sorting keeps the order of the files the same on every machine, whatever its
        // culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var size in Enum.GetValues<PetSizeType>())
        {
            var (lift, bounce) = Style(size);
            // Lying down, the belly comes to rest on the floor: how far that is depends on the legs.
            var shape = Lumaroo.Scenes.PetModelBuilder.Proportions.For(size);
            float lieDepth = shape.Leg - 0.22f * shape.BodyRadii.Y - 0.02f;
            var clips = Clips(new PetClips(lift, bounce, lieDepth));
            // The indexer overwrites, so two states that share a clip name end up as one file
            // holding the clip written last.
            foreach (var (state, clip) in clips.States.Concat(clips.Music))
                files[$"{size}/{FileName(clip.Clip.Name)}.json"] = clip.Clip.ToJson();
            foreach (var clip in clips.Layers)
                files[$"{size}/{FileName(clip.Clip.Name)}.json"] = clip.Clip.ToJson();
            files[$"{size}/Pet{size}.json"] = Controller("Pet" + size, clips.States, clips.Music);
            // Only the baby gets the tour machine, which refers to clips by bare name and so
            // relies on the baby's files written above.
            if (size == PetSizeType.Baby)
            {
                var p = new PetClips(lift, bounce, lieDepth);
                // "Default" is the tour's rest state and is not among the states of the main
                // machine, so its clip is built and stored separately here.
                files[$"{size}/Default.json"] = p.Rest().Clip.ToJson();
                files[$"{size}/Pet{size}Tutorial.json"] = TutorialController("Pet" + size + "Tutorial");
            }
        }
        return files;
    }

    /// <summary>
    /// States and Music pair each clip with a state name because the machine lists them. Layers
    /// needs clips alone, since AppendUnderLayers names its own states.
    /// </summary>
    sealed record ClipSet(List<(string State, PetClip Clip)> States, List<PetClip> Layers, List<(string State, PetClip Clip)> Music);

    /// <summary>
    /// Builds the full set of clips for one size and checks their names, so a mismatch stops the
    /// run before this size's machine is made.
    /// </summary>
    static ClipSet Clips(PetClips p)
    {
        // The values are delegates, so a clip is built only when the loop below asks for it. Each
        // PetAnimType needs an entry here: a new enum value without one makes the lookup throw
        // KeyNotFoundException.
        var byType = new Dictionary<PetAnimType, Func<PetClip>>
        {
            [PetAnimType.None] = p.None,
            [PetAnimType.APPLOSE] = p.Applose,
            [PetAnimType.BIRTHDAY] = p.Birthday,
            [PetAnimType.BLINKINGFUN] = p.BlinkingFun,
            [PetAnimType.BLINKINGSAD] = p.BlinkingSad,
            [PetAnimType.BLINKINGSLEEPY] = p.BlinkingSleepy,
            [PetAnimType.BURP] = p.Burp,
            [PetAnimType.BURPCLOSE] = p.BurpClose,
            [PetAnimType.CARESS] = p.Caress,
            [PetAnimType.CHEWING] = p.Chewing,
            [PetAnimType.chewingcycle] = p.ChewingCycle,
            [PetAnimType.DEZZINESS] = p.Dezziness,
            [PetAnimType.DRINK] = p.Drink,
            [PetAnimType.DOSTRETCHING] = p.DoStretching,
            [PetAnimType.FALLSASLEEP] = p.FallsAsleep,
            [PetAnimType.FALLSASLEEPFAST] = p.FallsAsleepFast,
            [PetAnimType.FOODNEARMOUTH] = p.FoodNearMouth,
            [PetAnimType.FOODTWISTED] = p.FoodTwisted,
            [PetAnimType.FUNHELLO] = p.FunHello,
            [PetAnimType.GROWUP] = p.GrowUp,
            [PetAnimType.HUNGRY] = p.Hungry,
            [PetAnimType.HUNGRYVERY] = p.HungryVery,
            [PetAnimType.IDLE] = p.Idle,
            [PetAnimType.ITCHES] = p.Itches,
            [PetAnimType.KNOCKLEFTFOOT] = () => p.KnockFoot(true),
            [PetAnimType.KNOCKRIGHTFOOT] = () => p.KnockFoot(false),
            [PetAnimType.LISTEN] = p.Listen,
            [PetAnimType.MMMM] = p.Mmmm,
            [PetAnimType.NEWCLOTHES] = p.NewClothes,
            [PetAnimType.NODSFUN] = p.NodsFun,
            [PetAnimType.NODSSAD] = p.NodsSad,
            [PetAnimType.NODSSLEEPY] = p.NodsSleepy,
            [PetAnimType.ROOMRENOVATION] = p.RoomRenovation,
            [PetAnimType.ROOMRENOVATIONVERY] = p.RoomRenovationVery,
            [PetAnimType.SADHELLO] = p.SadHello,
            [PetAnimType.SAYFUN] = p.SayFun,
            [PetAnimType.SAYSAD] = p.SaySad,
            [PetAnimType.SHAKESHEADFUN] = p.ShakesHeadFun,
            [PetAnimType.SHAKESHEADSAD] = p.ShakesHeadSad,
            [PetAnimType.SHAKESOFF] = () => p.ShakesOff(false),
            [PetAnimType.SHAKESOFFLONG] = () => p.ShakesOff(true),
            [PetAnimType.SHOWERSHORT] = p.ShowerShort,
            [PetAnimType.SHRUGS] = p.Shrugs,
            [PetAnimType.SLEEP1] = p.Sleep1,
            [PetAnimType.SWALLOWINGFOOD] = p.Swallowing,
            [PetAnimType.SWALLOWINGFOODHARD] = p.SwallowingHard,
            [PetAnimType.WAKESUP] = p.WakesUp,
            [PetAnimType.WCWANT] = p.WcWant,
            [PetAnimType.WHISTLES] = p.Whistles,
            [PetAnimType.YAWNS] = p.Yawns,
            [PetAnimType.IDLESAD] = p.IdleSad,
            [PetAnimType.SHOWSPLINTER] = p.ShowSplinter,
            [PetAnimType.SHOWSCRATCH] = p.ShowScratch,
            [PetAnimType.NAUSEA] = p.Nausea,
            [PetAnimType.DIZZY] = p.Dizzy,
            [PetAnimType.STARTCURESPLINTER] = p.StartCureSplinter,
            [PetAnimType.CURESPLINTER] = p.CureSplinter,
            [PetAnimType.STARTCURESCRATCH] = p.StartCureScratch,
            [PetAnimType.CURESCRATCH] = p.CureScratch,
            [PetAnimType.STARTCURECOLD] = p.StartCureCold,
            [PetAnimType.CURECOLD] = p.CureCold,
            [PetAnimType.STARTCURENAUSEA] = p.StartCureNausea,
            [PetAnimType.CURENAUSEA] = p.CureNausea,
        };
        var states = new List<(string, PetClip)>();
        foreach (var type in Enum.GetValues<PetAnimType>())
        {
            var clip = byType[type]();
            // The tour machine derives clip files from StateName without seeing the clips, so a
            // differently named clip would leave it pointing at a file that is not written.
            // Throwing here exposes that at once.
            if (clip.Clip.Name != StateName(type)) throw new InvalidOperationException($"The clip of {type} is called {clip.Clip.Name}.");
            states.Add((StateName(type), clip));
        }
        // "Sleeping" has no PetAnimType and therefore no trigger of its own name; it is entered
        // through StartInSleep or when a falling-asleep clip ends.
        states.Add(("Sleeping", p.Sleeping()));
        // These names must match the literals in AppendUnderLayers, which nothing checks against
        // this list.
        var layers = new List<PetClip>
        {
            p.Breathing(), p.EyesOpen("EyesOpenLong", 3.4f), p.EyesOpen("EyesOpenShort", 2.3f), p.EyesOpen("EyesOpenLonger", 4.2f),
            p.Blink("Blink", false), p.Blink("BlinkTwice", true),
        };
        return new ClipSet(states, layers, p.MusicStates().ToList());
    }

    /// <summary>States that play until something else is asked for (or, for safety, a long while has passed).</summary>
    static readonly Dictionary<string, float> Holds = new()
    {
        ["FOODNEARMOUTH"] = 8f,
        ["LISTEN"] = 10f,
        ["SAYFUN"] = 16f,
        ["SAYSAD"] = 14f,
    };

    /// <summary>
    /// Writes a size's machine in a fixed order: parameters, the body layer with its states and
    /// transitions, then the two layers beneath. The music states join the state list, but their
    /// transitions come from MusicTransitions.
    /// </summary>
    static string Controller(string name, List<(string State, PetClip Clip)> states, List<(string State, PetClip Clip)> music)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": \"{name}\",\n");
        sb.Append("  \"parameters\": [\n");
        // Triggers keep the raw enum names while states use StateName, so the trigger "IDLESAD"
        // leads to the state "Idle Sad".
        var parameters = Enum.GetNames<PetAnimType>().Select(n => (n, "Trigger")).ToList();
        parameters.Add(("StartInSleep", "Trigger"));
        parameters.Add(("isTouching", "Bool"));
        parameters.Add(("SwallowHard", "Bool"));
        parameters.Add(("IsSick", "Bool"));
        parameters.AddRange(MusicParameters());
        sb.Append(string.Join(",\n", parameters.Select(p => $"    {{ \"name\": \"{p.Item1}\", \"type\": \"{p.Item2}\" }}")));
        sb.Append("\n  ],\n");
        sb.Append("  \"layers\": [\n");

        // The body.
        sb.Append("    {\n      \"name\": \"Base Layer\",\n      \"defaultState\": \"Idle\",\n      \"states\": [\n");
        sb.Append(string.Join(",\n", states.Concat(music).Select(s => $"        {{ \"name\": \"{s.State}\", \"clip\": \"{FileName(s.Clip.Clip.Name)}\" }}")));
        sb.Append("\n      ],\n      \"transitions\": [\n");
        // Starting asleep uses a zero duration so that no blend from the standing pose shows, and
        // a repeated trigger does not restart the sleep.
        var t = new List<string>
        {
            Transition("Any", "Sleeping", new[] { "StartInSleep" }, duration: 0f, toSelf: false),
        };
        // Starting from "Any" lets each trigger interrupt whatever is playing. Self-transitions
        // stay allowed, so firing the same trigger again restarts its animation.
        foreach (var type in Enum.GetValues<PetAnimType>())
        {
            string state = StateName(type);
            float blend = type is PetAnimType.FALLSASLEEP or PetAnimType.FALLSASLEEPFAST or PetAnimType.WAKESUP ? 0.3f : 0.18f;
            t.Add(Transition("Any", state, new[] { type.ToString() }, duration: blend));
        }
        // Falling ill changes the rest pose without waiting, as no exit time is given; recovering
        // waits for the sad idle to finish its pass.
        t.Add(Transition("Idle", "Idle Sad", new[] { "IsSick" }, duration: 0.4f));
        t.Add(Transition("Idle Sad", "Idle", new[] { "!IsSick" }, exitTime: 1f, duration: 0.4f));
        // Gives each one-shot its way back to rest. A state added to Clips gets the default exits
        // at the end of the loop unless it has a case here.
        foreach (var (state, clip) in states)
        {
            switch (state)
            {
                // These have no timed exit. The idles swap through IsSick above, and "Sleeping"
                // lasts until a trigger pulls the pet out of it.
                case "Idle" or "Idle Sad" or "Sleeping":
                    continue;
                // The two conditions are opposites, so one of them holds whichever way SwallowHard
                // is set. The swallowing states then return to rest through the default exits.
                case "DRINK":
                    t.Add(Transition(state, "SWALLOWINGFOODHARD", new[] { "SwallowHard" }, exitTime: 1f, duration: 0.15f));
                    t.Add(Transition(state, "SWALLOWINGFOOD", new[] { "!SwallowHard" }, exitTime: 1f, duration: 0.15f));
                    continue;
                case "FALLSASLEEP" or "FALLSASLEEPFAST":
                    t.Add(Transition(state, "Sleeping", Array.Empty<string>(), exitTime: 1f, duration: 0.2f));
                    continue;
                // The caress has to be released as well as played through: while isTouching is set
                // neither exit applies. IsSick then picks the rest state.
                case "CARESS":
                    t.Add(Transition(state, "Idle Sad", new[] { "!isTouching", "IsSick" }, exitTime: 0.98f, duration: 0.3f));
                    t.Add(Transition(state, "Idle", new[] { "!isTouching", "!IsSick" }, exitTime: 0.98f, duration: 0.3f));
                    continue;
            }
            // Exit times count passes through the clip. Most states leave after 1, at the end of
            // the clip, whereas LISTEN may run for 10 passes unless a trigger cuts it short.
            float exit = Holds.TryGetValue(state, out var passes) ? passes : 1f;
            t.Add(Transition(state, "Idle Sad", new[] { "IsSick" }, exitTime: exit, duration: 0.25f));
            t.Add(Transition(state, "Idle", new[] { "!IsSick" }, exitTime: exit, duration: 0.25f));
        }
        t.AddRange(MusicTransitions());
        sb.Append(string.Join(",\n", t));
        sb.Append("\n      ]\n    },\n");
        // Must come last, because it also closes the layers array and the whole JSON object.
        AppendUnderLayers(sb);
        return sb.ToString();
    }

    /// <summary>The animations the first-time tour plays, each by its trigger.</summary>
    public static readonly PetAnimType[] TutorialAnimations =
    {
        PetAnimType.IDLE, PetAnimType.FUNHELLO, PetAnimType.HUNGRY, PetAnimType.WCWANT, PetAnimType.SADHELLO, PetAnimType.YAWNS,
        PetAnimType.DOSTRETCHING, PetAnimType.CARESS, PetAnimType.FALLSASLEEP, PetAnimType.DRINK, PetAnimType.FOODNEARMOUTH,
        PetAnimType.SHAKESHEADFUN, PetAnimType.SHOWERSHORT,
    };

    /// <summary>
    /// The tour pet's machine: it rests in "Default", and every other state is an animation playing,
    /// which comes back to rest when it ends; "None" cuts it short, "isTouching" holds the caress.
    /// The clips are the baby's own.
    /// </summary>
    static string TutorialController(string name)
    {
        // Unlike the main machine, states here carry the raw enum names, and there is no IsSick,
        // so every way back leads to "Default".
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": \"{name}\",\n");
        sb.Append("  \"parameters\": [\n");
        var parameters = TutorialAnimations.Select(a => (a.ToString(), "Trigger")).ToList();
        parameters.Add(("None", "Trigger"));
        parameters.Add(("isTouching", "Bool"));
        sb.Append(string.Join(",\n", parameters.Select(p => $"    {{ \"name\": \"{p.Item1}\", \"type\": \"{p.Item2}\" }}")));
        sb.Append("\n  ],\n");
        sb.Append("  \"layers\": [\n");
        sb.Append("    {\n      \"name\": \"Base Layer\",\n      \"defaultState\": \"Default\",\n      \"states\": [\n");
        var states = new List<(string State, string Clip)> { ("Default", "Default") };
        // State and clip names can differ: the state "IDLE" plays the clip file "Idle", found
        // through StateName and FileName.
        states.AddRange(TutorialAnimations.Select(a => (a.ToString(), FileName(StateName(a)))));
        // These two are not in TutorialAnimations, so they get no trigger. They are only
        // follow-ups to DRINK and FALLSASLEEP, and their clips come from the baby's main set.
        states.Add(("SWALLOWINGFOOD", "SWALLOWINGFOOD"));
        states.Add(("Sleeping", "Sleeping"));
        sb.Append(string.Join(",\n", states.Select(s => $"        {{ \"name\": \"{s.State}\", \"clip\": \"{s.Clip}\" }}")));
        sb.Append("\n      ],\n      \"transitions\": [\n");
        // With self-transition off, sending "None" to a pet already at rest does not restart its
        // rest clip.
        var t = new List<string> { Transition("Any", "Default", new[] { "None" }, duration: 0.2f, toSelf: false) };
        foreach (var a in TutorialAnimations)
        {
            float blend = a == PetAnimType.FALLSASLEEP ? 0.3f : 0.18f;
            t.Add(Transition("Any", a.ToString(), new[] { a.ToString() }, duration: blend));
        }
        foreach (var a in TutorialAnimations)
        {
            string state = a.ToString();
            switch (a)
            {
                // This machine has no SwallowHard parameter, so drinking leads to the ordinary
                // swallow unconditionally.
                case PetAnimType.DRINK:
                    t.Add(Transition(state, "SWALLOWINGFOOD", Array.Empty<string>(), exitTime: 1f, duration: 0.15f));
                    break;
                // Nothing leaves "Sleeping" on its own here either; the tour has to fire "None" or
                // another trigger to wake the pet.
                case PetAnimType.FALLSASLEEP:
                    t.Add(Transition(state, "Sleeping", Array.Empty<string>(), exitTime: 1f, duration: 0.2f));
                    break;
                case PetAnimType.CARESS:
                    t.Add(Transition(state, "Default", new[] { "!isTouching" }, exitTime: 0.98f, duration: 0.3f));
                    break;
                default:
                    // Holds is keyed by state name, which works here because its keys are spelled
                    // like the enum names. Of the tour's animations only FOODNEARMOUTH is in it,
                    // so that one leaves after 8 passes and the others after 1.
                    float exit = Holds.TryGetValue(state, out var passes) ? passes : 1f;
                    t.Add(Transition(state, "Default", Array.Empty<string>(), exitTime: exit, duration: 0.25f));
                    break;
            }
        }
        // The loop above covers only TutorialAnimations, so the follow-up swallow needs its own
        // way back or the pet would stay in it.
        t.Add(Transition("SWALLOWINGFOOD", "Default", Array.Empty<string>(), exitTime: 1f, duration: 0.25f));
        sb.Append(string.Join(",\n", t));
        sb.Append("\n      ]\n    },\n");
        AppendUnderLayers(sb);
        return sb.ToString();
    }

    /// <summary>The layers under the body: blinking and breathing.</summary>
    static void AppendUnderLayers(StringBuilder sb)
    {

        // The blinking lids.
        sb.Append("    {\n      \"name\": \"Blink\",\n      \"weight\": 1,\n      \"defaultState\": \"Open1\",\n      \"states\": [\n");
        (string State, string Clip)[] blink = { ("Open1", "EyesOpenLong"), ("Blink1", "Blink"), ("Open2", "EyesOpenShort"), ("Blink2", "BlinkTwice"), ("Open3", "EyesOpenLonger"), ("Blink3", "Blink") };
        sb.Append(string.Join(",\n", blink.Select(b => $"        {{ \"name\": \"{b.State}\", \"clip\": \"{b.Clip}\" }}")));
        sb.Append("\n      ],\n      \"transitions\": [\n");
        // Chains the six states into a ring, each left after one full pass without a blend. The
        // modulo closes it: for Blink3, (5 + 1) % 6 is 0, which leads back to Open1.
        sb.Append(string.Join(",\n", blink.Select((b, i) => Transition(b.State, blink[(i + 1) % blink.Length].State, Array.Empty<string>(), exitTime: 1f, duration: 0f))));
        sb.Append("\n      ]\n    },\n");

        // Breathing.
        sb.Append("    {\n      \"name\": \"Breath\",\n      \"weight\": 1,\n      \"defaultState\": \"Breathing\",\n      \"states\": [\n");
        sb.Append("        { \"name\": \"Breathing\", \"clip\": \"Breathing\" }\n      ],\n      \"transitions\": []\n    }\n");
        // Ends the layers array and the root object, so nothing may be appended to the builder
        // after this method.
        sb.Append("  ]\n}\n");
    }

    /// <summary>
    /// The music room: "MusicRoom" holds the room's stance while it is set, each instrument's bool its
    /// pose, "Play" + the instrument its playing loop; "Break" + the instrument is the flourish and
    /// "DRUM1" to "DRUM4" the strikes at the drums.
    /// </summary>
    static IEnumerable<(string, string)> MusicParameters()
    {
        yield return ("MusicRoom", "Bool");
        yield return ("EnterMusicRoom", "Trigger");
        // Each instrument yields three names: "Drums", for example, gives the bools "Drums" and
        // "PlayDrums" and the trigger "BreakDrums". MusicTransitions builds the same names, so the
        // prefixes must be changed in both.
        foreach (var i in PetClips.Instruments)
        {
            yield return (i, "Bool");
            yield return ("Play" + i, "Bool");
            yield return ("Break" + i, "Trigger");
        }
        // Numbered from 1 up to and including DrumCount, the same range MusicTransitions uses for
        // the strikes.
        for (int d = 1; d <= PetClips.DrumCount; d++) yield return ("DRUM" + d, "Trigger");
    }

    /// <summary>
    /// Yields the transitions in three groups: entering, resting in and leaving the room; each
    /// instrument's pose, loop and flourish; and the drum strikes.
    /// </summary>
    static IEnumerable<string> MusicTransitions()
    {
        // Where a music state goes when it ends or its bool is cleared: the instrument's playing loop,
        // its pose, the room's stance, and once the room is left, rest.
        IEnumerable<string> Home(string from, string? instrument, float? exit)
        {
            // The conditions overlap, so the exits run from the most specific to the most general.
            // With PlayDrums, Drums and MusicRoom all set, the first three exits of a drum strike
            // fit, and the playing loop is listed first.
            if (instrument is not null)
            {
                yield return Transition(from, "Play" + instrument, new[] { "Play" + instrument, instrument }, exitTime: exit, duration: 0.12f);
                yield return Transition(from, instrument, new[] { instrument }, exitTime: exit, duration: 0.18f);
            }
            else
                foreach (var i in PetClips.Instruments)
                    yield return Transition(from, i, new[] { i }, exitTime: exit, duration: 0.25f);
            yield return Transition(from, "MusicRoom", new[] { "MusicRoom" }, exitTime: exit, duration: 0.25f);
            yield return Transition(from, "Idle", new[] { "!MusicRoom" }, exitTime: exit, duration: 0.25f);
        }

        // Entering goes through a one-shot that plays to its end. Home then leads to an instrument
        // already chosen, to the stance, or to rest if the room was left meanwhile.
        yield return Transition("Any", "EnterMusicRoom", new[] { "EnterMusicRoom" }, duration: 0.2f, toSelf: false);
        foreach (var s in Home("EnterMusicRoom", null, 1f)) yield return s;
        // A one-shot played in the room comes back to the room's stance through rest.
        yield return Transition("Idle", "MusicRoom", new[] { "MusicRoom" }, duration: 0.25f);
        // The sad rest state needs its own way in, or a sick pet would never take up the room's
        // stance from there.
        yield return Transition("Idle Sad", "MusicRoom", new[] { "MusicRoom" }, duration: 0.25f);
        foreach (var i in PetClips.Instruments)
            yield return Transition("MusicRoom", i, new[] { i }, duration: 0.25f);
        yield return Transition("MusicRoom", "Idle", new[] { "!MusicRoom" }, duration: 0.25f);
        foreach (var i in PetClips.Instruments)
        {
            // Pose and loop switch on the Play bool alone and carry no exit time, so playing stops
            // without waiting for the loop to end.
            yield return Transition(i, "Play" + i, new[] { "Play" + i }, duration: 0.1f);
            yield return Transition("Play" + i, i, new[] { "!Play" + i }, duration: 0.2f);
            // Both pose and loop need these exits, since the instrument can be put down or the
            // room left during either. No transition joins two instruments directly, so changing
            // the bools from one to another passes through "MusicRoom".
            foreach (var from in new[] { i, "Play" + i })
            {
                yield return Transition(from, "MusicRoom", new[] { "!" + i, "MusicRoom" }, duration: 0.25f);
                yield return Transition(from, "Idle", new[] { "!MusicRoom" }, duration: 0.25f);
            }
            // A flourish already running is not restarted by its own trigger, in contrast to the
            // drum strikes below.
            yield return Transition("Any", "Break" + i, new[] { "Break" + i }, duration: 0.15f, toSelf: false);
            foreach (var s in Home("Break" + i, i, 1f)) yield return s;
        }
        for (int d = 1; d <= PetClips.DrumCount; d++)
        {
            // Quick hits start the strike again.
            yield return Transition("Any", "DRUM" + d, new[] { "DRUM" + d }, duration: 0.05f);
            // The literal "Drums" must match an entry in PetClips.Instruments, because the bools
            // "Drums" and "PlayDrums" that Home tests are declared from that list.
            foreach (var s in Home("DRUM" + d, "Drums", 1f)) yield return s;
        }
    }

    /// <summary>
    /// Writes one transition as a single JSON line. Entries in when are parameter names, with a
    /// leading "!" for a bool that must be off; an empty list leaves only the exit time to decide.
    /// Names go in unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    static string Transition(string from, string to, string[] when, float? exitTime = null, float duration = 0.25f, bool toSelf = true)
    {
        var sb = new StringBuilder();
        sb.Append($"        {{ \"from\": \"{from}\", \"to\": \"{to}\", \"when\": [{string.Join(", ", when.Select(w => $"\"{w}\""))}]");
        // Without an exit time both fields are left out, which differs from an exit time of 0.
        // ClipBuilder.F rounds to four decimals and uses a point in every culture, so 0.18 is
        // written as 0.18.
        if (exitTime is { } e) sb.Append($", \"hasExitTime\": true, \"exitTime\": {ClipBuilder.F(e)}");
        sb.Append($", \"duration\": {ClipBuilder.F(duration)}");
        if (!toSelf) sb.Append(", \"canTransitionToSelf\": false");
        sb.Append(" }");
        return sb.ToString();
    }

    /// <summary>
    /// Makes the folder mirror the dictionary: it writes every entry, then deletes each .json file
    /// below the folder that is not a key. The folder must therefore hold no other JSON worth
    /// keeping, and passing only some of the files removes the rest.
    /// </summary>
    public static void Write(string folder, IReadOnlyDictionary<string, string> files)
    {
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(folder, path);
            // Keys such as "Baby/Idle.json" contain a subfolder, which must exist before the
            // write; the call does nothing if it is already there.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // Files of clips that no longer exist would only confuse.
        foreach (var existing in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            // The keys use forward slashes, so Windows separators are converted first. Otherwise
            // no file would match its key and the ones just written would be deleted.
            string rel = Path.GetRelativePath(folder, existing).Replace('\\', '/');
            if (!files.ContainsKey(rel)) File.Delete(existing);
        }
    }

    /// <summary>The files under <paramref name="folder"/> that are missing, differ or are left over.</summary>
    public static List<string> Differences(string folder, IReadOnlyDictionary<string, string> files)
    {
        // Checks without changing anything on disk; an empty result means Write would leave the
        // same contents. Missing and changed files come first, then leftovers.
        var stale = new List<string>();
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(folder, path);
            // The comparison is of exact text, so even changed line endings count as a difference;
            // the JSON is built with "\n" throughout.
            if (!File.Exists(full) || File.ReadAllText(full) != text) stale.Add(path);
        }
        // Enumerating a folder that does not exist would throw. In that case every file has
        // already been listed as missing and there can be no leftovers.
        if (Directory.Exists(folder))
            foreach (var existing in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(folder, existing).Replace('\\', '/');
                if (!files.ContainsKey(rel)) stale.Add(rel);
            }
        return stale;
    }
}
