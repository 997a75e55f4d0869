/*
 * Loads the progress records, then matches them by ID to the scene's packs to set locks and create
 * page dots. The work is done in Awake because ScrollSlider collects the dots and reads its
 * starting page in its own Start. The static lastSelectedGroup carries the page from one visit to
 * the next: OnChangeGroup stores it and Awake hands it back to the slider.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The packs screen: it brings the progress records in (so they exist before the first board) and
/// gives each pack its lock.
/// </summary>
public class Missions : Behaviour
{
    public bool enableLockFeature = true;
    public bool createGroupsPointers = true;
    public bool saveLastSelectedGroup = true;
    public GameObject? pointerPrefab;
    public Transform? pointersParent;
    public List<Sprite> spritesSequence = new();
    public List<Sprite> connectSpritesSequence = new();
    public List<Color> colorsSequence = new();
    public Sprite? simpleWhiteSprite;

    public static int lastSelectedGroup;

    protected override void Awake()
    {
        // Must come first, since SetUpMissionsFeatures reads the record list and gives up when it
        // is null.
        DataManager.instance?.InitGameData();
        SetUpMissionsFeatures();
        if (saveLastSelectedGroup && FindObjectOfType<ScrollSlider>() is { } slider) slider.currentGroupIndex = lastSelectedGroup;
    }

    public void SetUpMissionsFeatures()
    {
        var records = DataManager.instance?.filterdMissionsData;
        if (records == null) return;
        var packs = FindObjectsOfType<Mission>(true);
        for (int g = 0; g < records.Count; g++)
        {
            // Packs need their ID from Mission.InitMission by now; a record with no matching pack
            // is skipped.
            var mission = FindMissionById(records[g].ID, packs);
            if (mission == null) continue;
            var lockImage = mission.transform.Find("Lock")?.gameObject;
            if (enableLockFeature)
            {
                mission.isLocked = records[g].isLocked;
                lockImage?.SetActive(mission.isLocked);
                if (mission.isLocked)
                {
                    mission.transform.Find("Star")?.gameObject.SetActive(false);
                    mission.transform.Find("Score")?.gameObject.SetActive(false);
                }
            }
            else
            {
                mission.isLocked = false;
                lockImage?.SetActive(false);
            }
            // A dot needs a pack whose direct parent is a Group. Its number g is the record's
            // index, so skipped records leave gaps in the dots' names.
            if (createGroupsPointers && mission.transform.parent != null && mission.transform.parent.GetComponent<Group>() is { } page)
                Pointer.CreatePointer(g, page, pointerPrefab, pointersParent);
        }
    }

    public static Mission? FindMissionById(int ID, IEnumerable<Mission>? missions)
    {
        if (missions == null) return null;
        foreach (var m in missions) if (m.ID == ID) return m;
        return null;
    }

    public void OnChangeGroup(int currentGroup)
    {
        if (saveLastSelectedGroup) lastSelectedGroup = currentGroup;
    }
}
