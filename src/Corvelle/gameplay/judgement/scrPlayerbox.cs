using Corvelle.Core;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>The box between a row's two hit lines, where a press becomes a verdict.</summary>
public partial class scrPlayerbox : Entity
{
    public const string Tag = "Playerbox";

    /// <summary>The box's width, which is also that of the picture of a hit line.</summary>
    private const float Width = GC.PlayerboxWidth;

    /// <summary>A press that is off moves the box at least this far, so that it shows on a short row too.</summary>
    private const float SmallestShift = 18;

    private const float FlattenDuration = 0.5f;
    private const string ClipPrefix = "Beatbox";
    private const string HoldClip = "hold";
    private const string PulseClip = "pulse";
    private const string PopClip = "pulseInstant";
    private const string HitClip = "pulseAndDie";
    private const string OffTimeClip = "pulseAndDieLong";
    private const string BombClip = "X_on_off";
    private const string DieClip = "die";

    private static readonly SpriteCollection Pictures = new("Sprites/Playerbox", HoldClip);

    public int rowID;
    public RowEntity ent = null!;

    /// <summary>The row is moving the hit lines itself.</summary>
    public bool doingEntranceAnimation;

    /// <summary>The seconds by which a CPU row presses late; negative for early.</summary>
    public float clumsyCPUTiming;

    /// <summary>The timing class that the box was last placed by.</summary>
    public int lastHitOffset;

    /// <summary>The row's length in beats, less one.</summary>
    public float hitLineLength = 6;

    public CVPlayer player => row.GetCurrentPlayer();

    /// <summary>How far the box moves for each class of being early or late.</summary>
    public float PlayerboxDistance => 3 * hitLineLength;

    public float HitlinePadding => Math.Max(hitLineLength - 1, 0);

    public float HalfHitlineWidth => 2 * PlayerboxDistance + HitlinePadding + Width / 2;

    public float HitlineWidth => 2 * HalfHitlineWidth;

    private static LevelBase level => game.currentLevel;

    private Row row => game.rows[rowID];

    private bool isHuman => player is CVPlayer.P1 or CVPlayer.P2;

    /// <summary>The box of a row, to be placed beside its hit lines.</summary>
    public static scrPlayerbox Create(Node parent, RowEntity ent)
    {
        scrPlayerbox box = Create<scrPlayerbox>(Tag, parent, Pictures, ClipPrefix);
        box.sprite.Sprite = Pictures.FindClip(box.GetAnimPath(DieClip))?.Frames[^1];
        box.sprite.Material = RowArt.TraceMaterial;
        box.animator.Completed += _ => box.onAnimEnd();
        box.ent = ent;
        return box;
    }

    /// <summary>The boxes of all rows that exist, in row order.</summary>
    public static List<scrPlayerbox> ListAll() => [.. game.rows.Select(static row => row.playerBox).OfType<scrPlayerbox>()];

    public void Setup(int rowID)
    {
        Setup();
        Node.Tag = Tag;
        animPrefixName = ClipPrefix;
        this.rowID = rowID;
        animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneExceptWhenMusicPaused;
        UpdateSpriteColor();
    }

    public void SetHorizontalPosition(int hitOffset) => SetHorizontalPositionInternal(hitOffset, Width);

    public void UpdateSize() => SetHorizontalPositionInternal(lastHitOffset, 0);

    /// <summary>Moves the box left for an early press or right for a late one, and stretches the hit lines to meet it.</summary>
    public void SetHorizontalPositionInternal(int hitOffset, float playerboxWidth)
    {
        if (doingEntranceAnimation)
            return;

        lastHitOffset = hitOffset;
        float shift = PlayerboxDistance * hitOffset;
        if (hitOffset != 0 && HitlineWidth > Width)
            shift = MathF.CopySign(Math.Max(MathF.Abs(shift), SmallestShift), hitOffset);

        x = HalfHitlineWidth + shift;
        Node.LocalScale = new Vector3(playerboxWidth / Width, 1, 1);
        Stretch(ent.lineHitLeft, 0, x - playerboxWidth / 2);
        Stretch(ent.lineHitRight, x + playerboxWidth / 2, HitlineWidth);
        sprite.SortingOrder = ent.lineHitLeft.sprite.SortingOrder - (hitOffset == 0 ? 1 : 2);
    }

    public void Hide()
    {
        if (doingEntranceAnimation)
            return;

        visible = false;
        SetHorizontalPositionInternal(0, 0);
    }

    public void Flatten()
    {
        PlayAnim(DieClip);
        sprite.DOColor(gc.playerboxColor, FlattenDuration);
    }

    public void UpdateSpriteColor()
    {
        if (ent?.row is null)
            return;

        Color color = ColorOf(player, gc.playerboxColor).WithAlpha(sprite.Alpha);
        sprite.Color = ent.lineHitLeft.sprite.Color = ent.lineHitRight.sprite.Color = color;
    }

    /// <summary>The colour that tells whose a row is; <paramref name="alone"/> when one plays alone.</summary>
    internal static Color ColorOf(CVPlayer player, Color alone) => player switch
    {
        CVPlayer.CPU => gc.playerboxCPUColor,
        _ when !GC.twoPlayerMode => alone,
        CVPlayer.P2 => gc.playerboxP2Color,
        _ => gc.playerboxP1Color,
    };

    /// <summary>
    /// The box's late work: its shader values and its colour, which its hit lines share. Its row calls this and
    /// <see cref="UpdateHold"/> at the end of its own turns, which come before the box's would: the box takes none.
    /// </summary>
    public void LateRefresh()
    {
        UpdateGraphics();
        UpdateSpriteColor();
    }

    // The row does the box's work in its own turns, so the box sits out both steps from its first turn on.
    protected override void OnUpdate() => Rest();

    /// <remarks>Stands in for the base's: the row calls <see cref="LateRefresh"/> instead.</remarks>
    protected override void OnLateUpdate() => Rest();

    private static void Stretch(Entity line, float from, float to)
    {
        line.Node.LocalXY = new Vector2((from + to) / 2, 0);
        line.Node.ScaleX((to - from) / Width);
    }

    private void onAnimEnd()
    {
        if (IsCurrentEntityClip(DieClip) || IsCurrentEntityClip(HitClip) || IsCurrentEntityClip(BombClip))
            Hide();
        else if (currentHoldBeat is null && (IsCurrentEntityClip(PopClip) || IsCurrentEntityClip(PulseClip)))
            Flatten();
    }
}
