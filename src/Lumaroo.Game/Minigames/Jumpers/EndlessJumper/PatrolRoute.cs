namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The route of a moving enemy in a chunk file, by the fields of <see cref="Patrol"/>: the run across is
/// <see cref="horizontalRouteLength"/> long at <see cref="verticalSpeed"/>, the run up and down
/// <see cref="verticalRouteLength"/> at <see cref="horizontalSpeed"/>. A length of 0 stays put that way.
/// </summary>
[Serializable]
public class PatrolRoute
{
    public float horizontalRouteLength;
    public float verticalRouteLength;
    public float verticalSpeed = 1f;
    public float horizontalSpeed = 1f;
}
