using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tic-tac-toe for two players on one mouse, with a tally of wins and draws kept between games. The
/// side that did not make the last move begins the next board. It does not report to the frame.
/// </summary>
public class Manager2P : Behaviour
{
    public const string XWinsKey = "brojPobedaXMulti";
    public const string OWinsKey = "brojPobedaOMulti";
    public const string DrawsKey = "brojNeresenoMulti";

    public readonly int[] Stanje = { -1, -1, -1, -1, -1, -1, -1, -1, -1 };
    public int brojPoteza;
    /// <summary>X moves next.</summary>
    public bool Igrac1;
    /// <summary>X was drawn to begin the first board.</summary>
    public bool PrviIgrac;
    public int brojPobedaX, brojPobedaO, brojNereseno;

    public GameObject?[] PoljaXPolja = new GameObject?[9];
    public GameObject?[] PoljaYPolja = new GameObject?[9];
    public GameObject?[] Linije = new GameObject?[8];
    public GameObject? TurnZnakX, TurnZnakY;
    /// <summary>The tally: X wins, O wins, draws.</summary>
    public Label?[] Rezultati = new Label?[3];
    public GameObject? Poruka, PobedioText, NereshenoText, PorukaX, PorukaY;
    public GameObject? GornjiMulti, Singleplayer, SingleGornji, loader;
    public AudioSource? fxAudioSource;
    public AudioClip? zvukPotez, DugmeZvuk;
    public Camera? mainCamera;
    /// <summary>The game against the computer, which "1PL" restarts on the easy level.</summary>
    public Manager? singleplayerManager;
    /// <summary>The frame, whose exit pop-up "ExitDugme" opens.</summary>
    public MinigameCanvasController? frame;
    /// <summary>Where the chance of who begins comes from; the game's seeded chance when unset.</summary>
    public IRandom? random;

    readonly WorldTapPicker picker = new(30f);

    /// <summary>The board shows its result: it takes no marks until "OkDugme" resets it.</summary>
    public bool Decided => Poruka != null ? Poruka.activeSelf : decided;
    bool decided;

    protected override void OnEnable()
    {
        LoadTally();
        Igrac1 = PrviIgrac = (random?.Range(0, 100) ?? GameRandom.Range(0, 100)) < 50;
        ResetBoard();
    }

    protected override void OnDisable() => picker.Cancel();

    protected override void Update()
    {
        var name = picker.Update(mainCamera);
        if (name != null) OnButton(name);
    }

    /// <summary>What a released tap on a named object does; the scene's buttons call it with their names too.</summary>
    public void OnButton(string name)
    {
        int cell = TicTacToeLines.CellOfName(name);
        if (cell >= 0)
        {
            Mark(cell);
            return;
        }
        switch (name)
        {
            case "1PL":
                PlayFx(DugmeZvuk);
                SetActive(Poruka, false);
                SetActive(GornjiMulti, false);
                SetActive(Singleplayer, true);
                SetActive(SingleGornji, true);
                singleplayerManager?.ReturnFromTwoPlayers();
                gameObject.SetActive(false);
                break;
            case "ExitDugme":
                PlayFx(DugmeZvuk);
                if (frame != null) frame.ExitGamePopup(true);
                else SetActive(loader, true);
                break;
            case "OkDugme":
                SetActive(Poruka, false);
                decided = false;
                ResetBoard();
                break;
        }
    }

    /// <summary>The side to move marks an empty cell; a decided board refuses.</summary>
    public void Mark(int cell)
    {
        if (cell < 0 || cell > 8 || Stanje[cell] != TicTacToeLines.Empty || Decided) return;
        bool xMoved = Igrac1;
        Stanje[cell] = xMoved ? TicTacToeLines.X : TicTacToeLines.O;
        Igrac1 = !xMoved;
        PromeniPolja();
        ShowTurn();
        PlayFx(zvukPotez);
        brojPoteza++;
        int xLine = TicTacToeLines.Find(Stanje, TicTacToeLines.X);
        int oLine = xLine < 0 ? TicTacToeLines.Find(Stanje, TicTacToeLines.O) : -1;
        if (xLine >= 0) Result(xLine, TicTacToeLines.X);
        else if (oLine >= 0) Result(oLine, TicTacToeLines.O);
        else if (brojPoteza >= 9) Result(-1, TicTacToeLines.Empty);
    }

