using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.WindowDance;

/// <summary>
/// The simulated desktop of a window dance, drawn over the game's own picture: a background whose colour levels
/// can fade, and one framed window view per dance window. Its units are the screen's pixels.
/// </summary>
public sealed class SimulateWDController : CVBase
{
    /// <summary>Draws after the stage's blitting pass, so the desktop covers the composed picture.</summary>
    public const float DesktopCameraDepth = CameraDepth.Blitter + 5;

    /// <summary>The pause menu draws over the desktop.</summary>
    public const float PauseMenuOverDesktopDepth = DesktopCameraDepth + 5;

    public static readonly Color DefaultDesktopColor = new(0.227f, 0.431f, 0.647f);

    public float PixelScaleMultiplier = 2;
    public Canvas canvas = null!;
    public Image background = null!;
    public RectNode viewContainer = null!;

    /// <summary>A strip along the bottom, drawn at <see cref="PixelScaleMultiplier"/> times its size.</summary>
    public RectNode[] scalablePanels = [];

    public Camera camera = null!;
    public VirtualWindowView[] views = [];

    public bool graphicRaycasterEnabled;

    /// <summary>The simulated frame around a view; the title bar is the top.</summary>
    public Insets border => new(Left: 2, Top: 12, Right: 2, Bottom: 2);

    public static SimulateWDController Create()
    {
        var node = new Node("SimulatedDesktop", active: false);
        var camera = node.Add(new Camera
        {
            Depth = DesktopCameraDepth,
            LayerMask = Camera.MaskOf(CVLayer.VirtualWindowDance),
            ClearMode = ClearMode.Nothing,
        });
        Canvas canvas = Canvas.OnCamera("DesktopCanvas", camera, parent: node);
        canvas.FixedScale = 1;

        // Nothing on the desktop itself is for clicking: the pointer goes through a window's picture to the interface
        // drawn into it.
        canvas.Node.Add(new CanvasGroup { CatchesPointer = false });
        var controller = node.Add(new SimulateWDController { camera = camera, canvas = canvas });
        controller.background = canvas.Node.AddImage(DefaultDesktopColor).Named("Background");
        controller.viewContainer = canvas.Node.AddRect("Views");
        controller.scalablePanels = [BuildTaskbar(canvas.Node)];
        node.SetLayerDeep(CVLayer.VirtualWindowDance);
        return controller;
    }

    /// <summary>Makes one view per window; lower indices end up drawn later, on top.</summary>
    public void Setup(int windowCount)
    {
        views = new VirtualWindowView[windowCount];
        for (int i = 0; i < windowCount; i++)
        {
            VirtualWindowView view = VirtualWindowView.Create(viewContainer, this, i);
            view.Node.SiblingIndex = 0;
            views[i] = view;
        }

        Node.SetLayerDeep(CVLayer.VirtualWindowDance);
    }

    protected override void OnLateUpdate()
    {
        foreach (RectNode panel in scalablePanels)
        {
            panel.Width = canvas.Box.Width / PixelScaleMultiplier;
            panel.LocalScale = new Vector3(PixelScaleMultiplier, PixelScaleMultiplier, 1);
        }
    }

    private static RectNode BuildTaskbar(Node parent)
    {
        const float Height = 12;
        var bar = new RectNode("Taskbar", parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        bar.SizeDelta = new Vector2(352, Height);
        bar.AddImage(AssetStore.Sprite("Sprites/Desktop/taskbar")).Fill();
        bar.AddImage(AssetStore.Sprite("Sprites/Desktop/startButton")).Place(Anchor.MiddleLeft, 1, 0, 28, 10);
        return bar;
    }
}
