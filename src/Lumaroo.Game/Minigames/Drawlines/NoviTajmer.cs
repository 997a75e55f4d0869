/*
 * Counts down the time budget in Update and ends the game when it runs out. The budget and its
 * flags are static, so SetTimer and AddTime work without an instance; they clear tajmerUpaljen,
 * which makes the next Update refill the bar. Time is taken off while
 * DrawLinesGameManager.isRunning holds.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The game's count-down: the whole seconds left in two texts (the number and its shadow) and a bar
/// that shrinks with the time. A new budget (start, solved board, continue) fills the bar again.
/// The bar stays between empty and full and is empty at zero.
/// </summary>
public class NoviTajmer : Behaviour
{
    public const float FullBar = 11.55f;

    public DrawLinesGameManager? drawLinesGameManager;
    public WorldText? tajmerTXT;
    public WorldText? tajmerShadowTXT;
    public Label? tajmerLabel;
    public Label? tajmerShadowLabel;
    public Transform? loaderSkale;
    public GameObject? pocetniObjekat;
    public GameObject? revievEkran;
    public GameObject? krajEkran;
    public GameObject? hudCeo;
    public AudioSource? poginuoZvuk;

    public static float sekundeDoKraja = 13f;
    public static bool tajmerUpaljen;
    public static float korakLoadera;
    public static bool poginuoJeFinal;

    public static void SetTimer(float value)
    {
        sekundeDoKraja = value;
        poginuoJeFinal = false;
        tajmerUpaljen = false;
    }

    public static void AddTime(float value)
    {
        // Adds to what is left: 4 seconds plus 5 give 9, and the full bar then stands for those 9.
        sekundeDoKraja += value;
        poginuoJeFinal = false;
        tajmerUpaljen = false;
    }

    protected override void Update()
    {
        // Comes before the isRunning test, so a new budget is shown even while the game is
        // stopped.
        if (!tajmerUpaljen) ResetTimer();
        if (!DrawLinesGameManager.isRunning) return;
        float dt = Time.deltaTime;
        sekundeDoKraja -= dt;
        if (sekundeDoKraja <= 0f)
        {
            sekundeDoKraja = 0f;
            korakLoadera = 0f;
            SetBar(0f);
            ShowSeconds();
            // Lets the game end once per budget; SetTimer and AddTime clear the flag again.
            if (poginuoJeFinal) return;
            poginuoJeFinal = true;
            KrajIgre();
            return;
        }
        float x = Bar;
        // The bar loses x / seconds left, times dt. From 11.55 with 13 s left and dt 0.5, the rate
        // is 11.55 / 12.5 = 0.924 and the bar becomes 11.088. SetBar's clamp catches a last step
        // that would go below zero.
        korakLoadera = x / sekundeDoKraja;
        SetBar(x + (x - korakLoadera - x) * Mathf.Clamp01(dt));
        ShowSeconds();
    }

    float Bar => loaderSkale != null ? loaderSkale.localScale.X : 0f;

    public void ResetTimer()
    {
        SetBar(FullBar);
        korakLoadera = sekundeDoKraja > 0f ? FullBar / sekundeDoKraja : 0f;
        if (sekundeDoKraja <= 0f) SetBar(0f);
        ShowSeconds();
        tajmerUpaljen = true;
    }

    public void KrajIgre()
    {
        DrawLinesGameManager.isRunning = false;
        drawLinesGameManager?.GameOver();
    }

    void SetBar(float x)
    {
        if (loaderSkale == null) return;
        loaderSkale.localScale = new System.Numerics.Vector3(Math.Clamp(x, 0f, FullBar), 1f, 1f);
    }

    void ShowSeconds()
    {
        // Halves round to the even number: 2.5 shows 2 and 3.5 shows 4. From 0.5 down the text
        // reads 0 while time still runs.
        string text = CommonUtil.Number((int)Math.Round(sekundeDoKraja, MidpointRounding.ToEven));
        if (tajmerTXT != null) tajmerTXT.text = text;
        if (tajmerShadowTXT != null) tajmerShadowTXT.text = text;
        if (tajmerLabel != null) tajmerLabel.text = text;
        if (tajmerShadowLabel != null) tajmerShadowLabel.text = text;
    }
}
