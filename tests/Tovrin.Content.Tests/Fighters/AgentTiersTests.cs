using System.Globalization;
using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Data;
using Tovrin.Content.Fighters;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Tests.Fighters;

public sealed class AgentTiersTests : IDisposable
{
    /// <summary>Accessories a tier adds on top of the kit, by the name of their pieces, the same in every sport.</summary>
    private static readonly string[] _accessories = ["Headband", "Shoe Stripe", "Shoulder Pad", "Cape", "Crown", "Glow"];

    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> Levels() => new(LevelTable.Levels.Select(l => l.number));

    public static TheoryData<Sports> AllSports() => new(Sports.BasketBall, Sports.Football, Sports.Punching);

    [Fact]
    public void No_tier_kit_is_a_team_colour_so_both_teams_read_apart_at_every_level()
    {
        foreach (Color team in new[] { Palette.TeamRed, Palette.TeamBlue })
        {
            for (int level = 1; level <= AgentTiers.TopLevel; level++)
            {
                Color kit = AgentTiers.Of(level).Kit;
                (float hue, float saturation) = HueAndSaturation(kit);
                float apart = MathF.Abs(hue - HueAndSaturation(team).Hue);
                apart = MathF.Min(apart, 360f - apart);
                Assert.True(saturation < 0.25f || apart >= 25f, $"Level {level}'s kit is {apart:0} degrees from a team colour.");
            }
        }
    }

    private static (float Hue, float Saturation) HueAndSaturation(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float range = max - min;
        if (range <= 0f)
        {
            return (0f, 0f);
        }
        float hue = max == c.R ? (c.G - c.B) / range : max == c.G ? (c.B - c.R) / range + 2f : (c.R - c.G) / range + 4f;
        return ((hue * 60f + 360f) % 360f, range / max);
    }

    [Fact]
    public void Each_level_up_keeps_the_accessories_below_adds_one_and_only_the_two_highest_glow()
    {
        for (int level = 2; level <= AgentTiers.TopLevel; level++)
        {
            AgentTier below = AgentTiers.Of(level - 1);
            AgentTier tier = AgentTiers.Of(level);
            Assert.True(Worn(tier).IsSupersetOf(Worn(below)) && Worn(tier).Count == Worn(below).Count + 1, $"Level {level} does not add one accessory.");
            Assert.True(tier.Bulk > below.Bulk);
            Assert.NotEqual(below.Kit, tier.Kit);
            Assert.Equal(level >= AgentTiers.TopLevel - 1, tier.Glow);
        }
        Assert.Same(AgentTiers.Of(AgentTiers.TopLevel), AgentTiers.Of(AgentTiers.TopLevel + 3));
        Assert.Same(AgentTiers.Of(1), AgentTiers.Of(0));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_board_agent_and_enemy_of_a_level_wears_the_look_of_its_level_from_the_one_table(int number)
    {
        LevelData level = LevelTable.Levels.Single(l => l.number == number);
        _harness.LoadScene(LevelScene.NameOf(number));
        _harness.Step();
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        (int first, int last) = MergeAgents.LevelIds(level.sport);
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.SpawnBaseObject(first + i % (last - first + 1), board.tiles[i]);
        }
        _harness.Step(2);

        List<PlayerRig> fighters = SceneObject.FindAll<PlayerRig>();
        Assert.Equal(board.tiles.Length + level.enemyLevels.Count(e => e > 0), fighters.Count);
        foreach (PlayerRig fighter in fighters)
        {
            AssertDressedForItsLabel(fighter);
        }
    }

    [Theory]
    [MemberData(nameof(AllSports))]
    public void Match_agents_keep_the_look_of_the_board_agent_they_came_from(Sports sport)
    {
        int number = LevelTable.Levels.First(l => l.sport == sport && !l.tutorial).number;
        _harness.LoadScene(LevelScene.NameOf(number));
        _harness.Step();
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        (int first, int last) = MergeAgents.LevelIds(sport);
        board.SpawnBaseObject(last, board.tiles[6]);
        board.SpawnBaseObject(first + 2, board.tiles[7]);
        PlayLevel();
        ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);
        _harness.RunFor(0.5f);

