namespace Lumaroo.Engine;

/// <summary>
/// What a curve drives: the object at <see cref="path"/> below the animated object ("" for itself,
/// "Eye/Lid" for a grandchild), a component type by name ("Transform", "SpriteRenderer", "GameObject"
/// for the object's own switch) and a member path on it ("localPosition.y", "color.a",
/// "material._UseDirt", "active").
/// </summary>
public readonly record struct CurveBinding(string path, string typeName, string propertyName)
{
    public override string ToString() => $"{(path.Length == 0 ? "(self)" : path)} {typeName}.{propertyName}";
}
