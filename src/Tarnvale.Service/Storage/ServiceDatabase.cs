/*
 * Keeps the service's records in one SQLite file and answers the service's and the report's
 * questions from it. An instance holds only a path and a connection string: each operation opens
 * its own connection through Connect, runs its SQL and disposes the connection on return. Open
 * must come first on a new data folder, since it creates the tables that everything else relies
 * on, while OpenForReading expects a file that Open has already prepared. Inserts go through
 * Execute, which binds the values, and queries build their own command and copy the result out
 * before the connection closes.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tarnvale.Service.Promotions;

namespace Tarnvale.Service.Storage;

/// <summary>
/// The service's SQLite file: the UUIDs it issued, every request it answered, the tracking events, and the
/// promotion settings it answers with. The schema is made on first open and the promotions are seeded then.
/// Every value from a request reaches SQL as a parameter, never as text of the statement.
/// </summary>
public sealed class ServiceDatabase
{
    public const string FileName = "ostrel.db";
    /// <summary>
    /// Key of the service_settings row that the seeding writes and InterstitialIntervalSeconds
    /// reads; a changed key would no longer find the row in existing files.
    /// </summary>
    public const string InterstitialIntervalKey = "interstitialInterval";

    readonly string connectionString;

    ServiceDatabase(string path, SqliteOpenMode mode)
    {
        Path = path;
        // With pooling, disposing a connection returns it to a pool, which keeps a connection per
        // call cheap but can leave the file open afterwards. The timeout is in seconds: a command
        // that finds the database locked retries that long before it throws.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, DefaultTimeout = 5, Pooling = true }.ToString();
    }

    public string Path { get; }

    /// <summary>Opens (and on first use creates and seeds) the database in the service's data folder.</summary>
    public static ServiceDatabase Open(string dataDir)
    {
        var database = new ServiceDatabase(System.IO.Path.Combine(dataDir, FileName), SqliteOpenMode.ReadWriteCreate);
        // This makes the first connection, which creates the file if needed. SQLite does not
        // create folders, so dataDir must already exist.
        database.CreateSchema();
        return database;
    }

    /// <summary>The database of a data folder for reading only; null when the folder has none.</summary>
    public static ServiceDatabase? OpenForReading(string dataDir)
    {
        string path = System.IO.Path.Combine(dataDir, FileName);
        // Read-only mode cannot create a file, so without this check a missing database would only
        // show as an exception at the first query. No schema is made here, and the recording
        // methods throw on such an instance.
        return File.Exists(path) ? new ServiceDatabase(path, SqliteOpenMode.ReadOnly) : null;
    }

    /// <summary>
    /// The caller owns the open connection and must dispose it.
    /// </summary>
    SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    void CreateSchema()
    {
        using var connection = Connect();
        // WAL lets readers carry on while another connection writes. IF NOT EXISTS makes reopening
        // harmless, but it also means that a column edited here does not reach a table that
        // already exists. Inserts without a column list depend on the column order given here.
        Execute(connection, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS devices (
                uuid TEXT PRIMARY KEY, game_id INTEGER NOT NULL, platform TEXT NOT NULL, region TEXT NOT NULL,
                advertising_id TEXT NOT NULL, issued_at TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS requests (
                id INTEGER PRIMARY KEY, at TEXT NOT NULL, kind TEXT NOT NULL, path TEXT NOT NULL, query TEXT NOT NULL,
                status INTEGER NOT NULL, fault TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS tracking (
                id INTEGER PRIMARY KEY, at TEXT NOT NULL, game_id INTEGER NOT NULL, uuid TEXT NOT NULL, event TEXT NOT NULL,
                detail TEXT NOT NULL, promoted_game_id INTEGER, rid INTEGER);
            CREATE TABLE IF NOT EXISTS promotions (
                game_id INTEGER PRIMARY KEY, title TEXT NOT NULL, type TEXT NOT NULL, store_url TEXT NOT NULL,
                rid INTEGER NOT NULL, pictures TEXT NOT NULL, icon TEXT NOT NULL, active INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS service_settings (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS privacy_policies (region TEXT PRIMARY KEY, version INTEGER NOT NULL, text TEXT NOT NULL);
            """);
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM promotions";
        // Inactive rows count too, so promotions that are switched off stay off and are not seeded
        // again at the next start.
        if (Convert.ToInt64(count.ExecuteScalar(), CultureInfo.InvariantCulture) > 0) return;
        // All seed rows land together or not at all: an exception before Commit rolls back, the
        // promotions table stays empty, and the next Open seeds again. Commands created on this
        // connection join the transaction by themselves, so Execute needs no reference to it.
        using var seed = connection.BeginTransaction();
        foreach (var game in PromotionSeed.Games)
        {
            // The closing 1 marks the promotion active. Pictures share one column, "a.png" and
            // "b.png" becoming "a.png,b.png", so a picture name must not contain a comma.
            Execute(connection, "INSERT INTO promotions VALUES ($id, $title, $type, $store, $rid, $pictures, $icon, 1)",
                ("$id", game.GameId), ("$title", game.Title), ("$type", game.Type), ("$store", game.StoreUrl), ("$rid", game.Rid),
                ("$pictures", string.Join(',', game.Pictures)), ("$icon", game.Icon));
        }
        Execute(connection, "INSERT INTO service_settings VALUES ($key, $value)",
            ("$key", InterstitialIntervalKey), ("$value", PromotionSeed.InterstitialIntervalSeconds.ToString(CultureInfo.InvariantCulture)));
        foreach (var policy in PromotionSeed.PrivacyPolicies)
            Execute(connection, "INSERT INTO privacy_policies VALUES ($region, $version, $text)", ("$region", policy.Region), ("$version", policy.Version), ("$text", policy.Text));
        seed.Commit();
    }

    /// <summary>Makes a new UUID for a device and keeps what the install request said about it.</summary>
    public string IssueUuid(int gameId, string platform, string region, string advertisingId)
    {
        string uuid = Guid.NewGuid().ToString();
        using var connection = Connect();
        // No earlier row is looked up, so a repeated install adds another device with another
        // UUID. The UUID is returned only once its row is stored.
        Execute(connection, "INSERT INTO devices VALUES ($uuid, $game, $platform, $region, $adid, $at)",
            ("$uuid", uuid), ("$game", gameId), ("$platform", platform), ("$region", region), ("$adid", advertisingId), ("$at", Now()));
        return uuid;
    }

    public void RecordRequest(string kind, string path, string query, int status, string fault)
    {
        using var connection = Connect();
        Execute(connection, "INSERT INTO requests (at, kind, path, query, status, fault) VALUES ($at, $kind, $path, $query, $status, $fault)",
            ("$at", Now()), ("$kind", kind), ("$path", path), ("$query", query), ("$status", status), ("$fault", fault));
    }

    /// <summary>
    /// The last two values may be null and are then stored as NULL; the other columns are NOT NULL,
    /// so a null there makes the insert throw.
    /// </summary>
    public void RecordTracking(int gameId, string uuid, string trackedEvent, string detail, int? promotedGameId = null, int? rid = null)
    {
        using var connection = Connect();
        Execute(connection, "INSERT INTO tracking (at, game_id, uuid, event, detail, promoted_game_id, rid) VALUES ($at, $game, $uuid, $event, $detail, $promoted, $rid)",
            ("$at", Now()), ("$game", gameId), ("$uuid", uuid), ("$event", trackedEvent), ("$detail", detail), ("$promoted", promotedGameId), ("$rid", rid));
    }

    /// <summary>How many access answers were given so far (the promotion shown rotates with it).</summary>
    public long CountRequests(string kind)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        // Counts rows of exactly this kind, whatever their status or fault, and gives 0 when there
        // are none.
        command.CommandText = "SELECT COUNT(*) FROM requests WHERE kind = $kind";
        command.Parameters.AddWithValue("$kind", kind);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>The active promotions, by game id.</summary>
    public List<PromotedGame> ActivePromotions()
    {
        var games = new List<PromotedGame>();
        using var connection = Connect();
        using var command = connection.CreateCommand();
        // The fixed order keeps a position in the list pointing at the same game between calls, as
        // long as the active set is unchanged.
        command.CommandText = "SELECT game_id, title, type, store_url, rid, pictures, icon FROM promotions WHERE active = 1 ORDER BY game_id";
        using var reader = command.ExecuteReader();
        // Columns are read by position, so this must follow the SELECT list. Dropping empty
        // entries turns an empty pictures column into an empty array instead of one blank name.
        while (reader.Read())
            games.Add(new PromotedGame(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4),
                reader.GetString(5).Split(',', StringSplitOptions.RemoveEmptyEntries), reader.GetString(6)));
        return games;
    }

    public int InterstitialIntervalSeconds()
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM service_settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", InterstitialIntervalKey);
        // A missing row or text that is not an integer falls back to the seed's value. Any integer
        // is taken as it stands, zero and negatives included.
        return command.ExecuteScalar() is string text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds)
            ? seconds : PromotionSeed.InterstitialIntervalSeconds;
    }

    /// <summary>The privacy text for a region: its own row, else the one for every other region ("*").</summary>
    public PrivacyPolicy? PrivacyPolicyFor(string region)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        // The comparison yields 0 for the region's own row and 1 for "*", so the own row sorts
        // first: with rows "DE" and "*", asking for "DE" gives "DE" and asking for "FR" gives "*".
        // Matching is case-sensitive, and with neither row the result is null.
        command.CommandText = "SELECT region, version, text FROM privacy_policies WHERE region IN ($region, '*') ORDER BY region = '*' LIMIT 1";
        command.Parameters.AddWithValue("$region", region);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new PrivacyPolicy(reader.GetString(0), reader.GetInt32(1), reader.GetString(2)) : null;
    }

    /// <summary>Rows of a report query, every column as text (null as "").</summary>
    public List<string[]> Rows(string sql)
    {
        var rows = new List<string[]>();
        using var connection = Connect();
        using var command = connection.CreateCommand();
        // The text runs exactly as given and there is no way to pass parameters, so callers should
        // hand over fixed statements only.
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var row = new string[reader.FieldCount];
            // A NULL and an empty text look the same in the result; numbers are formatted
            // independently of the machine's culture.
            for (int i = 0; i < row.Length; i++) row[i] = reader.IsDBNull(i) ? "" : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture) ?? "";
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// UTC at fixed width, so sorting the stored text also sorts by time. The invariant culture
    /// keeps ':' and the calendar the same on every machine.
    /// </summary>
    static string Now() => DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    static void Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // A parameter whose value is a plain null makes the command throw, so null is turned into
        // DBNull, which SQLite stores as NULL.
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}
