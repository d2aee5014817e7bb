using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Covers a camera's view with tiles that close, or open, in rings around a chosen place.</summary>
public sealed class CVGameTransition : CVBase
{
    public const int TileSize = 16;

    private const float SettleSeconds = 0.5f;

    /// <summary>By column and row.</summary>
    public CVTransitionPiece[,] transitionPieceArray = new CVTransitionPiece[0, 0];

    /// <summary>The seconds between two rings.</summary>
    public float layerTimeDelay = 0.05f;

    public float pieceTransitionDuration = 0.3f;

    /// <summary>The rings run from the outside in.</summary>
    public bool isReversed;

    public int xCorePos, yCorePos;
    public float width, height;

    /// <summary>The seconds that the last transition takes in all.</summary>
    public float transitionDuration;

    private Camera camera = null!;

    /// <summary>The picture whose frames a tile runs through, from open to closed.</summary>
    public string spriteName
    {
        get;
        set
        {
            field = value;
            foreach (CVTransitionPiece piece in transitionPieceArray)
                piece.SetSpriteSheet(value);
        }
    } = "Sprites/Effects/transitionTile";

    private int Columns => transitionPieceArray.GetLength(0);

    private int Rows => transitionPieceArray.GetLength(1);

    /// <summary>A transition in front of a camera, on a node layer that the camera sees.</summary>
    public static CVGameTransition Create(Camera camera, int layer = CVLayer.Default) =>
        new Node("Transition", camera.Node) { Layer = layer, LocalZ = 1 }.Add<CVGameTransition>();

    public void CalculateTransitionPieces()
    {
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
                transitionPieceArray[column, row] ??= CVTransitionPiece.Create(Node, new Vector2(column, row) * TileSize, spriteName);
        }
    }

    /// <summary>Closes the tiles around an item, or with <paramref name="isReverting"/> opens them.</summary>
    public void PlayTransition(Node? selectable, bool isReverting = false)
    {
        if (selectable.IfAlive() is not { } item)
            return;

        EnsureGrid();
        Vector2 cell = (new Vector2(width, height) / 2 + item.XY - (mainCamera ?? camera).Node.XY) / TileSize;
        xCorePos = Math.Clamp(MathEx.RoundToInt(cell.X), 0, Columns - 1);
        yCorePos = Math.Clamp(MathEx.RoundToInt(cell.Y), 0, Rows - 1);
        int rings = Math.Max(Math.Max(xCorePos, Columns - xCorePos), Math.Max(yCorePos, Rows - yCorePos));
        transitionDuration = layerTimeDelay * (rings - 1) + pieceTransitionDuration + SettleSeconds;

        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
            {
                int ring = Math.Max(Math.Abs(column - xCorePos), Math.Abs(row - yCorePos));
                float delay = layerTimeDelay * (isReversed ? rings - ring : ring);
                transitionPieceArray[column, row].AnimateLineal(pieceTransitionDuration, delay, isReverting);
            }
        }
    }

    protected override void OnStart() => EnsureGrid();

    private void EnsureGrid()
    {
        if (transitionPieceArray.Length > 0)
            return;

        camera = Node.GetInParents<Camera>() ?? throw new InvalidOperationException("A transition belongs below a camera.");
        (width, height) = (camera.ViewSize.X, camera.ViewSize.Y);
        transitionPieceArray = new CVTransitionPiece[(int)(width / TileSize) + 1, (int)(height / TileSize) + 1];
        Node.LocalXY = new Vector2(Columns, Rows) * -TileSize / 2;
        CalculateTransitionPieces();
    }
}
