namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The match-three board without its drawing: the cells and pieces of one level, the chain the
/// player drags, and the resolution of a released chain (destroys, stripes, falls, slides, refill,
/// ingredients, obstacles, thriving growth), all on one source of chance so a test can fix it.
/// <see cref="Resolve"/> yields the pauses between its steps, so the scene can wait them out and a
/// benchmark or a test can run straight through.
/// </summary>
public sealed class Match3Board
{
    /// <summary>Yielded by <see cref="Resolve"/>: wait until every piece has landed and every burst has played.</summary>
    public const float UntilSettled = -1f;

    public int scoreForItem = 10, scoreForBlock = 100, scoreForWireBlock = 100, scoreForSolidBlock = 100, scoreForThrivingBlock = 100;
    public float extraItemEvery = 6f;

    public readonly LevelData level;
    public readonly int maxRows, maxCols;
    public int colorLimit;
    public readonly Square[] squaresArray;
    public IRandom random;

    public readonly List<Item> destroyAnyway = new();
    public int selectedColor = -1;
    public readonly List<ItemsTypes> gatheredTypes = new();
    public int extraCageAddItem;
    public bool thrivingBlockDestroyed;
    public int targetBlocks, TargetCages, TargetBombs;
    public readonly List<CollectedIngredients> ingrTarget;
    public readonly CollectItems[] collectItems;
    public int lastRandColor;
    public readonly List<int> bombTimers = new();
    /// <summary>The length of the chain the last resolution started with.</summary>
    public int lastChainLength;
    /// <summary>Points scored on this board.</summary>
    public int score;
    /// <summary>A bomb that reached 0 at the last tick.</summary>
    public Item? explodedBomb;

    /// <summary>Points, the cell they were made at and the piece colour (-1 for an obstacle).</summary>
    public event Action<int, Square, int>? Scored;
    /// <summary>A piece left the board; quiet when it went without effect (reshuffle, growth).</summary>
    public event Action<Item, Square, bool>? ItemDestroyed;
    public event Action<Square, bool>? StripeFired;
    /// <summary>A bonus flower flies from a cell to the piece it turns striped.</summary>
    public event Action<Square?, Item>? FlowerSent;
    /// <summary>An obstacle layer came off a cell (a block, a cage, a solid or a thriving block).</summary>
    public event Action<Square, SquareTypes>? LayerRemoved;
    /// <summary>A goal piece was collected: its goal entry (or -1 for a bomb) and where it was.</summary>
    public event Action<Item, int, Square>? GoalCollected;

    int nextId;
    readonly List<Item> scratch = new();

    public Match3Board(LevelData level, IRandom random)
    {
        this.level = level;
        this.random = random;
        maxRows = level.maxRows;
        maxCols = level.maxCols;
        colorLimit = level.colorLimit;
        ingrTarget = level.ingrTarget.Select(e => new CollectedIngredients(e.name, e.sprite) { check = e.check, count = e.count }).ToList();
        collectItems = (CollectItems[])level.collectItems.Clone();
        squaresArray = new Square[maxRows * maxCols];
        for (int r = 0; r < maxRows; r++)
            for (int c = 0; c < maxCols; c++)
            {
                var code = level.levelSquaresFile.Length > 0 ? level.Cell(r, c) : new SquareBlocks(1, 0);
                var sq = new Square(r, c, code.block == 0 ? SquareTypes.NONE : SquareTypes.EMPTY);
                squaresArray[c + r * maxCols] = sq;
                if (!sq.Exists) continue;
                if (code.block == 2) sq.blocksLeft = 1;
                else if (code.block == 6) sq.blocksLeft = 2;
                if (LevelText.BoardBuilds(code.block))
                {
                    switch (code.obstacle)
                    {
                        case 3: sq.cageHP = Math.Max(1, level.cageHP); break;
                        case 4: sq.solidLeft = 1; break;
                        case 5: sq.solidLeft = 2; break;
                        case 7: sq.undestroyable = true; break;
                        case 8: sq.thriving = true; break;
                    }
                }
                sq.Retype();
                sq.cageHPPreview = sq.cageHP;
            }
        targetBlocks = squaresArray.Sum(s => s.blocksLeft);
        TargetCages = squaresArray.Count(s => s.IsCaged);
    }

