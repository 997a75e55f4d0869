namespace Lumaroo.Core;

/// <summary>The pet's four sicknesses; the order is the order in which further bands hand them out.</summary>
public enum SicknessType
{
    Scratch = 0,
    Splinter = 1,
    Nausea = 2,
    Cold = 3,
}
