using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// One piece of the terrain column. Once its end has dropped out of the view below, it is free again: the
/// generator lays a free piece on top of the column and this one's coins, pick-ups and used platforms come back.
/// </summary>
public class MoveBg : Behaviour
{
    public const string SnapObjectName = "SnapObject";

    public Transform? endPos;
    public bool isAvailable = true;
    public LevelGenerator? levelGenerator;
    public Transform? cameraTransform;
    public Camera? cameraMain;

    /// <summary>Where the piece stands, and whether it is free, before the first run: a restart puts it back so.</summary>
    public Vector3 startLocalPosition;
    public bool startAvailable = true;

    public Transform? SnapObject => transform.Find(SnapObjectName);

    protected override void Awake()
    {
        startLocalPosition = transform.localPosition;
        startAvailable = isAvailable;
    }

    protected override void Start()
    {
        cameraMain ??= Camera.main;
        cameraTransform ??= cameraMain?.transform;
        levelGenerator ??= LevelGenerator.Instance;
    }

    public void OnUpdate()
    {
        if (isAvailable || endPos == null || cameraTransform == null || cameraMain == null) return;
        if (endPos.position.Y > cameraTransform.position.Y - cameraMain.orthographicSize) return;
        isAvailable = true;
        levelGenerator?.RepositionTerrain();
        RefreshCoins();
    }

    /// <summary>Switches every thing of the piece back on: coins, pick-ups, enemies swept away and platforms used up.</summary>
    public void RefreshCoins()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) child.SetActive(true);
        }
    }

    public void ResetToStart()
    {
        transform.localPosition = startLocalPosition;
        isAvailable = startAvailable;
        RefreshCoins();
    }
}
