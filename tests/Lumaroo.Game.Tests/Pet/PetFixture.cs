using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Game.Tests.Pet;

/// <summary>
/// The pet as the house has it, headless: a camera in front, the three size models, the look
/// manager, talk-back and the animation driver, over a player data manager. <see cref="Start"/> runs
/// the driver's start-up; a test sets the record first.
/// </summary>
public sealed class PetFixture : IDisposable
{
    public readonly HouseFixture House;
    public readonly PetAnimationsManager Pet;
    public readonly PetCastomizationManager Look;
    public readonly TalkBackManager TalkBack;
    public readonly PetFigure[] Figures;
    public readonly Camera Camera;
    ScriptedInput? input;

    public PetFixture()
    {
        House = new HouseFixture();
        RoomSwitcher.cameFromMinigame = false;
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera = camObject.AddComponent<Camera>();
        Camera.fieldOfView = 31f;
        camObject.transform.position = PetScene.CameraPosition;
        camObject.transform.rotation = Quaternion.Euler(4.5f, 0f, 0f);

        var pet = PetBuilder.Build();
        pet.unicorn.transform.rotation = Quaternion.Euler(0f, -30f, 0f);
        Figures = pet.figures;
        Look = pet.look;
        TalkBack = pet.talkBack;
        Pet = pet.animations;
    }

    public HeadlessGame Game => House.Game;
    public PlayerDataManager Player => House.Manager;
    public CapturingLogSink Log => House.Log;
    public Animator Animator => Pet.currentAnimator!;
    public PetFigure Current => Figures.Single(f => f.gameObject.activeSelf);
    public PetEffectsFasad Effects => Current.effects!;

    /// <summary>The start-up order of the house: the look, then the driver; with <paramref name="greet"/>, the start pop-ups close.</summary>
    public PetFixture Start(bool greet = false)
    {
        Look.Init();
        Pet.Init();
        if (greet) Pet.StartPopupsClose();
        return this;
    }

    /// <summary>Runs until the state machine rests in "Idle" or "Idle Sad" (a full cycle done).</summary>
    public void RunToRest(float maxSeconds = 12f) => Assert.True(Game.RunUntil(() => !Pet.AnimatorIsPlaying(), maxSeconds), "the pet never came to rest");

    /// <summary>Whether the base layer gets to <paramref name="state"/> within a short while (a trigger set during a blend waits for its end).</summary>
    public bool Reaches(string state, float seconds = 0.5f) => Game.RunUntil(() => State == state, seconds);

    /// <summary>The state the base layer is in, or is blending into.</summary>
    public string State => StateOf(Animator);

    public static readonly string[] StateNames = Enum.GetValues<PetAnimType>().Select(PetAnimationNames.StateName).Append("Sleeping").ToArray();

    public static string StateOf(Animator a)
    {
        var info = a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0) : a.GetCurrentAnimatorStateInfo(0);
        return StateNames.FirstOrDefault(info.IsName) ?? "?";
    }

    public ScriptedInput Input => input ??= ScriptedInput.Install(Game.Host);

    /// <summary>Where a point of the world shows on the screen, for a press there.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 BodyPoint => ScreenPoint(Pet.bodyColl!.transform.TransformPoint(Pet.bodyColl.center) + new Vector3(0f, 0.15f, 0f));
    public Vector2 FootPoint(bool left)
    {
        var c = left ? Pet.leftLegColl! : Pet.rightLegColl!;
        return ScreenPoint(c.transform.TransformPoint(c.center));
    }

    public void Dispose() => House.Dispose();
}

/// <summary>The names of the pet's states as its state machines spell them.</summary>
public static class PetAnimationNames
{
    public static string StateName(PetAnimType t) => t switch
    {
        PetAnimType.IDLE => "Idle",
        PetAnimType.IDLESAD => "Idle Sad",
        _ => t.ToString(),
    };
}
