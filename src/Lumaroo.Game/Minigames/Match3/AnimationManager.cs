namespace Lumaroo.Minigames.Match3;

/// <summary>On a menu panel: as it opens the menu sound plays and a level-complete panel shows the stars reached; as it closes the praise words and the no-moves notice go.</summary>
public class AnimationManager : Behaviour
{
    public bool keepGaming;
    public GameObject?[] stars = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        SoundBase.Instance?.PlaySound(SoundBase.Instance.swish);
        int reached = LevelManager.THIS?.stars ?? 0;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.SetActive(i < reached);
    }

    protected override void OnDisable()
    {
        if (LevelManager.THIS is not { } d) return;
        foreach (var word in d.gratzWords) word.SetActive(false);
        if (d.noMoreMatches != null) d.noMoreMatches.SetActive(false);
    }
}
