/*
 * Shows the point and coin totals held by SelectLevelManualy, through one shared instance that the
 * first Start claims. The labels don't follow the totals, so PodesiPoene or PodesiNovcice must be
 * called after a change.
 */
using System.Globalization;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>The optional points and coins labels of the line-drawing game.</summary>
public class HudKontrola : Behaviour
{
    public Label? novcici;
    public Label? poeni;

    public static HudKontrola? hudKontrola;

    protected override void Start()
    {
        if (hudKontrola != null && hudKontrola != this)
        {
            Destroy(gameObject);
            return;
        }
        hudKontrola = this;
        PodesiPoene();
        PodesiNovcice();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Start must not clear the surviving instance.
        if (hudKontrola == this) hudKontrola = null;
    }

    public void PodesiPoene()
    {
        if (poeni != null) poeni.text = SelectLevelManualy.brojOsvojenihPoena.ToString(CultureInfo.InvariantCulture);
    }

    public void PodesiNovcice()
    {
        if (novcici != null) novcici.text = SelectLevelManualy.brojOsvojenihNovcica.ToString(CultureInfo.InvariantCulture);
    }
}
