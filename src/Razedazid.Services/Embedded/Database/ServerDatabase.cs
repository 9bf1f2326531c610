/*
 * Owns the one SQLite connection and the schema, and gives the tables small helpers for
 * statements, transactions and named values. Open sets a damaged file aside, creates what is
 * missing, counts the run and lets the caller prepare the data. Values pass as parameters and rows
 * come back as text, so numbers are written and parsed with the invariant culture.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Razedazid.Services.Embedded;

/// <summary>The SQLite file. Statements take their values as the parameters ?1, ?2 and so on. One thread at a time.</summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "services.db";

    /// <summary>
    /// Runs at every opening. The tables are created only when missing, but foreign_keys holds for
    /// one connection and must be set each time, or deleting an account would leave its identities
    /// behind.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS documents (
            db TEXT NOT NULL, collection TEXT NOT NULL, id TEXT NOT NULL, json TEXT NOT NULL,
            PRIMARY KEY (db, collection, id));
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, code TEXT NOT NULL UNIQUE, name TEXT NOT NULL, email TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (
            provider TEXT NOT NULL, subject TEXT NOT NULL, email TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            PRIMARY KEY (provider, subject));
        CREATE TABLE IF NOT EXISTS named_values (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        """;

    private readonly SqliteConnection connection;
    private long dataVersion;

    private ServerDatabase(SqliteConnection connection) => this.connection = connection;

    /// <summary>The name under which a damaged file was kept before this one started empty.</summary>
    public string? DamagedFile { get; private init; }

    /// <summary>How often the file has been opened, this time included.</summary>
    public long RunNumber { get; private set; }

    /// <exception cref="ServiceException">The folder cannot be written to.</exception>
    public static ServerDatabase Open(string dataFolder, Action<ServerDatabase> prepare)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        var connection = DatabaseFile.Connection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // The check comes before the connection opens, because it may move the files away.
            // Opening then creates an empty database.
            var database = new ServerDatabase(connection) { DamagedFile = DatabaseFile.SetAsideIfDamaged(path) };
            connection.Open();
            // Outside the transaction below, since SQLite cannot switch the journal mode or
            // foreign keys within one.
            database.Execute(Schema);
            // The run number and the preparation are committed together, so a preparation that
            // throws does not count as a run. A new file gives 1, the next opening 2.
            database.InTransaction(() =>
            {
                database.RunNumber = (database.GetNumber("runs") ?? 0) + 1;
                database.SetNumber("runs", database.RunNumber);
                prepare(database);
            });
            return database;
        }
        catch (Exception cause) when (cause is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Nobody receives the database in this case, so the connection is closed here.
            connection.Dispose();
            throw new ServiceException(EServiceError.Unavailable, $"Cannot open {path}: {cause.Message}", cause);
        }
    }

    /// <summary>
    /// Gives the number of rows changed, by which callers tell whether an insert or delete took
    /// effect.
    /// </summary>
    public int Execute(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The rows of a query, every column as text.</summary>
    public List<string[]> Query(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            // GetString throws on NULL, so a query may select only columns or expressions that
            // have a value.
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetString)]);
        }

        return rows;
    }

    public string? QueryOne(string sql, params object[] values) => Query(sql, values).FirstOrDefault()?[0];

    /// <summary>
    /// If the work throws, disposing the uncommitted transaction rolls it back. Transactions do not
    /// nest: a second BeginTransaction on this connection throws.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public void InTransaction(Action work) => InTransaction(() =>
    {
        work();
        return true;
    });

    public string? GetValue(string name) => QueryOne("SELECT value FROM named_values WHERE name = ?1", name);

    public void SetValue(string name, string value) =>
        Execute("INSERT OR REPLACE INTO named_values VALUES (?1, ?2)", name, value);

    /// <summary>
    /// Null means the name was never stored, which differs from a stored 0. Text that is no number
    /// throws.
    /// </summary>
    public long? GetNumber(string name) => GetValue(name) is { } text ? long.Parse(text, CultureInfo.InvariantCulture) : null;

    public void SetNumber(string name, long value) => SetValue(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// SQLite changes data_version for commits made through other connections, not for this one's
    /// own. Each call compares with the call before it and so uses up the change: a second caller
    /// would miss it.
    /// </summary>
    public bool WasChangedByAnotherProcess()
    {
        var previous = dataVersion;
        dataVersion = long.Parse(QueryOne("PRAGMA data_version")!, CultureInfo.InvariantCulture);
        return dataVersion != previous;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Prepare(string sql, object[] values)
    {
        // A command created by the connection joins its open transaction.
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            // Numbering starts at 1, so values[0] is ?1. A statement may use the same number more
            // than once.
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        }

        return command;
    }
}
