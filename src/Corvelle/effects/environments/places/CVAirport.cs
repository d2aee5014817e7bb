using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The departures hall at dusk, its glass wall on the runway. Clouds drift past outside, the far ones slower.</summary>
public sealed class CVAirport : CVEnvironment
{
    /// <summary>From the place's origin, which the room puts 300 units into the view, to the hall's left end.</summary>
    private const float LeftEnd = -300;

    /// <summary>How far a strip of clouds drifts before it starts again; its picture repeats over that width.</summary>
    private const float CloudDrift = -600;

    private const float CloudSeconds = 100, SlowerPerStrip = 1.666f;
    private const float GlassTop = 20;

    private static readonly Scenery Kit = new("Environments/Airport");

    public readonly List<Node> scrollingClouds = [];

    /// <summary>A plane coming in to land, which a story cutscene flies.</summary>
    public Node landingPlane = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at half the view's height.</summary>
    public static CVAirport Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVAirport airport = node.Add(new CVAirport());
        Node view = Scenery.Section(node, "View", LeftEnd);
        Kit.Add(view, "Airport_Outside", 0, GlassTop, order: -8);
        foreach ((string strip, float y) in new[] { ("Airport_FarClouds", 34f), ("Airport_Clouds", 10f) })
        {
            Node drift = view.AddChild(strip);
            Kit.Band(drift, strip, 0, GlassTop + y, 2 * -CloudDrift, order: -7);
            airport.scrollingClouds.Add(drift);
        }

        airport.landingPlane = Kit.Add(view, "Airport_LandingPlane", 24, GlassTop + 14, order: -6).Node;
        Kit.Add(view, "Airport_RunwayLights", 0, GlassTop + 101, order: -6);
        Kit.Add(view, "Airport_Hall", order: -3);
        Scenery.Hum(airport.ambientSoundsContainer, 0, "ambWardAir", 0.35f, reach: 700);
        return airport;
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (int j = 0; j < scrollingClouds.Count; j++)
        {
            Node strip = scrollingClouds[scrollingClouds.Count - 1 - j];
            strip.TweenLocalX(CloudDrift, (1 + SlowerPerStrip * j) * CloudSeconds).Eased(Ease.Linear).Looped();
        }
    }
}
