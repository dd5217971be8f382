using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Emberway.Server;

public sealed record Account(string Package, string UserId, string Signature);

/// <summary>Accounts, their cloud copies and their reports, in one SQLite file.</summary>
public sealed class ReportStore : IDisposable
{
    public const string FileName = "server.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (pkg TEXT, uid TEXT, sig_hash BLOB NOT NULL, save TEXT, PRIMARY KEY (pkg, uid));
        CREATE TABLE IF NOT EXISTS reports (pkg TEXT, uid TEXT, kind TEXT, received_ms INTEGER, body TEXT);
        CREATE INDEX IF NOT EXISTS reports_by_account ON reports (pkg, uid);
        """;

    /// <summary>Reports kept per account; the oldest go first.</summary>
    public const int ReportsKept = 1000;

    /// <summary>Beyond this, no further account is made, unless the store is told otherwise.</summary>
    public const int MostAccounts = 100_000;

    private readonly Lock _lock = new();
    private readonly SqliteConnection _database;
    private readonly TimeProvider _clock;
    private readonly int _mostAccounts;

    /// <exception cref="SqliteException">The file is damaged, cannot be opened, or has another schema.</exception>
    public ReportStore(string folder, TimeProvider clock, int mostAccounts = MostAccounts)
    {
        _mostAccounts = mostAccounts;
        Directory.CreateDirectory(folder);
        _clock = clock;
        var path = Path.Combine(folder, FileName);
        _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            KeepToOwner(path);
            _database.Open();
            Query(Schema);

            // A file of another schema would refuse every request later; it is told apart now, as a damaged one is.
            Query("SELECT pkg, uid, sig_hash, save FROM accounts LIMIT 0");
            Query("SELECT pkg, uid, kind, received_ms, body FROM reports LIMIT 0");
            if (Query("PRAGMA quick_check") is not "ok")
            {
                throw new SqliteException("The database is damaged.", SQLitePCL.raw.SQLITE_CORRUPT);
            }
        }
        catch
        {
            _database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// An account's first request fixes its signature; any other is refused from then on, as is a new account once
    /// there are as many as the store takes.
    /// </summary>
    public bool Admit(Account account)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(account.Signature));
        lock (_lock)
        {
            if (SignatureOf(account) is null)
            {
                Query("""
                    INSERT OR IGNORE INTO accounts (pkg, uid, sig_hash)
                    SELECT $0, $1, $2 WHERE (SELECT COUNT(*) FROM accounts) < $3
                    """, account.Package, account.UserId, hash, _mostAccounts);
            }

            return SignatureOf(account) is { } known && CryptographicOperations.FixedTimeEquals(hash, known);
        }
    }

    /// <summary>
    /// Reads the cloud copy, its Base64 text in UTF-8, straight into the buffer, which is grown if it is too small.
    /// </summary>
    /// <returns>The copy's length, or -1 when there is none.</returns>
    public int ReadSave(Account account, ref byte[] buffer)
    {
        lock (_lock)
        {
            if (Query("SELECT rowid FROM accounts WHERE pkg = $0 AND uid = $1 AND save IS NOT NULL",
                    account.Package, account.UserId) is not long row)
            {
                return -1;
            }

            using var blob = new SqliteBlob(_database, "accounts", "save", row, readOnly: true);
            var length = (int)blob.Length;
            if (buffer.Length < length)
            {
                buffer = GC.AllocateUninitializedArray<byte>(length);
            }

            blob.ReadExactly(buffer, 0, length);
            return length;
        }
    }

    /// <summary>Kept also on a disk that reports have filled: they make room for it.</summary>
    public void KeepSave(Account account, ReadOnlySpan<byte> save)
    {
        lock (_lock)
        {
            try
            {
                WriteSave(account, save);
            }
            catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
            {
                Query("DELETE FROM reports");
                WriteSave(account, save);
            }
        }
    }

    /// <summary>Keeps the newest <see cref="ReportsKept"/> of an account. A report that finds no room is dropped.</summary>
    public void KeepReport(Account account, string kind, string body)
    {
        try
        {
            lock (_lock)
            {
                Query("INSERT INTO reports VALUES ($0, $1, $2, $3, $4)", account.Package,
                    account.UserId, kind, _clock.GetUtcNow().ToUnixTimeMilliseconds(), body);
                Query("""
                    DELETE FROM reports WHERE rowid IN (SELECT rowid FROM reports WHERE pkg = $0 AND uid = $1
                        ORDER BY rowid DESC LIMIT -1 OFFSET $2)
                    """, account.Package, account.UserId, ReportsKept);
            }
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            // Reports are only counted; the cloud copies matter.
        }
    }

    public long CountReports(string kind) => (long)Query("SELECT COUNT(*) FROM reports WHERE kind = $0", kind)!;

    public void Dispose()
    {
        lock (_lock)
        {
            _database.Dispose();
        }
    }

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

    private byte[]? SignatureOf(Account account) =>
        Query("SELECT sig_hash FROM accounts WHERE pkg = $0 AND uid = $1", account.Package, account.UserId) as byte[];

    private object? Query(string sql, params object[] values)
    {
        lock (_lock)
        {
            using var command = new SqliteCommand(sql, _database);
            command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));
            return command.ExecuteScalar();
        }
    }
}
