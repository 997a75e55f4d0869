namespace Lumaroo.Engine;

/// <summary>The shape of a tween's way from start to end.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    /// <summary>Pulls back a little before going.</summary>
    InBack,
    /// <summary>Overshoots a little and settles: the friendly pop of a button or a panel.</summary>
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
