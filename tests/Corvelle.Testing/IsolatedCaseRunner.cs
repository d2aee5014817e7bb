/*
 * Runs one test case inside sandboxes and reports it to xunit's message bus. A fact takes one
 * sandbox; a theory takes one to count its rows and then one for each row, where the row is read
 * again by its index. RunRow finds the sandbox's copy of the method, prepares the arguments and
 * hands over to ScopedRunner, which runs the registered clean-ups after the test. Times from all
 * the jobs are added up through Took and passed to TestTimes once the jobs are done.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Corvelle.Testing;

/// <summary>Runs one fact, or all the rows of one theory.</summary>
internal sealed class IsolatedCaseRunner(IXunitTestCase testCase, IMessageBus bus, CancellationTokenSource cancellation)
    : TestCaseRunner<IXunitTestCase>(testCase, bus, new ExceptionAggregator(), cancellation)
{
    /// <summary>
    /// Adds up counts and times; no parts give a summary of zeros. The assembly runner uses it for
    /// whole cases too.
    /// </summary>
    public static RunSummary Sum(IEnumerable<RunSummary> parts)
    {
        var total = new RunSummary();
        foreach (var part in parts)
        {
            total.Aggregate(part);
        }

        return total;
    }

    /// <summary>
    /// Sums over all the jobs of this case, the row count included. Took writes them under the
    /// lock, and they are read only after the jobs have been awaited.
    /// </summary>
    private double seconds, processorSeconds, share;

    // The time is that of the test's own thread, not of the wait for a free core before it.
    protected override async Task<RunSummary> RunTestAsync()
    {
        var summary = await RunRowsAsync();
        TestTimes.Add(TestCase.TestMethod.TestClass.Class.Name, seconds, processorSeconds, summary.Total, share);
        return summary;
    }

    /// <summary>
    /// Rows finish on threads of their own at the same time, hence the lock. The sandbox calls this
    /// before it completes its task, so no awaited job is missing from the sums.
    /// </summary>
    private void Took(double jobSeconds, double jobProcessorSeconds, double jobShare)
    {
        lock (this)
        {
            seconds += jobSeconds;
            processorSeconds += jobProcessorSeconds;
            share += jobShare;
        }
    }

    private async Task<RunSummary> RunRowsAsync()
    {
        // Discovery already found this case unusable, so its message is reported without a
        // sandbox.
        if (TestCase is ExecutionErrorTestCase invalid)
        {
            return Fail(new InvalidOperationException(invalid.ErrorMessage));
        }

        if (TestCase is not XunitTheoryTestCase)
        {
            return await Sandbox.Run(sandbox => RunRow(sandbox, null), Took);
        }

        try
        {
            // Only the number leaves this sandbox, since row values may be of its own types and
            // would keep it in memory. A theory of three rows thus uses four sandboxes.
            var count = await Sandbox.Run(sandbox => Rows(FindMethod(sandbox)).Count(), Took);
            return count == 0
                ? Fail(new InvalidOperationException("The theory has no rows."))
                : Sum(await Task.WhenAll(Enumerable.Range(0, count).Select(row => Sandbox.Run(box => RunRow(box, row), Took))));
        }
        catch (Exception failure)
        {
            // A failure while reading the data or preparing a row is reported as one failed test
            // and does not escape to the assembly runner.
            return Fail(failure);
        }
    }

    /// <summary>
    /// Rows are numbered across all data attributes, so each reading must give the same order for
    /// an index to mean the same row. A null row, as from InlineData(null), stands for a single
    /// null argument.
    /// </summary>
    private static IEnumerable<(object?[] Values, string? SkipReason)> Rows(MethodInfo method) =>
        from source in method.GetCustomAttributes<DataAttribute>()
        from values in source.GetData(method)
        select (values ?? new object?[] { null }, (string?)source.Skip);

    private MethodInfo FindMethod(Sandbox sandbox)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var original = TestCase.TestMethod.Method.ToRuntimeMethod();
        // The copy comes from the same assembly, so its metadata tokens match. A token is unique
        // only within its module, and inherited methods may come from another, so the name is
        // compared too.
        return sandbox.CopyOf(TestCase.TestMethod.TestClass.Class.ToRuntimeType())
            .GetMethods(Any | BindingFlags.FlattenHierarchy)
            .First(method => method.MetadataToken == original.MetadataToken && method.Name == original.Name);
    }

    private RunSummary RunRow(Sandbox sandbox, int? row)
    {
        var method = FindMethod(sandbox);
        // The reflected type is the class under test even when the method is inherited from a base
        // class.
        var type = method.ReflectedType!;
        var name = TestCase.DisplayName;
        var skipReason = (string?)TestCase.SkipReason;
        object?[] arguments = [];
        if (row is int index)
        {
            (var values, skipReason) = Rows(method).ElementAt(index);
            if (method.IsGenericMethodDefinition)
            {
                // The type parameters are worked out from the row's values, and the method must be
                // closed before its parameter types are read below.
                var typeArguments = Reflector.Wrap(method).ResolveGenericTypes(values);
                method = method.MakeGenericMethod([.. typeArguments.Select(argument => argument.ToRuntimeType())]);
            }

            var parameterTypes = method.GetParameters().Select(parameter => parameter.ParameterType);
            arguments = Reflector.ConvertArguments(method.ResolveMethodArguments(values), [.. parameterTypes]);
            name = Reflector.Wrap(method).GetDisplayNameWithArguments(name, arguments, null);
        }

        var test = new XunitTest(TestCase, name);
        var runner = new ScopedRunner(test, MessageBus, type, method, arguments, skipReason, CancellationTokenSource);
        // Blocks on purpose: the sandbox is unloaded as soon as the job returns, so the test must
        // have finished by then.
        return runner.RunAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Sends the messages that a real test would send, in their order, so that a case which never
    /// reached its method still shows as failed.
    /// </summary>
    private RunSummary Fail(Exception failure)
    {
        var test = new XunitTest(TestCase, TestCase.DisplayName);
        MessageBus.QueueMessage(new TestStarting(test));
        MessageBus.QueueMessage(new TestFailed(test, 0, null, failure));
        MessageBus.QueueMessage(new TestFinished(test, 0, null));
        return new RunSummary { Total = 1, Failed = 1 };
    }

    /// <summary>Surrounds the test with its <see cref="TestScope"/>, so that a failure in cleaning up fails the test.</summary>
    private sealed class ScopedRunner(
        ITest test,
        IMessageBus bus,
        Type type,
        MethodInfo method,
        object?[] arguments,
        string? skipReason,
        CancellationTokenSource cancellation)
        : XunitTestRunner(test, bus, type, ConstructorArgumentsOf(type), method, arguments, skipReason, [], new(), cancellation)
    {
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var cleanUps = TestScope.Begin();
            var seconds = await base.InvokeTestMethodAsync(aggregator);
            // Clean-ups run after the test method, the latest first. The aggregator catches what
            // each one throws, so the rest still run and the test is marked as failed.
            while (cleanUps.TryPop(out var cleanUp))
            {
                aggregator.Run(cleanUp);
            }

            return seconds;
        }

        // Fixtures are state shared between tests, so the output helper is all that a constructor can ask for.
        private static object[] ConstructorArgumentsOf(Type type) =>
            type.GetConstructor([typeof(ITestOutputHelper)]) is null ? [] : [() => new TestOutputHelper()];
    }
}
