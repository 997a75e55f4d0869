namespace Lumaroo.Rooms;

/// <summary>A line from a piece of furniture to its button on the settings screen.</summary>
public sealed class InteriorLineToButton : Behaviour
{
    public Transform? to;
    LineRenderer? line;

    protected override void Awake() => line = GetComponent<LineRenderer>();

    protected override void Start()
    {
        if (line is null || to is null) return;
        line.positionCount = 2;
        line.SetPosition(0, transform.position);
        line.SetPosition(1, to.position);
    }

    public void ActiveLine(bool active)
    {
        if (line is not null) line.enabled = active;
    }
}
