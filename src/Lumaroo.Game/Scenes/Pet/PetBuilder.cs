using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Scenes;

/// <summary>
/// The pet as a scene has it: the three size models under one root, the look manager with their
/// effects, talk-back and the animation driver, wired to each other. A scene places the root in its
/// room and calls the parts' start-up (the look manager's, then the driver's) once it has woken.
/// </summary>
public static class PetBuilder
{
    public sealed class Pet
    {
        public GameObject unicorn = null!;
        public PetFigure[] figures = Array.Empty<PetFigure>();
        public PetAnimationsManager animations = null!;
        public PetCastomizationManager look = null!;
        public TalkBackManager talkBack = null!;
        public ShakePhoneAction shake = null!;
        /// <summary>The wardrobe's swipe area over the pet; the wardrobe can spin the pet through it.</summary>
        public PetRotationBehaviour turning = null!;
    }

    /// <summary>The pitch of the pet's voice source, which repeats what the player says.</summary>
    public const float VoicePitch = 1.5f;

    public static Pet Build(Transform? parent = null)
    {
        var pet = new Pet { unicorn = new GameObject("Unicorn") };
        if (parent is not null) pet.unicorn.transform.SetParent(parent, false);
        pet.figures = Enum.GetValues<PetSizeType>().Select(s => PetModelBuilder.Build(s, pet.unicorn.transform)).ToArray();

        pet.look = new GameObject("PetLook").AddComponent<PetCastomizationManager>();
        pet.look.levelOneEffectFasad = pet.figures[0].effects;
        pet.look.levelTwoEffectFasad = pet.figures[1].effects;
        pet.look.levelThreeEffectFasad = pet.figures[2].effects;
        pet.look.levelOneFasad = PetDressing.Dress(pet.figures[0]);
        pet.look.levelTwoFasad = PetDressing.Dress(pet.figures[1]);
        pet.look.levelThreeFasad = PetDressing.Dress(pet.figures[2]);
        pet.look.levelOneBubbleParent = pet.figures[0].bubbleParent;
        pet.look.levelTwoBubbleParent = pet.figures[1].bubbleParent;
        pet.look.levelThreeBubbleParent = pet.figures[2].bubbleParent;

        var talkBackObject = new GameObject("TalkBack");
        // The pet's voice: the player's own words, played higher, as a small creature would say them.
        var voice = talkBackObject.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.pitch = VoicePitch;
        pet.talkBack = talkBackObject.AddComponent<TalkBackManager>();
        // Wired while switched off, so the driver subscribes to talk-back with its references in place
        // even when the pet is built into a running scene.
        var driverObject = new GameObject("PetAnimations");
        driverObject.SetActive(false);
        var driver = driverObject.AddComponent<PetAnimationsManager>();
        driver.petCastomizationManager = pet.look;
        driver.talkBackManager = pet.talkBack;
        driver.levelOneAnim = pet.figures[0].animator;
        driver.levelTwoAnim = pet.figures[1].animator;
        driver.levelThreeAnim = pet.figures[2].animator;
        driver.bodyColl = pet.figures[0].colliders?.bodyColl;
        driver.leftLegColl = pet.figures[0].colliders?.leftLegColl;
        driver.rightLegColl = pet.figures[0].colliders?.rightLegColl;
        pet.animations = driver;
        driverObject.SetActive(true);

        var shakeObject = new GameObject("ShakePhone");
        shakeObject.SetActive(false);
        pet.shake = shakeObject.AddComponent<ShakePhoneAction>();
        pet.shake.petAnimationsManager = driver;
        pet.shake.talkBackManager = pet.talkBack;
        shakeObject.SetActive(true);

        // A swipe area round the whole figure; switched on only in the wardrobe.
        var area = new GameObject("RotationArea");
        area.SetActive(false);
        area.transform.SetParent(pet.unicorn.transform, false);
        var box = area.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.8f, 0f);
        box.size = new Vector3(1.6f, 1.8f, 1.6f);
        box.enabled = false;
        pet.turning = area.AddComponent<PetRotationBehaviour>();
        pet.turning.rotationColl = box;
        pet.turning.petAnimationsManager = driver;
        area.SetActive(true);
        return pet;
    }
}