    // ---- looking at the board ----

    /// <summary>The cell at (col, row); clamped into the board when <paramref name="safe"/>, else none past its edge.</summary>
    public Square? GetSquare(int col, int row, bool safe = false)
    {
        if (safe)
        {
            col = Math.Clamp(col, 0, maxCols - 1);
            row = Math.Clamp(row, 0, maxRows - 1);
        }
        if (col < 0 || row < 0 || col >= maxCols || row >= maxRows) return null;
        return squaresArray[col + row * maxCols];
    }

    public IEnumerable<Item> GetItems() => squaresArray.Where(s => s.item != null).Select(s => s.item!);

    /// <summary>The lowest existing cell of each column.</summary>
    public IEnumerable<Square> GetBottomRow()
    {
        for (int c = 0; c < maxCols; c++)
            for (int r = maxRows - 1; r >= 0; r--)
            {
                var sq = squaresArray[c + r * maxCols];
                if (!sq.Exists) continue;
                yield return sq;
                break;
            }
    }

    public bool IsBottom(Square sq)
    {
        for (int r = sq.row + 1; r < maxRows; r++)
            if (squaresArray[sq.col + r * maxCols].Exists) return false;
        return true;
    }

    /// <summary>Distinct random plain pieces that are not going and not caged; fewer when fewer exist.</summary>
    public List<Item> GetRandomItems(int count)
    {
        var pool = GetItems().Where(i => !i.destroying && !i.destroyed && i.IsPlain && i.square is { IsCaged: false }).ToList();
        var chosen = new List<Item>();
        while (chosen.Count < count && pool.Count > 0)
        {
            int k = random.Range(0, pool.Count);
            chosen.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return chosen;
    }

    public List<Item> GetAllExtraItems() => GetItems().Where(i => i.CurrentType != ItemsTypes.NONE && !i.IsIngredient).ToList();

    public int BombsOnBoard => GetItems().Count(i => i.CurrentType == ItemsTypes.BOMB);

    public int IngredientsOnBoard(int kind = -1) => GetItems().Count(i => i.IsIngredient && (kind < 0 || i.IngredientIndex == kind));

    // ---- new pieces ----

    /// <summary>Every existing cell that can hold a piece and has none gets one, without falling.</summary>
    public void FillWithoutFalling(bool onlyNONEType = false)
    {
        for (int r = 0; r < maxRows; r++)
            for (int c = 0; c < maxCols; c++)
            {
                var sq = squaresArray[c + r * maxCols];
                if ((sq.CanGoInto || sq.IsCaged) && sq.item == null) GenItem(sq, false, onlyNONEType);
            }
    }

    public Item GenItem(Square sq, bool falling, bool onlyNONEType = false)
    {
        var item = new Item(++nextId, 0) { square = sq, falling = falling };
        sq.item = item;
        item.COLOR = GenColor(sq, -1);
        if (level.target == Target.COLLECT && !onlyNONEType) MaybeIngredient(item, sq);
        return item;
    }

    /// <summary>
    /// A colour for a new piece that its left, right and lower neighbours do not have, drawn evenly;
    /// with no such colour, any colour in play.
    /// </summary>
    public int GenColor(Square sq, int exceptColor)
    {
        Span<bool> taken = stackalloc bool[6];
        var left = sq.col >= 1 ? GetSquare(sq.col - 1, sq.row) : null;
        if (left is { item: { } l, CanGoInto: true } && l.COLOR < 6) taken[l.COLOR] = true;
        var right = sq.col < maxCols - 1 ? GetSquare(sq.col + 1, sq.row) : null;
        if (right is { item: { } rt, CanGoOut: true } && rt.COLOR < 6) taken[rt.COLOR] = true;
        var below = sq.row < maxRows - 1 ? GetSquare(sq.col, sq.row + 1) : null;
        if (below is { item: { } b, CanGoOut: true } && b.COLOR < 6) taken[b.COLOR] = true;
        Span<int> candidates = stackalloc int[6];
        int n = 0;
        for (int c = 0; c < colorLimit; c++)
            if (c != exceptColor && !taken[c]) candidates[n++] = c;
        lastRandColor = n > 0 ? candidates[random.Range(0, n)] : random.Range(0, colorLimit);
        return lastRandColor;
    }

    void MaybeIngredient(Item item, Square sq)
    {
        int onBoard = IngredientsOnBoard();
        for (int i = 0; i < ingrTarget.Count; i++)
        {
            int draw = random.Range(0, 10 * onBoard + 10);
            if (draw != 0) continue;
            if (IsBottom(sq) || ingrTarget[i].count < 1 || IngredientsOnBoard(i) >= ingrTarget[i].count) continue;
            item.COLOR = Item.IngredientBase + i;
            item.CurrentType = ItemsTypes.INGREDIENT;
            return;
        }
    }

    /// <summary>Turns random plain pieces into bombs, each with the next saved timer or the level's.</summary>
    public int PlaceBombs(int count)
    {
        var chosen = GetRandomItems(count);
        foreach (var item in chosen)
        {
            item.CurrentType = ItemsTypes.BOMB;
            if (bombTimers.Count > 0)
            {
                item.bombTimer = bombTimers[0];
                bombTimers.RemoveAt(0);
            }
            else item.bombTimer = level.bombTimer;
        }
        return chosen.Count;
    }

    public int BombsToPlace => Math.Max(0, level.bombsCollect - BombsOnBoard - TargetBombs);

    // ---- the drag ----

    public bool CanChoose(Item? item) => item is { destroyed: false, destroying: false } && !item.IsIngredient && item.COLOR < Item.IngredientBase;

    /// <summary>
    /// The finger is over the piece in (row, col): it joins the chain when it has the chain's colour
    /// and touches the last piece (diagonals too), or takes the last piece back when it is the one
    /// before it. Returns +1 for a piece added, -1 for one taken back, 0 for nothing.
    /// </summary>
    public int Touch(int row, int col)
    {
        var sq = GetSquare(col, row);
        var item = sq?.item;
        if (sq == null || !CanChoose(item)) return 0;
        if (selectedColor != -1 && item!.COLOR != selectedColor) return 0;
        if (destroyAnyway.Count >= 2 && ReferenceEquals(destroyAnyway[^2], item))
        {
            Undo();
            return -1;
        }
        if (destroyAnyway.Contains(item!)) return 0;
        if (destroyAnyway.Count > 0)
        {
            var last = destroyAnyway[^1].square!;
            if (Math.Abs(last.row - row) > 1 || Math.Abs(last.col - col) > 1) return 0;
        }
        selectedColor = item!.COLOR;
        destroyAnyway.Add(item);
        int step = (int)extraItemEvery + extraCageAddItem;
        if (step > 0 && destroyAnyway.Count % step == 0)
        {
            if (sq.IsCaged) extraCageAddItem++;
            else item.light = true;
        }
        if (item.IsStriped) gatheredTypes.Add(item.CurrentType);
        if (sq.IsCaged) sq.cageHPPreview = sq.cageHP - 1;
        item.awaken = true;
        HighlightManager.SelectItem(this);
        return 1;
    }

    void Undo()
    {
        var last = destroyAnyway[^1];
        int length = destroyAnyway.Count;
        destroyAnyway.RemoveAt(destroyAnyway.Count - 1);
        if (last.IsStriped) gatheredTypes.Remove(last.CurrentType);
        last.awaken = false;
        last.light = false;
        var sq = last.square!;
        sq.cageHPPreview = sq.cageHP;
        int step = (int)extraItemEvery + extraCageAddItem - 1;
        if (sq.IsCaged && extraCageAddItem > 0 && step > 0 && length % step == 0) extraCageAddItem--;
        HighlightManager.SelectItem(this);
    }

    /// <summary>
    /// The finger lifts: a chain of three or more stays for <see cref="Resolve"/> and its length is
    /// returned; a shorter one is dropped and 0 returned.
    /// </summary>
    public int Release()
    {
        selectedColor = -1;
        HighlightManager.StopAndClearAll(this);
        if (destroyAnyway.Count > 2) return destroyAnyway.Count;
        foreach (var item in destroyAnyway)
        {
            item.awaken = false;
            item.light = false;
            if (item.square != null) item.square.cageHPPreview = item.square.cageHP;
        }
        destroyAnyway.Clear();
        gatheredTypes.Clear();
        extraCageAddItem = 0;
        return 0;
    }

    // ---- the resolution of a released chain ----

    /// <summary>Resolves the released chain; each yielded value is a pause in seconds, or <see cref="UntilSettled"/>.</summary>
    public IEnumerable<float> Resolve()
    {
        extraCageAddItem = 0;
        lastChainLength = destroyAnyway.Count;
        yield return 0.1f;
        for (int round = 0; round < 64; round++)
        {
            DestroyPass();
            yield return UntilSettled;
            bool slidBefore = round > 0 && lastSlide;
            FallPass();
            if (!slidBefore) yield return 0.2f;
            bool ingredients = CollectBottomIngredients();
            yield return 0.2f;
            Refill();
            yield return 0.1f;
            lastSlide = SlidePass();
            yield return UntilSettled;
            if (!ingredients && !lastSlide) break;
            yield return 0.1f;
        }
        EndMove();
    }

    bool lastSlide;

    /// <summary>The whole resolution at once, without its pauses.</summary>
    public void ResolveAll()
    {
        foreach (var _ in Resolve()) { }
    }

    /// <summary>Destroys the chain in order: cages take their hit, every sixth piece sends a flower.</summary>
    public void DestroyPass()
    {
        scratch.Clear();
        scratch.AddRange(destroyAnyway);
        foreach (var item in scratch) item.destroying = true;
        bool cross = gatheredTypes.Distinct().Count() > 1;
        for (int i = 0; i < scratch.Count; i++)
        {
            var item = scratch[i];
            int k = i + 1;
            if (item.NextType != ItemsTypes.NONE || item.destroyed || item.square == null) continue;
            var sq = item.square;
            if (sq.IsCaged && !sq.IsCageGoingToBroke())
            {
                HitCage(sq);
                item.destroying = false;
                item.awaken = false;
                item.light = false;
                continue;
            }
            if (extraItemEvery > 0 && k % (int)extraItemEvery == 0) SendFlower(sq);
            if (i == scratch.Count - 1 && cross)
            {
                FireLine(sq, horizontal: true);
                FireLine(sq, horizontal: false);
            }
            DestroyItem(item, withScore: true);
        }
        foreach (var item in scratch)
        {
            item.awaken = false;
            item.light = false;
            if (item.square != null) item.square.cageHPPreview = item.square.cageHP;
        }
        destroyAnyway.Clear();
    }

    /// <summary>A flower from a cell (or from the limit counter, with none) turns a random plain piece striped.</summary>
    public Item? SendFlower(Square? from)
    {
        var targets = GetRandomItems(1);
        if (targets.Count == 0) return null;
        var target = targets[0];
        target.CurrentType = random.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;
        FlowerSent?.Invoke(from, target);
        return target;
    }

    /// <summary>Takes a piece off the board with its consequences; a cage with hit points left keeps it.</summary>
    public void DestroyItem(Item item, bool withScore = true)
    {
        if (item.destroyed || item.square == null) return;
        var sq = item.square;
        if (sq.IsCaged)
        {
            HitCage(sq);
            if (sq.IsCaged)
            {
                item.destroying = false;
                return;
            }
        }
        item.destroyed = true;
        item.destroying = false;
        sq.item = null;
        if (withScore) AddScore(scoreForItem, sq, item.COLOR < Item.IngredientBase ? item.COLOR : -1);
        CountGoal(item, sq);
        ItemDestroyed?.Invoke(item, sq, false);
        HitObstacles(sq);
        if (item.CurrentType == ItemsTypes.VERTICAL_STRIPPED) FireLine(sq, horizontal: false);
        else if (item.CurrentType == ItemsTypes.HORIZONTAL_STRIPPED) FireLine(sq, horizontal: true);
    }

    void DestroyQuietly(Item item)
    {
        if (item.square is not { } sq) return;
        item.destroyed = true;
        sq.item = null;
        ItemDestroyed?.Invoke(item, sq, true);
    }

    void CountGoal(Item item, Square sq)
    {
        if (item.CurrentType == ItemsTypes.BOMB)
        {
            TargetBombs++;
            GoalCollected?.Invoke(item, -1, sq);
            return;
        }
        if (level.target == Target.COLLECT && item.IsIngredient)
        {
            int k = item.IngredientIndex;
            if (k >= 0 && k < ingrTarget.Count && ingrTarget[k].count > 0)
            {
                ingrTarget[k].count--;
                GoalCollected?.Invoke(item, k, sq);
            }
            return;
        }
        if (level.target != Target.ITEMS) return;
        for (int j = 0; j < ingrTarget.Count && j < collectItems.Length; j++)
        {
            if ((int)collectItems[j] != item.COLOR + 1 || ingrTarget[j].count <= 0) continue;
            ingrTarget[j].count--;
            GoalCollected?.Invoke(item, j, sq);
            return;
        }
    }

    void AddScore(int value, Square at, int colour)
    {
        score += value;
        Scored?.Invoke(value, at, colour);
    }

    void FireLine(Square from, bool horizontal)
    {
        StripeFired?.Invoke(from, horizontal);
        int count = horizontal ? maxCols : maxRows;
        for (int i = 0; i < count; i++)
        {
            var sq = horizontal ? squaresArray[i + from.row * maxCols] : squaresArray[from.col + i * maxCols];
            if (ReferenceEquals(sq, from) || !sq.Exists) continue;
            if (sq.item is { destroyed: false } item) DestroyItem(item, withScore: true);
            else if (sq.IsSolid) HitSolid(sq);
        }
    }

    void HitObstacles(Square sq)
    {
        if (!sq.IsSolid)
        {
            HitNeighbour(sq.col - 1, sq.row);
            HitNeighbour(sq.col + 1, sq.row);
            HitNeighbour(sq.col, sq.row - 1);
            HitNeighbour(sq.col, sq.row + 1);
        }
        if (sq.blocksLeft > 0 && !sq.IsCaged)
        {
            sq.blocksLeft--;
            targetBlocks--;
            sq.Retype();
            AddScore(scoreForBlock, sq, -1);
            LayerRemoved?.Invoke(sq, SquareTypes.BLOCK);
        }
    }

    void HitNeighbour(int col, int row)
    {
        if (GetSquare(col, row) is { IsSolid: true } n) HitSolid(n);
    }

    void HitSolid(Square sq)
    {
        if (sq.undestroyable) return;
        if (sq.thriving)
        {
            sq.thriving = false;
            sq.Retype();
            thrivingBlockDestroyed = true;
            AddScore(scoreForThrivingBlock, sq, -1);
            LayerRemoved?.Invoke(sq, SquareTypes.THRIVING);
            return;
        }
        if (sq.solidLeft <= 0) return;
        sq.solidLeft--;
        sq.Retype();
        AddScore(scoreForSolidBlock, sq, -1);
        LayerRemoved?.Invoke(sq, SquareTypes.SOLIDBLOCK);
    }

    void HitCage(Square sq)
    {
        if (!sq.IsCaged) return;
        sq.cageHP--;
        sq.cageHPPreview = sq.cageHP;
        if (sq.cageHP > 0) return;
        sq.Retype();
        TargetCages--;
        AddScore(scoreForWireBlock, sq, -1);
        LayerRemoved?.Invoke(sq, SquareTypes.WIREBLOCK);
    }

    /// <summary>Every piece drops as far as it can, past holes, until it stands on something.</summary>
    public bool FallPass()
    {
        bool moved = false;
        for (int pass = 0; pass < 20; pass++)
        {
            bool any = false;
            for (int c = 0; c < maxCols; c++)
                for (int r = maxRows - 2; r >= 0; r--)
                {
                    var sq = squaresArray[c + r * maxCols];
                    if (sq.item == null || !sq.CanGoOut) continue;
                    var below = NextBelow(sq);
                    if (below == null || below.item != null || !below.CanGoInto) continue;
                    below.item = sq.item;
                    sq.item.square = below;
                    sq.item = null;
                    any = true;
                }
            if (!any) break;
            moved = true;
        }
        return moved;
    }

    Square? NextBelow(Square sq)
    {
        for (int r = sq.row + 1; r < maxRows; r++)
        {
            var below = squaresArray[sq.col + r * maxCols];
            if (below.Exists) return below;
        }
        return null;
    }

    /// <summary>Ingredients in the lowest cell of their column join the chain, to be collected by the next destroy pass.</summary>
    public bool CollectBottomIngredients()
    {
        bool any = false;
        foreach (var sq in GetBottomRow())
            if (sq.item is { IsIngredient: true, destroyed: false } item && !destroyAnyway.Contains(item))
            {
                destroyAnyway.Add(item);
                any = true;
            }
        return any;
    }

    /// <summary>Empty cells with no solid obstacle or cage above them in their column get new pieces from above.</summary>
    public int Refill()
    {
        int made = 0;
        for (int c = 0; c < maxCols; c++)
        {
            int newInColumn = 0;
            int top = 0;
            while (top < maxRows && !squaresArray[c + top * maxCols].StopsFall) top++;
            // Cells above the first blocker, lowest first, so the pieces stack in the order they land.
            for (int r = top - 1; r >= 0; r--)
            {
                var sq = squaresArray[c + r * maxCols];
                if (!sq.CanGoInto || sq.item != null) continue;
                newInColumn++;
                var item = GenItem(sq, falling: true);
                item.spawnRow = -newInColumn;
                made++;
            }
        }
        return made;
    }

    /// <summary>A piece beside and above an empty cell that nothing can fall into slides down into it.</summary>
    public bool SlidePass()
    {
        bool slid = false;
        for (int r = maxRows - 1; r >= 1; r--)
            for (int c = 0; c < maxCols; c++)
            {
                var sq = squaresArray[c + r * maxCols];
                if (!sq.CanGoInto || sq.item != null) continue;
                var above = GetSquare(c, r - 1);
                // A piece straight above will fall in by itself.
                if (above is { item: not null, CanGoOut: true }) continue;
                foreach (int dc in new[] { -1, 1 })
                {
                    var from = GetSquare(c + dc, r - 1);
                    if (from is not { item: { } item, CanGoOut: true }) continue;
                    // Its own column must not want it: a piece with room under it falls there instead.
                    var under = NextBelow(from);
                    if (under is { item: null, CanGoInto: true }) continue;
                    sq.item = item;
                    item.square = sq;
                    from.item = null;
                    slid = true;
                    break;
                }
            }
        return slid;
    }

    /// <summary>The end of a resolved move: thriving growth (unless one was destroyed), and the move's bookkeeping.</summary>
    public void EndMove()
    {
        if (!thrivingBlockDestroyed) GrowThriving();
        thrivingBlockDestroyed = false;
        gatheredTypes.Clear();
        foreach (var item in GetItems()) item.falling = false;
    }

    /// <summary>The first thriving block (by column, each from the bottom) takes one plain neighbour at odds of 1 in 5 each.</summary>
    public Square? GrowThriving()
    {
        for (int c = 0; c < maxCols; c++)
            for (int r = maxRows - 1; r >= 0; r--)
            {
                var sq = squaresArray[c + r * maxCols];
                if (sq.type != SquareTypes.THRIVING) continue;
                for (int dr = -1; dr <= 1; dr++)
                    for (int dc = -1; dc <= 1; dc++)
                    {
                        if (dr == 0 && dc == 0) continue;
                        var n = GetSquare(c + dc, r + dr);
                        if (n is not { type: SquareTypes.EMPTY, item: { } piece } || !piece.IsPlain) continue;
                        if (random.Range(0, 5) != 0) continue;
                        DestroyQuietly(piece);
                        n.thriving = true;
                        n.Retype();
                        return n;
                    }
                return null;
            }
        return null;
    }

    /// <summary>Every bomb counts one move down; the timers are kept for a reshuffle. Returns a bomb that reached 0.</summary>
    public Item? TickBombs()
    {
        explodedBomb = null;
        bombTimers.Clear();
        foreach (var item in GetItems())
        {
            if (item.CurrentType != ItemsTypes.BOMB) continue;
            item.bombTimer--;
            if (item.bombTimer <= 0 && explodedBomb == null) explodedBomb = item;
            bombTimers.Add(item.bombTimer);
        }
        return explodedBomb;
    }

    // ---- hints and the reshuffle ----

    /// <summary>
    /// Three touching pieces of one colour that the player could chain, or null when the board has
    /// no chain of three. Caged pieces are offered only when nothing else makes a chain.
    /// </summary>
    public List<Item>? FindMove()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            bool allowCaged = pass == 1;
            for (int c = 0; c < maxCols; c++)
                for (int r = 0; r < maxRows; r++)
                {
                    var p = Choosable(c, r, allowCaged, -1);
                    if (p == null) continue;
                    for (int dr = -1; dr <= 1; dr++)
                        for (int dc = -1; dc <= 1; dc++)
                        {
                            if (dr == 0 && dc == 0) continue;
                            var q = Choosable(c + dc, r + dr, allowCaged, p.COLOR);
                            if (q == null) continue;
                            // A third touching either of them.
                            for (int er = -1; er <= 1; er++)
                                for (int ec = -1; ec <= 1; ec++)
                                {
                                    if (er == 0 && ec == 0) continue;
                                    var x = Choosable(c + dc + ec, r + dr + er, allowCaged, p.COLOR);
                                    if (x != null && !ReferenceEquals(x, p)) return new List<Item> { p, q, x };
                                    var y = Choosable(c + ec, r + er, allowCaged, p.COLOR);
                                    if (y != null && !ReferenceEquals(y, q)) return new List<Item> { q, p, y };
                                }
                        }
                }
            if (!squaresArray.Any(s => s.IsCaged)) break;
        }
        return null;
    }

    Item? Choosable(int col, int row, bool allowCaged, int colour)
    {
        if (col < 0 || row < 0 || col >= maxCols || row >= maxRows) return null;
        var sq = squaresArray[col + row * maxCols];
        if (sq.item is not { } item || !CanChoose(item)) return null;
        if (sq.IsCaged && !allowCaged) return null;
        if (colour >= 0 && item.COLOR != colour) return null;
        return item;
    }

    /// <summary>
    /// A board without a chain of three deals its pieces again (ingredients stay, bombs come back with
    /// their timers), until it has a chain or the tries run out.
    /// </summary>
    public void ReGenLevel()
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            bombTimers.Clear();
            foreach (var item in GetItems().ToList())
            {
                if (item.IsIngredient) continue;
                if (item.CurrentType == ItemsTypes.BOMB) bombTimers.Add(item.bombTimer);
                DestroyQuietly(item);
            }
            int bombs = bombTimers.Count;
            FillWithoutFalling(onlyNONEType: true);
            PlaceBombs(bombs);
            if (FindMove() != null) return;
        }
    }
}
