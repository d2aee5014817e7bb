/*
 * Ticks the turn of the main row and of each row bound to it, every late update. Setup has to come
 * first, since the other methods compare with or change the main row. Connect gives a row its turn
 * data and merges its heart into the main row's; Split shows two half hearts while the rows stay
 * bound, and Disconnect ends the binding.
 */
using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Gameplay;

/// <summary>Binds rows to a main row, so that they turn about its place and can share one heart.</summary>
public sealed class SpinningRows : CVBase
{
    private const string JoinedHeart = "Heart_Joined";

    public readonly Dictionary<RowEntity, SpinningRowData> spinningRows = [];
    public RowEntity mainRow = null!;

    public SpinningRows Setup(RowEntity mainRow)
    {
        this.mainRow = mainRow;
        // A main row that already has turn data keeps it.
        spinningRows.TryAdd(mainRow, new SpinningRowData());
        return this;
    }

    public void Connect(RowEntity row)
    {
        // The main row has had its entry since Setup, so only its heart changes.
        if (row == mainRow)
        {
            row.heart.ChangeSprite(JoinedHeart);
            return;
        }

        spinningRows.TryAdd(row, new SpinningRowData());
        ShowAs(row, RowVisibilityMode.OnlyRow, ShowAnimationType.InstantNoEffects);
        row.targetCharacterRowEnt = mainRow;
        row.customPosition = true;
        Merge(row, withEffects: false);
    }

    public void Merge(RowEntity row, bool withEffects)
    {
        mainRow.heart.ChangeSprite(JoinedHeart);
        row.heart.SetMisses(row.rowMisses + mainRow.rowMisses);
        row.Hide(keepCharacterVisible: false, withEffects);
    }

    public void Disconnect(RowEntity row)
    {
        row.heart.ChangeSprite("Heart");
        // The main row keeps its entry and goes on turning.
        if (row == mainRow)
            return;

        // The turn data goes with the entry, so a row connected again starts from zero.
        spinningRows.Remove(row);
        ShowAs(row, RowVisibilityMode.Visible, ShowAnimationType.InstantNoEffects);
        row.targetCharacterRowEnt = row;
    }

    public void Split(RowEntity row)
    {
        mainRow.heart.ChangeSprite("Heart_Right");
        row.heart.ChangeSprite("Heart_Left");
        mainRow.heart.SetMisses(mainRow.rowMisses);
        row.heart.SetMisses(row.rowMisses);
        ShowAs(row, RowVisibilityMode.OnlyCharacter, ShowAnimationType.InstantWithEffects);
    }

    protected override void OnLateUpdate()
    {
        foreach ((RowEntity row, SpinningRowData data) in spinningRows)
        {
            // A destroyed row can still be a key here, so it is passed over.
            if (row.IsAlive())
                data.Tick(row, mainRow);
        }
    }

    private static void ShowAs(RowEntity row, RowVisibilityMode appearance, ShowAnimationType animation)
    {
        // Show is not given the mode, so it is stored on the row first.
        row.appearance = appearance;
        row.Show(animation, setup: false, keepCharacterVisible: false);
    }
}
