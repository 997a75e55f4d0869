/*
 * Turns the selected mission's pack into pages of level buttons. The first OnEnable leads through
 * Init to the CreateLevels coroutine, which makes the pages and buttons and has SettingUpLevel
 * fill each button from its progress record. That step also picks the level to highlight, and
 * Update keeps the highlight on it. The slider and SelectLevelManualy are told only once the whole
 * table exists. The static levels list is replaced by every Init.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The selected pack's levels as buttons, twelve to a page with a dot per page. It builds itself the
/// first time it is switched on and then tells "SelectLevelManualy" that the boards may begin.
/// </summary>
public class LevelsTable : Behaviour
{
    public const string ReadyMessage = "MozeUcitavanje";

    public bool createGroupsPointers = true;
    public Transform? groupsParent;
    public Transform? pointersParent;
    public Image? levelBright;
    public Sprite? starOn;
    public Sprite? starOff;
    public GameObject? levelPrefab;
    public GameObject? levelsGroupPrefab;
    public GameObject? pointerPrefab;
    public Transform? tempTransform;
    public DataManager.MissionData? tempMissionData;
    public int levelsPerGroup = 12;
    public int columnsPerGroup = 3;
    public TableLevel? lastLevel;

    public static List<TableLevel> levels = new();

    bool built;

    protected override void OnEnable()
    {
        // Stops a later switch-on from adding a second set of pages. The flag guards only this
        // path; calling Init directly builds again.
        if (built) return;
        built = true;
        Initiation();
    }

    public void Initiation() => Init();

    public void Init()
    {
        levels = new List<TableLevel>();
        if (GameObject.Find("Score")?.transform.Find("StarsCount")?.GetComponent<Label>() is { } stars) stars.text = Mission.GetStarsCount(Mission.selectedMission);
        StartCoroutine(CreateLevels());
    }

    public IEnumerator CreateLevels()
    {
        // Waits a frame, so the mission is read when the coroutine resumes and not when Init is
        // called. With no mission or pack the count is 0, no page is made, and the messages at the
        // end still go out.
        yield return null;
        var pack = Mission.selectedMission?.levelsManagerComponent;
        int count = pack?.levels.Count ?? 0;
        Group? page = null;
        for (int i = 0; i < count; i++)
        {
            // Opens a page at each multiple of levelsPerGroup, which must not be zero. With 12 per
            // page, 25 levels open pages at i = 0, 12 and 24, the last holding one button. Since i
            // = 0 opens one, page is set before its first use below.
            if (i % levelsPerGroup == 0)
            {
                page = Group.CreateGroup(levelsGroupPrefab, groupsParent, i / levelsPerGroup, columnsPerGroup);
                if (createGroupsPointers) Pointer.CreatePointer(i / levelsPerGroup, page, pointerPrefab, pointersParent);
            }
            var item = levelPrefab != null ? Instantiate(levelPrefab) : RectTransform.Create("Level").gameObject;
            item.transform.SetParent(page!.transform, false);
            var table = item.GetComponent<TableLevel>() ?? item.AddComponent<TableLevel>();
            table.ID = i + 1;
            item.name = "Level-" + table.ID.ToString(CultureInfo.InvariantCulture);
            item.transform.localScale = Vector3.One;
            SettingUpLevel(table, i / levelsPerGroup);
            levels.Add(table);
        }
        Debug.Log(count > 0 ? "New levels have been created" : "There are no Levels in this Mission");
        // Runs after the loop so that all pages exist; SettingUpLevel may already have set the
        // slider's currentGroupIndex.
        FindObjectOfType<ScrollSlider>()?.Init();
        GameObject.Find("SelectLevelManualy")?.SendMessage(ReadyMessage, SendMessageOptions.DontRequireReceiver);
    }

    public void SettingUpLevel(TableLevel tableLevel, int groupIndex)
    {
        // Attached before the lock check, so a locked level's button calls LevelButtonEvent too.
        // UIEvents is looked up at the click, not now.
        if (tableLevel.GetComponent<Button>() is { } button) button.onClick.AddListener(() => FindObjectOfType<UIEvents>()?.LevelButtonEvent(tableLevel));
        var pack = DataManager.FindMissionDataById(Mission.selectedMission?.ID ?? -1, DataManager.instance?.filterdMissionsData);
        if (pack == null) { Debug.Log("Null MissionData"); return; }
        var record = pack.FindLevelDataById(tableLevel.ID);
        if (record == null) { Debug.Log("Null LevelData"); return; }
        var next = pack.FindLevelDataById(tableLevel.ID + 1);
        // A locked level stops here and keeps the look its prefab gave it; the steps below switch
        // the stars and title on and the lock off.
        tableLevel.isLocked = record.isLocked;
        if (tableLevel.isLocked) return;
        int count = Mission.selectedMission?.levelsManagerComponent?.levels.Count ?? 0;
        // Finds the last open level: with levels 1 to 5 open and 6 locked, it is 5. When all are
        // open, the final level qualifies by having no next record and an ID equal to the count.
        // If several match, the last one set up wins.
        if ((next == null && tableLevel.ID == count) || (next != null && next.isLocked))
        {
            SetLastLevel(tableLevel);
            SetSelectedGroup(groupIndex);
        }
        var t = tableLevel.transform;
        t.Find("Stars")?.gameObject.SetActive(true);
        t.Find("Lock")?.gameObject.SetActive(false);
        if (t.Find("LevelTitle") is { } title)
        {
            title.gameObject.SetActive(true);
            if (title.GetComponent<Label>() is { } label) label.text = tableLevel.ID.ToString(CultureInfo.InvariantCulture);
        }
        tableLevel.starsNumber = record.starsNumber;
        // A negative number from the conversion counts as no stars. With 2 earned, the first two
        // pictures get starOn and the third starOff.
        int earned = Math.Max(0, CommonUtil.LevelStarsNumberEnumToIntNumber(record.starsNumber));
        string[] names = { "FirstStar", "SecondStar", "ThirdStar" };
        for (int s = 0; s < 3; s++)
            if (t.Find("Stars/" + names[s])?.GetComponent<Image>() is { } star) star.sprite = s < earned ? starOn : starOff;
    }

    public void SetStarsScore()
    {
        if (GameObject.Find("Score")?.transform.Find("StarsCount")?.GetComponent<Label>() is { } stars) stars.text = Mission.GetStarsCount(Mission.selectedMission);
    }

    /// <summary>
    /// The level is remembered even without a highlight picture; otherwise the picture is moved to
    /// the button before it is shown.
    /// </summary>
    public void SetLastLevel(TableLevel t)
    {
        lastLevel = t;
        if (levelBright == null) return;
        levelBright.transform.position = t.transform.position;
        levelBright.enabled = true;
    }

    public void SetSelectedGroup(int groupIndex)
    {
        if (FindObjectOfType<ScrollSlider>() is { } slider) slider.currentGroupIndex = groupIndex;
    }

    public void ShowLoadingPanel() { }

    public void HideLoadingPanel() { }

    protected override void Update()
    {
        // The position copied in SetLastLevel goes stale when the button moves, so it is copied
        // again once the two distances from the origin differ by more than 0.0001.
        if (levelBright != null && lastLevel != null && MathF.Abs(levelBright.transform.position.Length() - lastLevel.transform.position.Length()) > 1e-4f)
            levelBright.transform.position = lastLevel.transform.position;
    }
}
