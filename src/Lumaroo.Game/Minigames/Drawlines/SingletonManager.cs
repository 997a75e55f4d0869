namespace Lumaroo.Minigames.Drawlines;

/// <summary>Makes each manager of its list that the scene lacks, named as its template.</summary>
public class SingletonManager : Behaviour
{
    public List<GameObject> managers = new();

    protected override void Awake()
    {
        foreach (var template in managers)
        {
            if (template == null || GameObject.Find(template.name) != null) continue;
            var made = Instantiate(template);
            made.name = template.name;
            made.transform.position = System.Numerics.Vector3.Zero;
        }
    }
}
