namespace Lumaroo.Engine;

/// <summary>
/// Hashes a tile map's cell key (x in the high half, y in the low). The default hash of a long folds
/// the halves together as x ^ y, which gives a square of 100 x 100 cells only 128 distinct hashes,
/// so every look-up walked a long chain; multiplying by the golden ratio spreads them.
/// </summary>
internal sealed class CellKeyComparer : IEqualityComparer<long>
{
    public static readonly CellKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
