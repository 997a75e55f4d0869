using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// The names of the pet's animated parts, as paths from a size model's root (where its state machine
/// sits), shared by the model builder and the clips. Every animated part rests at no turn, no offset
/// and unit size, so one clip poses all three sizes alike; the figure's own shape lives in the parts
/// below them.
/// </summary>
public static class PetRig
{
    public const string Rig = "Rig";
    public const string Squash = Rig + "/Squash";
    public const string Breath = Squash + "/Breath";
    public const string Body = Breath + "/Body";
    public const string Neck = Body + "/Neck";
    public const string Head = Neck + "/Head";
    public const string Snout = Head + "/Snout";
    public const string Mouth = Snout + "/Mouth";
    public const string MouthSmile = Mouth + "/Smile";
    public const string MouthFrown = Mouth + "/Frown";
    public const string MouthOpen = Mouth + "/Open";
    public const string MouthO = Mouth + "/O";
    public const string Tongue = MouthOpen + "/Tongue";
    public const string Tail = Body + "/Tail";
    public const string TailTip = Tail + "/Tip";
    public const string HornMount = Head + "/HornMount";
    public const string HairMount = Head + "/HairMount";

    public static string Eye(bool left) => Head + (left ? "/EyeL" : "/EyeR");
    public static string LidBlink(bool left) => Eye(left) + "/Shape/LidBlink";
    public static string LidSleep(bool left) => Eye(left) + "/Shape/LidSleep";
    /// <summary>The lash of the blinking lid, shown only while it blinks.</summary>
    public static string BlinkLash(bool left) => LidBlink(left) + "/Lash";
    /// <summary>The same lash's picture, which the clips with shut eyes switch off.</summary>
    public static string BlinkLashShape(bool left) => BlinkLash(left) + "/LashShape";
    public static string Cheek(bool left) => Head + (left ? "/CheekL" : "/CheekR");
    public static string Ear(bool left) => Head + (left ? "/EarLSocket/EarL" : "/EarRSocket/EarR");
    public static string Leg(bool front, bool left) => Body + "/Leg" + (front ? "F" : "B") + (left ? "L" : "R");
    public static string Foot(bool front, bool left) => Leg(front, left) + "/Foot";

    /// <summary>How far the sleeping lid turns about its x axis to shut the eye (degrees; it rests open).</summary>
    public static float LidSleepClosed => -LidSleepOpenAngle * TurnSign;

    /// <summary>How far the blinking lid turns to shut the eye (it rests folded away behind it).</summary>
    public static float LidBlinkClosed => -LidBlinkOpenAngle * TurnSign;

    /// <summary>Where the open sleeping lid sits, in degrees from the front towards the top of the eye.</summary>
    internal const float LidSleepOpenAngle = 148f;
    internal const float LidBlinkOpenAngle = 178f;

    /// <summary>
    /// +1 when a positive turn about x carries the front of the eye (-z) upwards, -1 otherwise, so the lids
    /// close over the top of the eye whichever way the engine measures angles.
    /// </summary>
    internal static float TurnSign
    {
        get
        {
            var front = Vector3.Transform(-Vector3.UnitZ, Quaternion.Euler(10f, 0f, 0f));
            return front.Y > 0f ? 1f : -1f;
        }
    }

    /// <summary>The unit direction from the front (-z) turned <paramref name="degrees"/> towards the top (+y).</summary>
    internal static Vector3 FrontToTop(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(0f, MathF.Sin(a), -MathF.Cos(a));
    }
}
