namespace Lumaroo.Services;

/// <summary>What one advert request asks the network for: a few keywords that describe the app.</summary>
public sealed class AdRequest
{
    readonly List<string> keywords = new();

    public IReadOnlyList<string> Keywords => keywords;

    public AdRequest AddKeyword(string keyword)
    {
        if (!string.IsNullOrEmpty(keyword) && !keywords.Contains(keyword)) keywords.Add(keyword);
        return this;
    }
}
