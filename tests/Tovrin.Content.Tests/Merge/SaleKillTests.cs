using System.Diagnostics;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Tests.Merge;

/// <summary>
/// A sale is all or none: a game killed at random moments while it sells agents always leaves a store whose
/// wallet and board agree (every agent missing from the stored board paid its refund, no more and no less).
/// </summary>
[Trait("Category", "Slow")]
public sealed class SaleKillTests : IDisposable
{
    private const int Wallet = 1_000_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-sale-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Kills_in_the_middle_of_sales_leave_the_stored_wallet_and_board_in_step()
    {
        var random = new Random(7);
        for (int kill = 0; kill < 16; kill++)
        {
            string storePath = Path.Combine(_folder, "run-" + kill, "preferences.db");
            Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
            string writer = Path.Combine(AppContext.BaseDirectory, "Tovrin.Content.SaleWriter.dll");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(writer);
            start.ArgumentList.Add(storePath);
            using Process process = Process.Start(start)!;
            string first = process.StandardOutput.ReadLine() ?? string.Empty;
            Assert.StartsWith("refund ", first);
            int refund = int.Parse(first["refund ".Length..]);
            // Up to seven of the eight sales are seen stored; the kill lands in one of the frames after.
            int seen = random.Next(0, 8);
            for (int i = 0; i < seen; i++)
            {
                Assert.NotNull(process.StandardOutput.ReadLine());
            }
            process.Kill(entireProcessTree: true);
            process.WaitForExit();

            using SqlitePreferenceStore store = SqlitePreferenceStore.Open(storePath);
            Assert.True(store.TryGetString("Player 1", out string board));
            int standing = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(board).Count(t => !t.isEmpty);
            Assert.True(store.TryGetInt("ZoPoints", out int points));
            Assert.InRange(standing, 1, 9 - seen);
            Assert.Equal(Wallet + (9 - standing) * refund, points);
        }
    }
}
