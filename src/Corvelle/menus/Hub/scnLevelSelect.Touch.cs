using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Menus;

// Browsing the hub by dragging, where a phone or the handheld console asks for it: the camera follows the finger with a
// rubber band past the ends, and a flick moves one step.
public partial class scnLevelSelect
{
    public const float DragThreshold = 2;
    public const int SwipeSamples = 30;
    private const float TopBarHeight = 40, DragFactor = -0.7f, DampingFactor = 0.55f, FlickSlope = 0.01f;

    public float touchStartX, camStartX;
    public int newSelectedIndex = -1;
    public bool validTouchDown;
    public int touchesStored;
    public readonly float[] touchPositions = new float[SwipeSamples];
    public readonly float[] touchTimes = new float[SwipeSamples];

    /// <summary>Whether dragging browses the hub here: on phones, on the handheld console, or with the settings' flag for it.</summary>
    public static bool touchBrowsing => isMobile || isSwitch;

    public void TouchUpdate()
    {
        if (!touchBrowsing || controlsAreLocked)
            return;

        (bool down, bool drag, bool release, Vector2 point) = ReadPointer();
        if (down)
            TouchDown(point);
        else if (drag)
            TouchDrag(point.X);
        else if (release)
            TouchRelease(point.X);
    }

    /// <summary>One finger, else the left mouse button, in design units from the bottom left.</summary>
    private static (bool Down, bool Drag, bool Release, Vector2 Point) ReadPointer()
    {
        Vector2 scale = new(Stage.Width / Math.Max(Screen.Width, 1), Stage.Height / Math.Max(Screen.Height, 1));
        if (Touches.All.Length == 1)
        {
            Touch touch = Touches.All[0];
            return (touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Moved, touch.Phase == TouchPhase.Ended, touch.Position * scale);
        }

        Vector2 mouse = Mouse.Position * scale;
        return (Mouse.Pressed(MouseButton.Left), Mouse.Held(MouseButton.Left), Mouse.Released(MouseButton.Left), mouse);
    }

    public void TouchDown(Vector2 point)
    {
        if (point.Y > Stage.Height - TopBarHeight)
        {
            validTouchDown = false;
            return;
        }

        ResetTouchesForSwipeCalc();
        AddTouchForSwipeCalc(point.X);
        touchStartX = point.X;
        camStartX = cameraObject.LocalX;
        validTouchDown = true;
    }

    public void TouchDrag(float x)
    {
        float offset = (x - touchStartX) * DragFactor;
        if (!validTouchDown || MathF.Abs(offset) < DragThreshold)
            return;

        AddTouchForSwipeCalc(x);
        (float left, float right) = SelectableSpan();
        cameraObject.LocalX = DampedTarget(camStartX + offset, offset, left, right);
        camMoveXTween?.Kill();
        camMoveXTween = null;
        int nearest = NearestSelectable(cameraObject.LocalX);
        if (nearest >= 0 && nearest != newSelectedIndex)
        {
            newSelectedIndex = nearest;
            MoveCamera(nearest, animate: true, force: true, moveCamera: false, changeIndex: false);
            ShowRanksText(nearest);
        }
    }

    /// <summary>Past the first or last entity the camera follows ever more slowly, never a full screen further.</summary>
    public float DampedTarget(float target, float offset, float left, float right)
    {
        float width = Stage.Width;
        if (target < left)
            return left - (width * (1 - (1 / ((((MathF.Abs(offset) + (left - camStartX)) * DampingFactor) / width) + 1))));
        if (target > right)
            return right + (width * (1 - (1 / ((((MathF.Abs(offset) + (camStartX - right)) * DampingFactor) / width) + 1))));
        return target;
    }

    public void TouchRelease(float x)
    {
        float offset = (x - touchStartX) * DragFactor;
        if (!validTouchDown || MathF.Abs(offset) < DragThreshold || (newSelectedIndex < 0 && selectedEntityIndex >= 0))
            return;

        float slope = LinearRegressionForSwipeCalc();
        if (MathF.Abs(slope) < FlickSlope)
        {
            ChangeSelectedEntity(slope <= 0 ? Direction.Next : Direction.Previous);
            return;
        }

        MoveCamera(newSelectedIndex, animate: true, force: true, moveCamera: true, changeIndex: true);
        UpdateUI(refreshCharacters: false);
    }

    // The rig's x is the view's left edge, so entities are measured by where the rig stands to show them, as the
    // arrows' moves place it; measured by their own x the drag would pick whoever stands at the screen's left edge.
    private (float Left, float Right) SelectableSpan()
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (SelectableEntity entity in selectableEntities)
        {
            if (!IsEntitySelectable(entity))
                continue;
            float x = CameraTargetX(entity);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }

