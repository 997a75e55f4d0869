using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// The pet in the house: its three size models under the root the room switcher moves from room to
/// room, turned a little so its side shows, with its look, talk-back and animation driver.
/// </summary>
public static class HomePet
{
    public static void Build(HomeSceneParts home)
    {
        var pet = PetBuilder.Build();
        pet.unicorn.transform.localRotation = Quaternion.Euler(0f, -30f, 0f);
        home.unicorn = pet.unicorn.transform;
        home.talkBackManager = pet.talkBack;
        home.petAnimationsManager = pet.animations;
        home.castomizationManager = pet.look;
    }
}
