/*
 * Puts a PostRoom under random concurrent load and checks that the room handed out stays within
 * its size and comes back in full. Several workers run their posts one after another, each taking
 * a lease, holding it briefly and disposing it, while some waits are cancelled. The test keeps its
 * own count of what is held, apart from the room's.
 */
using CsCheck;
using Emberway.Server;

namespace Emberway.Tests.Server;

public sealed class PostRoomTests
{
    private const long Room = 100;

    [Fact]
    public void Posts_that_take_hold_and_give_back_room_or_give_up_waiting_never_hold_more_than_there_is_and_never_stall()
    {
        // Each post: how much it asks for, how long it holds it, and whether it gives up after some milliseconds.
        var post = Gen.Select(Gen.Long[0, Room], Gen.Int[0, 3], Gen.Int[0, 4].Select(ms => ms == 0 ? (int?)null : ms));
        var crowds = post.Array[1, 40].Array[1, 6];

        crowds.Sample(workers =>
        {
            var room = new PostRoom(Room);
            var held = 0L;
            var most = 0L;
            var all = workers.Select(plan => Task.Run(async () =>
            {
                foreach (var (bytes, holdMs, givesUpMs) in plan)
                {
                    using var giveUp = givesUpMs is { } ms ? new CancellationTokenSource(ms) : new CancellationTokenSource();
                    PostRoom.Lease lease;
                    try
                    {
                        lease = await room.Take(bytes, giveUp.Token);
                    }
                    catch (OperationCanceledException)
                    {
                        // A cancelled wait got no lease, so there is nothing to count or give
                        // back; the final check on Free would show room lost this way.
                        continue;
                    }

                    // Counted after the lease is taken and taken off before it is given back. The
                    // other way round, a second worker could be counted on the same room and the
                    // total would exceed it with no fault in the room.
                    var now = Interlocked.Add(ref held, bytes);
                    InterlockedMax(ref most, now);
                    await Task.Delay(holdMs);
                    Interlocked.Add(ref held, -bytes);
                    lease.Dispose();
                }
            })).ToArray();

            // The time limit turns a lost wake-up into a failure instead of a hang.
            Assert.True(Task.WaitAll(all, TimeSpan.FromSeconds(20)), "The posts stalled.");
            Assert.InRange(most, 0, Room);
            Assert.Equal((Room, 0), (room.Free, room.Waiting));
        }, iter: 60);
    }

    /// <summary>
    /// Raises the maximum without a lock. With most at 40 and now at 70, another worker may write
    /// 60 first: the exchange fails, 60 is read and 70 is tried again. Had it written 80, the loop
    /// would end.
    /// </summary>
    private static void InterlockedMax(ref long most, long now)
    {
        for (var seen = Interlocked.Read(ref most); now > seen; seen = Interlocked.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, now, seen) == seen)
            {
                return;
            }
        }
    }
}
