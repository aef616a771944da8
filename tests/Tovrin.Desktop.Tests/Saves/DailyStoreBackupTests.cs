using Tovrin.Desktop.Saves;

namespace Tovrin.Desktop.Tests.Saves;

public sealed class DailyStoreBackupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-daily-").FullName;

    private string Store => Path.Combine(_folder, "preferences.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string[] Files() => Directory.GetFiles(_folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void One_copy_a_day_is_kept_for_the_last_three_days_and_nothing_else_is_touched()
    {
        File.WriteAllText(Store, "day 1");
        File.WriteAllText(Store + ".daily-notes", "mine");
        File.WriteAllText(Store + ".backup-20261201-101010", "an import's");
        for (int day = 1; day <= 5; day++)
        {
            File.WriteAllText(Store, "day " + day);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day, 9, 0, 0));
            File.WriteAllText(Store, "later on day " + day);
            DailyStoreBackup.Keep(Store, new DateTime(2026, 12, day, 18, 0, 0));
        }

        Assert.Equal(
            ["preferences.db", "preferences.db.backup-20261201-101010", "preferences.db.daily-20261203", "preferences.db.daily-20261204", "preferences.db.daily-20261205", "preferences.db.daily-notes"],
            Files());
        Assert.Equal("day 5", File.ReadAllText(Store + ".daily-20261205"));
    }

    [Fact]
    public void Without_a_store_there_is_nothing_to_copy()
    {
        Assert.Null(DailyStoreBackup.Keep(Store, new DateTime(2026, 12, 24)));
        Assert.Empty(Files());
    }
}
