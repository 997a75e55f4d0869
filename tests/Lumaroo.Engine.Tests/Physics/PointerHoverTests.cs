/*
 * Checks that PointerHover raises its enter and exit events once per crossing, for a flat collider
 * and a solid one. The constructor installs scripted input on the game's host and sets up a
 * camera; the test moves the pointer, runs frames and compares the collected words.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

public class PointerHoverTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    readonly ScriptedInput input;
    readonly Camera cam;

    public PointerHoverTests()
    {
        input = ScriptedInput.Install(game.Host);
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cam = camObject.AddComponent<Camera>();
        camObject.transform.position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterAndExitAreSaidOnceEach(bool flat)
    {
        var go = new GameObject("Area");
        if (flat) go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        else go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var hover = go.AddComponent<PointerHover>();
        var said = new List<string>();
        hover.onPointerEnter += () => said.Add("enter");
        hover.onPointerExit += () => said.Add("exit");

        // Pointer positions are in screen units, so they are projected from world points: the
        // centre of the area, and x = 3, beyond its half width of 1.
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        var outside = cam.WorldToScreenPoint(new Vector3(3f, 0f, 0f));
        input.MoveTo(new Vector2(outside.X, outside.Y)).Wait(2);
        input.MoveTo(new Vector2(centre.X, centre.Y)).Wait(2);
        input.MoveTo(new Vector2(outside.X, outside.Y)).Wait(2);
        // The script's three waits of 2 frames take 6, which leaves some to spare.
        game.Frames(8);
        Assert.Equal(new[] { "enter", "exit" }, said);

        // The pointer now stays inside, so the second exit can only come from switching the
        // collider off. The object has one of the two kinds, so just one of the checks below finds
        // something.
        input.MoveTo(new Vector2(centre.X, centre.Y));
        game.Frames(2);
        if (go.GetComponent<Collider2D>() is { } flatArea) flatArea.enabled = false;
        if (go.GetComponent<Collider>() is { } solid) solid.enabled = false;
        game.Frames(2);
        Assert.Equal(new[] { "enter", "exit", "enter", "exit" }, said);
    }
}
