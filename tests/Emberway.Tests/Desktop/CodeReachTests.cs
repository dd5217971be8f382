using System.Reflection;
using System.Runtime;
using Emberway.Desktop;

namespace Emberway.Tests.Desktop;

public sealed class CodeReachTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private enum Suit { Red, Blue }

    private readonly record struct Card(Suit Suit, int Rank);

    private interface IHand
    {
        int Points();
    }

    // What the game's screens do: a method that only an interface calls, its own records in a list that is walked
    // through an interface, and a table keyed by its own enum.
    private sealed class Hand : IHand
    {
        private readonly List<Card> _cards = [new(Suit.Red, 3), new(Suit.Blue, 4), new(Suit.Red, 5)];

        public int Points()
        {
            var bySuit = new Dictionary<Suit, int>();
            foreach (var card in (IEnumerable<Card>)_cards)
            {
                bySuit[card.Suit] = bySuit.GetValueOrDefault(card.Suit) + card.Rank;
            }

            return bySuit[Suit.Red] * 10 + bySuit[Suit.Blue];
        }
    }

    [Fact]
    public void What_it_compiled_runs_without_compiling_anything_on_the_thread_that_runs_it()
    {
        new CodeReach(new HashSet<Assembly> { typeof(Hand).Assembly }).Compile(
            typeof(Hand).GetMethods(Declared).Concat<MethodBase>(typeof(Hand).GetConstructors(Declared)));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        IHand hand = new Hand();
        var points = hand.Points();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((84, 0L), (points, compiled));
    }
}
