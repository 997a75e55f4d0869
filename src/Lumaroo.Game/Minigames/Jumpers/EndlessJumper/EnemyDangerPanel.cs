namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>Marks the interface panel that holds the enemies' warning icons.</summary>
public class EnemyDangerPanel : Behaviour
{
}
