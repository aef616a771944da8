using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Match;
using Tovrin.Content.Screens;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Cameras;

namespace Tovrin.Content.Effects;

/// <summary>
/// What a level scene shows and plays around the match: the three camera rigs and their handler, the goal end
/// the balls fly to, the hit-text canvas, the two confetti bursts, the persistent sound manager with its music,
/// and the celebration of a complete level.
/// </summary>
public static class LevelEffects
{
    /// <summary>The big burst over the court when a level is complete.</summary>
    public const int CompleteConfettiId = 1;

    /// <summary>The smaller burst at the hoop, goal or finish line when a player scores.</summary>
    public const int GoalConfettiId = 2;

    /// <summary>Where the match view stands and looks: it frames the board, the enemies and the hoop, goal or ring behind them.</summary>
    public static readonly Vector3 SimulationRigPosition = new(0f, 14f, -10f);

    public static readonly Vector3 SimulationFocus = new(0f, 0.4f, 4.6f);

    private static readonly Color _hitTextFace = Color.FromHex("#FFE14D");
    private static readonly Color _hitTextRim = Color.FromHex("#2B2D42");

    public static CamerasHandler Build(Sports sport, CameraRig boardRig)
    {
        CamerasHandler cameras = BuildCameras(boardRig);
        (Transform goal, Vector3 confetti) = BuildEndingPoint(sport);
        MatchCameraDirector director = cameras.SceneObject.AddComponent<MatchCameraDirector>();
        director.handler = cameras;
        director.sport = sport;
        director.goal = goal;
        BuildHitTexts();
        BuildConfetti("Complete Confetti", CompleteConfettiId, new Vector3(0f, 0.2f, 2.4f), burst: 140, speed: 12f);
        BuildConfetti("Goal Confetti", GoalConfettiId, confetti, burst: 60, speed: 7f);
        BuildSoundManager();
        CompleteCelebration celebration = new SceneObject("Celebration").AddComponent<CompleteCelebration>();
        celebration.cheer = GameSounds.CrowdCheer;
        // The basketball level manager bursts the big confetti on its own completion.
        celebration.burstConfetti = sport != Sports.BasketBall;
        return cameras;
    }

    private static CamerasHandler BuildCameras(CameraRig boardRig)
    {
        CameraRig simulation = Daylight.Rig("Match", SimulationRigPosition, SimulationFocus);
        simulation.blendTime = 1.2f;

        // Points at a kicked ball at run time; until then it looks down the pitch from behind the board.
        CameraRig football = Daylight.Rig("Ball Follow", new Vector3(0f, 3.2f, -4.5f), new Vector3(0f, 0.6f, 6f));
        // Behind the ball and off to its right, so the kicker and its level label never stand between the lens and the ball.
        football.followOffset = new Vector3(1.9f, 2.6f, -4.2f);
        football.blendTime = 0.6f;
        football.fieldOfView = 55f;

        CamerasHandler handler = new SceneObject("Cameras Handler").AddComponent<CamerasHandler>();
        handler.mergingCamera = boardRig;
        handler.simulationCamera = simulation;
        handler.footballCamera = football;
        // Only the merge view is live until the handler's first frame, which settles the same.
        simulation.SceneObject.SetActive(false);
        football.SceneObject.SetActive(false);
        return handler;
    }

    /// <summary>The goal end of the sport's ground; returns its ending point and where its confetti bursts.</summary>
    private static (Transform End, Vector3 Confetti) BuildEndingPoint(Sports sport)
    {
        (Vector3 end, Vector3 control, Vector3 confetti) = sport switch
        {
            Sports.BasketBall => (new Vector3(0f, 2.45f, 8.75f), new Vector3(0f, 4.2f, 8.2f), new Vector3(0f, 2.5f, 8.75f)),
            Sports.Football => (new Vector3(0f, 0.6f, 9.1f), new Vector3(0f, 1.6f, 7.6f), new Vector3(0f, 0.3f, 8.6f)),
            _ => (new Vector3(0f, 0f, 7.9f), new Vector3(0f, 1f, 7.2f), new Vector3(0f, 0.3f, 7.6f)),
        };
        var root = new SceneObject("Ending Point Handler");
        EndingPointHandler handler = root.AddComponent<EndingPointHandler>();
        handler.endingPoint = Point(root, "Ending Point", end);
        handler.endingControlPoint = Point(root, "Ending Control Point", control);
        return (handler.endingPoint, confetti);
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.Position = position;
        return point.Transform;
    }

    private static void BuildHitTexts()
    {
        var canvas = new SceneObject("Hit Text Canvas");
        // With the other world markers, under the pills: a text rising past the wallet passes behind it.
        canvas.AddComponent<ScreenCanvas>().sortOrder = ScreenKit.MarkerSortOrder;
        var texts = new SceneObject("Hit Texts", canvas.Transform);
        texts.AddComponent<ScreenRect>().Stretch();
        ZoHitTextLauncher launcher = canvas.AddComponent<ZoHitTextLauncher>();
        launcher.parent = texts.Transform;
        launcher.hitTextTemplate = HitTextTemplate();
    }

    /// <summary>A bold yellow number with a dark rim, big enough to read over a running match.</summary>
    public static Template HitTextTemplate() => new("Hit Text", static () =>
    {
        var obj = new SceneObject("Hit Text");
        obj.AddComponent<ScreenRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(420f, 140f));
        ScreenText text = obj.AddComponent<ScreenText>();
        text.fontSize = 92f;
        text.bold = true;
        text.wrap = false;
        text.color = _hitTextFace;
        text.outlineColor = _hitTextRim;
        text.outlineWidth = 6f;
        obj.AddComponent<HitText>().text = text;
        return obj;
    });

    private static void BuildConfetti(string name, int id, Vector3 position, int burst, float speed)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.burstCount = burst;
        emitter.lifetime = 2.6f;
        emitter.startSpeedMin = speed * 0.6f;
        emitter.startSpeedMax = speed;
        emitter.spreadAngle = 32f;
        emitter.gravity = 5f;
        emitter.drag = 1.6f;
        emitter.floorHeight = 0.02f;
        emitter.startSize = 0.16f;
        emitter.pieceScale = new Vector3(1f, 0.12f, 0.6f);
        emitter.colors = Palette.Confetti;
        AudioSource pop = obj.AddComponent<AudioSource>();
        pop.clip = GameSounds.ConfettiPop;
        pop.volume = 0.6f;
        ZoConfetti confetti = obj.AddComponent<ZoConfetti>();
        confetti.id = id;
        confetti.confettiFx = emitter;
        confetti.confettiSfx = pop;
    }

    private static void BuildSoundManager()
    {
        var obj = new SceneObject("Sound Manager");
        AudioSource music = obj.AddComponent<AudioSource>();
        music.clip = GameSounds.Music;
        music.loop = true;
        music.volume = 0.3f;
        obj.AddComponent<ZoSoundManager>().bgMusic = music;
    }
}
