using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.WindowDance;

namespace Corvelle.Editor;

/// <summary>
/// A tab of four fixed lanes, one per room or window, each with its header: a name and a small live picture of what it
/// shows in the preview game. Pointing at a picture shows it large in the preview.
/// </summary>
public abstract class TabSection_Lanes : TabSection
{
    public const int LaneCount = 4;
    private const float PreviewWidth = 20;
    private const float NameLeft = 2, NameRight = PreviewWidth + 2;
    private const float NameWidth = Timeline.HeaderWidth - NameLeft - NameRight;

    public readonly List<Label> labels = [];
    public readonly List<TextureImage> previews = [];
    public readonly List<Image> previewBorders = [];
    public RectNode listRect = null!;

    public override bool HasPanel => true;

    /// <summary>The text of a lane's name, with "[index]" for its number from 1.</summary>
    protected abstract string LabelKey { get; }

    public override void Setup()
    {
        base.Setup();
        if (tabPanel is null)
            return;

        RectNode lanes = tabPanel.AddRect("Lanes").Fill(new Insets(0, Timeline.NumbersHeight, 0, 0));
        lanes.Add<ClipArea>();
        listRect = Timeline.TopLeftCorner(new RectNode("List", lanes));
        listRect.AnchorMax = Vector2.One;
        for (int i = 0; i < LaneCount; i++)
        {
            RectNode lane = new RectNode("Lane " + i, listRect);
            lane.AnchorMin = new Vector2(0, 1);
            lane.AnchorMax = Vector2.One;
            lane.Pivot = new Vector2(0, 1);
            lane.SetOffsets(new Vector2(0, -(i + 1) * Timeline.DefaultCellHeight), new Vector2(0, -i * Timeline.DefaultCellHeight));
            Label label = lane.AddLabel(CVString.Get(LabelKey).Replace("[index]", $"{i + 1}"), Anchor.MiddleLeft, Color.White)
                .Sized(6, PixelFont.Load("Fonts/Caption"));
            label.Wrap = false;
            label.Box.Fill(new Insets(NameLeft, 0, NameRight, 0));
            CVStringToUIText.Apply(label);
            // Where the language's word does not fit beside the picture, the number alone names the lane: the tab
            // already says whether the lanes are rooms or windows.
            if (label.PreferredWidth > NameWidth)
            {
                label.Text = $"{i + 1}";
            }

            labels.Add(label);
            Image border = lane.AddImage(EditorColors.PanelEdge);
            border.Box.Place(Anchor.MiddleRight, -1, 0, PreviewWidth, Timeline.DefaultCellHeight - 2);
            previewBorders.Add(border);
            TextureImage preview = border.Box.AddTexture(null);
            preview.Box.Fill(new Insets(1));
            preview.Color = Color.Black;
            var trigger = preview.Box.Add<CVEventTrigger>();
            trigger.onPointerEnter = _ => ShowPreviewLarge(preview);
            trigger.onPointerExit = _ => ShowGameLarge();
            previews.Add(preview);
        }
    }

    private void ShowPreviewLarge(TextureImage preview)
    {
        if (preview.Texture is { } picture && editor?.gameView is { } view)
        {
            view.Texture = picture;
        }
    }

    /// <summary>
    /// Gives the preview back the picture of the whole game: the simulated desktop while the windows dance inside the
    /// game, else what the top camera draws.
    /// </summary>
    private static void ShowGameLarge()
    {
        if (scrVfxControl.instance is not { } vfx || editor?.gameView is not { } view)
            return;

        view.Texture = scnEditor.gameInstance?.windowChoreographer is VirtualWindowChoreographer { controller.camera: { } desktop }
            ? desktop.Target
            : vfx.hudCamera?.Target;
    }

    /// <summary>A lane without a picture is black.</summary>
    protected static void ShowPicture(TextureImage preview, Texture? picture)
    {
        preview.Texture = picture;
        preview.Color = picture is null ? Color.Black : Color.White;
    }
}
