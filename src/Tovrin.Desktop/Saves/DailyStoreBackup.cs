using System.Globalization;

namespace Tovrin.Desktop.Saves;

/// <summary>
/// Keeps a copy of the store from each of the last three days the game was played, beside the store as
/// "preferences.db.daily-20261224" (with its write-ahead log when there is one), so a store that goes bad can be
/// put back from the day before. Only files of that form are ever removed.
/// </summary>
internal static class DailyStoreBackup
{
    public const int Kept = 3;

    private const string Marker = ".daily-";
    private const string DayFormat = "yyyyMMdd";
    private const string LogSuffix = "-wal";

    /// <summary>Copies the store once for <paramref name="today"/> and removes the daily copies older than the last <see cref="Kept"/>; returns today's copy's path, null when there is no store yet.</summary>
    public static string? Keep(string storePath, DateTime today)
    {
        if (!File.Exists(storePath))
        {
            return null;
        }
        string copy = storePath + Marker + today.ToString(DayFormat, CultureInfo.InvariantCulture);
        if (!File.Exists(copy))
        {
            File.Copy(storePath, copy);
            if (File.Exists(storePath + LogSuffix))
            {
                File.Copy(storePath + LogSuffix, copy + LogSuffix, overwrite: true);
            }
        }
        string folder = Path.GetDirectoryName(Path.GetFullPath(storePath))!;
        string prefix = Path.GetFileName(storePath) + Marker;
        List<string> days = Directory.EnumerateFiles(folder, prefix + "*")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => IsDay(name[prefix.Length..]))
            .OrderByDescending(name => name, StringComparer.Ordinal)
            .ToList();
        foreach (string old in days.Skip(Kept))
        {
            File.Delete(Path.Combine(folder, old));
            File.Delete(Path.Combine(folder, old + LogSuffix));
        }
        return copy;
    }

    private static bool IsDay(string text) =>
        text.Length == DayFormat.Length
        && DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
