using Microsoft.Data.Sqlite;

namespace Vorn.Engine;

/// <summary>
/// The persistent text store: table store(key TEXT PRIMARY KEY, value TEXT) in an SQLite file. Reads come from
/// memory; writes are kept until <see cref="Commit"/>, which the engine calls once at the end of every frame, so
/// all writes of a frame land together or not at all.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, string> _values;
    private readonly Dictionary<string, string?> _pending = [];
    private readonly SqliteConnection? _connection;

    private KeyValueStore(SqliteConnection? connection, Dictionary<string, string> values)
    {
        _connection = connection;
        _values = values;
    }

    /// <summary>The file, or null for a store in memory only.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Commits that failed since the last good one (a full disk, a locked file).</summary>
    public int FailedCommits { get; private set; }

    /// <summary>A store that keeps nothing on disk, for tests.</summary>
    public static KeyValueStore InMemory() => new(null, []);

    /// <summary>
    /// Opens or creates the store at <paramref name="file"/>. A file that is not a database is moved aside as
    /// "name.damaged-TIMESTAMP" with a warning, and a fresh store is made.
    /// </summary>
    public static KeyValueStore Open(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        try
        {
            return OpenCore(file);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is 26 or 11)
        {
            SqliteConnection.ClearAllPools();
            var aside = $"{file}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(file, aside);
            Log.Warning($"The save file was damaged and has been moved to {Path.GetFileName(aside)}; starting with a fresh save.");
            return OpenCore(file);
        }
    }

    private static KeyValueStore OpenCore(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
            Execute(connection, "CREATE TABLE IF NOT EXISTS store(key TEXT PRIMARY KEY, value TEXT)");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "SELECT key, value FROM store";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    values[reader.GetString(0)] = reader.IsDBNull(1) ? string.Empty : reader.GetString(1);
                }
            }
            return new KeyValueStore(connection, values) { FilePath = file };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The keys in the store.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>True when the key holds a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The key's text, or <paramref name="fallback"/> when it holds none.</summary>
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Sets a key's text; it reaches the disk at the next commit.</summary>
    public void SetString(string key, string value)
    {
        _values[key] = value;
        _pending[key] = value;
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        _values.Remove(key);
        _pending[key] = null;
    }

    /// <summary>Writes all pending changes in one transaction. A failure is logged and the changes wait for the next try.</summary>
    public bool Commit()
    {
        if (_pending.Count == 0 || _connection is null)
        {
            _pending.Clear();
            return true;
        }
        try
        {
            using var transaction = _connection.BeginTransaction();
            using var upsert = _connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = "INSERT INTO store(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            var k = upsert.Parameters.Add("$k", SqliteType.Text);
            var v = upsert.Parameters.Add("$v", SqliteType.Text);
            using var delete = _connection.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM store WHERE key = $k";
            var dk = delete.Parameters.Add("$k", SqliteType.Text);
            foreach (var (key, value) in _pending)
            {
                if (value is null)
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                }
                else
                {
                    k.Value = key;
                    v.Value = value;
                    upsert.ExecuteNonQuery();
                }
            }
            transaction.Commit();
            _pending.Clear();
            FailedCommits = 0;
            return true;
        }
        catch (SqliteException exception)
        {
            FailedCommits++;
            if (FailedCommits == 1 || FailedCommits % 300 == 0)
            {
                Log.Error($"Saving failed ({exception.Message}); will try again.");
            }
            return false;
        }
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public void Dispose()
    {
        Commit();
        _connection?.Dispose();
    }
}
