/*
 * Fills in a level button's id and title at Start, keeping an id other than -1 and a title that
 * already has text.
 */
using System.Globalization;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>One level's button in the level table.</summary>
public partial class TableLevel : Behaviour
{
    public int ID = -1;
    public StarsNumber starsNumber = StarsNumber.ZERO;
    public bool isLocked;

    /// <summary>The level whose number titles the boards.</summary>
    public static TableLevel? selectedLevel;

    protected override void Start()
    {
        if (ID == -1)
        {
            // The last dash counts, so "Level-2-15" gives 15. The id must be read before the
            // title, which prints it.
            int dash = name.LastIndexOf('-');
            if (dash >= 0 && int.TryParse(name.AsSpan(dash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ID = id;
        }
        if (transform.Find("LevelTitle")?.GetComponent<Label>() is { } title && string.IsNullOrEmpty(title.text))
            title.text = ID.ToString(CultureInfo.InvariantCulture);
    }
}
