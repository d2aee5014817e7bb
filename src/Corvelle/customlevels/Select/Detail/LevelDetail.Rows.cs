using Corvelle.Core;

namespace Corvelle.CustomLevels;

// The panel's rows: what each says and how it is coloured, and the press feedback: the chosen row dips for a moment,
// and a second press meanwhile is not taken.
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

    /// <summary>
    /// Chinese, Japanese and Korean words take their own face, a size smaller, centred in the row by their glyphs, so that
    /// they keep inside the row and its selector as the pixel letters do.
    /// </summary>
    private static void FitRowFace(Label row)
    {
        bool cjk = CVString.StringHasCJKCharacters(row.Text);
        row.Sized(cjk ? PagerStyle.NonLatinTextSize : 0, cjk ? CVString.GetAppropiateFontForString(row.Text) : Font.Default);
        row.AlignByGeometry = cjk;
        if (cjk)
            row.Alignment = row.Alignment == Anchor.UpperCenter ? Anchor.MiddleCenter : Anchor.MiddleLeft;
    }

    private void ShowRows()
    {
        bool live = scene.selectedLevel || currentOptionScreenName == ScreenName.NoLevelsFound;
        bool description = currentOptionScreenName == ScreenName.Description;
        rows.Active = live && !description;
        if (description)
        {
            ShowDescriptionRows();
            return;
        }

        IReadOnlyList<DetailOptionName> options = CurrentOptions;
        for (int i = 0; i < rowLabels.Count; i++)
        {
            Label row = rowLabels[i];
            row.Node.Active = i < options.Count;
            if (i < options.Count)
            {
                row.Text = RowText(options[i]);
                row.Alignment = options[i] == DetailOptionName.StartLevel ? Anchor.UpperCenter : Anchor.UpperLeft;
                FitRowFace(row);
                ShowStartPlate(row, options[i] == DetailOptionName.StartLevel);
                ShowStartArrows(row, options[i] == DetailOptionName.StartLevel && canChangePlayMode);
                if (options[i] == DetailOptionName.StartLevel)
                {
                    ShowStartBackground(i == currentOptionIndex);
                }
                ShowSpeedTrack(row, options[i] == DetailOptionName.LevelSpeed);
                row.Color = options[i] == DetailOptionName.DeleteLevel && ConfirmOptionIsSelected ? CLSColors.Error
                    : options[i] == DetailOptionName.LevelSpeed ? SpeedSettings[currentLevelSpeedIndex].ticketLetterColor
                    : options[i] == DetailOptionName.ExpandDescription && !canExpandDescription ? CLSColors.Dim
                    : CLSColors.Ink;
            }
        }

        selector.Box.Place(Anchor.UpperLeft, 0, -currentOptionIndex * RowHeight - 1, 136, RowHeight);
        // Three rows fit; the list scrolls once the selection goes below them.
        rows.KillTweens();
        float scroll = Math.Max(0, currentOptionIndex - 2) * RowHeight;
        Tween.To(() => rows.AnchoredY, value => rows.AnchoredY = value, scroll, 0.6f).Eased(Ease.OutExpo).Unscaled().WithTarget(rows);
    }

    private string RowText(DetailOptionName option) => option switch
    {
        DetailOptionName.ExpandDescription => CVString.Get("customLevelSelect.expandDescription"),
        DetailOptionName.LevelSpeed => CVString.Get("customLevelSelect.speed"),
        DetailOptionName.EditLevel => CVString.Get("customLevelSelect.editLevel"),
        DetailOptionName.CheckErrors => CVString.Get("customLevelSelect.checkErrors"),
        DetailOptionName.DeleteLevel => confirmingDelete ? DeletePairText() : CVString.Get("customLevelSelect.deleteLevel"),
        DetailOptionName.ShowInFolder => CVString.Get("customLevelSelect.showInFolder"),
        DetailOptionName.OpenLevelsFolder => CVString.Get("customLevelSelect.openLevelsFolder"),
        DetailOptionName.Reload => CVString.Get("customLevelSelect.reload"),
        DetailOptionName.ImportLevels => CVString.Get("customLevelSelect.import"),
        _ => "",
    };
}
