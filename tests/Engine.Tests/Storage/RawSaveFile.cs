/*
 * Opens its own SQLite connections to a save file, so that tests can see what is committed there
 * and can prepare or spoil a file with SQL. Connect hands an open connection to the caller, who
 * must dispose it before the file is moved or deleted. Rows manages its own connection.
 */
using Microsoft.Data.Sqlite;

namespace PetHouse.Tests.Storage;

/// <summary>Looks into a save file with plain SQL, past the store's in-memory copy.</summary>
internal static class RawSaveFile
{
    public static SqliteConnection Connect(string path)
    {
        // A pooled connection would keep the file open after Dispose. A missing file is created on
        // opening, which tests that build a save by hand rely on.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The keys that the file holds right now, each with its stored kind.</summary>
    public static Dictionary<string, long> Rows(string path)
    {
        using SqliteConnection connection = Connect(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new Dictionary<string, long>();
        // In a table without a unique key a name can come twice, and the row read last wins.
        while (reader.Read())
            rows[reader.GetString(0)] = reader.GetInt64(1);
        return rows;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static long Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar());
    }
}
