/*
 * Moves its object a step each frame towards a point 0.3 below the target that MagnetCollider
 * hands over through SetValues. Until then the target is null and Update does nothing.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>Pulls a coin or a cloud towards the magnet, to just under the unicorn's middle.</summary>
public class MoveToMagnet : Behaviour
{
    public MagnetCollider? magnetCollider;
    public Transform? target;
    public float speed = 10f;

    public void SetValues(MagnetCollider magnet, Transform jumpPosition, float movementSpeed)
    {
        magnetCollider = magnet;
        target = jumpPosition;
        speed = movementSpeed;
    }

    protected override void Update()
    {
        if (target == null) return;
        var p = transform.position;
        var goal = target.position - new Vector3(0f, 0.3f, 0f);
        var to = MoveTowards(new Vector2(p.X, p.Y), new Vector2(goal.X, goal.Y), speed * Time.deltaTime);
        transform.position = new Vector3(to.X, to.Y, 0f);
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        // A step never overshoots: at speed 10 and a frame of 0.02 seconds it is 0.2, so a goal
        // 0.15 away is reached exactly. A zero length returns before the division.
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }

    protected override void OnDisable()
    {
        Debug.Log("Name " + gameObject.name + " OnDisable");
        magnetCollider?.RemoveFromList(this);
    }
}
