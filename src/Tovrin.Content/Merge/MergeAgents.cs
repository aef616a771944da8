using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Cards;
using Tovrin.Content.Fighters;
using Tovrin.Content.Match;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.Spawners;

namespace Tovrin.Content.Merge;

/// <summary>
/// The level tables of the three sports and their board agents: a player in the sport's kit that can be lifted
/// (it rises and is outlined), finds the tile under it and shows its level overhead.
/// </summary>
public static class MergeAgents
{
    /// <summary>Physics layer of the board agents, the only layer the pointer picks.</summary>
    public const int AgentLayer = 9;

    /// <summary>Physics layer of the tiles, the only layer a dragged agent searches.</summary>
    public const int TileLayer = 8;

    public const string DraggableTag = "Draggable";

    /// <summary>Share of the way to the pointer a held agent covers per second: close behind it at any frame rate.</summary>
    private const float HeldSpeed = 45f;

    /// <summary>Share of the way a dropped agent glides onto its tile per second.</summary>
    private const float DropGlideSpeed = 12f;

    /// <summary>Width, height and depth of a player model at scale 1: shoulders with arms, shoes to hair, chest.</summary>
    private static readonly Vector3 _modelSize = new(0.8f, 1.85f, 0.55f);

    private static readonly string[] _names = ["Bolt", "Dash", "Blaze", "Storm", "Titan", "Nova", "Rex", "Ace"];

    /// <summary>The agent levels every sport's table holds, 1 to this.</summary>
    public const int TopLevel = 8;

    /// <summary>Agent level ids of each sport's table; football labels show one less than the id.</summary>
    public static (int First, int Last) LevelIds(Sports sport) => (AgentLevels.IdOf(sport, 1), AgentLevels.IdOf(sport, TopLevel));

    /// <summary>The sport's level table; each level's match agent is dressed by <paramref name="match"/> when the sport plays one.</summary>
    public static ZoMergerDataSo Table(Sports sport, IMatchSport? match = null)
    {
        var data = new ZoMergerDataSo();
        (int first, int last) = LevelIds(sport);
        var rows = new List<ZoMergerDataSo.MergerData>();
        for (int id = first; id <= last; id++)
        {
            int level = LevelOf(sport, id);
            (Picture card, Picture unlocked) = CardPortraits.For(sport, id);
            var agentData = new AgentDataSo
            {
                CardSprite = card,
                CardUnlockSprite = unlocked,
                LevelNumber = level,
                Name = _names[level - 1],
                Damage = LevelDamage(level),
                // Enough to come through a tackle by an enemy of its own level with health to spare.
                Health = 5 * level + 2,
            };
            rows.Add(new ZoMergerDataSo.MergerData
            {
                id = id,
                template = AgentTemplate(sport, id, data, agentData, match),
                agentData = agentData,
            });
        }
        data.mergerData = rows.ToArray();
        return data;
    }

    /// <summary>The damage an agent of level <paramref name="level"/> (1 and up) deals; footballs of that level hit as hard.</summary>
    public static int LevelDamage(int level) => 3 * level;

    /// <summary>Scale of the model of agent level <paramref name="id"/>: higher levels stand a little taller.</summary>
    public static float ModelScale(Sports sport, int id) => 0.84f + 0.04f * (id - LevelIds(sport).First);

    /// <summary>The level agent level <paramref name="id"/> shows on its label, 1 for the first row of the table.</summary>
    public static int LevelOf(Sports sport, int id) => AgentLevels.LevelOf(sport, id);

    /// <summary>
    /// The player model of agent level <paramref name="id"/> in its level's look and the sport's kit, standing on its
    /// origin and facing +Z, with the sport's ball in hand or at its feet; the agent cards paint it too.
    /// </summary>
    public static SceneObject BoardModel(Sports sport, int id)
    {
        SceneObject model = SportsPlayerBuilder.Build("Model", FighterTeam.Player);
        SportKit.Dress(model, sport, FighterTeam.Player, LevelOf(sport, id));
        PlayerRig rig = model.GetComponent<PlayerRig>()!;
        switch (sport)
        {
            case Sports.BasketBall:
                Shapes.Add(rig.armLeft, "Held Ball", PrimitiveShape.Sphere, new Vector3(-0.06f, -0.5f, 0.16f), new Vector3(0.3f), Palette.Ball);
                break;
            case Sports.Football:
                Shapes.Add(model.Transform, "Held Ball", PrimitiveShape.Sphere, new Vector3(0.26f, 0.13f, 0.3f), new Vector3(0.26f), Palette.White);
                break;
        }
        return model;
    }

