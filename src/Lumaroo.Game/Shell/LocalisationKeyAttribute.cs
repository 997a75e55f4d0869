namespace Lumaroo.Shell;

/// <summary>
/// Marks a field of a data asset that holds a localisation key (a string, or a list of them), so the
/// check that every language has every key finds the keys in the data files too.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalisationKeyAttribute : Attribute
{
}
