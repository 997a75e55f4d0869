using System.Diagnostics;

namespace Lumaroo.Engine;

/// <summary>
/// Finds the game's fonts on the machine: the file named by <see cref="OverrideFile"/> or the
/// LUMAROO_FONT variable when set, else what fontconfig's fc-match answers for "DejaVu Sans" (any
/// installed sans font does), else a few well-known paths. The bold face is found the same way.
/// </summary>
public static class FontLibrary
{
    public const string OverrideVariable = "LUMAROO_FONT";

    static Font? regular, bold;
    static string? overrideFile;

    /// <summary>A font file to use instead of the one fontconfig finds (a setting for machines without DejaVu).</summary>
    public static string? OverrideFile
    {
        get => overrideFile;
        set
        {
            overrideFile = value;
            regular = bold = null;
        }
    }

    public static Font Regular => regular ??= Load(false);
    public static Font Bold => bold ??= Load(true);

    public static Font Get(bool isBold) => isBold ? Bold : Regular;

    static Font Load(bool isBold)
    {
        string? file = null;
        var chosen = overrideFile ?? Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (File.Exists(chosen)) file = isBold ? BoldSibling(chosen) ?? chosen : chosen;
            else Debug.LogWarning($"The font file {chosen} does not exist; using the system's sans font instead.");
        }
        file ??= isBold
            ? Match("DejaVu Sans:style=Bold") ?? Match("sans-serif:bold")
            : Match("DejaVu Sans") ?? Match("sans-serif");
        file ??= WellKnown(isBold);
        if (file is null) Debug.LogError("No font was found (is fontconfig installed?); text falls back to the built-in typeface.");
        return new Font(file, isBold);
    }

    /// <summary>"Name-Bold.ttf" (or "NameBold.ttf") beside a chosen font file, when there is one.</summary>
    static string? BoldSibling(string file)
    {
        string folder = Path.GetDirectoryName(file) ?? ".";
        string stem = Path.GetFileNameWithoutExtension(file), ext = Path.GetExtension(file);
        foreach (var candidate in new[] { stem + "-Bold" + ext, stem + "Bold" + ext, stem.Replace("Regular", "Bold") + ext })
        {
            var path = Path.Combine(folder, candidate);
            if (File.Exists(path) && path != file) return path;
        }
        return null;
    }

    static string? Match(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    static string? WellKnown(bool isBold)
    {
        string[] candidates = isBold
            ? new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf" }
            : new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf" };
        return candidates.FirstOrDefault(File.Exists);
    }
}
