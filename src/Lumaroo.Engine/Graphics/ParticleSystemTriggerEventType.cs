namespace Lumaroo.Engine;

/// <summary>Which particles a trigger query asks for: those inside a volume, outside all, or that entered or left one at the last step.</summary>
public enum ParticleSystemTriggerEventType { Inside = 0, Outside = 1, Enter = 2, Exit = 3 }
