/*
 * Builds one page of the level table from a prefab, or from a bare RectTransform object when there
 * is none. CreateGroup names, tags and parents the page, then makes sure it carries a Group and a
 * column-limited grid layout.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>One page of the level table.</summary>
public class Group : Behaviour
{
    public const string Tag = "Group";

    public int Index;

    public static Group CreateGroup(GameObject? levelsGroupPrefab, Transform? groupsParent, int groupIndex, int columnsPerGroup)
    {
        var page = levelsGroupPrefab != null ? Instantiate(levelsGroupPrefab) : RectTransform.Create("Group").gameObject;
        page.name = "Group-" + CommonUtil.IntToString(groupIndex);
        page.tag = Tag;
        page.transform.SetParent(groupsParent, false);
        page.transform.position = Vector3.Zero;
        page.transform.localScale = Vector3.One;
        if (page.transform is RectTransform rt)
        {
            // Zero offsets make the page's rectangle match its anchors, whatever the prefab had
            // stored.
            rt.offsetMin = Vector2.Zero;
            rt.offsetMax = Vector2.Zero;
        }
        // A component already on the prefab is reused, so the page doesn't get a second one.
        var group = page.GetComponent<Group>() ?? page.AddComponent<Group>();
        group.Index = groupIndex;
        var layout = page.GetComponent<GridLayoutGroup>() ?? page.AddComponent<GridLayoutGroup>();
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = columnsPerGroup;
        return group;
    }
}
