using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.WindowDance;

/// <summary>One simulated window on the desktop: its picture, the frame with its title bar, and the title.</summary>
public sealed class VirtualWindowView : CVBase
{
    public const int MaxTitleLength = 200;

    /// <summary>The view's rectangle, anchored by its lower-left corner; its size is the window's view size.</summary>
    public RectNode rectTransform = null!;

    public TextureImage rawImage = null!;
    public Image borderImage = null!;
    public Label titleLabel = null!;
    public SimulateWDController controller = null!;

    /// <summary>Takes the pointer from the picture to the interface drawn into it.</summary>
    public RedirectedGraphicRaycaster? pointerRedirect;
    public int index;

    public static VirtualWindowView Create(Node container, SimulateWDController controller, int index)
    {
        var rect = new RectNode($"VirtualWindow{index}", container)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            SizeDelta = new Vector2(704, 396),
        };
        Insets border = controller.border;
        Image frame = rect.AddImage(AssetStore.Sprite("Sprites/Desktop/windowFrame"))
            .Fill(new Insets(-border.Left, -border.Top, -border.Right, -border.Bottom)).Named("Frame");
        Label title = frame.Node.AddLabel("", Anchor.MiddleLeft, Color.White).Span(
            new Vector2(0, 1), Vector2.One, new Insets(Left: border.Left + 2, Top: 0, Right: 12, Bottom: -border.Top));
        title.Style = title.Style with { Wrap = false };
        TextureImage picture = rect.AddRect("Picture").Add(new TextureImage());
        return rect.Add(new VirtualWindowView
        {
            rectTransform = rect,
            rawImage = picture,
            borderImage = frame,
            titleLabel = title,
            controller = controller,
            index = index,
        });
    }

    /// <summary>In the editor's preview the frames take the colours of the windows' lanes, a little brighter.</summary>
    public const float ColoredFrameBrightness = 1.3f;

    /// <summary>The frame's colour: the lane's colour while the editor colours the windows, else plain.</summary>
    public static Color FrameColor(int index, IPlayEditor? levelEditor) =>
        levelEditor is { coloredWindows: true } && index >= 0
            ? CVEditorConstants.windowColors[index % CVEditorConstants.windowColors.Length] * ColoredFrameBrightness
            : Color.White;

    protected override void OnLateUpdate() => borderImage.Color = FrameColor(index, PlaySession.editor);

    public void RenameWindow(string name, bool append)
    {
        string text = (append ? titleLabel.Text : "") + name;
        titleLabel.Text = text.Length > MaxTitleLength ? text[..MaxTitleLength] + "..." : text;
    }
}
