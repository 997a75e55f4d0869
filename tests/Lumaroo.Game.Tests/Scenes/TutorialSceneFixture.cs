using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>
/// The real "Tutorial" scene, headless, in English, with scripted taps and drags on the fake clock.
/// A record can be saved before the scene loads (a replay from the map, a counter already moved on).
/// </summary>
public sealed class TutorialSceneFixture : IDisposable
{
    public readonly HeadlessGame Game;
    public readonly ScriptedInput Input;
    public readonly ScriptedAnalyticsService Analytics = new();
    public readonly ScriptedDevice Device = new();
    public readonly ScriptedGamesService GamesService = new();
    /// <summary>Holds its loads, so the level-up video is not ready unless a test completes them.</summary>
    public readonly ScriptedAdNetwork Ads = new() { HoldLoads = true };

    public TutorialSceneFixture(Action<PlayerDataManager>? before = null, string? dataFolder = null)
    {
        PlayerDataManager.gamePaused = false;
        Game = new HeadlessGame(locale: "en_GB.UTF-8", dataFolder: dataFolder);
        Game.Host.Services.Set<IAnalyticsService>(Analytics);
        Game.Host.Services.Set<IAdNetwork>(Ads);
        Game.Host.Services.Set<IDevice>(Device);
        Game.Host.Services.Set<IGamesService>(GamesService);
        GameScenes.RegisterAll(Game.Host);
        Input = ScriptedInput.Install(Game.Host);
        if (before is not null)
        {
            Game.StartEmpty();
            var data = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
            before(data);
            data.SaveData();
            SceneManager.LoadScene(TutorialScene.Name);
        }
        else Game.Start(TutorialScene.Name);
        // As the splash would have: the analytics service is up before the tour.
        FirebaseInitialization.Initializate();
        Game.Frames(3);
    }

    public void Dispose() => Game.Dispose();

    public Tutorial Tour => EngineObject.FindObjectOfType<Tutorial>()!;
    public PlayerDataManager Data => PlayerDataManager.Instance!;
    public int Step => Tour.currentTutorialStep;
    public IEnumerable<string> Events => Analytics.EventNames;
    public Camera Camera => Camera.main!;

    /// <summary>Where a control is on the screen.</summary>
    public static Vector2 Centre(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public static Vector2 Centre(string name) => Centre(GameObject.Find(name)!);

    /// <summary>Where a point of the world is on the screen.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 OnScreen(Component c) => OnScreen(c.transform.position);

    /// <summary>The middle of a 2D tap area on the screen.</summary>
    public Vector2 OnScreen(BoxCollider2D area) => OnScreen(area.transform.TransformPoint(new Vector3(area.offset.X, area.offset.Y, 0f)));

    public void Tap(Vector2 at, float thenSeconds = 0.3f)
    {
        Input.Tap(at);
        Game.Run(thenSeconds);
    }

    public void Tap(string name, float thenSeconds = 0.3f) => Tap(Centre(name), thenSeconds);

    /// <summary>The birth year answered: a turn of the drum, then OK; the box drops in and the tour begins.</summary>
    public void AnswerBirthYear()
    {
        Tap("ToLeftButton", 1.2f);
        Tap("OkButton", 0.2f);
        Assert.True(Game.RunUntil(() => Tour.rainbowClickHand is { activeSelf: true }, 5f), "the box never landed");
    }

    /// <summary>The gift opened and the pet greeted: the tour stands at step 1.</summary>
    public void OpenGift()
    {
        AnswerBirthYear();
        Tap(OnScreen(GameObject.Find("GiftBox")!.GetComponent<BoxCollider2D>()!), 1f);
        Assert.Equal(1, Step);
    }

    /// <summary>Moves the tour on with its own advance, straight to <paramref name="step"/>, as its taps and fills would.</summary>
    public void AdvanceTo(int step)
    {
        while (Step < step)
        {
            Tour.SkipStep();
            Game.Frames(2);
        }
        Assert.Equal(step, Step);
    }

    /// <summary>The pet's mouth on the screen.</summary>
    public Vector2 Mouth => OnScreen(Tour.tutorialPetAnimations!.levelOneAnim!.GetComponent<PetFigure>()!.mouth!.position);

    /// <summary>The pet's chest on the screen, where a stroke or a rub lands on its body.</summary>
    public Vector2 Chest
    {
        get
        {
            var body = Tour.tutorialPetAnimations!.bodyColl!;
            return OnScreen(body.transform.TransformPoint(body.center));
        }
    }
}
