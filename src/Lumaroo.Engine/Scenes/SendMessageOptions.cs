namespace Lumaroo.Engine;

/// <summary>Whether a message that no behaviour takes is reported in the log.</summary>
public enum SendMessageOptions { RequireReceiver = 0, DontRequireReceiver = 1 }
