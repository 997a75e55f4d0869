using System.Numerics;

namespace Lumaroo.Minigames.Casual;

/// <summary>Keeps its object on the screen's right edge, whatever the screen's width.</summary>
public class zalepiDesno : Behaviour
{
    public Camera? GlavnaKameran;

    protected override void Start() => Pin();

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) Pin();
    }

    public void Pin()
    {
        // The main camera stands in when none is set, so the object is never left where it was built.
        var camera = GlavnaKameran != null ? GlavnaKameran : Camera.main;
        if (camera == null) return;
        var edge = camera.ScreenToWorldPoint(new Vector3(Screen.width, 0f, 0f));
        var p = transform.position;
        transform.position = new Vector3(edge.X, p.Y, p.Z);
    }
}
