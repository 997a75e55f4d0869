namespace Lumaroo.Minigames.Ballpop;

/// <summary>The lesson's message on the interface: shown exactly while the dimming in the world is.</summary>
public class TutorialMessage : Behaviour
{
    public GameObject? dimming;
    public GameObject? panel;

    protected override void LateUpdate()
    {
        if (panel == null) return;
        bool show = dimming != null && dimming.activeInHierarchy;
        if (panel.activeSelf != show) panel.SetActive(show);
    }
}
