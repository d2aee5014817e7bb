using Corvelle.Events;

namespace Corvelle.Editor;

/// <summary>The Rows tab: a page per room, its four rows' beats on their lanes and a header beside each row.</summary>
public class TabSection_Rows : TabSection_Paged
{
    public const int HeadersPerRoom = 4;

    public readonly List<RowHeader> rowHeaders = [];

    /// <summary>The list of headers, which keeps its place as the lanes' height changes.</summary>
    public RectNode rowsListRect => headersList;

    public override string DefaultControlName() => "AddClassicBeat";

    public override void Setup()
    {
        base.Setup();
        if (tabPanel is null)
            return;

        for (int i = 0; i < HeadersPerRoom; i++)
        {
            rowHeaders.Add(RowHeader.Create(headersList, i));
        }
    }

    protected override void ShowPage(int index, bool calledByEngine)
    {
        base.ShowPage(index, calledByEngine);
        if (editor is { } open && open.rowsData.Any(row => row.room == pageIndex) && rowHeaders.FirstOrDefault() is { Node.IsActive: true } first)
        {
            first.Select();
        }
    }

    /// <summary>A room shows at most four rows; the header after the last row carries the add button.</summary>
    public override void UpdateUIInternal(bool justUpdateBackgroundColor)
    {
        if (editor is not { } open)
            return;

        List<LevelEvent_MakeRow> rows = open.currentPageRowsData;
        for (int i = 0; i < rowHeaders.Count; i++)
        {
            LevelEvent_MakeRow? row = i < rows.Count ? rows[i] : null;
            if (justUpdateBackgroundColor)
            {
                rowHeaders[i].UpdateBackgroundColor(row);
            }
            else
            {
                rowHeaders[i].UpdateUI(row, isActive: i < rows.Count, isNextToLastRow: i == rows.Count);
            }
        }
    }
}
