using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Territory;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Territory;

/// <summary>
/// The real round-field scene in the mini-game frame, on the fake clock with the host's seeded
/// random and a fresh preference store; <c>tutorialDone</c> marks the help as seen.
/// </summary>
public sealed class TerritoryFixture : IDisposable
{
    public TerritoryFixture(bool tutorialDone = true, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        if (tutorialDone) Preferences.SetInt(DadudUDGameManager.TutorialKey, 1);
        before?.Invoke(Data);
        Definition = new MiniGameSO { id = 2, gameName = "TerritoryRound", keyScore = 30, energyCost = 1 };
        Manager = TerritoryRoundScene.Build(Definition);
        Canvas = Manager.miniGameUI!;
        Input = ScriptedInput.Install(Ads.Game.Host);
        Ads.Game.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public DadudUDGameManager Manager { get; }
    public MinigameCanvasController Canvas { get; }
    public ScriptedInput Input { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public MainPlayerMovement Human => Manager.mainPlayerController!;
    public EnemyMovement Bot(int index) => (EnemyMovement)Manager.players[index + 1];
    public IEnumerable<EnemyMovement> Bots => Manager.players.Skip(1).Cast<EnemyMovement>();

    /// <summary>Past the frame's one-second wait and the game's own one-second hold: everyone moves.</summary>
    public TerritoryFixture Started()
    {
        Host.Run(2.3f);
        return this;
    }

    /// <summary>Puts a character, alive with a fresh start circle, at a ground point.</summary>
    public void Place(Character character, float x, float z)
    {
        character.DestroyObjects();
        character.gameObject.SetActive(true);
        FieldPlane.Place(character.transform, new Vector3(x, 0f, z));
        character.Reborn();
    }

    /// <summary>The human and one bot alone on the field: the other bots are taken off, the bot stands still.</summary>
    public EnemyMovement Duel(float botX, float botZ)
    {
        foreach (var bot in Bots) bot.DestroyObjects();
        Place(Human, 0f, 0f);
        var one = Bot(0);
        Place(one, botX, botZ);
        one.PauseGame(true);
        one.huntingChance = 0f;
        return one;
    }

    /// <summary>Steers the human along ground headings, each held for its time.</summary>
    public void Steer(params (float X, float Z, float Seconds)[] legs)
    {
        foreach (var (x, z, seconds) in legs)
        {
            Human.curDir = Vector3.Normalize(new Vector3(x, 0f, z));
            Host.Run(seconds);
        }
    }

    public void Dispose() => Ads.Dispose();
}
