using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selling;

// Plays the shipped "Level 3" on the store at args[0] and sells its agents: a full board of level-id 3 agents and
// a wallet of Wallet points are stored first ("refund R" is printed once they are), then one agent is sold a frame
// until one is left, each frame's sale count printed after its writes are stored. The sale's kill test kills this
// process in the middle of the sales.
const int Wallet = 1_000_000;
const int AgentId = 3;

using SqlitePreferenceStore store = SqlitePreferenceStore.Open(args[0]);
using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);
ZoGameManager.LevelNumber = 3;
harness.LoadScene(LevelScene.NameOf(3));
if (!harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f))
{
    return 1;
}
harness.RunFor(0.6f);
SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
harness.Step();

ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
foreach (ZoTile tile in board.tiles.Where(t => t.IsEmpty))
{
    board.SpawnBaseObject(AgentId, tile);
}
// A spawned agent takes its tile on its own first frame; the wallet is set once the whole board is stored.
if (!harness.RunUntil(() => ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1")).Count(t => !t.isEmpty) == 9, 5f))
{
    return 1;
}
ZoGameManager.Points = Wallet;
harness.Step();

ZoSellSlot slot = ZoSellSlot.Current!;
Console.Out.WriteLine("refund " + slot.RefundFor(board.tiles[0].MergeableObject!));
Console.Out.Flush();
for (int i = 0; i < board.tiles.Length - 1; i++)
{
    slot.Offer(board.tiles[i].MergeableObject!);
    harness.Step();
    Console.Out.WriteLine(i + 1);
    Console.Out.Flush();
}
return 0;
