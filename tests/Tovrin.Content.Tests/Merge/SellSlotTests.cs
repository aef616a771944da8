using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selling;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The sell slot of the shipped "Level 3" board, driven through the pointer, the keys and the pad as a player drives it.</summary>
public sealed class SellSlotTests : IDisposable
{
    private const int Wallet = 500000;

    private readonly MemoryPreferenceStore _store = new();
    private HeadlessHarness _harness;
    private float _hoverScale;

    public SellSlotTests() => _harness = Play();

    public void Dispose() => _harness.Dispose();

    private HeadlessHarness Play()
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, _store);
        ZoGameManager.LevelNumber = 3;
        harness.LoadScene(LevelScene.NameOf(3));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
        return harness;
    }

    private static ZoMergerPlayerBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

    private static ZoSellSlot Slot => ZoSellSlot.Current!;

    /// <summary>Clears the board, then stands agents of the given ids on its first tiles, and fills the wallet.</summary>
    private void Stand(params int[] ids)
    {
        foreach (ZoTile tile in Board.tiles)
        {
            tile.DestroyMergeableObject();
        }
        for (int i = 0; i < ids.Length; i++)
        {
            Board.SpawnBaseObject(ids[i], Board.tiles[i]);
        }
        ZoGameManager.Points = Wallet;
        _harness.Step(2);
    }

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static int[] StoredLevels()
    {
        ZoTile.SavableTileData[] entries = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
        return Enumerable.Range(1, 9).Select(id => entries.Single(e => e.id.id == id)).Select(e => e.isEmpty ? 0 : e.mergeableObjectId.id).ToArray();
    }

    /// <summary>Lifts the agent on tile <paramref name="tile"/> and drags it to the sell slot's middle (or its usual place while hidden); gives whether the slot showed.</summary>
    private bool DragToSlot(int tile)
    {
        Vector3 start = Board.tiles[tile - 1].GetPlacementPosition() + new Vector3(0f, 0.6f, 0f);
        _harness.PressPointer(Screen(start));
        _harness.Step();
        bool shown = Slot.IsShown;
        Vector2 end = Slot.area!.GetScreenRect().Center;
        for (int i = 1; i <= 12; i++)
        {
            _harness.MovePointer(Vector2.Lerp(Screen(start), end, i / 12f));
            _harness.Step();
        }
        _hoverScale = Slot.area!.Transform.LocalScale.X;
        _harness.ReleasePointer(end);
        _harness.RunFor(0.5f);
        return shown;
    }

    [Fact]
    public void An_agent_dropped_on_the_slot_leaves_the_stored_board_and_pays_its_refund_in_the_same_frame_and_a_restart_keeps_the_sale()
    {
        Stand(3, 3, 4);
        int refund = AgentSale.Refund(Board.data!.GetIdToAgentData(4)!.LevelNumber, Board.data!.GetIdToAgentData(Board.spawnBaseObjectId)!.LevelNumber, ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart);

        Assert.True(DragToSlot(3));

        Assert.True(_hoverScale > 1f, "the slot grows while the agent is over it");
        Assert.Equal([3, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
        Assert.Equal(Wallet + refund, ZoGameManager.Points);
        Assert.False(Slot.IsShown);
        Assert.Equal(2, SceneObject.FindAll<Zorvan.Game.Merge.Mergeables.ZoMergeableObject>().Count(a => a.SceneObject.IsAlive));

        _harness.Dispose();
        _harness = Play();
        Assert.Equal(2, Board.GetFilledTilesCount());
        Assert.Equal(Wallet + refund, ZoGameManager.Points);
    }

    // Later levels spawn above level 1; buying a spawn and selling it straight back must not make points.
    [Fact]
    public void A_fresh_spawn_sold_straight_back_pays_back_less_than_it_cost_when_spawns_start_above_level_1()
    {
        _harness.Dispose();
        _store.SetInt(ZoMergerConstants.Prefs.FootballBaseObjectLevelId, 4);
        _harness = Play();
        Stand(4);
        int price = ZoMergerLevelManager.RequiredPointsToSpawn;
        _harness.TapKey(Key.S);
        _harness.RunFor(0.5f);
        Assert.Equal(Wallet - price, ZoGameManager.Points);
        Assert.Equal([4, 4, 0, 0, 0, 0, 0, 0, 0], StoredLevels());

        Assert.True(DragToSlot(2));

        Assert.Equal([4, 0, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
        Assert.True(ZoGameManager.Points < Wallet, $"{ZoGameManager.Points} after paying {price}");
        Assert.Equal(Wallet - price + ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart / 2, ZoGameManager.Points);
    }

    [Fact]
    public void The_last_agent_of_the_board_is_never_offered_and_its_drag_ends_as_any_other()
    {
        Stand(5);

        Assert.False(DragToSlot(1));

        Assert.Equal([5], StoredLevels().Where(id => id != 0));
        Assert.Equal(Wallet, ZoGameManager.Points);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_of_the_two_highest_levels_asks_first_and_is_kept_on_Esc_or_sold_on_SELL(bool sold)
    {
        int top = Board.data!.mergerData.Max(row => row.id);
        Stand(top, 3);

        Assert.True(DragToSlot(1));
        Assert.True(Slot.IsAsking);
        Assert.Equal([top, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());

        if (sold)
        {
            SceneObject.FindFirst<SellConfirmButton>()!.button!.Click();
        }
        else
        {
            _harness.TapKey(Key.Escape);
        }
        _harness.Step(2);

        Assert.False(Slot.IsAsking);
        Assert.Equal(sold ? [0, 3, 0, 0, 0, 0, 0, 0, 0] : [top, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
        Assert.Equal(sold, ZoGameManager.Points > Wallet);
    }

    /// <summary>Moves the board cursor with <paramref name="moves"/> (the first key of all only shows it), then lifts the agent there with Enter.</summary>
    private void LiftByCursor(params Key[] moves)
    {
        foreach (Key key in moves.Append(Key.Enter))
        {
            _harness.TapKey(key);
        }
        Assert.True(SceneObject.FindFirst<BoardCursor>()!.Lifting);
    }

    private void SellLifted(bool pad)
    {
        if (pad)
        {
            _harness.Gamepad.Connect();
            _harness.TapPad(PadButton.LeftTrigger);
        }
        else
        {
            _harness.TapKey(Key.X);
        }
        _harness.Step(2);
    }

    // Without a mouse: X (or the pad's left trigger) sells the agent the cursor lifted, as a drop on the slot would,
    // and Enter answers the question of the highest levels with SELL.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_cursor_sells_a_lifted_agent_pays_its_refund_and_asks_first_for_the_highest_levels(bool pad)
    {
        Stand(3, 3, 4);
        int refund = AgentSale.Refund(Board.data!.GetIdToAgentData(4)!.LevelNumber, Board.data!.GetIdToAgentData(Board.spawnBaseObjectId)!.LevelNumber, ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart);
        LiftByCursor(Key.Down, Key.Down, Key.Right);
        SellLifted(pad);

        Assert.False(SceneObject.FindFirst<BoardCursor>()!.Lifting);
        Assert.Equal([3, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
        Assert.Equal(Wallet + refund, ZoGameManager.Points);

        int top = Board.data!.mergerData.Max(row => row.id);
        Stand(top, 3);
        LiftByCursor(Key.Left, Key.Left);
        SellLifted(pad);
        Assert.True(Slot.IsAsking);
        Assert.Equal([top, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
        _harness.TapKey(Key.Enter);
        _harness.Step(2);
        Assert.False(Slot.IsAsking);
        Assert.Equal([0, 3, 0, 0, 0, 0, 0, 0, 0], StoredLevels());
    }

    [Fact]
    public void The_board_cursor_never_sells_the_last_agent_which_stays_lifted()
    {
        Stand(5);
        LiftByCursor(Key.Down, Key.Down, Key.Left);
        _harness.TapKey(Key.X);
        _harness.Step(2);

        Assert.True(SceneObject.FindFirst<BoardCursor>()!.Lifting);
        Assert.Equal([5], StoredLevels().Where(id => id != 0));
        Assert.Equal(Wallet, ZoGameManager.Points);
    }

    [Fact]
    public void The_tutorial_level_never_offers_a_sale()
    {
        _harness.Dispose();
        _harness = HeadlessHarness.Start(TovrinScenes.Register, _store);
        ZoGameManager.LevelNumber = 1;
        _harness.LoadScene(LevelScene.NameOf(1));
        _harness.Step(2);
        Stand(3, 3);

        Assert.False(Slot.CanSell(Board.tiles[0].MergeableObject!));
    }
}
