/*
 * Each LateUpdate copies the cells of the board's current chain into the LineRenderer and tints it
 * with the first piece's colour.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>The line through the chain being dragged, redrawn every frame from its pieces.</summary>
public class LineConnect : Behaviour
{
    public LineRenderer? line;
    public BoardView? view;
    public readonly Vector3[] points = new Vector3[200];

    protected override void LateUpdate()
    {
        var d = LevelManager.THIS;
        if (line == null) return;
        var chain = d?.board?.destroyAnyway;
        // Zero points wipe the line when there is no chain or play has stopped; pieces past the
        // 200th are not drawn.
        int n = chain == null || d!.gameStatus != GameState.Playing ? 0 : Math.Min(chain.Count, points.Length);
        line.positionCount = n;
        if (n == 0 || view == null) return;
        for (int i = 0; i < n; i++)
        {
            var sq = chain![i].square;
            points[i] = sq != null ? view.WorldOf(sq) + new Vector3(0f, 0f, -0.1f) : Vector3.Zero;
            line.SetPosition(i, points[i]);
        }
        // Ingredients can join this list while a move resolves, and their COLOR has no palette
        // entry.
        var colour = chain![0].COLOR is >= 0 and < 6 ? Match3Art.PieceColours[chain[0].COLOR] : Color.white;
        line.startColor = line.endColor = colour.WithAlpha(0.85f);
    }
}
