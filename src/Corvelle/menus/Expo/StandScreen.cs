using Corvelle.Core;
using Corvelle.Effects;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// What the stand's own screens stand on: the main ward at night behind a dimming, the logo at the top, and a panel
/// under it for the screen's controls.
/// </summary>
public static class StandScreen
{
    public const float PanelWidth = 220;

    /// <summary>The panel hangs from just under the logo's name.</summary>
    private const float PanelTop = 13;

    /// <summary>The ward is dimmed as the title dims it, so that the panel's words stand out.</summary>
    private static readonly Color Dimming = new(0.03f, 0.04f, 0.09f, 0.55f);

    private static readonly Vector3 WardView = new(-362, 0, -200);

    private const float LogoY = 50;

    /// <summary>The ward and its camera, the overlay with the logo, and the panel, of the given height, for the controls.</summary>
    public static (RectNode Screen, RectNode Panel) Build(string name, float panelHeight, out Camera camera)
    {
        Node? ward = Templates.Create(GC.LevelAssetPath + nameof(CVMainWard) + "/" + nameof(CVMainWard), CVBase.gm.parentContainer);
        ward?.Get<CVMainWard>()?.SetNightMode(true);
        var eye = new Node(name + "Camera", CVBase.gm.parentContainer) { LocalPosition = WardView };
        camera = eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        new Node("Listener", eye).Add<SoundListener>();

        RectNode screen = Canvas.Overlay(name).Box;
        screen.AddImage(Dimming).CatchesPointer = false;
        Logo logo = Logo.Build(screen);
        logo.playSounds = false;
        ((RectNode)logo.Node).Place(Anchor.MiddleCenter, 0, LogoY, Logo.Width, Logo.Height);
        RectNode panel = screen.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, PanelTop - (panelHeight / 2), PanelWidth, panelHeight).Box;
        return (screen, panel);
    }
}
