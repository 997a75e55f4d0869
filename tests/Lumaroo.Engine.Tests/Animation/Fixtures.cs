using System.Numerics;

namespace Lumaroo.Engine.Tests.Animating;

/// <summary>A stand-in for a drawing component: a colour, a number, a material and a picture name, all reached by name.</summary>
public sealed class Tinted : Behaviour
{
    public Color color = Color.white;
    public float glow;
    public FakeMaterial material = new();
    public string face = "smile";
}

/// <summary>Material-like: values by property name.</summary>
public sealed class FakeMaterial
{
    public readonly Dictionary<string, float> floats = new();
    public readonly Dictionary<string, Color> colors = new();
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetColor(string name, Color value) => colors[name] = value;
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.white;
}

/// <summary>Writes down the animation events it receives.</summary>
public sealed class EventCatcher : Behaviour
{
    public readonly List<string> calls = new();
    void Step() => calls.Add("Step");
    void Say(string text) => calls.Add("Say:" + text);
    void Count(int n) => calls.Add("Count:" + n);
}

internal static class Clips
{
    /// <summary>A clip that moves the object's local y from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds.</summary>
    public static AnimationClip RiseY(string name, float length, float from, float to, bool loop = false)
    {
        var clip = new AnimationClip(name) { loop = loop };
        clip.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Linear(0f, from, length, to));
        return clip;
    }

    public static AnimationClip HoldY(string name, float length, float y, bool loop = true)
    {
        var clip = new AnimationClip(name) { loop = loop };
        clip.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Constant(0f, length, y));
        return clip;
    }

    public static float Y(GameObject go) => go.transform.localPosition.Y;
    public static Vector3 P(float x, float y, float z = 0f) => new(x, y, z);
}
