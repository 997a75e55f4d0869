/*
 * Holds start-up choices that are fixed once initialised; a nullable member left unset stays null,
 * while the lists start empty and can be enumerated without a null check.
 */
namespace Lumaroo.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public bool UnlimitedFps { get; init; }
    public string? Font { get; init; }
    public IReadOnlyList<string> Taps { get; init; } = Array.Empty<string>();
    public IReadOnlyList<string> Drags { get; init; } = Array.Empty<string>();
    public bool Pantry { get; init; }
    public int? TourStep { get; init; }
    public IReadOnlyList<string> Keys { get; init; } = Array.Empty<string>();
    public int? FrameBench { get; init; }
    /// <summary>
    /// FrameBench skips frames up to and including its warm-up count, so 120 makes frame 121 the
    /// first one timed.
    /// </summary>
    public int WarmUp { get; init; } = 120;
    public bool Notifications { get; init; }
}
