namespace Lumaroo.Engine;

/// <summary>
/// The JSON form of a clip. Curves give their keys as time and value pairs ("keys": [0, 0, 0.3, 1.2])
/// with "tangents" smooth (the default), linear or constant, or explicit "slopes" (in and out per key).
/// </summary>
public sealed class AnimationClipData
{
    public string name = "";
    public bool loop;
    public bool legacy;
    /// <summary>Seconds; 0 takes the last key of any curve.</summary>
    public float length;
    public float frameRate = 60f;
    public List<Curve> curves = new();
    public List<ReferenceCurve> references = new();
    public List<Event> events = new();

    [Serializable]
    public sealed class Curve
    {
        public string path = "";
        public string type = "";
        public string property = "";
        public string tangents = "";
        public float[] keys = Array.Empty<float>();
        public float[] slopes = Array.Empty<float>();
    }

    [Serializable]
    public sealed class ReferenceCurve
    {
        public string path = "";
        public string type = "";
        public string property = "";
        public float[] times = Array.Empty<float>();
        public string[] values = Array.Empty<string>();
    }

    [Serializable]
    public sealed class Event
    {
        public float time;
        public string function = "";
        public string stringParameter = "";
        public float floatParameter;
        public int intParameter;
    }
}
