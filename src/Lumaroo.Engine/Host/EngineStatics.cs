namespace Lumaroo.Engine;

/// <summary>Clears the registries of drawing, picking, input and UI when a new host starts, so nothing of an old game lingers.</summary>
internal static class EngineStatics
{
    public static void Reset()
    {
        Renderer.live.Clear();
        Camera.live.Clear();
        Light.live.Clear();
        Collider.live.Clear();
        Collider2D.live.Clear();
        Canvas.live.Clear();
        Toggle.live.Clear();
        SortingLayer.Reset();
        LayerMask.ResetNames();
        RenderSettings.Reset();
        Input.Reset();
        EventSystem.ResetAll();
        Physics.queriesHitTriggers = true;
        Physics2D.ResetSettings();
        PhysicsWorld2D.Reset();
        GroundTriggers.Reset();
        Rigidbody.live.Clear();
        Physics.gravity = new System.Numerics.Vector3(0f, -9.81f, 0f);
    }
}
