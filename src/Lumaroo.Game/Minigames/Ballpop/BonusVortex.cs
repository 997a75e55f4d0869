/*
 * Hands the bursting to the shared container area and reports the returned count to the manager
 * before leaving.
 */
namespace Lumaroo.Minigames.Ballpop;

/// <summary>Empties the vortex area: whatever touches it bursts, wherever the vortex ball itself lies.</summary>
public class BonusVortex : BonusBall
{
    public bool alreadyPops;
    public ContainerForVortexBonus? containerForVortexBonus;

    protected override void OnArming()
    {
        alreadyPops = false;
        containerForVortexBonus = ContainerForVortexBonus.Instance;
    }

    public override void Execute()
    {
        if (!isExecutable || alreadyPops) return;
        // Set before the area is emptied: that sets off other bonuses, whose own reach may trigger
        // this one again.
        alreadyPops = true;
        Sound(7);
        Effect(VisualEffectType.StarBomb);
        // Without an area the count is 0.
        int count = containerForVortexBonus != null ? containerForVortexBonus.PopCloseBalls(gameObject) : 0;
        BubbleGameManager.Instance?.BubblesPupByBonus(count);
        Debug.Log("Vortex Pop");
        SelfDestroy();
    }

    public override void Pop()
    {
        Sound(7);
        Effect(VisualEffectType.StarBomb);
        SelfDestroy();
    }
}
