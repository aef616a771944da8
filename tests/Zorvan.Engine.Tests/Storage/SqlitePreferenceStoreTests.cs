using System.Diagnostics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tovrin-prefs-" + Guid.NewGuid().ToString("N"));

    private string StorePath => Path.Combine(_dir, "tovrin", "preferences.db");

    /// <summary>Runs <paramref name="sql"/> on the closed store through a connection of its own, as another program would.</summary>
    private void ExecuteAsAnotherProgram(string sql)
    {
        using var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False");
        raw.Open();
        using Microsoft.Data.Sqlite.SqliteCommand command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 150000);
            store.SetString("Player 1", "{\"a\":1}");
            store.SetInt("Gone", 3);
            store.DeleteKey("Gone");
        }

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.True(reopened.TryGetInt("Points", out int points));
        Assert.Equal(150000, points);
        Assert.True(reopened.TryGetString("Player 1", out string board));
        Assert.Equal("{\"a\":1}", board);
        Assert.False(reopened.HasKey("Gone"));
    }

    // Reads are served from memory once a key was read or written: every change must show at once and match the file.
    [Fact]
    public void Reads_after_each_change_match_what_the_file_holds()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.False(store.HasKey("Points"));
            store.SetInt("Points", 5);
            Assert.True(store.TryGetInt("Points", out int points));
            Assert.Equal(5, points);
            store.SetString("Points", "five");
            Assert.False(store.TryGetInt("Points", out _));
            Assert.True(store.TryGetString("Points", out string text));
            Assert.Equal("five", text);
            store.SetInt("Level", 3);
            store.DeleteKey("Level");
            Assert.False(store.HasKey("Level"));
            store.DeleteAll();
            Assert.False(store.HasKey("Points"));
            store.SetInt("Stars", 2);
        }

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.False(reopened.HasKey("Points"));
        Assert.False(reopened.HasKey("Level"));
        Assert.True(reopened.TryGetInt("Stars", out int stars));
        Assert.Equal(2, stars);
    }

    [Fact]
    public void A_value_of_the_other_type_reads_as_the_default()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(store: SqlitePreferenceStore.Open(StorePath));
        Preferences.SetString("Level", "seven");
        Preferences.SetInt("Name", 7);

        Assert.Equal(1, Preferences.GetInt("Level", 1));
        Assert.Equal("none", Preferences.GetString("Name", "none"));
        Assert.Equal(5, Preferences.GetInt("Missing", 5));
        harness.Run.Preferences.Dispose();
    }

    [Fact]
    public void A_garbage_store_file_is_moved_aside_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        byte[] garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(StorePath, garbage);
        var lines = new List<string>();
        Action<Logging.LogLevel, string> previous = Logging.Log.Sink;
        Logging.Log.Sink = (_, m) => lines.Add(m);
        try
        {
            using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
            store.SetInt("Points", 10);
            Assert.True(store.TryGetInt("Points", out int points));
            Assert.Equal(10, points);
        }
        finally
        {
            Logging.Log.Sink = previous;
        }

        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "preferences.db.corrupt-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(lines, l => l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_reads_but_fails_its_check_is_moved_aside_saying_so_and_a_fresh_store_starts()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        // A page that belongs to nothing: the values still read, only the check finds it.
        ExecuteAsAnotherProgram("CREATE TABLE lost(x); INSERT INTO lost VALUES (1); " +
            "PRAGMA writable_schema=ON; DELETE FROM sqlite_master WHERE name = 'lost'; PRAGMA writable_schema=OFF");
        var lines = new List<string>();
        Action<Logging.LogLevel, string> previous = Logging.Log.Sink;
        Logging.Log.Sink = (_, m) => lines.Add(m);
        try
        {
            using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
            Assert.False(store.HasKey("Points"));
        }
        finally
        {
            Logging.Log.Sink = previous;
        }

        string line = Assert.Single(lines);
        Assert.StartsWith($"Preference store '{StorePath}' could not be read (11: ", line, StringComparison.Ordinal);
        Assert.Contains("integrity check failed: ", line, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "preferences.db.corrupt-*"));
    }

    // While another program holds a damaged store open, its log and index stay beside it and may hold its last
    // commits: they go aside with the store, so the copy kept for a recovery is whole, and the fresh store does not
    // start next to an old log (SQLite deletes a log it finds beside an empty file).
    [Fact]
    public void A_damaged_store_held_open_elsewhere_is_moved_aside_with_its_log_and_index()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        using var viewer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False");
        viewer.Open();
        using (Microsoft.Data.Sqlite.SqliteCommand shape = viewer.CreateCommand())
        {
            // A table of the wrong shape: the store cannot use it.
            shape.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT); INSERT INTO prefs VALUES ('Points')";
            shape.ExecuteNonQuery();
        }
        byte[] log = File.ReadAllBytes(StorePath + "-wal");
        Assert.NotEmpty(log);
        Assert.True(File.Exists(StorePath + "-shm"));

        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 10);
            string aside = Assert.Single(
                Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "preferences.db.corrupt-*"),
                name => !name.EndsWith("-wal", StringComparison.Ordinal) && !name.EndsWith("-shm", StringComparison.Ordinal));
            Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
            Assert.True(File.Exists(aside + "-shm"));
            Assert.True(store.TryGetInt("Points", out int points));
            Assert.Equal(10, points);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_writer_killed_mid_loop_leaves_a_store_that_opens_with_its_last_committed_values(bool batched)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Zorvan.Engine.StoreWriter.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(StorePath);
        if (batched)
        {
            start.ArgumentList.Add("batch");
        }
        using Process process = Process.Start(start)!;
        int lastPrinted = 0;
        while (lastPrinted < 200)
        {
            string? line = process.StandardOutput.ReadLine();
            Assert.NotNull(line);
            lastPrinted = int.Parse(line);
        }
        // SIGKILL: no chance to close the connection or checkpoint the log.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
        Assert.True(store.TryGetInt("counter", out int counter));
        Assert.True(counter >= lastPrinted, $"stored {counter}, printed {lastPrinted}");
        Assert.True(store.TryGetString("payload", out string payload));
        int payloadRound = int.Parse(payload.TrimStart('x'));
        // Unbatched, the payload is written just before the counter, so it is the same round or the one after;
        // batched, a round is stored whole or not at all.
        Assert.InRange(payloadRound, counter, batched ? counter : counter + 1);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "*.corrupt-*"));
    }

    [Fact]
    public void A_batch_reads_its_own_writes_and_stores_them_when_the_outermost_batch_ends()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
        store.BeginBatch();
        store.BeginBatch();
        store.SetInt("Points", 5);
        store.EndBatch();
        store.SetString("Player 1", "board");
        Assert.True(store.TryGetInt("Points", out int inside));
        Assert.Equal(5, inside);
        using (SqlitePreferenceStore other = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.False(other.HasKey("Points"));
        }

        store.EndBatch();

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.True(reopened.TryGetInt("Points", out int points));
        Assert.Equal((5, true), (points, reopened.HasKey("Player 1")));
    }

    [Fact]
    public void Deletes_inside_a_batch_are_not_seen_by_a_second_connection_until_the_batch_ends()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
        store.SetInt("Points", 5);
        store.SetInt("Level", 2);
        store.BeginBatch();
        store.DeleteKey("Points");
        using (SqlitePreferenceStore other = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.True(other.HasKey("Points"));
        }
        store.DeleteAll();
        using (SqlitePreferenceStore other = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.True(other.HasKey("Level"));
        }

        store.EndBatch();

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.False(reopened.HasKey("Points") || reopened.HasKey("Level"));
    }

    [Fact]
    public void The_store_keeps_a_write_ahead_log_beside_it()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
        store.SetInt("Points", 5);

        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        other.Open();
        using Microsoft.Data.Sqlite.SqliteCommand mode = other.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
        Assert.True(File.Exists(StorePath + "-wal"));
    }

    [Fact]
    public void Rows_another_program_wrote_read_as_the_default_unless_their_kind_and_range_fit()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 1);
        }
        ExecuteAsAnotherProgram("INSERT INTO prefs VALUES ('Huge', 0, 2147483648, NULL), ('Tiny', 0, -2147483649, NULL), " +
            "('Top', 0, 2147483647, NULL), ('Bottom', 0, -2147483648, NULL), ('NoText', 1, NULL, NULL), ('NoKind', 7, 5, 'x')");

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.False(reopened.TryGetInt("Huge", out _));
        Assert.False(reopened.TryGetInt("Tiny", out _));
        Assert.True(reopened.TryGetInt("Top", out int top) && top == int.MaxValue);
        Assert.True(reopened.TryGetInt("Bottom", out int bottom) && bottom == int.MinValue);
        Assert.False(reopened.TryGetString("NoText", out string noText));
        Assert.Equal(string.Empty, noText);
        Assert.False(reopened.TryGetInt("NoKind", out _));
        Assert.False(reopened.TryGetString("NoKind", out _));
        Assert.False(reopened.TryGetString("Points", out _));
        Assert.False(reopened.TryGetString("Missing", out _));
    }

    [Fact]
    public void A_store_closed_inside_a_batch_stores_the_batch()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.BeginBatch();
            store.SetInt("Points", 5);
            store.DeleteKey("Nothing");
        }

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.True(reopened.TryGetInt("Points", out int points));
        Assert.Equal(5, points);
    }
}
