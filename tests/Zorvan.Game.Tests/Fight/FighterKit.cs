using System.Numerics;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Tests.Fight;

/// <summary>
/// The pieces the court, pitch and ring fixtures build their fighters from: a kinematic body, health and a
/// navigation agent. Each is added where the fixture calls it, so every fighter keeps its components' order.
/// </summary>
internal static class FighterKit
{
    /// <summary>A kinematic body and a box collider of the given size standing on the object's origin.</summary>
    public static (RigidBody Body, BoxCollider Collider) KinematicBox(SceneObject fighter, Vector3 size, bool gravity = true)
    {
        RigidBody body = fighter.AddComponent<RigidBody>();
        body.IsKinematic = true;
        if (!gravity)
        {
            body.UseGravity = false;
        }
        BoxCollider collider = fighter.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        return (body, collider);
    }

    /// <summary>Health that starts full at <paramref name="health"/>.</summary>
    public static ZoHealth Health(SceneObject fighter, float health)
    {
        ZoHealth life = fighter.AddComponent<ZoHealth>();
        life.initialHealth = health;
        life.maxHealth = health;
        return life;
    }

    /// <summary>A navigation agent and the controller that drives it; unset speeds keep the agent's defaults.</summary>
    public static ZoNavmeshAgentController Navigation(SceneObject fighter, float speed, float? acceleration = null, float? angularSpeed = null)
    {
        NavigationAgent navigation = fighter.AddComponent<NavigationAgent>();
        navigation.Speed = speed;
        if (acceleration is float a)
        {
            navigation.Acceleration = a;
        }
        if (angularSpeed is float turn)
        {
            navigation.AngularSpeed = turn;
        }
        ZoNavmeshAgentController controller = fighter.AddComponent<ZoNavmeshAgentController>();
        controller.agent = navigation;
        return controller;
    }
}
