/*
 * Keeps the list of running waves through Show and Hide, and in Apply copies the whole picture
 * first, then draws each wave's material over its own square.
 */
namespace Corvelle;

/// <summary>Bends a camera's picture where heat waves are running. It is on only while there are any.</summary>
public sealed class HeatwaveLens : ImageEffect
{
    private readonly List<BurstkitHeatwave> waves = [];

    public void Show(BurstkitHeatwave wave)
    {
        waves.Add(wave);
        Enabled = true;
    }

    public void Hide(BurstkitHeatwave wave)
    {
        waves.Remove(wave);
        Enabled = waves.Count > 0;
    }

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        Rendering.Blit(source, destination);
        Camera camera = Node.GetOrAdd<Camera>();
        foreach (BurstkitHeatwave wave in waves)
        {
            // World units become a share of the view, then pixels: a 50-unit wave in a view 200
            // units wide covers a quarter of the picture's width.
            Vector2 size = new Vector2(wave.Diameter) / camera.ViewSize * source.Size;
            Vector2 centre = camera.WorldToViewport(wave.Node.Position) * source.Size;
            Rendering.DrawTexture(source, destination, new Rect(centre - size / 2, size), wave.material);
        }
    }
}
