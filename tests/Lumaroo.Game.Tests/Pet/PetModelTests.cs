/*
 * Verifies the built pet models and their animator controllers for the three sizes, without the
 * house or the player record. Tests build a figure in an empty headless game, set animator
 * parameters directly, and run until the state machine reaches an expected state or a time limit
 * passes. State names are read through the fixture's static helper, which reports the state being
 * blended into during a transition. The last test compares the clip files on disk with what the
 * generator produces.
 */
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.PetAnimations;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Pet;

public class PetModelTests : IDisposable
{
    readonly HeadlessGame game = new();

    /// <summary>
    /// The empty game has to be running before a test builds a model in it.
    /// </summary>
    public PetModelTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These states do not return to rest by themselves within the test, as they loop, hold or lead
    /// into sleep, so the trigger test checks only that they start.
    /// </summary>
    static readonly string[] LoopingOrHeld = { "FOODNEARMOUTH", "LISTEN", "SAYFUN", "SAYSAD", "CARESS", "FALLSASLEEP", "FALLSASLEEPFAST" };

    [Theory]
    [InlineData(PetSizeType.Baby)]
    [InlineData(PetSizeType.Teenager)]
    [InlineData(PetSizeType.Adult)]
    public void EachSizeCarriesItsMountsTouchTargetsAndNamedMaterials(PetSizeType size)
    {
        var pet = PetModelBuilder.Build(size);
        Assert.Equal(size, pet.size);
        foreach (var mount in new[] { pet.hairParent, pet.hornParent, pet.hatParent, pet.glassParent, pet.clothesParent, pet.leftFootParent, pet.rightFootParent, pet.bubbleParent, pet.mouth })
            Assert.NotNull(mount);
        Assert.NotEmpty(pet.skinRenderers);
        Assert.Contains(pet.bodyRenderer!, pet.skinRenderers);
        Assert.NotEmpty(pet.eyeRenderers);
        Assert.NotEmpty(pet.tailRenderers);
        Assert.NotNull(pet.normalHair);
        // The figure has both hair variants, but the cut one starts hidden so that the two do not
        // show together.
        Assert.False(pet.cutHair!.gameObject.activeSelf);

        var targets = pet.colliders!;
        int player = LayerMask.NameToLayer("Player");
        // NameToLayer returns -1 for an unknown layer, and without this check the comparisons
        // below would give a less clear failure.
        Assert.True(player >= 0);
        Assert.Equal(player, targets.bodyColl!.gameObject.layer);
        Assert.Equal(player, targets.leftLegColl!.gameObject.layer);
        Assert.Equal(player, targets.rightLegColl!.gameObject.layer);
        Assert.True(targets.leftLegColl.transform.position.X > targets.rightLegColl.transform.position.X, "the pet's left foot is on its own left (+x)");

        var skin = pet.skinMaterial!;
        foreach (var name in new[] { "_MainTex", "_MainTex2", "_UseDirt", "_AlphaDirt", "_UseScratch", "_UseNausea", "_DisableRim" }) Assert.True(skin.HasProperty(name), name);
        Assert.Equal(1f, skin.GetFloat("_AlphaDirt"));
        Assert.True(pet.eyeMaterial!.HasProperty("_DisableBlick"));
        Assert.True(pet.hornMaterial!.HasProperty("_DisableRim"));
        Assert.True(pet.hairMaterial!.HasProperty("_DisableRim"));
        // The body wears its own copy of the skin, since only it carries the clothes.
        Assert.All(pet.skinRenderers, r => Assert.Same(ReferenceEquals(r, pet.bodyRenderer) ? pet.bodyMaterial : skin, r.sharedMaterial));
        Assert.NotSame(skin, pet.bodyMaterial);
        // Because the body has a material of its own, it must offer the same properties as the
        // shared skin, or dirt, scratches and the like could not be set on it.
        foreach (var name in new[] { "_MainTex", "_MainTex2", "_UseDirt", "_AlphaDirt", "_UseScratch", "_UseNausea", "_DisableRim" }) Assert.True(pet.bodyMaterial!.HasProperty(name), name);

        var fx = pet.effects!;
        // Every effect must exist yet start switched off, so that a new pet shows none of them.
        foreach (var e in new[] { fx.stinkyCloudEffect, fx.sleepingEffect, fx.stunnedCirclingStarsEffect, fx.heartStreamEffect, fx.healStreamEffect, fx.drumstiks, fx.guitar, fx.spliter, fx.thermometer })
        {
            Assert.NotNull(e);
            Assert.False(e!.activeSelf);
        }
        Assert.NotNull(fx.heartStreamEffect!.GetComponent<ParticleSystem>());
    }

