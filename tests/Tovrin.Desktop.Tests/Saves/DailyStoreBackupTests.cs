using Microsoft.Data.Sqlite;
using Tovrin.Desktop.Saves;
using Zorvan.Engine.Storage;

namespace Tovrin.Desktop.Tests.Saves;

public sealed class DailyStoreBackupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-daily-").FullName;

    private string Store => Path.Combine(_folder, "preferences.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string[] Files() => Directory.GetFiles(_folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    private void WriteDay(int day)
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(Store);
        store.SetInt("Day", day);
    }

    private static int DayIn(string file)
    {
        using SqlitePreferenceStore copy = SqlitePreferenceStore.Open(file);
        return copy.TryGetInt("Day", out int day) ? day : -1;
    }

    [Fact]
    public void One_copy_a_day_is_kept_for_the_last_three_days_and_nothing_else_is_touched()
    {
        WriteDay(1);
        File.WriteAllText(Store + ".daily-notes", "mine");
        File.WriteAllText(Store + ".backup-20261201-101010", "an import's");
        for (int day = 1; day <= 5; day++)
        {
            WriteDay(day);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day, 9, 0, 0));
            WriteDay(day * 100);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day, 18, 0, 0));
        }

        Assert.Equal(
            ["preferences.db", "preferences.db.backup-20261201-101010", "preferences.db.daily-20261203", "preferences.db.daily-20261204", "preferences.db.daily-20261205", "preferences.db.daily-notes"],
            Files());
        Assert.Equal(5, DayIn(Store + ".daily-20261205"));
    }

    [Theory]
    [InlineData("torn")]
    [InlineData("not a store")]
    [InlineData("empty")]
    public void A_start_that_finds_today_s_copy_damaged_makes_it_again(string damage)
    {
        WriteDay(3);
        string copy = DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 24))!;
        byte[] whole = File.ReadAllBytes(copy);
        File.WriteAllBytes(copy, damage switch
        {
            "torn" => whole[..(whole.Length / 2)],
            "not a store" => "SQLite format 3\0 and then nothing"u8.ToArray(),
            _ => [],
        });
        WriteDay(4);

        Assert.Equal(copy, DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 24, 20, 0, 0)));

        Assert.True(StoreCopy.IsSound(copy));
        Assert.Equal(4, DayIn(copy));
    }

    [Fact]
    public void Older_copies_stay_when_today_s_cannot_be_made()
    {
        for (int day = 1; day <= 3; day++)
        {
            WriteDay(day);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day));
        }
        SqliteConnection.ClearAllPools();
        File.WriteAllText(Store, "the store went bad");

        Assert.Throws<SqliteException>(() => DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 4)));

        Assert.Equal(["preferences.db", "preferences.db.daily-20261201", "preferences.db.daily-20261202", "preferences.db.daily-20261203"], Files());
    }

    [Fact]
    public void Without_a_store_there_is_nothing_to_copy()
    {
        Assert.Null(DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 24)));
        Assert.Empty(Files());
    }

    [Fact]
    public void Stray_names_of_the_daily_form_neither_count_as_copies_nor_are_removed_and_old_logs_go_with_their_copies()
    {
        WriteDay(1);
        string[] strays = [Store + ".daily-20271399", Store + ".daily-202712310", Store + ".daily-2027123"];
        foreach (string stray in strays)
        {
            File.WriteAllText(stray, "not a copy");
        }
        // A copy made before copies were single files kept its log beside it.
        DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 1));
        File.WriteAllText(Store + ".daily-20261201-wal", "its log");
        for (int day = 2; day <= 4; day++)
        {
            WriteDay(day);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day));
        }

        Assert.Equal(
            ["preferences.db", "preferences.db.daily-20261202", "preferences.db.daily-20261203", "preferences.db.daily-20261204", "preferences.db.daily-2027123", "preferences.db.daily-202712310", "preferences.db.daily-20271399"],
            Files());
    }
}
