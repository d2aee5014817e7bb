using Corvelle.Core;

namespace Corvelle.Editor;

/// <summary>
/// A tab with one page per room and a header beside each lane: the page toggles over the headers, under the word for a
/// room, and the list of headers, which follows the lanes as they scroll.
/// </summary>
public abstract class TabSection_Paged : TabSection
{
    private const float ToggleWidth = 7;

    public Label roomPagesLabel = null!;
    public RectNode headersList = null!;
    public readonly List<Image> pageToggleFaces = [];

    public override bool HasPanel => true;

    public override void Setup()
    {
        base.Setup();
        if (tabPanel is null)
            return;

        RectNode strip = tabPanel.AddRect("Pages").DockTop(Timeline.NumbersHeight);
        roomPagesLabel = strip.AddLabel(CVString.Get("editor.room"), Anchor.MiddleLeft, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"));
        roomPagesLabel.Wrap = false;
        roomPagesLabel.Box.Fill(new Insets(2, 0, PageCount * ToggleWidth, 0));
        CVStringToUIText.Apply(roomPagesLabel);
        for (int page = 0; page < PageCount; page++)
        {
            Image face = strip.AddImage(EditorColors.ButtonOff);
            face.Box.Place(Anchor.MiddleRight, -(PageCount - 1 - page) * ToggleWidth, 0, ToggleWidth - 1, Timeline.NumbersHeight - 2);
            face.Box.Name = "Page " + page;
            face.Box.AddLabel((page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.MiddleCenter, Color.White)
                .Sized(6, PixelFont.Load("Fonts/Caption")).CatchesPointer = false;
            int shown = page;
            face.OnClick(() => ChangePageExternal(shown));
            pageToggleFaces.Add(face);
        }

        RectNode lanes = tabPanel.AddRect("Lanes").Fill(new Insets(0, Timeline.NumbersHeight, 0, 0));
        lanes.Add<ClipArea>();
        headersList = Timeline.TopLeftCorner(new RectNode("Headers", lanes));
        headersList.AnchorMax = Vector2.One;
        ShowPageToggles();
    }

    /// <summary>The toggle of the page shown is lit in the tab's colour.</summary>
    protected void ShowPageToggles()
    {
        foreach ((int page, Image face) in pageToggleFaces.Index())
        {
            face.Color = page == pageIndex ? color : EditorColors.ButtonOff;
        }
    }

    protected override void ShowPage(int index, bool calledByEngine)
    {
        if (!calledByEngine)
        {
            editor?.ClearHoveredEventControl();
        }

        base.ShowPage(index, calledByEngine);
        ShowPageToggles();
    }

    public override void UpdateUI() => UpdateUIInternal(justUpdateBackgroundColor: false);

    /// <summary>Redraws the headers of the page; with justUpdateBackgroundColor, only which of them is selected.</summary>
    public abstract void UpdateUIInternal(bool justUpdateBackgroundColor);
}
