using System.Numerics;

namespace Lumaroo.Pet;

/// <summary>
/// The pet's eyes follow a tool the player uses on it (the toothbrush at the sink) and turn back to rest
/// once it is put down. Works after the frame's animation, which would otherwise turn the eyes back.
/// </summary>
public class EyesController : Behaviour
{
    public IEyesTarget? toothbrushController;
    public Transform[] eyes = Array.Empty<Transform>();
    /// <summary>The point the eyes look at; it moves with the tool.</summary>
    public Transform? lookAtPoint;
    /// <summary>Per second: how fast the eyes blend towards where they should look.</summary>
    public float eyesSpeedRotation = 20f;
    internal Quaternion[] defaultEyesRotations = Array.Empty<Quaternion>();
    internal Quaternion[] previousRotations = Array.Empty<Quaternion>();
    internal bool lookAtDefaultPosition;
    IEyesTarget? subscribed;

    static readonly Quaternion QuarterTurnAboutX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    protected override void Awake()
    {
        Listen(() =>
        {
            subscribed = toothbrushController;
            if (subscribed is not null) subscribed.stopUsingToothbrush += StopUsingToothbrush;
        }, () =>
        {
            if (subscribed is not null) subscribed.stopUsingToothbrush -= StopUsingToothbrush;
            subscribed = null;
        });
    }

    protected override void Start()
    {
        defaultEyesRotations = eyes.Select(e => e.rotation).ToArray();
        previousRotations = eyes.Select(e => e.rotation).ToArray();
    }

    public void StopUsingToothbrush() => lookAtDefaultPosition = true;

    protected override void LateUpdate()
    {
        float t = Math.Clamp(Time.deltaTime * eyesSpeedRotation, 0f, 1f);
        if (toothbrushController is { isUse: true } && lookAtPoint is not null)
        {
            var up = -transform.up;
            for (int i = 0; i < eyes.Length; i++)
            {
                var eye = eyes[i];
                var dir = lookAtPoint.position - eye.position;
                if (dir.LengthSquared() < 1e-12f) continue;
                var target = Quaternion.Normalize(Quaternion.LookRotation(Vector3.Normalize(dir), up) * QuarterTurnAboutX);
                var blended = Quaternion.Normalize(Quaternion.Lerp(previousRotations[i], target, t));
                eye.rotation = blended;
                previousRotations[i] = blended;
            }
        }
        else if (lookAtDefaultPosition)
        {
            for (int i = 0; i < eyes.Length; i++)
            {
                var eye = eyes[i];
                var blended = Quaternion.Normalize(Quaternion.Lerp(eye.rotation, defaultEyesRotations[i], t));
                eye.rotation = blended;
                previousRotations[i] = blended;
                if (MathF.Abs(Quaternion.Dot(blended, defaultEyesRotations[i])) > 0.999999f)
                {
                    lookAtDefaultPosition = false;
                    Debug.Log("lookAtDefaultPosition false");
                }
            }
        }
    }
}
