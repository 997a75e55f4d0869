/*
 * Runs a game as a cycle of hold, play and death around the map that shares its object. The
 * canvas's start and continue callbacks place players through the map and lift the pause; the map
 * calls back when someone owns every inner tile, which begins the next level. A human's death
 * pauses everything and reports the result by coroutine, while a bot's death only schedules its
 * return. The pause flag ties these together: it stops the coin timer, holds back bot returns and
 * is passed on to the players.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// The tile game's driver: answers the frame's callbacks, keeps the players (the human first, id 0),
/// starts games and levels on a fresh map, brings dead bots back, drops coins near the human, keeps
/// score, best, coins and level, and ends the game when the human dies.
/// </summary>
public class PaperGameManager : Behaviour
{
    public static PaperGameManager? Instance;

    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public AudioClip? coinClip;
    public PlayerController? mainPlayerController;
    /// <summary>The bots in scene order; the human is put in front on creation.</summary>
    public List<PlayerController> players = new();
    /// <summary>Half the side of the square round the human where coins are tried.</summary>
    public int coinSpawnRange = 10;
    /// <summary>Seconds between coin tries.</summary>
    public float coinSpawnRate = 10f;
    public float botRespawnTime = 5f;

    public MapManager? mapManager;
    /// <summary>
    /// Number of tiles on the map, not its side as in MapManager: a side of 100 gives 10000 here.
    /// Start sets it, and SpawnCoin takes the root to get the side back.
    /// </summary>
    public int mapSize;
    public int userCoinsCount;
    public int maxScore;
    /// <summary>
    /// The best score as it stood when the game began. It stays put while maxScore climbs with the
    /// score, so the end screen can be given both the result and the mark it had to beat.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int currentLevel = 1;
    public float timer;
    public bool isPause;
    /// <summary>
    /// False after a continue that found no free start square; the next bot death then tries to
    /// place the human again.
    /// </summary>
    public bool mainPlayerRespawn;
    public bool isGameOver;
    public PlayerDataManager? playerParam;

    Coroutine? release;
    Coroutine? gameOverRoutine;
    // A bot's return waits here until it is due; a new game or level that brings it back drops it.
    readonly Dictionary<PlayerController, Coroutine> pendingReturns = new();

    int Id => currentMinigameData?.id ?? 3;
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    bool TutorialComplete => Preferences.GetInt(MapManager.TutorialKey) != 0;

    protected override void Awake()
    {
        Instance = this;
        mapManager = GetComponent<MapManager>();
        if (mainPlayerController != null && !players.Contains(mainPlayerController)) players.Insert(0, mainPlayerController);
        // The id is the index in the list, and the map stores it as tile owner and trail mark. It
        // must fit an sbyte and stay fixed while a map is in play; the map plays its capture and
        // kill sounds for id 0 alone.
        for (int i = 0; i < players.Count; i++) players[i].PlayerID = (sbyte)i;
        Listen(Subscribe, Unsubscribe);
    }

    void Subscribe()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.pauseGameCullback += PauseGame;
    }

    void Unsubscribe()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.pauseGameCullback -= PauseGame;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        maxScore = startMaxScore = Data?.GetMinigameHightScore(Id) ?? 0;
        int side = mapManager != null ? mapManager.mapSize : 0;
        mapSize = side * side;
        PauseGame(true);
    }

    // ---- games and levels ----

    public void StartGame()
    {
        currentScore = 0;
        currentLevel = 1;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        isGameOver = false;
        timer = 0f;
        StopRoutine(ref gameOverRoutine);
        // Must come before the players are placed: an old return still running would later put its
        // bot on a second start square.
        DropPendingReturns();
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        miniGameUI?.UpdateMaxScore(maxScore);
        miniGameUI?.UpdateCoins(userCoinsCount);
        mapManager?.ResetMap();
        if (TutorialComplete)
        {
            foreach (var player in players)
            {
                player.gameObject.SetActive(true);
                // Zeroed before placing, because the map adds the start square to the score: with
                // startFillArea 1 a player begins at 9.
                player.CurrentScore = 0;
                if (!Respawn(player)) player.gameObject.SetActive(false);
            }
        }
        else
        {
            // During the lesson the human plays alone, so the bots are switched off and not
            // placed.
            foreach (var player in players)
                if (player != mainPlayerController) player.gameObject.SetActive(false);
            if (mainPlayerController != null)
            {
                // A new game starts from nothing, also during the lesson.
                mainPlayerController.CurrentScore = 0;
                Respawn(mainPlayerController);
            }
            PaperTutorialManager.Instance?.PlayerReborn();
        }
        mainPlayerRespawn = true;
        ReleaseAfterHold();
    }

    bool Respawn(PlayerController? player) => player != null && mapManager != null && mapManager.RespawnPlayer(player);

    void ReleaseAfterHold()
    {
        // Restarts the wait, so an earlier hold cannot release the players too soon.
        StopRoutine(ref release);
        release = StartCoroutine(Hold());
    }

    IEnumerator Hold()
    {
        yield return new WaitForSeconds(1f);
        release = null;
        PauseGame(false);
    }

    void StopRoutine(ref Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }

    void DropPendingReturns()
    {
        foreach (var routine in pendingReturns.Values) StopCoroutine(routine);
        pendingReturns.Clear();
    }

    /// <summary>
    /// Goes on with the same map, level, score and coins; only the human is placed anew, and the
    /// start square adds to the score it has.
    /// </summary>
    public void ContinueGame()
    {
        isGameOver = false;
        StopRoutine(ref gameOverRoutine);
        mainPlayerRespawn = Respawn(mainPlayerController);
        PauseGame(false);
    }

    public void PauseGame(bool active)
    {
        isPause = active;
        foreach (var player in players) player.PauseGame(active);
    }

    /// <summary>Some player owns every inner tile: the next level, on a fresh map.</summary>
    public void PlayerFillAllMap(PlayerController player)
    {
        Debug.Log("PlayerFillAllMap");
        PauseGame(true);
        currentLevel += 1;
        mapManager?.ResetMap();
        DropPendingReturns();
        StopRoutine(ref release);
        foreach (var p in players)
        {
            // Over the end screen the human stays down until the player chooses to continue.
            if (isGameOver && p == mainPlayerController) continue;
            Respawn(p);
        }
        if (!isGameOver) ReleaseAfterHold();
    }

    // ---- score and coins ----

    protected override void Update()
    {
        if (isPause) return;
        timer += Time.deltaTime;
        if (timer < coinSpawnRate) return;
        // The count restarts whether or not a coin is placed, as the map refuses a tile that
        // somebody owns.
        timer = 0f;
        SpawnCoin();
    }

    public void SpawnCoin()
    {
        if (mainPlayerController == null || mapManager == null) return;
        int dx = GameRandom.Range(-coinSpawnRange, coinSpawnRange);
        int dy = GameRandom.Range(-coinSpawnRange, coinSpawnRange);
        float side = MathF.Sqrt(mapSize);
        var at = mainPlayerController.transform.position;
        // Clamped to the inner tiles, since the border ring kills. With side 100 the range is 1 to
        // 98: a human at x 3 with dx -8 gives -5, which becomes 1. Math.Clamp throws when the
        // upper bound is below the lower, so the side must be at least 3.
        float x = Math.Clamp(at.X + dx, 1f, side - 2f), y = Math.Clamp(at.Y + dy, 1f, side - 2f);
        mapManager.AddCoin(new Vector3Int((int)MathF.Round(x), (int)MathF.Round(y), 0), mainPlayerController.PlayerID);
    }

    public void UpdateUserScore(int userScore)
    {
        currentScore = userScore;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        if (currentScore < currentMinigameData.keyScore || !data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id)) return;
        miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
        data.CurrentQuestComplete();
    }

    public void CollectCoin(int count, bool withoutSound)
    {
        userCoinsCount += count;
        // The pattern is also true when there is no player data, so the sound plays unless it is
        // known to be off.
        if (!withoutSound && Data is not { Sound: false }) fxAudioSource?.PlayOneShot(coinClip);
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    // ---- deaths ----

    public void UserDead()
    {
        PauseGame(true);
        var data = Data;
        if (data != null)
        {
            // Experience grows with the level reached: boost 2, entertainment 40 and level 3 give
            // 2 * (40 * 0.25 * 3) = 60.
            data.PetExperienceCurrent += data.BoostXP * (data.MinigameEntertainmentCurrent * 0.25f * currentLevel);
            data.SetMinigameHightScore(Id, maxScore);
        }
        if (data is not { Sound: false }) fxAudioSource?.PlayOneShot(loseClip);
        isGameOver = true;
        StopRoutine(ref gameOverRoutine);
        gameOverRoutine = StartCoroutine(ReportGameOver());
    }

    IEnumerator ReportGameOver()
    {
        // The end screen must not open under the exit question.
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        gameOverRoutine = null;
        var data = Data;
        // Without player data no restart is offered; without game data the cost counts as 1.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    public void BotDead(PlayerController playerController)
    {
        if (!mainPlayerRespawn && !isGameOver) mainPlayerRespawn = Respawn(mainPlayerController);
        // One pending return per bot: a newer death replaces the older wait.
        if (pendingReturns.Remove(playerController, out var old)) StopCoroutine(old);
        if (StartCoroutine(BotReturn(playerController)) is { } routine) pendingReturns[playerController] = routine;
    }

    IEnumerator BotReturn(PlayerController bot)
    {
        yield return new WaitForSeconds(botRespawnTime);
        while (isPause) yield return null;
        // Dropped before placing, so the table holds only returns still waiting. If no free square
        // is found, this routine does not try again; the bot is next placed by a new game or
        // level.
        pendingReturns.Remove(bot);
        Respawn(bot);
    }

    public PlayerController? GetPlayer(int playerID)
    {
        foreach (var player in players)
            if (player.PlayerID == playerID) return player;
        // Callers must handle null; the map does so by pattern and filters out the owner -1 before
        // asking.
        Debug.LogError("Player is not found");
        return null;
    }

    public List<PlayerController> GetPlayers() => players;

    /// <summary>
    /// Quitting in mid-game still grants 15 percent of the entertainment maximum and the unpaid
    /// coins: 12 collected with 5 paid adds 7. After a game over nothing is added here.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (isGameOver) return;
        var data = Data;
        if (data == null) return;
        data.MinigameEntertainmentCurrent += data.MinigameEntertainmentMax * 0.15f;
        // The frame has paid the coins of every game over already; only the rest is owed.
        int owed = userCoinsCount - (miniGameUI?.CoinsPaid ?? 0);
        if (owed > 0) data.PlayerGold += owed;
        data.SaveData();
    }
}
