using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// Streams the run's chunks: the tutorial chunks in order on the first play, else a start chunk, then
/// random main chunks, each laid where the last one ended (every chunk's first child marks its end), one
/// ahead whenever the end is within <see cref="chankReplaseRange"/> of the runner. A chunk that leaves the
/// queue is destroyed, so however long the run and however many restarts, only a few chunks stand.
/// </summary>
public class ChankManager : Behaviour
{
    public const string TutorialCompleteKey = "tutorialComplete";

    public float chankReplaseRange = 30f;
    public Transform? chankParent;
    public GameObject[] tutorialChanks = Array.Empty<GameObject>();
    public GameObject[] startChanks = Array.Empty<GameObject>();
    public GameObject[] mainChanks = Array.Empty<GameObject>();
    public Vector3 lastChankPosition;
    public Queue<GameObject> loadedChanks = new();
    public List<GameObject> loadedTutorialChanks = new();
    public float playerPositionX;
    public Vector3 startChankPosition;
    public Vector3 playerSpawnPosition;
    public Vector3 firstChankPosition;

    protected override void Awake() => firstChankPosition = startChankPosition = lastChankPosition;

    public void StartGame()
    {
        if (Preferences.GetInt(TutorialCompleteKey, 0) != 0) SpawnStartChank();
        else SpawnTutorialChanks();
        UpdatePlayerPosition(0.5f);
    }

    void ResetPositions()
    {
        lastChankPosition = playerSpawnPosition = startChankPosition = firstChankPosition;
    }

    void DestroyTutorialChanks()
    {
        foreach (var chank in loadedTutorialChanks)
            if (chank) Destroy(chank);
        loadedTutorialChanks.Clear();
    }

    void DestroyQueuedChanks()
    {
        while (loadedChanks.Count > 0)
            if (loadedChanks.Dequeue() is { } chank && chank) Destroy(chank);
    }

    void SpawnTutorialChanks()
    {
        DestroyTutorialChanks();
        // A restart before the first main chunk leaves none queued, but a restart must never stack a second road on the first.
        DestroyQueuedChanks();
        ResetPositions();
        foreach (var template in tutorialChanks)
            loadedTutorialChanks.Add(Lay(template));
    }

    void SpawnStartChank()
    {
        ResetPositions();
        DestroyTutorialChanks();
        DestroyQueuedChanks();
        if (startChanks.Length == 0) return;
        loadedChanks.Enqueue(Lay(startChanks[GameRandom.Range(0, startChanks.Length)]));
    }

    GameObject Lay(GameObject template)
    {
        var chank = Instantiate(template, lastChankPosition, Quaternion.Identity, chankParent);
        chank.SetActive(true);
        if (chank.transform.childCount > 0) lastChankPosition = chank.transform.GetChild(0).position;
        return chank;
    }

    public void UpdatePlayerPosition(float posX)
    {
        playerPositionX = posX;
        if (lastChankPosition.X <= posX + chankReplaseRange) AddNewChank();
        if (startChankPosition.X <= posX - chankReplaseRange && loadedChanks.Count > 2) RemoveOldChank();
        if (startChankPosition.X <= posX) playerSpawnPosition = startChankPosition;
    }

    public void AddNewChank()
    {
        if (mainChanks.Length == 0) return;
        if (Preferences.GetInt(TutorialCompleteKey, 0) == 0) Preferences.SetInt(TutorialCompleteKey, 1);
        startChankPosition = lastChankPosition;
        loadedChanks.Enqueue(Lay(mainChanks[GameRandom.Range(0, mainChanks.Length)]));
    }

    public void RemoveOldChank()
    {
        var chank = loadedChanks.Dequeue();
        Debug.Log(chank.name);
        Destroy(chank);
    }
}
