namespace Emberway.Engine.Framework;

/// <summary>A record that is reused. <see cref="Clear"/> runs as it goes back to the pool.</summary>
public interface IReference
{
    void Clear();
}

public static class ReferencePool
{
    public static T Acquire<T>() where T : class, IReference, new()
    {
        var shelf = ShelfOf(typeof(T));
        shelf.InUse++;
        return shelf.Idle.TryDequeue(out var idle) ? (T)idle : new T();
    }

    public static void Release(IReference reference)
    {
        var shelf = ShelfOf(reference.GetType());
        if (shelf.Idle.Contains(reference))
        {
            throw new InvalidOperationException($"A {reference.GetType().Name} was released twice.");
        }

        reference.Clear();
        shelf.InUse--;
        shelf.Idle.Enqueue(reference);
    }

    /// <summary>How many records of that type, or of types derived from it, are out of the pool.</summary>
    public static int CountInUse<T>() =>
        Shelves.Where(shelf => shelf.Key.IsAssignableTo(typeof(T))).Sum(shelf => shelf.Value.InUse);

    private static Dictionary<Type, Shelf> Shelves => Run.State<Dictionary<Type, Shelf>>();

    private static Shelf ShelfOf(Type type) => Shelves.TryGetValue(type, out var shelf) ? shelf : Shelves[type] = new Shelf();

    private sealed class Shelf
    {
        public Queue<IReference> Idle { get; } = new();
        public int InUse { get; set; }
    }
}
