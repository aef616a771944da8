using Microsoft.Data.Sqlite;

namespace Zorvan.Engine.Storage;

/// <summary>
/// Copies of a store file that are whole or absent under their final name: SQLite's online backup writes a
/// temporary file in the same folder, which is flushed to disk and must pass the integrity check before it is
/// renamed. A copy is one file, without a write-ahead log beside it. The caller holds the folder's lock (the running
/// game or a save command), so the temporary files a killed copy left behind are its own to remove.
/// </summary>
public static class StoreCopy
{
    private const string TemporaryMarker = ".copy-";
    private const string TemporaryEnd = ".tmp";

    /// <summary>
    /// Copies the store at <paramref name="storePath"/> to <paramref name="target"/>, or, when that name is taken, to
    /// the first free of "target-2", "target-3" …: a copy never replaces another. Returns the path of the copy.
    /// </summary>
    public static string MakeBeside(string storePath, string target)
    {
        string temporary = CopyToTemporary(storePath);
        try
        {
            for (int n = 1; ; n++)
            {
                string name = n == 1 ? target : $"{target}-{n}";
                if (!File.Exists(name) && !File.Exists(name + "-wal"))
                {
                    try
                    {
                        File.Move(temporary, name, overwrite: false);
                        return name;
                    }
                    catch (IOException) when (File.Exists(name))
                    {
                        // Taken between the look and the move: try the next name.
                    }
                }
            }
        }
        catch
        {
            Remove(temporary);
            throw;
        }
    }

    /// <summary>Copies the store to <paramref name="target"/>, putting the copy in place of what stands there (a damaged copy) in one rename.</summary>
    public static void Replace(string storePath, string target)
    {
        string temporary = CopyToTemporary(storePath);
        try
        {
            // A log left beside an old copy would be played into the new one when it is opened.
            File.Delete(target + "-wal");
            File.Delete(target + "-shm");
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            Remove(temporary);
            throw;
        }
    }

    /// <summary>Whether <paramref name="file"/> is a store that SQLite's full integrity check passes; false for anything it cannot check.</summary>
    public static bool IsSound(string file)
    {
        if (!File.Exists(file))
        {
            return false;
        }
        try
        {
            using SqliteConnection connection = Connect(file, SqliteOpenMode.ReadOnly);
            using SqliteCommand check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            using (SqliteDataReader reader = check.ExecuteReader())
            {
                if (!reader.Read() || reader.GetString(0) != "ok" || reader.Read())
                {
                    return false;
                }
            }
            // An empty file passes the check; a store has its table.
            check.CommandText = "SELECT count(*) FROM prefs";
            check.ExecuteScalar();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static string CopyToTemporary(string storePath)
    {
        string store = Path.GetFullPath(storePath);
        RemoveLeftovers(store);
        string temporary = $"{store}{TemporaryMarker}{Guid.NewGuid():N}{TemporaryEnd}";
        try
        {
            // Read-write, though it only reads: the last connection to close folds the store's log in and removes it.
            using (SqliteConnection source = Connect(store, SqliteOpenMode.ReadWrite))
            using (SqliteConnection destination = Connect(temporary, SqliteOpenMode.ReadWriteCreate))
            {
                // The temporary file is flushed once, whole, below; a kill before its rename only leaves it behind.
                using (SqliteCommand unsynced = destination.CreateCommand())
                {
                    unsynced.CommandText = "PRAGMA synchronous=OFF";
                    unsynced.ExecuteNonQuery();
                }
                source.BackupDatabase(destination);
                // The copy takes the store's write-ahead mode with its pages; alone it needs none.
                using SqliteCommand journal = destination.CreateCommand();
                journal.CommandText = "PRAGMA journal_mode=DELETE";
                journal.ExecuteScalar();
            }
            using (var written = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                written.Flush(flushToDisk: true);
            }
            if (!IsSound(temporary))
            {
                throw new IOException($"The copy of {store} failed its integrity check.");
            }
            return temporary;
        }
        catch
        {
            Remove(temporary);
            throw;
        }
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Removes the temporary files of copies of this store that were killed before their rename.</summary>
    private static void RemoveLeftovers(string store)
    {
        string folder = Path.GetDirectoryName(store)!;
        string prefix = Path.GetFileName(store) + TemporaryMarker;
        foreach (string file in Directory.EnumerateFiles(folder, prefix + "*"))
        {
            string rest = Path.GetFileName(file)[prefix.Length..];
            int end = rest.IndexOf(TemporaryEnd, StringComparison.Ordinal);
            if (end == 32 && Guid.TryParseExact(rest[..end], "N", out _))
            {
                File.Delete(file);
            }
        }
    }

    private static void Remove(string temporary)
    {
        foreach (string file in new[] { temporary, temporary + "-journal", temporary + "-wal", temporary + "-shm" })
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Removed with the other leftovers by the next copy.
            }
        }
    }
}
