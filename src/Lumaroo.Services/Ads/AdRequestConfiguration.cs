namespace Lumaroo.Services;

/// <summary>Settings that apply to every request of the app.</summary>
public sealed record AdRequestConfiguration(MaxAdContentRating MaxAdContentRating, IReadOnlyList<string> TestDeviceIds, bool TagForChildDirectedTreatment)
{
    public static readonly AdRequestConfiguration Default = new(MaxAdContentRating.Unspecified, Array.Empty<string>(), false);
}
