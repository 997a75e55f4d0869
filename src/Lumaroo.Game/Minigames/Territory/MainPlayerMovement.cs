using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>The human's character: while the pointer is held it heads from the screen's centre towards it (screen up is field +z).</summary>
public class MainPlayerMovement : Character
{
    public CameraMovement? cameraMovement;
    public Vector3 center;

    protected override void Start()
    {
        base.Start();
        center = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            var d = Input.mousePosition - center;
            var n = new Vector2(d.X, d.Y);
            if (n.LengthSquared() > 0f)
            {
                n = Vector2.Normalize(n);
                curDir = new Vector3(n.X, 0f, n.Y);
            }
        }
        base.Update();
    }

    public override void InitializeCharacter()
    {
        base.InitializeCharacter();
        cameraMovement?.ResetCamera();
    }

    public override void ContinueGame()
    {
        base.ContinueGame();
        cameraMovement?.ResetCamera();
    }

    public override void Death(Vector3 collidePosition)
    {
        // One end screen however many pieces of trail the crossing touched.
        if (dying || isDead) return;
        base.Death(collidePosition);
        Manager?.UserDead();
        cameraMovement?.GoToPlayerCrash(collidePosition);
        float wait = Math.Clamp(Vector3.DistanceSquared(Position, collidePosition) / 500f, 0.25f, 1.5f);
        StartCoroutine(PlayerDeath(wait));
    }

    IEnumerator PlayerDeath(float timeToShow)
    {
        yield return new WaitForSeconds(timeToShow);
        Manager?.ShowGameOver();
    }
}
