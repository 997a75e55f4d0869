namespace Lumaroo.Scenes;

/// <summary>
/// The bedroom at night: while this object is shown (the light is off), the room's ambient light
/// falls to a deep blue and its papered walls and floor lose the glow they keep by day, so only
/// the moonlight and the glowing things stay bright.
/// </summary>
public sealed class NightLook : Behaviour
{
    public Color nightAmbient = new(0.2f, 0.2f, 0.36f);
    public Color nightPaper = new(0.2f, 0.19f, 0.34f);
    /// <summary>The room's papers, whose own ambient colour is put back when the light comes on.</summary>
    public List<Material> papers = new();
    public RoomLight? roomLight;

    readonly List<Color> dayPaper = new();

    protected override void OnEnable()
    {
        RenderSettings.ambientLight = nightAmbient;
        dayPaper.Clear();
        foreach (var m in papers)
        {
            dayPaper.Add(m.GetColor("_Ambient"));
            m.SetColor("_Ambient", nightPaper);
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < papers.Count && i < dayPaper.Count; i++) papers[i].SetColor("_Ambient", dayPaper[i]);
        dayPaper.Clear();
        // When the whole room is switched off, the next room sets its own light; only a switch
        // inside the bedroom gives the bedroom its day light back.
        if (roomLight != null && roomLight.gameObject.activeInHierarchy) roomLight.Apply();
    }
}
