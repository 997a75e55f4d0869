namespace Lumaroo.Core;

/// <summary>
/// Where the pet's behaviours ask for their sounds, by the sound ids of the game's sound data: the
/// pet's own channel (one kind of pet sound at a time) and the room's channel.
/// </summary>
internal static class PetSounds
{
    public static void Play(int id) { }

    public static void StopAllPet() { }

    public static void StopLastPet() { }

    public static void StopAllArea() { }

    /// <summary>Lets a playing sound of this id finish by itself and stops every other pet sound.</summary>
    public static void StopAllPetWithDelayOnClip(int id) { }
}
