/*
 * Plugs into xunit in place of its standard framework. The discoverer leaves each theory as one
 * case, and the executor passes the cases to AssemblyRunner, which starts an IsolatedCaseRunner
 * for each of them at once. How many really run together is decided by Sandbox, which makes each
 * job wait for a free core. When all have finished, the summaries are added up and the times
 * reported.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Corvelle.Testing;

/// <summary>Runs every fact and every row of a theory in a <see cref="Sandbox"/> of its own, several at a time.</summary>
public sealed class IsolatingFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        protected override bool FindTestsForMethod(
            ITestMethod method, bool includeSourceInformation, IMessageBus bus, ITestFrameworkDiscoveryOptions options)
        {
            // A row's values must be made of the sandbox's types, so rows are only read in there.
            options.SetValue<bool?>("xunit.discovery.PreEnumerateTheories", false);
            // The option must be set before this call, which reads it to decide between one case
            // for the theory and one for each row.
            return base.FindTestsForMethod(method, includeSourceInformation, bus, options);
        }
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        /// <summary>
        /// A run of the whole assembly discovers its tests through this method, so it needs the
        /// same discoverer or rows would be read outside a sandbox.
        /// </summary>
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        /// <summary>
        /// The base method returns void, so the caller gets control back at the first await and
        /// learns of the end through the messages sent to the results sink.
        /// </summary>
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink results, ITestFrameworkExecutionOptions options)
        {
            using var runner = new AssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, results, options);
            await runner.RunAsync();
        }
    }

    /// <summary>Tests share nothing, so classes and collections put no order on them.</summary>
    private sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> cases,
        IMessageSink diagnostics,
        IMessageSink results,
        ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, cases, diagnostics, results, options)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus bus, CancellationTokenSource cancellation)
        {
            // The query is lazy: Task.WhenAll enumerates it and so starts every case before
            // waiting for any.
            var runs = TestCases.Select(testCase => new IsolatedCaseRunner(testCase, bus, cancellation).RunAsync());
            var summary = IsolatedCaseRunner.Sum(await Task.WhenAll(runs));
            // Each case adds its times before its task completes, so the report has to follow the
            // await.
            TestTimes.Report(summary.Total);
            return summary;
        }
    }
}
