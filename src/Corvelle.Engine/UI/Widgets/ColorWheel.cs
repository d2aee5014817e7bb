namespace Corvelle.Engine.UI;

/// <summary>
/// Chooses a colour by its hue, on a strip, and its saturation and value, on a square that shows every shade of that hue.
/// It paints what it holds into <see cref="Result"/>. Its alpha is kept from the colour it was given.
/// </summary>
public class ColorWheel : Control, IDragHandler
{
    /// <summary>How many pixels each side of the shade square's picture has; it is drawn smoothed.</summary>
    public const int ShadeResolution = 32;

    /// <summary>How many steps of hue the strip's picture has.</summary>
    public const int HueResolution = 64;

    private static Texture? hueStrip;

    private Texture? shades;
    private float shadesHue = float.NaN;
    private RectNode? dragging;

    /// <summary>The square of saturation (across) and value (up).</summary>
    public RectNode? ShadeArea { get; set; }

    /// <summary>The strip of hue, from 0 at the bottom to 1 at the top.</summary>
    public RectNode? HueArea { get; set; }

    /// <summary>Marks the chosen shade; it is moved within <see cref="ShadeArea"/>.</summary>
    public RectNode? ShadeHandle { get; set; }

    /// <summary>Marks the chosen hue; it is moved along <see cref="HueArea"/>.</summary>
    public RectNode? HueHandle { get; set; }

    /// <summary>Shows the shades of the chosen hue.</summary>
    public TextureImage? ShadePicture { get; set; }

    /// <summary>Takes the chosen colour whenever it changes, also when it is set without a change event.</summary>
    public Graphic? Result
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    public float Hue { get; private set; }

    public float Saturation { get; private set; }

    public float Value { get; private set; }

    public float Alpha { get; private set; } = 1;

    /// <summary>The colour it was opened with; setting it also makes it the chosen colour, without a change event.</summary>
    public Color StartColor
    {
        get;
        set
        {
            field = value;
            SetSilently(value);
        }
    } = Color.White;

    public Color Color
    {
        get => Color.FromHsv(Hue, Saturation, Value, Alpha);
        set
        {
            Color before = Color;
            SetSilently(value);
            if (Color != before)
                Changed?.Invoke(Color);
        }
    }

    public bool WaitsForThreshold => false;

    /// <summary>The user moved the colour, or it was set with a change.</summary>
    public event Action<Color>? Changed;

    /// <summary>The pointer let go of the square or the strip.</summary>
    public event Action? Released;

    /// <summary>
    /// A picture of the hues from red at the bottom round to red again at the top, shared by every wheel.
    /// </summary>
    public static Texture HueStrip => hueStrip ??= MakeHueStrip();

    /// <summary>
    /// Takes the colour without the change event. A grey keeps the hue that was chosen, and black keeps the saturation too,
    /// so that moving through them does not throw the handles about.
    /// </summary>
    public void SetSilently(Color color)
    {
        (float hue, float saturation, float value) = color.ToHsv();
        if (value > 0 && saturation > 0)
            Hue = hue;
        if (value > 0)
            Saturation = saturation;
        Value = value;
        Alpha = color.A;
        Paint();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        dragging = !Accepts(pointer) ? null : AreaUnder(pointer);
        OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (dragging is not null && pointer.IsLeft)
        {
            dragging = null;
            Released?.Invoke();
        }

        base.OnPointerUp(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging is null || !Accepts(pointer))
            return;

        Vector2 share = ShareOf(dragging, pointer.Position);
        Color before = Color;
        if (dragging == HueArea)
            Hue = share.Y;
        else
            (Saturation, Value) = (share.X, share.Y);
        Paint();
        if (Color != before)
            Changed?.Invoke(Color);
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShadeHandle?.AnchorMin = ShadeHandle.AnchorMax = new Vector2(Saturation, Value);
        HueHandle?.AnchorMin = HueHandle.AnchorMin with { Y = Hue };
        HueHandle?.AnchorMax = HueHandle.AnchorMax with { Y = Hue };
        if (Hue != shadesHue)
            DrawShades();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        dragging = null;
    }

    private static Vector2 ShareOf(RectNode area, Vector2 screen)
    {
        Vector2 local = area.FromScreen(screen);
        Rect rect = area.Rect;
        return new Vector2(
            MathEx.Clamp01(MathEx.InverseLerp(rect.Min.X, rect.Max.X, local.X)),
            MathEx.Clamp01(MathEx.InverseLerp(rect.Min.Y, rect.Max.Y, local.Y)));
    }

    private RectNode? AreaUnder(PointerEvent pointer)
    {
        foreach (RectNode? area in (ReadOnlySpan<RectNode?>)[HueArea, ShadeArea])
        {
            if (area is { IsActive: true } && area.Rect.Contains(area.FromScreen(pointer.Position)))
                return area;
        }

        return null;
    }

    private void Paint() => Result?.Color = Color;

    private void DrawShades()
    {
        shadesHue = Hue;
        if (ShadePicture is null)
            return;

        shades ??= new Texture(ShadeResolution, ShadeResolution) { Filter = TextureFilter.Bilinear, Name = "Colour wheel shades" };
        Span<Pixel> pixels = shades.EditPixels();
        for (int y = 0; y < ShadeResolution; y++)
        {
            for (int x = 0; x < ShadeResolution; x++)
            {
                float saturation = x / (ShadeResolution - 1f), value = y / (ShadeResolution - 1f);
                pixels[y * ShadeResolution + x] = Color.FromHsv(Hue, saturation, value);
            }
        }

        ShadePicture.Texture = shades;
        ShadePicture.Uv = HalfTexelInset(ShadeResolution, ShadeResolution);
    }

    private static Texture MakeHueStrip()
    {
        var pixels = new Pixel[HueResolution];
        for (int y = 0; y < HueResolution; y++)
        {
            pixels[y] = Color.FromHsv(y / (HueResolution - 1f), 1, 1);
        }

        return new Texture(1, HueResolution, pixels) { Filter = TextureFilter.Bilinear, Name = "Colour wheel hues" };
    }

    /// <summary>The texture's area from the middle of its first pixels to the middle of its last, so that its ends are exact.</summary>
    public static Rect HalfTexelInset(int width, int height) =>
        new(0.5f / width, 0.5f / height, 1 - 1f / width, 1 - 1f / height);
}
