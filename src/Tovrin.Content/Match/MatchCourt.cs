using Tovrin.Content.Data;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Match;

/// <summary>What a level scene hands its sport once the board and the enemies stand: the sport lays out its court.</summary>
public sealed class MatchCourt
{
    public required LevelData Level { get; init; }

    public required ZoMergerPlayerBase Board { get; init; }

    public required IReadOnlyList<MatchEnemyParts> Enemies { get; init; }

    /// <summary>The canvas of the match's own screen elements (health bars, score), under the level's panels.</summary>
    public required SceneObject Canvas { get; init; }
}
