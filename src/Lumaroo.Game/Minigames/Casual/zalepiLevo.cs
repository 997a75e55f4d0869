using System.Numerics;

namespace Lumaroo.Minigames.Casual;

/// <summary>Keeps its object on the screen's left edge, whatever the screen's width.</summary>
public class zalepiLevo : Behaviour
{
    public Camera? GlavnaKamera;

    protected override void Start() => Pin();

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) Pin();
    }

    public void Pin()
    {
        if (GlavnaKamera == null) return;
        var edge = GlavnaKamera.ScreenToWorldPoint(Vector3.Zero);
        var p = transform.position;
        transform.position = new Vector3(edge.X, p.Y, p.Z);
    }
}
