namespace Emberway.Engine.Scene;

/// <summary>A recipe for a tree of nodes. Every copy is built afresh and bears the template's name.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    public Node Instantiate(Node parent) => Instantiate<Node>(parent);

    public T Instantiate<T>(Node parent) where T : Node => parent.Add((T)build().Named(name));
}
