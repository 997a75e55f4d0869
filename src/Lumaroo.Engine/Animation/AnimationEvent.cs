namespace Lumaroo.Engine;

/// <summary>
/// A call made at a moment of a clip: the method <see cref="functionName"/> of every behaviour on the
/// animated object that has one, with no argument or with one of the parameters below (a string, a
/// float, an int, an object or the event itself), chosen by the method's own parameter type.
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public string stringParameter = "";
    public float floatParameter;
    public int intParameter;
    public object? objectReferenceParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public override string ToString() => $"{functionName} at {time}s";
}
