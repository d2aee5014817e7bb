using System.Globalization;
using Corvelle.Core;

namespace Corvelle.CustomLevels;

// After a level is deleted its syringe has left the arc; the others close the gap slot by slot, so that the wheel keeps
// the shape it has for the number of levels left.
public partial class scnCLS
{
    private const float ReloadFadeDuration = 0.5f;

    /// <summary>Takes a deleted level out of the lists and moves the syringes into the gap its syringe left.</summary>
    public void CloseDeletedLevelGap(CustomLevelData removed, CustomLevel deleted, int deletedDataIndex, int deletedPositionIndex)
    {
        RemoveDeletedLevelData(removed);
        List<CustomLevelData> list = CurrentLevelsData;
        int n = list.Count;
        hasLoadedAnyLevel = levelsData.Count > 0;
        if (n <= MaxVisibleLevels - 1)
        {
            visibleLevels.Remove(deleted);
            deleted.rect.Active = false;
        }

        if (n == 0)
        {
            CloseEmptiedList();
            return;
        }

        foreach (CustomLevel syringe in visibleLevels)
        {
            if (syringe.currentDataIndex > deletedDataIndex)
            {
                syringe.currentDataIndex--;
            }

            if (syringe.currentPositionIndex > deletedPositionIndex)
            {
                syringe.currentPositionIndex--;
            }
        }

        if (n > FewLevelsLimit)
        {
            CloseGapOfManyLevels(list, deleted, deletedPositionIndex);
        }
        else if (n == FewLevelsLimit)
        {
            CloseGapDownToFewLevels(list, deletedPositionIndex);
        }
        else
        {
            CloseGapOfFewLevels(n, deletedDataIndex, deletedPositionIndex);
        }

        if (showingSearchContent)
        {
            SetSearchData(searchField.Text.ToLower(CultureInfo.CurrentCulture));
            if (currentLevelIndex >= n)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} - {1}", currentLevelIndex, n));
                CurrentLevelIndex = currentLevelIndex - n;
            }
        }

        if (CurrentLevel is { } current)
        {
            current.PlayPlungerIdle(true);
            current.ToggleSyringeUsb(true, false);
            current.FadeOverlay(true, true);
        }

        detailRefresh?.Stop();
        detailRefresh = StartRoutine(SendLevelDataToLevelDetail(false, -1));
        Narration.Set(CVString.Get("customLevelSelect.ward.library"), ElementType.VerticalList, levelsData.Count);
        NarrateCurrentLevel();
    }

    /// <summary>The level leaves the library, its preview and the search result, which keeps naming the same levels.</summary>
    private void RemoveDeletedLevelData(CustomLevelData removed)
    {
        lastLevelsPendingData.Remove(removed.path);
        pendingOrder.Remove(removed.path);
        int position = levelsData.IndexOf(removed);
        if (position < 0)
        {
            return;
        }

        levelsData.RemoveAt(position);
        if (showingSearchContent)
        {
            // The result holds places in the whole library, so the places after the removed level move down by one.
            searchLevelsDataIndex = [.. searchLevelsDataIndex.Where(index => index != position).Select(index => index > position ? index - 1 : index)];
        }
    }

    /// <summary>No level left: a search result closes its list; the whole library fades out and opens again, empty.</summary>
    private void CloseEmptiedList()
    {
        if (showingSearchContent)
        {
            ToggleLevelsSearchMode(true, false);
            return;
        }

        fadeImage.KillTweens();
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 1, ReloadFadeDuration).Delayed(DetailFallAnimDelay)
            .Eased(Ease.InQuint).Unscaled().WithTarget(fadeImage).OnComplete(GoToCustomLevelSelect);
    }

    /// <summary>Nine levels or more: those after the gap move up; the far end gets a syringe again where the wheel turns.</summary>
    private void CloseGapOfManyLevels(List<CustomLevelData> list, CustomLevel deleted, int deletedPositionIndex)
    {
        int n = list.Count;
        CustomLevel lowest = visibleLevels[0], highest = visibleLevels[0];
        foreach (CustomLevel syringe in visibleLevels)
        {
            if (syringe.currentPositionIndex >= deletedPositionIndex && syringe != deleted)
            {
                syringe.Move(-1, TimeToMoveLevel);
            }

            if (syringe.currentPositionIndex < lowest.currentPositionIndex)
            {
                lowest = syringe;
            }
            else if (syringe.currentPositionIndex > highest.currentPositionIndex)
            {
                highest = syringe;
            }
        }

        if (n <= MaxVisibleLevels - 1)
        {
            // Nine levels turn within slots 1 to 9, so the top syringe goes to the bottom.
            if (n % 2 == 1)
            {
                lowest.currentPositionIndex = highest.currentPositionIndex + 1;
                lowest.Move(1, -1);
            }
        }
        else
        {
            int next = highest.currentDataIndex + 1;
            deleted.currentDataIndex = next >= n ? next - n : next;
            deleted.currentPositionIndex = highest.currentPositionIndex + 1;
            deleted.Move(-1, -1);
            deleted.UpdateInfo(list[deleted.currentDataIndex]);
        }

        if (currentLevelIndex >= n)
        {
            CurrentLevelIndex = currentLevelIndex - n;
        }
    }

    /// <summary>
    /// Eight levels are laid out in list order around the middle slot. Nine were laid out turning, so after the
    /// renumbering a syringe may have shown another level than the one its place now stands for; it shows that one.
    /// </summary>
    private void CloseGapDownToFewLevels(List<CustomLevelData> list, int deletedPositionIndex)
    {
        CurrentLevelIndex = FewLevelsLimit / 2;
        foreach (CustomLevel syringe in visibleLevels)
        {
            if (syringe.currentPositionIndex >= deletedPositionIndex)
            {
                syringe.Move(-1, TimeToMoveLevel);
            }
        }

        int dataIndex = 0;
        foreach (CustomLevel syringe in visibleLevels.OrderBy(syringe => syringe.currentPositionIndex))
        {
            syringe.currentDataIndex = dataIndex++;
            if (syringe.Level != list[syringe.currentDataIndex])
            {
                syringe.UpdateInfo(list[syringe.currentDataIndex]);
            }
        }
    }

    /// <summary>Seven levels or fewer stand in list order: the later ones move up, or, when the last went, all move down.</summary>
    private void CloseGapOfFewLevels(int n, int deletedDataIndex, int deletedPositionIndex)
    {
        bool lastDeleted = deletedDataIndex == n;
        if (lastDeleted)
        {
            CurrentLevelIndex = currentLevelIndex - 1;
        }

        foreach (CustomLevel syringe in visibleLevels)
        {
            int position = syringe.currentPositionIndex;
            if (lastDeleted)
            {
                position += position >= deletedPositionIndex ? 2 : 1;
                bool wraps = position > MaxVisibleLevels - 1;
                syringe.currentPositionIndex = wraps ? position - MaxVisibleLevels : position;
                syringe.Move(1, wraps ? -1 : TimeToMoveLevel);
            }
            else if (syringe.currentDataIndex < deletedDataIndex)
            {
                syringe.Move(1, TimeToMoveLevel);
            }
            else if (position < deletedPositionIndex)
            {
                bool wraps = position - 1 < 0;
                syringe.currentPositionIndex = wraps ? position + MaxVisibleLevels - 1 : position - 1;
                syringe.Move(-1, wraps ? -1 : TimeToMoveLevel);
            }
            else
            {
                syringe.Move(-1, TimeToMoveLevel);
            }
        }
    }
}
