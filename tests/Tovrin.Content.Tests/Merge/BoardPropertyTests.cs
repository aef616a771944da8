using System.Numerics;
using CsCheck;
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Merge;

/// <summary>
/// Seeded random sequences of what a player does on the "Merge Board" scene, through the pointer and the spawn
/// button, with restarts on the same store and games ended while an agent is held. After every step the agents
/// standing on the board, the stored board and the wallet agree: each bought agent is on the board, alone or
/// inside a merged one (a level-n agent is worth 2^(n − first level) bought ones).
/// </summary>
[Trait("Category", "Slow")]
public sealed class BoardPropertyTests
{
    private enum Kind
    {
        Spawn,
        Drag,
        Restart,
        LiftAndKill,
    }

    /// <summary>One player action: drag from tile <paramref name="From"/> to tile <paramref name="To"/> (0 = off the board) grabbing at <paramref name="Height"/>.</summary>
    private readonly record struct Step(Kind Kind, int From, int To, float Height, int Frames)
    {
        public override string ToString() => Kind switch
        {
            Kind.Drag or Kind.LiftAndKill => $"{Kind} {From}->{To} at {Height:0.00} in {Frames}",
            _ => Kind.ToString(),
        };
    }

    private static readonly Gen<Step> _step = Gen.Select(
        Gen.Frequency((4, Gen.Const(Kind.Spawn)), (5, Gen.Const(Kind.Drag)), (1, Gen.Const(Kind.Restart)), (1, Gen.Const(Kind.LiftAndKill))),
        Gen.Int[1, 9], Gen.Int[0, 9], Gen.Float[0.1f, 1.4f], Gen.Int[0, 12],
        (kind, from, to, height, frames) => new Step(kind, from, to, height, frames));

    [Fact]
    public void Board_store_and_wallet_agree_after_every_step_of_random_play()
    {
        _step.Array[1, 24].Sample(steps => new Game().Play(steps), seed: "0N0XIzNsQ0O2", iter: 200, threads: 1,
            print: steps => string.Join(", ", steps));
    }

    /// <summary>One player's game across restarts on one store, with the tally of what was bought.</summary>
    private sealed class Game
    {
        private readonly MemoryPreferenceStore _store = new();
        private HeadlessHarness _harness;
        private int _bought;
        private long _spent;
        private readonly int _startPoints;

        public Game()
        {
            // Past level 1: a football board raises its spawn level every time level 1 starts, which would change
            // what a bought agent is worth between restarts.
            _store.SetInt(ZoConstants.ZoData.ZoPrefs.LevelNumber, 2);
            _harness = Start(_store);
            _startPoints = ZoGameManager.Points;
        }

        private static ZoMergerPlayerBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

        private static int FirstLevel => Board.spawnBaseObjectId;

        public void Play(Step[] steps)
        {
            try
            {
                foreach (Step step in steps)
                {
                    Do(step);
                    Check(step);
                }
            }
            finally
            {
                _harness.Dispose();
            }
        }

        private static HeadlessHarness Start(IPreferenceStore store)
        {
            HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store, frameTime: 0.05f);
            harness.LoadScene(MergeBoardScene.Name);
            Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
            harness.RunFor(0.6f);
            SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
            harness.Step();
            harness.FrameTime = 1f / 60f;
            return harness;
        }

        private void Do(Step step)
        {
            switch (step.Kind)
            {
                case Kind.Spawn:
                    int price = ZoMergerLevelManager.RequiredPointsToSpawn;
                    int before = ZoGameManager.Points;
                    SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
                    _harness.Step();
                    if (ZoGameManager.Points != before)
                    {
                        _bought++;
                        _spent += price;
                    }
                    break;
                case Kind.Drag:
                    Drag(step, release: true);
                    break;
                case Kind.LiftAndKill:
                    Drag(step, release: false);
                    Restart();
                    break;
                case Kind.Restart:
                    Restart();
                    break;
            }
        }

        private void Restart()
        {
            _harness.Dispose();
            _harness = Start(_store);
        }

        private void Drag(Step step, bool release)
        {
            ZoTile from = Board.tiles[step.From - 1];
            Vector3 grab = new(0f, step.Height, 0f);
            Vector3 start = from.GetPlacementPosition() + grab;
            Vector3 end = (step.To == 0 ? new Vector3(4.5f, 0f, -3f) : Board.tiles[step.To - 1].GetPlacementPosition()) + grab;
            _harness.PressPointer(Screen(start));
            _harness.Step();
            for (int i = 1; i <= step.Frames; i++)
            {
                _harness.MovePointer(Screen(Vector3.Lerp(start, end, i / (float)step.Frames)));
                _harness.Step();
            }
            if (release)
            {
                _harness.ReleasePointer(Screen(end));
                _harness.RunFor(0.3f);
            }
        }

        private static Vector2 Screen(Vector3 world)
        {
            Vector3 p = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        private void Check(Step step)
        {
            ZoTile[] tiles = Board.tiles;
            ZoTile.SavableTileData[] stored = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
            long worth = 0;
            foreach (ZoTile tile in tiles)
            {
                ZoMergeableObject? agent = tile.MergeableObject;
                ZoTile.SavableTileData entry = stored.Single(e => e.id.id == tile.id.id);
                Assert.True(entry.isEmpty == (agent is null), $"after {step}: tile {tile.id.id} stored {(entry.isEmpty ? "empty" : "taken")}");
                if (agent is not null)
                {
                    Assert.Equal(agent.GetId(), entry.mergeableObjectId);
                    Assert.Same(tile, agent.CurrentSearchableTile);
                    worth += 1L << (agent.GetId().id - FirstLevel);
                }
            }
            ZoMergeableObject[] standing = SceneObject.FindAll<ZoMergeableObject>().Where(a => a.IsAlive && a.SceneObject.IsAlive).ToArray();
            Assert.Equal(tiles.Count(t => !t.IsEmpty), standing.Length);
            Assert.Equal(standing.Length, standing.Select(a => a.CurrentSearchableTile).Distinct().Count());
            Assert.True(worth == _bought, $"after {step}: the board is worth {worth} bought agents, {_bought} were bought");
            Assert.Equal(_startPoints - _spent, ZoGameManager.Points);
        }
    }
}