    /// <summary>The arrival pop with its dust, the merge flash with its sparkles and the refused-drop shake.</summary>
    private static void AddFeedback(SceneObject root, SceneObject model, ZoMergeableObject mergeable, int level)
    {
        AgentTier tier = AgentTiers.Of(level);
        AgentFeedback feedback = root.AddComponent<AgentFeedback>();
        feedback.model = model.Transform;
        feedback.mergeable = mergeable;
        feedback.level = level;
        feedback.dust = Burst(root, "Dust", 18, 1.8f, 75f, 0.55f, 0.17f, [Color.FromHex("#D8C7A6"), Color.FromHex("#B9A583"), Color.FromHex("#EFE6D2")]);
        feedback.sparkle = Burst(root, "Merge Sparkle", 24, 4.5f, 50f, 0.7f, 0.1f, [Palette.Sun, Palette.White, tier.Kit]);
        feedback.flash = Shapes.Add(root.Transform, "Merge Flash", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.02f, 0.4f), Palette.Sun.WithAlpha(0.9f));
        feedback.flash.Material.emissionEnabled = true;
        feedback.flash.Material.emissionColor = Palette.Sun;
        feedback.flash.SceneObject.SetActive(false);
    }

    private static ParticleEmitter Burst(SceneObject root, string name, int count, float speed, float spread, float lifetime, float size, Color[] colors)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.burstCount = count;
        emitter.startSpeedMin = speed * 0.5f;
        emitter.startSpeedMax = speed;
        emitter.spreadAngle = spread;
        emitter.lifetime = lifetime;
        emitter.gravity = 3f;
        emitter.drag = 2.5f;
        emitter.startSize = size;
        emitter.floorHeight = 0.02f;
        emitter.particleShape = PrimitiveShape.Sphere;
        emitter.colors = colors;
        return emitter;
    }

    private static Template AgentTemplate(Sports sport, int id, ZoMergerDataSo data, AgentDataSo agentData, IMatchSport? match) => new($"{sport} Agent {id}", () =>
    {
        var root = new SceneObject($"{sport} Agent {id}") { Tag = DraggableTag, Layer = AgentLayer };
        float grow = ModelScale(sport, id);
        // The pick volume is the model's own size, so it never reaches over the tile behind or above the head.
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.Size = _modelSize * grow;
        body.Center = new Vector3(0f, _modelSize.Y * grow * 0.5f, 0f);
        body.IsTrigger = true;

        // The agent itself faces the match (+Z) so its match agent starts the right way round; the model turns to
        // the merge camera.
        SceneObject model = BoardModel(sport, id);
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        model.Transform.LocalScale = new Vector3(grow);
        Animator animator = model.AddComponent<Animator>();
        PlayerPose pose = model.AddComponent<PlayerPose>();
        pose.animator = animator;
        pose.rig = model.GetComponent<PlayerRig>();
        pose.moves = [PoseMove.Idle, PoseMove.Victory];

        ZoMergeableObject mergeable = sport switch
        {
            Sports.Football => root.AddComponent<FootballMergeableObject>(),
            Sports.BasketBall => root.AddComponent<BasketBallMergeableObject>(),
            _ => root.AddComponent<PunchingMergeableObject>(),
        };
        mergeable.id = new ZoMergeableObject.MergeableObjectId(id, sport);
        mergeable.movableObject = root.AddComponent<ZoMovableObject>();
        mergeable.movableObject.lerpSpeed = DropGlideSpeed;
        HeldFollowSpeed follow = root.AddComponent<HeldFollowSpeed>();
        follow.movableObject = mergeable.movableObject;
        follow.heldSpeed = HeldSpeed;
        follow.releasedSpeed = DropGlideSpeed;

        ZoSearchableObject searchable = root.AddComponent<ZoSearchableObject>();
        ZoSearchByDistance search = root.AddComponent<ZoSearchByDistance>();
        search.layerToSearch = Zorvan.Engine.Physics.LayerMask.Of(TileLayer);
        search.searchableRadius = 0.8f;
        searchable.searchRule = search;
        ZoSearchByDataFilter filter = root.AddComponent<ZoSearchByDataFilter>();
        filter.data = data;
        searchable.filters = [filter];
        mergeable.searchableObject = searchable;

        SelectionOffset lift = root.AddComponent<SelectionOffset>();
        lift.modelHolder = model.Transform;
        lift.selectionOffset = new Vector3(0f, 0.7f, 0f);
        ZoSelectionOutliner outline = root.AddComponent<ZoSelectionOutliner>();
        outline.outlinable = model.GetComponentsInChildren<PrimitiveRenderer>().ToArray();
        foreach (PrimitiveRenderer renderer in outline.outlinable)
        {
            renderer.outlineColor = Palette.Sun;
            renderer.outlineWidth = 0.05f;
        }
        ZoSelectionAnimator cheer = root.AddComponent<ZoSelectionAnimator>();
        cheer.animator = animator;
        ZoSelectableObject selectable = root.AddComponent<ZoSelectableObject>();
        selectable.selectionOffset = lift;
        selectable.selectionOutliner = outline;
        selectable.selectionAnimator = cheer;
        mergeable.selectableObject = selectable;

        AgentLevelHandler label = MatchLabels.Add(model.Transform);
        ZoSpawnableObject spawner = sport switch
        {
            Sports.Football => ((FootballMergeableObject)mergeable).footballAgentSpawner = root.AddComponent<FootballAgentSpawner>(),
            Sports.BasketBall => ((BasketBallMergeableObject)mergeable).agentSpawner = root.AddComponent<BasketBallAgentSpawner>(),
            _ => ((PunchingMergeableObject)mergeable).punchingAgentSpawner = root.AddComponent<PunchingAgentSpawner>(),
        };
        switch (mergeable)
        {
            case FootballMergeableObject football:
                football.agentLevelHandler = label;
                break;
            case BasketBallMergeableObject basketball:
                basketball.agentLevelHandler = label;
                break;
            default:
                label.SetLevel(id);
                break;
        }
        spawner.templatesToSpawn = [MatchAgents.Template(sport, id, ModelScale(sport, id), agentData, match is null ? null : match.DressAgent)];
        spawner.spawnAt = root.Transform;
        mergeable.spawnAbleObject = spawner;
        BoardModelHider hider = root.AddComponent<BoardModelHider>();
        hider.spawner = spawner;
        hider.model = model;
        AddFeedback(root, model, mergeable, LevelOf(sport, id));
        return root;
    });
}
