/*
 * Loads progress in three steps run by InitGameData: records are built from the tagged packs in
 * the scene, read from the chosen store, and merged so that the scene decides which packs exist
 * and the store supplies their progress. The result, filterdMissionsData, is the list in which
 * DrawLinesGameManager looks up its pack's record. Loading from preferences writes into the scene
 * records, so LoadMissionsDataFromScene has to run first. The instance survives scene changes, and
 * a later duplicate destroys itself in Awake.
 */
using System.Globalization;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The packs' progress: records built from the packs in the scene, merged with the stored ones, kept
/// for the program run, and saved by one of three methods (a binary file by default).
/// </summary>
public partial class DataManager : Behaviour
{
    public SerilizationMethod serilizationMethod = SerilizationMethod.BINARY;
    public List<MissionData>? sceneMissionsData;
    /// <summary>
    /// With PLAYER_PREFS this is the same list object as sceneMissionsData, because
    /// LoadDataFromPlayerPrefs fills in the scene records and returns them.
    /// </summary>
    public List<MissionData>? fileMissionsData;
    public List<MissionData>? filterdMissionsData;
    public string fileName = "draw-lines-extra";
    public bool isNullOrEmpty;
    /// <summary>
    /// Raised by GetFilterdMissionsData when the merged list differs from the stored one, and read
    /// by InitGameData to decide whether to write it back.
    /// </summary>
    public bool needsToSaveNewData;
    public string missionPrefix = "Mission";
    public string levelPrefix = "Level";
    public string seperator = "_";

