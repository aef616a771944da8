using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Match;

/// <summary>
/// Builds the match agent of one agent level from the jointed player: kit, navigation agent, animator and the
/// sport's poses, a kinematic body with its collider, health from the level's data, a trigger child ahead of the
/// body and the level label overhead. The sport then adds its own agent component.
/// </summary>
public static class MatchAgents
{
    public const float RunSpeed = 2.8f;

    /// <summary>How far ahead of the body centre the trigger child sits.</summary>
    public const float TriggerReach = 0.5f;

    public static Template Template(Sports sport, int levelId, float scale, AgentDataSo data, Action<MatchAgentParts>? dress) =>
        new($"{sport} Match Agent {levelId}", () => Build(sport, levelId, scale, data, dress));

    private static SceneObject Build(Sports sport, int levelId, float scale, AgentDataSo data, Action<MatchAgentParts>? dress)
    {
        SceneObject root = SportsPlayerBuilder.Build($"{sport} Match Agent {levelId}", FighterTeam.Player);
        SportKit.Dress(root, sport, FighterTeam.Player, data.LevelNumber);
        root.Transform.LocalScale = new Vector3(scale);
        PlayerRig rig = root.GetComponent<PlayerRig>()!;

        NavigationAgent agent = root.AddComponent<NavigationAgent>();
        agent.Speed = RunSpeed;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 540f;
        ZoNavmeshAgentController navigation = root.AddComponent<ZoNavmeshAgentController>();
        navigation.agent = agent;

        FighterBody fighter = FighterBody.Add(root, rig, sport, data, width: 0.7f);

        var triggerObject = new SceneObject("Trigger", root.Transform);
        triggerObject.Transform.LocalPosition = new Vector3(0f, 0.95f, TriggerReach);
        SphereCollider triggerCollider = triggerObject.AddComponent<SphereCollider>();
        triggerCollider.Radius = 0.3f;
        triggerCollider.IsTrigger = true;
        ZoColliderHandler trigger = triggerObject.AddComponent<ZoColliderHandler>();
        trigger.collider = triggerCollider;

        Transform hand = rig.armRight!.SceneObject.GetComponentsInChildren<PrimitiveRenderer>().First(r => r.Name == "Hand").Transform;
        var parts = new MatchAgentParts
        {
            Root = root,
            LevelId = levelId,
            Data = data,
            Rig = rig,
            Animator = fighter.Animator,
            Pose = fighter.Pose,
            NavigationAgent = agent,
            Navigation = navigation,
            Body = fighter.Body,
            BodyCollider = fighter.BodyCollider,
            Health = fighter.Health,
            Trigger = trigger,
            Hand = hand,
            Labels = MatchLabels.Add(root.Transform),
        };
        dress?.Invoke(parts);
        return root;
    }
}
