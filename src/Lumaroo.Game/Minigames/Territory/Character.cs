/*
 * Runs one character through its round of leaving its area, laying a trail and closing the loop
 * into new ground. FixedUpdate steers and pushes the body, Update asks InsideOwnArea whether to
 * record trail points or to call CloseLoop, and trigger contacts report entered areas, trails and
 * coins. The mesh, the trigger outline and the score are all derived from areaVertices, so a
 * change to that list has to be followed by UpdateArea. InitializeCharacter brings a character to
 * life at its present position, the base Death merely marks it as dying, and DestroyObjects makes
 * it dead and switches it off.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// A player of the round field, human or bot: its area (an outline on the ground, drawn flat over a
/// darker copy and used as a trigger), the trail it lays while outside it (points, a line, particles
/// and a chain of round trail pieces), its body, the footprints it leaves in other areas, and what
/// happens when it touches a trail, a coin or another area. The variants choose only the heading.
/// </summary>
public abstract class Character : Behaviour
{
    /// <summary>
    /// These numbers must match the layers of the scene's objects: OnTriggerEnter2D tells contacts
    /// apart by TrailLayer and CoinLayer, and the manager sets its collision matrix by HuntLayer
    /// and BodyLayer.
    /// </summary>
    public const int TrailLayer = 8;
    public const int CoinLayer = 9;
    public const int BodyLayer = 12;
    public const int HuntLayer = 13;
    public const int AreaLayer = 14;
    /// <summary>Idle trail pieces wait here, far off the field, so that none enters or leaves the solver while a trail is laid.</summary>
    static readonly Vector2 Parking = new(-5000f, -5000f);

    public delegate void StopHuntin();

    public bool player;
    public string characterName = "";
    public PlayerParamSO playerParam = new();
    public Color color = Color.white;
    public Material? material;

    public int startAreaPoints = 45;
    public float startAreaRadius = 3f;
    public CharacterArea? area;
    public GameObject? areaOutline;
    public List<Vector3> areaVertices = new();
    public MeshRenderer? areaMeshRend;
    public MeshFilter? areaFilter;
    public MeshRenderer? areaOutlineMeshRend;
    public MeshFilter? areaOutlineFilter;

    /// <summary>
    /// Ground points of the present trip outside the area, oldest first; Update takes an empty list
    /// to mean that no loop is open.
    /// </summary>
    public List<Vector3> newAreaVertices = new();
    public float minPointDistance = 0.1f;
    public TrailRenderer? trail;
    public ParticleSystem? trailParticleSystem;
    public GameObject? trailCollidersHolder;
    /// <summary>
    /// Runs parallel to trailCentres, piece i standing for centre i, so the two lists are filled
    /// and emptied together.
    /// </summary>
    public List<CircleCollider2D> trailColls = new();
    public float trailWidth;
    public float trailRadius;

    public float speed = 2f;
    /// <summary>
    /// The largest turn in one physics step, in degrees.
    /// </summary>
    public float turnSpeed = 14f;
    public Rigidbody2D? rb;
    public Vector3 curDir;
    public Quaternion targetRot = Quaternion.Identity;
    public float maxRadius = 24.5f;
    public Vector3 startPosition;
    /// <summary>Which way the character faces on the ground (a unit vector; the body turns towards <see cref="curDir"/>).</summary>
    public Vector3 facing = Vector3.UnitZ;
    /// <summary>The figure; the body itself does not turn.</summary>
    public Transform? look;

    /// <summary>
    /// Owners of the foreign areas entered since the last closed loop. CloseLoop cuts these areas,
    /// and a character missing here keeps its ground even if the trail crosses it.
    /// </summary>
    public List<Character> attackedCharacters = new();
    public Character? lastAttackedCharacter;
    public int coinForKill = 3;

    public float stepTimeLength;
    public float stepTimer;
    public List<StepController> myStepList = new();
    public List<StepController> enemyStepList = new();

    public WorldText? sizeText;
    public WorldText? coinsText;
    public Vector3 coinTextOriginalLocal;
    public float disableTime = 1.5f;
    public bool sizeShow;
    Coroutine? labelFade;

    public int score;
    /// <summary>Every character starts dead, without an area, until it is placed.</summary>
    public bool isDead = true;
    public bool pause;
    /// <summary>Set by a death until the character lives again: a death counts once, however many trail pieces one crossing touches.</summary>
    protected bool dying;

    public event StopHuntin? stopHunting;

    public sbyte PlayerID { get; set; }

    // The trail pieces' centres, in order (the two newest are not yet in the world), and the idle pieces.
    readonly List<Vector3> trailCentres = new();
    readonly List<CircleCollider2D> idlePieces = new();
    Vector2[] outline2D = Array.Empty<Vector2>();
    readonly List<Vector3> inside = new();

    public int CurrentScore
    {
        get => score;
        set
        {
            // Zero is not passed on, so emptying a score leaves the manager's currentScore at the
            // last positive value.
            if (value > 0 && player) DadudUDGameManager.Instance?.UpdateUserScore(value);
            score = value;
        }
    }

    public bool IsDying => dying;

    protected DadudUDGameManager? Manager => DadudUDGameManager.Instance;

    protected override void Awake()
    {
        isDead = true;
        score = 0;
        playerParam.CurrentScore = 0;
        color = playerParam.color;
        rb = GetComponent<Rigidbody2D>();
        trail = transform.Find("Trail")?.GetComponent<TrailRenderer>();
        var trailColour = new Color(color.r, color.g, color.b, 0.65f);
        if (trail != null)
        {
            trail.startColor = trail.endColor = trailColour;
            if (trail.sharedMaterial != null) trail.sharedMaterial.color = trailColour;
            trailWidth = trail.startWidth;
        }
        if (trailParticleSystem != null) trailParticleSystem.main.startColor = new ParticleSystem.MinMaxGradient(color);
        // Pieces are laid a little more than one trailWidth apart, and this radius makes
        // neighbours overlap: at a width of 0.6 the radius is 0.4, so two circles together span
        // 0.8 and leave no gap to slip through.
        trailRadius = trailWidth / 1.5f;
        stepTimeLength = 0.5f / speed;
        stepTimer = 0f;
        if (coinsText != null) coinTextOriginalLocal = coinsText.transform.localPosition;
    }

    protected override void Start()
    {
        // The manager publishes Instance in its own Awake, so its radius is asked for here and not
        // in this class's Awake.
        if (Manager is { } m) maxRadius = m.GetMaxRadius();
    }

    public Vector3 Position => FieldPlane.GroundOf(transform);

    // ---- lifecycle ----

    public virtual void InitializeCharacter()
    {
        isDead = false;
        dying = false;
        if (trail != null) { trail.Clear(); trail.emitting = false; }
        if (area != null)
        {
            area.character = this;
            // The area object is switched on before UpdateArea runs, because its Awake supplies
            // the trigger that receives the outline.
            area.gameObject.SetActive(true);
        }
        areaVertices.Clear();
        // The start area is built round the present position, so the character has to be placed
        // before this method is called.
        areaVertices.AddRange(GetStartArea(Position));
        UpdateArea();
        startPosition = Position;
        facing = Vector3.UnitZ;
        targetRot = Quaternion.Identity;
        if (look != null) look.localRotation = Quaternion.Identity;
        curDir = Vector3.Zero;
        lastAttackedCharacter = null;
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    public void Reborn()
    {
        gameObject.SetActive(true);
        InitializeCharacter();
    }

    public virtual void ContinueGame()
    {
        // Continuing is for a character that is dying but was not destroyed. If it stands outside
        // its area it goes back to the nearest outline point, and its open trail is dropped
        // without gaining ground.
        if (isDead) return;
        dying = false;
        if (trail != null) trail.emitting = false;
        if (!InsideOwnArea(Position))
        {
            int nearest = GetClosestAreaVertice(Position);
            if (nearest >= 0) MoveTo(areaVertices[nearest]);
        }
        if (!InsideOwnArea(Position + Ahead(0.5f)) && trail != null) trail.emitting = true;
        foreach (var step in myStepList) step.TrailFinished();
        myStepList.Clear();
        ReleaseTrailPieces();
        trail?.Clear();
        newAreaVertices.Clear();
        trailParticleSystem?.Stop();
    }

    /// <summary>Starts the death; a second call before the character lives again does nothing.</summary>
    public virtual void Death(Vector3 collidePosition)
    {
        if (!isDead) StopAllCoroutines();
        // From here on contacts are ignored, while isDead, the area and the trail stay as they are
        // until DestroyObjects or ContinueGame deals with them.
        dying = true;
    }

    public void DestroyObjects()
    {
        if (isDead) return;
        trail?.Clear();
        ReleaseTrailPieces();
        areaVertices.Clear();
        newAreaVertices.Clear();
        // The last score is kept for others to read; score itself is not reset, so after a respawn
        // gains are counted against the old value.
        playerParam.CurrentScore = score;
        isDead = true;
        foreach (var step in myStepList) step.TrailFinished();
        myStepList.Clear();
        // Counting down keeps the loop valid if a footprint takes itself out of the list through
        // RemoveFromEnemyStepList while it is being told.
        for (int i = enemyStepList.Count - 1; i >= 0; i--) enemyStepList[i].TargetDestroyed();
        enemyStepList.Clear();
        attackedCharacters.Clear();
        if (area != null) area.gameObject.SetActive(false);
        trailParticleSystem?.Stop();
        gameObject.SetActive(false);
        Manager?.UpdateMeshArea(PlayerID, 0f, false);
    }

    public void PauseGame(bool active) => pause = active;

    // ---- motion ----

    protected override void FixedUpdate()
    {
        if (pause || isDead || rb == null) return;
        if (curDir.LengthSquared() > 1e-12f)
        {
            var want = Vector3.Normalize(new Vector3(curDir.X, 0f, curDir.Z));
            float have = MathF.Atan2(facing.Z, facing.X);
            float goal = MathF.Atan2(want.Z, want.X);
            // Wraps the difference to the shorter way round: from 170 to -170 degrees the plain
            // difference is -340, which becomes +20, and the limit of 14 then gives a heading of
            // 184.
            float delta = MathF.IEEERemainder(goal - have, MathF.Tau);
            float limit = turnSpeed * MathF.PI / 180f;
            float turned = have + Math.Clamp(delta, -limit, limit);
            facing = new Vector3(MathF.Cos(turned), 0f, MathF.Sin(turned));
            targetRot = FieldPlane.Facing(want);
            // The figure's face stays upright for the camera above; it only leans into its turns.
            if (look != null) look.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f * facing.X);
        }
        // The push is added to the velocity on each physics step, so speed is not a top speed.
        // With a zero curDir the last facing stays, and the character keeps moving that way.
        rb.velocity += FieldPlane.ToPhysics(facing) * speed;
    }

    protected override void Update()
    {
        if (pause || isDead) return;
        var p = Position;
        // The pull back to the rim does not change p, so a trail point recorded below may lie
        // slightly beyond the radius; DeformCharacterArea draws such points in before they enter
        // an outline.
        if (p.LengthSquared() > maxRadius * maxRadius) MoveTo(Vector3.Normalize(p) * maxRadius);

        if (InsideOwnArea(p))
        {
            if (trailParticleSystem is { isEmitting: true }) trailParticleSystem.Stop();
            if (newAreaVertices.Count == 0)
            {
                // The line starts up to half a unit before the border is crossed, so that it is
                // already being drawn when the first point outside is recorded.
                if (!InsideOwnArea(p + Ahead(0.5f)) && trail != null && !trail.emitting) trail.emitting = true;
            }
            else CloseLoop();
            return;
        }

        if (trailParticleSystem is { isEmitting: false }) trailParticleSystem.Play();
        if (trail != null && !trail.emitting) trail.emitting = true;
        // The first point outside is taken at once; later ones need minPointDistance from the
        // last, so with 0.1 a character that hardly moves does not fill the list.
        bool appended = false;
        if (newAreaVertices.Count == 0) appended = true;
        else if (Vector3.Distance(p, newAreaVertices[^1]) >= minPointDistance && !newAreaVertices.Contains(p)) appended = true;
        if (appended)
        {
            newAreaVertices.Add(p);
            if (trailCentres.Count == 0 || Vector3.Distance(p, trailCentres[^1]) > trailWidth) LayTrailPiece(p);
        }

        if (lastAttackedCharacter != null)
        {
            stepTimer += Time.deltaTime;
            if (stepTimer > stepTimeLength)
            {
                stepTimer = 0f;
                // The target is checked when the step timer runs out, not on each frame. Once it
                // is dead or its area is left, it is forgotten until a new trigger contact names
                // it again.
                if (!lastAttackedCharacter.isDead && lastAttackedCharacter.InsideOwnArea(p))
                {
                    if (Manager?.TakeStep(FieldPlane.ToWorld(p, StepDepth), FieldPlane.Facing(facing)) is { } step)
                    {
                        step.SetValues(this, lastAttackedCharacter);
                        myStepList.Add(step);
                    }
                }
                else lastAttackedCharacter = null;
            }
        }
    }

    const float StepDepth = 0.2f;

    void CloseLoop()
    {
        // The character's own area grows first. The trail points must stay untouched until the
        // loop below has sorted them against the attacked areas, so the lists are cleared after
        // it.
        DadudUDGameManager.DeformCharacterArea(this, newAreaVertices);
        if (player) Manager?.PlayCloseZoneClip();
        foreach (var other in attackedCharacters)
        {
            if (other.isDead || ReferenceEquals(other, this)) continue;
            inside.Clear();
            foreach (var point in newAreaVertices)
                if (other.InsideOwnArea(point)) inside.Add(point);
            // The points are gathered completely before the other outline changes, since the
            // inside test reads that outline. With no point inside, the outline stays and is
            // merely rebuilt.
            DadudUDGameManager.DeformCharacterArea(other, inside);
        }
        attackedCharacters.Clear();
        newAreaVertices.Clear();
        if (trail != null && trail.emitting) { trail.Clear(); trail.emitting = false; }
        else trail?.Clear();
        ReleaseTrailPieces();
        foreach (var step in myStepList) step.TrailFinished();
        myStepList.Clear();
        stopHunting?.Invoke();
        // Coins come last, because the search uses the grown outline.
        Manager?.CheckCoinsInNewArea(this);
    }

    protected Vector3 Ahead(float distance) => facing * distance;

    protected void MoveTo(Vector3 field)
    {
        FieldPlane.Place(transform, field);
    }

    // ---- trail pieces ----

    void LayTrailPiece(Vector3 at)
    {
        // The count before this piece picks the one to go live: when the third piece is laid it is
        // 2, so piece 0 enters the world while pieces 1 and 2 stay parked.
        int before = trailCentres.Count;
        CircleCollider2D piece;
        if (idlePieces.Count > 0)
        {
            piece = idlePieces[^1];
            idlePieces.RemoveAt(idlePieces.Count - 1);
        }
        else piece = NewPiece();
        piece.radius = trailRadius;
        trailColls.Add(piece);
        trailCentres.Add(at);
        // The two newest pieces stay out of the world, so a character never touches the trail it has just laid.
        if (before >= 2) FieldPlane.Place(trailColls[before - 2].transform, trailCentres[before - 2]);
    }

    CircleCollider2D NewPiece()
    {
        var go = new GameObject(characterName + "TrailPiece") { layer = TrailLayer };
        // OnTriggerEnter2D finds a piece's owner two levels up, so the holder has to be a direct
        // child of the object that carries CharacterArea.
        var parent = trailCollidersHolder != null ? trailCollidersHolder.transform : transform;
        go.transform.SetParent(parent, false);
        // Parked pieces get slots 3 units apart, with a row for each PlayerID, so that they do not
        // lie on one another: the fourth piece of player 2 waits at (-5009, -5006).
        go.transform.position = new Vector3(Parking.X - trailColls.Count * 3f - idlePieces.Count * 3f, Parking.Y - PlayerID * 3f, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = trailRadius;
        return c;
    }

    void ReleaseTrailPieces()
    {
        for (int i = 0; i < trailColls.Count; i++)
        {
            var piece = trailColls[i];
            piece.transform.position = new Vector3(Parking.X - (idlePieces.Count + 1) * 3f, Parking.Y - PlayerID * 3f, 0f);
            idlePieces.Add(piece);
        }
        trailColls.Clear();
        trailCentres.Clear();
    }

    /// <summary>The centres of the trail pieces, in order; the two newest are not yet live.</summary>
    public IReadOnlyList<Vector3> TrailCentres => trailCentres;

    // ---- area ----

    public void UpdateArea()
    {
        // Without a mesh filter the whole update is left out, so the trigger outline, the score
        // and the manager's share keep their old values too.
        if (areaFilter == null) return;
        var mesh = GenerateMesh(areaVertices, characterName);
        areaFilter.sharedMesh = mesh;
        if (areaOutlineFilter != null) areaOutlineFilter.sharedMesh = mesh;
        // The array is reused but must have exactly one entry per outline point, because
        // SetOutline receives all of it and InsideOwnArea compares the point counts.
        if (outline2D.Length != areaVertices.Count) outline2D = new Vector2[areaVertices.Count];
        for (int i = 0; i < areaVertices.Count; i++) outline2D[i] = FieldPlane.ToPhysics(areaVertices[i]);
        area?.coll?.SetOutline(outline2D);
        float a = AreaOfMesh(mesh);
        // The gain is taken before the score is overwritten. Fractions are cut off: with a score
        // of 28 and a mesh of 41.7 the new score is 41 and the label shows +13; a loss shows no
        // label.
        int gained = (int)a - score;
        CurrentScore = (int)a;
        if (player && gained > 0 && !isDead) UpdateSize(gained);
        Manager?.UpdateMeshArea(PlayerID, a, player);
    }

    /// <summary>Whether a ground point lies in this character's area (the even-odd rule on its outline).</summary>
    public bool InsideOwnArea(Vector3 field)
    {
        // The trigger's outline is used while its point count agrees with areaVertices; otherwise,
        // as when the area object has not woken yet, the list itself is tested. An empty list
        // gives false.
        if (area?.coll is { } c && c.PointCount == areaVertices.Count && c.PointCount >= 3) return c.ContainsWorld(FieldPlane.ToPhysics(field));
        return DadudUDGameManager.IsPointInPolygon(FieldPlane.ToPhysics(field), Vertices2D(areaVertices));
    }

    public List<Vector3> GetStartArea(Vector3 position)
    {
        var points = new List<Vector3>(startAreaPoints);
        for (int i = 0; i < startAreaPoints; i++)
        {
            // Point 0 lies towards +Z and the next ones turn towards +X. The default 45 points are
            // 8 degrees apart, so with radius 3 point 1 is offset by about (0.42, 0, 2.97).
            float theta = 360f / startAreaPoints * i * (MathF.PI / 180f);
            points.Add(position + startAreaRadius * new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta)));
        }
        return points;
    }

    public int GetClosestAreaVertice(Vector3 fromPos)
    {
        // Stays -1 for an empty outline, which callers must check before indexing; of equally near
        // points the first wins.
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < areaVertices.Count; i++)
        {
            float d = Vector3.DistanceSquared(areaVertices[i], fromPos);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    public bool GetClosestPointInTrail(Vector3 fromPos, out Vector3 closestPointInTrail)
    {
        closestPointInTrail = Vector3.Zero;
        // Without pieces the answer is false and the point is zero. The search goes over piece
        // centres, including the two that are not yet live.
        if (trailCentres.Count == 0) return false;
        float best = float.PositiveInfinity;
        foreach (var c in trailCentres)
        {
            float d = Vector3.DistanceSquared(c, fromPos);
            if (d < best) { best = d; closestPointInTrail = c; }
        }
        return true;
    }

    public static Vector2[] Vertices2D(IReadOnlyList<Vector3> vertices)
    {
        var result = new Vector2[vertices.Count];
        for (int i = 0; i < result.Length; i++) result[i] = new Vector2(vertices[i].X, vertices[i].Z);
        return result;
    }

    /// <summary>
    /// These three are shared by all characters and refilled on each call, so GenerateMesh must not
    /// run on two threads at once; the mesh gets its own arrays.
    /// </summary>
    static readonly Triangulator sharedTriangulator = new();
    static readonly List<int> sharedTriangles = new();
    static readonly List<Vector2> sharedFlat = new();

    /// <summary>
    /// The flat mesh of an outline on the ground, facing up. The facing is taken from the triangles'
    /// own winding, so a corner the triangulation leaves out cannot turn the mesh over.
    /// </summary>
    public static Mesh GenerateMesh(IReadOnlyList<Vector3> vertices, string meshName)
    {
        sharedFlat.Clear();
        for (int i = 0; i < vertices.Count; i++) sharedFlat.Add(new Vector2(vertices[i].X, vertices[i].Z));
        sharedTriangulator.Reset(sharedFlat);
        sharedTriangulator.TriangulateInto(sharedTriangles, false);
        var tris = sharedTriangles.ToArray();
        double up = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
            up += Vector3.Cross(vertices[tris[i + 1]] - vertices[tris[i]], vertices[tris[i + 2]] - vertices[tris[i]]).Y;
        // Exchanging two corners reverses a triangle: (0,0,0), (1,0,0), (0,0,1) has a cross
        // product with Y = -1 and faces down until its first and last corners change places.
        if (up < 0)
            for (int i = 0; i + 2 < tris.Length; i += 3) (tris[i], tris[i + 2]) = (tris[i + 2], tris[i]);
        var verts = new Vector3[vertices.Count];
        for (int i = 0; i < verts.Length; i++) verts[i] = vertices[i];
        var normals = new Vector3[verts.Length];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh { name = meshName + "Mesh", vertices = verts, triangles = tris, normals = normals };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static float AreaOfMesh(Mesh mesh)
    {
        var verts = mesh.VertexSpan;
        var tris = mesh.TriangleSpan;
        double sum = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = verts[tris[i]];
            // The cross product's length is twice the triangle's area, which the final factor of
            // 0.5 corrects.
            sum += Vector3.Cross(verts[tris[i + 1]] - a, verts[tris[i + 2]] - a).Length();
        }
        return (float)(sum * 0.5);
    }

    // ---- contacts ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Contacts of a paused or dead character, or with a dead one's trail, change nothing.
        if (pause || isDead || dying) return;
        var otherArea = other.GetComponent<CharacterArea>();
        if (otherArea?.character is { } owner && !ReferenceEquals(owner, this))
        {
            // Entering an area merely notes its owner, for footprints and for CloseLoop; ground
            // changes hands when the loop is closed.
            lastAttackedCharacter = owner;
            if (!attackedCharacters.Contains(owner)) attackedCharacters.Add(owner);
        }
        int layer = other.gameObject.layer;
        if (layer == TrailLayer)
        {
            var trailOwner = other.transform.parent?.parent?.GetComponent<CharacterArea>()?.character;
            if (trailOwner == null || trailOwner.isDead || trailOwner.dying) return;
            // The trail's owner dies, whoever touched it, and this character's position becomes
            // the place of the crash.
            trailOwner.Death(Position);
            Kill();
        }
        else if (layer == CoinLayer)
        {
            Debug.Log("Get coin");
            // AddCoin counts for the human alone, but the coin leaves the field whoever touches
            // it.
            AddCoin(1, false);
            Manager?.RemoveCoin(other.gameObject, player);
        }
    }

    public void Kill()
    {
        if (player) Manager?.PlayerKillsBot();
        AddCoin(coinForKill, true);
    }

    public void AddCoin(int count, bool withoutSound)
    {
        if (!player || isDead) return;
        Manager?.CollectCoin(count, withoutSound);
    }

    // ---- footprints ----

    public void AddToEnemyStepList(StepController marker) => enemyStepList.Add(marker);
    public void RemoveFromEnemyStepList(StepController marker) => enemyStepList.Remove(marker);
    public void RemoveFromMyStepList(StepController marker) => myStepList.Remove(marker);

    // ---- the label over the figure ----

    public void UpdateSize(int size)
    {
        if (labelFade != null && !isDead) StopCoroutine(labelFade);
        labelFade = null;
        sizeShow = true;
        if (sizeText == null) return;
        sizeText.text = "+" + size.ToString(CultureInfo.InvariantCulture);
        sizeText.color = Color.white;
        if (!isDead) labelFade = StartCoroutine(FadeSize());
    }

    IEnumerator FadeSize()
    {
        float a = 1f;
        while (a > 0f)
        {
            // Ten steps of a tenth each, 0.15 s apart at the default 1.5 s. Rounding can leave the
            // last value just below zero, hence the lower bound on the alpha.
            yield return new WaitForSeconds(disableTime / 10f);
            a -= 0.1f;
            if (sizeText != null) sizeText.color = sizeText.color.WithAlpha(MathF.Max(0f, a));
        }
        sizeShow = false;
        labelFade = null;
    }
}
