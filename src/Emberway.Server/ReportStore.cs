using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Emberway.Server;

public sealed record Account(string Package, string UserId, string Signature);

/// <summary>
/// Accounts, their cloud copies and their reports, in one SQLite file. Whatever a caller can make has a share of the
/// store's bytes, and the oldest of a full share makes way for the new, so that a new player always gets in.
/// </summary>
public sealed partial class ReportStore : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>Reports kept per account; the oldest go first.</summary>
    public const int ReportsKept = 1000;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA journal_size_limit = 0;
        CREATE TABLE IF NOT EXISTS accounts (pkg TEXT, uid TEXT, sig_hash BLOB NOT NULL, save TEXT, PRIMARY KEY (pkg, uid));
        CREATE TABLE IF NOT EXISTS reports (pkg TEXT, uid TEXT, kind TEXT, received_ms INTEGER, body TEXT);
        CREATE INDEX IF NOT EXISTS reports_by_account ON reports (pkg, uid);
        """;

    // Added to the first schema; the partial indexes find the longest unseen of each kind at once.
    private const string Seen = """
        CREATE INDEX IF NOT EXISTS idle_accounts ON accounts (seen_ms) WHERE save IS NULL;
        CREATE INDEX IF NOT EXISTS kept_copies ON accounts (seen_ms) WHERE save IS NOT NULL;
        """;

    /// <summary>What a report costs besides its body: its row, its names and its place in the index.</summary>
    private const int ReportRowBytes = 128;

    // Being seen is written down at most this often, so that a heartbeat does not write each time.
    private static readonly TimeSpan SeenStep = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly SqliteConnection _database;
    private readonly TimeProvider _clock;
    private readonly ServerLimits _limits;
    private readonly string _folder;
    private long _copyBytes, _reportBytes, _idleAccounts;

    /// <exception cref="SqliteException">The file is damaged, cannot be opened, or has another schema.</exception>
    public ReportStore(string folder, TimeProvider clock, ServerLimits? limits = null)
    {
        _limits = limits ?? new ServerLimits();
        _folder = Directory.CreateDirectory(folder).FullName;
        _clock = clock;
        var path = Path.Combine(folder, FileName);
        _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            KeepToOwner(path);
            _database.Open();
            Query(Schema);
            if (Query("SELECT COUNT(*) FROM pragma_table_info('accounts') WHERE name = 'seen_ms'") is 0L)
            {
                Query("ALTER TABLE accounts ADD COLUMN seen_ms INTEGER NOT NULL DEFAULT 0");
            }

            Query(Seen);

            // A file of another schema would refuse every request later; it is told apart now, as a damaged one is.
            Query("SELECT pkg, uid, sig_hash, save, seen_ms FROM accounts LIMIT 0");
            Query("SELECT pkg, uid, kind, received_ms, body FROM reports LIMIT 0");
            if (Query("PRAGMA quick_check") is not "ok")
            {
                throw new SqliteException("The database is damaged.", SQLitePCL.raw.SQLITE_CORRUPT);
            }

            _copyBytes = (long)Query("SELECT COALESCE(SUM(length(save)), 0) FROM accounts")!;
            _idleAccounts = (long)Query("SELECT COUNT(*) FROM accounts WHERE save IS NULL")!;
            _reportBytes = (long)Query($"SELECT COALESCE(SUM(octet_length(body) + {ReportRowBytes}), 0) FROM reports")!;
        }
        catch
        {
            _database.Dispose();
            throw;
        }
    }

    /// <summary>The bytes of cloud copies, of reports and of accounts without a copy, as the store counts them.</summary>
    public (long Copies, long Reports, long IdleAccounts) Held
    {
        get
        {
            lock (_lock)
            {
                return (_copyBytes, _reportBytes, _idleAccounts * ServerLimits.AccountBytes);
            }
        }
    }

    private long Share => _limits.StoreBytes / ServerLimits.ShareOfStore;

    private long CopiesShare => _limits.StoreBytes - 2 * Share;

    /// <summary>
    /// An account's first request fixes its signature; any other is refused from then on. A new account is always
    /// made: when accounts without a copy fill their share, or the disk's room for copies, the one seen longest ago goes.
    /// </summary>
    public bool Admit(Account account)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(account.Signature));
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        lock (_lock)
        {
            if (Row("SELECT sig_hash, seen_ms FROM accounts WHERE pkg = $0 AND uid = $1", account.Package, account.UserId)
                is not [byte[] known, long seen])
            {
                Query("INSERT INTO accounts (pkg, uid, sig_hash, seen_ms) VALUES ($0, $1, $2, $3)",
                    account.Package, account.UserId, hash, now);
                _idleAccounts++;
                KeepIdleAccountsInShare(account);
                KeepIdleAccountsOffTheCopiesRoom(account);
                return true;
            }

            if (!CryptographicOperations.FixedTimeEquals(hash, known))
            {
                return false;
            }

            if (now - seen >= SeenStep.TotalMilliseconds)
            {
                try
                {
                    Query("UPDATE accounts SET seen_ms = $2 WHERE pkg = $0 AND uid = $1", account.Package, account.UserId, now);
                }
                catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
                {
                    // Only the order in which copies make way suffers.
                }
            }

            return true;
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

    /// <returns>The length of the account's cloud copy, or -1 when there is none.</returns>
    public int SaveLength(Account account) =>
        Query("SELECT length(save) FROM accounts WHERE pkg = $0 AND uid = $1", account.Package, account.UserId) is long length
            ? (int)length
            : -1;

    /// <summary>
    /// Keeps the copy in place of the account's last, once there is room for it in the copies' share and on the disk:
    /// the oldest reports and the copies seen longest ago make way. The account's last copy stays whole otherwise.
    /// </summary>
    /// <returns>False when the account has been made anew, with another signature, since it was admitted.</returns>
    /// <exception cref="StoreFullException">Nothing else can make way.</exception>
    public bool KeepSave(Account account, ReadOnlySpan<byte> save)
    {
        lock (_lock)
        {
            // Another account's arrival may have let this one go since its request was admitted.
            if (!Admit(account))
            {
                return false;
            }

            var before = SaveLength(account);
            if (save.Length > CopiesShare)
            {
                throw new StoreFullException($"A copy of {save.Length} bytes is larger than the copies' share.");
            }

            while (_copyBytes - Math.Max(before, 0) + save.Length > CopiesShare)
            {
                if (!LetCopyGo(account))
                {
                    throw new StoreFullException("The copies' share is full.");
                }
            }

            MakeRoomOnDisk(account, save.Length);
            try
            {
                WriteSave(account, save);
            }
            catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
            {
                throw new StoreFullException("The disk is full.");
            }

            _copyBytes += save.Length - Math.Max(before, 0);
            _idleAccounts -= before < 0 ? 1 : 0;
            return true;
        }
    }

    /// <summary>
    /// Keeps the newest <see cref="ReportsKept"/> of an account, and the newest of all within their share. A report is
    /// dropped where it would take the disk's room for a copy.
    /// </summary>
    public void KeepReport(Account account, string kind, string body)
    {
        try
        {
            lock (_lock)
            {
                if (FreeOnDisk() < RoomToWrite(ReportServer.LargestBody, 0) + Encoding.UTF8.GetByteCount(body))
                {
                    return;
                }

                Query("INSERT INTO reports VALUES ($0, $1, $2, $3, $4)", account.Package,
                    account.UserId, kind, _clock.GetUtcNow().ToUnixTimeMilliseconds(), body);
                _reportBytes += Encoding.UTF8.GetByteCount(body) + ReportRowBytes;
                _reportBytes -= Sum($"""
                    DELETE FROM reports WHERE rowid IN (SELECT rowid FROM reports WHERE pkg = $0 AND uid = $1
                        ORDER BY rowid DESC LIMIT -1 OFFSET $2) RETURNING octet_length(body) + {ReportRowBytes}
                    """, account.Package, account.UserId, ReportsKept);
                while (_reportBytes > Share && DropOldestReports(16))
                {
                }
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
}
