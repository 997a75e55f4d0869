/*
 * Builds the climb from chunk templates, using lastChunkYPosition as the height where the next
 * chunk has to begin. StartGame clears the old chunks and lays either the whole tutorial or one
 * random chunk. From then on Update adds random chunks as the player nears the top, and SpawnChunk
 * drops the oldest from the queue.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// Stacks level chunks above one another as the unicorn climbs: the tutorial's chunks in order the first
/// time, then random ones. At most four stand at once; each starts where the one below it ended.
/// </summary>
public class LevelGenerator : Behaviour
{
    public const float DISTANCE_TO_LAST_CHUNK = 20f;
    public const int MaxChunks = 4;
    public const string TutorialCompleteKey = "EndlessJumperTutorialComplete";

    public GameObject[] chunkLevels = Array.Empty<GameObject>();
    public GameObject[] chunkTutorialLevels = Array.Empty<GameObject>();
    public Transform? levelsParent;
    public Transform? player;
    public Queue<GameObject> spawnedChunks = new();
    public float lastChunkYPosition;
    public bool gameStarted;

    public void StartGame()
    {
        if (Preferences.GetInt(TutorialCompleteKey, 0) != 0) StartNormalLevel();
        else StartTutorialLevel();
    }

    void Clear()
    {
        gameStarted = true;
        lastChunkYPosition = 0f;
        while (spawnedChunks.Count > 0) Destroy(spawnedChunks.Dequeue());
    }

    void StartNormalLevel()
    {
        Clear();
        SpawnRandomChunk();
    }

    void StartTutorialLevel()
    {
        Clear();
        foreach (var chunk in chunkTutorialLevels) SpawnChunk(chunk);
    }

    public void SpawnRandomChunk()
    {
        // The tutorial counts as complete once the first random chunk is needed, so a run that
        // ends before that begins with the tutorial again.
        Preferences.SetInt(TutorialCompleteKey, 1);
        if (chunkLevels.Length == 0) return;
        SpawnChunk(chunkLevels[GameRandom.Range(0, chunkLevels.Length)]);
    }

    public void SpawnChunk(GameObject template)
    {
        var level = template.GetComponent<Level>();
        var start = level?.startLevel is { } s ? s.localPosition : Vector3.Zero;
        var at = transform.position;
        // Shifts the chunk so that its start marker, not its root, lands on the join. With the
        // join at 30 and the marker at local height -5, the root goes to 35.
        var chunk = Instantiate(template, new Vector3(at.X - start.X, lastChunkYPosition - start.Y, at.Z), Quaternion.Identity, levelsParent);
        chunk.SetActive(true);
        spawnedChunks.Enqueue(chunk);
        if (spawnedChunks.Count > MaxChunks) Destroy(spawnedChunks.Dequeue());
        var end = chunk.GetComponent<Level>()?.endLevel;
        if (end != null) lastChunkYPosition = end.position.Y;
    }

    protected override void Update()
    {
        if (!gameStarted || player == null) return;
        // With the top at 45, a player at 25 is exactly 20 away and adds nothing; at 26 the gap is
        // 19 and a chunk is spawned.
        if (lastChunkYPosition - player.position.Y < DISTANCE_TO_LAST_CHUNK) SpawnRandomChunk();
    }
}
