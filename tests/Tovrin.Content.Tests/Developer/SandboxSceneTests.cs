/*
 * Checks what the sandbox scene contains and how it is framed, not how it plays. The first test
 * loads it, steps once so the camera and effects are live, and looks for the light, the camera
 * rig, the player's shadow and label, and playing confetti. The second compares the renderer
 * counts of the plain and crowd variants.
 */
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Tests.Developer;

public sealed class SandboxSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_sandbox_frames_a_lit_court_with_a_shadowed_player_a_label_and_confetti()
    {
        _harness.LoadScene(SandboxScene.Name);
        _harness.Step();

        Assert.NotNull(DirectionalLight.Main);
        Assert.NotNull(_harness.Run.System<CameraRigSystem>().LiveRig);
        // The player is reached from its renderers by climbing to the root, so it is found only if
        // something of it is drawn.
        SceneObject? player = SceneObject.FindAll<PrimitiveRenderer>().Select(r => r.Transform.Root.SceneObject).FirstOrDefault(o => o.Name == "Player");
        Assert.NotNull(player);
        Assert.Contains(player!.GetComponentsInChildren<PrimitiveRenderer>(), r => r.castsBlobShadow);
        Assert.Contains(player.GetComponentsInChildren<TextLabel>(), l => l.text.Length > 0);
        Assert.Contains(SceneObject.FindAll<ParticleEmitter>(), e => e.IsPlaying);

        // The label floats over the player's head inside the view.
        TextLabel label = player.GetComponentInChildren<TextLabel>()!;
        System.Numerics.Vector3 screen = Camera.Main!.WorldToScreenPoint(label.Transform.Position);
        Assert.InRange(screen.X, 0f, _harness.Run.ScreenSize.X);
        Assert.InRange(screen.Y, 0f, _harness.Run.ScreenSize.Y);
        // Positive depth means the label is in front of the camera. X and Y alone could fall
        // inside the screen for a point behind it.
        Assert.True(screen.Z > 0f);
    }

    [Fact]
    public void The_crowd_variant_adds_its_props()
    {
        _harness.LoadScene(SandboxScene.Name);
        int plain = SceneObject.FindAll<PrimitiveRenderer>().Count;

        _harness.LoadScene(SandboxScene.CrowdName);

        // The equality holds only if loading the second scene removes the first. Leftover
        // renderers would raise the count above plain plus CrowdProps.
        Assert.Equal(plain + SandboxScene.CrowdProps, SceneObject.FindAll<PrimitiveRenderer>().Count);
    }
}
