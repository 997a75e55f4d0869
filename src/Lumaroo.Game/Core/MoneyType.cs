namespace Lumaroo.Core;

/// <summary>How a price is paid.</summary>
public enum MoneyType
{
    Cristal = 0,
    Gold = 1,
    /// <summary>One rewarded video.</summary>
    VideoRevard = 2,
    /// <summary>A store purchase.</summary>
    Money = 3,
}
