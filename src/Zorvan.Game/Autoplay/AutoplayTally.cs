namespace Zorvan.Game.Autoplay;

/// <summary>What the autoplay player did, counted as it plays; the runner reads it per level.</summary>
public sealed class AutoplayTally
{
    /// <summary>Spawns paid with points (the wallet went down after the press).</summary>
    public int SpawnsBought { get; internal set; }

    /// <summary>Points the bought spawns cost.</summary>
    public long PointsSpent { get; internal set; }

    /// <summary>Rewarded ads the player asked for and watched to the end.</summary>
    public int RewardedAdsWatched { get; internal set; }

    /// <summary>Full-screen ads the player closed, rewarded or not.</summary>
    public int AdsClosed { get; internal set; }

    public int Merges { get; internal set; }

    public int Fights { get; internal set; }

    /// <summary>Players moved onto an empty tile before a retry, so a lost level is not fought on the same arrangement.</summary>
    public int Moves { get; internal set; }

    /// <summary>Points the sales paid back (the wallet went up after the drop on the sell slot).</summary>
    public long PointsRefunded { get; internal set; }

    /// <summary>Players sold to make room on a full board with no pair left.</summary>
    public int Sales { get; internal set; }
}