    [Fact]
    public void TheSizesGrowAndTheClipsFindEveryPartTheyMove()
    {
        // The height of the horn mount stands for the size of the whole figure.
        float Height(PetFigure p) => p.hornParent!.position.Y;
        var baby = PetModelBuilder.Build(PetSizeType.Baby);
        var teen = PetModelBuilder.Build(PetSizeType.Teenager);
        var adult = PetModelBuilder.Build(PetSizeType.Adult);
        Assert.True(Height(baby) < Height(teen) && Height(teen) < Height(adult));
        // The frames let the animators run, so that a clip whose target part is missing has a
        // chance to log its warning.
        game.Frames(2);
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Warning), m => m.Contains("could not") || m.Contains("cannot be found") || m.Contains("does not exist"));
    }

    [Theory]
    [InlineData(PetSizeType.Baby)]
    [InlineData(PetSizeType.Teenager)]
    [InlineData(PetSizeType.Adult)]
    public void EveryTriggerReachesItsStateAndComesBackToRest(PetSizeType size)
    {
        var controller = AnimatorController.Load(PetModelBuilder.ControllerPath(size))!;
        var names = controller.parameters.Select(p => (p.name, p.type)).ToList();
        // Triggers are matched to the enum by spelling, so a new enum value needs a trigger of the
        // same name in each size's controller.
        foreach (var t in Enum.GetNames<PetAnimType>()) Assert.Contains((t, AnimatorControllerParameterType.Trigger), names);
        Assert.Contains(("StartInSleep", AnimatorControllerParameterType.Trigger), names);
        foreach (var b in new[] { "isTouching", "SwallowHard", "IsSick" }) Assert.Contains((b, AnimatorControllerParameterType.Bool), names);
        var layer = controller.layers[0];
        Assert.Equal("Idle", layer.defaultState!.name);
        Assert.NotNull(layer.FindState("Idle Sad"));

        var pet = PetModelBuilder.Build(size);
        var a = pet.animator!;
        // A coarse step of 1/30 s keeps this long loop short: an 8 s limit is at most about 240
        // frames.
        game.FrameTime = 1f / 30f;
        game.Frame();
        foreach (var type in Enum.GetValues<PetAnimType>())
        {
            // Trigger and state names differ for the two idles: the trigger IDLE leads to the
            // state "Idle", and IDLESAD to "Idle Sad".
            string state = PetAnimationNames.StateName(type);
            Assert.NotNull(layer.FindState(state)?.motion);
            foreach (bool sick in new[] { false, true })
            {
                // Rebinding clears what the previous round left behind, so the sick flag is set
                // after it, and one frame lets the machine take it in before the trigger.
                a.Rebind();
                a.SetBool("IsSick", sick);
                game.Frame();
                a.SetTrigger(type.ToString());
                Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == state, 0.5f), $"{size}: {type} does not start {state}");
                if (LoopingOrHeld.Contains(state)) continue;
                string rest = sick ? "Idle Sad" : "Idle";
                // The helper already names the rest state while a blend into it is running, so the
                // transition check is needed to wait for the blend to finish.
                Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == rest && !a.IsInTransition(0), 8f), $"{size}: {state} does not return to {rest}");
            }
        }
    }

    [Fact]
    public void DrinkingEndsInAGulpThatIsHardWhenThePetIsFullAndFallingAsleepEndsAsleep()
    {
        var a = PetModelBuilder.Build(PetSizeType.Baby).animator!;
        game.Frame();
        foreach (bool hard in new[] { false, true })
        {
            // The flag is set before the trigger because it decides which gulp follows the drink:
            // hard when true, ordinary when false.
            a.Rebind();
            a.SetBool("SwallowHard", hard);
            a.SetTrigger("DRINK");
            Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == (hard ? "SWALLOWINGFOODHARD" : "SWALLOWINGFOOD"), 4f));
        }
        a.Rebind();
        a.SetTrigger("FALLSASLEEPFAST");
        Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == "Sleeping", 4f));
        a.Rebind();
        a.SetTrigger("StartInSleep");
        // One frame is enough here, unlike falling asleep, because this trigger puts the pet
        // straight into the sleeping state.
        game.Frame();
        Assert.Equal("Sleeping", PetFixture.StateOf(a));
        a.SetTrigger("WAKESUP");
        Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == "WAKESUP", 1f));
    }

    [Fact]
    public void StrokingHoldsTheCaressUntilTheHandIsLifted()
    {
        var a = PetModelBuilder.Build(PetSizeType.Teenager).animator!;
        game.Frame();
        a.SetBool("isTouching", true);
        a.SetTrigger("CARESS");
        // Four seconds with the touch flag held show that the caress does not run out by itself;
        // clearing the flag is what ends it.
        game.Run(4f);
        Assert.Equal("CARESS", PetFixture.StateOf(a));
        a.SetBool("isTouching", false);
        Assert.True(game.RunUntil(() => PetFixture.StateOf(a) == "Idle", 2f));
    }

    [Fact]
    public void EatingMovesTheMouthAndSleepingShutsTheEyes()
    {
        var pet = PetModelBuilder.Build(PetSizeType.Baby);
        var a = pet.animator!;
        var open = pet.transform.Find(PetRig.MouthOpen)!;
        var lid = pet.transform.Find(PetRig.LidSleep(true))!;
        game.Frame();
        Assert.False(open.gameObject.activeSelf);
        a.SetTrigger("CHEWING");
        // Jaw heights are collected only while the open mouth is visible, until there are 41
        // samples or 3 s have passed. The result of the wait is ignored, but with no samples at
        // all Max would throw and fail the test.
        var heights = new List<float>();
        game.RunUntil(() =>
        {
            if (open.gameObject.activeSelf) heights.Add(open.localScale.Y);
            return heights.Count > 40;
        }, 3f);
        Assert.True(heights.Max() - heights.Min() > 0.3f, "the jaw goes up and down");

        a.Rebind();
        a.SetTrigger("StartInSleep");
        game.Run(1f);
        // The absolute dot product treats a quaternion and its negative as one rotation. A value
        // of 0.999 allows about 5 degrees of error, and the upper bound leaves room for rounding
        // above 1.
        float match = MathF.Abs(System.Numerics.Quaternion.Dot(lid.localRotation, System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Euler(PetRig.LidSleepClosed, 0f, 0f))));
        Assert.InRange(match, 0.999f, 1.001f);
    }

    [Fact]
    public void TheClipFilesAreWhatTheGeneratorMakes()
    {
        string folder = Path.Combine(DataPaths.DefaultAssetsFolder, "anim", "pet");
        // An empty list of differences means disk and generator agree, so a change to the
        // generator must come with regenerated clip files.
        Assert.Empty(PetAnimationSet.Differences(folder, PetAnimationSet.Files()));
    }
}
