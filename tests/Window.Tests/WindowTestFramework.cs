/*
 * Hooks cleanup into xunit's run through a chain of subclasses. The assembly attribute names the
 * framework by type and assembly in plain strings, so a rename must change them too. The framework
 * creates the executor, which creates a runner for each run request; the runner leaves running the
 * tests to its base class and adds the cleanup steps.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("PetHouse.Tests.Window.WindowTestFramework", "PetHouse.Window.Tests")]

namespace PetHouse.Tests.Window;

/// <summary>
/// xunit's own framework, owning the servers of the run as fixtures: a collection's display and
/// sound daemon stop when the collection is done, and what the run keeps (<see cref="EndOfRun"/>)
/// ends after the last collection, before the run reports its end.
/// </summary>
public sealed class WindowTestFramework : XunitTestFramework
{
    public WindowTestFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor : XunitTestFrameworkExecutor
    {
        public Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
            : base(assemblyName, sourceInformation, diagnostics) { }

        /// <summary>
        /// The base signature returns void, so the caller cannot await this. The using keeps the
        /// runner undisposed until RunAsync completes.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner : XunitTestAssemblyRunner
    {
        public Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
            IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
            : base(testAssembly, testCases, diagnostics, executionMessageSink, executionOptions) { }

        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            // The await matters: returning the bare task would run the finally while the
            // collection's tests were still going. The finally also covers a collection that
            // throws.
            try { return await base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource); }
            finally { WindowEnvironments.Stop(testCollection.DisplayName); }
        }

        protected override async Task BeforeTestAssemblyFinishedAsync()
        {
            // The aggregator records an exception instead of letting it escape, so the base
            // cleanup below still runs and xunit can report the failure.
            Aggregator.Run(EndOfRun.Run);
            await base.BeforeTestAssemblyFinishedAsync();
        }
    }
}
