namespace Corvelle.Engine.Graphics;

/// <summary>
/// The name of a shader's uniform. A string converts to it; keep the result to spare the look-up in a busy place.
/// </summary>
public readonly record struct ShaderProperty
{
    private static readonly List<string> Names = [""];
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);

    public ShaderProperty(string name)
    {
        // The first shader is read on another thread while the game starts.
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                Ids[name] = id = Names.Count;
                Names.Add(name);
            }

            Id = id;
        }
    }

    public string Name
    {
        get
        {
            lock (Ids)
                return Names[Id];
        }
    }

    internal int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);

    public override string ToString() => Name;
}
