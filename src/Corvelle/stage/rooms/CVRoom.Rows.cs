using Corvelle.Effects;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Stages;

// The strips behind the rows, and the container that holds them. Where each row stands is play's to say: the game's rows
// are laid out in the part beside them.
public sealed partial class CVRoom
{
    private const int StripOrder = -10;

    /// <summary>In two-player mode, how far each player's rows reach down and up.</summary>
    public readonly Range[] playerBounds = new Range[GC.PlayerCount];

    public int verticalRowSpacing = GC.DefaultVerticalRowSpacing;
    public bool rowSeparationTiedToRoomHeight;

    // The first player's strip runs from the middle to the top, the second's from the bottom to the middle.
    public int yPlayerStripBottom, yPlayerStripMiddle, yPlayerStripTop, xPlayerStrip;
    public scrQuad playerStripP1 = null!;
    public scrQuad playerStripP2 = null!;

    private Tween? stripTween;

    /// <summary>Puts the game's rows that have no place of their own in the room's slots, and the strips behind them.</summary>
    public partial void RepositionRowsAndStrips(bool instant);

    /// <summary>Fits the players' strips to where their rows stand now.</summary>
    public partial void UpdateHitStripPosition();

    /// <summary>Gives every row of the room the values of a block.</summary>
    public partial void UseMaterial(CVShaderProperties material);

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

    public void SetHorizontalStripsVisible(bool visible) => playerStripP1.Node.Active = playerStripP2.Node.Active = visible;

    public void SetRowContainerX(float amount) => rowContainer.LocalPosition = new Vector3(amount, rowContainer.LocalY, 0);

    /// <summary>
    /// Lifts the rows by an amount. With a reference height, they are first centred in that much of the view's bottom.
    /// </summary>
    public void SetRowContainerY(float amount, float reference = -1) => rowContainer.LocalPosition =
        new Vector3(rowContainer.LocalX, reference == -1 ? amount : reference / 2 + amount - Stage.Height / 2, 0);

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
}
