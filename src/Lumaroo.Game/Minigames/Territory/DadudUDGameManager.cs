/*
 * Drives the round field from one scene object that the characters reach through Instance.
 * StartGame respawns the characters and lifts the pause a second later, or shows the tutorial if
 * that is not done yet; during play Update spawns coins while the characters report scores, area
 * sizes, kills and deaths. Running respawns, level-ups, game-over waits and the start delay are
 * remembered, so that StopPending can end them before the next game. The static helpers at the end
 * rebuild outlines in shared scratch lists, so one deformation has to finish before another
 * begins.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// The round field's driver: the characters (the human first), starting, continuing and ending
/// games, respawning bots, coins, score, best score and level, the level-up when the human owns
/// nearly the whole field, and the area operations the characters share. One a scene.
/// </summary>
public class DadudUDGameManager : Behaviour
{
    public const string TutorialKey = "DadudUDTutorialComplete";
    public const string GoToLevelKey = "Go to level";

    public static DadudUDGameManager? Instance;

    public ScorePanelController? scorePanelController;
    public DadudUDTutorialManager? dadudUDTutorialManager;
    public CoinToFlyPool? coinToFlyPool;
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public AudioClip? coinClip;
    public AudioClip? closeZoneClip;
    public AudioClip? killClip;
    public GameObject? nextLevelPanel;
    public Label? nextLevelText;
    public MainPlayerMovement? mainPlayerController;
    public List<Character> players = new();
    public Ground? ground;
    public GameObject? coinPrefab;
    public int coinSpawnRange = 10;
    /// <summary>
    /// Seconds between two spawn attempts, not coins per second.
    /// </summary>
    public float coinSpawnRate = 10f;
    public float botRespawnTime = 5f;
    public bool tutorialDebug;

    public int userCoinsCount;
    public int maxScore;
    /// <summary>
    /// The best score as it stood before the present game; maxScore rises during play, so a new
    /// record can be recognised by this one alone.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int currentLevel = 1;
    public float timer;
    public bool isPause;
    public bool isGameOver;
    /// <summary>
    /// While this is false, the next BotDead tries to place the human again and stores whether that
    /// worked.
    /// </summary>
    public bool mainPlayerRespawn;
    public List<GameObject> coins = new();
    public PlayerDataManager? playerParam;

    /// <summary>Coins waiting off the field, and footprints, re-used rather than made during play.</summary>
    public List<GameObject> coinPool = new();
    public List<StepController> stepPool = new();

    /// <summary>
    /// Holds at most one waiting respawn for a bot; an entry goes when its wait ends, is replaced
    /// or is stopped.
    /// </summary>
    readonly Dictionary<Character, Coroutine> pendingRespawns = new();
    Coroutine? levelUp;
    Coroutine? gameOverRoutine;
    Coroutine? hold;

    int Id => currentMinigameData?.id ?? 2;
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    /// <summary>
    /// Without player data the sound counts as on, because the pattern fails solely on an explicit
    /// false.
    /// </summary>
    bool SoundOn => Data is not { Sound: false };

    protected override void Awake()
    {
        Instance = this;
        // The hunt triggers meet trail pieces only; figures pass through one another. The layer
        // matrix outlives the scene, so what it was is put back when the scene ends.
        huntMask = Physics2D.GetLayerCollisionMask(Character.HuntLayer);
        bodyMask = Physics2D.GetLayerCollisionMask(Character.BodyLayer);
        for (int layer = 0; layer < 32; layer++)
            Physics2D.IgnoreLayerCollision(Character.HuntLayer, layer, layer != Character.TrailLayer);
        Physics2D.IgnoreLayerCollision(Character.BodyLayer, Character.BodyLayer);
        if (mainPlayerController != null && !players.Contains(mainPlayerController)) players.Insert(0, mainPlayerController);
        // The id is the index in players, so the list must keep its order from here on: Start adds
        // the score sliders in the same order, and UpdateMeshArea addresses them by id. The sbyte
        // holds indexes up to 127.
        for (int i = 0; i < players.Count; i++) players[i].PlayerID = (sbyte)i;
    }

    protected override void OnDestroy()
    {
        // Another manager may have taken over Instance by now, and its entry must stay.
        if (ReferenceEquals(Instance, this)) Instance = null;
        for (int layer = 0; layer < 32; layer++)
        {
            // A cleared bit means the pair was ignored before: with a mask of 256 only bit 8 is
            // set, so layer 8 collides again and the other layers are ignored.
            Physics2D.IgnoreLayerCollision(Character.HuntLayer, layer, (huntMask & (1 << layer)) == 0);
            Physics2D.IgnoreLayerCollision(Character.BodyLayer, layer, (bodyMask & (1 << layer)) == 0);
        }
    }

    int huntMask = -1, bodyMask = -1;

    protected override void OnEnable()
    {
        if (miniGameUI == null) return;
        // Each subscription here has its counterpart in OnDisable; one left out there would run
        // twice after the object is switched on again.
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.pauseGameCullback += PauseGame;
        miniGameUI.finalStatsCullback += EndGame;
    }

    protected override void OnDisable()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.pauseGameCullback -= PauseGame;
        miniGameUI.finalStatsCullback -= EndGame;
    }

    protected override void Start()
    {
        if (tutorialDebug) Preferences.SetInt(TutorialKey, 0);
        playerParam = PlayerDataManager.Instance;
        if (musicAudioSource != null && Data is { Music: false }) musicAudioSource.mute = true;
        maxScore = startMaxScore = Data?.GetMinigameHightScore(Id) ?? 0;
        foreach (var character in players)
        {
            string name = character.player ? Data?.PetName ?? character.characterName : character.characterName;
            scorePanelController?.InitiateScoreSlider(character.playerParam.color, name, character.playerParam.skin);
        }
        // The field stands still until the menu starts a game.
        PauseGame(true);
        Data?.PlayedMinigame(Id);
    }

    // ---- games ----

    public void StartGame()
    {
        currentScore = 0;
        currentLevel = 1;
        userCoinsCount = 0;
        // Taken over before play begins, so a record from the previous game becomes the mark to
        // beat.
        startMaxScore = maxScore;
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        miniGameUI?.UpdateCoins(0);
        Analytics.LogEvent("minigame_paints_startgame");
        StopPending();
        if (Preferences.GetInt(TutorialKey, 0) != 0)
        {
            isGameOver = false;
            foreach (var character in players)
            {
                character.gameObject.SetActive(true);
                character.DestroyObjects();
                // DestroyObjects switches a living character off, so it is switched on again here.
                // RespawnPlayer calls DestroyObjects once more, which then finds the character
                // dead and returns at once.
                character.gameObject.SetActive(true);
                // With the score at zero the whole start area counts as gained: 45 points at
                // radius 3 enclose about 28.2, so the human's label shows +28.
                character.CurrentScore = 0;
                RespawnPlayer(character);
            }
            // This branch does not set the pause itself; it relies on Start or UserDead having set
            // it and lifts it after a second.
            hold = StartCoroutine(UnpauseAfter(1f));
            musicAudioSource?.Play();
        }
        else
        {
            PauseGame(true);
            foreach (var character in players) UpdateMeshArea(character.PlayerID, 0f, false);
            dadudUDTutorialManager?.ShowTutorial();
        }
        mainPlayerRespawn = true;
    }

    // A respawn still waiting from the last game, or a level-up half done, would bring a bot back
    // a second time (losing the area it was just given) or clear the new game's field.
    void StopPending()
    {
        foreach (var routine in pendingRespawns.Values) StopCoroutine(routine);
        pendingRespawns.Clear();
        if (levelUp != null) StopCoroutine(levelUp);
        levelUp = null;
        if (gameOverRoutine != null) StopCoroutine(gameOverRoutine);
        gameOverRoutine = null;
        if (hold != null) StopCoroutine(hold);
        hold = null;
        // A level-up stopped halfway no longer reaches the line that hides its panel, so that is
        // done here.
        nextLevelPanel?.SetActive(false);
    }

    IEnumerator UnpauseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        hold = null;
        PauseGame(false);
    }

    public void PauseGame(bool active)
    {
        isPause = active;
        foreach (var character in players) character.PauseGame(active);
    }

    public void ContinueGame()
    {
        // Characters are put back while the pause still holds, so none moves on from the place
        // where it crashed.
        foreach (var character in players) character.ContinueGame();
        isGameOver = false;
        PauseGame(false);
    }

    public void EndGame() => Analytics.LogEvent("minigame_paints_endgame");

    protected override void Update()
    {
        if (isPause || isGameOver) return;
        timer += Time.deltaTime;
        if (timer < coinSpawnRate) return;
        // The timer restarts even if SpawnCoin places nothing, so a failed attempt costs a full
        // interval.
        timer = 0f;
        SpawnCoin();
    }

    // ---- coins ----

    public void SpawnCoin()
    {
        if (mainPlayerController == null || ground == null) return;
        int dx = GameRandom.Range(-coinSpawnRange, coinSpawnRange);
        int dz = GameRandom.Range(-coinSpawnRange, coinSpawnRange);
        var candidate = mainPlayerController.Position + new Vector3(dx, 0f, dz);
        float limit = ground.GetMaxRaius() - 1f;
        // Keeps the coin one unit inside the rim: with a radius of 24.5, a candidate 30 from the
        // centre is drawn in to 23.5 in the same direction.
        if (candidate.LengthSquared() > limit * limit) candidate = Vector3.Normalize(candidate) * limit;
        var point = FieldPlane.ToPhysics(candidate);
        // No coin is placed in a living character's area, whose ground was searched for coins when
        // its loop closed; the attempt is simply given up.
        foreach (var character in players)
            if (!character.isDead && character.InsideOwnArea(candidate)) return;
        GameObject? coin = null;
        foreach (var idle in coinPool)
            if (!idle.activeSelf) { coin = idle; break; }
        if (coin == null)
        {
            if (coinPrefab == null) return;
            coin = Instantiate(coinPrefab, transform);
            coinPool.Add(coin);
        }
        coin.transform.position = FieldPlane.ToWorld(FieldPlane.FromPhysics(point), CoinDepth);
        coin.transform.rotation = Quaternion.Identity;
        coin.SetActive(true);
        coins.Add(coin);
    }

    const float CoinDepth = -0.3f;

    public void RemoveCoin(GameObject coin, bool player)
    {
        // A coin that is no longer listed was taken already, so a touch and a closed loop cannot
        // both send it flying.
        if (!coins.Remove(coin)) return;
        coin.SetActive(false);
        if (player) coinToFlyPool?.SpawnCoin(coin.transform.position);
    }

    public void CheckCoinsInNewArea(Character character)
    {
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (!character.InsideOwnArea(FieldPlane.GroundOf(coin.transform))) continue;
            character.AddCoin(1, false);
            RemoveCoin(coin, character.player);
            // RemoveCoin takes the entry out and the next coin moves to index i, which would be
            // skipped without stepping back.
            i--;
        }
    }

    public void CollectCoin(int count, bool withoutSound)
    {
        userCoinsCount += count;
        if (!withoutSound && SoundOn && coinClip != null) fxAudioSource?.PlayOneShot(coinClip);
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    // ---- score ----

    public void UpdateUserScore(int userScore)
    {
        currentScore = userScore;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        // The record rises in memory during play and is written to the player data in UserDead.
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = Data;
        if (data != null && currentMinigameData != null && currentScore >= currentMinigameData.keyScore
            && data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id))
        {
            // The key count is read before CurrentQuestComplete is called, so the display gets the
            // number from before completion.
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void UpdateMeshArea(int id, float meshArea, bool player)
    {
        float share = ground != null ? meshArea / ground.GetArea() : 0f;
        // The null test keeps a second level-up from starting while one runs; the flag is false
        // for bots and for the zero reports of DestroyObjects.
        if (share > 0.96f && player && levelUp == null) levelUp = StartCoroutine(LevelUp());
        scorePanelController?.UpdateSlider(id, share);
    }

    IEnumerator LevelUp()
    {
        Debug.Log("PlayerFillAllMap");
        PauseGame(true);
        currentLevel += 1;
        if (nextLevelText != null)
            nextLevelText.text = Localisation.GetString(GoToLevelKey, this).Replace("%", currentLevel.ToString(CultureInfo.InvariantCulture));
        nextLevelPanel?.SetActive(true);
        yield return new WaitForSeconds(2f);
        // Everyone is respawned below, so a bot still waiting would otherwise be brought back by
        // two routes.
        foreach (var routine in pendingRespawns.Values) StopCoroutine(routine);
        pendingRespawns.Clear();
        // All characters are destroyed before the first is placed, so that the search for free
        // ground does not run into areas of the finished level.
        foreach (var character in players) character.DestroyObjects();
        foreach (var character in players) RespawnPlayer(character);
        nextLevelPanel?.SetActive(false);
        yield return new WaitForSeconds(1f);
        levelUp = null;
        PauseGame(false);
    }

    // ---- deaths ----

    public void UserDead()
    {
        PauseGame(true);
        isGameOver = true;
        var data = Data;
        if (data != null)
        {
            // The gain grows with entertainment and level: a BoostXP of 1, an entertainment of 80
            // and level 2 give 1 * (80 * 0.25 * 2) = 40.
            data.PetExperienceCurrent += data.BoostXP * (data.MinigameEntertainmentCurrent * 0.25f * currentLevel);
            data.SetMinigameHightScore(Id, maxScore);
        }
        if (SoundOn && loseClip != null) fxAudioSource?.PlayOneShot(loseClip);
    }

    public void ShowGameOver()
    {
        // A repeated call replaces the waiting routine, so the game-over panel is not opened
        // twice.
        if (gameOverRoutine != null) StopCoroutine(gameOverRoutine);
        gameOverRoutine = StartCoroutine(GameOverWhenFree());
    }

    IEnumerator GameOverWhenFree()
    {
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        gameOverRoutine = null;
        var data = Data;
        // Without player data no restart is offered; without minigame data the cost counts as 1.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        // startMaxScore is handed over because maxScore has already been raised to a new best and
        // could no longer show that it was beaten.
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    public void BotDead(Character bot)
    {
        if (!mainPlayerRespawn && mainPlayerController != null) mainPlayerRespawn = RespawnPlayer(mainPlayerController);
        // A bot that dies again while a respawn is waiting starts its wait afresh.
        if (pendingRespawns.Remove(bot, out var old)) StopCoroutine(old);
        if (StartCoroutine(RespawnLater(bot)) is { } routine) pendingRespawns[bot] = routine;
    }

    IEnumerator RespawnLater(Character bot)
    {
        yield return new WaitForSeconds(botRespawnTime);
        while (isPause) yield return null;
        // The entry goes before the respawn, so that pendingRespawns lists waiting routines and
        // not finished ones.
        pendingRespawns.Remove(bot);
        // A new game or level may have brought it back already.
        if (bot.isDead) RespawnPlayer(bot);
    }

    public bool RespawnPlayer(Character character)
    {
        character.DestroyObjects();
        if (ground == null) return false;
        float r = character.startAreaRadius;
        float h = ground.mapSize * 0.5f - 2f * r;
        // The centre stays two start radii from the rim: with a radius of 24.5 and r = 3 the limit
        // is 18.5, so the start area reaches 21.5 at most.
        float limit = ground.GetMaxRaius() - 2f * r;
        for (int attempt = 0; attempt < 10; attempt++)
        {
            float x = GameRandom.Range(-h, h);
            float z = GameRandom.Range(-h, h);
            var p = new Vector3(x, 0f, z);
            if (p.LengthSquared() > limit * limit) p = Vector3.Normalize(p) * limit;
            // A place is refused if a live trail piece lies within two start radii, 6 units at the
            // default, so a newcomer does not appear on top of a trail.
            if (Physics2D.OverlapCircle(FieldPlane.ToPhysics(p), 2f * r, 1 << Character.TrailLayer) != null) continue;
            if (!FreeOfOthers(character, p)) continue;
            character.gameObject.SetActive(true);
            // Placing comes before Reborn, which builds the start area round the position it
            // finds.
            FieldPlane.Place(character.transform, p);
            character.Reborn();
            CheckCoinsInNewArea(character);
            return true;
        }
        // Ten failed attempts leave the character dead, and the caller learns it from the result.
        return false;
    }

    bool FreeOfOthers(Character character, Vector3 p)
    {
        float r = character.startAreaRadius;
        foreach (var o in players)
        {
            if (ReferenceEquals(o, character) || o.isDead) continue;
            // With both radii at 3, another living character must be at least 2 * 3 + 3 = 9 away.
            float reach = 2f * r + o.startAreaRadius;
            if (Vector3.DistanceSquared(p, o.Position) < reach * reach) return false;
            // Distance to the figure is not enough, as an area can stretch far from its owner; so
            // a ring of points round p, at the other's start radius, is tested against that area.
            foreach (var point in o.GetStartArea(p))
                if (o.InsideOwnArea(point)) return false;
        }
        return true;
    }

    // ---- sounds, look-ups ----

    public void PlayerKillsBot()
    {
        if (SoundOn && killClip != null) fxAudioSource?.PlayOneShot(killClip);
    }

    public void PlayCloseZoneClip()
    {
        if (SoundOn && closeZoneClip != null) fxAudioSource?.PlayOneShot(closeZoneClip);
    }

    public Character? GetPlayer(int playerID)
    {
        foreach (var character in players)
            if (character.PlayerID == playerID) return character;
        Debug.LogError("Player is not found");
        return null;
    }

    public List<Character> GetPlayers() => players;

    public float GetMaxRadius() => ground?.GetMaxRaius() ?? 24.5f;

    /// <summary>An idle footprint from the pool, placed and shown.</summary>
    public StepController? TakeStep(Vector3 world, Quaternion rotation)
    {
        // An inactive object marks an idle footprint. The pool does not grow here, so null means
        // that all are in use and the caller leaves the print out.
        foreach (var step in stepPool)
        {
            if (step.gameObject.activeSelf) continue;
            step.transform.position = world;
            step.transform.rotation = rotation;
            step.gameObject.SetActive(true);
            return step;
        }
        return null;
    }

    protected override void OnApplicationQuit()
    {
        if (isGameOver) return;
        var data = Data;
        if (data == null) return;
        data.MinigameEntertainmentCurrent += data.MinigameEntertainmentMax * 0.15f;
        // The frame pays coins at each game over; after a continue only the coins won since are still owed.
        int owed = userCoinsCount - (miniGameUI?.CoinsPaid ?? 0);
        // With 12 coins collected and 7 paid out, 5 are added to the gold.
        if (owed > 0) data.PlayerGold += owed;
        data.SaveData();
    }

    // ---- the area operations ----

    public static bool IsPointInPolygon(Vector2 point, Vector2[] polygon)
    {
        int n = polygon.Length;
        if (n == 0)
        {
            Debug.Log("polygonLength == 0");
            return false;
        }
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var pi = polygon[i];
            var pj = polygon[j];
            // The first test picks sides whose ends lie on different sides of the point's Y, which
            // also leaves out level sides and so a division by zero. In a square from (0,0) to
            // (4,4), the point (1,1) has one such side to its right, so inside flips once and ends
            // true.
            if ((point.Y < pj.Y) != (point.Y < pi.Y) && point.X - pi.X < (pj.X - pi.X) * (point.Y - pi.Y) / (pj.Y - pi.Y)) inside = !inside;
        }
        return inside;
    }

    static readonly List<Vector3> tempAreaClockwise = new();
    static readonly List<Vector3> tempAreaCounterclockwise = new();
    /// <summary>
    /// The outline points that the trail is about to replace, both ends included.
    /// </summary>
    static readonly HashSet<Vector3> arc = new();
    static readonly HashSet<Vector3> seen = new();
    static readonly List<Vector3> limited = new();

    /// <summary>
    /// Merges a trail into a character's outline: the trail replaces either the forward or the
    /// backward stretch of outline between the outline points nearest its two ends, and the result
    /// with the larger true area wins. With the mover's whole trail this grows its area; with the
    /// part of a trail inside an enemy's area it cuts that area and keeps the larger side.
    /// </summary>
    public static void DeformCharacterArea(Character character, List<Vector3> newAreaVertices)
    {
        var outline = character.areaVertices;
        int m = newAreaVertices.Count, n = outline.Count;
        // An empty trail or outline leaves the points alone; the mesh and the score are still
        // rebuilt below.
        if (m > 0 && n > 0)
        {
            int s = character.GetClosestAreaVertice(newAreaVertices[0]);
            int e = character.GetClosestAreaVertice(newAreaVertices[m - 1]);
            float radius = Instance?.ground?.GetMaxRaius() ?? 24.5f;
            limited.Clear();
            foreach (var p in newAreaVertices) limited.Add(p.LengthSquared() > radius * radius ? Vector3.Normalize(p) * radius : p);

            arc.Clear();
            // Walks forward from s to e, wrapping at the end. With six points, s = 1 and e = 3,
            // points 1, 2 and 3 are replaced and the result is 0, the trail, 4, 5. If s equals e,
            // one point goes.
            for (int i = s; ; i = (i + 1) % n)
            {
                arc.Add(outline[i]);
                if (i == e) break;
            }
            tempAreaClockwise.Clear();
            tempAreaClockwise.AddRange(outline);
            tempAreaClockwise.InsertRange(s, limited);
            KeepOutside(tempAreaClockwise);

            arc.Clear();
            // The same walk backwards: with six points, s = 1 and e = 3 it marks 1, 0, 5, 4 and 3,
            // so point 2 alone remains beside the trail.
            for (int i = s; ; i = (i - 1 + n) % n)
            {
                arc.Add(outline[i]);
                if (i == e) break;
            }
            tempAreaCounterclockwise.Clear();
            tempAreaCounterclockwise.AddRange(outline);
            // Inserting at the same index turns the trail round, which this candidate needs
            // because its trail has to lead from e back to s.
            for (int i = 0; i < limited.Count; i++) tempAreaCounterclockwise.Insert(s, limited[i]);
            KeepOutside(tempAreaCounterclockwise);

            var winner = Measure(tempAreaClockwise) > Measure(tempAreaCounterclockwise) ? tempAreaClockwise : tempAreaCounterclockwise;
            outline.Clear();
            // The points are copied into the character's own list, as the scratch lists are
            // overwritten by the next call.
            outline.AddRange(winner);
        }
        character.UpdateArea();
    }

    // Removal is by value: points of the replaced arc and repeats go, first occurrences stay in order.
    static void KeepOutside(List<Vector3> list)
    {
        // Compacts in place, with r reading and w writing: A, T, B, C, A with B in the arc becomes
        // A, T, C, and the two places left at the end are cut off.
        seen.Clear();
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var p = list[r];
            if (arc.Contains(p) || !seen.Add(p)) continue;
            list[w++] = p;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>The outline's true area (the shoelace sum over every side, the closing one included).</summary>
    public static float Measure(IReadOnlyList<Vector3> outline)
    {
        int k = outline.Count;
        if (k < 3) return 0f;
        // A square of side 2 sums to 8 in size and gives 4. The sign depends on the direction in
        // which the outline runs, so the absolute value is returned.
        double sum = 0;
        for (int i = 0, j = k - 1; i < k; j = i++)
            sum += (double)(outline[i].X - outline[j].X) * (outline[i].Z + outline[j].Z);
        return (float)Math.Abs(sum * 0.5);
    }
}
