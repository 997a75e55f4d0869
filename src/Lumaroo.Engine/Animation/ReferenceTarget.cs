namespace Lumaroo.Engine;

/// <summary>A member holding a reference (a picture, a texture, a text), set from reference keys.</summary>
internal sealed class ReferenceTarget(object owner, Func<object, object?> get, Action<object, object?> set, Type memberType)
{
    public Type MemberType => memberType;
    public string description = "";
    bool failed;

    public object? Read() => get(owner);

    public void Apply(object? value)
    {
        if (failed) return;
        try
        {
            if (!ReferenceEquals(get(owner), value)) set(owner, value);
        }
        catch (Exception ex)
        {
            failed = true;
            Debug.LogWarning($"Animation stopped driving {description}: {ex.Message}");
        }
    }
}
