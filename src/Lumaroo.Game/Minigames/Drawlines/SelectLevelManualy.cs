using System.Collections;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// Chooses each board's pack, harder as the boards of a game go by, and opens either the first-time
/// tutorial or the game once the level table is ready.
/// </summary>
public class SelectLevelManualy : Behaviour
{
    public const string ObjectName = "SelectLevelManualy";
    public const string TutorialKey = "tutorijalDrawLines";
    public const float NextBoardSeconds = 5f;

    public bool debugTutorial;
    public DrawLinesGameManager? drawLinesGameManager;
    public Transform? misijeHolder;
    public LevelsTable? leveliHolder;
    public GameObject? sveOstalo;
    public GameObject? tutorijal;
    public GameObject? noviCanvas;
    public GameObject? tajmer;
    public GameObject? hudHolder;
    public GameObject? krajEkran;
    public GameObject? revievEkranPrvi;
    public GameObject? revievEkranDrugi;

    public static bool odgledaoVideoDrawLines;
    public static int partijaPoRedu;
    public static int brojOsvojenihPoena;
    public static int brojOsvojenihNovcica;
    public static int kojaTabla;
    public static int tempNovcici;

    Coroutine? nextBoard;

    protected override void Start()
    {
        odgledaoVideoDrawLines = false;
        StartCoroutine(PokreniSoon());
    }

    IEnumerator PokreniSoon()
    {
        yield return new WaitForSeconds(0.2f);
        Pokreni();
    }

    /// <summary>The pack index for the board counter <paramref name="c"/>: easy first, the large packs from the sixteenth board.</summary>
    public static int ChoosePack(int c)
    {
        if (c <= 0) return 0;
        if (c <= 2) return GameRandom.Range(0, 2);
        if (c <= 4) return GameRandom.Range(0, 4);
        if (c <= 9) return GameRandom.Range(2, 4);
        if (c <= 14) return GameRandom.Range(3, 5);
        return GameRandom.Range(4, 7);
    }

    public void Pokreni()
    {
        int k = ChoosePack(partijaPoRedu);
        kojaTabla = k;
        tempNovcici = k + 1;
        partijaPoRedu++;
        if (misijeHolder != null && k < misijeHolder.childCount && misijeHolder.GetChild(k).childCount > 0)
            Mission.selectedMission = misijeHolder.GetChild(k).GetChild(0).GetComponent<Mission>();
        else Debug.LogError("There is no pack " + k + " under the packs' holder.", this);
        Debug.Log(Mission.selectedMission?.missionTitle ?? "no pack");
        leveliHolder?.gameObject.SetActive(true);
    }

    /// <summary>The level table is built: the title level is drawn and the tutorial or the game opens.</summary>
    public void MozeUcitavanje()
    {
        PickTitleLevel();
        if (debugTutorial) Preferences.DeleteKey(TutorialKey);
        if (Preferences.HasKey(TutorialKey)) UpaliIgru();
        else
        {
            Preferences.SetString(TutorialKey, "sss");
            UpaliTutorijal();
        }
    }

    public void UpaliTutorijal()
    {
        tutorijal?.SetActive(true);
        drawLinesGameManager?.gameObject.SetActive(true);
        tajmer?.SetActive(false);
    }

    public void UpaliIgru()
    {
        tutorijal?.SetActive(false);
        drawLinesGameManager?.gameObject.SetActive(true);
        noviCanvas?.SetActive(false);
        tajmer?.SetActive(true);
    }

    /// <summary>A board is solved: 0.2 s later five more seconds (unless the time is already up) and the next board.</summary>
    public void PromeniMisiju()
    {
        if (nextBoard != null) StopCoroutine(nextBoard);
        nextBoard = StartCoroutine(NextBoard());
    }

    IEnumerator NextBoard()
    {
        yield return new WaitForSeconds(0.2f);
        nextBoard = null;
        odgledaoVideoDrawLines = false;
        if (drawLinesGameManager == null || !drawLinesGameManager.TimeIsUp) NoviTajmer.AddTime(NextBoardSeconds);
        Pokreni();
        drawLinesGameManager?.StartGameDrawLines();
    }

    public void PromeniLevel()
    {
        PickTitleLevel();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>A page of the table first, then a level of that same page.</summary>
    public void PickTitleLevel()
    {
        var pages = leveliHolder != null && leveliHolder.transform.childCount > 0 ? leveliHolder.transform.GetChild(0) : null;
        if (pages == null || pages.childCount == 0) return;
        var page = pages.GetChild(GameRandom.Range(0, pages.childCount));
        if (page.childCount > 0 && page.GetChild(GameRandom.Range(0, page.childCount)).GetComponent<TableLevel>() is { } level)
        {
            TableLevel.selectedLevel = level;
            level.isLocked = false;
        }
    }

    public void OdgledaoVideoDrawLines()
    {
        odgledaoVideoDrawLines = true;
        revievEkranPrvi?.SetActive(false);
        revievEkranDrugi?.SetActive(false);
        krajEkran?.SetActive(true);
    }
}
