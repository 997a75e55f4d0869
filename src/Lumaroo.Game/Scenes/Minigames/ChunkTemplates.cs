/*
 * Builds the endless jumper's level pieces from data files, one game object tree per file. Build
 * walks the folder and asks Read for each file's checked contents, with null meaning the file is
 * skipped. Make then turns the contents into a Level under the kit's template parent, and the kit
 * creates the platforms, coins, enemies and other things inside it. Build sorts the finished trees
 * into two arrays by the file's tutorial flag.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using static Lumaroo.Scenes.EndlessJumperScene;

namespace Lumaroo.Scenes;

/// <summary>
/// Makes the jumper's chunk templates from <c>assets/data/EndlessJumper/Chunks/</c>: normal chunks in
/// file order, tutorial chunks by their order. A file that does not load, or describes no chunk, is
/// logged by name and left out; a thing of unknown kind in a chunk is logged and left out of it.
/// </summary>
internal static class ChunkTemplates
{
    public const string Folder = "data/EndlessJumper/Chunks";

    public static (GameObject[] Normal, GameObject[] Tutorial) Build(JumperParts kit)
    {
        var normal = new List<GameObject>();
        var tutorial = new List<(int Order, GameObject Chunk)>();
        foreach (var path in Resources.List(Folder))
        {
            if (Read(path) is not { } file) continue;
            var chunk = Make(kit, file, path);
            if (file.tutorial) tutorial.Add((file.order, chunk));
            else normal.Add(chunk);
        }
        // List.Sort is not stable, so tutorial chunks that share an order number may come out in
        // either sequence; give each its own number.
        tutorial.Sort((a, b) => a.Order.CompareTo(b.Order));
        return (normal.ToArray(), tutorial.Select(c => c.Chunk).ToArray());
    }

    public static ChunkFile? Read(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Debug.LogError($"Chunk {path} is missing; the jumper goes without it.");
            return null;
        }
        try
        {
            var file = JsonSerialiser.FromJson<ChunkFile>(text);
            // Written as a negation so that NaN is refused along with zero and negative heights:
            // NaN > 0 is false. Positive infinity passes that test and needs its own.
            if (!(file.height > 0f) || float.IsInfinity(file.height))
            {
                Debug.LogError($"Chunk {path} is {file.height} units tall, which no chunk can be; the jumper goes without it.");
                return null;
            }
            return file;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"Chunk {path} is not readable ({ex.Message}); the jumper goes without it.");
            return null;
        }
    }

    static GameObject Make(JumperParts kit, ChunkFile file, string path)
    {
        string name = file.name.Length > 0 ? file.name : path;
        var root = Child(kit.templates, "Chunk " + name, Vector3.Zero);
        var level = root.AddComponent<Level>();
        level.startLevel = Child(root.transform, "StartLevel", Vector3.Zero).transform;
        // The end marker sits at the chunk's height above the root, so a height of 12 puts it at
        // (0, 12, 0), with the start marker at the origin.
        level.endLevel = Child(root.transform, "EndLevel", new Vector3(0f, file.height, 0f)).transform;
        foreach (var item in file.objects)
        {
            var at = new Vector3(item.x, item.y, 0f);
            var made = item.kind switch
            {
                "platform" => kit.PlainPlatform(root.transform, "Platform", at),
                "breakable" => kit.Breakable(root.transform, at, item),
                "push" => kit.Push(root.transform, at, item),
                "cloud" => kit.Cloud(root.transform, at, item),
                "coin" => kit.Coin(root.transform, at),
                "enemy" => kit.Enemy(root.transform, at, item),
                "bonus" => kit.BonusPickup(root.transform, at, item, name),
                "tutorial" => kit.TutorialLine(root.transform, at, item),
                _ => null,
            };
            // A null normally means the switch had no case for the kind. A bonus has a case but
            // may still give null, so it is not reported as unknown here.
            if (made is null && item.kind is not "bonus")
                Debug.LogError($"Chunk {name} has a thing of unknown kind '{item.kind}' at ({item.x}, {item.y}); it is left out.");
        }
        return root;
    }
}
