using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>The lesson's hand: it draws the chain from piece to piece at 3 units a second, over and over while it is shown.</summary>
public class HandTutorial : Behaviour
{
    public TutorialManager? tutorialManager;
    public float speed = 3f;
    /// <summary>From a piece's middle to where the hand's picture stands, so its fingertip is on the piece.</summary>
    public Vector3 fingerOffset = new(0.35f, -0.45f, 0f);

    readonly List<Vector3> positions = new();
    int segment;
    float segmentStart;

    protected override void OnEnable() => PrepareAnimateHand();

    void PrepareAnimateHand()
    {
        positions.Clear();
        var view = LevelManager.THIS?.view;
        if (tutorialManager != null && view != null)
            foreach (var item in tutorialManager.items)
                if (item.square != null) positions.Add(view.WorldOf(item.square) + fingerOffset);
        segment = 0;
        segmentStart = Time.time;
        if (positions.Count > 0) transform.position = positions[0];
    }

    protected override void FixedUpdate()
    {
        if (positions.Count < 2) return;
        var from = positions[segment];
        var to = positions[segment + 1];
        float length = Math.Max(0.001f, Vector3.Distance(from, to));
        float k = Math.Clamp((Time.time - segmentStart) * speed / length, 0f, 1f);
        var p = Vector3.Lerp(from, to, k);
        transform.position = new Vector3(p.X, p.Y, 0f);
        if (k < 1f) return;
        segment++;
        segmentStart = Time.time;
        if (segment >= positions.Count - 1) PrepareAnimateHand();
    }
}
