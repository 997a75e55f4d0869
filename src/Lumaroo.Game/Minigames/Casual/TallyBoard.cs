using System.Globalization;

namespace Lumaroo.Minigames.Casual;

/// <summary>The tally screen of the two-player board: X's wins, O's wins and the draws as stored, read each time it opens.</summary>
public class TallyBoard : Behaviour
{
    public Label? xWins, oWins, draws;

    protected override void OnEnable()
    {
        Show(xWins, Manager2P.XWinsKey);
        Show(oWins, Manager2P.OWinsKey);
        Show(draws, Manager2P.DrawsKey);
    }

    static void Show(Label? label, string key)
    {
        if (label != null) label.text = Math.Max(0, Preferences.GetInt(key)).ToString(CultureInfo.InvariantCulture);
    }
}
