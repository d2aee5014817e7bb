namespace Corvelle.Engine.Graphics;

/// <summary>The named layers that order renderers before anything else does.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly Dictionary<string, Layer> Layers = new(StringComparer.Ordinal);

    internal static Layer DefaultLayer { get; } = Find(Default);

    /// <summary>Puts layers in order; <see cref="Default"/> must be among them. Any other name is level with it.</summary>
    public static void Define(params ReadOnlySpan<string> backToFront)
    {
        int defaultPlace = backToFront.IndexOf(Default);
        if (defaultPlace < 0)
            throw new ArgumentException($"The layers must include \"{Default}\".", nameof(backToFront));

        for (int i = 0; i < backToFront.Length; i++)
            Find(backToFront[i]).Rank = i - defaultPlace;
    }

    internal static Layer Find(string name) =>
        Layers.TryGetValue(name, out Layer? layer) ? layer : Layers[name] = new Layer(name);

    internal sealed class Layer(string name)
    {
        public string Name => name;

        public int Rank { get; set; }
    }
}
