using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>The stopper's tick: its animation calls this at each knock against a peg of the wheel.</summary>
public sealed class RouletteSoundEvents : Behaviour
{
    public void StoperClickSound() => AudioManager.Instance?.PlayButtonClick();
}
