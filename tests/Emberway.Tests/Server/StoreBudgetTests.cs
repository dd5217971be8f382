/*
 * Runs random sequences of new accounts, uploads and reports against a small ReportStore and
 * checks its promises after every step. A model in the test remembers the last copy that each
 * player sent, to compare with what the store returns. At the end the store is closed and opened
 * again, to see that the totals it kept while running match those it finds on disk.
 */
using CsCheck;
using Emberway.Server;

namespace Emberway.Tests.Server;

public sealed class StoreBudgetTests : IDisposable
{
    /// <summary>
    /// Two mebibytes, 2,097,152 bytes. Six players with up to 400 KiB each can ask for 2,400 KiB,
    /// so copies have to make way in some runs.
    /// </summary>
    private const long StoreBytes = 2 << 20;
    private const int Players = 6;

    private readonly string _folder = Directory.CreateTempSubdirectory("emberway-").FullName;

    private abstract record Step;

    private sealed record Newcomer : Step;

    private sealed record Upload(int Player, int Bytes, byte Fill) : Step;

    private sealed record Report(int Player, int Bytes) : Step;

    [Fact]
    public void Whatever_callers_make_a_new_player_gets_in_a_copy_is_kept_whole_and_the_store_stays_in_its_budget()
    {
        // Picks one of three kinds of step. Players are numbered 0 to 5, as the bounds include
        // both ends.
        var step = Gen.OneOf<Step>(
            Gen.Const<Step>(new Newcomer()),
            Gen.Select(Gen.Int[0, Players - 1], Gen.Int[0, 400 << 10], Gen.Byte).Select(Step (p, b, f) => new Upload(p, b, f)),
            Gen.Select(Gen.Int[0, Players - 1], Gen.Int[0, 16 << 10]).Select(Step (p, b) => new Report(p, b)));
        var runs = Gen.Select(step.Array[1, 60], Gen.Int[0, 1000]);

        runs.Sample((steps, fillers) =>
        {
            // A folder for each run, so that no run starts with another's accounts or copies.
            var folder = Path.Combine(_folder, Guid.NewGuid().ToString());
            var limits = new ServerLimits { StoreBytes = StoreBytes };
            var share = StoreBytes / ServerLimits.ShareOfStore;
            var kept = new Dictionary<int, (int Bytes, byte Fill)>();
            (long, long, long) counted;
            using (var store = new ReportStore(folder, TimeProvider.System, limits))
            {
                var players = Enumerable.Range(0, Players).Select(player => new Account("game", $"p{player}", "mine")).ToArray();
                Assert.All(players, player => Assert.True(store.Admit(player)));
                // Up to a thousand further accounts press on the share for idle ones, and each of
                // them must still be let in.
                for (var filler = 0; filler < fillers; filler++)
                {
                    Assert.True(store.Admit(new Account("game", $"filler {filler}", "x")));
                }

                foreach (var next in steps)
                {
                    switch (next)
                    {
                        case Newcomer:
                            Assert.True(store.Admit(new Account("game", Guid.NewGuid().ToString(), "new")));
                            break;
                        case Upload(var player, var bytes, var fill):
                            Assert.True(store.KeepSave(players[player], Enumerable.Repeat(fill, bytes).ToArray()));
                            // Replaces the player's earlier entry, so the model holds the last
                            // upload alone. It must be readable at once, even if another player's
                            // copy had to go for it.
                            kept[player] = (bytes, fill);
                            Assert.Equal((bytes, fill), Copy(store, players[player]));
                            break;
                        case Report(var player, var bytes):
                            store.KeepReport(players[player], "adv", new string('r', bytes));
                            break;
                    }

                    // The three limits add up to the whole budget: one share for reports, one for
                    // what is idle and the rest for copies.
                    var (copies, reports, idle) = store.Held;
                    Assert.InRange(copies, 0, StoreBytes - 2 * share);
                    Assert.InRange(reports, 0, share);
                    Assert.InRange(idle, 0, share);
                }

                // A copy that made way is gone whole; one that stayed is the last that its player sent.
                foreach (var (player, last) in kept)
                {
                    // The pair with -1 is what Copy returns for a missing save. A shortened copy,
                    // or an older one of the same player, matches neither value.
                    Assert.Contains(Copy(store, players[player]), new[] { last, (-1, (byte)0) });
                }

                // Read while the store is open and compared after the using block has closed it,
                // so the second store has to work the totals out from the files.
                counted = store.Held;
            }

            // What the store counted as it went is what it holds.
            using var reopened = new ReportStore(folder, TimeProvider.System, limits);
            Assert.Equal(counted, reopened.Held);
        }, iter: 40, print: run => $"{run.Item2} fillers, then {string.Join(", ", run.Item1.Select(s => s.ToString()))}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Reduces a copy to its length and its one fill byte. The buffer may be longer than the copy,
    /// hence the cut to length, and SingleOrDefault throws if two different bytes are mixed in it.
    /// </summary>
    private static (int Bytes, byte Fill) Copy(ReportStore store, Account player)
    {
        var buffer = Array.Empty<byte>();
        var length = store.ReadSave(player, ref buffer);
        return length < 0 ? (-1, (byte)0) : (length, buffer[..length].Distinct().SingleOrDefault());
    }
}
