namespace Lumaroo.Shell;

/// <summary>
/// Marks a field that holds a localisation key (a string, or a list of them): of a data asset, or of
/// a behaviour whose keys a scene sets, so the check that every language has every key finds the
/// keys in the data files and the scenes too.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalisationKeyAttribute : Attribute
{
}
