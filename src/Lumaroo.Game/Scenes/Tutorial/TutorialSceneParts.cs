using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes;

/// <summary>What the tour's builders made, for the builders after them to wire up.</summary>
public sealed class TutorialSceneParts
{
    public Camera camera = null!;
    public Tutorial tutorial = null!;
    public TutorialPetAnimations petAnimations = null!;
    public PetFigure figure = null!;
    public HomeSceneParts home = new();
    public HouseRoom living = null!, kitchen = null!, toilet = null!, bedroom = null!, bathroom = null!;
    /// <summary>The room hand's targets, in canvas units from the bottom left, by the hint's trigger.</summary>
    public readonly Dictionary<string, (Vector2 From, Vector2? To)> roomHints = new();
    /// <summary>The lamp on the screen, where its switch sits.</summary>
    public Vector2 lampOnScreen;
    public TutorialIntro intro = null!;
    public GameObject hud = null!;
    public RoomType[] roomOrder = { RoomType.Livingroom, RoomType.Kitchen, RoomType.Toilet, RoomType.Badroom };

    /// <summary>A world point on the canvas, in units from its bottom left (the canvas is the virtual screen).</summary>
    public Vector2 OnCanvas(Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X * TutorialScene.CanvasWidth, v.Y * TutorialScene.CanvasHeight);
    }
}
