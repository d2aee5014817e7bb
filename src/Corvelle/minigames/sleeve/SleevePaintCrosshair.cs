using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// The sleeve painter's own pointer: the mouse, the arrow keys or a controller's stick move it, the painter paints where
/// it points, and its press clicks the button under it, so the whole painter works without a mouse.
/// </summary>
public sealed class SleevePaintCrosshair : CVBase
{
    public const int positionOffset = SleevePointerLogic.positionOffset;

    /// <summary>The blink's second colour, which the pointer swings to from <see cref="purple"/> and back.</summary>
    private static readonly Color BlinkColor = new(1, 235 / 255f, 4 / 255f);

    public RectNode? canvas;
    public float leftLimit, rightLimit = -1, topLimit = -1, bottomLimit;
    public float speed = 2;
    public float colorSpeed = 6;
    public float gamepadSpeedMultiplier = 1.5f;
    public Color purple = new(0.62f, 0.36f, 0.95f);

    public Vector2 screenPosition;
    public Vector2 lastMousePos;

    private readonly List<RectNode> hits = [];
    private (IPointerButton? Button, IPointerTarget? Target)[] underPointer = new (IPointerButton?, IPointerTarget?)[16];
    private SleevePointerLogic? logic;
    private Image? image;

    public Vector2 currentPosition => logic?.currentPosition ?? Vector2.Zero;

    /// <summary>Before the painter's own frame, which paints where the pointer is now.</summary>
    protected override int UpdateOrder => FrameOrder.Conductor + 1;

    public IPointerButton? currentButton => logic?.currentButton;

    public IPointerTarget? currentEventTrigger => logic?.currentEventTrigger;

    private Vector2 CanvasSize => canvas is null ? Vector2.One : new(MathF.Round(canvas.Width), MathF.Round(canvas.Height));

    protected override void OnStart()
    {
        base.OnStart();
        image = Node.Get<Image>();
        lastMousePos = Mouse.Position;
        Vector2 canvasSize = CanvasSize;
        if (rightLimit == -1)
            rightLimit = canvasSize.X - 1;
        if (topLimit == -1)
            topLimit = canvasSize.Y - 1;
        logic = new SleevePointerLogic(leftLimit, rightLimit, bottomLimit, topLimit, speed)
        {
            gamepadSpeedMultiplier = gamepadSpeedMultiplier,
            currentPosition = ((RectNode)Node).AnchoredPosition,
        };
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (logic is null)
            return;

        Vector2 screen = Screen.Size, canvasSize = CanvasSize;
        Blink();
        logic.Move(
            lastMousePos, Mouse.Position, screen, canvasSize,
            (CVInput.rightIsPressed, CVInput.leftIsPressed, CVInput.upIsPressed, CVInput.downIsPressed),
            new Vector2(CVInput.xAxis, CVInput.yAxis));
        Vector2 position = logic.currentPosition;
        ((RectNode)Node).AnchoredPosition = new Vector2(
            MathF.Round(position.X - positionOffset, MidpointRounding.ToEven),
            MathF.Round(position.Y - positionOffset, MidpointRounding.ToEven));
        screenPosition = logic.ScreenPosition(screen, canvasSize);
        bool found = logic.Track(UnderPointer());
        logic.Press(
            found,
            pressed: CVInput.anyPlayerPress || Mouse.Pressed(MouseButton.Left),
            released: CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left),
            undoKeyDown: Keyboard.Pressed(Key.Z));
        lastMousePos = Mouse.Position;
    }

    private void Blink()
    {
        float k = Math.Clamp(MathF.Sin((float)Clock.UnscaledTime * colorSpeed), 0, 1);
        image?.Color = new Color(
            float.Lerp(purple.R, BlinkColor.R, k), float.Lerp(purple.G, BlinkColor.G, k), float.Lerp(purple.B, BlinkColor.B, k));
    }

    /// <summary>What lies under the pointer, front to back, as buttons and targets; the pointer's own picture is not among them.</summary>
    private ReadOnlySpan<(IPointerButton? Button, IPointerTarget? Target)> UnderPointer()
    {
        UIPointer.AllAt(screenPosition, hits);
        if (underPointer.Length < hits.Count)
            underPointer = new (IPointerButton?, IPointerTarget?)[hits.Count * 2];
        int count = 0;
        foreach (RectNode hit in hits)
        {
            if (hit != Node)
                underPointer[count++] = (hit.Get<PointerButton>(), hit.Get<PointerTarget>());
        }

        hits.Clear();
        return underPointer.AsSpan(0, count);
    }
}

/// <summary>
/// A painter button that the pointer lights and clicks. One with pictures swaps them: lit under the pointer, and its
/// selected picture once the pointer leaves. One without, such as a colour swatch, shows a mark while it is lit.
/// </summary>
public sealed class PointerButton : Component, IPointerButton
{
    public Sprite? normal, highlighted, selected;

    /// <summary>Shown while the pointer lights a button that has no pictures to swap.</summary>
    public Node? mark;

    public Action? clicked;

    public bool isHighlighted { get; private set; }

    public void Highlight()
    {
        isHighlighted = true;
        if (!Swap(highlighted))
            mark?.Active = true;
    }

    public void ReturnToNormal()
    {
        isHighlighted = false;
        if (!Swap(selected ?? normal))
            mark?.Active = false;
    }

    public void Click() => clicked?.Invoke();

    private bool Swap(Sprite? sprite)
    {
        if (sprite is null || Node.Get<Image>() is not { } image)
            return false;

        image.Sprite = sprite;
        return true;
    }
}

/// <summary>A control that hears the pointer go down on it and come up while still on it, such as a pan button.</summary>
public sealed class PointerTarget : Component, IPointerTarget
{
    public Action? down, up;

    public void PointerDown() => down?.Invoke();

    public void PointerUp() => up?.Invoke();
}
