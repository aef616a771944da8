using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using Zorvan.Engine.Storage;

namespace Tovrin.Desktop.Tests.Saves;

/// <summary>
/// The save commands' copies killed at random moments in a child process (SIGKILL: nothing is closed or cleaned up):
/// no file under a copy's final name is ever torn, and the store is the old one or the new one, whole.
/// </summary>
[Trait("Category", "Slow")]
public sealed class CopyKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 4;

    /// <summary>The store's progress before any import and in the two files imported by turns: (points, level).</summary>
    private static readonly (int Points, int Level)[] _progress = [(1, 1), (111, 2), (222, 3)];

    private readonly string _root = Directory.CreateTempSubdirectory("tovrin-kill-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task Imports_killed_at_random_moments_leave_no_torn_backup_and_a_whole_store()
    {
        Figures figures = await KillMany("import", (folder, store) =>
        {
            for (int i = 1; i < _progress.Length; i++)
            {
                File.WriteAllText(Path.Combine(folder, $"save{i}.json"), $"{{\"version\":1,\"ints\":{{\"ZoPoints\":{_progress[i].Points},\"ZoLevel\":{_progress[i].Level}}}}}");
            }
            return ["import", store, Path.Combine(folder, "save1.json"), Path.Combine(folder, "save2.json")];
        }, "preferences.db.backup-");

        output.WriteLine($"{Kills} kills: {figures.Torn} torn, {figures.InsideACopy} inside a copy");
        Assert.Equal(0, figures.Torn);
        Assert.True(figures.InsideACopy >= Kills / 10, $"only {figures.InsideACopy} of {Kills} kills landed inside a copy");
    }

    [Fact]
    public async Task Daily_copies_killed_at_random_moments_leave_no_torn_copy()
    {
        Figures figures = await KillMany("daily", (_, store) => ["daily", store], "preferences.db.daily-");

        output.WriteLine($"{Kills} kills: {figures.Torn} torn, {figures.InsideACopy} inside a copy");
        Assert.Equal(0, figures.Torn);
        Assert.True(figures.InsideACopy >= Kills / 10, $"only {figures.InsideACopy} of {Kills} kills landed inside a copy");
    }

    private readonly record struct Figures(int Torn, int InsideACopy);

    private async Task<Figures> KillMany(string name, Func<string, string, string[]> arguments, string finalPrefix)
    {
        string template = MakeStore(Path.Combine(_root, "template"));
        Figures[] lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(async () =>
        {
            var random = new Random(lane);
            var figures = new Figures(0, 0);
            for (int kill = 0; kill < Kills / Lanes; kill++)
            {
                string folder = Directory.CreateDirectory(Path.Combine(_root, $"{name}-{lane}-{kill}")).FullName;
                string store = Path.Combine(folder, "preferences.db");
                File.Copy(template, store);
                await RunAndKill(arguments(folder, store), random.Next(0, 250));
                figures = Inspect(folder, store, finalPrefix, figures);
                SqliteConnection.ClearAllPools();
                Directory.Delete(folder, recursive: true);
            }
            return figures;
        })));
        return new Figures(lanes.Sum(l => l.Torn), lanes.Sum(l => l.InsideACopy));
    }

    /// <summary>A store of about 5 MB, so that a copy takes long enough for kills to land inside it.</summary>
    private static string MakeStore(string folder)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "preferences.db");
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(path);
        store.BeginBatch();
        for (int i = 0; i < 2500; i++)
        {
            store.SetString("Filler" + i, new string((char)('a' + (i % 26)), 2000));
        }
        store.SetInt("ZoPoints", _progress[0].Points);
        store.SetInt("ZoLevel", _progress[0].Level);
        store.EndBatch();
        return path;
    }

    private static async Task RunAndKill(string[] arguments, int delayMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tovrin.Desktop.CopyWriter.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using Process process = Process.Start(start)!;
        // The first finished copy: the process is past its start, so the delay lands inside the loop.
        Assert.NotNull(await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)));
        await Task.Delay(delayMilliseconds);
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
    }

    private static Figures Inspect(string folder, string store, string finalPrefix, Figures figures)
    {
        string[] names = Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().ToArray();
        int torn = names.Count(n => n.StartsWith(finalPrefix, StringComparison.Ordinal) && !StoreCopy.IsSound(Path.Combine(folder, n)));
        bool insideACopy = names.Any(n => n.Contains(".copy-", StringComparison.Ordinal));
        using (SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(store))
        {
            Assert.True(reopened.TryGetInt("ZoPoints", out int points));
            Assert.True(reopened.TryGetInt("ZoLevel", out int level));
            Assert.Contains((points, level), _progress);
            Assert.True(reopened.HasKey("Filler2499"));
        }
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        return new Figures(figures.Torn + torn, figures.InsideACopy + (insideACopy ? 1 : 0));
    }
}
