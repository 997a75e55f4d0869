using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>
/// The real jumper scene in the mini-game frame, on the fake clock. By default the control has been
/// chosen and the lesson is over, so a test meets the plain game; <c>emptyWorld</c> takes the chunks
/// away, so the unicorn has only the ground and what a test puts in its way.
/// </summary>
public sealed class JumperFixture : IDisposable
{
    public JumperFixture(bool controlChosen = true, bool tutorialDone = true, bool emptyWorld = false, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        if (controlChosen) Preferences.SetInt(JumpGameManager.ControlTypeChosenKey, 1);
        if (tutorialDone) Preferences.SetInt(LevelGenerator.TutorialCompleteKey, 1);
        before?.Invoke(Data);
        Definition = Resources.Load<MiniGameSO>(EndlessJumperScene.DefinitionPath)!;
        Manager = EndlessJumperScene.Build(Definition);
        Player = Manager.player!;
        Generator = Manager.levelGenerator!;
        Canvas = Manager.miniGameUI!;
        Camera = Camera.main!;
        if (emptyWorld) Generator.chunkLevels = Array.Empty<GameObject>();
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public JumpGameManager Manager { get; }
    public Player Player { get; }
    public LevelGenerator Generator { get; }
    public MinigameCanvasController Canvas { get; }
    public Camera Camera { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public BonusesController Bonuses => Player.GetComponent<BonusesController>()!;

    /// <summary>Past the frame's one-second wait: the run has started.</summary>
    public JumperFixture Started()
    {
        Host.Run(1.1f);
        return this;
    }

    /// <summary>Puts the unicorn at a point, still, and lets one frame see it there.</summary>
    public void PlaceAt(float x, float y)
    {
        Player.transform.position = new Vector3(x, y, 0f);
        Player.rb!.velocity = Vector2.Zero;
        Host.Frame();
    }

    /// <summary>A copy of the first chunk template's thing of type T (a breakable platform, an enemy), standing at (x, y).</summary>
    public T Copy<T>(float x, float y) where T : Component
    {
        foreach (var chunk in Generator.chunkLevels.Concat(Generator.chunkTutorialLevels))
        {
            var template = chunk.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();
            if (template == null) continue;
            var copy = EngineObject.Instantiate(template.gameObject, new Vector3(x, y, 0f), Quaternion.Identity);
            copy.SetActive(true);
            return copy.GetComponent<T>()!;
        }
        throw new InvalidOperationException($"No chunk holds a {typeof(T).Name}.");
    }

    public Bonus LoadBonus(string name) => BonusLoader.Load(BonusLoader.Folder + "/" + name)!;

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads.Dispose();
    }
}
