namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>The runner under an umbrella: each press flaps it up (away from gravity) and beats the canopy.</summary>
public class PlayerUmbrella : BasePlayer
{
    public float jumpMultiplayer = 15f;
    public Animation? wingAnim;

    protected override void OnUpdate()
    {
        if (Input.GetButtonDown("Jump") || Input.GetMouseButtonDown(0)) Jump();
    }

    public void Jump()
    {
        if (wingAnim != null)
        {
            wingAnim.Rewind();
            wingAnim.Play();
        }
        JumpAway(jumpMultiplayer);
    }
}
