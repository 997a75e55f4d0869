using System.Numerics;
using System.Reflection;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The real swipe jumper scene in the mini-game frame, on the fake clock.</summary>
public sealed class SwipeJumperFixture : IDisposable
{
    /// <summary>High above the terrain column, where a test stands things of its own.</summary>
    public const float Clear = 300f;

    public SwipeJumperFixture(Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        before?.Invoke(Data);
        Definition = Resources.Load<MiniGameSO>(InfinitJumperScene.DefinitionPath)!;
        Manager = InfinitJumperScene.Build(Definition);
        Player = Manager.player!;
        Input = Player.GetComponent<UserInput>()!;
        Generator = Manager.levelGenerator!;
        Canvas = Manager.miniGameUI!;
        Camera = Camera.main!;
        Info = Manager.canvasInfo!;
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public JumperGameManager Manager { get; }
    public Player Player { get; }
    public UserInput Input { get; }
    public LevelGenerator Generator { get; }
    public MinigameCanvasController Canvas { get; }
    public Camera Camera { get; }
    public CanvasInfo Info { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;

    /// <summary>Past the frame's one-second wait and the launch's: the run is going.</summary>
    public SwipeJumperFixture Started()
    {
        Host.Run(2.1f);
        return this;
    }

    /// <summary>
    /// High above the terrain with the column held still: a camera moved there at once would otherwise bring
    /// the freed pieces racing up after it.
    /// </summary>
    public SwipeJumperFixture Aloft()
    {
        Generator.enabled = false;
        return this;
    }

    /// <summary>The unicorn floats where it is: no gravity, no speed.</summary>
    public void Hover()
    {
        Player.rb!.gravityScale = 0f;
        Player.rb.velocity = Vector2.Zero;
    }

    /// <summary>Puts the unicorn at a point with a speed, and the camera level with it.</summary>
    public void PlaceAt(float x, float y, float vy = 0f)
    {
        Player.transform.position = new Vector3(x, y, 0f);
        Player.rb!.position = new Vector2(x, y);
        Player.rb.velocity = new Vector2(0f, vy);
        var c = Camera.transform.position;
        Camera.transform.position = new Vector3(c.X, y, c.Z);
    }

    /// <summary>A copy of a thing of the terrain pieces that passes the test, standing at (x, y).</summary>
    public T Copy<T>(float x, float y, Func<T, bool>? which = null) where T : Component
    {
        var template = Generator.GetComponentsInChildren<T>(includeInactive: true).First(t => which?.Invoke(t) ?? true);
        var copy = EngineObject.Instantiate(template.gameObject, new Vector3(x, y, 0f), Quaternion.Identity);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    public Platform Platform(PlatformType type, float x, float y) => Copy<Platform>(x, y, p => p.platformType == type);

    public Enemy Enemy(EnemyType type, float x, float y)
    {
        var enemy = Copy<Enemy>(x, y, e => e.enemyType == type);
        enemy.moveSpeed = 0f;
        return enemy;
    }

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>What the frame was last told at a game over: score, best at start, coins, level.</summary>
    public (int Score, int Best, int Coins, int Level) LastGameOver() =>
        (Field("finalScoreCount"), Field("startMaxScore"), Canvas.FinalCoinsCount, Field("finalLevelCount"));

    int Field(string name) => (int)typeof(MinigameCanvasController).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Canvas)!;

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads.Dispose();
    }
}
