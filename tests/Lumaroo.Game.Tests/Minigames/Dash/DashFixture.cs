using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames.Dash;

/// <summary>
/// The real dash runner scene in the mini-game frame, on the fake clock. By default the lesson is over,
/// so a test meets a start chunk and the main chunks; <c>emptyRoad</c> lays only flat chunks, so the runner
/// meets only what a test puts in its way.
/// </summary>
public sealed class DashFixture : IDisposable
{
    public DashFixture(bool tutorialDone = true, bool emptyRoad = false, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Ads.Game.Host.RegisterScene(LandscapeLoadingScene.Name, LandscapeLoadingScene.Build);
        Input = ScriptedInput.Install(Ads.Game.Host);
        if (tutorialDone)
        {
            Preferences.SetInt(ChankManager.TutorialCompleteKey, 1);
            for (int i = 1; i <= 3; i++) Preferences.SetInt(DashTutorialManager.StepKey + i, 1);
        }
        before?.Invoke(Data);
        Definition = Resources.Load<MiniGameSO>(UnicornDashScene.DefinitionPath)!;
        Manager = UnicornDashScene.Build(Definition);
        Chanks = Manager.chankManager!;
        Canvas = Manager.miniGameUI!;
        Cube = Manager.playerNormalForm!;
        Ship = Manager.playerPegasForm!;
        Umbrella = Manager.playerUmbrellaForm!;
        Camera = Camera.main!;
        Templates = Chanks.mainChanks.Concat(Chanks.tutorialChanks).Concat(Chanks.startChanks).ToArray();
        if (emptyRoad)
        {
            var flat = Flat();
            Chanks.startChanks = new[] { flat };
            Chanks.mainChanks = new[] { flat };
            Chanks.tutorialChanks = new[] { flat };
        }
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public ScriptedInput Input { get; }
    public MiniGameSO Definition { get; }
    public DashGameManager Manager { get; }
    public ChankManager Chanks { get; }
    public MinigameCanvasController Canvas { get; }
    public PlayerCube Cube { get; }
    public PlayerShip Ship { get; }
    public PlayerUmbrella Umbrella { get; }
    public Camera Camera { get; }
    /// <summary>Every chunk template made from the files, whatever the road a test lays.</summary>
    public GameObject[] Templates { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;

    /// <summary>Past the frame's one-second wait and the driver's own second: running.</summary>
    public DashFixture Running()
    {
        Host.Run(2.05f);
        Assert.False(Manager.pause);
        return this;
    }

    /// <summary>A chunk of plain ground only, made as the chunk files are.</summary>
    GameObject Flat()
    {
        foreach (var template in Chanks.mainChanks)
            if (template.name == "Chank spike-row")
            {
                var copy = EngineObject.Instantiate(template, template.transform.parent);
                copy.name = "Chank flat";
                foreach (var t in copy.GetComponentsInChildren<Transform>(includeInactive: true).ToArray())
                    if (t.gameObject.name is "Spike" or "Coin") EngineObject.DestroyImmediate(t.gameObject);
                return copy;
            }
        throw new InvalidOperationException("The spike row chunk is missing.");
    }

    /// <summary>A copy of a level object of the first chunk template that holds one, standing at (x, y).</summary>
    public T Copy<T>(float x, float y) where T : Component
    {
        foreach (var chunk in Templates)
        {
            var template = chunk.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();
            if (template == null) continue;
            var copy = EngineObject.Instantiate(template.gameObject, new Vector3(x, y, 0f), Quaternion.Identity);
            copy.SetActive(true);
            return copy.GetComponent<T>()!;
        }
        throw new InvalidOperationException($"No chunk holds a {typeof(T).Name}.");
    }

    public GameObject CopyNamed(string name, float x, float y)
    {
        foreach (var chunk in Templates)
            foreach (var t in chunk.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.gameObject.name == name)
                {
                    var copy = EngineObject.Instantiate(t.gameObject, new Vector3(x, y, 0f), Quaternion.Identity);
                    // Some are known by their name, as in the chunks.
                    copy.name = name;
                    copy.SetActive(true);
                    return copy;
                }
        throw new InvalidOperationException($"No chunk holds a {name}.");
    }

    /// <summary>The middle of an interface element, in screen pixels from the bottom left.</summary>
    public static Vector2 CentreOf(Component element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>A portal of the chunk templates into <paramref name="mode"/>, copied to (x, y).</summary>
    public Portal PortalInto(PlayerMode mode, float x, float y = 0f, bool? pegas = null)
    {
        foreach (var chunk in Templates)
            foreach (var template in chunk.GetComponentsInChildren<Portal>(includeInactive: true))
                if (template.switchTo == mode && (pegas is null || template.pegas == pegas))
                {
                    var copy = EngineObject.Instantiate(template.gameObject, new Vector3(x, y, 0f), Quaternion.Identity);
                    copy.SetActive(true);
                    return copy.GetComponent<Portal>()!;
                }
        throw new InvalidOperationException($"No chunk holds a portal into {mode}.");
    }

    /// <summary>Runs until the current form is at or past <paramref name="x"/>.</summary>
    public void RunTo(float x) => Assert.True(Host.RunUntil(() => Manager.currentPlayer != null && X >= x, 30f), $"The runner never reached {x} (it is at {X}).");

    public float X => Manager.currentPlayer!.transform.position.X;

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        LandscapeViewController.gameToLoad = LandscapeViewController.HomeSceneName;
        Screen.orientation = ScreenOrientation.Portrait;
        Ads.Dispose();
    }
}
