using System.Numerics;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// Walks a player from tile to tile at a steady speed in the physics step and hands each arrival to
/// the map. A new direction takes effect at the next arrival; a bot asks its computer player there.
/// </summary>
public class PlayerMovement : Behaviour
{
    static readonly Vector3Int Left = new(-1, 0, 0);

    /// <summary>Tiles a second.</summary>
    public float moveSpeed = 5f;
    /// <summary>The brush behind the player, turned to trail it.</summary>
    public Transform? paintEffect;

    public bool isBot;
    public SampleAI? sampleAI;
    public MapManager? mapManager;
    public Vector3Int direction = Left;
    public Vector3Int prePrevPos;
    public Vector3Int prevPos;
    public Vector3Int currentPos;
    public Vector3Int nextPos;
    public bool pause;

    PlayerController? player;
    int rebirths;

    /// <summary>The step under way (from the tile just reached to the one walked to).</summary>
    public Vector3Int StepDirection => nextPos - currentPos;

    MapManager? Map => mapManager != null ? mapManager : mapManager = MapManager.Instance;
    SampleAI? Ai => sampleAI != null ? sampleAI : isBot ? sampleAI = GetComponent<SampleAI>() : null;

    protected override void Awake()
    {
        prePrevPos = prevPos = currentPos = RoundUp(transform.position);
        nextPos = currentPos + direction;
        player = GetComponent<PlayerController>();
    }

    static Vector3Int RoundUp(Vector3 p) => new((int)MathF.Ceiling(p.X), (int)MathF.Ceiling(p.Y), (int)MathF.Ceiling(p.Z));

    public void PauseGame(bool active) => pause = active;

    public Vector3Int GetCurrentPos() => currentPos;

    public void Reborn()
    {
        rebirths++;
        // Placed on a whole tile, so rounding up finds that tile even with a rounding error below it.
        var p = transform.position;
        currentPos = RoundUp(new Vector3(p.X - 0.001f, p.Y - 0.001f, 0f));
        direction = Left;
        if (Ai is { } ai)
        {
            ai.Reborn();
            ai.ChoseDirection(currentPos);
        }
        nextPos = currentPos + direction;
        TurnBrush();
    }

    protected override void FixedUpdate()
    {
        if (pause || player == null || player.isDead) return;
        var target = new Vector3(nextPos.x, nextPos.y, 0f);
        var here = transform.position;
        var to = target - here;
        float max = moveSpeed * Time.fixedDeltaTime, left = to.Length();
        here = left <= max || left == 0f ? target : here + to / left * max;
        transform.position = here;
        if ((here - target).LengthSquared() >= 1e-10f) return;

        prePrevPos = prevPos;
        prevPos = currentPos;
        currentPos = nextPos;
        int before = rebirths;
        Map?.CheckCurrentPos(prePrevPos, prevPos, currentPos, player);
        // Dead, or brought back on a fresh map by a new level: the map has decided already.
        if (player.isDead || rebirths != before) return;
        if (isBot) Ai?.ChoseDirection(currentPos);
        nextPos = currentPos + direction;
        TurnBrush();
    }

    void TurnBrush()
    {
        if (paintEffect == null) return;
        var step = nextPos - currentPos;
        // The brush points back along the way the player came.
        float degrees = MathF.Atan2(-step.y, -step.x) * (180f / MathF.PI);
        paintEffect.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
    }
}
