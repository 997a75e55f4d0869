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
    }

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

        pet.talkBack = new GameObject("TalkBack").AddComponent<TalkBackManager>();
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
        return pet;
    }
}
