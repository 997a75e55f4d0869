namespace Lumaroo.Core;

/// <summary>Plays the pet's sounds at the frames where its animation clips call for them, by name.</summary>
public class AnimationSoundEvents : Behaviour
{
    public void StopSoundEffect() => PetSounds.StopAllArea();

    public void ChewingActive()
    {
        PetSounds.StopAllArea();
        PetSounds.Play(22);
    }

    public void DezzinesSound() => PetSounds.Play(25);

    public void YawnSound() => PetSounds.Play(26);

    public void HelloHappySound() => PetSounds.Play(27);

    public void HelloSadSound() => PetSounds.Play(28);

    public void APPLOSESound() => PetSounds.Play(29);

    public void ShowerShortSound() => PetSounds.Play(30);

    public void NewClothesSound() => PetSounds.Play(31);

    public void SleepSound() => PetSounds.Play(36);
}
