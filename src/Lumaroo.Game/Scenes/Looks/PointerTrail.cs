using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>Carries a trail after the pointer while it is held down; left alone, it loops round its rest place so the trail shows.</summary>
public sealed class PointerTrail : Behaviour
{
    public Camera? view;
    public Vector3 rest;
    public float loopRadius = 1.2f;

    float phase;

    protected override void Update()
    {
        phase += Time.deltaTime;
        // A jump to or from the pointer starts the trail afresh rather than drawing a streak across the screen.
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0)) clearNext = true;
        if (view is not null && Input.GetMouseButton(0))
        {
            var world = view.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 10f));
            transform.position = new Vector3(world.X, world.Y, 0f);
        }
        else transform.position = rest + new Vector3(MathF.Sin(phase * 2.1f) * loopRadius, MathF.Sin(phase * 3.3f) * loopRadius * 0.6f, 0f);
        if (clearNext)
        {
            clearNext = false;
            GetComponent<TrailRenderer>()?.Clear();
        }
    }

    bool clearNext;
}
