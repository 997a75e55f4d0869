using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Pet;

/// <summary>
/// Shaking the phone makes the pet dizzy. A shake is a sudden change of acceleration: the reading
/// against a slowly following copy of itself, so a steady tilt never counts. Ignored while talk-back
/// records, so a player who speaks while holding the phone is not taken for shaking it.
/// </summary>
public class ShakePhoneAction : Behaviour
{
    public PetAnimationsManager? petAnimationsManager;
    public TalkBackManager? talkBackManager;
    /// <summary>In units of gravity; squared when the behaviour starts.</summary>
    public float shakeDetectionThreshold = 2f;
    public float shakeToActiveTime = 2f;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    internal bool isListen;
    float lowPassFilterFactor;
    Vector3 lowPassValue;

    protected override void Awake()
    {
        Listen(() =>
        {
            if (talkBackManager is null) return;
            talkBackManager.OnRecordingStarted += StartListening;
            talkBackManager.OnRecordingComplete += StopListening;
        }, () =>
        {
            if (talkBackManager is null) return;
            talkBackManager.OnRecordingStarted -= StartListening;
            talkBackManager.OnRecordingComplete -= StopListening;
        });
    }

    protected override void Start()
    {
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassValue = Input.acceleration;
    }

    public void StartListening() => isListen = true;

    public void StopListening(float obj) => isListen = false;

    protected override void Update()
    {
        if (isListen) return;
        var a = Input.acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, a, Math.Clamp(lowPassFilterFactor, 0f, 1f));
        if ((a - lowPassValue).LengthSquared() < shakeDetectionThreshold) return;
        Debug.Log("ShakeActive");
        AudioManager.Instance?.StopAllAreaSoundEffects();
        AudioManager.Instance?.StopAllPetSoundEffects();
        AudioManager.Instance?.PlaySoundById(38, AudioManager.SoundType.Pet);
        talkBackManager?.StopAllActions();
        petAnimationsManager?.StopTalking();
        petAnimationsManager?.PlayAnimation(PetAnimType.DEZZINESS, true);
        AudioManager.Instance?.PlaySoundById(25, AudioManager.SoundType.Pet);
    }
}
