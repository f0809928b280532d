/*
 * Replaces xUnit's chain of runners so that ErrorWatch.Check also runs as each class, each
 * collection and the whole assembly finishes. The framework makes an Executor, which makes an
 * AssemblyRunner, which makes a CollectionRunner per collection, which makes a ClassRunner per
 * class. Each level is needed because the base class would otherwise create xUnit's own runner for
 * the level below, and the checks there would be lost. The three overrides that check share one
 * pattern: base cleanup first, then the check inside the runner's Aggregator.
 */
using System.Reflection;
using Volleyball.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Volleyball.Testing;

/// <summary>The test framework with one check more: errors logged once a test class, collection or the whole run is
/// over (by a fixture's disposal or a task still running) fail it, as a cleanup failure.</summary>
/// <remarks>Each test project names it in its assembly attributes; <see cref="LoudErrorsAttribute"/> checks each test.</remarks>
public sealed class LoudTestFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        /// <summary>
        /// The base method returns void, so the caller cannot await the run and learns of its
        /// progress and end through executionMessageSink. Awaiting here keeps the runner from being
        /// disposed before the run is over.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        /// <summary>
        /// The new aggregator starts with a copy of the exceptions gathered so far, so what a
        /// collection adds to its own does not spread to the next collection or to the assembly.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();

        protected override async Task BeforeTestAssemblyFinishedAsync()
        {
            await base.BeforeTestAssemblyFinishedAsync();
            // This is the last check of the run, for errors logged after the last collection's
            // check. Aggregator.Run catches what the check throws and keeps it for the cleanup
            // report, where a bare call would let the exception escape from the runner.
            Aggregator.Run(ErrorWatch.Check);
        }
    }

    sealed class CollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// CollectionFixtureMappings must be handed on, since the class runner takes from it the
        /// collection fixtures that test constructors ask for.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();

        protected override async Task BeforeTestCollectionFinishedAsync()
        {
            // The base call disposes the collection's fixtures, so the check has to follow it to
            // hear errors logged during that disposal.
            await base.BeforeTestCollectionFinishedAsync();
            Aggregator.Run(ErrorWatch.Check);
        }
    }

    sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
        IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        protected override async Task BeforeTestClassFinishedAsync()
        {
            // Class fixtures are disposed in the base call. Checking before it would charge their
            // errors to whatever is checked next, possibly another class.
            await base.BeforeTestClassFinishedAsync();
            Aggregator.Run(ErrorWatch.Check);
        }
    }
}
