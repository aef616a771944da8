using Zorvan.Engine.Logging;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public sealed class PreferenceStoreStartupTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "tovrin-startup-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly Action<LogLevel, string> _previousSink = Log.Sink;

    public PreferenceStoreStartupTests()
    {
        Directory.CreateDirectory(_home);
        Log.Sink = (_, message) => _log.Add(message);
    }

    private string Folder => Path.Combine(_home, "tovrin");

    private string StorePath => Path.Combine(Folder, "preferences.db");

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_home, recursive: true);
    }

    [Theory]
    [InlineData("home is a file", "", "is not a folder")]
    [InlineData("tovrin is a file", "tovrin", "is not a folder")]
    [InlineData("store is a folder", "tovrin/preferences.db", "is a folder")]
    public void An_unusable_data_folder_gives_an_in_memory_store_and_says_why_without_moving_anything(string layout, string culprit, string reason)
    {
        string home = layout == "home is a file" ? _home + ".file" : _home;
        switch (layout)
        {
            case "home is a file":
                File.WriteAllText(home, "not a folder");
                break;
            case "tovrin is a file":
                File.WriteAllText(Folder, "not a folder");
                break;
            default:
                Directory.CreateDirectory(StorePath);
                break;
        }
        try
        {
            using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(Path.Combine(home, "tovrin", "preferences.db"));

            IPreferenceStore store = Assert.IsType<MemoryPreferenceStore>(startup.Store);
            store.SetInt("Points", 5);
            string named = Path.Combine(home, culprit).TrimEnd('/');
            Assert.Equal($"Progress cannot be saved: {named} {reason}", startup.Problem);
            Assert.False(startup.AlreadyRunning);
            Assert.Equal(Path.Combine(home, "tovrin"), startup.Folder);
            // The lock is let go at once: opening again is told the same, not that the game runs.
            using (PreferenceStoreStartup again = PreferenceStoreStartup.Open(Path.Combine(home, "tovrin", "preferences.db")))
            {
                Assert.Equal((startup.Problem, false), (again.Problem, again.AlreadyRunning));
            }
            Assert.Contains(_log, line => line.StartsWith(startup.Problem!, StringComparison.Ordinal));
            Assert.DoesNotContain(_log, line => line.Contains("moved", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFileSystemEntries(_home, "*corrupt*", SearchOption.AllDirectories));
        }
        finally
        {
            File.Delete(_home + ".file");
        }
    }

    [Theory]
    [InlineData("Tovrin", "tovrin.lock")]
    [InlineData("Other App", "other.lock")]
    public void The_running_copy_holds_the_lock_file_its_host_names_and_a_second_copy_is_told_the_hosts_name(string name, string lockFile)
    {
        AppIdentity game = AppServices.Identity;
        AppServices.Identity = new AppIdentity(name, "com.example.app", lockFile);
        try
        {
            using PreferenceStoreStartup first = PreferenceStoreStartup.Open(StorePath);
            using PreferenceStoreStartup second = PreferenceStoreStartup.Open(StorePath);

            Assert.Equal(lockFile, PreferenceStoreStartup.LockFileName);
            Assert.True(File.Exists(Path.Combine(Folder, lockFile)));
            Assert.True(second.AlreadyRunning);
            Assert.Contains(_log, line => line.StartsWith($"{name} is already running on {Folder};", StringComparison.Ordinal));
            first.Store!.Dispose();
        }
        finally
        {
            AppServices.Identity = game;
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_told_the_game_runs_and_gets_no_store_until_the_first_closes()
    {
        using (PreferenceStoreStartup first = PreferenceStoreStartup.Open(StorePath))
        {
            first.Store!.SetInt("Points", 7);

            using PreferenceStoreStartup second = PreferenceStoreStartup.Open(StorePath);

            Assert.True(second.AlreadyRunning);
            Assert.Null(second.Store);
            Assert.Equal(Folder, second.Folder);
            first.Store.Dispose();
        }

        using PreferenceStoreStartup third = PreferenceStoreStartup.Open(StorePath);
        Assert.IsType<SqlitePreferenceStore>(third.Store);
        Assert.True(third.Store!.TryGetInt("Points", out int points));
        Assert.Equal(7, points);
        Assert.Null(third.Problem);
        third.Store.Dispose();
    }

    [Fact]
    public void A_valid_store_that_cannot_be_opened_for_writing_is_left_in_place_and_its_values_are_played_on()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 4321);
            store.SetString("Player 1", "board");
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        File.Delete(StorePath + "-wal");
        File.Delete(StorePath + "-shm");
        byte[] before = File.ReadAllBytes(StorePath);
        // The write-ahead log cannot be made: a folder stands where it belongs.
        Directory.CreateDirectory(StorePath + "-wal");

        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(StorePath);

        IPreferenceStore memory = Assert.IsType<MemoryPreferenceStore>(startup.Store);
        Assert.True(memory.TryGetInt("Points", out int points));
        Assert.True(memory.TryGetString("Player 1", out string board));
        Assert.Equal((4321, "board"), (points, board));
        Assert.StartsWith($"Progress cannot be saved: {StorePath} could not be opened", startup.Problem);
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        using (PreferenceStoreStartup again = PreferenceStoreStartup.Open(StorePath))
        {
            Assert.False(again.AlreadyRunning);
            Assert.IsType<MemoryPreferenceStore>(again.Store);
        }
        Assert.Empty(Directory.GetFiles(Folder, "*corrupt*"));
    }

    [Fact]
    public void A_damaged_store_file_is_still_moved_aside_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(StorePath, "this is not a database, just some text that is long enough to be read as a header");

        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(StorePath);

        Assert.IsType<SqlitePreferenceStore>(startup.Store);
        Assert.Null(startup.Problem);
        Assert.Single(Directory.GetFiles(Folder, "preferences.db.corrupt-*"));
        startup.Store!.Dispose();
    }

    [Fact]
    public void A_fresh_folder_opens_a_saved_store_that_is_not_told_the_game_runs()
    {
        using (PreferenceStoreStartup startup = PreferenceStoreStartup.Open(StorePath))
        {
            Assert.False(startup.AlreadyRunning);
            Assert.Null(startup.Problem);
            Assert.Equal(Folder, startup.Folder);
            IPreferenceStore store = Assert.IsType<SqlitePreferenceStore>(startup.Store);
            store.SetInt("Points", 9);
            store.Dispose();
        }

        using PreferenceStoreStartup again = PreferenceStoreStartup.Open(StorePath);
        Assert.True(again.Store!.TryGetInt("Points", out int points));
        Assert.Equal(9, points);
        again.Store.Dispose();
    }

    [Fact]
    public void A_store_that_cannot_be_opened_copies_each_value_an_int_can_hold_and_says_how_many_it_read()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 4321);
            store.SetString("Player 1", "board");
        }
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            raw.Open();
            using Microsoft.Data.Sqlite.SqliteCommand insert = raw.CreateCommand();
            // Rows only another program could write: numbers past int32 either way, the edges themselves, an int kind without a number.
            insert.CommandText = "INSERT INTO prefs VALUES ('Huge', 0, 2147483648, NULL), ('Tiny', 0, -2147483649, NULL), " +
                "('Top', 0, 2147483647, NULL), ('Bottom', 0, -2147483648, NULL), ('Blank', 0, NULL, NULL)";
            insert.ExecuteNonQuery();
            using Microsoft.Data.Sqlite.SqliteCommand fold = raw.CreateCommand();
            fold.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            fold.ExecuteNonQuery();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        File.Delete(StorePath + "-wal");
        File.Delete(StorePath + "-shm");
        Directory.CreateDirectory(StorePath + "-wal");

        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(StorePath);

        IPreferenceStore memory = Assert.IsType<MemoryPreferenceStore>(startup.Store);
        Assert.False(startup.AlreadyRunning);
        Assert.True(memory.TryGetInt("Top", out int top) && top == int.MaxValue);
        Assert.True(memory.TryGetInt("Bottom", out int bottom) && bottom == int.MinValue);
        Assert.False(memory.HasKey("Huge"));
        Assert.False(memory.HasKey("Tiny"));
        Assert.False(memory.HasKey("Blank"));
        Assert.Contains(_log, line => line.StartsWith(startup.Problem!, StringComparison.Ordinal)
            && line.Contains("Playing on with the 4 stored values read from", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_without_a_store_that_cannot_hold_one_plays_on_without_saving_and_says_only_that()
    {
        File.WriteAllText(Folder, "not a folder");

        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(StorePath);

        Assert.Equal($"Progress cannot be saved: {Folder} is not a folder", startup.Problem);
        Assert.Equal([$"{startup.Problem}. Playing on without saving."], _log);
    }
}
