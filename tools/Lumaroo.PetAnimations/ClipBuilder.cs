using System.Globalization;
using System.Numerics;
using System.Text;

namespace Lumaroo.PetAnimations;

/// <summary>
/// One keyframed clip, built part by part: turns in degrees (x, y, z of the part's Euler angles), offsets,
/// sizes, switches and events, each as (time, value) keys. Turns are written for all three axes of a part
/// so that blending never has to read angles back; parts a clip leaves alone rest.
/// </summary>
public sealed class ClipBuilder
{
    public readonly string Name;
    public readonly float Length;
    public readonly bool Loop;
    readonly SortedDictionary<string, Track> tracks = new(StringComparer.Ordinal);
    readonly List<(float Time, string Function)> events = new();

    public ClipBuilder(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    sealed class Track
    {
        public string Path = "", Type = "", Property = "", Tangents = "smooth";
        public float Rest;
        public List<(float T, float V)> Keys = new();
    }

    Track Get(string path, string type, string property, float rest, string tangents = "smooth")
    {
        string key = path + "|" + type + "|" + property;
        if (!tracks.TryGetValue(key, out var t))
            tracks[key] = t = new Track { Path = path, Type = type, Property = property, Rest = rest, Tangents = tangents };
        return t;
    }

    public ClipBuilder Keys(string path, string type, string property, float rest, params float[] timeValue)
    {
        var t = Get(path, type, property, rest, type == "GameObject" ? "constant" : "smooth");
        for (int i = 0; i + 1 < timeValue.Length; i += 2) t.Keys.Add((timeValue[i], timeValue[i + 1]));
        return this;
    }

    /// <summary>Turns about one axis (0 x, 1 y, 2 z) of a part, in degrees.</summary>
    public ClipBuilder Turn(string path, int axis, params float[] timeDegrees)
    {
        string[] names = { "x", "y", "z" };
        for (int a = 0; a < 3; a++) Get(path, "Transform", "localEulerAngles." + names[a], 0f);
        return Keys(path, "Transform", "localEulerAngles." + names[axis], 0f, timeDegrees);
    }

    public ClipBuilder Move(string path, int axis, params float[] timeOffset)
    {
        string[] names = { "x", "y", "z" };
        for (int a = 0; a < 3; a++) Get(path, "Transform", "localPosition." + names[a], 0f);
        return Keys(path, "Transform", "localPosition." + names[axis], 0f, timeOffset);
    }

    public ClipBuilder Size(string path, int axis, params float[] timeScale)
    {
        string[] names = { "x", "y", "z" };
        for (int a = 0; a < 3; a++) Get(path, "Transform", "localScale." + names[a], 1f);
        return Keys(path, "Transform", "localScale." + names[axis], 1f, timeScale);
    }

    /// <summary>The same size keys on all three axes.</summary>
    public ClipBuilder SizeAll(string path, params float[] timeScale)
    {
        for (int a = 0; a < 3; a++) Size(path, a, timeScale);
        return this;
    }

    public ClipBuilder Show(string path, bool restsOn, params float[] timeOnOff) => Keys(path, "GameObject", "m_IsActive", restsOn ? 1f : 0f, timeOnOff);

    public ClipBuilder Event(float time, string function)
    {
        events.Add((time, function));
        return this;
    }

    public bool Drives(string path, string property) => tracks.ContainsKey(path + "|Transform|" + property) || tracks.ContainsKey(path + "|GameObject|" + property);

    /// <summary>The clip as JSON in the form the engine reads, one curve a line.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": \"{Name}\",\n");
        sb.Append($"  \"loop\": {(Loop ? "true" : "false")},\n");
        sb.Append($"  \"length\": {F(Length)},\n");
        sb.Append("  \"curves\": [\n");
        int n = 0;
        foreach (var t in tracks.Values)
        {
            var keys = t.Keys.Count == 0 ? new List<(float T, float V)> { (0f, t.Rest), (Length, t.Rest) } : t.Keys.OrderBy(k => k.T).ToList();
            // Two keys at one time: the one given last holds.
            for (int i = keys.Count - 1; i > 0; i--)
                if (MathF.Abs(keys[i].T - keys[i - 1].T) < 1e-5f) keys.RemoveAt(i - 1);
            keys.RemoveAll(k => k.T > Length + 1e-4f);
            // Every curve spans the clip, so a looping clip never jumps at its seam.
            if (keys[0].T > 0f) keys.Insert(0, (0f, keys[0].V));
            if (keys[^1].T < Length) keys.Add((Length, keys[^1].V));
            sb.Append("    { ");
            sb.Append($"\"path\": \"{t.Path}\", \"type\": \"{t.Type}\", \"property\": \"{t.Property}\", \"tangents\": \"{t.Tangents}\", \"keys\": [");
            sb.Append(string.Join(", ", keys.Select(k => F(k.T) + ", " + F(k.V))));
            sb.Append("] }");
            sb.Append(++n < tracks.Count ? ",\n" : "\n");
        }
        sb.Append("  ]");
        if (events.Count > 0)
        {
            sb.Append(",\n  \"events\": [\n");
            sb.Append(string.Join(",\n", events.OrderBy(e => e.Time).Select(e => $"    {{ \"time\": {F(e.Time)}, \"function\": \"{e.Function}\" }}")));
            sb.Append("\n  ]");
        }
        sb.Append("\n}\n");
        return sb.ToString();
    }

    internal static string F(float v)
    {
        float r = MathF.Round(v, 4);
        if (r == 0f) r = 0f;
        return r.ToString("0.####", CultureInfo.InvariantCulture);
    }
}

/// <summary>The ways the engine measures turns, found once, so poses read as meant ("head down", "to the left").</summary>
public static class Turns
{
    static float Sign(Vector3 axisDirection, Vector3 probe, Func<float, Quaternion> turn, Func<Vector3, float> pick) =>
        pick(Vector3.Transform(probe, turn(10f))) > pick(probe) ? 1f : -1f;

    /// <summary>Degrees about x that tip a part's front (-z) downwards.</summary>
    public static readonly float Down = Sign(Vector3.UnitX, -Vector3.UnitZ, a => Quaternion.Euler(a, 0f, 0f), v => -v.Y);
    /// <summary>Degrees about y that turn a part's front towards its own left (+x, the pet faces -z).</summary>
    public static readonly float Left = Sign(Vector3.UnitY, -Vector3.UnitZ, a => Quaternion.Euler(0f, a, 0f), v => v.X);
    /// <summary>Degrees about z that tip a part's top towards its left (+x).</summary>
    public static readonly float LeanLeft = Sign(Vector3.UnitZ, Vector3.UnitY, a => Quaternion.Euler(0f, 0f, a), v => v.X);
}
