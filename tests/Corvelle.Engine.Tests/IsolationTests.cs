/*
 * Checks that each test row runs in a copy of the engine and test assemblies of its own. The
 * static counter carries the proof: a row that shared its statics with an earlier one would count
 * 2, not 1.
 */
using System.Runtime.Loader;
using Xunit.Abstractions;

namespace Corvelle.Engine.Tests;

public class IsolationTests(ITestOutputHelper output)
{
    private static int runs;

    public static TheoryData<Marker> Markers => [new Marker(1), new Marker(2)];

    [Theory]
    [InlineData(Shade.Light)]
    [InlineData(Shade.Dark)]
    [InlineData(null)]
    public void EveryRowHasItsOwnStatics(Shade? shade)
    {
        output.WriteLine($"Shade: {shade}");
        Assert.Equal(1, ++runs);
    }

    [Theory]
    [MemberData(nameof(Markers))]
    public async Task RowsAreMadeOfTheSandboxsTypes(object marker)
    {
        // The yield makes the rest run as a continuation, so the statics and types are checked
        // after an await too.
        await Task.Yield();
        Assert.IsType<Marker>(marker);
        Assert.Equal(1, ++runs);
    }

    [Fact]
    public void TheEngineIsLoadedAfreshAndCanBeUnloaded()
    {
        var engine = System.Reflection.Assembly.Load("Corvelle.Engine");
        Assert.True(engine.IsCollectible);
        Assert.Same(AssemblyLoadContext.GetLoadContext(GetType().Assembly), AssemblyLoadContext.GetLoadContext(engine));
    }

    [Fact]
    public async Task WorkLeftByATestDoesNotCarryItsCopyAsTheContextForLoadingByName()
    {
        // Task.Run captures the caller's execution context, so a contextual load context left set
        // in it would show up here.
        AssemblyLoadContext? carried = await Task.Run(() => AssemblyLoadContext.CurrentContextualReflectionContext);

        Assert.Null(carried);
        Assert.Same(typeof(App), Type.GetType("Corvelle.Engine.App, Corvelle.Engine"));
    }

    public enum Shade
    {
        Light,
        Dark,
    }

    public sealed record Marker(int Number);
}