        return left > right ? (cameraObject.LocalX, cameraObject.LocalX) : (left, right);
    }

    private int NearestSelectable(float x)
    {
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < selectableEntities.Count; i++)
        {
            SelectableEntity entity = selectableEntities[i];
            float distance = MathF.Abs(CameraTargetX(entity) - x);
            if (IsEntitySelectable(entity) && distance < best)
                (nearest, best) = (i, distance);
        }

        return nearest;
    }

    public void AddTouchForSwipeCalc(float x)
    {
        if (touchesStored >= SwipeSamples)
            return;

        touchPositions[touchesStored] = x;
        touchTimes[touchesStored] = (float)Clock.UnscaledTime;
        touchesStored++;
    }

    public void ResetTouchesForSwipeCalc()
    {
        Array.Clear(touchPositions);
        Array.Clear(touchTimes);
        touchesStored = 0;
    }

    /// <summary>The least-squares slope of time against x; a full or near-empty buffer never counts as a flick.</summary>
    public float LinearRegressionForSwipeCalc()
    {
        int n = touchesStored;
        if (n < 4 || n == SwipeSamples)
            return -1;

        float sx = 0, st = 0, sxx = 0, stx = 0;
        for (int i = 0; i < n; i++)
        {
            (float x, float t) = (touchPositions[i], touchTimes[i]);
            (sx, st, sxx, stx) = (sx + x, st + t, sxx + (x * x), stx + (t * x));
        }

        float divisor = (n * sxx) - (sx * sx);
        return divisor == 0 ? -1 : ((n * stx) - (st * sx)) / divisor;
    }

    public void LeftArrowTouchButtonDown()
    {
        leftArrowButtonDown = true;
        LeftArrowAction();
    }

    public void LeftArrowTouchButtonUp() => leftArrowButtonDown = false;

    public void RightArrowTouchButtonDown()
    {
        rightArrowButtonDown = true;
        RightArrowAction();
    }

    public void RightArrowTouchButtonUp() => rightArrowButtonDown = false;

    public static bool IsAnyTouchButtonDown() => Touches.All.Length > 0 || Mouse.Held(MouseButton.Left);

    // ---- The partner room's guest ----

    private const float KivWalk = 59, KivArrival = 14;
    private scrChar? kiv;
    private float kivStartX, kivDoorX;
    private Vector2 kivLevelSpot;
    private bool kivFromExit, kivPlacedAtExit;

    public void KivInit()
    {
        if (kiv is not null || glimmerrunEntranceKiv is null)
            return;

        kiv = glimmerrunEntranceKiv;
        kiv.Setup(Character.Kiv, scrChar.Neutral);
        kivStartX = kiv.Node.LocalX;
        kivDoorX = GetSelectableEntity("ExitGlimmerrunRoom")?.gamePosition.X ?? kivStartX;
        kivLevelSpot = glimmerrunLevelKiv?.gamePosition ?? new Vector2(kivStartX, kiv.Node.LocalY);
        kivFromExit = justPlayedLevel is Level.GlimmerrunOne or Level.GlimmerrunTwo or Level.GlimmerrunThree;
    }

    public void MoveKiv(int mode, float duration)
    {
        KivInit();
        if (kiv is not { } guest)
            return;

        (float from, float to) = mode switch
        {
            0 => (kivStartX, kivStartX + KivWalk),
            1 => (kivDoorX, kivLevelSpot.X),
            2 => (kivLevelSpot.X, kivDoorX),
            _ => (kivStartX + KivWalk, kivStartX),
        };
        bool arrives = mode is 1 or 3;
        if (arrives || (kivFromExit && !kivPlacedAtExit))
        {
            kivPlacedAtExit = true;
            guest.Node.LocalX = from;
        }

        if (mode == 1)
            guest.Node.LocalY = kivLevelSpot.Y;
        guest.Node.Active = true;
        guest.Node.ScaleX(to < from ? -1 : 1);
        guest.Node.TweenLocalX(to, duration).Eased(Ease.OutSine).WithTarget(guest.Node).OnUpdate(() =>
        {
            if (!arrives || MathF.Abs(guest.Node.LocalX - to) > KivArrival)
                return;

            // He turns to the room even when he already stands at rest, or he would end a walk back facing the door.
            guest.Node.ScaleX(1);
            if (!guest.IsCurrentExpression(scrChar.Neutral))
                guest.PlayExpression(scrChar.Neutral);
        });
        if (!arrives)
        {
            guest.PlayExpression("runNoShadow");
            glimmerrunLevelKiv?.gameObject?.Active = false;
        }
    }
}
