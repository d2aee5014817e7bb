namespace Corvelle.Engine.Graphics;

/// <summary>
/// The renderers that cameras may draw, parted by their node's layer once a frame, so that a camera walks only the layers in
/// its mask instead of every renderer there is.
/// </summary>
/// <remarks>
/// The parting is made again whenever a renderer starts or a node changes layer, even while the frame is drawn, so a camera
/// never misses what a walk over every renderer would have found.
/// </remarks>
internal static class RenderersByLayer
{
    /// <summary>The number of layers, as many as a mask has bits.</summary>
    public const int Layers = 32;

    private const int LayerBits = Layers - 1;

    private static readonly List<Renderer>[] ByLayer = CreateLayers();

    private static int partedFrame = -1;
    private static int partedCount = -1;
    private static int partedLayerChanges = -1;

    /// <summary>Renderers that choose their cameras for themselves, which every camera asks.</summary>
    public static List<Renderer> Choosing { get; } = [];

    /// <summary>The renderers on a layer, as parted by the last <see cref="Refresh"/>.</summary>
    public static List<Renderer> OnLayer(int layer) => ByLayer[layer];

    /// <summary>Parts the renderers again unless nothing has changed since they were parted in this frame.</summary>
    public static void Refresh(int frame)
    {
        List<Renderer> all = Renderer.All;
        if (frame == partedFrame && all.Count == partedCount && Node.LayerChanges == partedLayerChanges)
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

        (partedFrame, partedCount, partedLayerChanges) = (frame, all.Count, Node.LayerChanges);
    }

    private static List<Renderer>[] CreateLayers()
    {
        var layers = new List<Renderer>[Layers];
        for (int i = 0; i < Layers; i++)
            layers[i] = [];
        return layers;
    }
}
