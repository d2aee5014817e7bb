/*
 * Places a room's rows on evenly spaced heights and fits the hit strips and player ranges to them.
 * RepositionRowsAndStrips is the way in: it fills the slots, may tighten the spacing, moves the
 * rows, then updates bounds and strips. Those steps share slots, slotsOfPlayer and
 * verticalRowSpacing, so their order matters. UpdateHitStripPosition separately lays the two strip
 * quads from the stored strip edges.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Stages;

// The game's rows stand in the room's slots, which are centred on the view. In two-player mode each player's rows are kept
// together, and the strips behind them cover each player's share.
public sealed partial class CVRoom
{
    private const float Unbounded = 10_000;
    private const int StripHalfWidth = 400;

    /// <summary>The height that a row needs for itself when rows are squeezed into a low room.</summary>
    private const float RowHeight = 20;

    /// <summary>Top to bottom. A player who has no rows may hold an empty slot.</summary>
    private readonly List<Row?> slots = [];

    /// <summary>
    /// Indexed by player number, counting an empty slot as one. FillSlots updates it in two-player
    /// mode only.
    /// </summary>
    private readonly int[] slotsOfPlayer = new int[GC.PlayerCount];

    public Row? firstRow => OwnRows.FirstOrDefault(row => row.ent.Node.Active);

    /// <summary>The rows of this room that are on the stage, in the order of their indexes.</summary>
    private IEnumerable<Row> OwnRows =>
        scnGame.instance?.rows.Where(row => row?.ent.IsAlive() == true && row.room == index) ?? [];

    public partial void RepositionRowsAndStrips(bool instant)
    {
        FillSlots();
        if (rowSeparationTiedToRoomHeight && scnGame.instance?.currentLevel.multiroom == true && renderQuadPivot is not null)
            FitSpacingInto(renderQuadPivot.LocalScale.Y * Stage.Height);

        // An empty slot moves nothing but still takes up its height.
        for (int slot = 0; slot < slots.Count; slot++)
            slots[slot]?.ent.Reposition(SlotY(slot), instant);

        if (GC.twoPlayerMode)
        {
            UpdatePlayerBounds();
            FitStripsToPlayers();
        }
        else
        {
            int middle = (int)(Stage.Height / 2);
            RepositionHorizontalStrips((int)(Stage.Width / 2), middle, middle, middle);
        }
    }

    public partial void UpdateHitStripPosition()
    {
        if (playerStripP1 is null)
            return;

        // With a single row in this level, the strip follows that row instead of the stored edges.
        if (scnGame.instance?.currentLevel is Level_Razizu && rowContainer.Children.Count == 1 && firstRow is { } row)
        {
            CoverOnlyRow(row);
            return;
        }

        int left = xPlayerStrip - StripHalfWidth;
        int right = xPlayerStrip + StripHalfWidth;
        playerStripP1.SetSquareGlobal(left, yPlayerStripMiddle, right, yPlayerStripTop);
        playerStripP2.SetSquareGlobal(left, yPlayerStripBottom, right, yPlayerStripMiddle);
    }

    public bool HasAnyBeatWithinMargin(CVPlayer player) =>
        OwnRows.Any(row => row.GetCurrentPlayer() == player && row.hasBeatsWithinMargin);

    public partial void UseMaterial(CVShaderProperties material)
    {
        foreach (Row row in OwnRows)
            row.ent.SetMaterial(usesOwnShaderData: true, material);
    }

    /// <summary>
    /// Slot 0 is the highest. Four slots 40 apart stand at +60, +20, -20 and -60 from the middle of
    /// the stage.
    /// </summary>
    private int SlotY(int slot) => (int)(verticalRowSpacing * ((slots.Count - 1) * 0.5 - slot) + Stage.Height * 0.5);

    private void FillSlots()
    {
        slots.Clear();
        // Rows of equal depth keep their index order, as OrderBy is stable. The query is lazy and
        // runs again for each player below.
        IEnumerable<Row> stacked = OwnRows
            .Where(row => row.ent.appearance != RowVisibilityMode.Hidden && !row.ent.customPosition)
            .OrderBy(row => row.ent.sortDepth);
        if (!GC.twoPlayerMode)
        {
            slots.AddRange(stacked);
            return;
        }

        bool keepsEmptySlots = scnGame.instance?.currentLevel is { multiroom: false, dontAddEmptyStripsForPlayers: false };
        foreach (CVPlayer player in GC.MultiplayerRowOrder)
        {
            int before = slots.Count;
            slots.AddRange(stacked.Where(row => row.GetCurrentPlayer() == player));
            // Without a level the pattern fails, so no empty slots are kept; the CPU never gets
            // one.
            if (slots.Count == before && keepsEmptySlots && player != CVPlayer.CPU)
                slots.Add(null);

            slotsOfPlayer[(int)player] = slots.Count - before;
        }
    }

    private void FitSpacingInto(float height)
    {
        int gaps = slots.Count - 1;
        // One slot or none counts as fitting, which also avoids dividing by zero. Otherwise, five
        // slots in a height of 100 get (100 - 20) / 4 = 20 each.
        bool fits = gaps <= 0 || GC.DefaultVerticalRowSpacing * gaps + RowHeight < height;
        verticalRowSpacing = fits ? GC.DefaultVerticalRowSpacing : MathEx.RoundToInt((height - RowHeight) / gaps);
    }

    /// <summary>
    /// Walks down by player number, so the row order must stack players in that order too. With
    /// slots at 160, 120, 80 and 40, two for each of the first two players, the border falls at 140
    /// - 40 = 100.
    /// </summary>
    private void UpdatePlayerBounds()
    {
        int firstSlotBottom = SlotY(0) - verticalRowSpacing / 2;
        float top = Unbounded;
        int slotsSoFar = 0;
        for (int player = 0; player < playerBounds.Length; player++)
        {
            slotsSoFar += slotsOfPlayer[player];
            // A player without slots gets a range of no height; the one holding the last slot
            // reaches down without limit.
            float bottom = slotsOfPlayer[player] == 0 ? top
                : slotsSoFar == slots.Count ? -Unbounded
                : firstSlotBottom - (slotsSoFar - 1) * verticalRowSpacing;
            playerBounds[player] = new Range(bottom, top);
            top = bottom;
        }
    }

    private void FitStripsToPlayers()
    {
        // If the top slot is empty there is no row to take the x position from, and the strips
        // stay where they were.
        if (slots is [null, ..])
            return;

        int top = SlotY(0) + verticalRowSpacing / 2;
        // Edges lie half a gap outside the slots. For the slots at 160 to 40 above, top is 180,
        // middle 100 and bottom 20.
        int middle = top - verticalRowSpacing * slotsOfPlayer[(int)CVPlayer.P1];
        int bottom = middle - verticalRowSpacing * slotsOfPlayer[(int)CVPlayer.P2];
        RepositionHorizontalStrips((int)(slots is [{ } first, ..] ? first.ent.xGlobal : Stage.Width / 2), bottom, middle, top);
    }

    /// <summary>
    /// The strip of the row's player is centred on the row, one spacing high, and the other is
    /// collapsed to nothing so that it does not show.
    /// </summary>
    private void CoverOnlyRow(Row row)
    {
        (int rowX, int rowY, int half) = ((int)row.ent.xGlobal, (int)row.ent.yGlobal, verticalRowSpacing / 2);
        (scrQuad used, scrQuad unused) =
            row.multiplayer == CVPlayer.P2 ? (playerStripP2, playerStripP1) : (playerStripP1, playerStripP2);
        used.SetSquareGlobal(rowX - StripHalfWidth, rowY - half, rowX + StripHalfWidth, rowY + half);
        unused.SetSquareGlobal(0, 0, 0, 0);
    }
}
