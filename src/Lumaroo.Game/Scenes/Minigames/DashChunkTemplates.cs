using System.Numerics;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using static Lumaroo.Scenes.UnicornDashScene;

namespace Lumaroo.Scenes;

/// <summary>
/// Makes the dash runner's chunk templates from <c>assets/data/UnicornDash/Chunks/</c>. Each template's
/// first child is its end; every chunk has ground under it and a ceiling over it (winged runs and turned
/// gravity need both). A file that does not load is logged by name and left out; a thing of unknown kind
/// is logged and left out of its chunk.
/// </summary>
internal static class DashChunkTemplates
{
    public const string Folder = "data/UnicornDash/Chunks";
    /// <summary>
    /// An old chunk goes once the newest one's start is the laying distance behind the runner, which the
    /// runner reaches before the next one is laid only on chunks longer than twice that distance.
    /// </summary>
    public const float ShortestLength = 2f * DashSettings.ShortestRange + 2f;

    public static (GameObject[] Tutorial, GameObject[] Start, GameObject[] Main) Build(DashParts parts)
    {
        var tutorial = new List<(int Order, GameObject Chunk)>();
        var start = new List<GameObject>();
        var main = new List<GameObject>();
        foreach (var path in Resources.List(Folder))
        {
            if (Read(path) is not { } file) continue;
            var chunk = Make(parts, file, path);
            switch (file.role)
            {
                case "tutorial": tutorial.Add((file.order, chunk)); break;
                case "start": start.Add(chunk); break;
                default: main.Add(chunk); break;
            }
        }
        tutorial.Sort((a, b) => a.Order.CompareTo(b.Order));
        return (tutorial.Select(c => c.Chunk).ToArray(), start.ToArray(), main.ToArray());
    }

    public static DashChunkFile? Read(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Debug.LogError($"Dash chunk {path} is missing; the run goes without it.");
            return null;
        }
        try
        {
            var file = JsonSerialiser.FromJson<DashChunkFile>(text);
            if (!(file.length >= ShortestLength) || float.IsInfinity(file.length))
            {
                Debug.LogError($"Dash chunk {path} is {file.length} units long, too short for a chunk (at least {ShortestLength}); the run goes without it.");
                return null;
            }
            if (file.role is not ("tutorial" or "start" or "main"))
            {
                Debug.LogError($"Dash chunk {path} has the role '{file.role}', which is none of tutorial, start and main; the run goes without it.");
                return null;
            }
            return file;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"Dash chunk {path} is not readable ({ex.Message}); the run goes without it.");
            return null;
        }
    }

    static GameObject Make(DashParts parts, DashChunkFile file, string path)
    {
        string name = file.name.Length > 0 ? file.name : path;
        var root = Child(parts.templates, "Chank " + name, Vector3.Zero);
        // The first child marks where the next chunk begins.
        Child(root.transform, "End", new Vector3(file.length, 0f, 0f));
        // A little longer than the chunk, so the seams between chunks never open.
        parts.Block(root.transform, "Ground", new Vector3(file.length / 2f, FloorTop - 1f, 0f), file.length + 0.02f, 2f, wall: false);
        parts.Block(root.transform, "Ceiling", new Vector3(file.length / 2f, CeilingBottom + 1f, 0f), file.length + 0.02f, 2f, wall: true);
        foreach (var item in file.objects)
        {
            var at = new Vector3(item.x, item.y, 0f);
            var made = item.kind switch
            {
                "wall" => parts.Block(root.transform, "Wall", at, Math.Max(0.2f, item.w), Math.Max(0.2f, item.h), wall: true),
                "ground" => parts.Block(root.transform, "GroundStep", at, Math.Max(0.2f, item.w), Math.Max(0.2f, item.h), wall: false),
                "spike" => parts.Spike(root.transform, at, item.down),
                "coin" => parts.Coin(root.transform, at),
                "plate" => parts.Plate(root.transform, at, item),
                "gravity" => parts.Gravity(root.transform, at, item),
                "teleport" => parts.Teleport(root.transform, at, item),
                "portal" => parts.Portal(root.transform, at, item, name),
                "tutorial" => parts.TutorialLine(root.transform, at, item.step),
                "spikeDetector" => parts.SpikeDetector(root.transform, at),
                _ => null,
            };
            if (made is null && item.kind is not "portal")
                Debug.LogError($"Dash chunk {name} has a thing of unknown kind '{item.kind}' at ({item.x}, {item.y}); it is left out.");
        }
        return root;
    }
}
