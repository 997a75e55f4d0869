using System.Numerics;
using Lumaroo.Core;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A tool scene to try the mini-game frame from start to exit: a stand-in game in the frame, where
/// taps score and a button ends the game. Not part of the house.
/// </summary>
public static class FrameToolScene
{
    public const string Name = "Frame";
    public const string LandscapeName = "FrameLandscape";
    public const string DefinitionPath = "data/Minigames/Tools/stand-in";
    public const string LandscapeDefinitionPath = "data/Minigames/Tools/stand-in-landscape";
    public const string TapKey = "Тапай, чтобы набрать очки!";
    public const string EndKey = "Конец игры";

    /// <summary>The tool's two scenes: the frame of a portrait game and of a landscape one.</summary>
    public static void Register(GameHost host)
    {
        host.RegisterScene(Name, _ => Build(Definition(DefinitionPath)));
        host.RegisterScene(LandscapeName, _ => Build(Definition(LandscapeDefinitionPath)));
    }

    static MiniGameSO Definition(string path) =>
        Resources.Load<MiniGameSO>(path) ?? throw new InvalidOperationException($"The stand-in game's definition {path} is missing from the assets.");

    /// <summary>The stand-in game framed as <paramref name="definition"/> says; tests give it a landscape one.</summary>
    public static StandInGame Build(MiniGameSO definition)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#E6F0FF");
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var frame = MinigameFrameKit.Build(definition);
        var game = new GameObject("StandInGame");
        game.SetActive(false);
        var driver = game.AddComponent<StandInGame>();
        driver.frame = frame.canvas;
        driver.definition = definition;
        driver.coinPool = frame.coinPool;
        game.SetActive(true);

        var layer = frame.gameLayer;
        var pad = Box(layer, "TapPad", SvgArt.LoadSprite("art/hud/round", 600, 600), Color.Hex("#FFE3F0"));
        bool wide = definition.landscapeGame;
        Place(pad.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, wide ? -130f : -40f), wide ? new Vector2(380f, 380f) : new Vector2(560f, 560f));
        var star = Box(pad.rectTransform, "Star", SvgArt.LoadSprite("art/icons/star", 300, 300), Color.white);
        Place(star.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(280f, 280f));
        star.gameObject.AddComponent<Bobbing>();
        var padButton = pad.gameObject.AddComponent<Button>();
        padButton.targetGraphic = pad;
        padButton.onClick.AddListener(driver.Tap);
        var hint = LocalisedText(layer, "TapHint", TapKey, 54f, Ink, TextAnchor.MiddleCenter, bold: true);
        // In landscape the hint stands beside the pad, below the frame's bar.
        Place(hint.rectTransform, new Vector2(0.5f, 0.5f), wide ? new Vector2(-600f, -130f) : new Vector2(0f, 330f), wide ? new Vector2(560f, 220f) : new Vector2(900f, 100f));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        if (wide) Button(layer, "EndGameButton", EndKey, new Vector2(1f, 0f), new Vector2(-340f, 120f), new Vector2(520f, 140f), driver.EndGame, lilac: true);
        else Button(layer, "EndGameButton", EndKey, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 150f), driver.EndGame, lilac: true);
        return driver;
    }
}
