using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

/// <summary>The merge of a trail into an outline, on a character of the real scene whose outline a test sets.</summary>
public class TerritoryMergeTests : IDisposable
{
    readonly TerritoryFixture f = new();
    public void Dispose() => f.Dispose();

    static List<Vector3> Xz(params float[] xz)
    {
        var list = new List<Vector3>();
        for (int i = 0; i < xz.Length; i += 2) list.Add(new Vector3(xz[i], 0f, xz[i + 1]));
        return list;
    }

    Character Outlined(params float[] xz)
    {
        var c = f.Bot(0);
        c.areaVertices.Clear();
        c.areaVertices.AddRange(Xz(xz));
        return c;
    }

    [Fact]
    public void TheLargerTrueAreaWinsEvenWhereTheOpenSumSaysOtherwise()
    {
        // The sum without the closing side measures both candidates as 1.8 and used to keep the small one.
        var c = Outlined(0, 2, 0, 0, 2, 0, 2, 2);
        DadudUDGameManager.DeformCharacterArea(c, Xz(2.1f, 0, 3, 0, 3, 2, 2.1f, 2));
        Assert.Equal(6f, DadudUDGameManager.Measure(c.areaVertices), 3);
        Assert.Equal(Xz(0, 2, 0, 0, 2.1f, 0, 3, 0, 3, 2, 2.1f, 2), c.areaVertices);
    }

    [Fact]
    public void TrailEndsNearestOnePointReplaceJustThatPoint()
    {
        // Both ends are nearest the corner (4, 0): it goes, the notch's points come in its place.
        var c = Outlined(0, 0, 4, 0, 4, 4, 0, 4);
        DadudUDGameManager.DeformCharacterArea(c, Xz(3.5f, -1, 5, -1, 5, 0.5f));
        Assert.DoesNotContain(new Vector3(4, 0, 0), c.areaVertices);
        Assert.Equal(6, c.areaVertices.Count);
        Assert.True(DadudUDGameManager.Measure(c.areaVertices) > 16f);
    }

    [Fact]
    public void PointsOnTheReplacedArcAndRepeatsGoByValue()
    {
        var c = Outlined(0, 0, 4, 0, 4, 4, 0, 4);
        // The trail runs out of (4, 0) and back into (4, 4), and passes one point twice.
        DadudUDGameManager.DeformCharacterArea(c, Xz(4, 0, 6, 0, 6, 2, 6, 0, 6, 4, 4, 4));
        Assert.Equal(c.areaVertices.Distinct().Count(), c.areaVertices.Count);
        Assert.Contains(new Vector3(6, 0, 2), c.areaVertices);
        Assert.Equal(24f, DadudUDGameManager.Measure(c.areaVertices), 3);
    }

    [Fact]
    public void TrailPointsBeyondTheEdgeArePulledOntoIt()
    {
        var c = Outlined(20, -2, 23, -2, 23, 2, 20, 2);
        DadudUDGameManager.DeformCharacterArea(c, Xz(23.5f, -1, 40, 0, 23.5f, 1));
        var far = c.areaVertices.MaxBy(p => p.Length());
        Assert.Equal(24.5f, far.Length(), 3);
    }

    [Fact]
    public void AnEmptyTrailOnlyRebuildsTheMesh()
    {
        var c = Outlined(0, 0, 4, 0, 4, 4, 0, 4);
        DadudUDGameManager.DeformCharacterArea(c, new List<Vector3>());
        Assert.Equal(4, c.areaVertices.Count);
        Assert.Equal(16, c.CurrentScore);
    }
}
