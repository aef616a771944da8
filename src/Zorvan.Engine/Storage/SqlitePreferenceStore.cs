using Microsoft.Data.Sqlite;
using Zorvan.Engine.Logging;

namespace Zorvan.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite file in write-ahead-log mode, one row per key, each set its own
/// transaction unless a batch groups several into one. A file that is not a store or fails its integrity check is
/// moved aside (kept under a time-stamped name) and a fresh store starts. The app owns its store while it runs
/// (a second copy on the same folder does not open it), so every row read or written is also kept in memory and a
/// key read each frame costs a dictionary lookup instead of a query.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const int IntKind = 0;
    private const int StringKind = 1;
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Dictionary<string, Row> _rows = new(StringComparer.Ordinal);
    private int _batchDepth;
    private bool _inTransaction;
    private bool _rollingBack;

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _select = Prepare("SELECT kind, int_value, text_value FROM prefs WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO prefs(key, kind, int_value, text_value) VALUES($key, $kind, $int, $text) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value",
            "$key", "$kind", "$int", "$text");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, moving a damaged file aside first. A file that cannot be opened
    /// for any other reason (no access, a folder in its place) is left alone and the error is thrown. Each commit
    /// survives a crash of the process; with <paramref name="flushEachCommit"/> it is also flushed to disk, so it
    /// survives a power cut, at the cost of a disk flush per commit (the game leaves it off).
    /// </summary>
    public static SqlitePreferenceStore Open(string path, bool flushEachCommit = false)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
        {
            Directory.CreateDirectory(directory);
        }
        try
        {
            return OpenChecked(path, flushEachCommit);
        }
        catch (SqliteException ex) when (IsDamage(ex) && File.Exists(path))
        {
            string aside = MoveAside(path);
            Log.Warning($"Preference store '{path}' could not be read ({ex.SqliteErrorCode}: {ex.Message}); it was moved to '{aside}' and a fresh store started.");
            return OpenChecked(path, flushEachCommit);
        }
    }

    /// <inheritdoc/>
    public bool TryGetInt(string key, out int value)
    {
        value = 0;
        if (!Read(key, out int kind, out long number, out _) || kind != IntKind)
        {
            return false;
        }
        if (number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }
        value = (int)number;
        return true;
    }

    /// <inheritdoc/>
    public bool TryGetString(string key, out string value)
    {
        value = string.Empty;
        if (!Read(key, out int kind, out _, out string? text) || kind != StringKind || text is null)
        {
            return false;
        }
        value = text;
        return true;
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, IntKind, value, null);

    /// <inheritdoc/>
    public void SetString(string key, string value) => Write(key, StringKind, null, value ?? string.Empty);

    /// <inheritdoc/>
    public bool HasKey(string key) => Read(key, out _, out _, out _);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        _rows.Remove(key);
        JoinBatch();
        _delete.Parameters["$key"].Value = key;
        _delete.ExecuteNonQuery();
        _rows[key] = Row.Missing;
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _rows.Clear();
        JoinBatch();
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = "DELETE FROM prefs";
        command.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    public void BeginBatch() => _batchDepth++;

    /// <inheritdoc/>
    public void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0)
        {
            return;
        }
        bool rollBack = _rollingBack;
        _rollingBack = false;
        if (!_inTransaction)
        {
            return;
        }
        _inTransaction = false;
        if (rollBack)
        {
            // The rows kept in memory hold the dropped writes; they are read from the file again.
            _rows.Clear();
            Execute(_connection, "ROLLBACK");
            return;
        }
        try
        {
            Execute(_connection, "COMMIT");
        }
        catch
        {
            // What the file holds after a failed commit is read from it again; a commit that failed part-way may
            // have left its transaction open, and the next write must not join it.
            _rows.Clear();
            EndOpenTransaction();
            throw;
        }
    }

    /// <inheritdoc/>
    public void RollbackBatch()
    {
        if (_batchDepth == 0)
        {
            return;
        }
        _rollingBack = true;
        EndBatch();
    }

    /// <summary>Closes the file; a batch still open is stored, unless it was being rolled back.</summary>
    public void Dispose()
    {
        if (_inTransaction)
        {
            _inTransaction = false;
            Execute(_connection, _rollingBack ? "ROLLBACK" : "COMMIT");
        }
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void EndOpenTransaction()
    {
        try
        {
            Execute(_connection, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite ended it already ("no transaction is active").
        }
    }

    private static SqlitePreferenceStore OpenChecked(string path, bool flushEachCommit)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // NORMAL in WAL mode: each commit survives a crash of the process; only a power cut may lose the last ones.
            // FULL flushes the log to disk at every commit.
            Execute(connection, flushEachCommit ? "PRAGMA synchronous=FULL" : "PRAGMA synchronous=NORMAL");
            using (SqliteCommand check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                string? verdict = check.ExecuteScalar() as string;
                if (verdict != "ok")
                {
                    throw new SqliteException($"integrity check failed: {verdict}", SqliteCorrupt);
                }
            }
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT)");
            // A table of the wrong shape is as unusable as a damaged file.
            Execute(connection, "SELECT key, kind, int_value, text_value FROM prefs LIMIT 1");
            return new SqlitePreferenceStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Errors that mean the file's contents are unusable: not a database, corrupt, or tables of the wrong shape.</summary>
    private static bool IsDamage(SqliteException ex) => ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteError;

    private static string MoveAside(string path)
    {
        SqliteConnection.ClearAllPools();
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        if (File.Exists(path))
        {
            File.Move(path, aside);
        }
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }
        return aside;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters)
        {
            command.Parameters.Add(new SqliteParameter(name, null));
        }
        command.Prepare();
        return command;
    }

    private bool Read(string key, out int kind, out long number, out string? text)
    {
        if (!_rows.TryGetValue(key, out Row row))
        {
            row = Query(key);
            _rows[key] = row;
        }
        (kind, number, text) = (row.Kind, row.Number, row.Text);
        return row.Found;
    }

    private Row Query(string key)
    {
        _select.Parameters["$key"].Value = key;
        using SqliteDataReader reader = _select.ExecuteReader();
        if (!reader.Read())
        {
            return Row.Missing;
        }
        return new Row(
            true,
            reader.IsDBNull(0) ? -1 : reader.GetInt32(0),
            reader.IsDBNull(1) ? 0 : reader.GetInt64(1),
            reader.IsDBNull(2) ? null : reader.GetString(2));
    }

    /// <summary>The first write of a batch opens its transaction; a batch without writes costs nothing.</summary>
    private void JoinBatch()
    {
        if (_batchDepth > 0 && !_inTransaction)
        {
            Execute(_connection, "BEGIN IMMEDIATE");
            _inTransaction = true;
        }
    }

    private void Write(string key, int kind, int? number, string? text)
    {
        // Forgotten first, so a write that fails leaves the key to be read from the file again.
        _rows.Remove(key);
        JoinBatch();
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$kind"].Value = kind;
        _upsert.Parameters["$int"].Value = number.HasValue ? number.Value : DBNull.Value;
        _upsert.Parameters["$text"].Value = text is null ? DBNull.Value : text;
        _upsert.ExecuteNonQuery();
        _rows[key] = new Row(true, kind, number ?? 0, text);
    }

    /// <summary>One key's row as the file holds it, or its absence.</summary>
    private readonly record struct Row(bool Found, int Kind, long Number, string? Text)
    {
        public static Row Missing => new(false, -1, 0, null);
    }
}
