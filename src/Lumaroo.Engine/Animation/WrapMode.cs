namespace Lumaroo.Engine;

/// <summary>What a clip does at its end when the legacy clip player plays it.</summary>
public enum WrapMode
{
    /// <summary>Use the clip's own setting (its loop flag), else the player's.</summary>
    Default = 0,
    /// <summary>Play once, stop at the end and rewind.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Play once and keep showing the last frame, still playing.</summary>
    ClampForever = 8,
}
