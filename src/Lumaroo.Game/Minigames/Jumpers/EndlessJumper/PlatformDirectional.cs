namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A platform that bounces the unicorn and pushes it sideways.</summary>
public class PlatformDirectional : Platform
{
    public bool goRight = true;

    public override void Jump(Player player)
    {
        base.Jump(player);
        player.SetMovementOffset(goRight);
    }
}
