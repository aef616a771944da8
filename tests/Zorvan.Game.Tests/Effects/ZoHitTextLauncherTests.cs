/*
 * Drives ZoHitTextLauncher through ZoHitTextEvent and checks the texts it puts under a stretched
 * parent on a 540 by 960 canvas. The constructor builds canvas, parent, launcher and text
 * template, but no camera, so a test decides whether one exists and whether a frame runs before
 * the event. Texts appear as children of _texts during the trigger call itself; the harness then
 * steps 0.05 s frames to play the jump, the fade and the removal. As a finished text is destroyed,
 * EndPose keeps its last pose for the checks.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Effects;

namespace Zorvan.Game.Tests.Effects;

public sealed class ZoHitTextLauncherTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.05f);
    private readonly SceneObject _texts;
    private readonly ZoHitTextLauncher _launcher;

    public ZoHitTextLauncherTests()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenCanvas>();
        _texts = new SceneObject("Texts", canvas.Transform);
        _texts.AddComponent<ScreenRect>().Stretch();
        _launcher = canvas.AddComponent<ZoHitTextLauncher>();
        _launcher.parent = _texts.Transform;
        // The template needs a ScreenRect, a ScreenText and a HitText that points at that
        // ScreenText; the tests read the label and the rectangle from the spawned object.
        _launcher.hitTextTemplate = new Template("Hit Text", static () =>
        {
            var obj = new SceneObject("Hit Text");
            obj.AddComponent<ScreenRect>().sizeDelta = new Vector2(200f, 80f);
            ScreenText text = obj.AddComponent<ScreenText>();
            obj.AddComponent<HitText>().text = text;
            return obj;
        });
    }

    public void Dispose() => _harness.Dispose();

    private static Camera MainCamera()
    {
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera stands above and behind the origin and looks down at it, so the origin is in
        // view and points with a strongly negative z lie behind it.
        camera.Transform.Position = new Vector3(0f, 5f, -8f);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    [Fact]
    public void A_hit_text_appears_over_its_world_point_floats_up_fades_and_is_gone_after_its_duration()
    {
        Camera camera = MainCamera();
        _harness.Step();
        var world = new Vector3(1f, 1f, 2f);
        // Projected before the trigger with the same camera, this is the pixel the text's centre
        // must match to one decimal.
        Vector3 screen = camera.WorldToScreenPoint(world);

        ZoHitTextEvent.Trigger("+25", world);

        Transform text = Assert.Single(_texts.Transform.Children);
        ScreenText label = text.SceneObject.GetComponent<ScreenText>()!;
        Assert.Equal("+25", label.text);
        PixelRect rect = text.SceneObject.GetComponent<ScreenRect>()!.GetScreenRect();
        Assert.Equal(screen.X, rect.Center.X, 1);
        Assert.Equal(screen.Y, rect.Center.Y, 1);

        // Nine frames are 0.45 s and two more make 0.55 s, so the text must live through the first
        // mark and be gone by the second, which brackets a duration of about half a second.
        _harness.Step(9);
        Assert.True(text.SceneObject.IsAlive);
        Assert.True(text.LocalScale.X >= 1f);
        Assert.True(label.color.A < 1f, "the text fades in its second half");

        _harness.Step(2);
        Assert.False(text.SceneObject.IsAlive);
        Assert.Empty(_texts.Transform.Children);
    }

    [Fact]
    public void The_jump_ends_eighty_units_up_within_a_hundred_sideways_and_grows_by_at_most_a_fifth()
    {
        MainCamera();
        _harness.Step();
        for (int i = 0; i < 8; i++)
        {
            ZoHitTextEvent.Trigger("+5", Vector3.Zero);
        }
        // Attaches an EndPose to each text and notes its start before any frame moves it; after
        // the twelve frames the children are gone and could no longer be asked.
        var starts = _texts.Transform.Children.ToDictionary(EndPose.On, t => t.LocalPosition);

        _harness.Step(12);

        Assert.Empty(_texts.Transform.Children);
        foreach ((EndPose pose, Vector3 start) in starts)
        {
            Assert.Equal(start.Y + 80f, pose.Position.Y, 2);
            Assert.InRange(pose.Position.X - start.X, -100f, 100f);
            Assert.InRange(pose.Scale, 1f, 1.2f);
            Assert.Equal(0f, pose.Alpha, 2);
        }
        // All eight texts start from the same world point, so two different end positions are
        // enough to prove that the offset varies.
        Assert.True(starts.Keys.Select(p => p.Position.X).Distinct().Count() > 1, "the sideways offset is drawn for each text");
    }

    /// <summary>Notes where its text ended, as it is destroyed.</summary>
    private sealed class EndPose : Component
    {
        private ScreenText? _label;

        public static EndPose On(Transform text)
        {
            EndPose pose = text.SceneObject.AddComponent<EndPose>();
            pose._label = text.SceneObject.GetComponent<ScreenText>();
            return pose;
        }

        /// <summary>
        /// Position, Scale and Alpha hold their default zeros until OnDestroyed fills them, so read
        /// them after the text has gone.
        /// </summary>
        public Vector3 Position { get; private set; }

        public float Scale { get; private set; }

        public float Alpha { get; private set; }

        protected override void OnDestroyed()
        {
            Position = Transform.LocalPosition;
            Scale = Transform.LocalScale.X;
            Alpha = _label!.color.A;
        }
    }

    [Fact]
    public void A_text_raised_before_the_launchers_first_frame_finds_the_camera_on_demand()
    {
        MainCamera();

        // No frame has run since the camera was made, so the launcher can't rely on a camera found
        // during a first frame.
        ZoHitTextEvent.Trigger("+1", Vector3.Zero);

        Assert.Single(_texts.Transform.Children);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 5f)]
    [InlineData(true, 0f, 0f, -20f)]
    public void Without_a_camera_or_behind_it_the_text_is_skipped_quietly(bool withCamera, float x, float y, float z)
    {
        if (withCamera)
        {
            MainCamera();
        }
        _harness.Step();

        // In the second case the point is (0, -5, -12) from the camera, whose view runs along (0,
        // -5, 8); the dot product 25 - 96 = -71 is negative, so the point is behind it.
        ZoHitTextEvent.Trigger("+1", new Vector3(x, y, z));
        _harness.Step();

        Assert.Empty(_texts.Transform.Children);
    }
}