    void Result(int line, int winner)
    {
        if (line >= 0) SetActive(Linije[line], true);
        SetActive(PobedioText, winner != TicTacToeLines.Empty);
        SetActive(NereshenoText, winner == TicTacToeLines.Empty);
        SetActive(PorukaX, winner == TicTacToeLines.X);
        SetActive(PorukaY, winner == TicTacToeLines.O);
        if (winner == TicTacToeLines.X) brojPobedaX++;
        else if (winner == TicTacToeLines.O) brojPobedaO++;
        else brojNereseno++;
        ShowTally();
        Preferences.SetInt(XWinsKey, brojPobedaX);
        Preferences.SetInt(OWinsKey, brojPobedaO);
        Preferences.SetInt(DrawsKey, brojNereseno);
        Preferences.Save();
        decided = true;
        SetActive(Poruka, true);
        // Igrac1 already names the side that did not make the last move: it begins the next board.
    }

    public void ResetBoard()
    {
        for (int i = 0; i < 9; i++) Stanje[i] = TicTacToeLines.Empty;
        foreach (var x in PoljaXPolja) SetActive(x, false);
        foreach (var o in PoljaYPolja) SetActive(o, false);
        foreach (var line in Linije) SetActive(line, false);
        brojPoteza = 0;
        decided = false;
        ShowTally();
        ShowTurn();
    }

    void LoadTally()
    {
        if (Preferences.HasKey(XWinsKey))
        {
            brojPobedaX = Preferences.GetInt(XWinsKey);
            brojPobedaO = Preferences.GetInt(OWinsKey);
            brojNereseno = Preferences.GetInt(DrawsKey);
        }
        else
        {
            brojPobedaX = brojPobedaO = brojNereseno = 0;
            Preferences.SetInt(XWinsKey, 0);
            Preferences.SetInt(OWinsKey, 0);
            Preferences.SetInt(DrawsKey, 0);
            Preferences.Save();
        }
        // A damaged store could hold anything; a tally is never below zero.
        if (brojPobedaX < 0 || brojPobedaO < 0 || brojNereseno < 0)
            Debug.LogWarning($"The two-player tally read {brojPobedaX}, {brojPobedaO}, {brojNereseno}; a count below zero starts again from 0.", this);
        brojPobedaX = Math.Max(0, brojPobedaX);
        brojPobedaO = Math.Max(0, brojPobedaO);
        brojNereseno = Math.Max(0, brojNereseno);
    }

    void ShowTally()
    {
        int[] values = { brojPobedaX, brojPobedaO, brojNereseno };
        for (int i = 0; i < Rezultati.Length && i < 3; i++)
            if (Rezultati[i] is { } label) label.text = values[i].ToString(CultureInfo.InvariantCulture);
    }

    void ShowTurn()
    {
        SetActive(TurnZnakX, Igrac1);
        SetActive(TurnZnakY, !Igrac1);
    }

    void PromeniPolja()
    {
        for (int i = 0; i < 9; i++)
        {
            SetActive(PoljaXPolja[i], Stanje[i] == TicTacToeLines.X);
            SetActive(PoljaYPolja[i], Stanje[i] == TicTacToeLines.O);
        }
    }

    void PlayFx(AudioClip? clip)
    {
        bool soundOn = Core.PlayerDataManager.Instance is not { } data || data.Sound;
        if (clip != null && fxAudioSource != null && soundOn) fxAudioSource.PlayOneShot(clip);
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
