/*
 * Sets up a pack's button and counts its stars. Awake runs InitMission, which reads the ID from
 * the object's name before Start uses that ID to look up the pack's progress record through
 * DataManager. Earned stars come from that record, possible stars from the LevelsManager's level
 * list. SelectLevelManualy stores the pack of the current board in the static selectedMission.
 */
using System.Globalization;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>One level pack: its id (from its name, "Mission-3"), title, grid size and levels.</summary>
public class Mission : Behaviour
{
    public const string Tag = "Mission";
    public const string InvalidName = "Invalid Mission Name , Run the scene again...";

    public int ID = -1;
    public Color missionColor = Color.white;
    public string missionTitle = "New Mission";
    public int rowsNumber;
    public int colsNumber;
    public LevelsManager? levelsManagerComponent;
    public bool isLocked;

    public static Mission? selectedMission;

    protected override void Awake() => InitMission();

    protected override void Start()
    {
        if (transform.Find("Score/StarsCount")?.GetComponent<Label>() is { } stars) stars.text = GetStarsCount(this);
    }

    public void InitMission()
    {
        SetMissionID();
        // UIEvents is looked up at the press, so it needn't exist yet. Running InitMission again
        // would add a second listener.
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(() => FindObjectOfType<UIEvents>()?.MissionButtonEvent(this));
        levelsManagerComponent ??= GetComponent<LevelsManager>();
        if (levelsManagerComponent == null) return;
        // A custom title is kept; otherwise 6 rows and 7 columns give "6x7".
        if (string.IsNullOrEmpty(missionTitle) || missionTitle == "New Mission")
            missionTitle = levelsManagerComponent.numberOfRows.ToString(CultureInfo.InvariantCulture) + "x" + levelsManagerComponent.numberOfCols.ToString(CultureInfo.InvariantCulture);
        rowsNumber = levelsManagerComponent.numberOfRows;
        colsNumber = levelsManagerComponent.numberOfCols;
        if (transform.Find("Title")?.GetComponent<Label>() is { } title) title.text = missionTitle;
    }

    public void SetMissionID()
    {
        // "Mission-3" gives ID 3. "Mission-3-1" (three parts) and "Mission-A" (no number) log the
        // error and leave ID unchanged, -1 by default.
        var parts = name.Split('-');
        if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ID = id;
        else Debug.LogError(InvalidName, this);
    }

    public void SetStarsScore()
    {
        if (transform.Find("Score/StarsCount")?.GetComponent<Label>() is { } stars) stars.text = GetStarsCount(this);
    }

    /// <summary>"earned / possible" stars of the pack's levels; empty when there is nothing to count.</summary>
    public static string GetStarsCount(Mission? mission)
    {
        // A null pack, levels manager or DataManager, or a missing record, throws and ends as
        // empty text. With 20 levels and 12 stars earned the result is "12 / 60".
        try
        {
            int possible = mission!.levelsManagerComponent!.levels.Count * 3;
            return GetIntStarsCountOrThrow(mission).ToString(CultureInfo.InvariantCulture) + " / " + possible.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            return "";
        }
    }

    public static int GetIntStarsCount(Mission? mission)
    {
        try { return GetIntStarsCountOrThrow(mission!); }
        catch (Exception) { return 0; }
    }

    static int GetIntStarsCountOrThrow(Mission mission)
    {
        // Throws instead of returning 0, so GetStarsCount can show no text while GetIntStarsCount
        // turns the same failure into 0.
        var record = DataManager.FindMissionDataById(mission.ID, DataManager.instance!.filterdMissionsData) ?? throw new InvalidOperationException("no record");
        int earned = 0;
        // The enum values equal the star counts: THREE, ONE and ZERO add up to 4.
        foreach (var level in record.levelsData)
            if (level.starsNumber is TableLevel.StarsNumber.ONE or TableLevel.StarsNumber.TWO or TableLevel.StarsNumber.THREE) earned += (int)level.starsNumber;
        return earned;
    }

    public static int GetGameStarsCount()
    {
        int sum = 0;
        foreach (var m in FindObjectsOfType<Mission>(true)) sum += GetIntStarsCount(m);
        return sum;
    }
}
