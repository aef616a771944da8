using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Data;
using Tovrin.Content.Fighters;
using Tovrin.Content.Merge;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Match;

/// <summary>
/// The level's enemies on their tiles of the enemy base: each a jointed player facing the board, tagged "Enemy",
/// with a kinematic body, health and damage by its level, the sport's poses, a level label and a health bar on the
/// match canvas. A boss stands on the middle tile, larger and tougher, with a big bar.
/// </summary>
public static class MatchEnemies
{
    /// <summary>Enemy base tile where a boss level's boss stands.</summary>
    public const int BossTile = 4;

    /// <summary>
    /// Health, damage and points of an enemy of <paramref name="level"/> (a boss stands on a higher level than the
    /// rest). Its health is one blow of a player of its level; every tackle or ball that hits it pays
    /// <paramref name="collisionPoints"/>, the level's share of its spawn price.
    /// </summary>
    public static AgentDataSo Data(int level, bool boss, int collisionPoints) => new()
    {
        LevelNumber = level,
        Name = boss ? "Boss" : "Enemy",
        Damage = 3 * level,
        Health = MergeAgents.LevelDamage(level),
        RewardOnCollision = collisionPoints,
    };

    public static List<MatchEnemyParts> Build(LevelData level, Func<int, Vector3> tilePosition, SceneObject canvas, Action<MatchEnemyParts>? dress)
    {
        var enemies = new List<MatchEnemyParts>();
        for (int i = 0; i < level.enemyLevels.Length; i++)
        {
            int agentLevel = level.enemyLevels[i];
            if (agentLevel == 0)
            {
                continue;
            }
            bool isBoss = level.boss && i == BossTile;
            MatchEnemyParts enemy = Build(level.sport, i, Data(agentLevel, isBoss, LevelTable.CollisionPoints(level.number)), isBoss, canvas);
            enemy.Root.Transform.Position = tilePosition(i) + new Vector3(0f, 0.06f, 0f);
            if (level.boss && i == BossTile - 3)
            {
                // The enemy in front of the boss carries its badge and bar at its shoulder (its right, the view's left),
                // off the boss's chest behind it.
                enemy.Labels.Transform.LocalPosition = new Vector3(0.7f, MatchLabels.Height, 0f);
                OverheadFollower? bar = enemy.HealthBar.GetComponent<OverheadFollower>();
                if (bar is not null)
                {
                    bar.offset += new Vector3(-0.7f * enemy.Root.Transform.LocalScale.X, 0f, 0f);
                }
            }
            dress?.Invoke(enemy);
            enemies.Add(enemy);
        }
        return enemies;
    }

    private static MatchEnemyParts Build(Sports sport, int tile, AgentDataSo data, bool isBoss, SceneObject canvas)
    {
        SceneObject root = SportsPlayerBuilder.Build(isBoss ? "Boss" : "Enemy " + tile, FighterTeam.Enemy);
        SportKit.Dress(root, sport, FighterTeam.Enemy, data.LevelNumber);
        root.Tag = ZoConstants.Tags.Enemy;
        root.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        root.Transform.LocalScale = new Vector3(isBoss ? 1.45f : 0.8f + 0.04f * data.LevelNumber);
        PlayerRig rig = root.GetComponent<PlayerRig>()!;

        FighterBody fighter = FighterBody.Add(root, rig, sport, data, width: 0.8f);

        var head = new SceneObject("Head Point", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);

        ZoHealthBar bar = isBoss
            ? HealthBars.AddPinned(canvas, root.Name, fighter.Health, Palette.TeamRed, new Vector2(0f, 330f), new Vector2(720f, 84f), "BOSS")
            : HealthBars.Add(canvas, root.Transform, fighter.Health, Palette.TeamRed, new Vector2(200f, 38f), new Vector3(0f, 2.35f * root.Transform.LocalScale.Y + 0.45f, 0f));
        bar.SceneObject.SetActive(false);

        return new MatchEnemyParts
        {
            Root = root,
            Tile = tile,
            IsBoss = isBoss,
            Data = data,
            Rig = rig,
            Animator = fighter.Animator,
            Pose = fighter.Pose,
            Body = fighter.Body,
            BodyCollider = fighter.BodyCollider,
            Health = fighter.Health,
            HealthBar = bar,
            Head = head.Transform,
            Labels = MatchLabels.Add(root.Transform),
        };
    }
}
