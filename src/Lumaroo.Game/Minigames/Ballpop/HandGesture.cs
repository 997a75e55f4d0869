using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>The hand's own gesture in the first lessons: it slides over the balls of the step again and again.</summary>
public class HandGesture : Behaviour
{
    public readonly List<Transform> path = new();
    public float secondsPerBall = 0.6f;
    float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        if (path.Count == 0) return;
        time += Time.deltaTime;
        float span = secondsPerBall * Math.Max(1, path.Count - 1) + 0.6f;
        float t = time % span / secondsPerBall;
        int i = Math.Min((int)t, path.Count - 1);
        int j = Math.Min(i + 1, path.Count - 1);
        float f = Math.Clamp(t - i, 0f, 1f);
        if (!path[i] || !path[j]) return;
        var at = Vector3.Lerp(path[i].position, path[j].position, f);
        transform.position = new Vector3(at.X + 0.5f, at.Y - 0.7f, -1f);
    }
}
