using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>On the gift box's animated object: the sounds of its drop and its wiggle.</summary>
public class HappyBirthdayWorldSoundEvents : Behaviour
{
    public const int DropSound = 43;
    public const int WiggleSound = 44;

    public void BoxDrop()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(DropSound, AudioManager.SoundType.Click);
    }

    public void BoxWiggle()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(WiggleSound, AudioManager.SoundType.Area);
    }
}
