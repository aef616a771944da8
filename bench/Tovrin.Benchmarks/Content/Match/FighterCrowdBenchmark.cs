using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Building;
using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Tovrin.Benchmarks.Content.Match;

/// <summary>
/// One headless frame (1/60 s, with its fixed physics steps) of a match-like scene with 1, 9 or 50 fighters: the
/// level scene's own fighters (jointed players with the sport's poses, a kinematic body and box, health, labels and a
/// health bar) on the punching ground, in two facing rows. Each fighter runs up its lane to the middle and back, so
/// the two rows meet, their bodies touch and part, and every fighter sweeps the trigger in the middle of its lane.
/// </summary>
[MemoryDiagnoser]
public class FighterCrowdBenchmark
{
    private const string SceneName = "Fighter Crowd";

    private HeadlessHarness? _harness;

    [Params(1, 9, 50)]
    public int Fighters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _harness = HeadlessHarness.Start(scenes => scenes.Register(SceneName, () => Build(Fighters)));
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        _harness.LoadScene(SceneName);
        // Long enough for every fighter to run its lane both ways, so the frames measured repeat what came before.
        _harness.RunFor(8f);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void CrowdFrame() => _harness!.Step();

    private static void Build(int fighters)
    {
        Daylight.SkyCamera(fadeStart: 16f, fadeEnd: 50f);
        Daylight.Rig("Board", new Vector3(0f, 10.4f, -6.9f), focus: new Vector3(0f, 0f, 2.0f));
        Daylight.Sun(55f, -30f, shadowStrength: 0.55f);
        SportGround.Build(Sports.Punching);
        SceneObject canvas = new("Match Canvas");
        canvas.AddComponent<ScreenCanvas>();
        var row = new int[LevelData.EnemyTiles];
        int built = 0;
        while (built < fighters)
        {
            int count = Math.Min(LevelData.EnemyTiles, fighters - built);
            Array.Fill(row, 0);
            Array.Fill(row, 1 + built / LevelData.EnemyTiles % 5, 0, count);
            var level = new LevelData(4, Sports.Punching, tutorial: false, boss: false, targetGoals: 1, enemyLevels: row);
            int first = built;
            foreach (MatchEnemyParts fighter in MatchEnemies.Build(level, tile => Vector3.Zero, canvas, dress: null))
            {
                Lane(fighter.Root, first + fighter.Tile);
            }
            built += count;
        }
    }

    // Fighter i stands in lane i / 2, on the near side for even i and the far side for odd i, facing the other.
    private static void Lane(SceneObject fighter, int i)
    {
        float x = (i / 2 - 12) * 1.1f;
        bool near = i % 2 == 0;
        Vector3 home = new(x, 0.06f, near ? -4f : 4f);
        fighter.Transform.Position = home;
        fighter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, near ? 0f : MathF.PI);
        CrowdRunner runner = fighter.AddComponent<CrowdRunner>();
        runner.home = home;
        runner.phase = i * 0.37f;
        if (near)
        {
            var middle = new SceneObject("Lane Middle");
            middle.Transform.Position = new Vector3(x, 0.5f, 0f);
            SphereCollider zone = middle.AddComponent<SphereCollider>();
            zone.Radius = 0.6f;
            zone.IsTrigger = true;
        }
    }
}
