using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>Sizes the camera of its node to the stage, and zooms, pulses and turns it.</summary>
public partial class CVCamera : CVBase
{
    /// <summary>As a window index: whatever the camera draws into by itself.</summary>
    public const int OwnTarget = -1;

    /// <summary>How far in front of the stage the cameras stand.</summary>
    public const float RestZ = -200;

    protected const float StageAspect = 16f / 9;

    private const float StageWidth = 352;

    /// <summary>A zoom of zero would show an endless view.</summary>
    private const float SmallestZoom = 1e-4f;

    public CameraSizeCalculation useDynamicRatio;

    /// <summary>Leaves the camera's height alone; otherwise it starts with y 0 at the bottom of its view.</summary>
    public bool dontMove;

    public Tween? quad_MoveXTween, quad_MoveYTween, quad_ZoomTween, quad_AngleTween;

    /// <summary>Scales the view's width and height, to match a room's quad.</summary>
    public Vector2 customScale = Vector2.One;

    public Tween? smoothShake, rotateShake, zoomTween, pulseTween;
    public float angle;
    public float zoom = 1;

    /// <summary>What the running pulse adds to the zoom.</summary>
    public float pulseAmount;

    public Routine? rotateCoroutine;

    public Camera camera => field ??= Node.GetOrAdd<Camera>();

    /// <summary>The zoom with the pulse. It may be negative, which turns the picture over, but is never zero.</summary>
    public float totalZoom => MathF.Abs(zoom + pulseAmount) < SmallestZoom ? SmallestZoom : zoom + pulseAmount;

    // After everything that may change the zoom or the scale in a late update.
    protected override int UpdateOrder => FrameOrder.Cameras;

    /// <summary>A new camera over the stage's centre that draws the layers of a <see cref="Camera.MaskOf"/>.</summary>
    public static T Create<T>(string name, Node? parent, float depth, int layerMask, ClearMode clearMode = ClearMode.DepthOnly)
        where T : CVCamera, new() => Node.Build(name, parent, node =>
        {
            node.LocalPosition = CVUtils.CameraCenterWithZ(RestZ);
            node.Add(new Camera { Depth = depth, LayerMask = layerMask, ClearMode = clearMode });
            return node.Add(new T { dontMove = true });
        });

    public virtual void UpdateCameraSize(int windowIndex = OwnTarget)
    {
        Vector2 target = camera.DrawsInto?.Size ?? Screen.Size;
        float ratio = useDynamicRatio switch
        {
            CameraSizeCalculation.FullyDynamic => target.X / target.Y,
            CameraSizeCalculation.DefaultOrLess => MathF.Min(target.X / target.Y, StageAspect),
            _ => StageAspect,
        };
        camera.OrthographicSize = StageWidth / ratio / totalZoom / 2;
    }

    /// <summary>Gives no tween when the duration is 0.</summary>
    public Tween? Zoom(float finalZoom, float duration = 0, Ease ease = Ease.Unset)
    {
        zoomTween?.Kill();
        if (duration != 0)
            return zoomTween = Tween.To(() => zoom, value => zoom = value, finalZoom, duration).Eased(ease).WithTarget(this);

        zoom = finalZoom;
        UpdateCameraSize();
        return null;
    }

    public void PulseCamera(float zoomValue, float pulseTime)
    {
        pulseTween?.Kill();
        pulseAmount = 0;
        if (pulseTime > 0)
            pulseTween = Tween.Between(0, zoomValue, pulseTime, value => pulseAmount = value).Eased(gc.pulseCam).WithTarget(this);
    }

    public void Rotate(float finalAngle, float duration = 0, Ease ease = Ease.Unset) => rotateCoroutine = Turning.Restart(
        rotateCoroutine, this, angle, finalAngle, duration, ease, turned => Node.LocalAngles = new Vector3(0, 0, angle = turned));

    public void ClearSmoothShake() => smoothShake?.Complete();

    public void ClearRotateShake() => rotateShake?.Complete();

    protected override void OnCreate()
    {
        UpdateCameraSize();
        if (!dontMove)
            y = camera.OrthographicSize;
    }

    protected override void OnLateUpdate() => UpdateCameraSize();

    /// <summary>
    /// Makes the view that many stages wide and high. A side of no length keeps a sliver, so that the size stays finite.
    /// </summary>
    protected void Stretch(Vector2 scale)
    {
        scale = Vector2.Max(scale, new Vector2(SmallestZoom));
        camera.OrthographicSize *= scale.Y;
        camera.FixedAspect = scale.X * StageAspect / scale.Y;
    }
}
