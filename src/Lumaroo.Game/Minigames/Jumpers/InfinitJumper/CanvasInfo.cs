using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// The warning icons at the top of the screen: one for each enemy the unicorn's look-out has found more than
/// <see cref="minDistanceToEnemy"/> above it, standing at that enemy's x.
/// </summary>
public class CanvasInfo : Behaviour
{
    public const string TooManyEnemies = "Врагов больше чем иконок!!";

    public float minDistanceToEnemy = 5.5f;
    public GameObject[] enemyAlertIcons = Array.Empty<GameObject>();
    public List<Transform> enemys = new();
    public Camera? cam;

    protected override void Start() => cam ??= Camera.main;

    public void ShowEnemyNotification(ReadOnlySpan<RaycastHit2D> hits, Vector3 playerPos)
    {
        if (hits.Length == 0) return;
        for (int i = 0; i < hits.Length; i++)
        {
            var enemy = hits[i].transform;
            if (enemy == null) continue;
            if (enemy.position.Y - playerPos.Y > minDistanceToEnemy)
            {
                if (!enemys.Contains(enemy)) enemys.Add(enemy);
            }
            else enemys.Remove(enemy);
        }
        for (int i = 0; i < enemyAlertIcons.Length; i++)
        {
            bool on = i < enemys.Count;
            if (enemyAlertIcons[i].activeSelf != on) enemyAlertIcons[i].SetActive(on);
        }
        cam ??= Camera.main;
        for (int i = 0; i < enemys.Count; i++)
        {
            if (i >= enemyAlertIcons.Length)
            {
                Debug.LogError(TooManyEnemies);
                return;
            }
            if (cam == null) continue;
            var icon = enemyAlertIcons[i].transform;
            if (icon is RectTransform rect && rect.parent is RectTransform panel)
            {
                // The enemy's x on screen, as a point of the panel that spans the screen.
                float vx = cam.WorldToViewportPoint(enemys[i].position).X;
                rect.anchoredPosition = new Vector2((vx - 0.5f) * panel.rect.width, rect.anchoredPosition.Y);
            }
            else
            {
                float x = cam.WorldToScreenPoint(enemys[i].position).X;
                icon.position = new Vector3(x, icon.position.Y, 0f);
            }
        }
    }

    /// <summary>A new run warns afresh.</summary>
    public void Clear()
    {
        enemys.Clear();
        for (int i = 0; i < enemyAlertIcons.Length; i++)
            if (enemyAlertIcons[i].activeSelf) enemyAlertIcons[i].SetActive(false);
    }
}
