using Emberway.Desktop;

namespace Emberway.Tests.Desktop;

public sealed class SpareTimeCollectorTests
{
    private const long Budget = 10_000_000;
    private static readonly TimeSpan Plenty = TimeSpan.FromMilliseconds(10);

    /// <summary>A heap whose collections the test sets off: by itself, as the runtime would, or through the collector.</summary>
    private sealed class Heap
    {
        public int Collections { get; private set; }
        public long Allocated { get; set; }
        public int Induced { get; private set; }

        public SpareTimeCollector Collector() => new(() => (Collections, Allocated), () => (Collections, Induced) = (Collections + 1, Induced + 1));

        public void CollectsByItself() => Collections++;
    }

    [Fact]
    public void It_collects_once_most_of_the_budget_that_it_learned_is_spent_and_only_with_room_to_spare()
    {
        var heap = new Heap();
        var collector = heap.Collector();

        // Until the runtime has collected once, it knows no budget and leaves the runtime to it.
        heap.Allocated = Budget;
        Assert.False(collector.CollectIfDue(Plenty));
        heap.CollectsByItself();
        Assert.False(collector.CollectIfDue(Plenty));

        heap.Allocated += Budget / 2;
        Assert.False(collector.CollectIfDue(Plenty));

        heap.Allocated += Budget / 5;
        Assert.False(collector.CollectIfDue(SpareTimeCollector.Room - TimeSpan.FromMilliseconds(1)));
        Assert.True(collector.CollectIfDue(Plenty));
        Assert.Equal((1, 1), (heap.Induced, collector.Collected));

        // Counted afresh from its own collection, which it does not take for the runtime's.
        heap.Allocated += Budget / 2;
        Assert.False(collector.CollectIfDue(Plenty));
        heap.Allocated += Budget / 5;
        Assert.True(collector.CollectIfDue(Plenty));
        Assert.Equal(2, heap.Induced);
    }

    [Fact]
    public void A_budget_that_the_runtime_shrinks_is_learned_from_its_next_collection()
    {
        var heap = new Heap();
        var collector = heap.Collector();
        heap.Allocated += Budget;
        heap.CollectsByItself();
        collector.CollectIfDue(Plenty);

        // The runtime now collects after a quarter of the old budget, before the collector thought it due.
        heap.Allocated += Budget / 4;
        heap.CollectsByItself();
        Assert.False(collector.CollectIfDue(Plenty));

        heap.Allocated += Budget / 6;
        Assert.True(collector.CollectIfDue(Plenty));
    }
}
