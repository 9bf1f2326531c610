using Microsoft.Data.Sqlite;

namespace Razedazid.Services.Embedded;

/// <summary>What can be wrong with the database as a file.</summary>
internal static class DatabaseFile
{
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    /// <summary>Counts the documents that are not a JSON object. In SQL, because parsing them here took seconds.</summary>
    private const string DocumentsThatAreNot = """
        SELECT count(*) FROM documents
        WHERE CASE WHEN json_valid(json) THEN json_type(json) <> 'object' ELSE 1 END
        """;

    /// <summary>Counts the stored numbers that could not be read as one.</summary>
    private const string NumbersThatAreNot = """
        SELECT count(*) FROM named_values
        WHERE (name = 'runs' OR name GLOB 'score:*') AND (value = '' OR value GLOB '*[^0-9-]*')
        """;

    /// <summary>The write-ahead log goes first: left behind, it would be replayed into the next database.</summary>
    private static readonly string[] Suffixes = ["-wal", "-shm", ""];

    public static SqliteConnection Connection(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    public static bool IsDiskFailure(Exception error) =>
        error is SqliteException { SqliteErrorCode: ReadOnly or InputOutput or Full or CannotOpen };

    /// <summary>Gives the new name of a damaged database, and null when it is sound or absent.</summary>
    public static string? SetAsideIfDamaged(string path)
    {
        if (!File.Exists(path) || !IsDamaged(path))
        {
            return null;
        }

        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, free + suffix, overwrite: true);
        }

        return Path.GetFileName(free);
    }

    // Read-only, so that the file stays as it was found. A full disk or a lock is no reason to give a database up.
    private static bool IsDamaged(string path)
    {
        try
        {
            using var connection = Connection(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            return Scalar(connection, "PRAGMA quick_check(1)") is not "ok" || HasBrokenRows(connection);
        }
        catch (SqliteException error)
        {
            return error.SqliteErrorCode is Corrupt or NotADatabase;
        }
    }

    /// <summary>
    /// The structure check passes over an altered byte inside a row, which would fail every call that reads that row
    /// for as long as the file is kept.
    /// </summary>
    private static bool HasBrokenRows(SqliteConnection connection) =>
        Scalar(connection, "SELECT count(*) FROM pragma_foreign_key_check") is not 0L
        || Scalar(connection, NumbersThatAreNot) is not 0L
        || Scalar(connection, DocumentsThatAreNot) is not 0L;

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
