using Microsoft.Data.Sqlite;

namespace Emberway.Server;

// The file, and the statements on it.
partial class ReportStore
{
    // It holds receipts. SQLite gives its journal files the mode of the database.
    private static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || Directory.Exists(path))
        {
            return;
        }

        if (!File.Exists(path))
        {
            using var _ = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    // Written into its place, in one transaction, so that the save is never copied into a parameter first.
    private void WriteSave(Account account, ReadOnlySpan<byte> save)
    {
        using var transaction = _database.BeginTransaction();
        using var make = new SqliteCommand(
            "UPDATE accounts SET save = zeroblob($2) WHERE pkg = $0 AND uid = $1 RETURNING rowid", _database, transaction);
        make.Parameters.AddWithValue("$0", account.Package);
        make.Parameters.AddWithValue("$1", account.UserId);
        make.Parameters.AddWithValue("$2", save.Length);
        if (make.ExecuteScalar() is long row)
        {
            using var blob = new SqliteBlob(_database, "accounts", "save", row);
            blob.Write(save);
        }

        transaction.Commit();
    }

    private object? Query(string sql, params object[] values)
    {
        lock (_lock)
        {
            using var command = Command(sql, values);
            return command.ExecuteScalar();
        }
    }

    /// <returns>The first row's values, or null when there is none.</returns>
    private object[]? Row(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var row = new object[reader.FieldCount];
        reader.GetValues(row);
        return row;
    }

    /// <returns>The sum of the first value of every row.</returns>
    private long Sum(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var sum = 0L;
        while (reader.Read())
        {
            sum += reader.GetInt64(0);
        }

        return sum;
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, _database);
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));
        return command;
    }
}
