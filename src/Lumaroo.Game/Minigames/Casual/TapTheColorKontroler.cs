/*
 * Runs a tap puzzle from the canvas's start callback to its end screen. StartGame lays out the
 * first board and fills the clock; from then on Update drives two paths: a tap goes through Tap
 * and KlikNaElement to a delayed ProveriKraj, and the clock goes through StelujTimer to GameOver.
 * ProveriKraj closes the loop: a solved board raises tezina, which PodesiElementeIBoje turns into
 * a new board, and PovecajVreme adds time. The paths share radiTimer, pauza and krajIgre. A tap
 * finds its frog by name, so holder[i] must be the frog named "Zaba" plus i.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tap-the-colour: boards of frogs in two colours; a tap turns a frog to the other colour, and a
/// board where every frog shows one colour is solved, buys a second and brings a larger board. The
/// game ends when the clock runs out. Every tap scores; boards pay coins when they are laid out.
/// Lives on "HolderTapTheColor", whose three column children hold four frogs each.
/// </summary>
public class TapTheColorKontroler : Behaviour
{
    public const string HolderName = "HolderTapTheColor";
    public const string StartEvent = "minigame_colorswitch_startgame";
    public const string EndEvent = "minigame_colorswitch_endgame";
    public const string BestScoreKey = "scoreTapTheColor";
    /// <summary>
    /// The bar's X scale when the clock is full; a fresh clock of 10 seconds makes one second worth
    /// 11.55 / 10 = 1.155 of it.
    /// </summary>
    public const float FullBar = 11.55f;
    const float RayLength = 30f;

    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public List<AudioClip> backMusics = new();
    public AudioSource? tapSound;
    public float endGameDelay = 2f;
    public Camera? HudCamera;

    /// <summary>
    /// Pairs by index with PaletaBojaMasne: one index picks both a body colour and its bow colour,
    /// so the two lists must keep the same order.
    /// </summary>
    public List<Color> PaletaBoja = new();
    public List<Color> PaletaBojaMasne = new();
    public Color[] boje = new Color[2];
    public Color[] finalBojaMasna = new Color[2];
    /// <summary>
    /// PodesiElemente switches frogs off through this list but on through the column children, so a
    /// frog missing here would stay on from board to board and go uncounted in ProveriKraj.
    /// </summary>
    public List<Transform> holder = new();

    public WorldText? timerText;
    public WorldText? timerTextShadow;
    public Transform? timerSkale;
    public GameObject? tajmerGame;
    /// <summary>The how-to card shown before the first game of a run; the clock waits while it is up.</summary>
    public GameObject? introScreen;

    public float faktorUbrzanja = 1f;
    public float timer = 10f;
    /// <summary>
    /// Selects the board size. It drops back to 2 to 6 once the board of step 8 is solved, while
    /// currentLevel keeps rising.
    /// </summary>
    public int tezina = 1;
    public int sirina = 3;
    public int visina = 4;

    // The end panel of the scene's controls.
    public GameObject? revievEkran;
    public GameObject? revievEkran2;
    public GameObject? krajIgreEkran;
    public Label? ukupnoTXT;
    public Label? scoreKrajTXT;
    public Label? highScoreKrajTXT;
    public Label? coinHudTXT;
    public int brojNovcica;
    public int brojNovcicaZaPrikaz;
    public int score;
    public int brojKoinaNOVO;

    PlayerDataManager? playerParam;
    int maxScore;
    /// <summary>
    /// The best score as it stood before this game; maxScore moves during play, so the end screen
    /// is given this one.
    /// </summary>
    int startMaxScore;
    int currentScore;
    int userCoinsCount;
    int currentLevel = -1;
    int solvedBoards;
    /// <summary>
    /// Bar length that stands for one second, recomputed as the clock ticks; PovecajVreme uses it
    /// to turn added seconds into bar length.
    /// </summary>
    float korakLoadera;
    /// <summary>
    /// Lets the clock tick. It also drops for a moment after a solved board, and pauza then tells
    /// RestartTimer whether it may come back on.
    /// </summary>
    bool radiTimer;
    bool pauza;
    bool krajIgre;
    /// <summary>
    /// Latch that lets GameOver run once per clock; ResetGameValues opens it again.
    /// </summary>
    bool poginuoJeFinal;
    string hitName = "";
    Coroutine? boardCheck;
    Coroutine? timerRestart;

    public int CurrentScore => currentScore;
    public int MaxScore => maxScore;
    public int Coins => userCoinsCount;
    public int CurrentLevel => currentLevel;
    public int SolvedBoards => solvedBoards;
    public bool TimerRuns => radiTimer;
    public bool Paused => pauza;
    public bool IsOver => krajIgre;
    public string LastHit => hitName;
    public float BarScale => timerSkale != null ? timerSkale.localScale.X : 0f;

    int Id => currentMinigameData?.id ?? -1;

    /// <summary>How many frogs are on the board now.</summary>
    public int ActiveCount() => holder.Count(t => t.gameObject.activeSelf);

    protected override void Awake()
    {
        if (miniGameUI == null) return;
        // The local copy makes the unsubscribing lambdas act on the same canvas that was
        // subscribed to, even if the field is changed later.
        var canvas = miniGameUI;
        Listen(() => canvas.startGameCullback += StartGame, () => canvas.startGameCullback -= StartGame);
        Listen(() => canvas.continueGameCullback += ContinueGame, () => canvas.continueGameCullback -= ContinueGame);
        Listen(() => canvas.pauseGameCullback += PauseGame, () => canvas.pauseGameCullback -= PauseGame);
        Listen(() => canvas.finalStatsCullback += EndGame, () => canvas.finalStatsCullback -= EndGame);
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        if (musicAudioSource != null) musicAudioSource.mute = !MiniGamesSoundButton.IsSoundOn;
        // Without player data the best score starts at 0, so the first tap already sets a new one.
        maxScore = startMaxScore = playerParam != null ? playerParam.GetMinigameHightScore(Id) : 0;
        pauza = true;
        radiTimer = false;
        playerParam?.PlayedMinigame(Id);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Tap(Input.mousePosition);
        if (radiTimer && !IntroShowing) StelujTimer();
    }

    bool IntroShowing => introScreen != null && introScreen.activeInHierarchy;

    // ---- the canvas's callbacks ----

    public void StartGame()
    {
        currentScore = 0;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        PlayMusic(pickNew: true);
        Analytics.LogEvent(StartEvent);
        StartGameTapTheColor();
        StartCoroutine(UnpauseSoon());
    }

    public void ContinueGame()
    {
        PlayMusic(pickNew: false);
        // Refills the clock only: score, coins, level and the frogs on the board stay as they
        // were, so play resumes where it ended.
        ResetGameValues();
        StartCoroutine(UnpauseSoon());
    }

    IEnumerator UnpauseSoon()
    {
        yield return new WaitForSeconds(1f);
        // An exit menu that is open when the second has passed keeps the pause state as it is, so
        // the clock is not started behind it.
        if (miniGameUI == null || !miniGameUI.IsExitMenuActive()) PauseGame(false);
    }

    public void PauseGame(bool active)
    {
        pauza = active;
        radiTimer = !active;
    }

    /// <summary>The pause dialog's resume: the clock runs again.</summary>
    public void Odpauziraj()
    {
        Debug.Log("Odpauziraj");
        radiTimer = true;
    }

    public void EndGame() => Analytics.LogEvent(EndEvent);

    void PlayMusic(bool pickNew)
    {
        if (musicAudioSource == null) return;
        if (pickNew && backMusics.Count > 0) musicAudioSource.clip = backMusics[GameRandom.Range(0, backMusics.Count)];
        musicAudioSource.Play();
    }

    // ---- score and coins ----

    public void AddScore()
    {
        currentScore++;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = playerParam;
        // The key is granted on the first tap that reaches keyScore while the quest names this
        // minigame. The key count is read before CurrentQuestComplete runs, so the canvas gets the
        // count from before completion.
        if (currentMinigameData != null && data != null && currentScore >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(Id))
        {
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void AddCoins(int value)
    {
        userCoinsCount += value;
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    // ---- the game ----

    public void StartGameTapTheColor()
    {
        tezina = 1;
        currentLevel = 1;
        IzaberiBoje();
        PodesiElementeIBoje();
        ResetGameValues();
    }

    public void IzaberiBoje()
    {
        // The shorter list sets the range, so the chosen indices are valid in both palettes.
        int count = Math.Min(PaletaBoja.Count, PaletaBojaMasne.Count);
        if (count < 2)
        {
            Debug.LogError("Tap-the-colour needs two palettes of the same length with at least two colours.", this);
            return;
        }
        int a = GameRandom.Range(0, count);
        int b = GameRandom.Range(0, count);
        // Equal draws are moved to a neighbour, so the two colours come from different entries.
        // With 5 entries, 2 and 2 become 2 and 3, while 4 and 4 become 4 and 3 because there is no
        // index 5.
        if (a == b) b = a == count - 1 ? a - 1 : a + 1;
        boje[0] = PaletaBoja[a];
        boje[1] = PaletaBoja[b];
        finalBojaMasna[0] = PaletaBojaMasne[a];
        finalBojaMasna[1] = PaletaBojaMasne[b];
        Debug.Log("Random Boja 1: " + a);
        Debug.Log("Random Boja 2: " + b);
    }

    public void PodesiElementeIBoje()
    {
        // A check still waiting from the old board would otherwise run against the new one.
        StopBoardCheck();
        switch (tezina)
        {
            case 1: sirina = 1; visina = 2; break;
            // The upper bound of Range is exclusive: visina is 1 or 2 here, giving 2 or 4 frogs.
            // Step 3 gives 4 to 12 frogs, and steps 4 and 5 give 6, 9 or 12.
            case 2: sirina = 2; visina = GameRandom.Range(1, 3); BoardCoins(3); break;
            case 3: sirina = GameRandom.Range(2, 4); visina = GameRandom.Range(2, 5); BoardCoins(3); break;
            case 4: sirina = 3; visina = GameRandom.Range(2, 5); BoardCoins(3); break;
            case 5: sirina = 3; visina = GameRandom.Range(2, 5); BoardCoins(4); break;
            case 6: sirina = 3; visina = GameRandom.Range(3, 5); BoardCoins(4); break;
            case 7: sirina = 3; visina = 4; BoardCoins(4); break;
            // Reached at step 8: a full board of 12 that pays 5 coins and draws a new colour pair,
            // which PodesiBoje below then uses.
            default:
                sirina = 3; visina = 4;
                AddCoins(5);
                brojNovcica += 5;
                brojNovcicaZaPrikaz = brojNovcica;
                IzaberiBoje();
                break;
        }
        // The frogs must be switched on before they are coloured, because PodesiBoje collects only
        // active ones.
        PodesiElemente(sirina, visina);
        PodesiBoje(sirina * visina);
    }

    void BoardCoins(int coins)
    {
        AddCoins(coins);
        brojNovcica += coins;
        brojNovcicaZaPrikaz = brojNovcica;
        if (coinHudTXT != null) coinHudTXT.text = brojNovcica.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The parameters hide the fields of the same name, and ProveriKraj multiplies the fields. A
    /// caller must therefore set the fields to the same size, or the solved count will not match.
    /// </summary>
    public void PodesiElemente(int sirina, int visina)
    {
        // Switching a frog off clears its aktivanElement and switching it on sets it again, so
        // only frogs of the new board are counted later.
        foreach (var tile in holder) tile.gameObject.SetActive(false);
        // Low boards start one row down: a height of 1 uses row 1 and a height of 2 uses rows 1
        // and 2, while 3 and 4 start at row 0.
        int firstRow = visina > 2 ? 0 : 1;
        for (int row = firstRow; row < firstRow + visina; row++)
        {
            // A single column uses the middle one, child 1.
            if (sirina == 1) Tile(1, row)?.gameObject.SetActive(true);
            else for (int column = 0; column < sirina; column++) Tile(column, row)?.gameObject.SetActive(true);
        }
        if (transform.childCount >= 2)
        {
            // Two columns sit evenly about the centre at -1 and 1; other widths put the first two
            // back at -1.62 and 0. The third column is never moved.
            SetColumnX(0, sirina == 2 ? -1f : -1.62f);
            SetColumnX(1, sirina == 2 ? 1f : 0f);
        }
    }

    void SetColumnX(int column, float x)
    {
        var t = transform.GetChild(column);
        var p = t.localPosition;
        t.localPosition = new Vector3(x, p.Y, p.Z);
    }

    Transform? Tile(int column, int row)
    {
        if (column >= transform.childCount) return null;
        var c = transform.GetChild(column);
        return row < c.childCount ? c.GetChild(row) : null;
    }

    public void PodesiBoje(int brojElemanata)
    {
        // From 1 to one less than the frog count, so both colours appear and a board is not solved
        // as it is laid out. Two frogs always give 1, one of each colour.
        int a = GameRandom.Range(1, brojElemanata);
        var active = new List<StanjeElementa>();
        foreach (var t in holder)
            if (t.gameObject.activeSelf && t.GetComponent<StanjeElementa>() is { } s) active.Add(s);
        int n = active.Count;
        // Shuffles the frogs in place, each position drawing from those not yet placed, so the
        // colour split below falls on random cells.
        for (int i = 0; i < n; i++)
        {
            int j = GameRandom.Range(i, n);
            (active[i], active[j]) = (active[j], active[i]);
        }
        int p = GameRandom.Range(0, 100);
        for (int j = 0; j < n; j++)
        {
            // An even chance decides which colour the first a frogs take. With 6 frogs and a = 2,
            // p = 30 gives 2 "plavo" and 4 "crveno", and p = 70 gives the reverse.
            bool plavo = (p < 50 && j < a) || (p >= 50 && j >= a);
            var tile = active[j];
            tile.PodesiStanje(plavo ? "plavo" : "crveno");
            int c = plavo ? 0 : 1;
            tile.PodesiBojuMasne(finalBojaMasna[c]);
            tile.PodesiBojuElemntaNaPocetku(boje[c]);
        }
    }

    void Tap(Vector3 screenPoint)
    {
        // A tap on the frame's bar or an open dialog is not a tap on the pond.
        if (EventSystem.current != null && EventSystem.current.IsPointerOverGameObject()) return;
        var cam = HudCamera != null ? HudCamera : Camera.main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        hitName = Physics.Raycast(ray, out var hit, RayLength) && hit.collider != null ? hit.collider.gameObject.name : "";
        if (hitName.Length == 0) return;
        if (hit.collider!.GetComponent<Animator>() is { } animator && animator.parameters.Any(x => x.name == NamedButtonPicker.PressedBool))
            animator.SetBool(NamedButtonPicker.PressedBool, true);
        if (!hitName.Contains("Zaba", StringComparison.Ordinal)) return;
        // The number starts after the four letters of "Zaba": "Zaba11" gives 11, while a bare
        // "Zaba" or a sign or space after it fails to parse and is ignored.
        if (!int.TryParse(hitName.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return;
        // Once the clock has run out a tap turns no frog and scores nothing; it only drops a check
        // that is still waiting.
        if (krajIgre) StopBoardCheck();
        else KlikNaElement(index);
    }

    public void KlikNaElement(int koji)
    {
        if (koji < 0 || koji >= holder.Count || holder[koji].GetComponent<StanjeElementa>() is not { } tile) return;
        if (tile.Clips is { } clips)
        {
            clips.Stop(StanjeElementa.IdleClip);
            clips.Play(StanjeElementa.TapClip);
        }
        if (tile.plavoStanje)
        {
            tile.PodesiBojuMasne(finalBojaMasna[1]);
            // The spots take the colour the frog is leaving, so a tapped frog shows both colours,
            // unlike a freshly laid one.
            tile.PodesiBojuElemnta(boje[1], boje[0]);
            tile.PodesiStanje("crveno");
        }
        else
        {
            tile.PodesiBojuMasne(finalBojaMasna[0]);
            tile.PodesiBojuElemnta(boje[0], boje[1]);
            tile.PodesiStanje("plavo");
        }
        if (tapSound != null && MiniGamesSoundButton.IsSoundOn) tapSound.Play();
        AddScore();
        // Each tap replaces the waiting check, so quick taps lead to one check, timed from the
        // last of them.
        StopBoardCheck();
        boardCheck = StartCoroutine(ProveriKraj(koji));
    }

    void StopBoardCheck()
    {
        if (boardCheck != null) StopCoroutine(boardCheck);
        boardCheck = null;
    }

    public IEnumerator ProveriKraj(int koji)
    {
        var tile = holder[koji].GetComponent<StanjeElementa>();
        // Waits for the length of the tap clip, or 0.3 seconds when the frog has no such clip.
        float wait = tile?.Clips?[StanjeElementa.TapClip]?.length ?? 0.3f;
        yield return new WaitForSeconds(wait);
        // Cleared before the board is rebuilt, so StopBoardCheck inside PodesiElementeIBoje does
        // not try to stop the routine it is called from.
        boardCheck = null;
        bool? reference = null;
        int same = 0;
        foreach (var t in holder)
        {
            if (t.GetComponent<StanjeElementa>() is not { } s || !s.VratiDaLiJeAktivan()) continue;
            // The first active frog sets the colour the others are compared with. On a board of 4,
            // three matches and one odd frog give 3, which is not solved.
            reference ??= s.VratiAktivnoStanjeElementa();
            if (s.VratiAktivnoStanjeElementa() == reference) same++;
        }
        if (same == sirina * visina)
        {
            tezina++;
            currentLevel++;
            solvedBoards++;
            // True only when tezina becomes 8, as it never passes 9 here; each arrival there makes
            // the clock run 0.1 faster.
            if (tezina % 8 == 0) faktorUbrzanja += 0.1f;
            if (tezina >= 9) tezina = GameRandom.Range(2, 7);
            PodesiElementeIBoje();
            Debug.Log("Svi su isti KRAJ IGRE " + tezina);
            PovecajVreme(1f);
        }
        else tile?.Clips?.Play(StanjeElementa.IdleClip);
    }

    // ---- the clock ----

    public void UkljuciTimer()
    {
        SetBar(FullBar);
        krajIgre = false;
        radiTimer = true;
        ShowTime();
        // Divides by timer, so timer must be set to a positive value before this method is called.
        korakLoadera = FullBar / timer;
    }

    public void StelujTimer()
    {
        float dt = Time.deltaTime;
        timer -= dt * faktorUbrzanja;
        // Bar length left per second left, so the bar keeps pace with the clock even when
        // faktorUbrzanja speeds it up.
        korakLoadera = BarScale / timer;
        if (timer < 0f && !poginuoJeFinal)
        {
            poginuoJeFinal = true;
            radiTimer = false;
            krajIgre = true;
            tajmerGame?.SetActive(false);
            GameOver();
        }
        ShowTime();
        float x = BarScale;
        // Works out to x - korakLoadera * dt: a bar of 6 with 5 seconds left loses 1.2 a second.
        // Clamping dt limits a long frame to one second's worth.
        SetBar(x + (x - korakLoadera - x) * Mathf.Clamp01(dt));
    }

    public void PovecajVreme(float time)
    {
        radiTimer = false;
        // The result stays within 3 to 10 seconds: 1.4 + 1 is lifted to 3, and 9.6 + 1 is cut to
        // 10.
        timer = Mathf.Clamp(timer + time, 3f, 10f);
        ShowTime();
        SetBar(Mathf.Clamp(BarScale + korakLoadera * time, 0f, FullBar));
        if (timerRestart != null) StopCoroutine(timerRestart);
        timerRestart = StartCoroutine(RestartTimer());
    }

    IEnumerator RestartTimer()
    {
        yield return new WaitForSeconds(0.2f);
        timerRestart = null;
        // A pause made during the short stop holds, and so does the end of the game, since
        // GameOver sets pauza too.
        if (!pauza) radiTimer = true;
    }

    void ShowTime()
    {
        // Rounded to the nearest second, so "0" can show while a little time is left.
        string text = Mathf.RoundToInt(timer).ToString(CultureInfo.InvariantCulture);
        if (timerText != null) timerText.text = text;
        if (timerTextShadow != null) timerTextShadow.text = text;
    }

    void SetBar(float x)
    {
        if (timerSkale == null) return;
        var s = timerSkale.localScale;
        timerSkale.localScale = new Vector3(Math.Max(0f, x), s.Y, s.Z);
    }

    public void ResetGameValues()
    {
        poginuoJeFinal = false;
        radiTimer = true;
        krajIgre = false;
        tajmerGame?.SetActive(true);
        // Set before UkljuciTimer, which derives the bar's step from it.
        timer = 10f;
        solvedBoards = 0;
        UkljuciTimer();
    }

    // ---- the end ----

    public void GameOver()
    {
        musicAudioSource?.Stop();
        if (loseClip != null && fxAudioSource != null && MiniGamesSoundButton.IsSoundOn) fxAudioSource.PlayOneShot(loseClip);
        pauza = true;
        radiTimer = false;
        var data = playerParam;
        if (data != null)
        {
            data.AddMinigameExperience();
            // maxScore started from the stored best and AddScore only raises it, so this does not
            // lower the record.
            data.SetMinigameHightScore(Id, maxScore);
        }
        StartCoroutine(EndAfterDelay());
    }

    IEnumerator EndAfterDelay()
    {
        yield return new WaitForSeconds(endGameDelay);
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        var data = playerParam;
        // Read after the wait, so it reflects the energy at that moment. Without player data no
        // restart is offered, and without minigame data the cost counts as 1.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    // ---- the end panel's operations, for the scene's controls ----

    public void OdgledaoTapTheColorVideo() => PoginuoSigurno(brojNovcicaZaPrikaz, log: true);

    public void NeDodajKoineAkoVideoNijeOdgledan() => PoginuoSigurno(brojKoinaNOVO, log: false);

    void PoginuoSigurno(int coins, bool log)
    {
        revievEkran?.SetActive(false);
        revievEkran2?.SetActive(false);
        if (ukupnoTXT != null) ukupnoTXT.text = "+ " + coins.ToString(CultureInfo.InvariantCulture);
        if (scoreKrajTXT != null) scoreKrajTXT.text = score.ToString(CultureInfo.InvariantCulture);
        // Stored before the label below reads it back, so a new best shows at once. This record
        // lives in Preferences, apart from the one GameOver passes to the player data.
        if (Preferences.GetInt(BestScoreKey, 0) < score) Preferences.SetInt(BestScoreKey, score);
        if (highScoreKrajTXT != null) highScoreKrajTXT.text = Preferences.GetInt(BestScoreKey, 0).ToString(CultureInfo.InvariantCulture);
        krajIgreEkran?.SetActive(true);
        if (log) Debug.Log("Coins: " + coins);
    }

    public static void StampajNiz<T>(IReadOnlyList<T> niz)
    {
        for (int i = 0; i < niz.Count; i++) Debug.Log("El: " + i + " : " + niz[i]);
    }
}
