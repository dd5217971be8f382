using System.Reflection;
using System.Runtime;
using CsCheck;
using Emberway.Desktop;
using SkiaSharp;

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

    private interface IUse
    {
        int Run();
    }

    // What the game's screens do with their own structs in the libraries' generic code, where the runtime, not the call,
    // picks the code that runs: an array behind an interface, a list filled by a collection expression, groups keyed by
    // a nullable, iterators over tuples, a set, and a tuple as a table's key.
    private sealed class Use<T> : IUse
        where T : struct
    {
        private readonly T[] _items = [default, default, default];

        public int Run()
        {
            var count = 0;
            foreach (var item in (IEnumerable<T>)_items)
            {
                count += item.Equals(default(T)) ? 1 : 0;
            }

            IReadOnlyList<T> list = [.. _items, default];
            var groups = _items.GroupBy(item => (T?)item).Sum(group => group.Count());
            var pairs = list.Select((item, at) => (item, at)).Where(pair => pair.at > 0).ToList();
            var set = new HashSet<T>(_items);
            var table = new Dictionary<(T, T, bool), int> { [(_items[0], _items[1], true)] = 1 };
            return count + list.Count + groups + pairs.Count + set.Count + table[(default, default, true)];
        }
    }

    [Fact]
    public void Library_code_made_over_any_of_the_games_structs_runs_without_compiling_on_the_thread_that_runs_it()
    {
        Type[] structs = [.. new[] { typeof(Run).Assembly, typeof(GameBoot).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsValueType: true, IsGenericType: false, IsByRefLike: false }
                && (type.IsEnum || type.IsAssignableTo(typeof(IEquatable<>).MakeGenericType(type))))];
        Gen.Int[0, structs.Length - 1].Select(at => structs[at]).Sample(type =>
        {
            // As at the start, where the struct's own methods are compiled with the rest of the game's, and what it
            // calls of the drawing's library, which ships uncompiled, is compiled wherever it is reached.
            var use = typeof(Use<>).MakeGenericType(type);
            new CodeReach(new HashSet<Assembly> { use.Assembly, type.Assembly, typeof(SKRectI).Assembly }).Compile(new[] { use, type }
                .SelectMany(compiled => compiled.GetMethods(Declared).Concat<MethodBase>(compiled.GetConstructors(Declared))));
            var used = (IUse)Activator.CreateInstance(use)!;

            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var sum = used.Run();
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            Assert.Equal((15, 0L), (sum, compiled));
        }, iter: 30, threads: 1);
    }
}
