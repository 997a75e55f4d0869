/*
 * Mirrors the match-3 model on screen by two routes. Build makes the renderers of each cell and
 * subscribes to the model's events; from then on LateUpdate runs Sync, which reads every square,
 * restyles its cell and steps its piece's view towards it. Events cover what polling can't show: a
 * destroyed piece leaves the view map at once and finishes its animation from the pool, while
 * flashes, flowers and pop-ups come from lists of reusable objects. Throughout, a switched-off
 * object is a free one, and per-cell arrays are indexed by col + row * maxCols.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// Draws the board model under the game field: the chequered cells on their outline, the obstacle
/// layers and cages with their hit points, every piece (pooled), and the pooled bursts, stripe
/// flashes, flowers and score pop-ups that the model's events ask for. It also turns a screen point
/// into the cell under it.
/// </summary>
public class BoardView : Behaviour
{
    public const int BackOrder = 0, CellOrder = 1, BlockOrder = 2, PieceOrder = ItemView.Order, CageOrder = 8, SolidOrder = 9, EffectOrder = 12, PopupOrder = 14;

    public Transform? field;
    public Camera? mainCam;
    public float pitch = 1.2f;
    public Match3Board? board;
    public LevelManager? manager;

    /// <summary>
    /// Holds only pieces still tied to a model item; the pool below holds every view ever made,
    /// shown or not.
    /// </summary>
    readonly Dictionary<Item, ItemView> views = new();
    readonly List<ItemView> pool = new();
    /// <summary>
    /// One list for each kind of effect, because Play gives a copy its art only when it is made.
    /// </summary>
    readonly List<Effect> bursts = new(), flashes = new(), popups = new(), goals = new();
    readonly List<Flower> flowers = new();
    /// <summary>
    /// Entries for holes in the board stay null, so Cell tests each one before use.
    /// </summary>
    SpriteRenderer?[] backs = Array.Empty<SpriteRenderer?>(), layers = Array.Empty<SpriteRenderer?>(), covers = Array.Empty<SpriteRenderer?>();
    WorldText?[] cageTexts = Array.Empty<WorldText?>();
    Transform? piecesRoot, cellsRoot;
    readonly List<Item> stale = new();

    /// <summary>
    /// Both loops are needed: a destroyed piece has already left the view map, so its running
    /// animation is found only through the pool, where a destroyTime of 0 or more marks it.
    /// </summary>
    public bool Settled
    {
        get
        {
            foreach (var v in views.Values) if (v.Busy) return false;
            foreach (var v in pool) if (v.destroyTime >= 0f) return false;
            return true;
        }
    }

    public bool FlowersFlying => flowers.Any(f => f.gameObject.activeSelf);

    public IReadOnlyDictionary<Item, ItemView> Views => views;

    /// <summary>
    /// Rows grow downwards, so y is negated: with a pitch of 1.2, row 2 and column 3 give (3.6,
    /// -2.4, 0), relative to the field.
    /// </summary>
    public Vector3 CellPosition(int row, int col) => new(col * pitch, -row * pitch, 0f);

    /// <summary>
    /// Adds the field's position only, so it matches the drawn cells as long as the field is
    /// neither rotated nor scaled. CellAt and ScreenOf rely on the same.
    /// </summary>
    public Vector3 WorldOf(Square sq) => (field?.position ?? Vector3.Zero) + CellPosition(sq.row, sq.col);

    public void Build(Match3Board model, LevelManager driver)
    {
        board = model;
        manager = driver;
        // Comes before the field test, so the events are followed even when there is nothing to
        // draw under.
        Follow(model);
        if (field == null) return;
        // Switching the views off hands them back to Take for the new board.
        foreach (var v in views.Values) v.gameObject.SetActive(false);
        views.Clear();
        if (cellsRoot != null) Destroy(cellsRoot.gameObject);
        cellsRoot = new GameObject("Cells").transform;
        cellsRoot.SetParent(field, false);
        // Kept from one board to the next, unlike the cells' root, because the pooled views are
        // its children and would be destroyed with it.
        if (piecesRoot == null)
        {
            piecesRoot = new GameObject("Items").transform;
            piecesRoot.SetParent(field, false);
        }
        int n = model.squaresArray.Length;
        backs = new SpriteRenderer?[n];
        layers = new SpriteRenderer?[n];
        covers = new SpriteRenderer?[n];
        cageTexts = new WorldText?[n];
        foreach (var sq in model.squaresArray)
        {
            if (!sq.Exists) continue;
            // With 9 columns, row 2 and column 3 give 3 + 2 * 9 = 21. Sync computes the same
            // index, so the two must change together.
            int i = sq.col + sq.row * model.maxCols;
            var cell = new GameObject($"Square {sq.row} {sq.col}");
            cell.transform.SetParent(cellsRoot, false);
            cell.transform.localPosition = CellPosition(sq.row, sq.col);
            // The frame behind every cell joins into one outline round the board and its holes.
            Sprite(cell.transform, "Outline", "cell-frame", 1.56f, BackOrder);
            backs[i] = Sprite(cell.transform, "Back", (sq.row + sq.col) % 2 == 0 ? "cell-light" : "cell-dark", 1.2f, CellOrder);
            backs[i]!.color = Color.white.WithAlpha(0.55f + LevelManager.providnostPozadine * 0.9f);
            layers[i] = Sprite(cell.transform, "Block", "block-1", 1.2f, BlockOrder);
            covers[i] = Sprite(cell.transform, "Cover", "solid-1", 1.2f, SolidOrder);
            var hp = new GameObject("HP");
            hp.transform.SetParent(cell.transform, false);
            hp.transform.localPosition = new Vector3(0.34f, -0.34f, 0f);
            var text = hp.AddComponent<WorldText>();
            text.characterSize = 0.36f;
            text.fontSize = 48f;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            text.outlineColor = Color.Hex("#3B2D5C");
            text.outlineWidth = 3f;
            text.sortingOrder = CageOrder + 1;
            cageTexts[i] = text;
        }
        // Places the pieces in this same call, so a new board appears in position without waiting
        // for LateUpdate.
        Sync(0f, snap: true);
    }

    SpriteRenderer Sprite(Transform parent, string name, string art, float size, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Match3Art.Get(art, size);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>The drawing follows a board dealt again at once, without falls.</summary>
    public void Refresh()
    {
        // First pass: a view is stale if its item is destroyed or the item's square no longer
        // points back at it. Clearing v.item marks it for the removal below.
        foreach (var (item, v) in views)
            if (item.destroyed || item.square?.item != item)
            {
                v.gameObject.SetActive(false);
                v.item = null;
            }
        // ToList finishes the search before anything is removed, so the map isn't changed while it
        // is being read.
        foreach (var key in views.Where(p => p.Value.item == null).Select(p => p.Key).ToList()) views.Remove(key);
        Sync(0f, snap: true);
    }

    /// <summary>
    /// Unlike Refresh, leaves views whose destroy animation is running and doesn't snap the rest
    /// into place. Strays are gathered in a reused list first, then removed.
    /// </summary>
    public void RemoveStrays()
    {
        if (board == null) return;
        stale.Clear();
        foreach (var (item, v) in views)
            if ((item.destroyed || item.square?.item != item) && v.destroyTime < 0f) stale.Add(item);
        foreach (var item in stale)
        {
            views[item].gameObject.SetActive(false);
            views.Remove(item);
        }
    }

    protected override void LateUpdate()
    {
        if (board != null) Sync(Time.deltaTime, snap: false);
    }

    /// <summary>
    /// Brings cells and pieces in line with the model. With snap, pieces go straight to their
    /// cells; otherwise Step gets the elapsed time and the target to move towards.
    /// </summary>
    void Sync(float dt, bool snap)
    {
        var model = board;
        if (model == null) return;
        foreach (var sq in model.squaresArray)
        {
            // Holes have no renderers and hold no drawn piece.
            if (!sq.Exists) continue;
            int i = sq.col + sq.row * model.maxCols;
            Cell(sq, i);
            if (sq.item is not { destroyed: false } item) continue;
            var target = CellPosition(sq.row, sq.col);
            if (!views.TryGetValue(item, out var v))
            {
                v = Take();
                // A new falling piece starts in its own column at spawnRow: a value of -1 gives y
                // = 1.2, one cell above the top row. When snapping it starts on its target.
                var start = item.falling && !snap ? CellPosition(item.spawnRow, sq.col) : target;
                v.Show(item, start);
                views[item] = v;
            }
            v.Look();
            v.SetOrder(tutorialItems.Contains(item) ? TutorialOrder : PieceOrder);
            if (snap) v.transform.localPosition = target;
            v.Step(target, dt);
        }
        // Pieces leaving the board play their burst where they stood.
        foreach (var v in pool)
            if (v.destroyTime >= 0f && v.gameObject.activeSelf) v.Step(v.transform.localPosition, dt);
    }

    /// <summary>
    /// Runs for each existing cell on every Sync, so a change in the model needs no event to show
    /// up here.
    /// </summary>
    void Cell(Square sq, int i)
    {
        var back = backs[i];
        if (back != null)
        {
            var baseColour = Color.white.WithAlpha(0.55f + LevelManager.providnostPozadine * 0.9f);
            back.color = sq.hightlighted ? Color.Hex("#FFF3A8") : baseColour;
            // Raised cells go to 22 and raised pieces to 24, which keeps the cell behind its
            // piece.
            back.sortingOrder = tutorialCells.Contains(sq) ? TutorialOrder - 2 : CellOrder;
        }
        var layer = layers[i];
        if (layer != null)
        {
            layer.enabled = sq.blocksLeft > 0;
            if (layer.enabled) layer.sprite = Match3Art.Get(sq.blocksLeft >= 2 ? "block-2" : "block-1");
        }
        var cover = covers[i];
        if (cover != null)
        {
            // The solid art follows the layers left, not the type, so a double block with one
            // layer left looks like a single one. Null means no cover.
            string? art = sq.type switch
            {
                SquareTypes.WIREBLOCK => "cage",
                SquareTypes.SOLIDBLOCK or SquareTypes.DOUBLESOLIDBLOCK => sq.solidLeft >= 2 ? "solid-2" : "solid-1",
                SquareTypes.UNDESTROYABLE => "undestroyable",
                SquareTypes.THRIVING => "thriving",
                _ => null,
            };
            cover.enabled = art != null;
            if (art != null) cover.sprite = Match3Art.Get(art);
            // A cage draws at 8 so that its hit-point text, at 9, stays readable on top.
            cover.sortingOrder = sq.IsCaged ? CageOrder : SolidOrder;
        }
        var hp = cageTexts[i];
        if (hp != null)
        {
            hp.enabled = sq.IsCaged;
            // A preview below zero is shown as 0.
            if (sq.IsCaged) hp.text = Math.Max(0, sq.cageHPPreview).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Returns the first switched-off view or builds another; the pool has no upper limit. The
    /// caller must call Show to give the view its item and starting place.
    /// </summary>
    ItemView Take()
    {
        foreach (var v in pool)
            if (!v.gameObject.activeSelf) return v;
        var go = new GameObject("Item");
        go.SetActive(false);
        go.transform.SetParent(piecesRoot, false);
        var view = go.AddComponent<ItemView>();
        view.sprRenderer = go.AddComponent<SpriteRenderer>();
        view.stripe = Child(go.transform, "Stripe", null, PieceOrder + 1);
        // A badge in the corner, so the bomb's colour still shows.
        view.bomb = Child(go.transform, "Bomb", Match3Art.Get("bomb", 0.66f), PieceOrder + 1);
        view.bomb.transform.localPosition = new Vector3(0.24f, -0.22f, 0f);
        view.light = Child(go.transform, "BombSelection", Match3Art.Get("glow", 1.5f), PieceOrder - 1);
        view.arrow = Child(go.transform, "Arrow", Match3Art.Get("arrow", 0.5f), PieceOrder + 1);
        view.arrow.transform.localPosition = new Vector3(0.4f, -0.36f, 0f);
        var timer = new GameObject("Timer");
        timer.transform.SetParent(go.transform, false);
        timer.transform.localPosition = new Vector3(0.24f, -0.27f, 0f);
        view.timerText = timer.AddComponent<WorldText>();
        view.timerText.characterSize = 0.3f;
        view.timerText.fontSize = 56f;
        view.timerText.fontStyle = FontStyle.Bold;
        view.timerText.color = Color.white;
        view.timerText.outlineColor = Color.Hex("#3B2D5C");
        view.timerText.outlineWidth = 3f;
        pool.Add(view);
        return view;
    }

    /// <summary>
    /// Starts disabled, so a badge or glow stays hidden until something turns its renderer on.
    /// </summary>
    static SpriteRenderer Child(Transform parent, string name, Sprite? sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        sr.enabled = false;
        return sr;
    }

    // ---- the model's events ----

    protected override void Awake()
    {
        Listen(() => OnBoard(true), () => OnBoard(false));
    }

    /// <summary>
    /// Remembered apart from board, because Build overwrites board before Follow gets to
    /// unsubscribe from the old model.
    /// </summary>
    Match3Board? subscribed;

    /// <summary>
    /// Only a false argument has an effect; subscribing is done in Follow, once there is a model to
    /// listen to.
    /// </summary>
    void OnBoard(bool on)
    {
        if (!on && subscribed != null)
        {
            subscribed.ItemDestroyed -= Destroyed;
            subscribed.StripeFired -= Stripe;
            subscribed.FlowerSent -= FlowerTo;
            subscribed.LayerRemoved -= Layer;
            subscribed.GoalCollected -= Goal;
            subscribed = null;
        }
    }

    /// <summary>Follows a newly built board's events.</summary>
    public void Follow(Match3Board model)
    {
        // Dropping the old handlers first also keeps a board that is followed twice from firing
        // each effect twice.
        OnBoard(false);
        subscribed = model;
        model.ItemDestroyed += Destroyed;
        model.StripeFired += Stripe;
        model.FlowerSent += FlowerTo;
        model.LayerRemoved += Layer;
        model.GoalCollected += Goal;
    }

    /// <summary>
    /// Detaches the view from its item at once, so Sync no longer steers it. A quiet removal frees
    /// the view immediately; otherwise it stays active in the pool and Sync steps its animation in
    /// place. An item without a view gets no burst.
    /// </summary>
    void Destroyed(Item item, Square at, bool quiet)
    {
        if (!views.TryGetValue(item, out var v)) return;
        views.Remove(item);
        v.item = null;
        if (quiet)
        {
            v.gameObject.SetActive(false);
            return;
        }
        v.destroyTime = 0f;
        v.transform.localPosition = CellPosition(at.row, at.col);
        // Colours 0 to 5 index the palette; anything else bursts white.
        var colour = item.COLOR is >= 0 and < 6 ? Match3Art.PieceColours[item.COLOR] : Color.white;
        Play(bursts, "burst", 1.3f, WorldOf(at), 0.35f, colour, 0f, 1.6f);
    }

    void Stripe(Square from, bool horizontal)
    {
        if (board == null) return;
        var fx = Play(flashes, "stripe-flash", 1.2f, WorldOf(from), 0.45f, Color.white, 0f, 1f);
        int length = horizontal ? board.maxCols : board.maxRows;
        // The middle lies half the span from the first cell: 9 columns at a pitch of 1.2 give 8 *
        // 1.2 / 2 = 4.8 to the right. GetSquare takes the column first, whereas CellPosition takes
        // the row first.
        var mid = horizontal ? WorldOf(board.GetSquare(0, from.row)!) + new Vector3((length - 1) * pitch / 2f, 0f, 0f)
            : WorldOf(board.GetSquare(from.col, 0)!) + new Vector3(0f, -(length - 1) * pitch / 2f, 0f);
        fx.transform.position = mid;
        // Must follow Play, which resets baseScale to one. The flash is stretched by the number of
        // cells along the line and kept at 0.6 across it.
        fx.baseScale = horizontal ? new Vector3(length, 0.6f, 1f) : new Vector3(0.6f, length, 1f);
        fx.transform.localScale = fx.baseScale;
    }

    void Layer(Square at, SquareTypes kind)
    {
        var colour = kind switch
        {
            SquareTypes.WIREBLOCK => Color.Hex("#9FD8FF"),
            SquareTypes.THRIVING => Color.Hex("#7BD66A"),
            SquareTypes.BLOCK => Color.Hex("#F2C98A"),
            _ => Color.Hex("#C9B9E8"),
        };
        Play(bursts, "burst", 1.3f, WorldOf(at), 0.4f, colour, 0f, 1.8f);
    }

    /// <summary>A copy of a collected goal flies to its counter.</summary>
    void Goal(Item item, int index, Square at)
    {
        // Without a camera or any counter there is nowhere to fly to, so nothing is drawn. An
        // index outside the list is clamped to the nearest counter.
        if (mainCam == null || TargetsPanel.Instance is not { } panel || panel.listIngredientsGUIObjects.Count == 0) return;
        var widget = panel.listIngredientsGUIObjects[Math.Clamp(index, 0, panel.listIngredientsGUIObjects.Count - 1)];
        // The widget's position is used as a screen point and converted to the world at depth 10.
        var screen = widget.transform.position;
        var w = mainCam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f));
        string art = item.IsIngredient ? ItemView.IngredientArt(item) : item.CurrentType == ItemsTypes.BOMB ? Match3Art.Folder + "bomb" : Match3Art.Folder + "piece-" + Math.Clamp(item.COLOR, 0, 5);
        var fx = Play(goals, "burst", 1f, WorldOf(at), 0.7f, Color.white, 0f, 1f);
        // A reused copy still carries the last goal's picture, so art and order are set each time.
        // Sharing the bursts' list would leave piece pictures in later bursts.
        if (fx.sprite != null)
        {
            fx.sprite.sprite = Match3Art.Get(art, 1f);
            fx.sprite.sortingOrder = PopupOrder + 1;
        }
        fx.Fly(WorldOf(at), new Vector3(w.X, w.Y, 0f), 0.7f, Color.white);
    }

    void FlowerTo(Square? from, Item target)
    {
        if (target.square == null) return;
        // With no source square the flower starts from the move or time limit's place on the
        // screen.
        Vector3 start = from != null ? WorldOf(from) : LimitWorld();
        var f = flowers.FirstOrDefault(x => !x.gameObject.activeSelf);
        if (f == null)
        {
            // At most 20 flowers exist; while all are in flight, a further one is dropped without
            // being drawn.
            if (flowers.Count >= 20) return;
            var go = new GameObject("Flower");
            go.SetActive(false);
            go.transform.SetParent(transform, false);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = Match3Art.Get("flower", 1f);
            sr.sortingOrder = EffectOrder + 1;
            f = go.AddComponent<Flower>();
            flowers.Add(f);
        }
        f.Fly(start, WorldOf(target.square), target);
    }

    Vector3 LimitWorld()
    {
        if (manager?.limitPosition is { } limit && mainCam != null)
        {
            var w = mainCam.ScreenToWorldPoint(new Vector3(limit.position.X, limit.position.Y, 10f));
            return new Vector3(w.X, w.Y, 0f);
        }
        // Fixed starting point for when the limit's position or the camera is not set.
        return new Vector3(4f, 7f, 0f);
    }

    public void PopupScore(int value, Square at, int colour)
    {
        // Null art makes Play build a text effect instead of a sprite. Colours outside 0 to 5 use
        // yellow.
        var fx = Play(popups, null, 1f, WorldOf(at) + new Vector3(0f, 0.2f, 0f), 1.0f,
            colour is >= 0 and < 6 ? Match3Art.PieceColours[colour] : Color.Hex("#FFE066"), 1.2f, 1f);
        if (fx.text != null) fx.text.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reuses the first switched-off copy in the list or adds one. Art and size count only when a
    /// copy is made, so a list must not mix kinds. Callers adjust the returned effect afterwards.
    /// </summary>
    Effect Play(List<Effect> list, string? art, float size, Vector3 at, float seconds, Color colour, float rise, float grow)
    {
        var fx = list.FirstOrDefault(e => !e.gameObject.activeSelf);
        if (fx == null)
        {
            var go = new GameObject(art ?? "PopupScore");
            go.SetActive(false);
            go.transform.SetParent(transform, false);
            fx = go.AddComponent<Effect>();
            if (art != null)
            {
                fx.sprite = go.AddComponent<SpriteRenderer>();
                fx.sprite.sprite = Match3Art.Get(art, size);
                fx.sprite.sortingOrder = EffectOrder;
            }
            else
            {
                fx.text = go.AddComponent<WorldText>();
                fx.text.characterSize = 0.5f;
                fx.text.fontSize = 56f;
                fx.text.fontStyle = FontStyle.Bold;
                fx.text.outlineColor = Color.Hex("#3B2D5C");
                fx.text.outlineWidth = 3f;
                fx.text.sortingOrder = PopupOrder;
            }
            list.Add(fx);
        }
        // Clears the stretch that Stripe leaves on a reused flash.
        fx.baseScale = Vector3.One;
        fx.Play(at, seconds, colour, rise, grow);
        return fx;
    }

    // ---- the finger, the hint, the tutorial ----

    /// <summary>The cell whose middle lies within reach of a screen point, or none; corners between cells are nobody's, so a slant reaches its piece.</summary>
    public Square? CellAt(Vector3 screen)
    {
        if (board == null || field == null || mainCam == null) return null;
        var world = mainCam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f));
        var local = world - field.position;
        // Inverts CellPosition: a local point (2.5, -1.3) rounds to column 2 and row 1, whose
        // centre is (2.4, -1.2).
        int col = (int)MathF.Round(local.X / pitch);
        int row = (int)MathF.Round(-local.Y / pitch);
        var sq = board.GetSquare(col, row);
        if (sq == null || !sq.Exists) return null;
        var centre = CellPosition(row, col);
        float dx = local.X - centre.X, dy = local.Y - centre.Y;
        // The reach is 0.45 of the pitch, 0.54 at 1.2. The point above is 0.14 away and hits; a
        // corner between four cells is about 0.85 from each centre and misses.
        return dx * dx + dy * dy <= (pitch * 0.45f) * (pitch * 0.45f) ? sq : null;
    }

    /// <summary>Where a cell is drawn on the screen, for a scripted finger.</summary>
    public Vector2 ScreenOf(int row, int col)
    {
        // Gives the screen's origin when there is no field or camera, so a caller can't tell that
        // from a real point.
        if (field == null || mainCam == null) return Vector2.Zero;
        var p = mainCam.WorldToScreenPoint(field.position + CellPosition(row, col));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Items that have no view at the moment are passed over.
    /// </summary>
    public void Tip(IEnumerable<Item> items)
    {
        foreach (var item in items)
            if (views.TryGetValue(item, out var v)) v.tipTime = 0f;
    }

    public void Shake(Item? item)
    {
        if (item != null && views.TryGetValue(item, out var v)) v.shakeTime = 0f;
    }

    /// <summary>
    /// Above the pop-ups at 14 and the flying goals at 15.
    /// </summary>
    public const int TutorialOrder = 24;
    readonly HashSet<Item> tutorialItems = new();
    readonly HashSet<Square> tutorialCells = new();

    /// <summary>Lifts the lesson's pieces and their cells above the lesson's dimming, or puts them back.</summary>
    public void ChangeLayerNum(IEnumerable<Item> items, bool raised)
    {
        // Each call replaces the previous selection, and lowering ignores the items passed. The
        // sets are only read in Sync, so the change shows at its next run. Cells are fixed at the
        // time of the call: a piece that moves later stays raised, but its new cell doesn't.
        tutorialItems.Clear();
        tutorialCells.Clear();
        if (!raised) return;
        foreach (var item in items)
        {
            tutorialItems.Add(item);
            if (item.square != null) tutorialCells.Add(item.square);
        }
    }
}
