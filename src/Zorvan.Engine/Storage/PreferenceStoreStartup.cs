using Microsoft.Data.Sqlite;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Services;

namespace Zorvan.Engine.Storage;

/// <summary>
/// Opens the app's preference store at start-up without ever crashing or harming what is stored. A data folder
/// that cannot hold the store (read-only, a file in its place, the store file a folder) leaves the app running on
/// an in-memory store, filled from the stored progress where it can be read, with <see cref="Problem"/> saying why
/// progress is not saved. A second copy of the app on the same folder finds the first one's lock and gets
/// <see cref="AlreadyRunning"/> without opening the store. Only a damaged store file is moved aside.
/// </summary>
public sealed class PreferenceStoreStartup : IDisposable
{
    /// <summary>The file, next to the store, that the running app keeps locked (named by the host's <see cref="AppIdentity"/>).</summary>
    public static string LockFileName => AppServices.Identity.LockFileName;

    private readonly FileStream? _lock;

    private PreferenceStoreStartup(IPreferenceStore? store, string? problem, bool alreadyRunning, FileStream? heldLock)
    {
        Store = store;
        Problem = problem;
        AlreadyRunning = alreadyRunning;
        _lock = heldLock;
    }

    /// <summary>The store to play on; null when another copy of the app is running.</summary>
    public IPreferenceStore? Store { get; }

    /// <summary>Why progress is not saved this time, for the player ("Progress cannot be saved: … is read-only"); null when it is.</summary>
    public string? Problem { get; }

    /// <summary>True when another copy of the app holds the lock on this folder; <see cref="Store"/> is then null.</summary>
    public bool AlreadyRunning { get; }

    /// <summary>The folder the store lives in, as named to the player.</summary>
    public string Folder { get; private init; } = string.Empty;

    /// <summary>Opens or creates the store file at <paramref name="path"/> and its folder; a place it cannot use gives an in-memory store and a <see cref="Problem"/> instead of an exception.</summary>
    public static PreferenceStoreStartup Open(string path)
    {
        string file = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(file)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException)
        {
            return Unsaved(folder, NearestExisting(folder), "is read-only", file);
        }
        catch (IOException)
        {
            // A file where a folder belongs, or a folder that cannot take a new one (a read-only file system).
            string culprit = NearestExisting(folder);
            return Unsaved(folder, culprit, File.Exists(culprit) ? "is not a folder" : "is read-only", file);
        }
        if (!CanWriteIn(folder))
        {
            return Unsaved(folder, folder, "is read-only", file);
        }
        FileStream heldLock;
        string lockPath = Path.Combine(folder, LockFileName);
        try
        {
            heldLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            Log.Error($"{AppServices.Identity.Name} is already running on {folder}; this copy quits and leaves the store alone.");
            return new PreferenceStoreStartup(null, null, true, null) { Folder = folder };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Unsaved(folder, lockPath, "cannot be written", file);
        }
        PreferenceStoreStartup? unusable = Directory.Exists(file) ? Unsaved(folder, file, "is a folder", null)
            : File.Exists(file) && !CanWrite(file) ? Unsaved(folder, file, "is read-only", file)
            : null;
        if (unusable is not null)
        {
            heldLock.Dispose();
            return unusable;
        }
        try
        {
            return new PreferenceStoreStartup(SqlitePreferenceStore.Open(file), null, false, heldLock) { Folder = folder };
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            heldLock.Dispose();
            return Unsaved(folder, file, $"could not be opened ({ex.Message})", file);
        }
    }

    /// <summary>Releases the lock, letting another copy of the app start; the store itself belongs to the run.</summary>
    public void Dispose() => _lock?.Dispose();

    private static PreferenceStoreStartup Unsaved(string folder, string culprit, string reason, string? storedFile)
    {
        var memory = new MemoryPreferenceStore();
        int copied = storedFile is null ? 0 : CopyReadable(storedFile, memory);
        string problem = $"Progress cannot be saved: {culprit} {reason}";
        Log.Warning(copied > 0
            ? $"{problem}. Playing on with the {copied} stored values read from {storedFile}, which is left as it is; nothing will be saved."
            : $"{problem}. Playing on without saving.");
        return new PreferenceStoreStartup(memory, problem, false, null) { Folder = folder };
    }

    /// <summary>Copies every value of a readable store file into <paramref name="memory"/>, reading it without writing a byte; 0 when there is none to read.</summary>
    private static int CopyReadable(string file, MemoryPreferenceStore memory)
    {
        if (!File.Exists(file))
        {
            return 0;
        }
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(file).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(source.ToString());
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
            using SqliteDataReader reader = command.ExecuteReader();
            int count = 0;
            while (reader.Read())
            {
                string key = reader.GetString(0);
                if (reader.GetInt32(1) == 0 && !reader.IsDBNull(2))
                {
                    long number = reader.GetInt64(2);
                    if (number is >= int.MinValue and <= int.MaxValue)
                    {
                        memory.SetInt(key, (int)number);
                        count++;
                    }
                }
                else if (!reader.IsDBNull(3))
                {
                    memory.SetString(key, reader.GetString(3));
                    count++;
                }
            }
            return count;
        }
        catch (SqliteException ex)
        {
            Log.Warning($"The stored progress in {file} could not be read ({ex.Message}); it is left as it is.");
            return 0;
        }
    }

    /// <summary>Whether a file can be made in <paramref name="folder"/> (the store needs its log files beside it).</summary>
    private static bool CanWriteIn(string folder)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanWrite(string file)
    {
        try
        {
            using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The nearest of <paramref name="folder"/> and its parents that exists: the one in the way.</summary>
    private static string NearestExisting(string folder)
    {
        string? current = folder;
        while (current is not null && !Directory.Exists(current) && !File.Exists(current))
        {
            current = Path.GetDirectoryName(current);
        }
        return current ?? folder;
    }
}
