using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Emberway.Tests.SideBySide", "Emberway.Tests")]

namespace Emberway.Tests;

/// <summary>
/// Each case of a class marked <see cref="CasesSideBySideAttribute"/> runs as a collection of its own, so that the
/// cases run side by side as classes do: the runner otherwise plays a class's cases one after another, and a class of
/// slow cases was the longest wait of the whole run. Each case takes one of the places for tests at once, as a class
/// does.
/// </summary>
public sealed class SideBySide(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution,
        ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnostics, execution, options)
    {
        private readonly bool _isApart = !options.DisableParallelizationOrDefault()
            && options.ParallelAlgorithmOrDefault() == ParallelAlgorithm.Conservative;

        // The places for tests at once, which the cases taken apart share with the collections.
        private readonly SemaphoreSlim _places = new(options.MaxParallelThreadsOrDefault() is > 0 and var most
            ? most
            : Environment.ProcessorCount);

        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            TestCollectionOrderer = new LongFirst(TestCollectionOrderer, TestCases);
        }

        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource)
        {
            if (!_isApart)
            {
                return await base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource);
            }

            var parts = testCases.GroupBy(testCase => IsSideBySide(testCase) ? testCase : null).ToList();
            var summaries = await Task.WhenAll(parts.Select(part => Task.Run(async () =>
            {
                await _places.WaitAsync(cancellationTokenSource.Token);
                try
                {
                    return await new XunitTestCollectionRunner(testCollection, part, DiagnosticMessageSink, messageBus,
                        TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
                }
                finally
                {
                    _places.Release();
                }
            })));
            var summary = new RunSummary();
            Array.ForEach(summaries, summary.Aggregate);
            return summary;
        }

        public override void Dispose()
        {
            _places.Dispose();
            base.Dispose();
        }

        private static bool IsSideBySide(IXunitTestCase testCase) => Has<CasesSideBySideAttribute>(testCase);
    }

    private static bool Has<T>(IXunitTestCase testCase) where T : Attribute =>
        testCase.TestMethod.TestClass.Class.ToRuntimeType()?.GetCustomAttribute<T>() is not null;

    /// <summary>The collections of classes that take long first, and otherwise in the order given.</summary>
    private sealed class LongFirst(ITestCollectionOrderer given, IEnumerable<IXunitTestCase> testCases) : ITestCollectionOrderer
    {
        private readonly HashSet<ITestCollection> _long = testCases.Where(Has<TakesLongAttribute>)
            .Select(testCase => testCase.TestMethod.TestClass.TestCollection).ToHashSet(TestCollectionComparer.Instance);

        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
            given.OrderTestCollections(testCollections).OrderBy(collection => _long.Contains(collection) ? 0 : 1);
    }
}

/// <summary>The cases of this class share nothing but what they only read, and so may run side by side.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CasesSideBySideAttribute : Attribute;

/// <summary>
/// A class whose cases take long: it starts before the others, so that the run does not end waiting for it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TakesLongAttribute : Attribute;
