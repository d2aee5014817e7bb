using Corvelle.Core;


namespace Corvelle.Editor;

// The column beside the lanes in which the Rows, Sprites, Rooms and Windows tabs show a header for each lane.
public sealed partial class Timeline
{
    /// <summary>The width of the headers beside the lanes, in interface units.</summary>
    public const float HeaderWidth = 48;

    /// <summary>Holds the tabs' panels: a strip beside the bar numbers, then one header a lane.</summary>
    public RectNode headerColumn = null!;

    private void BuildHeaderColumn(RectNode parent)
    {
        headerColumn = parent.AddRect("Headers");
        headerColumn.AddImage(EditorColors.Panel).Node.Name = "Background";
        headerColumn.Active = false;
        PlaceHeaderColumn();
    }

    /// <summary>The column is as tall as the numbers and lanes together, so that each header stands beside its lane.</summary>
    private void PlaceHeaderColumn()
    {
        if (headerColumn is null)
            return;

        headerColumn.Place(Anchor.UpperLeft, 0, 0, HeaderWidth, NumbersHeight + rowCellCount * DefaultCellHeight);
    }

    /// <summary>Shows the headers' column and moves the lanes over to make room for it, or gives the lanes the room back.</summary>
    public void ShowHeaderColumn(bool shown)
    {
        headerColumn.Active = shown;
        rectTransform.OffsetMin = rectTransform.OffsetMin with { X = shown ? HeaderWidth : 0 };
    }
}
