namespace Lumaroo.Minigames.Ballpop;

/// <summary>The copies of one burst effect.</summary>
public class EffectPooler : SwitchedOffPool<VisualEffectType>
{
    public VisualEffectType effectType;

    protected override VisualEffectType Key { get => effectType; set => effectType = value; }
}
