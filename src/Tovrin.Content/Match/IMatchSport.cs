using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Match;

/// <summary>
/// A sport's part of a level scene. The level scene builds everything sport-neutral (board, lanes, enemies with
/// health bars, match agents per agent level) and asks the sport for its managers, for its components on every
/// match agent and enemy, and for its court (spots, launchers, goals, score).
/// </summary>
public interface IMatchSport
{
    /// <summary>Adds the sport's level manager to the scene's managers object.</summary>
    ZoMergerLevelManager AddLevelManager(SceneObject managers);

    /// <summary>Adds the sport's saving player base to the board's object.</summary>
    ZoMergerPlayerBase AddPlayerBase(SceneObject baseObject);

    /// <summary>Adds the sport's gameplay UI manager; <paramref name="hud"/> and <paramref name="panels"/> are the level's canvases.</summary>
    ZoMergerGameplayUIManager AddGameplayUi(SceneObject managers, SceneObject hud, SceneObject panels);

    /// <summary>Adds the sport's agent component to a freshly built match agent.</summary>
    void DressAgent(MatchAgentParts agent);

    /// <summary>Adds the sport's enemy component to an enemy.</summary>
    void DressEnemy(MatchEnemyParts enemy);

    /// <summary>Lays out the sport's court: one spot per board tile and whatever else the match needs.</summary>
    void BuildCourt(MatchCourt court);
}
