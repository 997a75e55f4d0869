using System.Numerics;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>Keeps the camera over the human after every frame's moves; while the human is away it stays put.</summary>
public class CameraFolowPlayer : Behaviour
{
    public Transform? player;
    public Vector3 cameraOffset = new(0f, 0f, -10f);

    protected override void LateUpdate()
    {
        if (player == null || !player.gameObject.activeInHierarchy) return;
        transform.position = player.position + cameraOffset;
    }
}