    public static DataManager? instance;
    /// <summary>
    /// Makes SaveDataToPlayerPrefs write all records instead of those around the current selection.
    /// InitGameData sets it before a save of the whole list.
    /// </summary>
    public static bool saveAllPlayerPref;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        saveAllPlayerPref = false;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake gets this call too; without the check it would clear the
        // reference to the live instance.
        if (instance == this) instance = null;
    }

    public void InitGameData()
    {
        isNullOrEmpty = false;
        needsToSaveNewData = false;
        sceneMissionsData = LoadMissionsDataFromScene();
        // With no pack in the scene there is nothing to merge against, so the store is neither
        // read nor overwritten.
        if (sceneMissionsData == null) return;
        fileMissionsData = LoadMissions();
        // On a first run, or with an empty store, the scene's records become the progress and are
        // saved at once, so that the next load finds them.
        if (fileMissionsData == null || fileMissionsData.Count == 0 || isNullOrEmpty)
        {
            isNullOrEmpty = true;
            if (serilizationMethod == SerilizationMethod.PLAYER_PREFS) saveAllPlayerPref = true;
            SaveMissions(sceneMissionsData);
            filterdMissionsData = sceneMissionsData;
            return;
        }
        filterdMissionsData = GetFilterdMissionsData();
        if (!needsToSaveNewData) return;
        if (serilizationMethod == SerilizationMethod.PLAYER_PREFS) saveAllPlayerPref = true;
        SaveMissions(filterdMissionsData);
    }

    public List<MissionData>? LoadMissionsDataFromScene()
    {
        Debug.Log("Loading Missions Data from Scene");
        var packs = CommonUtil.FindGameObjectsWithTag(Mission.Tag);
        if (packs.Length == 0)
        {
            Debug.Log("No Mission with 'Mission' tag found");
            return null;
        }
        var list = new List<MissionData>();
        foreach (var pack in packs)
        {
            // A tagged object without a Mission component is skipped and takes up no place in the
            // list, so it cannot use up the one unlocked slot.
            if (pack.GetComponent<Mission>() is not { } mission) continue;
            // The initializer runs before Add, so list.Count is still 0 for the first pack, which
            // starts unlocked, and above 0 for the later ones, which start locked.
            list.Add(new MissionData
            {
                ID = mission.ID,
                isLocked = list.Count != 0,
                levelsData = GetLevelData(mission.levelsManagerComponent?.levels ?? new List<Level>()),
            });
        }
        return list;
    }

    /// <summary>
    /// Level IDs are positions counted from 1. Three levels give the IDs 1, 2 and 3, with 1
    /// unlocked and the other two locked.
    /// </summary>
    public static List<LevelData> GetLevelData(List<Level> levels)
    {
        var list = new List<LevelData>(levels.Count);
        for (int i = 0; i < levels.Count; i++) list.Add(new LevelData { ID = i + 1, isLocked = i != 0 });
        return list;
    }

    public List<MissionData>? GetFilterdMissionsData()
    {
        if (sceneMissionsData == null || fileMissionsData == null) return null;
        var merged = new List<MissionData>(sceneMissionsData.Count);
        foreach (var scene in sceneMissionsData)
        {
            var stored = FindMissionDataById(scene.ID, fileMissionsData);
            // A stored pack is taken over when its level count still matches the scene's. If the
            // scene has 20 levels and the store 15, the fresh scene record replaces the stored one
            // and that pack's progress starts again.
            if (stored != null && stored.levelsData.Count == scene.levelsData.Count) merged.Add(stored);
            else
            {
                merged.Add(scene);
                needsToSaveNewData = true;
            }
        }
        // A stored pack the scene no longer has is dropped; the file then changes too.
        if (fileMissionsData.Count != merged.Count) needsToSaveNewData = true;
        return merged;
    }

    public List<MissionData>? LoadMissions() => serilizationMethod switch
    {
        SerilizationMethod.BINARY => FileManager.LoadDataFromBinaryFile(GetDrawLinesFilePath()),
        SerilizationMethod.XML => FileManager.LoadDataFromXMLFile(GetDrawLinesFilePath()),
        SerilizationMethod.PLAYER_PREFS => LoadDataFromPlayerPrefs(),
        _ => null,
    };

    public void SaveMissions(List<MissionData>? missionsData)
    {
        switch (serilizationMethod)
        {
            case SerilizationMethod.BINARY: FileManager.SaveDataToBinaryFile(missionsData, GetDrawLinesFilePath()); break;
            case SerilizationMethod.XML: FileManager.SaveDataToXMLFile(missionsData, GetDrawLinesFilePath()); break;
            case SerilizationMethod.PLAYER_PREFS: SaveDataToPlayerPrefs(missionsData); break;
        }
    }

    /// <summary>
    /// Gives an empty string for the preference store, which has no file; the two file formats
    /// differ in extension, so each keeps a file of its own.
    /// </summary>
    public string GetDrawLinesFilePath()
    {
        string extension = serilizationMethod switch
        {
            SerilizationMethod.BINARY => ".bin",
            SerilizationMethod.XML => ".xml",
            _ => "",
        };
        if (extension.Length == 0) return "";
        return Path.Combine(Application.persistentDataPath, fileName + extension);
    }

    // ---- the preference store ----

    string MissionKey(int mission) => missionPrefix + mission.ToString(CultureInfo.InvariantCulture) + seperator;

    /// <summary>
    /// With the default prefixes and separator, pack 1 has the key "Mission1_isLocked". Changing a
    /// prefix or the separator makes the values stored so far unreachable.
    /// </summary>
    public string MissionLockKey(int mission) => MissionKey(mission) + "isLocked";

    /// <summary>
    /// With the default names, level 2 of pack 1 has the key "Mission1_Level2_isLocked".
    /// </summary>
    public string LevelLockKey(int mission, int level) => MissionKey(mission) + levelPrefix + level.ToString(CultureInfo.InvariantCulture) + seperator + "isLocked";

    public string LevelStarsKey(int mission, int level) => MissionKey(mission) + levelPrefix + level.ToString(CultureInfo.InvariantCulture) + seperator + "starsNumber";

    /// <summary>
    /// Unless saveAllPlayerPref is set, this writes just what finishing a level can change. With
    /// pack 2 and level 3 selected, that is the lock of pack 2, the lock and stars of level 3, the
    /// lock of level 4 and the lock of pack 3.
    /// </summary>
    public void SaveDataToPlayerPrefs(List<MissionData>? missionsData)
    {
        if (missionsData == null) return;
        int selectedMission = Mission.selectedMission?.ID ?? -1;
        // -1 stands for no selection. Levels are numbered from 1, so neither -1 nor the -1 + 1 = 0
        // of the next-level test matches one.
        int selectedLevel = TableLevel.selectedLevel?.ID ?? -1;
        foreach (var mission in missionsData)
        {
            if (saveAllPlayerPref || mission.ID == selectedMission)
            {
                SavePPMissionLockedData(mission);
                foreach (var level in mission.levelsData)
                {
                    if (saveAllPlayerPref || level.ID == selectedLevel) SavePPLevelLockedData(mission, level);
                    else if (level.ID == selectedLevel + 1) Preferences.SetInt(LevelLockKey(mission.ID, level.ID), CommonUtil.TrueFalseBoolToZeroOne(level.isLocked));
                }
            }
            else if (mission.ID == selectedMission + 1) SavePPMissionLockedData(mission);
        }
        Preferences.Save();
    }

    public void SavePPMissionLockedData(MissionData missionData) =>
        Preferences.SetInt(MissionLockKey(missionData.ID), CommonUtil.TrueFalseBoolToZeroOne(missionData.isLocked));

    public void SavePPLevelLockedData(MissionData missionData, LevelData levelData)
    {
        Preferences.SetInt(LevelLockKey(missionData.ID, levelData.ID), CommonUtil.TrueFalseBoolToZeroOne(levelData.isLocked));
        Preferences.SetInt(LevelStarsKey(missionData.ID, levelData.ID), CommonUtil.LevelStarsNumberEnumToIntNumber(levelData.starsNumber));
    }

    /// <summary>
    /// Overwrites the scene records in place where a key exists; a missing key leaves the scene's
    /// default. The best score has no key and is left as it was.
    /// </summary>
    public List<MissionData>? LoadDataFromPlayerPrefs()
    {
        if (sceneMissionsData == null) return null;
        foreach (var mission in sceneMissionsData)
        {
            if (Preferences.HasKey(MissionLockKey(mission.ID))) mission.isLocked = CommonUtil.ZeroOneToTrueFalseBool(Preferences.GetInt(MissionLockKey(mission.ID)));
            foreach (var level in mission.levelsData)
            {
                if (Preferences.HasKey(LevelLockKey(mission.ID, level.ID))) level.isLocked = CommonUtil.ZeroOneToTrueFalseBool(Preferences.GetInt(LevelLockKey(mission.ID, level.ID)));
                if (Preferences.HasKey(LevelStarsKey(mission.ID, level.ID))) level.starsNumber = CommonUtil.IntNumberToLevelStarsNumberEnum(Preferences.GetInt(LevelStarsKey(mission.ID, level.ID)));
            }
        }
        return sceneMissionsData;
    }

    // ---- reset ----

    public void ResetGameData()
    {
        if (serilizationMethod == SerilizationMethod.PLAYER_PREFS) ResetGameUsingPlayerPrefs();
        else ResetGameUsingSerilization();
        Debug.Log("Game Data has been reset successfully");
    }

    public void ResetGameUsingPlayerPrefs()
    {
        // The keys are derived from pack and level IDs, so some list of packs is needed to know
        // what to delete; the scene is searched if none has been built yet.
        var packs = sceneMissionsData ?? LoadMissionsDataFromScene();
        if (packs == null) return;
        foreach (var mission in packs)
        {
            Preferences.DeleteKey(MissionLockKey(mission.ID));
            foreach (var level in mission.levelsData)
            {
                Preferences.DeleteKey(LevelLockKey(mission.ID, level.ID));
                Preferences.DeleteKey(LevelStarsKey(mission.ID, level.ID));
            }
        }
        Preferences.Save();
    }

    public void ResetGameUsingSerilization()
    {
        try
        {
            // Prefers the stored list, then the merged one, then the scene's, so a reset also
            // works when nothing could be loaded.
            var stored = LoadMissions() ?? filterdMissionsData ?? sceneMissionsData;
            if (stored == null) return;
            foreach (var mission in stored)
            {
                // The locks go by ID here: pack 1 and level 1 in each pack are open, the others
                // locked.
                mission.isLocked = mission.ID != 1;
                foreach (var level in mission.levelsData)
                {
                    level.isLocked = level.ID != 1;
                    level.starsNumber = TableLevel.StarsNumber.ZERO;
                    level.bestScore = float.PositiveInfinity;
                }
            }
            SaveMissions(stored);
            // Keeps the list in memory in step with the store; otherwise the old progress would
            // stay in use until the next load.
            filterdMissionsData = stored;
        }
        catch (Exception ex)
        {
            Debug.LogError(ex.Message);
        }
    }

    /// <summary>
    /// Accepts a null list, so a caller can pass DataManager.instance?.filterdMissionsData without
    /// checking for an instance. The first record with the ID wins.
    /// </summary>
    public static MissionData? FindMissionDataById(int ID, List<MissionData>? missionsData)
    {
        if (missionsData == null) return null;
        foreach (var m in missionsData) if (m.ID == ID) return m;
        return null;
    }
}
