namespace Emberway.Server;

// What makes way when a share of the store, or its disk, is full. Called under the store's lock.
partial class ReportStore
{
    // Accounts without a copy are small: on a full disk, this many make room for a few pages at once.
    private const int IdleAccountsAtOnce = 1024;

    private void KeepIdleAccountsInShare(Account spared)
    {
        var over = _idleAccounts - Share / ServerLimits.AccountBytes;
        if (over > 0)
        {
            LetIdleAccountsGo(spared, over);
        }
    }

    /// <summary>Where the disk has no room to spare for a new account, it takes the place of the one seen longest ago.</summary>
    private void KeepIdleAccountsOffTheCopiesRoom(Account spared)
    {
        if (FreeOnDisk() < RoomToWrite(ReportServer.LargestBody, 0))
        {
            LetIdleAccountsGo(spared, 1);
        }
    }

    /// <returns>How many went.</returns>
    private long LetIdleAccountsGo(Account spared, long count)
    {
        var gone = Sum("""
            DELETE FROM accounts WHERE rowid IN (SELECT rowid FROM accounts WHERE save IS NULL
                AND NOT (pkg = $0 AND uid = $1) ORDER BY seen_ms LIMIT $2) RETURNING 1
            """, spared.Package, spared.UserId, count);
        _idleAccounts -= gone;
        return gone;
    }

    /// <summary>Drops the copy seen longest ago, other than the account's own; its account stays, without a copy.</summary>
    /// <returns>Whether there was one to drop.</returns>
    private bool LetCopyGo(Account spared)
    {
        if (Row("""
                SELECT rowid, length(save) FROM accounts WHERE save IS NOT NULL AND NOT (pkg = $0 AND uid = $1)
                ORDER BY seen_ms LIMIT 1
                """, spared.Package, spared.UserId) is not [long row, long length])
        {
            return false;
        }

        Query("UPDATE accounts SET save = NULL WHERE rowid = $0", row);
        (_copyBytes, _idleAccounts) = (_copyBytes - length, _idleAccounts + 1);
        KeepIdleAccountsInShare(spared);
        return true;
    }

    private bool DropOldestReports(int count)
    {
        var freed = Sum($"""
            DELETE FROM reports WHERE rowid IN (SELECT rowid FROM reports ORDER BY rowid LIMIT $0)
            RETURNING octet_length(body) + {ReportRowBytes}
            """, count);
        _reportBytes -= freed;
        return freed > 0;
    }

    /// <summary>
    /// Makes the disk hold a copy's write and the margin: reports go first, then accounts without a copy and then the
    /// copies, those seen longest ago first. It is done
    /// before the disk is full, because on a full disk even a delete cannot be written.
    /// </summary>
    private void MakeRoomOnDisk(Account spared, long bytes)
    {
        while (true)
        {
            // The log's pages go back into the file, and the log gives its room back to the disk.
            Query("PRAGMA wal_checkpoint(TRUNCATE)");
            var reusable = (long)Query("PRAGMA freelist_count")! * (long)Query("PRAGMA page_size")!;
            if (FreeOnDisk() >= RoomToWrite(bytes, reusable))
            {
                return;
            }

            if (!(_reportBytes > 0 && DropOldestReports(int.MaxValue)) && LetIdleAccountsGo(spared, IdleAccountsAtOnce) == 0
                && !LetCopyGo(spared))
            {
                throw new StoreFullException($"The disk has no room for a copy of {bytes} bytes.");
            }
        }
    }

    /// <summary>
    /// A write of this many bytes goes into the log first and then into the file, where it takes the room of freed pages
    /// before it grows the file.
    /// </summary>
    private long RoomToWrite(long bytes, long reusable) => bytes + Math.Max(0, bytes - reusable) + _limits.DiskMarginBytes;

    private long FreeOnDisk()
    {
        try
        {
            return new DriveInfo(_folder).AvailableFreeSpace;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A disk that does not say how full it is is taken at its word when it is full.
            return long.MaxValue;
        }
    }
}
