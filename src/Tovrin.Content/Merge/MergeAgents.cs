using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.Spawners;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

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

    private static readonly string[] _names = ["Bolt", "Dash", "Blaze", "Storm", "Titan", "Nova", "Rex", "Ace"];

    /// <summary>Agent level ids of each sport's table; football labels show one less than the id.</summary>
    public static (int First, int Last) LevelIds(Sports sport) => sport == Sports.Football ? (2, 9) : (1, 8);

    public static ZoMergerDataSo Table(Sports sport)
    {
        var data = new ZoMergerDataSo();
        (int first, int last) = LevelIds(sport);
        var rows = new List<ZoMergerDataSo.MergerData>();
        for (int id = first; id <= last; id++)
        {
            int level = id - first + 1;
            rows.Add(new ZoMergerDataSo.MergerData
            {
                id = id,
                template = AgentTemplate(sport, id, data),
                agentData = new AgentDataSo
                {
                    LevelNumber = level,
                    Name = _names[level - 1],
                    Damage = 3 * level,
                    Health = 3 * level + 2,
                },
            });
        }
        data.mergerData = rows.ToArray();
        return data;
    }

    private static Template AgentTemplate(Sports sport, int id, ZoMergerDataSo data) => new($"{sport} Agent {id}", () =>
    {
        var root = new SceneObject($"{sport} Agent {id}") { Tag = DraggableTag, Layer = AgentLayer };
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.Size = new Vector3(1f, 2.2f, 1f);
        body.Center = new Vector3(0f, 1.1f, 0f);
        body.IsTrigger = true;

        // The agent itself faces the match (+Z) so its match agent starts the right way round; the model turns to
        // the merge camera.
        SceneObject model = SportsPlayerBuilder.Build("Model", FighterTeam.Player);
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        float grow = 0.84f + 0.04f * (id - LevelIds(sport).First);
        model.Transform.LocalScale = new Vector3(grow);
        Dress(model, sport);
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

        AgentLevelHandler label = Label(model.Transform);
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
        spawner.templatesToSpawn = [MatchAgentTemplate(sport)];
        spawner.spawnAt = root.Transform;
        mergeable.spawnAbleObject = spawner;
        return root;
    });

    /// <summary>The match agent as it stands when the match starts, before the sport's match takes over.</summary>
    private static Template MatchAgentTemplate(Sports sport) => new($"{sport} Match Agent", () =>
    {
        SceneObject agent = SportsPlayerBuilder.Build($"{sport} Match Agent", FighterTeam.Player);
        Dress(agent, sport);
        return agent;
    });

    private static AgentLevelHandler Label(Transform model)
    {
        var labels = new SceneObject("Level Label", model);
        labels.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        AgentLevelHandler handler = labels.AddComponent<AgentLevelHandler>();
        handler.frontText = labels.AddComponent<TextLabel>();
        handler.frontText.size = 0.42f;
        handler.frontText.color = Palette.White;
        handler.frontText.outlineColor = Palette.LabelRim;
        return handler;
    }

    /// <summary>The sport's kit: football green, basketball orange, punching red with gloves.</summary>
    private static void Dress(SceneObject player, Sports sport)
    {
        Zorvan.Engine.Mathematics.Color kit = sport switch
        {
            Sports.Football => Palette.Mint,
            Sports.BasketBall => Palette.Ball,
            _ => Palette.TeamRed,
        };
        foreach (PrimitiveRenderer renderer in player.GetComponentsInChildren<PrimitiveRenderer>())
        {
            if (renderer.Name == "Shirt")
            {
                renderer.Material.baseColor = kit;
            }
        }
    }
}
