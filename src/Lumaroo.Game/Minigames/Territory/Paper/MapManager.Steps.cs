namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// The rules applied each time a player arrives on a tile, and the capture when it comes home: its
/// trail and every region its ground and trail close off from the border become its ground.
/// </summary>
public partial class MapManager
{
    // Reused by every capture: a stamp per tile for the fill and the trail, the fill's queue, the victims.
    int[] reached = Array.Empty<int>();
    int[] onTrail = Array.Empty<int>();
    int[] fillQueue = Array.Empty<int>();
    int fillStamp;
    readonly List<PlayerController> victims = new();
    readonly List<int> takenTiles = new();

    PaperTutorialManager? Tutorial => PaperTutorialManager.Instance;

    /// <summary>The player has just arrived on <paramref name="posToCheck"/>; the two tiles before it are given for the trail's corner.</summary>
    public void CheckCurrentPos(Vector3Int prePrevPos, Vector3Int prevPos, Vector3Int posToCheck, PlayerController player)
    {
        var t = GetTileData(posToCheck);
        if (t.trailID >= 0)
        {
            if (t.trailID == player.PlayerID)
            {
                Die(player);
                return;
            }
            // A mark whose owner is already dead is left over; nobody is killed twice.
            if (Game?.GetPlayer(t.trailID) is { isDead: false } victim)
            {
                victim.Death();
                player.Kill();
                if (player.PlayerID == 0) fxAudioSource?.PlayOneShot(killClip);
                ClearPlayerAreas(victim.PlayerID);
            }
            // The trail went with its owner: a later step here must not find it again.
            t.trailID = -1;
        }
        if (ChackBorder(posToCheck))
        {
            Die(player);
            return;
        }
        if (t.playerID == player.PlayerID)
        {
            if (TakeCoin(posToCheck)) player.AddCoin(1, false);
            if (player.currentTile.trailID == player.PlayerID)
            {
                if (player.PlayerID == 0)
                {
                    fxAudioSource?.PlayOneShot(closeZoneClip);
                    if (!isTutorialComplete) Tutorial?.OpenTutorial(3);
                }
                int n = player.tails.Count;
                int d = FullFillMap(player);
                FillPlayerTails(player);
                CheckVictims();
                player.CurrentScore = n + d + player.CurrentScore;
                if (CheckFillMap(player.PlayerID))
                {
                    Game?.PlayerFillAllMap(player);
                    return;
                }
                var p = player.playerParam;
                RedrawPlayerZone(player.PlayerID, p?.fieldTile, p?.fieldTile_DownZone);
            }
        }
        else
        {
            if (TakeCoin(posToCheck)) player.AddCoin(1, false);
            t.trailID = player.PlayerID;
            player.tails.Add(t);
            DrawTailFromDirection(prePrevPos, prevPos, posToCheck, player, t.playerID);
        }
        player.currentTile = t;
        SetGameTileGata(t);
    }

    void Die(PlayerController player)
    {
        if (!isTutorialComplete) Tutorial?.PlayerDie();
        player.Death();
        ClearPlayerAreas(player.PlayerID);
    }

