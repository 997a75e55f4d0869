namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// A pick-up of the terrain. Touched while no bonus runs, it starts its own on the unicorn and is gone until
/// its piece comes round again; while one runs it stays where it is.
/// </summary>
public abstract class BonusBase : Behaviour
{
    public float duration = 5f;
    public Player? player;

    protected override void Start()
    {
        if (player == null && JumperGameManager.Instance != null) player = JumperGameManager.Instance.player;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player == null && JumperGameManager.Instance != null) player = JumperGameManager.Instance.player;
        if (player == null || !player.CanCollect || player.AnyBonusActive()) return;
        ActiveBonus();
        gameObject.SetActive(false);
    }

    public abstract void ActiveBonus();
}
