using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Emberway.Tests;

/// <summary>
/// A fact about the game as the optimising JIT compiles it. Unoptimised code allocates where optimised code does not:
/// a call with a list of constants, for one, makes a handle of the list's data each time. In a build without
/// optimisation the fact is skipped, saying why, and the release build's tests run it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
[TraitDiscoverer("Emberway.Tests.OptimisedFactAttribute+Discoverer", "Emberway.Tests")]
public sealed class OptimisedFactAttribute : FactAttribute, ITraitAttribute
{
    /// <summary>The trait that selects these facts, as in <c>--filter Build=Optimised</c>.</summary>
    public const string Trait = "Build", Value = "Optimised";

    public OptimisedFactAttribute()
    {
        Type[] built = [typeof(Run), typeof(BattleManager)];
        if (built.Any(type => type.Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true))
        {
            Skip = "It holds only where the game is optimised: run it in the release build.";
        }
    }

    public sealed class Discoverer : ITraitDiscoverer
    {
        public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) => [new(Trait, Value)];
    }
}
