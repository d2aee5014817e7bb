namespace Corvelle.Engine.Graphics;

/// <summary>
/// The renderers that cameras may draw, parted by their node's layer, so that a camera walks only the layers in its mask
/// instead of every renderer there is.
/// </summary>
/// <remarks>
/// The parting is kept from frame to frame and made again whenever a renderer starts or is forgotten or a node changes layer,
/// even while the frame is drawn, so a camera never misses what a walk over every renderer would have found.
/// </remarks>
internal static class RenderersByLayer
{
    /// <summary>The number of layers, as many as a mask has bits.</summary>
    public const int Layers = 32;

    private const int LayerBits = Layers - 1;

    private static readonly List<Renderer>[] ByLayer = CreateLayers();

    private static int partedRendererChanges = -1;
    private static int partedLayerChanges = -1;

    /// <summary>Renderers that choose their cameras for themselves, which every camera asks.</summary>
    public static List<Renderer> Choosing { get; } = [];

    /// <summary>The renderers on a layer, as parted by the last <see cref="Refresh"/>.</summary>
    public static List<Renderer> OnLayer(int layer) => ByLayer[layer];

    /// <summary>Parts the renderers again unless none has come or gone and no node has changed layer since they were parted.</summary>
    public static void Refresh()
    {
        List<Renderer> all = Renderer.All;
        if (Renderer.Changes == partedRendererChanges && Node.LayerChanges == partedLayerChanges)
            return;

        foreach (List<Renderer> layer in ByLayer)
            layer.Clear();
        Choosing.Clear();

        // Whether each one runs, or is an overlay, is still asked by every camera: either may change within the frame.
        foreach (Renderer renderer in all)
        {
            if (renderer.ChoosesCameras)
                Choosing.Add(renderer);
            else
                ByLayer[renderer.Node.Layer & LayerBits].Add(renderer);
        }

        (partedRendererChanges, partedLayerChanges) = (Renderer.Changes, Node.LayerChanges);
    }

    private static List<Renderer>[] CreateLayers()
    {
        var layers = new List<Renderer>[Layers];
        for (int i = 0; i < Layers; i++)
            layers[i] = [];
        return layers;
    }
}
