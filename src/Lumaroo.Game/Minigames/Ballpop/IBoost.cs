namespace Lumaroo.Minigames.Ballpop;

/// <summary>A bonus ball: triggered with its full effect, removed by another bonus with only its sound and look, or switched off silently at a new game.</summary>
public interface IBoost
{
    void Execute();
    void Pop();
    void Disable();
}
