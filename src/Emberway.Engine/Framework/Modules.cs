namespace Emberway.Engine.Framework;

/// <summary>A part of the framework that is stepped every frame.</summary>
public interface IModule
{
    void Update(float elapseSeconds, float realElapseSeconds);
}

/// <summary>The run's modules, stepped in the order they came into being, before the scene's nodes.</summary>
public sealed class Modules
{
    private readonly List<IModule> _modules = [];

    /// <summary>Makes the module on its first request.</summary>
    public static T Get<T>() where T : class, IModule, new() =>
        (T?)Run.State<Modules>()._modules.Find(static module => module is T) ?? Add(new T());

    internal static T Add<T>(T module) where T : IModule
    {
        Run.State<Modules>()._modules.Add(module);
        return module;
    }

    internal void Update()
    {
        for (var i = 0; i < _modules.Count; i++)
        {
            Guard.Call(static module => module.Update(Time.Delta, Time.RealDelta), _modules[i]);
        }
    }
}
