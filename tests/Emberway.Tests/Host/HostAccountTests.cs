/*
 * Tests HostAccount.LoadOrCreate against whatever may already lie at the account's path and at the
 * path of its draft, the same name with ".new" added. CsCheck picks a state for each place, Lay
 * creates it in a fresh temporary folder, and Contents lists the folder before and after the load.
 * The load must return a usable account, return it again the next time, and keep everything that
 * was listed before.
 */
using CsCheck;
using Emberway.Host;

namespace Emberway.Tests.Host;

/// <summary>Whatever lies where the account is kept, the game starts with an account and loses nothing that lay there.</summary>
public sealed class HostAccountTests
{
    /// <summary>
    /// Both places can be in any of these states, which makes 36 pairs; the fixed seed and single
    /// thread below repeat the same 200 samples on each run.
    /// </summary>
    private enum Found
    {
        Nothing,
        AnAccount,
        Garbage,
        AnEmptyFile,
        AnEmptyFolder,
        AFolderWithAFile,
    }

    [Fact]
    public void An_account_is_kept_or_made_whole_and_whatever_was_in_its_way_is_set_aside()
    {
        using var run = new BareRun();
        Gen.Select(Gen.Enum<Found>(), Gen.Enum<Found>()).Sample((atAccount, atDraft) =>
        {
            var folder = Directory.CreateTempSubdirectory("emberway-");
            try
            {
                var path = Path.Combine(folder.FullName, HostAccount.FileName);
                // Null unless a whole account lies there, so the loaded account is compared with
                // it only in that case.
                var known = Lay(path, atAccount);
                // The result is dropped: an account found only in the draft need not be the one
                // that is loaded.
                Lay(path + ".new", atDraft);
                var before = Contents(folder);

                var account = HostAccount.LoadOrCreate(folder.FullName);

                Assert.True(account is { Uid.Length: > 0, Secret.Length: > 0 });
                Assert.Equal(known ?? account, account);
                // A second load must find the first one's account, which shows that it was written
                // and not just returned.
                Assert.Equal(account, HostAccount.LoadOrCreate(folder.FullName));
                Assert.False(Path.Exists(path + ".new"), "no draft is left behind");
                var after = Contents(folder);
                // Extra entries are allowed, such as a new account file. Names are compared up to
                // their first dot, so a file set aside under a longer ending still counts as kept.
                Assert.All(before, kept => Assert.Contains(kept, after));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }, iter: 200, threads: 1, seed: "2xA1vK0bqWq4");
    }

    private static HostAccount? Lay(string path, Found found)
    {
        switch (found)
        {
            case Found.AnAccount:
                var account = new HostAccount("123456789", new string('a', 64));
                File.WriteAllText(path, Json.Write(account));
                return account;
            case Found.Garbage:
                // JSON cut off in the middle, as an interrupted write would leave it.
                File.WriteAllText(path, "{\"Uid\":");
                break;
            case Found.AnEmptyFile:
                File.WriteAllText(path, "");
                break;
            case Found.AnEmptyFolder:
                Directory.CreateDirectory(path);
                break;
            case Found.AFolderWithAFile:
                // The folder holds something that is not the game's, so it can be moved but not
                // deleted.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "notes.txt"), "the player's");
                break;
        }

        return null;
    }

    // What each file holds, wherever it was moved, and each folder by its count of files. A draft that is a file is the
    // game's own, and may be written over.
    private static List<string> Contents(DirectoryInfo folder) =>
    [
        .. folder.GetFiles("*", SearchOption.AllDirectories)
            .Where(file => file.FullName != Path.Combine(folder.FullName, HostAccount.FileName + ".new"))
            .Select(file => $"{file.Directory!.FullName == folder.FullName}:{file.Name.Split('.')[0]}:{File.ReadAllText(file.FullName)}"),
        .. folder.GetDirectories("*", SearchOption.AllDirectories).Select(inner => $"folder of {inner.GetFiles().Length}"),
    ];
}
