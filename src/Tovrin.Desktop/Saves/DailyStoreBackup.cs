using System.Globalization;
using Zorvan.Engine.Storage;

namespace Tovrin.Desktop.Saves;

/// <summary>
/// Keeps a copy of the store from each of the last three days the game was played, beside the store as
/// "preferences.db.daily-20261224", so a store that goes bad can be put back from the day before. Each copy is
/// made whole before it takes its name; a start that finds today's copy damaged makes it again. Only files of that
/// form (with the write-ahead log an older copy may have beside it) are ever removed, and only once today's copy is
/// in place.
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
        if (!StoreCopy.IsSound(copy))
        {
            StoreCopy.Replace(storePath, copy);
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
