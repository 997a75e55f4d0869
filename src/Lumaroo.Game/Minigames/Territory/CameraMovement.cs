/*
 * Follows a target in LateUpdate at the offset measured once in Awake; GoToPlayerCrash swaps the
 * goal for a stored crash point until ResetCamera is called.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>Keeps its offset to the human; after a crash it glides to where the crash was.</summary>
public class CameraMovement : Behaviour
{
    public Transform? target;
    public float speedToCrash = 0.05f;
    public Vector3 startOffset;
    public bool playerDead;
    public Vector3 accidentPosition;

    protected override void Awake()
    {
        if (target != null) startOffset = transform.position - target.position;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var goal = (playerDead ? FieldPlane.ToWorld(accidentPosition, target.position.Z) : target.position) + startOffset;
        // While following, the factor 1 puts the camera exactly on its goal; after a crash a frame
        // covers this share of the remaining way, 5% at 0.05.
        float f = playerDead ? Math.Clamp(speedToCrash, 0f, 1f) : 1f;
        transform.position += (goal - transform.position) * f;
    }

    public void ResetCamera() => playerDead = false;

    public void GoToPlayerCrash(Vector3 crashPosition)
    {
        accidentPosition = crashPosition;
        playerDead = true;
    }
}
