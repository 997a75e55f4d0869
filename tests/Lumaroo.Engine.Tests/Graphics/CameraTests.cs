/*
 * Checks how Camera converts between world, screen and viewport, and how the main camera is
 * chosen. Make builds a camera with fixed size and field of view, and Near compares points by
 * distance so that rounding does not fail a test. The screen is 1080 by 1920 with its origin at
 * the bottom left, and the z of a screen or viewport point is the depth in front of the camera.
 * With the camera at z = -10, a depth of 10 therefore lands on z = 0.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class CameraTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sets both the orthographic size and the field of view, so either projection has known
    /// numbers: half height 5 units, or 30 degrees each side of the axis.
    /// </summary>
    static Camera Make(bool orthographic, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Camera");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.orthographicSize = 5f;
        cam.fieldOfView = 60f;
        go.transform.SetPositionAndRotation(position, rotation);
        return cam;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void AnOrthographicCameraMapsItsSizeToTheScreen()
    {
        var cam = Make(true, new Vector3(2f, 1f, -10f), Quaternion.Identity);
        // Portrait 1080 x 1920: half height 5 units, half width 5 * 1080 / 1920.
        Near(new Vector3(2f, 1f, 0f), cam.ScreenToWorldPoint(new Vector3(540f, 960f, 10f)));
        // The top left corner: half width is 5 * 0.5625 = 2.8125 units, so the point is (-0.8125,
        // 6, 0).
        Near(new Vector3(2f - 5f * 0.5625f, 1f + 5f, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 1920f, 10f)));
        // 960 pixels cover 5 units, which is 192 pixels a unit; the point is one unit above the
        // camera's centre.
        Near(new Vector3(540f, 960f + 192f, 10f), cam.WorldToScreenPoint(new Vector3(2f, 2f, 0f)));
        // Viewport (1, 0) is the bottom right corner, and depth 13 from z = -10 gives z = 3.
        Near(new Vector3(2f + 5f * 0.5625f, 1f - 5f, 3f), cam.ViewportToWorldPoint(new Vector3(1f, 0f, 13f)));
        var ray = cam.ScreenPointToRay(new Vector3(0f, 0f, 0f));
        Near(Vector3.UnitZ, ray.direction);
        // An orthographic ray starts on the near plane under the pixel, not at the camera's
        // position.
        Near(new Vector3(2f - 2.8125f, -4f, -10f + cam.nearClipPlane), ray.origin);
    }

    [Fact]
    public void APerspectiveCameraWidensWithDistance()
    {
        var cam = Make(false, new Vector3(0f, 0f, -10f), Quaternion.Identity);
        // Half the view height at distance 1 is tan 30, about 0.577, so the top edge is at 5.77
        // units at depth 10 and twice that at depth 20.
        float half = MathF.Tan(30f * Mathf.Deg2Rad);
        Near(new Vector3(0f, half * 10f, 0f), cam.ScreenToWorldPoint(new Vector3(540f, 1920f, 10f)));
        Near(new Vector3(0f, half * 20f, 10f), cam.ScreenToWorldPoint(new Vector3(540f, 1920f, 20f)));
        var ray = cam.ScreenPointToRay(new Vector3(540f, 1920f, 0f));
        // The top edge of a 60 degree view leaves the axis by half the angle.
        Assert.Equal(30f, MathF.Acos(Vector3.Dot(ray.direction, Vector3.UnitZ)) * Mathf.Rad2Deg, 2);
        Near(new Vector3(540f, 960f, 10f), cam.WorldToScreenPoint(Vector3.Zero));
        Near(new Vector3(0.5f, 0.5f, 10f), cam.WorldToViewportPoint(Vector3.Zero));
    }

    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 30f, 45f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 20f, -70f)]
    public void ScreenAndWorldConvertBothWays(bool orthographic, float pitch, float yaw)
    {
        var cam = Make(orthographic, new Vector3(1f, 2f, -6f), Quaternion.Euler(pitch, yaw, 0f));
        foreach (var screen in new[] { new Vector3(100f, 200f, 4f), new Vector3(1000f, 1800f, 25f), new Vector3(540f, 960f, 1f) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            // The tolerance is in pixels here, wider than the default because the round trip
            // multiplies small world errors by the pixels in a unit.
            Near(screen, cam.WorldToScreenPoint(world), 0.05f);
            // The ray through the point passes through the world point.
            var ray = cam.ScreenPointToRay(screen);
            var toPoint = world - ray.origin;
            // The cross product of two unit vectors has the sine of their angle as its length,
            // near zero when they are parallel.
            Assert.True(Vector3.Cross(Vector3.Normalize(toPoint), ray.direction).Length() < 1e-3f);
        }
    }

    [Fact]
    public void TheMainCameraIsTheOneTaggedSoAndItDrawsIntoItsRectangle()
    {
        var first = Make(true, Vector3.Zero, Quaternion.Identity);
        var tagged = Make(true, Vector3.Zero, Quaternion.Identity);
        // With no tagged camera the first one made serves as main; a tag takes over, and a
        // disabled tagged camera gives the place back.
        Assert.Same(first, Camera.main);
        tagged.tag = "MainCamera";
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);

        first.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(540f, 0f, 540f, 960f), first.pixelRect);
        // The rectangle starts at (540, 0) and is 540 by 960, so its centre is (540 + 270, 480).
        Near(new Vector3(810f, 480f, 10f), first.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));

        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // Turning the screen makes it 1920 wide, and this camera still covers half of that.
        Assert.Equal(1920, first.pixelWidth * 2);
        Assert.Equal(1920f / 1080f, new GameObject("c").AddComponent<Camera>().aspect, 3);
    }
}
