using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The ward for racing hearts, off the main corridor. Its origin is its left end, at half its height.</summary>
public sealed class SVTWard : WardCorridor
{
    public const float Width = 765;

    /// <summary>Peers in at the last window. Plays "SVTWard_WindowMan_Appear" and "SVTWard_WindowMan_Leave".</summary>
    public QuillAnimator windowMan = null!;

    public WallClock clock => clocks[0];

    public static SVTWard Assemble(Node node)
    {
        SVTWard ward = node.Add(new SVTWard());
        ward.Furnish(Scenery.Section(node, "Room"));
        return ward;
    }

    private void Furnish(Node room)
    {
        AddOutside(room, Width);
        Tinted(Kit.Add(room, "SVT_Room"));
        Tinted(Kit.Front(room, "SVT_Foreground"));
        windowMan = Kit.Actor(room, "SVTWard_WindowMan_Leave", 596, 60, order: -1);
        blueLights = Kit.Glow(room, "SVT_BlueLights", 250, 20, ScreenOrder);
        vendingMachineLights = Kit.Glow(room, "VendingMachineLights", 684, 70, ScreenOrder, "SVT_VendingMachineLights");
        Kit.Add(room, "RacingTrace", 300, 48, ScreenOrder);
        AddClock(room, 48, 46);
        AddLamps(room, 110, 450, 670);
        AddHalloween(room, 0, Width);

        Scenery.Hum(ambientSoundsContainer, Width / 2, "ambWardAir", 0.5f, reach: 620);
        Scenery.Hum(ambientSoundsContainer, 340, "ambRacingMonitor", 0.25f, reach: 280);
        Scenery.Hum(ambientSoundsContainer, 720, "ambVendingMachine", 0.4f, reach: 220);
    }
}
