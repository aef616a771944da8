using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Effects;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Effects;

namespace Tovrin.Benchmarks.Game.Effects;

/// <summary>
/// A volley of 20 hit texts (a busy match moment) launched over the court and played to their end: the cost of
/// placing, tweening and destroying them, per volley, with the screen interface's draw list built every frame.
/// </summary>
[MemoryDiagnoser]
public class HitTextBenchmark
{
    private const float Frame = 1f / 60f;
    private EngineRun _run = null!;
    private Transform _texts = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        _run.ScreenSize = new Vector2(540f, 960f);
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = LevelEffects.SimulationRigPosition;
        camera.Transform.LookAt(LevelEffects.SimulationFocus);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenCanvas>();
        var texts = new SceneObject("Texts", canvas.Transform);
        texts.AddComponent<ScreenRect>().Stretch();
        _texts = texts.Transform;
        ZoHitTextLauncher launcher = canvas.AddComponent<ZoHitTextLauncher>();
        launcher.parent = _texts;
        launcher.hitTextTemplate = LevelEffects.HitTextTemplate();
        _run.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void VolleyOfTwentyPlayedToTheEnd()
    {
        for (int i = 0; i < 20; i++)
        {
            ZoHitTextEvent.Trigger("+250", new Vector3(-2f + 0.2f * i, 2f, 5f));
        }
        while (_texts.ChildCount > 0)
        {
            _run.Step(Frame);
            InterfaceSystem.Current.BuildDrawList();
        }
    }
}
