namespace Lumaroo.Rooms;

/// <summary>
/// Colours the particles of its own effect as they pass through the effect's trigger volumes: red
/// going in, green coming out, and logs how many went in.
/// </summary>
public class TriggerScript : Behaviour
{
    public static readonly Color EnterColour = new Color32(255, 0, 0, 255);
    public static readonly Color ExitColour = new Color32(0, 255, 0, 255);

    ParticleSystem? ps;
    readonly List<ParticleSystem.Particle> enter = new();
    readonly List<ParticleSystem.Particle> exit = new();

    protected override void Awake() => ps = GetComponent<ParticleSystem>();

    void OnParticleTrigger()
    {
        if (ps == null) return;
        int numEnter = ps.GetTriggerParticles(ParticleSystemTriggerEventType.Enter, enter);
        int numExit = ps.GetTriggerParticles(ParticleSystemTriggerEventType.Exit, exit);
        Debug.Log(numEnter);
        for (int i = 0; i < numEnter; i++)
        {
            var p = enter[i];
            p.color = EnterColour;
            enter[i] = p;
        }
        for (int i = 0; i < numExit; i++)
        {
            var p = exit[i];
            p.color = ExitColour;
            exit[i] = p;
        }
        ps.SetTriggerParticles(ParticleSystemTriggerEventType.Enter, enter);
        ps.SetTriggerParticles(ParticleSystemTriggerEventType.Exit, exit);
    }
}
