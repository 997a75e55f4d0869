using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>
/// The real home scene, headless, in English, with scripted taps and keys and a recording of what
/// it draws. A saved room (or any change to the record) can be put in the save file before the
/// scene loads. Resets the room switcher's run-wide flags, which outlive a host.
/// </summary>
public sealed class HomeSceneFixture : IDisposable
{
    public readonly HeadlessGame Game = new(locale: "en_GB.UTF-8");
    public readonly RecordingGraphics Recorder = new();
    public readonly ScriptedInput Input;

    /// <param name="dailyPopups">Leave the day's reward and quest reminder due, so they open at start; by default both are done for today.</param>
    /// <param name="services">Registers services (a store, notifications) before the house starts.</param>
    public HomeSceneFixture(Action<PlayerDataManager>? before = null, bool cameFromMinigame = false, bool canShowMinigames = true, bool dailyPopups = false, Action<HeadlessGame>? services = null)
    {
        RoomSwitcher.cameFromMinigame = cameFromMinigame;
        RoomSwitcher.canShomMinigamesCanvas = canShowMinigames;
        PlayerDataManager.gamePaused = false;
        AdMobInterstitial.showingInterstitial = false;
        GameScenes.RegisterAll(Game.Host);
        Game.Host.GetModule<RenderModule>()!.Graphics = Recorder;
        Input = ScriptedInput.Install(Game.Host);
        services?.Invoke(Game);
        if (before is not null || !dailyPopups)
        {
            Game.StartEmpty();
            var data = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
            if (!dailyPopups) DailyPopupsDone(data);
            before?.Invoke(data);
            data.SaveData();
            SceneManager.LoadScene(HomeScene.Name);
            Game.Frames(3);
        }
        else
        {
            Game.Start(HomeScene.Name);
            Game.Frames(3);
        }
    }

    /// <summary>Today's reward given and today's quest reminder shown, as after an earlier start today.</summary>
    public static void DailyPopupsDone(PlayerDataManager data)
    {
        data.IsDailyRewardShow = true;
        data.DailyRewardReceived = GameClock.Current.ToBinary(GameClock.Now.Date);
        data.IsDailyQuestShow = true;
    }

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        RoomSwitcher.canShomMinigamesCanvas = true;
        Game.Dispose();
    }

    public PlayerDataManager Data => PlayerDataManager.Instance!;
    public RoomSwitcher Switcher => GameObject.FindObjectOfType<RoomSwitcher>()!;
    public MainMenuController Menu => MainMenuController.Instance!;
    public MainMenuUI Ui => Menu.mainMenuUI!;
    public CanvasesController Canvases => GameObject.FindObjectOfType<CanvasesController>()!;
    public BackButtonManager BackButton => BackButtonManager.Instance!;
    public Transform Unicorn => Switcher.unicorn!;

    /// <summary>The room object whose pet anchor holds the pet now.</summary>
    public string PetRoom
    {
        get
        {
            for (var t = Unicorn.parent; t != null; t = t.parent)
                if (t.parent != null && t.parent.name == "House") return t.name;
            return "(none)";
        }
    }

    /// <summary>The names of the rooms that are switched on.</summary>
    public string[] ActiveRooms
    {
        get
        {
            var house = GameObject.Find("House")!.transform;
            return Enumerable.Range(0, house.childCount).Select(house.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.name).ToArray();
        }
    }

    public static bool Shown(CanvasGroup? group) => group is not null && group.alpha == 1f && group.blocksRaycasts;

    /// <summary>The centre of an interface element in screen points.</summary>
    public static Vector2 Centre(string name) => Centre(GameObject.Find(name)!);

    public static Vector2 Centre(GameObject element)
    {
        var rt = (RectTransform)element.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public void Tap(string name) => TapAt(Centre(name));

    public void TapAt(Vector2 point)
    {
        Input.Tap(point);
        Game.Frames(3);
    }

    /// <summary>Taps a piece of the room where the camera sees it: the centre of its 2D tap area.</summary>
    public void TapInRoom(string tapArea)
    {
        var box = GameObject.Find(tapArea)!.GetComponent<BoxCollider2D>()!;
        var camera = Camera.main!;
        var screen = camera.WorldToScreenPoint(box.transform.position);
        TapAt(new Vector2(screen.X, screen.Y));
    }

    public void Back()
    {
        Input.PressKey(KeyCode.Escape);
        Game.Frames(3);
    }

    public string[] Errors => Game.Log.Messages(LogLevel.Error).ToArray();
}
