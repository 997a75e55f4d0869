namespace Lumaroo.DrawLinesPacks;

/// <summary>
/// Full-cover puzzles: one path through every cell of the grid (a zig-zag shaken by many "backbite"
/// moves), cut into pieces of three cells or more. Each piece is one pair: its ends are the
/// elements and the piece itself is the help path, so the paths are disjoint, step between
/// neighbours under the pack's rule and cover the board. Pieces whose ends already touch, and (with
/// diagonals) paths that cross inside a square of four cells, are drawn again.
/// </summary>
sealed class PuzzleGenerator
{
    readonly int n;
    readonly bool eightWay;
    readonly Random random;

    public PuzzleGenerator(int size, bool eightWay, Random random)
    {
        n = size;
        this.eightWay = eightWay;
        this.random = random;
    }

    public List<List<int>> Next(int minPairs, int maxPairs)
    {
        for (int attempt = 0; ; attempt++)
        {
            var path = HamiltonianPath();
            var pieces = Cut(path, random.Next(minPairs, maxPairs + 1));
            if (pieces == null) continue;
            if (pieces.Any(p => Neighbours(p[0], p[^1]))) continue;
            if (eightWay && Crosses(pieces)) continue;
            if (eightWay && !pieces.Any(p => HasDiagonal(p))) continue;
            return pieces;
        }
    }

    public bool Neighbours(int a, int b)
    {
        int ra = a / n, ca = a % n, rb = b / n, cb = b % n;
        int dr = Math.Abs(ra - rb), dc = Math.Abs(ca - cb);
        return eightWay ? Math.Max(dr, dc) == 1 : dr + dc == 1;
    }

    List<int> NeighboursOf(int a)
    {
        var list = new List<int>(8);
        int r = a / n, c = a % n;
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
            {
                if ((dr == 0 && dc == 0) || (!eightWay && dr != 0 && dc != 0)) continue;
                int rr = r + dr, cc = c + dc;
                if (rr >= 0 && rr < n && cc >= 0 && cc < n) list.Add(rr * n + cc);
            }
        return list;
    }

    List<int> HamiltonianPath()
    {
        var path = new List<int>(n * n);
        for (int r = 0; r < n; r++)
            for (int k = 0; k < n; k++) path.Add(r * n + (r % 2 == 0 ? k : n - 1 - k));
        int moves = n * n * 60;
        for (int m = 0; m < moves; m++) Backbite(path);
        if (random.Next(2) == 0) path.Reverse();
        return path;
    }

    /// <summary>
    /// Joins an end of the path to another neighbour of it and turns round the part between, which
    /// keeps it a path through every cell.
    /// </summary>
    void Backbite(List<int> path)
    {
        if (random.Next(2) == 0) path.Reverse();
        int end = path[0];
        var options = NeighboursOf(end);
        int pick = options[random.Next(options.Count)];
        int at = path.IndexOf(pick);
        if (at <= 1) return;
        path.Reverse(0, at);
    }

    List<List<int>>? Cut(List<int> path, int pairs)
    {
        int cells = path.Count;
        if (pairs * 3 > cells) return null;
        // Piece lengths: at least three each, the rest spread at random.
        var lengths = Enumerable.Repeat(3, pairs).ToArray();
        for (int left = cells - pairs * 3; left > 0; left--) lengths[random.Next(pairs)]++;
        int longest = Math.Max(6, 2 * cells / pairs);
        if (lengths.Any(l => l > longest)) return null;
        var pieces = new List<List<int>>(pairs);
        int start = 0;
        foreach (int length in lengths)
        {
            pieces.Add(path.GetRange(start, length));
            start += length;
        }
        return pieces;
    }

    bool HasDiagonal(List<int> piece)
    {
        for (int i = 1; i < piece.Count; i++)
            if (piece[i] / n != piece[i - 1] / n && piece[i] % n != piece[i - 1] % n) return true;
        return false;
    }

    /// <summary>Whether two diagonal steps cross inside one square of four cells.</summary>
    bool Crosses(List<List<int>> pieces)
    {
        var steps = new HashSet<(int, int)>();
        foreach (var p in pieces)
            for (int i = 1; i < p.Count; i++) steps.Add((Math.Min(p[i], p[i - 1]), Math.Max(p[i], p[i - 1])));
        for (int r = 0; r + 1 < n; r++)
            for (int c = 0; c + 1 < n; c++)
            {
                int a = r * n + c, b = a + 1, d = a + n, e = a + n + 1;
                if (steps.Contains((a, e)) && steps.Contains((b, d))) return true;
            }
        return false;
    }
}
