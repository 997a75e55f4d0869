using Lumaroo.PetAnimations;

// Writes the pet's clips and state machines under assets/anim/pet/, or with --check says whether
// the files there are what the clips below make.
string root = args.FirstOrDefault(a => !a.StartsWith("--")) ?? FindRepositoryRoot();
string folder = Path.Combine(root, "assets", "anim", "pet");
var files = PetAnimationSet.Files();
if (args.Contains("--check"))
{
    var stale = PetAnimationSet.Differences(folder, files);
    foreach (var s in stale) Console.WriteLine("differs: " + s);
    Console.WriteLine(stale.Count == 0 ? "The pet's animations are up to date." : $"{stale.Count} files differ; run without --check to write them.");
    return stale.Count == 0 ? 0 : 1;
}
PetAnimationSet.Write(folder, files);
Console.WriteLine($"Wrote {files.Count} files under {folder}");
return 0;

static string FindRepositoryRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lumaroo.sln"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
