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
        """;

    private readonly Lock _lock = new();
    private readonly SqliteConnection _database;
    private readonly TimeProvider _clock;

    /// <exception cref="SqliteException">The file is damaged, cannot be opened, or has another schema.</exception>
    public ReportStore(string folder, TimeProvider clock)
    {
        Directory.CreateDirectory(folder);
        _clock = clock;
        _database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false }.ToString());
        try
        {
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

    /// <summary>An account's first request fixes its signature; any other is refused from then on.</summary>
    public bool Admit(Account account)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(account.Signature));
        Query("INSERT OR IGNORE INTO accounts (pkg, uid, sig_hash) VALUES ($0, $1, $2)", account.Package, account.UserId, hash);
        var known = Query("SELECT sig_hash FROM accounts WHERE pkg = $0 AND uid = $1", account.Package, account.UserId);
        return CryptographicOperations.FixedTimeEquals(hash, (byte[])known!);
    }

    public string? SaveOf(Account account) =>
        Query("SELECT save FROM accounts WHERE pkg = $0 AND uid = $1", account.Package, account.UserId) as string;

    public void KeepSave(Account account, string save) =>
        Query("UPDATE accounts SET save = $2 WHERE pkg = $0 AND uid = $1", account.Package, account.UserId, save);

    public void KeepReport(Account account, string kind, string body) =>
        Query("INSERT INTO reports VALUES ($0, $1, $2, $3, $4)", account.Package,
            account.UserId, kind, _clock.GetUtcNow().ToUnixTimeMilliseconds(), body);

    public long CountReports(string kind) => (long)Query("SELECT COUNT(*) FROM reports WHERE kind = $0", kind)!;

    public void Dispose()
    {
        lock (_lock)
        {
            _database.Dispose();
        }
    }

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
