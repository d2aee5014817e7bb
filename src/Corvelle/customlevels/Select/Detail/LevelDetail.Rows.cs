namespace Corvelle;

// The press feedback of the panel's rows: the chosen row dips for a moment, and a second press meanwhile is not taken.
public sealed partial class LevelDetail
{
    /// <summary>How long a pressed row stays down, in real seconds.</summary>
    public const float PressedSpriteDuration = 0.2f;

    private const float PressDip = 2;
    private const float RowX = 4;

    private bool rowPressed;

    public bool RowPressed => rowPressed;

    /// <summary>Shows the press on the chosen row; false while the last press is still showing, which drops this one.</summary>
    private bool PressRow()
    {
        if (rowPressed)
        {
            return false;
        }

        rowPressed = true;
        Label? row = rows.Active && currentOptionIndex < rowLabels.Count ? rowLabels[currentOptionIndex] : null;
        row?.Box.AnchoredX = RowX + PressDip;
        selector.Color = CLSColors.SelectorBright;
        ShowStartBackgroundOf(row);
        StartRoutine(ReleasingRow(row));
        return true;
    }

    private IEnumerable<Wait> ReleasingRow(Label? row)
    {
        yield return Wait.RealSeconds(PressedSpriteDuration);
        row?.Box.AnchoredX = RowX;
        selector.Color = CLSColors.Chosen;
        rowPressed = false;
        ShowStartBackgroundOf(row);
    }

    private void ShowStartBackgroundOf(Label? row)
    {
        if (row is not null && row.Box == startArrowsRow)
        {
            ShowStartBackground(true);
        }
    }
}
