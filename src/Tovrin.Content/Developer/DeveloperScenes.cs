using Zorvan.Engine.Scenes;

namespace Tovrin.Content.Developer;

/// <summary>
/// The developer scenes: sandboxes of the court, a crowd, a fight, the poses and the physics, a merge board
/// without enemies, and the ad tests. They are registered with the game's scenes so any start can open them by
/// name; no level leads to them.
/// </summary>
public static class DeveloperScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(SandboxScene.Name, SandboxScene.Build);
        scenes.Register(SandboxScene.CrowdName, () => SandboxScene.Build(SandboxScene.CrowdProps));
        scenes.Register(AdTestScene.Name, AdTestScene.Build);
        scenes.Register(AdTestScene.RewardedName, AdTestScene.BuildRewarded);
        scenes.Register(SandboxFightScene.Name, SandboxFightScene.Build);
        scenes.Register(SandboxPhysicsScene.Name, SandboxPhysicsScene.Build);
        scenes.Register(SandboxPosesScene.Name, SandboxPosesScene.Build);
        scenes.Register(SandboxTiersScene.Name, SandboxTiersScene.Build);
        scenes.RegisterInSteps(MergeBoardScene.Name, MergeBoardScene.Build);
    }
}
