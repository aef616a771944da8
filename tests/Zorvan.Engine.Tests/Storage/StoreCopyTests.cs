using Microsoft.Data.Sqlite;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public sealed class StoreCopyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-copy-").FullName;

    private string StorePath => Path.Combine(_folder, "preferences.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string[] Files() => Directory.GetFiles(_folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    private static int Points(string file)
    {
        using SqlitePreferenceStore copy = SqlitePreferenceStore.Open(file);
        return copy.TryGetInt("Points", out int points) ? points : -1;
    }

    [Fact]
    public void A_copy_of_an_open_store_holds_its_latest_writes_in_one_file_and_a_taken_name_gets_a_suffix()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath);
        store.SetInt("Points", 1);
        string first = StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1");
        // These writes are still in the store's write-ahead log, not in its main file.
        store.SetInt("Points", 2);
        string second = StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1");
        store.SetInt("Points", 3);
        string third = StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1");

        Assert.Equal([StorePath + ".backup-1", StorePath + ".backup-1-2", StorePath + ".backup-1-3"], [first, second, third]);
        Assert.Equal(
            ["preferences.db", "preferences.db-shm", "preferences.db-wal", "preferences.db.backup-1", "preferences.db.backup-1-2", "preferences.db.backup-1-3"],
            Files());
        Assert.All(new[] { first, second, third }, copy => Assert.True(StoreCopy.IsSound(copy)));
        SqliteConnection.ClearAllPools();
        Assert.Equal([1, 2, 3], new[] { first, second, third }.Select(Points));
    }

    [Fact]
    public void A_replaced_copy_takes_the_place_of_a_damaged_one_and_of_its_old_log()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        string copy = StorePath + ".daily-20261224";
        File.WriteAllText(copy, "torn");
        File.WriteAllText(copy + "-wal", "an old log");
        File.WriteAllText(copy + "-shm", "an old index");

        StoreCopy.Replace(StorePath, copy);

        Assert.True(StoreCopy.IsSound(copy));
        Assert.False(File.Exists(copy + "-wal"));
        Assert.False(File.Exists(copy + "-shm"));
        // Bytes 18 and 19 of the header: 1 for a rollback journal, 2 for a write-ahead log the copy would need beside it.
        byte[] header = File.ReadAllBytes(copy)[..20];
        Assert.Equal((1, 1), (header[18], header[19]));
        Assert.Equal(7, Points(copy));
    }

    [Fact]
    public void Temporary_files_of_a_killed_copy_are_removed_by_the_next_and_no_other_file_is()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        string leftover = $"{StorePath}.copy-{Guid.NewGuid():N}.tmp";
        File.WriteAllText(leftover, "half a copy");
        File.WriteAllText(leftover + "-journal", "its journal");
        File.WriteAllText(StorePath + ".copy-mine.tmp", "the player's own");
        File.WriteAllText(StorePath + $".copy-{new string('z', 32)}.tmp", "not one of ours");

        StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1");

        Assert.Equal(["preferences.db", "preferences.db.backup-1", "preferences.db.copy-mine.tmp", $"preferences.db.copy-{new string('z', 32)}.tmp"], Files());
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void A_file_that_is_not_a_whole_store_is_not_sound(string kind)
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            for (int i = 0; i < 2000; i++)
            {
                store.SetString("Key" + i, new string('x', 200));
            }
        }
        string copy = StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1");
        Assert.True(StoreCopy.IsSound(copy));
        byte[] whole = File.ReadAllBytes(copy);
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(copy, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37)).ToArray());
                break;
            case "empty":
                File.WriteAllBytes(copy, []);
                break;
            case "truncated":
                File.WriteAllBytes(copy, whole[..(whole.Length / 2)]);
                break;
            default:
                File.Delete(copy);
                break;
        }

        Assert.False(StoreCopy.IsSound(copy));
    }

    [Fact]
    public void A_name_whose_old_log_is_still_there_counts_as_taken()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        File.WriteAllText(StorePath + ".backup-1-wal", "an older backup's log");

        Assert.Equal(StorePath + ".backup-1-2", StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1"));
        Assert.Equal("an older backup's log", File.ReadAllText(StorePath + ".backup-1-wal"));
    }

    /// <summary>A store whose values read back but one of whose pages belongs to nothing: only an integrity check finds it.</summary>
    private void WriteStoreWithALostPage()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        using var raw = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        raw.Open();
        using SqliteCommand lose = raw.CreateCommand();
        lose.CommandText = "CREATE TABLE lost(x); INSERT INTO lost VALUES (1); " +
            "PRAGMA writable_schema=ON; DELETE FROM sqlite_master WHERE name = 'lost'; PRAGMA writable_schema=OFF";
        lose.ExecuteNonQuery();
    }

    [Fact]
    public void A_store_with_a_lost_page_is_not_sound_and_its_copy_fails_leaving_no_file_behind()
    {
        WriteStoreWithALostPage();
        string[] before = Files();

        Assert.False(StoreCopy.IsSound(StorePath));
        IOException made = Assert.Throws<IOException>(() => StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1"));
        IOException replaced = Assert.Throws<IOException>(() => StoreCopy.Replace(StorePath, StorePath + ".backup-1"));

        Assert.Equal($"The copy of {StorePath} failed its integrity check.", made.Message);
        Assert.Equal(made.Message, replaced.Message);
        Assert.Equal(before, Files());
    }

    [Fact]
    public void A_copy_whose_name_is_a_folder_fails_and_leaves_no_temporary_file()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 7);
        }
        Directory.CreateDirectory(StorePath + ".backup-1");
        string[] before = Files();

        Assert.ThrowsAny<IOException>(() => StoreCopy.MakeBeside(StorePath, StorePath + ".backup-1"));
        Assert.Equal(before, Files());
        Assert.ThrowsAny<IOException>(() => StoreCopy.Replace(StorePath, StorePath + ".backup-1"));

        Assert.Equal(before, Files());
        Assert.True(Directory.Exists(StorePath + ".backup-1"));
    }
}
