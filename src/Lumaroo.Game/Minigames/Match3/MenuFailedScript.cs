namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The failed menu. The game pays no coins, so a double-coins offer would pay nothing: it opens
/// straight on its final panel.
/// </summary>
public class MenuFailedScript : Behaviour
{
    public GameObject? krajEkran, doubleCoinsEkran, doubleCoinsEkran2;

    protected override void OnEnable() => OdgledaoVideoConncet();

    public void OdgledaoVideoConncet()
    {
        if (krajEkran != null) krajEkran.SetActive(true);
        if (doubleCoinsEkran != null) doubleCoinsEkran.SetActive(false);
        if (doubleCoinsEkran2 != null) doubleCoinsEkran2.SetActive(false);
    }
}
