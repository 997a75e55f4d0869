using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Ballpop;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>
/// The real ball-pop scene in the mini-game frame, on the fake clock with the host's seeded random and
/// a fresh preference store. <c>tutorialDone</c> marks the base lessons and every lesson step as seen,
/// so a test meets the plain game unless it asks for a lesson.
/// </summary>
public sealed class BallpopFixture : IDisposable
{
    public static readonly string[] LessonKeys =
        { BubbleGameManager.BaseTutorialKey, "8BallTut", "6BallTut", "BonusLightning", "BonusBomb", "BonusCoin", "BonusCross", "BonusVortex", "RainbowBonusPointComplete" };

    public BallpopFixture(bool tutorialDone = true, bool lessonsDone = true, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        if (tutorialDone) Preferences.SetInt(BubbleGameManager.BaseTutorialKey, 1);
        if (lessonsDone)
            foreach (var key in LessonKeys.Skip(1)) Preferences.SetInt(key, 1);
        before?.Invoke(Data);
        Definition = new MiniGameSO { id = 1, gameName = "BallPop", keyScore = 2000, energyCost = 1 };
        Manager = BallpopScene.Build(Definition);
        Spawn = Manager.spawnManager!;
        Canvas = Manager.miniGameUI!;
        Tutorial = Manager.tutorial!;
        Input = EngineObject.FindObjectOfType<PlayerInputController>()!;
        Camera = Input.myCamera!;
        Ads.Game.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public BubbleGameManager Manager { get; }
    public SpawnManager Spawn { get; }
    public MinigameCanvasController Canvas { get; }
    public RainbowTutorialManager Tutorial { get; }
    public PlayerInputController Input { get; }
    public Camera Camera { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public BallPools Pools => BallPools.Instance!;

    /// <summary>Past the frame's one-second wait: the game has started (or its first lesson opened).</summary>
    public BallpopFixture Started()
    {
        Host.Run(1.2f);
        return this;
    }

    /// <summary>Everything the game counts on screen: plain balls, timer balls and bonuses.</summary>
    public int Objects => Manager.ballsOnScreenList.Count + Manager.ballTimersList.Count + Manager.bonusesOnScreenList.Count;

    /// <summary>Every pooled ball or bonus that is switched on (what the player sees).</summary>
    public int ActiveCopies => Pools.poolsList.Sum(p => p.pooledObjects.Count(o => o.activeSelf));

    /// <summary>A player's move of <paramref name="count"/> balls of the heap: burst them as the input does, then report.</summary>
    public void Move(int count, BallType? type = null)
    {
        var chain = Manager.ballsOnScreenList.Take(count).ToList();
        Assert.Equal(count, chain.Count);
        var last = chain[^1].transform.position;
        foreach (var ball in chain) ball.PopBall();
        Manager.BubblesPup(count, type ?? chain[0].ballType, new Vector2(last.X, last.Y));
    }

    /// <summary>A ball placed and held still at a world point, outside the game's lists.</summary>
    public BallSelection Place(BallType type, float x, float y)
    {
        var ball = Spawn.SpawnBallByType(type, new Vector3(x, y, 0f))!;
        ball.FreezBalls(true);
        return ball;
    }

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 Screen(Component c) => Screen(c.transform.position);

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        PlayerInputController.isTutorialBonus = false;
        PlayerInputController.tutorialBallsList = null;
        Ads.Dispose();
    }
}
