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

    /// <summary>The canvas of the markers that float over the world (health bars), under the level's pills and buttons.</summary>
    public required SceneObject Canvas { get; init; }

    /// <summary>The canvas of the match's own pills (score), over the markers and under the level's panels.</summary>
    public required SceneObject Hud { get; init; }
}
