/*
 * Drives one text label of the match-3 HUD per component: Update picks a case by the object's name
 * and writes the matching value from LevelManager.THIS, so renaming the object changes what it
 * shows. Awake finds the label and the parent TargetGUI beforehand; without a label or a driver,
 * Update writes nothing. Goal counters go through Fraction, which also tells the parent when the
 * goal is met. TargetScore has no case in Update and is filled in OnEnable instead.
 */
using System.Globalization;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Match3;

/// <summary>A counter of the HUD: what it shows is chosen by its object's name, read from the driver every frame.</summary>
public class Counter_ : Behaviour
{
    public int ingrTrackNumber;
    public Label? txt;
    /// <summary>
    /// Starts far in the past so the first low-time warning passes the 30-second gap even when
    /// Time.time is near 0.
    /// </summary>
    public float lastTime = -100f;
    public bool alert;
    public int totalCount;
    public TargetGUI? parentGUI;

    protected override void Awake()
    {
        txt ??= gameObject.GetComponent<Label>();
        parentGUI ??= transform.parent?.gameObject.GetComponent<TargetGUI>();
    }

    protected override void OnEnable()
    {
        if (name == "TargetScore" && LevelManager.THIS is { target: Target.SCORE } d && txt != null)
            txt.text = d.GetScoresOfTargetStars().ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        var d = LevelManager.THIS;
        if (d == null || txt == null) return;
        switch (name)
        {
            case "Score":
                txt.text = LevelManager.GlobalScore.ToString(CultureInfo.InvariantCulture);
                break;
            case "Limit":
                txt.enabled = !d.PreCompleteShown;
                txt.text = LevelRules.LimitText(d.limitType, d.Limit);
                if (d.limitType == LIMIT.MOVES)
                {
                    // The alert flag makes the sound play once per drop: going from 6 to 5 moves
                    // plays it, 4 stays silent, and only rising above 5 arms it again.
                    if (d.Limit <= 5 && d.gameStatus == GameState.Playing)
                    {
                        if (!alert) SoundBase.Instance?.PlaySound(SoundBase.Instance.alert);
                        alert = true;
                    }
                    else if (d.Limit > 5) alert = false;
                }
                else if (d.gameStatus == GameState.Playing && d.Limit <= 30 && Time.time - lastTime >= 30f)
                {
                    lastTime = Time.time;
                    SoundBase.Instance?.PlaySound(SoundBase.Instance.timeOut);
                }
                break;
            case "LimitTitle":
                txt.text = Localisation.GetString(d.limitType == LIMIT.TIME ? Match3Texts.Time : Match3Texts.Moves, this);
                break;
            case "TargetBlocks":
                // Blocks and cages are stored as what remains, so 5 left of 20 shows 15/20; bombs
                // already count upwards and are passed unchanged.
                Fraction(totalCount - d.targetBlocks, d.targetBlocks <= 0);
                break;
            case "TargetCages":
                Fraction(totalCount - d.TargetCages, d.TargetCages <= 0);
                break;
            case "TargetBombs":
                Fraction(d.TargetBombs, d.TargetBombs >= totalCount);
                break;
            case "CountIngr":
            {
                // Clamping at zero keeps over-collecting from pushing the fraction past its total:
                // a count of -1 with a total of 10 still shows 10/10.
                int left = d.board != null && ingrTrackNumber < d.board.ingrTarget.Count ? Math.Max(0, d.board.ingrTarget[ingrTrackNumber].count) : 0;
                Fraction(totalCount - left, left == 0);
                break;
            }
            case "CountStar":
                Fraction(d.stars, d.stars >= d.starsTargetCount, d.starsTargetCount);
                break;
            case "CountIngrForMenu":
                txt.text = d.target == Target.BOMBS ? "-" : totalCount.ToString(CultureInfo.InvariantCulture);
                break;
            case "Level":
                txt.text = Localisation.GetString(Match3Texts.Level, this) + " " + Preferences.GetInt(LevelManager.OpenLevelKey, 1).ToString(CultureInfo.InvariantCulture);
                break;
            case "TargetDescription1":
                txt.text = Description(d, this);
                break;
        }
    }

    /// <summary>
    /// Runs every frame from Update, so Done is called again on each frame the goal stays finished
    /// and must tolerate repeats.
    /// </summary>
    void Fraction(int done, bool finished, int? total = null)
    {
        txt!.text = Math.Max(0, done).ToString(CultureInfo.InvariantCulture) + "/" + (total ?? totalCount).ToString(CultureInfo.InvariantCulture);
        if (finished) parentGUI?.Done();
    }

    public static string Description(LevelManager d, EngineObject? context)
    {
        if (d.target == Target.SCORE)
            return d.starsTargetCount == 1
                ? Localisation.GetString(Match3Texts.targetDiscriptions[7], context)
                : LevelRules.ScoreDescription(Localisation.GetString(Match3Texts.targetDiscriptions[6], context), d.GetScoresOfTargetStars(), d.starsTargetCount);
        // The enum's number is the index into the texts, so the order of Target and of
        // targetDiscriptions must stay matched.
        return Localisation.GetString(Match3Texts.targetDiscriptions[(int)d.target], context);
    }
}
