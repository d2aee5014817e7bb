using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Stages;

// Rows stand in slots that are centred on the view. In two-player mode each player's rows are kept together.
public sealed partial class CVRoom
{
    private const float Unbounded = 10_000;
    private const int StripHalfWidth = 400;
    private const int StripOrder = -10;

    /// <summary>The height that a row needs for itself when rows are squeezed into a low room.</summary>
    private const float RowHeight = 20;

    /// <summary>In two-player mode, how far each player's rows reach down and up.</summary>
    public readonly Range[] playerBounds = new Range[GC.PlayerCount];

    public int verticalRowSpacing = GC.DefaultVerticalRowSpacing;
    public bool rowSeparationTiedToRoomHeight;

    // The first player's strip runs from the middle to the top, the second's from the bottom to the middle.
    public int yPlayerStripBottom, yPlayerStripMiddle, yPlayerStripTop, xPlayerStrip;
    public scrQuad playerStripP1 = null!;
    public scrQuad playerStripP2 = null!;

    /// <summary>Top to bottom. A player who has no rows may hold an empty slot.</summary>
    private readonly List<Row?> slots = [];

    private readonly int[] slotsOfPlayer = new int[GC.PlayerCount];
    private Tween? stripTween;

    public Row? firstRow => OwnRows.FirstOrDefault(row => row.ent.Node.Active);

    /// <summary>The rows of this room that are on the stage, in the order of their indexes.</summary>
    private IEnumerable<Row> OwnRows =>
        scnGame.instance?.rows.Where(row => row?.ent.IsAlive() == true && row.room == index) ?? [];

    public void RepositionRowsAndStrips(bool instant)
    {
        FillSlots();
        if (rowSeparationTiedToRoomHeight && scnGame.instance?.currentLevel.multiroom == true && renderQuadPivot is not null)
            FitSpacingInto(renderQuadPivot.LocalScale.Y * Stage.Height);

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

    /// <summary>Slides the strips' bottom, middle and top edges to new heights.</summary>
    public void RepositionHorizontalStrips(int x0, int y1, int y2, int y3)
    {
        xPlayerStrip = x0;
        stripTween?.Kill();
        var from = new Vector3(yPlayerStripBottom, yPlayerStripMiddle, yPlayerStripTop);
        var to = new Vector3(y1, y2, y3);
        if (from != to)
            stripTween = Tween.To(() => from, SetStripEdges, to, CVCalibration.latency).Snapped().WithTarget(this);
    }

    public void UpdateHitStripPosition()
    {
        if (playerStripP1 is null)
            return;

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

    public void SetHorizontalStripsVisible(bool visible) => playerStripP1.Node.Active = playerStripP2.Node.Active = visible;

    public bool HasAnyBeatWithinMargin(CVPlayer player) =>
        OwnRows.Any(row => row.GetCurrentPlayer() == player && row.hasBeatsWithinMargin);

    public void SetRowContainerX(float amount) => rowContainer.LocalPosition = new Vector3(amount, rowContainer.LocalY, 0);

    /// <summary>
    /// Lifts the rows by an amount. With a reference height, they are first centred in that much of the view's bottom.
    /// </summary>
    public void SetRowContainerY(float amount, float reference = -1) => rowContainer.LocalPosition =
        new Vector3(rowContainer.LocalX, reference == -1 ? amount : reference / 2 + amount - Stage.Height / 2, 0);

    /// <summary>Gives every row of the room the values of a block.</summary>
    public void UseMaterial(CVShaderProperties material)
    {
        foreach (Row row in OwnRows)
            row.ent.SetMaterial(usesOwnShaderData: true, material);
    }

    private void SetUpPlayerStrips()
    {
        playerStripP1 = CreateStrip("PlayerStrip P1");
        playerStripP2 = CreateStrip("PlayerStrip P2");
        SetStripEdges(new Vector3(Stage.Height / 2));
    }

    private scrQuad CreateStrip(string name)
    {
        var strip = scrQuad.Create(name, Node);
        strip.SetSquareCenter(0, 0, 0, 0, StripOrder);
        strip.SetColor(Color.Clear);
        return strip;
    }

    private void SetStripEdges(Vector3 edges) =>
        (yPlayerStripBottom, yPlayerStripMiddle, yPlayerStripTop) = ((int)edges.X, (int)edges.Y, (int)edges.Z);

    private int SlotY(int slot) => (int)(verticalRowSpacing * ((slots.Count - 1) * 0.5 - slot) + Stage.Height * 0.5);

    private void FillSlots()
    {
        slots.Clear();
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
            if (slots.Count == before && keepsEmptySlots && player != CVPlayer.CPU)
                slots.Add(null);

            slotsOfPlayer[(int)player] = slots.Count - before;
        }
    }

    private void FitSpacingInto(float height)
    {
        int gaps = slots.Count - 1;
        bool fits = gaps <= 0 || GC.DefaultVerticalRowSpacing * gaps + RowHeight < height;
        verticalRowSpacing = fits ? GC.DefaultVerticalRowSpacing : MathEx.RoundToInt((height - RowHeight) / gaps);
    }

    private void UpdatePlayerBounds()
    {
        int firstSlotBottom = SlotY(0) - verticalRowSpacing / 2;
        float top = Unbounded;
        int slotsSoFar = 0;
        for (int player = 0; player < playerBounds.Length; player++)
        {
            slotsSoFar += slotsOfPlayer[player];
            float bottom = slotsOfPlayer[player] == 0 ? top
                : slotsSoFar == slots.Count ? -Unbounded
                : firstSlotBottom - (slotsSoFar - 1) * verticalRowSpacing;
            playerBounds[player] = new Range(bottom, top);
            top = bottom;
        }
    }

    private void FitStripsToPlayers()
    {
        if (slots is [null, ..])
            return;

        int top = SlotY(0) + verticalRowSpacing / 2;
        int middle = top - verticalRowSpacing * slotsOfPlayer[(int)CVPlayer.P1];
        int bottom = middle - verticalRowSpacing * slotsOfPlayer[(int)CVPlayer.P2];
        RepositionHorizontalStrips((int)(slots is [{ } first, ..] ? first.ent.xGlobal : Stage.Width / 2), bottom, middle, top);
    }

    private void CoverOnlyRow(Row row)
    {
        (int rowX, int rowY, int half) = ((int)row.ent.xGlobal, (int)row.ent.yGlobal, verticalRowSpacing / 2);
        (scrQuad used, scrQuad unused) =
            row.multiplayer == CVPlayer.P2 ? (playerStripP2, playerStripP1) : (playerStripP1, playerStripP2);
        used.SetSquareGlobal(rowX - StripHalfWidth, rowY - half, rowX + StripHalfWidth, rowY + half);
        unused.SetSquareGlobal(0, 0, 0, 0);
    }
}
