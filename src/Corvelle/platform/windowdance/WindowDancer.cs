/*
 * Places one window by evaluating a motion against the level clock. LateUpdate has UpdatePreset
 * turn the time and the current preset into a dance point, then into a centre and a view size,
 * which SetWindow hands to the window. ChangePreset either starts a new motion, blended in from
 * the present place, or carries the running one on without a jump. The setters for scale, pivot
 * and time shift start tweens on fields that UpdatePreset reads, while those for the picture write
 * to the window's material. Places are kept as fractions of screenResolution and multiplied out
 * only when a frame is computed.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Stages;

namespace Corvelle.WindowDance;

/// <summary>
/// Moves one window of a window dance: a preset evaluated every frame against the level time, with the scale, the
/// pivot, the picture's view inside the window and a time shift each eased by a tween of its own.
/// </summary>
public sealed partial class WindowDancer : CVClass
{
    /// <summary>The largest scale that the resize event passes on.</summary>
    public const float MaxWindowScale = 2;

    private const float Pi = 3.1415927f;

    /// <summary>The level time; the game's scaled clock.</summary>
    internal static Func<float> levelClock = static () => (float)Clock.Time;

    /// <summary>Where shakes go next; any point of the unit disc will do.</summary>
    internal static Func<Vector2> randomInUnitCircle = static () =>
    {
        // The square root spreads the points evenly over the disc: a quarter of its area lies
        // within half the radius, so a roll of 0.25 gives 0.5. Without it the points would crowd
        // round the middle.
        float angle = Dice.Range(0, 2 * Pi), radius = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    };

    public readonly Window window;
    public readonly WindowChoreographer choreographer;

    /// <summary>The room whose picture the window shows; -1 for the picture of all rooms.</summary>
    public int roomIndex = CVRoom.OnTop;

    /// <summary>
    /// Holds the target values of the motion. StartNewPreset and ContinuePreset overwrite some of
    /// them, so it can differ from what the event passed in.
    /// </summary>
    public WindowDancePresetInfo currentPresetInfo = WindowDancePresetInfo.Default;
    /// <summary>
    /// While true, presets read their values straight from currentPresetInfo and the point is
    /// blended in by transitionV; while false, they read the tweened position, amplitude and angle.
    /// </summary>
    public bool presetChanged = true;
    /// <summary>
    /// The motion's own time is the clock since timeOfLastReset, plus the seconds carried over in
    /// timeSpentOnCurrentPreset, plus timeShift. transitionV runs from 0, the old place, to 1, the
    /// new motion.
    /// </summary>
    public float timeOfLastReset, timeSpentOnCurrentPreset, timeShift, transitionV;
    /// <summary>
    /// Both are fractions of the dance area and are written by the tweens of ChangePreset.
    /// </summary>
    public Vector2 position, amplitude;
    public float angle;

    /// <summary>The point of the window, as a fraction of its view, that sits on the dance point.</summary>
    public Vector2 pivot = new(0.5f);

    /// <summary>Per axis, how far the effective pivot follows the window's place in the dance area.</summary>
    public Vector2 pivotEdgeV;

    /// <summary>
    /// The pivot in effect at the last UpdatePreset, after edge following. ChangePreset and
    /// PivotAxis start from it so that the window does not jump.
    /// </summary>
    public Vector2 cachedPivot = new(0.5f);
    public Vector2 _windowScale = Vector2.One;
    public float edgeAnchorStartScale = 1, edgeAnchorStartPivot = 0.5f;
    /// <summary>
    /// Measured in the motion's own time, not on the level clock, so it goes back to 0 whenever a
    /// shake starts anew.
    /// </summary>
    public float lastShakeTime;
    public Vector2 lastShakeOffset, currentShakeTarget;
    public bool forceNoXWrap, forceNoYWrap;
    /// <summary>
    /// Zero on either axis means not yet known, and makes CheckDefaultValues fill in the defaults.
    /// </summary>
    public Vector2 screenResolution;
    /// <summary>
    /// The cached position is the dance point from which a new preset blends, not the window's
    /// centre; the two agree only while the pivot is in the middle.
    /// </summary>
    public (int x, int y) viewSize, currentWindowCenterPos, cachedWindowCenterPos;
    public bool enabled = true, paused, visible;

    /// <summary>
    /// Kept so that a new tween of the same value can kill the one before it; null when the value
    /// was set at once or the tween was stopped.
    /// </summary>
    private Tween? positionXTween, positionYTween, angleTween, amplitudeXTween, amplitudeYTween;
    private Tween? pivotXTween, pivotYTween, scaleXTween, scaleYTween;
    private Tween? camXTween, camYTween, camZoomTween, camAngleTween, timeShiftTween;

    public WindowDancer(Window window, WindowChoreographer choreographer)
    {
        (this.window, this.choreographer) = (window, choreographer);
    }

    /// <summary>The window's scale; a paused real window shows at its normal size.</summary>
    public Vector2 windowScale
    {
        get => scnGame.instance is not { paused: true } || PlaySession.editorMode || choreographer is VirtualWindowChoreographer ? _windowScale : Vector2.One;
        set => _windowScale = value;
    }

    /// <summary>
    /// Compares the squared length, so following of less than 0.00001 counts as none.
    /// </summary>
    public bool pivotIsInCenterMode => pivotEdgeV.LengthSquared() < 1e-10f;

    /// <summary>
    /// Follows the tweened position only; the offset that a sway, wrap, ellipse or shake adds is
    /// not in it.
    /// </summary>
    public Vector2 xyScreenCoords => position * screenResolution;

    /// <summary>
    /// Leaves out the time carried over from earlier events and the time shift, both of which
    /// UpdatePreset adds.
    /// </summary>
    public float timeSinceLastReset => levelClock() - timeOfLastReset;

    public WindowDancePreset preset => currentPresetInfo.preset;

    public SamePresetBehavior samePresetBehavior => currentPresetInfo.samePresetBehavior;

    public float speed => currentPresetInfo.speed;

    public float frequency => currentPresetInfo.frequency;

    public float period => currentPresetInfo.period;

    public EasingType easeType => currentPresetInfo.easeType;

    public Ease subEase => currentPresetInfo.subEase;

    public float easeDur => currentPresetInfo.easeDur;

    public Ease ease => currentPresetInfo.ease;

    /// <summary>The length of the line through a rectangle of that size at that angle.</summary>
    public static float Diagonal(float ang, Vector2 bounds)
    {
        // A line looks the same after half a turn, so the angle is folded into the range from 0 to
        // pi.
        float folded = ang - MathF.Floor(ang / Pi) * Pi;
        float diagonal = MathF.Atan2(bounds.Y, bounds.X);
        // A line steeper than the rectangle's diagonal leaves through the top and bottom, a
        // flatter one through the sides. For 400 by 300 the length is 400 at 0 degrees, 300 at 90,
        // and 300 / sin 45, about 424, at 45. Choosing by steepness also keeps the division away
        // from a sine or cosine of zero.
        return MathF.Abs(Pi / 2 - folded) < Pi / 2 - diagonal
            ? MathF.Abs(bounds.Y / MathF.Sin(ang))
            : MathF.Abs(bounds.X / MathF.Cos(ang));
    }

    public void LateUpdate()
    {
        if (!paused && enabled)
            SetWindow(UpdatePreset());
    }

    /// <summary>Where the window's centre and what its view size are now.</summary>
    public ((int x, int y) center, (int x, int y) viewSize) UpdatePreset()
    {
        Vector2 baseSize = BaseViewSize();
        // Has to come before the area is read, as it may fill in screenResolution.
        CheckDefaultValues(setup: false);
        Vector2 area = screenResolution;
        float t = levelClock() - timeOfLastReset + timeSpentOnCurrentPreset + timeShift;
        WindowDancePresetInfo info = currentPresetInfo;
        (Vector2 basePos, Vector2 amp, float theta) =
            presetChanged ? (info.pos, info.amplitude, info.angle) : (position, amplitude, angle);
        Vector2 p0 = basePos * area;
        Vector2 view = baseSize * _windowScale;

        // A sway and a wrap use only the X amplitude, as a share of a line across the area; an
        // ellipse and a shake use both, each as a share of its own axis.
        Vector2 point = info.preset switch
        {
            WindowDancePreset.Sway => p0 + Direction(theta) * amp.X * Diagonal(theta, area) * SwayProgress(t, info),
            WindowDancePreset.Wrap => Wrapped(p0, view, area, theta, amp, t, info),
            WindowDancePreset.Ellipse => Ellipse(p0, amp, area, theta - 2 * Pi * info.speed * t),
            WindowDancePreset.ShakePer => Shaken(p0, amp, area, t, info),
            _ => position * area,
        };

        // A move needs no blend, because ChangePreset already tweens its position from where the
        // window stood.
        if (presetChanged && info.preset != WindowDancePreset.Move)
        {
            var from = new Vector2(cachedWindowCenterPos.x, cachedWindowCenterPos.y);
            point = from + (point - from) * transitionV;
        }

        // With full edge following, the pivot equals the point's own fraction of the area. A point
        // at 0 gets pivot 0, so the window's near edge touches the area's edge; a point at 1 does
        // the same on the far side.
        cachedPivot = pivot + (SafeDivide(point, area) - pivot) * pivotEdgeV;
        // Puts the pivot on the dance point: with a view 800 wide, a pivot of 0.25 and a point at
        // 1000, the centre is 1200 and the near edge 800.
        Vector2 center = point + view * (new Vector2(0.5f) - cachedPivot);
        return ((Round(center.X), Round(center.Y)), (Round(view.X), Round(view.Y)));
    }

    public void SetWindow(((int x, int y) center, (int x, int y) viewSize) frame)
    {
        ((int x, int y) center, (int x, int y) size) = frame;
        currentWindowCenterPos = center;
        (int x, int y) border = window.GetBorderSize();
        // The centre is that of the whole window, so half of the view and border together is taken
        // off to get the corner, while the size passed on is the view's alone.
        window.SetFrame((center.x - (size.x + border.x) / 2, center.y - (size.y + border.y) / 2), size);
        viewSize = size;
    }

    /// <summary>Fills in the defaults when they are missing; at set-up, resets the window and every default.</summary>
    public void CheckDefaultValues(bool setup)
    {
        // Ordinary frames leave here. Past this point the scale, pivot and edge following return
        // to neutral as well, not just the missing sizes.
        if (!setup && screenResolution.X != 0 && screenResolution.Y != 0 && viewSize != (0, 0))
            return;

        // The reset comes first so that the centre and view size read below are those of the
        // window at rest.
        if (setup)
            window.Reset(choreographer);
        (int x, int y) area = choreographer.WindowDanceResolution;
        screenResolution = new Vector2(area.x, area.y);
        currentWindowCenterPos = cachedWindowCenterPos = window.GetDefaultCenter(choreographer);
        viewSize = window.GetViewSize();
        position = SafeDivide(new Vector2(currentWindowCenterPos.x, currentWindowCenterPos.y), screenResolution);
        pivot = new Vector2(0.5f);
        _windowScale = Vector2.One;
        pivotEdgeV = Vector2.Zero;
    }

    /// <summary>Takes a new motion. The flags say which of position, angle and amplitude the event gave.</summary>
    public void ChangePreset(
        WindowDancePresetInfo presetInfo, bool usingX, bool usingY, bool usingAngle, bool usingAmpX, bool usingAmpY)
    {
        // Run for its effect on cachedPivot, which must belong to the old motion at this moment;
        // the frame it returns is not needed.
        UpdatePreset();
        WindowDancePresetInfo old = currentPresetInfo;
        (int x, int y) center = window.GetCenter();
        currentWindowCenterPos = center;
        // Undoes the pivot step of UpdatePreset to get the dance point back from the centre: 1200
        // with a pivot of 0.25 and a view 800 wide gives 1000.
        cachedWindowCenterPos = (center.x + Round((cachedPivot.X - 0.5f) * viewSize.x),
            center.y + Round((cachedPivot.Y - 0.5f) * viewSize.y));
        // The cached point was measured in the old area, so StartNewPreset needs that area to make
        // a fraction of it.
        Vector2 oldArea = screenResolution;
        (int x, int y) area = choreographer.WindowDanceResolution;
        screenResolution = new Vector2(area.x, area.y);
        viewSize = window.GetViewSize();
        currentPresetInfo = presetInfo;
        presetChanged = presetInfo.preset != old.preset || presetInfo.samePresetBehavior == SamePresetBehavior.Reset;
        float now = levelClock();
        if (presetChanged)
            StartNewPreset(usingX, usingY, oldArea);
        else
            ContinuePreset(old, now);

        // Must follow ContinuePreset, which still needs the old reset time to work out the seconds
        // to carry over.
        timeOfLastReset = now;
        float duration = presetInfo.easeDur;
        Ease curve = presetInfo.ease;
        if (presetChanged)
        {
            // Tweens left from the old motion would go on writing values that the new one may not
            // have set.
            Stop(ref positionXTween, ref positionYTween, ref angleTween);
            Stop(ref amplitudeXTween, ref amplitudeYTween);
            transitionV = 0;
            EaseValue(() => transitionV, v => transitionV = v, 1, duration, curve);
        }

        // Read again here because StartNewPreset or ContinuePreset may have changed the values
        // after presetInfo was stored.
        WindowDancePresetInfo target = currentPresetInfo;
        if (usingX)
            positionXTween = EaseValue(positionXTween, () => position.X, v => position.X = v, target.pos.X, duration, curve);
        if (usingY)
            positionYTween = EaseValue(positionYTween, () => position.Y, v => position.Y = v, target.pos.Y, duration, curve);
        if (usingAngle)
            angleTween = EaseValue(angleTween, () => angle, v => angle = v, target.angle, duration, curve);
        if (usingAmpX)
            amplitudeXTween = EaseValue(amplitudeXTween, () => amplitude.X, v => amplitude.X = v, target.amplitude.X, duration, curve);
        if (usingAmpY)
            amplitudeYTween = EaseValue(amplitudeYTween, () => amplitude.Y, v => amplitude.Y = v, target.amplitude.Y, duration, curve);
    }

    public void SetScale(Float2 scale, float easeDuration, Ease curve, PivotAnchorType anchorType)
    {
        // Each axis heeds only its own pair of edges; an anchor such as TopEdge leaves the X axis
        // to scale about its pivot.
        if (scale.xUsed)
        {
            bool anchored = anchorType is PivotAnchorType.LeftEdge or PivotAnchorType.RightEdge;
            scaleXTween = ScaleAxis(scaleXTween, ref pivotXTween, 0, scale.x, easeDuration, curve, anchored,
                anchorType == PivotAnchorType.RightEdge);
        }

        if (scale.yUsed)
        {
            bool anchored = anchorType is PivotAnchorType.BottomEdge or PivotAnchorType.TopEdge;
            scaleYTween = ScaleAxis(scaleYTween, ref pivotYTween, 1, scale.y, easeDuration, curve, anchored,
                anchorType == PivotAnchorType.TopEdge);
        }
    }

    public void SetPivot(Float2 piv, ReferenceType refX, ReferenceType refY, float easeDuration, Ease curve)
    {
        if (piv.xUsed)
            pivotXTween = PivotAxis(pivotXTween, 0, piv.x, refX, easeDuration, curve);
        if (piv.yUsed)
            pivotYTween = PivotAxis(pivotYTween, 1, piv.y, refY, easeDuration, curve);
    }

    /// <summary>Moves the picture inside the window; percent of the view, 50 centred.</summary>
    public void SetCamPosition(Float2 camPosition, float easeDuration, Ease curve)
    {
        if (camPosition.xUsed)
            camXTween = EaseMaterial(camXTween, RoomShader.PosX, camPosition.x / 100 - 0.5f, easeDuration, curve);
        if (camPosition.yUsed)
            camYTween = EaseMaterial(camYTween, RoomShader.PosY, camPosition.y / 100 - 0.5f, easeDuration, curve);
    }

    public void SetCamAngle(float degrees, float easeDuration, Ease curve) =>
        camAngleTween = EaseMaterial(camAngleTween, RoomShader.Angle, degrees * Pi / 180, easeDuration, curve);

    public void SetCamZoom(float percent, float easeDuration, Ease curve) =>
        camZoomTween = EaseMaterial(camZoomTween, RoomShader.Scale, percent / 100, easeDuration, curve);

    /// <summary>Moves the dance ahead, or back for a negative shift, by so many seconds.</summary>
    public void SetTimeShift(float shift, float easeDuration, Ease curve) =>
        timeShiftTween = EaseValue(timeShiftTween, () => timeShift, v => timeShift = v, shift, easeDuration, curve);

    public void SetVisible(bool show)
    {
        visible = show;
        window.Show(show);
    }

    public void OnPauseChanged(bool isPaused)
    {
        paused = isPaused;
        if (choreographer is VirtualWindowChoreographer)
            return;

        // A custom window is hidden for the pause and comes back only if the dance had it visible.
        // The other real windows do the reverse: they show during a pause even when the dance hid
        // them, and go back to their resting state.
        if (window is CustomWindow)
        {
            window.Show(!isPaused && visible);
            return;
        }

        window.Show(isPaused || visible);
        if (isPaused)
            window.Reset(choreographer);
    }

    public void Cancel()
    {
        // LateUpdate then no longer moves the window, so the reset is not overwritten on the next
        // frame.
        enabled = false;
        window.Reset(choreographer);
    }

    /// <summary>
    /// Shows or hides the glitch that masks a window being put right: over the game's picture once the level has started,
    /// before that over the interface, which is all there is to see then. Hiding hides both, so that a glitch shown just
    /// before the start is not left over the interface once the level runs.
    /// </summary>
    public void ShowGlitch(bool show)
    {
        // With no game at all, showing does nothing, while hiding still reaches both glitches.
        bool started = game is { startTheGameCalled: true };
        if ((started || !show) && Vfx.fxGlitch is { } glitch)
            glitch.visible = show;
        if ((game is { startTheGameCalled: false } || !show) && Vfx.uiFxGlitch is { } interfaceGlitch)
            interfaceGlitch.visible = show;
    }

    public void Release() => window.Release();

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static Vector2 SafeDivide(Vector2 value, Vector2 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y);

    /// <summary>
    /// A value that is not finite has no meaningful integer, so it becomes 0. Halves go to the even
    /// neighbour: 2.5 gives 2.
    /// </summary>
    private static int Round(float value) => float.IsFinite(value) ? (int)Math.Round(value) : 0;

    private static Vector2 Ellipse(Vector2 p0, Vector2 amp, Vector2 area, float phase) =>
        p0 + new Vector2(amp.X * area.X * MathF.Cos(phase), amp.Y * area.Y * MathF.Sin(phase));

    /// <summary>
    /// Gives 0 at the base place and 1 at full reach. Each swing goes one way, so out and back
    /// takes two: at a frequency of 2, a time of 0.75 gives u = 1.5, halfway through the first
    /// swing back.
    /// </summary>
    private static float SwayProgress(float t, in WindowDancePresetInfo info)
    {
        float u = t * info.frequency;
        float k = MathF.Floor(u);
        float f = Math.Clamp(u - k, 0, 1);
        bool forward = ((long)k & 1) == 0;
        if (forward)
            return info.subEase.Evaluate(f);

        // Mirror retraces the way out in reverse; otherwise the ease runs afresh on the way back.
        // A quarter into the return, a squaring ease gives 0.5625 mirrored and 0.9375 otherwise.
        return info.easeType == EasingType.Mirror ? info.subEase.Evaluate(1 - f) : 1 - info.subEase.Evaluate(f);
    }

    private Vector2 BaseViewSize()
    {
        (int x, int y) size = scrVfxControl.GetResolutionForScale(choreographer.GetWindowScaleForDancing());
        return new Vector2(size.x, size.y);
    }

    private Vector2 Wrapped(Vector2 p0, Vector2 view, Vector2 area, float theta, Vector2 amp, float t, in WindowDancePresetInfo info)
    {
        // The span includes the view so that a centred window leaves completely before it comes in
        // on the other side. With an area of 1920 and a view of 480, the point runs from -240 to
        // 2160, which adding half the view shifts to 0 to 2400.
        Vector2 span = area + view;
        float along = Diagonal(theta, span), across = Diagonal(theta + Pi / 2, span);
        Vector2 q = p0 + view / 2 + Direction(theta) * along * t * info.speed
            + Direction(theta + Pi / 2) * across * (amp.X / 2) * MathF.Sin(2 * Pi * info.frequency * t);
        if (!forceNoXWrap)
            q.X = WrapAxis(q.X, span.X);
        if (!forceNoYWrap)
            q.Y = WrapAxis(q.Y, span.Y);
        return q - view / 2;
    }

    /// <summary>
    /// Rounding down also brings negative values into range: -100 in a span of 2400 becomes 2300.
    /// The clamp catches rounding errors at the ends, and an empty span is passed through to avoid
    /// dividing by zero.
    /// </summary>
    private static float WrapAxis(float value, float span) =>
        span <= 0 ? value : Math.Clamp(value - MathF.Floor(value / span) * span, 0, span);

    private Vector2 Shaken(Vector2 p0, Vector2 amp, Vector2 area, float t, in WindowDancePresetInfo info)
    {
        // Picks a new target 1 / frequency seconds after the last, starting from the old one; at a
        // frequency of 0 the first target stays. This changes state, so evaluating the preset is
        // not a pure calculation.
        if ((t - lastShakeTime) * info.frequency >= 1)
        {
            lastShakeOffset = currentShakeTarget;
            currentShakeTarget = randomInUnitCircle();
            lastShakeTime = t;
        }

        // The lower limit on the period avoids a division by zero and makes such a move all but
        // instant.
        float g = Math.Clamp((t - lastShakeTime) / Math.Max(info.period, 0.001f), 0, 1);
        return p0 + (lastShakeOffset + (currentShakeTarget - lastShakeOffset) * info.subEase.Evaluate(g)) * amp * area;
    }

    private void StartNewPreset(bool usingX, bool usingY, Vector2 oldArea)
    {
        timeSpentOnCurrentPreset = 0;
        Vector2 here = SafeDivide(new Vector2(cachedWindowCenterPos.x, cachedWindowCenterPos.y), oldArea);
        // An axis that the event left out stays where the window is now.
        if (!usingX)
            currentPresetInfo.pos.X = here.X;
        if (!usingY)
            currentPresetInfo.pos.Y = here.Y;
        if (currentPresetInfo.preset == WindowDancePreset.Move)
            position = here;
        if (currentPresetInfo.preset == WindowDancePreset.ShakePer)
        {
            (lastShakeTime, lastShakeOffset) = (0, Vector2.Zero);
            currentShakeTarget = randomInUnitCircle();
        }
    }

    private void ContinuePreset(in WindowDancePresetInfo old, float now)
    {
        // Carries the elapsed seconds over, so that the motion's time is the same just before and
        // just after the reset.
        timeSpentOnCurrentPreset += now - timeOfLastReset;
        // Speed and frequency are multiplied by the whole elapsed time, so a new value would make
        // the motion jump: after 10 seconds, going from 0.5 to 0.55 turns a second would skip half
        // a turn. A wrap's angle is kept for the same reason, as it steers the whole distance
        // travelled.
        currentPresetInfo.speed = old.speed;
        currentPresetInfo.frequency = old.frequency;
        if (currentPresetInfo.preset == WindowDancePreset.Wrap)
            currentPresetInfo.angle = old.angle;
    }

    private Tween? ScaleAxis(
        Tween? running, ref Tween? pivotTween, int axis, float target, float duration, Ease curve, bool anchored, bool farEdge)
    {
        Action<float> setScale = axis == 0 ? v => _windowScale.X = v : v => _windowScale.Y = v;
        Func<float> getScale = axis == 0 ? () => _windowScale.X : () => _windowScale.Y;
        if (!anchored)
            return EaseValue(running, getScale, setScale, target, duration, curve);

        // The scale tween below writes the pivot itself, so neither a pivot tween nor edge
        // following may act on this axis.
        Stop(ref pivotTween);
        if (axis == 0)
            pivotEdgeV.X = 0;
        else
            pivotEdgeV.Y = 0;
        float s0 = getScale(), p0 = axis == 0 ? pivot.X : pivot.Y;
        (edgeAnchorStartScale, edgeAnchorStartPivot) = (s0, p0);
        // The distance from the starting pivot to the edge that must stay still, which is 1 for
        // the far edge and 0 for the near one.
        float k = farEdge ? 1 - p0 : -p0;
        return EaseValue(running, getScale, scale =>
        {
            setScale(scale);

            // At a scale of nothing the anchored edge has no place to keep; the pivot stays where it was.
            if (MathF.Abs(scale) < 1e-6f)
                return;

            // Keeps scale times the distance from pivot to edge constant. From a scale of 1 and a
            // pivot of 0.5, doubling with the near edge held gives 0.5 - 0.5 * 1 / 2 = 0.25, and 2
            // * 0.25 equals the old 1 * 0.5.
            float anchoredPivot = p0 + k * (scale - s0) / scale;
            if (axis == 0)
                pivot.X = anchoredPivot;
            else
                pivot.Y = anchoredPivot;
        }, target, duration, curve);
    }

    private Tween? PivotAxis(Tween? running, int axis, float target, ReferenceType reference, float duration, Ease curve)
    {
        running?.Kill();
        // Following the edge ignores the target; it only eases the strength of following to 1.
        if (reference == ReferenceType.Edge)
        {
            return axis == 0
                ? EaseValue(null, () => pivotEdgeV.X, v => pivotEdgeV.X = v, 1, duration, curve)
                : EaseValue(null, () => pivotEdgeV.Y, v => pivotEdgeV.Y = v, 1, duration, curve);
        }

        // Following is switched off at once, and the pivot takes over the value in effect, so the
        // tween starts from what is on screen.
        if (axis == 0)
        {
            (pivotEdgeV.X, pivot.X) = (0, cachedPivot.X);
            return EaseValue(null, () => pivot.X, v => pivot.X = v, target, duration, curve);
        }

        (pivotEdgeV.Y, pivot.Y) = (0, cachedPivot.Y);
        return EaseValue(null, () => pivot.Y, v => pivot.Y = v, target, duration, curve);
    }

    private Tween? EaseMaterial(Tween? running, ShaderProperty property, float target, float duration, Ease curve)
    {
        // Fetched once, so the whole tween reads and writes the same material.
        Material material = window.material;
        return EaseValue(running, () => material.GetFloat(property), v => material.SetFloat(property, v), target, duration, curve);
    }

    private static Tween? EaseValue(Func<float> get, Action<float> set, float end, float duration, Ease curve) =>
        EaseValue(null, get, set, end, duration, curve);

    /// <summary>Replaces the running tween of a value; a duration of nothing sets the value at once.</summary>
    private static Tween? EaseValue(Tween? running, Func<float> get, Action<float> set, float end, float duration, Ease curve)
    {
        running?.Kill();
        if (duration <= 0)
        {
            set(end);
            return null;
        }

        // An unset curve falls back to OutQuad.
        return Tween.To(get, set, end, duration).Eased(curve == Engine.Tweening.Ease.Unset ? Engine.Tweening.Ease.OutQuad : curve);
    }

    private static void Stop(ref Tween? a, ref Tween? b, ref Tween? c)
    {
        Stop(ref a, ref b);
        Stop(ref c);
    }

    private static void Stop(ref Tween? a, ref Tween? b)
    {
        Stop(ref a);
        Stop(ref b);
    }

    private static void Stop(ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
    }
}
