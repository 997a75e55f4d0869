using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>The word at each start: it springs up big, settles, and fades away before the launch is long past.</summary>
public class StartWordAnimation : Behaviour
{
    public const float Length = 1.6f;

    public CanvasGroup? group;
    float age = Length;

    protected override void Awake()
    {
        group ??= GetComponent<CanvasGroup>();
        Hide();
    }

    public void Play()
    {
        age = 0f;
        gameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (age >= Length) return;
        age += Time.deltaTime;
        if (age >= Length)
        {
            Hide();
            return;
        }
        Apply();
    }

    void Apply()
    {
        // Up to 1.15 in the first fifth, back to 1, then still until the fade of the last third.
        float t = age / Length;
        float s = t < 0.2f ? 0.3f + 0.85f * (t / 0.2f) : t < 0.35f ? 1.15f - 0.15f * ((t - 0.2f) / 0.15f) : 1f;
        transform.localScale = new Vector3(s, s, 1f);
        if (group != null) group.alpha = t < 0.67f ? 1f : MathF.Max(0f, 1f - (t - 0.67f) / 0.33f);
    }

    void Hide()
    {
        if (group != null) group.alpha = 0f;
        transform.localScale = Vector3.One;
    }
}
