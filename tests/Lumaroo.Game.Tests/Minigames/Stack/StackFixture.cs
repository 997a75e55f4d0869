using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Jumpers.StackJump;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Stack;

/// <summary>
/// The real stack-jump scene in the mini-game frame, on the fake clock, with the game's chance on a script
/// (by default: blocks from the left, every landing followed by a plain block, speeds at the low end).
/// </summary>
public sealed class StackFixture : IDisposable
{
    public StackFixture(bool hint = false)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Input = ScriptedInput.Install(Ads.Game.Host);
        Definition = Resources.Load<MiniGameSO>(StackJumpScene.DefinitionPath)!;
        Manager = StackJumpScene.Build(Definition);
        Control = KontrolaBlokova.instanca!;
        Control.random = Chance;
        Control.tutorijal = hint;
        Canvas = Manager.miniGameUI!;
        Camera = Camera.main!;
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public ScriptedInput Input { get; }
    public StackChance Chance { get; } = new();
    public MiniGameSO Definition { get; }
    public StartJumpGameManager Manager { get; }
    public KontrolaBlokova Control { get; }
    public MinigameCanvasController Canvas { get; }
    public Camera Camera { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public GameObject Character => Control.character!;
    public Rigidbody2D Body => Control.characterRigidbody!;

    /// <summary>Past the frame's second and the game's own: playing, the first block on its way.</summary>
    public StackFixture Started()
    {
        Host.Run(2.05f);
        Assert.False(KontrolaBlokova.pauseGameStackJump);
        return this;
    }

    /// <summary>Until the first block of the game is sliding.</summary>
    public KretanjeBlokova FirstBlock()
    {
        Assert.True(Host.RunUntil(() => Control.instanciranObjekat != null, 5f));
        return Control.instanciranObjekat!.GetComponent<KretanjeBlokova>()!;
    }

    /// <summary>A tap in the middle of the world, away from every button.</summary>
    public void Tap()
    {
        Input.Tap(new Vector2(540f, 900f));
        Host.Frames(2);
    }

    /// <summary>Waits for the sliding block to come within <paramref name="distance"/> of the character, then taps.</summary>
    public void JumpWhenNear(float distance = 1.7f)
    {
        var block = Control.instanciranObjekat!;
        Assert.True(Host.RunUntil(() => MathF.Abs(block.transform.position.X - Character.transform.position.X) < distance, 10f));
        Tap();
    }

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        Time.timeScale = 1f;
        Ads.Dispose();
    }
}
