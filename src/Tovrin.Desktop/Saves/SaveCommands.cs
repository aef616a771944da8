using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;

namespace Tovrin.Desktop.Saves;

/// <summary>
/// --export-save and --import-save: the saved progress to and from one JSON file, on the store at the given path.
/// Only the file named on the command line is read or written, and no stored value reaches the console.
/// </summary>
internal static class SaveCommands
{
    public static int Export(string store, string file, TextWriter output, TextWriter errors)
    {
        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(store);
        // Only a running game leaves no store to read; a folder that cannot hold the store still gives what it holds.
        if (startup.Store is null)
        {
            errors.WriteLine("Tovrin is running; close it first.");
            return 1;
        }
        // Closed before the lock is let go, so the next start finds the store folded and alone.
        using IPreferenceStore source = startup.Store;
        try
        {
            File.WriteAllText(file, SaveBackup.Export(source));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The progress could not be written to {file}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Progress written to {file}.");
        return 0;
    }

    public static int Import(string store, string file, TextWriter output, TextWriter errors)
    {
        if (!ImportFile.TryRead(file, out string text, out string fault))
        {
            errors.WriteLine($"{file} was not imported; nothing changed: {fault}");
            return 1;
        }
        List<string> faults = SaveBackup.Check(text, out _, out _);
        if (faults.Count > 0)
        {
            errors.WriteLine($"{file} was not imported; nothing changed:");
            faults.ForEach(f => errors.WriteLine("  " + f));
            return 1;
        }
        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(store);
        if (startup.Store is null || startup.Problem is not null)
        {
            // A store that only lives in memory this time would take the import and forget it.
            errors.WriteLine(startup.AlreadyRunning ? "Tovrin is running; close it first." : $"{file} was not imported; nothing changed. {startup.Problem}");
            return 1;
        }
        using IPreferenceStore target = startup.Store;
        string backup;
        try
        {
            backup = StoreCopy.MakeBeside(store, store + ".backup-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{file} was not imported; nothing changed: the previous store could not be kept ({e.Message}).");
            return 1;
        }
        try
        {
            SaveBackup.Import(target, text);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            errors.WriteLine($"{file} was not imported; nothing changed: the store refused a write ({e.Message}).");
            return 1;
        }
        output.WriteLine($"Progress imported from {file}; the previous store is kept as {backup}.");
        return 0;
    }
}
