namespace Lumaroo.Services;

/// <summary>The most mature content the network may serve: general, parental guidance, teen or mature audiences.</summary>
public enum MaxAdContentRating
{
    Unspecified = 0,
    G = 1,
    PG = 2,
    T = 3,
    MA = 4,
}
