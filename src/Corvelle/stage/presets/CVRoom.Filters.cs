namespace Corvelle;

// The presets that are filters on the room's camera.
public sealed partial class CVRoom
{
    public VideoBloom camBloom => camera.GetOrAddComponent<VideoBloom>();

    /// <summary>The filters whose place in the chain is fixed. The others follow in the order in which they are first used.</summary>
    private static void AddStandingFilters(Node camera)
    {
        camera.Add(new HeatwaveLens { Enabled = false });
        camera.Add(new VideoBloom { Enabled = false });
        camera.Add(new ColorCurvesFilter { Enabled = false });
        camera.Add(new GrayscaleFilter { Enabled = false });
        camera.Add(new SepiaFilter { Enabled = false });
        camera.Add(new JPEGFilter { Enabled = false });
    }
}
