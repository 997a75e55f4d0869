/*
 * Drives the pet through a looping tour of size and state pairs, then hands it to the keyboard.
 * Start puts fresh player data in place and prepares the looks, the pet and a hidden cupcake;
 * after that Update runs Tick or Keys, by the touring flag. Tick counts frames and calls Show,
 * which ends one shot and begins the next, while During plays the timed steps inside a shot.
 * BeginShot and EndShot work as a pair on shared state (skin flags, effects, sicknesses, light,
 * room), so a look that a shot switches on has to be switched off in EndShot.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// Shows the pet off in the living room: a tour of each size idling, being stroked (hearts), eating,
/// asleep with the light off, sick and dirty, a few seconds each (counted in frames; Page Down and
/// Page Up move on and back at once). Any other key or a touch ends the tour; from then on the pet
/// lives by itself, and keys pick the size (1, 2, 3) and play any animation (N next, B back, Space again).
/// </summary>
public sealed class PetShowcase : Behaviour
{
    public static readonly Color DayAmbient = new(0.56f, 0.52f, 0.6f);
    public static readonly Color DayLight = new(1f, 0.96f, 0.92f);
    static readonly Color NightAmbient = new(0.36f, 0.38f, 0.58f);
    static readonly Color NightTint = new(0.5f, 0.52f, 0.8f);

    public PlayerDataManager? player;
    public PetAnimationsManager? pet;
    public PetCastomizationManager? look;
    public PetFigure[] figures = Array.Empty<PetFigure>();
    public LivingRoomBuilder.Room? room;
    public Light? sun;
    public Label? caption;
    public Label? stateLabel;
    /// <summary>How long each moment of the tour lasts, in frames.</summary>
    public int framesPerShot = 300;

    public enum Shot { Idle, Petting, Eating, Sleeping, Sick, Dirty }

    /// <summary>The tour: every size in every state.</summary>
    public static readonly (PetSizeType Size, Shot Shot)[] Tour =
        Enum.GetValues<PetSizeType>().SelectMany(size => Enum.GetValues<Shot>().Select(shot => (size, shot))).ToArray();

    internal bool touring = true;
    /// <summary>
    /// -1 means no shot has begun: Tick then starts the first one, and EndShot returns at once
    /// because there is nothing to undo.
    /// </summary>
    internal int shotIndex = -1;
    int shotFrame;
    /// <summary>
    /// Starts at idle, so Space plays idle and the first N moves on to the value after it.
    /// </summary>
    int browse = (int)PetAnimType.IDLE;
    SpriteRenderer? food;
    /// <summary>
    /// Update compares these texts with the animator's state names, so a spelling changed in
    /// StateName also changes what the state label can recognise.
    /// </summary>
    static readonly string[] stateNames = Enum.GetValues<PetAnimType>().Select(StateName).Append("Sleeping").ToArray();

    static readonly int AnimationCount = Enum.GetValues<PetAnimType>().Length;

    static string StateName(PetAnimType t) => t switch { PetAnimType.IDLE => "Idle", PetAnimType.IDLESAD => "Idle Sad", _ => t.ToString() };

    /// <summary>
    /// Looked up at each read and not stored, so it follows whichever figure is switched on at that
    /// moment; null when none is.
    /// </summary>
    PetFigure? Current => figures.FirstOrDefault(f => f.gameObject.activeSelf);

    protected override void Start()
    {
        if (player is null || pet is null) return;
        player.playerData = HappyPet();
        look?.Init();
        pet.Init();
        pet.StartPopupsClose();
        var cupcake = new GameObject("Food");
        food = cupcake.AddComponent<SpriteRenderer>();
        food.sprite = SvgArt.LoadSprite("art/icons/cupcake", 160, 160, 400f);
        food.sortingOrder = 10;
        cupcake.SetActive(false);
    }

    static PlayerData HappyPet()
    {
        // A new object per call, so a low need written by one shot, such as the 10 in Dirty, does
        // not reach the next.
        var data = new PlayerData
        {
            hungryCurrent = 80f,
            sleepCurrent = 80f,
            toiletCurrent = 80f,
            showerCurrent = 80f,
            intertainmentCurrent = 80f,
            isLightOn = true,
            currentLocation = RoomType.Livingroom,
            petSize = PetSizeType.Baby,
            isCompleteTutorial = true,
        };
        return data;
    }

    protected override void Update()
    {
        if (player is null || pet is null) return;
        bool skip = Input.GetKeyDown(KeyCode.PageDown), back = Input.GetKeyDown(KeyCode.PageUp);
        if (touring && (skip || back))
        {
            // Page Down wins if both keys go down together. The return keeps the page key from the
            // test below, where it would count as "any key" and end the tour.
            Show(shotIndex + (skip ? 1 : -1));
            return;
        }
        if (touring && (Input.anyKeyDown || Input.GetMouseButtonDown(0)))
        {
            // Cleared before Caption, which blanks the state label only while touring. Keys still
            // runs in this same frame, so pressing N both ends the tour and plays the next
            // animation.
            touring = false;
            EndShot();
            Caption("Your unicorn", "");
        }
        if (touring) Tick();
        else Keys();
        if (!touring && stateLabel is not null && pet.currentAnimator is { isInitialized: true } a)
        {
            var info = a.GetCurrentAnimatorStateInfo(0);
            // The first matching name wins, and the text is written only when it differs. If no
            // name matches, the label keeps its last text.
            foreach (var name in stateNames)
                if (info.IsName(name))
                {
                    if (stateLabel.text != name) stateLabel.text = name;
                    break;
                }
        }
    }

    // ---- the tour ----

    void Tick()
    {
        // Tested before Tour is indexed, so the starting -1 is never used as an index. With 300
        // frames per shot, During sees frames 0 to 299; the next Tick calls Show, which sets the
        // count back to 0.
        if (shotIndex < 0 || shotFrame >= framesPerShot) Show(shotIndex + 1);
        During(Tour[shotIndex].Shot, shotFrame++);
    }

    void Show(int index)
    {
        // Must run while shotIndex and the player data still belong to the old shot: BeginShot
        // replaces the data, and the sicknesses and light to be undone are read from the player.
        EndShot();
        // The double remainder wraps both ways. Going back from shot 0 gives -1, whose remainder
        // is still -1; adding the length makes it the last shot.
        shotIndex = (index % Tour.Length + Tour.Length) % Tour.Length;
        shotFrame = 0;
        BeginShot(Tour[shotIndex].Size, Tour[shotIndex].Shot);
    }

    void BeginShot(PetSizeType size, Shot shot)
    {
        var p = player!;
        p.playerData = HappyPet();
        p.playerData.petSize = size;
        pet!.UpdatePetSize();
        look?.Init();
        Caption(SizeName(size), shot switch
        {
            Shot.Idle => "idling",
            Shot.Petting => "being stroked",
            Shot.Eating => "eating a cupcake",
            Shot.Sleeping => "asleep, light off",
            Shot.Sick => "feeling poorly",
            _ => "needs a bath",
        });
        pet.ClearQueue();
        pet.StopCurrentAnimation();
        // Read after UpdatePetSize, so the skin flags below land on the figure that is active for
        // the new size.
        var f = Current;
        switch (shot)
        {
            case Shot.Sleeping:
                p.SleepCurrent = 60f;
                p.CurrentLocation = RoomType.Badroom;
                // This is also the mark EndShot looks for: finding the light off, it brings back
                // the day colours and raises the light change again.
                p.IsLightOn = false;
                Night(true);
                LightController.RaiseLightChenge(false);
                look?.currentEffectFasad?.SleepengEffectActive(true, 2.2f);
                break;
            case Shot.Sick:
                // Nausea is shared by all sizes, and the second sickness depends on size: cold for
                // the baby, scratch for the teenager, splinter for the rest. Scratch shows on the
                // skin, the other two through the effects below.
                var sickness = size switch { PetSizeType.Baby => SicknessType.Cold, PetSizeType.Teenager => SicknessType.Scratch, _ => SicknessType.Splinter };
                p.AddSickness(SicknessType.Nausea);
                p.AddSickness(sickness);
                SetSkin(f, "_UseNausea", 1f);
                if (sickness == SicknessType.Scratch) SetSkin(f, "_UseScratch", 1f);
                look?.currentEffectFasad?.ActiveThermometer(sickness == SicknessType.Cold);
                look?.currentEffectFasad?.ActiveSplinter(sickness == SicknessType.Splinter);
                break;
            case Shot.Dirty:
                p.ShowerCurrent = 10f;
                SetSkin(f, "_UseDirt", 1f);
                look?.currentEffectFasad?.StinkyEffectActive(true);
                break;
        }
    }

    void During(Shot shot, int frame)
    {
        var f = Current;
        switch (shot)
        {
            case Shot.Petting when frame == 20:
                pet!.StartPetting();
                break;
            // Without an active figure that has a mouth, or without the cupcake, the whole case is
            // passed over, cues included.
            case Shot.Eating when f?.mouth is { } mouth && food is not null:
                var at = mouth.position + new Vector3(-0.05f, -0.02f, -0.42f);
                if (frame == 20)
                {
                    pet!.PlayAnimation(PetAnimType.FOODNEARMOUTH, true);
                    food.gameObject.SetActive(true);
                }
                if (frame is >= 20 and < 100)
                {
                    float k = (frame - 20) / 80f;
                    // The factor 1.6 makes the cupcake arrive early: k reaches 0.625 at frame 70,
                    // the blend is capped at 1, and it waits before the mouth until frame 99.
                    food.transform.position = Vector3.Lerp(at + new Vector3(0.6f, -0.5f, -0.3f), at, MathF.Min(1f, k * 1.6f));
                    // Set back to full size because the previous eating shot left it shrunk.
                    food.transform.localScale = Vector3.One;
                }
                if (frame is >= 100 and < 118)
                {
                    float k = (frame - 100) / 18f;
                    food.transform.position = Vector3.Lerp(at, mouth.position, k);
                    food.transform.localScale = new Vector3(1f - k);
                }
                // The cue is an exact frame, so framesPerShot must be at least 119 for the swallow
                // to play.
                if (frame == 118)
                {
                    food.gameObject.SetActive(false);
                    pet!.SwallowFoodState(false);
                    pet.PlayAnimation(PetAnimType.DRINK, true);
                }
                break;
        }
    }

    void EndShot()
    {
        if (shotIndex < 0 || player is null || pet is null) return;
        if (pet.isTouching) pet.EndPetting();
        food?.gameObject.SetActive(false);
        // Goes over all figures and not just the current one, since the next shot may use another
        // size. Effects are called only on a figure active in the scene.
        foreach (var f in figures)
        {
            SetSkin(f, "_UseNausea", 0f);
            SetSkin(f, "_UseScratch", 0f);
            SetSkin(f, "_UseDirt", 0f);
            if (f.effects is { } e && f.gameObject.activeInHierarchy)
            {
                e.SwitchRoom();
                e.StinkyEffectActive(false);
                e.ActiveThermometer(false);
                e.ActiveSplinter(false);
                e.SleepengEffectActive(false);
            }
        }
        foreach (var s in Enum.GetValues<SicknessType>())
            if (player.IsPetSick(s)) player.MakePetSick(false, s);
        // Only a shot that put the light out needs this, so the light change is not raised between
        // the others.
        if (!player.IsLightOn)
        {
            player.IsLightOn = true;
            Night(false);
            LightController.RaiseLightChenge(true);
        }
        player.CurrentLocation = RoomType.Livingroom;
    }

    // ---- by hand ----

    void Keys()
    {
        var p = player!;
        // A key for the size already shown does nothing, so the running animation is not stopped
        // for it.
        for (int i = 0; i < 3; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i) && p.PetSize != (PetSizeType)i)
            {
                p.PetSize = (PetSizeType)i;
                pet!.UpdatePetSize();
                look?.Init();
                pet.StopCurrentAnimation();
            }
        int count = AnimationCount;
        int step = Input.GetKeyDown(KeyCode.N) ? 1 : Input.GetKeyDown(KeyCode.B) ? -1 : 0;
        if (step != 0 || Input.GetKeyDown(KeyCode.Space))
        {
            // Wraps at both ends: B at 0 gives -1, then count - 1. The result is cast to
            // PetAnimType, which relies on its values running from 0 without gaps. Space leaves
            // step at 0 and so replays the same one.
            browse = ((browse + step) % count + count) % count;
            pet!.ClearQueue();
            // Earlier picks must not linger as triggers and play after this one.
            pet.currentAnimator?.ResetToDefaults();
            pet.PlayAnimation((PetAnimType)browse, true);
            Caption(SizeName(p.PetSize), StateName((PetAnimType)browse));
        }
    }

    // ---- looks ----

    void Night(bool on)
    {
        RenderSettings.ambientLight = on ? NightAmbient : DayAmbient;
        if (sun is not null)
        {
            sun.color = on ? new Color(0.62f, 0.66f, 1f) : DayLight;
            sun.intensity = on ? 0.36f : 0.56f;
        }
        if (room is not null)
        {
            room.wall.color = on ? NightTint : Color.white;
            // Only the unlit furniture materials are recoloured by hand, as scene light does not
            // reach them.
            foreach (var m in room.furniture.Where(m => m.shader == Material.Unlit)) m.color = on ? Color.Hex("#FFD98A") : Color.Hex("#FFF0C4");
        }
        // In the dark the pet's eyes lose their shine and its coat its rim light.
        foreach (var f in figures)
        {
            f.eyeMaterial?.SetInt("_DisableBlick", on ? 1 : 0);
            foreach (var m in new[] { f.skinMaterial, f.bodyMaterial, f.hornMaterial, f.hairMaterial }) m?.SetInt("_DisableRim", on ? 1 : 0);
        }
    }

    static void SetSkin(PetFigure? f, string property, float value)
    {
        // Skin and body are separate materials, so a flag goes to both; a missing figure or
        // material is passed over.
        f?.skinMaterial?.SetFloat(property, value);
        f?.bodyMaterial?.SetFloat(property, value);
    }

    void Caption(string title, string detail)
    {
        if (caption is not null) caption.text = detail.Length == 0 ? title : title + " · " + detail;
        if (stateLabel is not null && touring) stateLabel.text = "";
    }

    static string SizeName(PetSizeType size) => size switch
    {
        PetSizeType.Teenager => "Teenager",
        PetSizeType.Adult => "Grown-up",
        _ => "Baby",
    };
}
