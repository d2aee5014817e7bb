/*
 * Builds a Roslyn compilation of one project for the layering tests to query. Load gathers the
 * source files, the global usings left by an earlier build, the library references and the
 * generators' output, so the project must have been built before. Callers check Errors first, then
 * walk Sources with the semantic models of Compilation. Paths are reported relative to Folder, in
 * the form the layer table and the known-uses list expect.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvelle.Architecture.Tests;

/// <summary>
/// One of our projects compiled from its sources as the build compiles it: its global usings, the libraries beside this
/// test and the SDK's source generators, so that every name in it binds to what the compiler binds it to.
/// </summary>
internal sealed class SourceModel
{
    public string Folder { get; }
    public CSharpCompilation Compilation { get; }
    /// <summary>
    /// Only files found in the project's folder; the global usings and the generated trees are in
    /// Compilation alone, so names declared there are not taken for the project's own.
    /// </summary>
    public IReadOnlyList<SyntaxTree> Sources { get; }

    private SourceModel(string folder, CSharpCompilation compilation, IReadOnlyList<SyntaxTree> sources)
    {
        Folder = folder;
        Compilation = compilation;
        Sources = sources;
    }

    /// <summary>
    /// Must be found before any Load, as both the sources and the build's output are located from
    /// it.
    /// </summary>
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The project in the repository's <paramref name="folder"/>, whose assembly is <paramref name="assembly"/>.</summary>
    public static SourceModel Load(string folder, string assembly, OutputKind kind = OutputKind.DynamicallyLinkedLibrary)
    {
        string full = Path.Join(RepositoryRoot, folder);
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        // Files under obj are build output and would repeat declarations that are added below.
        // Ordinal sorting keeps the order of trees, and so of reported uses, independent of the
        // file system.
        List<SyntaxTree> sources = [.. Directory.EnumerateFiles(full, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))];
        var trees = sources.Append(CSharpSyntaxTree.ParseText(GlobalUsingsOf(assembly), parse, "GlobalUsings.cs"));
        // The kind matters for errors: top-level statements compile only in an executable, and an
        // executable without an entry point is an error.
        var compilation = CSharpCompilation.Create(assembly, trees, References(assembly),
            new CSharpCompilationOptions(kind, nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true));
        // Partial members whose bodies come from a generator would otherwise be reported as
        // errors. The driver returns a new compilation and leaves the one passed in unchanged.
        CSharpGeneratorDriver.Create(Generators(), parseOptions: parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out Compilation generated, out _);
        return new SourceModel(full, (CSharpCompilation)generated, sources);
    }

    /// <summary>The compiler's errors: a model with any cannot be trusted to have bound every name.</summary>
    public IEnumerable<Diagnostic> Errors =>
        Compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);

    public string RelativePath(SyntaxTree tree) => RelativePath(tree.FilePath);

    /// <summary>
    /// Forward slashes on every system let the result match the prefixes in Layers and the lines of
    /// KnownUses.txt.
    /// </summary>
    public string RelativePath(string path) => Path.GetRelativePath(Folder, path).Replace('\\', '/');

    // The build writes the project's global usings (the SDK's, ours and the engine's) beside its objects.
    private static string GlobalUsingsOf(string assembly)
    {
        string objects = Path.Join(RepositoryRoot, "artifacts", "obj", assembly);
        // Several build configurations may each have left a copy; the most recently written one is
        // used.
        string? newest = Directory.Exists(objects)
            ? Directory.EnumerateFiles(objects, $"{assembly}.GlobalUsings.g.cs", SearchOption.AllDirectories)
                .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
            : null;
        return File.ReadAllText(newest ?? throw new FileNotFoundException($"Build {assembly} first: its global usings are missing."));
    }

    private static List<MetadataReference> References(string assembly)
    {
        // The runtime's own list of assembly paths, which can also name the test's dependencies.
        // Assemblies named Corvelle are dropped here, so that only the next list supplies them.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !Path.GetFileName(path).StartsWith("Microsoft.CodeAnalysis", StringComparison.Ordinal)
                && !Path.GetFileName(path).StartsWith("Corvelle", StringComparison.Ordinal));
        // The project being compiled must not reference its own built assembly, or its types would
        // exist both in source and in metadata.
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll")
            .Where(path => Path.GetFileNameWithoutExtension(path) != assembly && !Path.GetFileName(path).StartsWith("Corvelle.Architecture", StringComparison.Ordinal));
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        // The first path with a given file name wins, so the platform's copy takes precedence over
        // one beside the test. Names.Add does the filtering as the sequence runs, which makes the
        // order of Concat matter.
        return [.. platform.Concat(beside).Where(path => names.Add(Path.GetFileName(path)) && IsManaged(path))
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    }

    /// <summary>
    /// Reading the assembly name fails with BadImageFormatException for a native library, which the
    /// compiler could not take as a reference.
    /// </summary>
    private static bool IsManaged(string path)
    {
        try
        {
            AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    // The SDK's own generators, for the partial regular expressions, JSON contexts and native imports.
    private static IEnumerable<ISourceGenerator> Generators()
    {
        string runtime = RuntimeEnvironment.GetRuntimeDirectory();
        // The runtime lies in shared/Microsoft.NETCore.App/ and its version, so three steps up
        // lead to the dotnet folder that also holds packs.
        string dotnet = Path.GetFullPath(Path.Join(runtime, "..", "..", ".."));
        string version = new DirectoryInfo(runtime.TrimEnd(Path.DirectorySeparatorChar)).Name;
        string analyzers = Path.Join(dotnet, "packs", "Microsoft.NETCore.App.Ref", version, "analyzers", "dotnet", "cs");
        // The reference pack's version can differ from the running runtime's. The last pack in
        // ordinal order that has a generator folder is then taken, and Last throws if there is
        // none.
        if (!Directory.Exists(analyzers))
            analyzers = Directory.EnumerateDirectories(Path.Join(dotnet, "packs", "Microsoft.NETCore.App.Ref"))
                .Order(StringComparer.Ordinal).Select(pack => Path.Join(pack, "analyzers", "dotnet", "cs")).Last(Directory.Exists);
        return Directory.EnumerateFiles(analyzers, "*.dll")
            .SelectMany(path => new AnalyzerFileReference(path, GeneratorLoader.Instance).GetGenerators(LanguageNames.CSharp));
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder that holds the solution file.
    /// </summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Corvelle.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    /// <summary>
    /// Loads generators into the test process. LoadFrom looks for an assembly's dependencies beside
    /// it, so added locations need no record.
    /// </summary>
    private sealed class GeneratorLoader : IAnalyzerAssemblyLoader
    {
        public static readonly GeneratorLoader Instance = new();
        public void AddDependencyLocation(string fullPath) { }
        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }
}
