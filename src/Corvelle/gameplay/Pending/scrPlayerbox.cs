/*
 * The entity for a row's player box, with its held beat and the size of its hit line.
 */
namespace Corvelle;

public partial class scrPlayerbox : Entity
{
    public static readonly List<scrPlayerbox> ListAll = [];

    /// <summary>
    /// Null until Setup has run.
    /// </summary>
    public Row row = null!;

    public Beat? currentHoldBeat;

    public bool holdAssist;

    public void SpaceBarEvent(bool CPUTriggered = false)
    {
    }

    public void SpaceBarReleased(CVPlayer player)
    {
    }

    public bool doingEntranceAnimation;
    public Color lastGlowColor;
    public float hitLineLength = 6;

    /// <summary>
    /// The default length of 6 gives 36 + 5 + 12 = 53, so a full width of 106. Max keeps the middle
    /// term from going negative for lengths below 1.
    /// </summary>
    public float HalfHitlineWidth => 6 * hitLineLength + MathF.Max(hitLineLength - 1, 0) + 12;

    public float HitlineWidth => 2 * HalfHitlineWidth;

    public static scrPlayerbox Create(Node parent, RowEntity ent) => new Node("Playerbox", parent).Add<scrPlayerbox>();

    /// <summary>
    /// rowID must be a valid index into game.rows.
    /// </summary>
    public void Setup(int rowID) => row = game.rows[rowID];

    public bool HitCheckBeat(float margin, Beat beat) => false;

    public void SetHorizontalPositionInternal(int hitOffset, float playerboxWidth)
    {
    }

    public void UpdateSize()
    {
    }
}
