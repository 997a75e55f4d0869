namespace Lumaroo.Core;

/// <summary>Why the sickness points rose; it decides which sickness a new band brings.</summary>
public enum HealthReduceReason
{
    Games = 0,
    Food = 1,
    BeingAway = 2,
}
