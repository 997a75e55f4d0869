/*
 * Turns calls from animation clips into requests to the shared AudioManager, holding no state of
 * its own; while there is no AudioManager instance, every call quietly does nothing.
 */
using Lumaroo.Shell;

namespace Lumaroo.Pet;

/// <summary>Plays the pet's sounds at the frames where its animation clips call for them, by name.</summary>
public class AnimationSoundEvents : Behaviour
{
    public void StopSoundEffect() => AudioManager.Instance?.StopAllAreaSoundEffects();

    public void ChewingActive()
    {
        // Stopping comes before playing, so the stop cannot act on the sound this method itself
        // starts.
        AudioManager.Instance?.StopAllAreaSoundEffects();
        AudioManager.Instance?.PlaySoundById(22, AudioManager.SoundType.Pet);
    }

    public void DezzinesSound() => AudioManager.Instance?.PlaySoundById(25, AudioManager.SoundType.Pet);

    public void YawnSound() => AudioManager.Instance?.PlaySoundById(26, AudioManager.SoundType.Pet);

    public void HelloHappySound() => AudioManager.Instance?.PlaySoundById(27, AudioManager.SoundType.Pet);

    public void HelloSadSound() => AudioManager.Instance?.PlaySoundById(28, AudioManager.SoundType.Pet);

    public void APPLOSESound() => AudioManager.Instance?.PlaySoundById(29, AudioManager.SoundType.Pet);

    public void ShowerShortSound() => AudioManager.Instance?.PlaySoundById(30, AudioManager.SoundType.Pet);

    public void NewClothesSound() => AudioManager.Instance?.PlaySoundById(31, AudioManager.SoundType.Pet);

    /// <summary>
    /// The id does not continue the run from 25 to 31 above, so ids cannot be worked out from
    /// method order.
    /// </summary>
    public void SleepSound() => AudioManager.Instance?.PlaySoundById(36, AudioManager.SoundType.Pet);
}
