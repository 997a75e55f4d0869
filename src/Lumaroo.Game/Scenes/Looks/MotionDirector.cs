namespace Lumaroo.Scenes.Looks;

/// <summary>
/// Asks the hopper for something every few seconds: a hop, and every fourth time a happy wiggle with
/// a sparkle, so the state machine, its events and the sounds can be watched without any input.
/// </summary>
public sealed class MotionDirector : Behaviour
{
    public Animator? hopper;
    public HopperVoice? voice;
    public float hopEvery = 2.2f;
    public float happyFor = 2.4f;

    float timer;
    float happyLeft;
    int cues;

    protected override void Update()
    {
        if (hopper is null) return;
        if (happyLeft > 0f)
        {
            happyLeft -= Time.deltaTime;
            if (happyLeft <= 0f) hopper.SetBool("Happy", false);
            return;
        }
        timer += Time.deltaTime;
        if (timer < hopEvery) return;
        timer = 0f;
        cues++;
        if (cues % 4 == 0)
        {
            hopper.SetBool("Happy", true);
            happyLeft = happyFor;
            voice?.Play("sparkle");
        }
        else hopper.SetTrigger("Hop");
    }
}
