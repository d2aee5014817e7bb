namespace Corvelle.Content.Audio;

/// <summary>The patches that a source can name: the shared instruments and its own.</summary>
internal sealed class PatchLibrary
{
    public const string Extension = ".patch";

    private const string SharedFolder = "Instruments/";

    private readonly Dictionary<string, PatchSource> _sources = [];

    /// <summary>Null while a patch is being read, which shows up one that plays itself.</summary>
    private readonly Dictionary<string, Patch?> _patches = [];

    /// <summary>The shared instruments, and the patch file named like the source if there is one.</summary>
    public PatchLibrary(BakeContext context, string source)
    {
        string[] own = [Path.ChangeExtension(source, Extension)];
        foreach (string path in context.Sources.List(SharedFolder, Extension).Union(own.Where(context.Sources.Exists)))
        {
            Add(PatchSource.ReadAll(context.Sources.ReadLines(path)));
        }
    }

    public void Add(IEnumerable<PatchSource> sources)
    {
        foreach (PatchSource source in sources.Where(source => !_sources.TryAdd(source.Name, source)))
        {
            SourceLine first = _sources[source.Name].Heading;
            throw source.Heading.Error($"'{source.Name}' is already defined in {first.Path}, line {first.Number}");
        }
    }

    public Patch Find(string name, SourceLine user)
    {
        if (!_patches.TryAdd(name, null))
        {
            return _patches[name] ?? throw user.Error($"'{name}' plays itself");
        }

        return _patches[name] = new Patch(_sources.GetValueOrDefault(name) ?? throw user.Error($"no patch '{name}'"), this);
    }
}