    /// <summary>
    /// The capture: fills the map from the border through every tile that is neither the player's
    /// ground nor on its trail; whatever the fill cannot reach (and is not the player's already)
    /// becomes the player's (another player's trail across it stays). Owners who lose tiles, here or under the trail, are remembered for
    /// <see cref="CheckVictims"/>. Coins in the taken tiles are credited at once, without sound.
    /// Returns the number of tiles taken.
    /// </summary>
    public int FullFillMap(PlayerController player)
    {
        int n = mapSize, count = n * n;
        if (reached.Length != count)
        {
            reached = new int[count];
            onTrail = new int[count];
            fillQueue = new int[count];
            fillStamp = 0;
        }
        int stamp = ++fillStamp;
        sbyte id = player.PlayerID;
        victims.Clear();
        foreach (var tile in player.tails)
        {
            int i = tile.position.x + tile.position.y * n;
            onTrail[i] = stamp;
            // The trail becomes the player's ground too, so its owners lose those tiles.
            NoteVictim(worldMap[i].playerID, id);
        }

        int head = 0, tail = 0;
        for (int x = 0; x < n; x++)
        {
            Seed(x, stamp, id, ref tail);
            Seed(x + (n - 1) * n, stamp, id, ref tail);
        }
        for (int y = 1; y < n - 1; y++)
        {
            Seed(y * n, stamp, id, ref tail);
            Seed(n - 1 + y * n, stamp, id, ref tail);
        }
        while (head < tail)
        {
            int i = fillQueue[head++];
            int x = i % n;
            if (x > 0) Seed(i - 1, stamp, id, ref tail);
            if (x < n - 1) Seed(i + 1, stamp, id, ref tail);
            if (i >= n) Seed(i - n, stamp, id, ref tail);
            if (i < count - n) Seed(i + n, stamp, id, ref tail);
        }

        takenTiles.Clear();
        for (int i = 0; i < count; i++)
        {
            if (reached[i] == stamp || onTrail[i] == stamp) continue;
            var tile = worldMap[i];
            if (tile.playerID == id) continue;
            NoteVictim(tile.playerID, id);
            // Another player's trail across the taken ground stays, as it is still drawn: it kills as before.
            worldMap[i] = new GameTileData(tile.position, id, tile.trailID);
            takenTiles.Add(i);
        }

        int coins = 0;
        foreach (int i in takenTiles)
        {
            var pos = worldMap[i].position;
            while (TakeCoin(pos)) coins++;
        }
        if (coins >= 1) player.AddCoin(coins, true);
        return takenTiles.Count;
    }

    void Seed(int i, int stamp, sbyte id, ref int tail)
    {
        if (reached[i] == stamp || onTrail[i] == stamp || worldMap[i].playerID == id) return;
        reached[i] = stamp;
        fillQueue[tail++] = i;
    }

    void NoteVictim(sbyte owner, sbyte capturer)
    {
        if (owner < 0 || owner == capturer) return;
        foreach (var v in victims)
            if (v.PlayerID == owner) return;
        if (Game?.GetPlayer(owner) is { } victim) victims.Add(victim);
    }

    /// <summary>Every player that lost tiles to the last capture and has none left dies.</summary>
    public void CheckVictims()
    {
        // Copied: a death may start a new level, whose captures reuse the list.
        int count = victims.Count;
        if (count == 0) return;
        Span<sbyte> ids = stackalloc sbyte[count];
        for (int i = 0; i < count; i++) ids[i] = victims[i].PlayerID;
        victims.Clear();
        foreach (var id in ids) CheckOtherPlayerTiles(id);
    }

    /// <summary>The player's trail becomes its ground (its pictures are drawn by the next redraw).</summary>
    public void FillPlayerTails(PlayerController plr)
    {
        foreach (var tile in plr.tails)
        {
            var pos = tile.position;
            SetGameTileGata(new GameTileData(pos, plr.PlayerID, -1));
            ClearTailCell(pos);
        }
        plr.tails.Clear();
    }

    /// <summary>The player owns every inner tile.</summary>
    public bool CheckFillMap(int playerID)
    {
        int n = mapSize;
        for (int y = 1; y <= n - 2; y++)
            for (int x = 1; x <= n - 2; x++)
                if (worldMap[x + y * n].playerID != playerID) return false;
        return true;
    }

    /// <summary>Takes a player's trail and ground off the map.</summary>
    public void ClearPlayerAreas(int plrID)
    {
        for (int i = 0; i < worldMap.Length; i++)
        {
            var tile = worldMap[i];
            if (tile.trailID != plrID && tile.playerID != plrID) continue;
            if (tile.trailID == plrID)
            {
                ClearTailCell(tile.position);
                tile.trailID = -1;
            }
            if (tile.playerID == plrID)
            {
                worldField?.SetTile(tile.position, null);
                tile.playerID = -1;
            }
            worldMap[i] = tile;
        }
    }

    /// <summary>A living player with no ground left dies.</summary>
    public void CheckOtherPlayerTiles(int playerID)
    {
        var map = worldMap;
        for (int i = 0; i < map.Length; i++)
            if (map[i].playerID == playerID) return;
        if (Game?.GetPlayer(playerID) is not { isDead: false } player) return;
        player.Death();
        ClearPlayerAreas(playerID);
    }
}
