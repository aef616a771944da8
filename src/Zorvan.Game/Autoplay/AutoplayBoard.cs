using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selling;

namespace Zorvan.Game.Autoplay;

/// <summary>What the autoplay player reads off the board before it drags: the pair to merge and the player to sell.</summary>
internal sealed class AutoplayBoard
{
    private readonly Random _random;

    internal AutoplayBoard(Random random) => _random = random;

    /// <summary>The tiles of the lowest-level equal pair that can still merge, drawn at random when there are more than two.</summary>
    internal (ZoTile From, ZoTile To)? FindLowestPair(ZoMergerPlayerBase board)
    {
        List<ZoTile>? candidates = board.tiles
            .Where(t => !t.IsEmpty)
            .GroupBy(t => t.MergeableObject!.GetId().id)
            .Where(g => g.Count() >= 2 && board.data?.CanMerge(g.Key) == true)
            .OrderBy(g => g.Key)
            .FirstOrDefault()?
            .ToList();
        if (candidates is null)
        {
            return null;
        }
        ZoTile from = candidates[_random.Next(candidates.Count)];
        candidates.Remove(from);
        return (from, candidates[_random.Next(candidates.Count)]);
    }

    /// <summary>
    /// The tile of the board's lowest player when the slot would sell it without asking, and the board has no pair
    /// left unless <paramref name="evenWithPair"/>.
    /// </summary>
    internal ZoTile? LowestSellable(ZoMergerPlayerBase board, ZoSellSlot slot, bool evenWithPair)
    {
        if (!evenWithPair && FindLowestPair(board) is not null)
        {
            return null;
        }
        ZoTile? lowest = board.tiles.Where(t => !t.IsEmpty).MinBy(t => t.MergeableObject!.GetId().id);
        return lowest is not null && slot.CanSell(lowest.MergeableObject!) && !slot.AsksFirst(lowest.MergeableObject!) ? lowest : null;
    }

    /// <summary>
    /// A player to move and the empty tile to move it to, both drawn at random, skipping players already moved:
    /// null when the board has no empty tile or nothing left to move.
    /// </summary>
    internal (ZoTile From, ZoTile To)? FindMove(ZoMergerPlayerBase board, HashSet<ZoTile> moved)
    {
        ZoTile[] empty = board.tiles.Where(t => t.IsEmpty).ToArray();
        ZoTile[] players = board.tiles.Where(t => !t.IsEmpty && !moved.Contains(t)).ToArray();
        if (empty.Length == 0 || players.Length == 0)
        {
            return null;
        }
        return (players[_random.Next(players.Length)], empty[_random.Next(empty.Length)]);
    }

    /// <summary>Whether the board's lowest level has two players that can merge.</summary>
    internal static bool LowestPairIsLowestLevel(ZoMergerPlayerBase board)
    {
        int[] ids = board.tiles.Where(t => !t.IsEmpty).Select(t => t.MergeableObject!.GetId().id).ToArray();
        return ids.Length > 0 && ids.Count(id => id == ids.Min()) >= 2 && board.data?.CanMerge(ids.Min()) == true;
    }
}
