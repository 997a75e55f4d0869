/*
 * Drives a trail renderer frame by frame and checks how many points it holds and what reaches the
 * draw recorder. Trail() builds a camera looking at the object's plane and a trail with short,
 * known settings, and both tests then alternate moving the transform with running frames. The
 * order matters because a point is taken during a frame, not when the position is set.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class TrailTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    TrailRenderer Trail()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographic = true;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.2f;
        trail.startWidth = 0.4f;
        trail.endWidth = 0f;
        return trail;
    }

    [Fact]
    public void PointsAreDroppedAsTheObjectMovesAndFadeAfterTheirTime()
    {
        var trail = Trail();
        d.Frames(1);
        Assert.Equal(1, trail.positionCount);
        // Moving less than the minimum distance drops nothing.
        trail.transform.position = new Vector3(0.1f, 0f, 0f);
        d.Frames(1);
        Assert.Equal(1, trail.positionCount);
        for (int i = 1; i <= 10; i++)
        {
            trail.transform.position = new Vector3(i * 0.3f, 0f, 0f);
            d.Frames(1);
        }
        // One point from the first frame plus ten moves. The steps of 0.3 all exceed the 0.2
        // minimum, so indices 0 to 10 are filled and the newest sits last.
        Assert.Equal(11, trail.positionCount);
        Assert.Equal(new Vector3(3f, 0f, 0f), trail.GetPosition(10));
        // Ten frames had something to draw, yet one entry is expected, so the recorder holds the
        // latest frame and not a running total.
        var drawn = Assert.Single(d.Recorder.By("Trail"));
        Assert.Equal(DrawKind.Triangles, drawn.Kind);

        // Standing still, the trail shortens from its oldest end until nothing is left to draw.
        d.Game.Run(0.4f);
        Assert.InRange(trail.positionCount, 3, 8);
        Assert.Equal(new Vector3(3f, 0f, 0f), trail.GetPosition(trail.positionCount - 1));
        d.Game.Run(0.5f);
        // Only the point where the object stands is left, which draws nothing.
        Assert.InRange(trail.positionCount, 0, 1);
        d.Frames(1);
        Assert.Empty(d.Recorder.By("Trail"));
    }

    [Fact]
    public void ClearDropsThePointsAndEmittingOffStopsNewOnes()
    {
        var trail = Trail();
        for (int i = 0; i < 5; i++) { trail.transform.position = new Vector3(i, 0f, 0f); d.Frames(1); }
        Assert.Equal(5, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);

        trail.emitting = false;
        for (int i = 0; i < 5; i++) { trail.transform.position = new Vector3(0f, i, 0f); d.Frames(1); }
        Assert.Equal(0, trail.positionCount);
        trail.emitting = true;
        d.Frames(1);
        // The points skipped while emitting was off are not made up for: one appears, where the
        // object now stands.
        Assert.Equal(1, trail.positionCount);
    }
}