        List<PlayerRig> agents = SceneObject.FindAll<PlayerRig>().Where(r => r.Name.Contains("Match Agent")).ToList();
        Assert.NotEmpty(agents);
        foreach (PlayerRig agent in agents)
        {
            AssertDressedForItsLabel(agent);
        }
    }

    [Theory]
    [MemberData(nameof(AllSports))]
    public void On_a_full_board_at_540_by_960_every_board_label_shows_and_no_label_covers_another_or_the_interface(Sports sport)
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        int number = LevelTable.Levels.Last(l => l.sport == sport).number;
        _harness.LoadScene(LevelScene.NameOf(number));
        _harness.Step();
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        (int first, _) = MergeAgents.LevelIds(sport);
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.SpawnBaseObject(first + (i * 5 + 2) % 7, board.tiles[i]);
        }
        PlayLevel();

        var blocks = new List<PixelRect>();
        LabelLayout.InterfaceBlocks(InterfaceSystem.Current.BuildDrawList(), _harness.Run.ScreenSize, blocks);
        var layout = new LabelLayout();
        layout.Arrange(Camera.Main!, blocks);

        IReadOnlyList<LabelLayout.Placement> placed = layout.Placements;
        List<TextLabel> boardLabels = board.tiles.Select(t => t.MergeableObject!.GetComponentInChildren<TextLabel>()!).ToList();
        Assert.Equal(board.tiles.Length, boardLabels.Count);
        foreach (TextLabel boardLabel in boardLabels)
        {
            Assert.Contains(placed, p => p.Label == boardLabel);
        }
        for (int i = 0; i < placed.Count; i++)
        {
            PixelRect badge = placed[i].Badge;
            Assert.InRange(badge.X, 0f, 540f - badge.Width);
            Assert.DoesNotContain(blocks, b => Overlap(b, badge));
            for (int j = i + 1; j < placed.Count; j++)
            {
                Assert.False(Overlap(badge, placed[j].Badge), $"The labels {placed[i].Label.text} and {placed[j].Label.text} overlap.");
            }
        }
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private void PlayLevel()
    {
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    private static void AssertDressedForItsLabel(PlayerRig fighter)
    {
        TextLabel label = fighter.GetComponentsInChildren<TextLabel>().Single(l => l.Name == "Level Label");
        AgentTier tier = AgentTiers.Of(int.Parse(label.text, CultureInfo.InvariantCulture));
        List<PrimitiveRenderer> parts = fighter.GetComponentsInChildren<PrimitiveRenderer>();
        Assert.Equal(tier.Kit, parts.Single(p => p.Name == "Shirt").Material.baseColor);
        var worn = parts.Select(p => p.Name).Where(_accessories.Contains).ToHashSet();
        worn.Remove("Wristband");
        var expected = Worn(tier);
        expected.Remove("Wristband");
        Assert.True(expected.SetEquals(worn), $"{fighter.Name} at level {tier.Level} wears {string.Join(", ", worn)}.");
    }

    private static HashSet<string> Worn(AgentTier tier)
    {
        var worn = new HashSet<string>();
        if (tier.Wristbands)
        {
            worn.Add("Wristband");
        }
        if (tier.Headband)
        {
            worn.Add("Headband");
        }
        if (tier.ShoeStripes)
        {
            worn.Add("Shoe Stripe");
        }
        if (tier.ShoulderPads)
        {
            worn.Add("Shoulder Pad");
        }
        if (tier.Cape)
        {
            worn.Add("Cape");
        }
        if (tier.Crown)
        {
            worn.Add("Crown");
        }
        if (tier.Glow)
        {
            worn.Add("Glow");
        }
        return worn;
    }
}
