using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using static Lumaroo.Scenes.JumperScenery;

namespace Lumaroo.Scenes;

/// <summary>
/// Makes the swipe jumper's terrain pieces from <c>assets/data/InfinitJumper/</c> as children of the generator,
/// in file order: the starting column (by its <c>start</c> places) stacked up from the view's bottom and not
/// available, the others parked below and available. A file that does not load is logged by name and left out.
/// </summary>
internal static class TerrainPieces
{
    public const string Folder = "data/InfinitJumper";

    /// <summary>Builds the pieces; returns the top piece of the starting column (where the next piece snaps on).</summary>
    public static MoveBg? Build(Transform generator, TerrainParts parts, float cameraSize)
    {
        var files = new List<TerrainFile>();
        foreach (var path in Resources.List(Folder))
            if (Read(path) is { } file) files.Add(file);

        var column = files.Where(f => f.start > 0).OrderBy(f => f.start).ToList();
        if (column.Count == 0 && files.Count > 0) column.Add(files[0]);
        float y = -cameraSize;
        float parked = InfinitJumperScene.ParkY;
        MoveBg? top = null;
        foreach (var file in files)
        {
            bool inColumn = column.Contains(file);
            var piece = Make(generator, parts, file);
            if (inColumn) continue;
            piece.transform.localPosition = new Vector3(0f, parked, 0f);
            parked -= file.height + 10f;
        }
        // The column is laid in its own order, whatever the files' order.
        foreach (var file in column)
        {
            var piece = generator.Find("Terrain " + file.name)!.GetComponent<MoveBg>()!;
            piece.transform.localPosition = new Vector3(0f, y, 0f);
            piece.isAvailable = false;
            y += file.height;
            top = piece;
        }
        return top;
    }

    public static TerrainFile? Read(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Debug.LogError($"Terrain piece {path} is missing; the swipe jumper goes without it.");
            return null;
        }
        try
        {
            var file = JsonSerialiser.FromJson<TerrainFile>(text);
            if (!(file.height >= 6f) || float.IsInfinity(file.height))
            {
                Debug.LogError($"Terrain piece {path} is {file.height} units tall, less than the view can take; the swipe jumper goes without it.");
                return null;
            }
            if (file.name.Length == 0) file.name = path[(path.LastIndexOf('/') + 1)..];
            return file;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"Terrain piece {path} is not readable ({ex.Message}); the swipe jumper goes without it.");
            return null;
        }
    }

    static MoveBg Make(Transform generator, TerrainParts parts, TerrainFile file)
    {
        var root = Child(generator, "Terrain " + file.name, Vector3.Zero);
        foreach (var item in file.objects) parts.Make(root.transform, item, file.name);
        // The piece is done with once its top, too, has left the view below.
        var end = Child(root.transform, "EndPos", new Vector3(0f, file.height, 0f));
        Child(root.transform, MoveBg.SnapObjectName, new Vector3(0f, file.height, 0f));
        var piece = root.AddComponent<MoveBg>();
        piece.endPos = end.transform;
        return piece;
    }
}
