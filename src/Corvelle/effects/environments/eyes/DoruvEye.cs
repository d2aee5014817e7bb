
namespace Corvelle.Effects;

/// <summary>
/// One eye of a wall: lids that blink over a pupil, which looks towards a target as far as the eye's reach on each axis lets it.
/// </summary>
public sealed class DoruvEye : Component
{
    private const float BlinkSeconds = 0.25f;

    /// <summary>Closer to the middle than this, the pupil does not know which way to look and stays in the middle.</summary>
    private const float Centred = 0.00001f;

    /// <summary>The lids' frames, open first and shut last.</summary>
    public Sprite[] sprites = [];

    public Node pupil = null!;

    /// <summary>How far the pupil may move from the middle of the eye on each axis.</summary>
    public Vector3 radius = Vector3.One;

    /// <summary>Where to look, in the parent's space, when there is no <see cref="targetTransform"/>.</summary>
    public Vector3 targetVector;

    public Node? targetTransform;

    /// <summary>The eye's place in a wall of eyes, before the wall scrolls.</summary>
    public Vector3 position;

    private bool isClosed;
    private float blinkFrame;
    private Tween? blinkTween;

    /// <summary>Whether the lids are shut. Setting it shuts or opens them at once; <see cref="DoBlink"/> does it in time.</summary>
    public bool closed
    {
        get => isClosed;
        set
        {
            blinkTween?.Kill();
            isClosed = value;
            ShowFrame(value ? LastFrame : 0);
        }
    }

    private int LastFrame => Math.Max(sprites.Length - 1, 0);

    /// <summary>One over the reach on each axis; an axis without reach keeps the pupil in the middle.</summary>
    private Vector3 RadiusReciprocal => new(Reciprocal(radius.X), Reciprocal(radius.Y), Reciprocal(radius.Z));

    protected override void OnLateUpdate()
    {
        Vector3 target = targetTransform.IfAlive() is { } follow && Node.Parent is { } parent
            ? parent.ToLocal(follow.Position)
            : targetVector;
        LookAt(target);
    }

    /// <summary>Turns the pupil towards a point in the parent's space, reaching the rim of the eye when the point lies beyond it.</summary>
    public void LookAt(Vector3 target)
    {
        Vector3 toward = (target - Node.LocalPosition) * RadiusReciprocal;
        float distance = toward.Length();
        Vector3 direction = distance > Centred ? toward / distance : Vector3.Zero;
        Vector3 offset = direction * MathF.Min(distance, 1) * radius;
        pupil.LocalPosition = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
    }

    /// <summary>Shuts or opens the lids over a quarter of a second.</summary>
    public Tween DoBlink(bool closed)
    {
        blinkTween?.Kill();
        isClosed = closed;
        blinkTween = Tween.To(() => blinkFrame, ShowFrame, closed ? LastFrame : 0, BlinkSeconds).Eased(Ease.Linear).WithTarget(this);
        return blinkTween;
    }

    public Tween ToggleBlink() => DoBlink(!closed);

    private static float Reciprocal(float reach) => reach == 0 ? 0 : 1 / reach;

    private void ShowFrame(float frame)
    {
        blinkFrame = frame;
        if (Node.Get<SpriteRenderer>() is { } lids && sprites.Length > 0)
            lids.Sprite = sprites[Math.Clamp((int)frame, 0, LastFrame)];
    }
}
