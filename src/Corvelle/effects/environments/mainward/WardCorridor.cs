using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>What the hospital's corridors share: nightfall, lamps, the halloween decoration and two glows that pulse.</summary>
public abstract class WardCorridor : CVEnvironment
{
    protected const int OutsideOrder = -4;
    protected const int PropOrder = 1;
    protected const int ScreenOrder = 2;
    protected const int GlowOrder = 3;

    private const float CloudSpeed = 2.5f;

    private static readonly Color NightTint = new(0.392f, 0.392f, 0.51f);

    /// <summary>Everything that darkens at night.</summary>
    public readonly List<QuillSprite?> QuillSprites = [];

    public readonly List<WallClock> clocks = [];

    /// <summary>The lamps' glows. The first child of each is its lit bulb.</summary>
    public readonly List<QuillSprite> lights = [];

    public readonly List<Node> halloweenObjects = [];
    public Color baseLightColor = Color.FromRgb(0xFFC46B);
    public Color halloweenLightColor = Color.FromRgb(0xB45CFF);
    public QuillSprite blueLights = null!;
    public QuillSprite vendingMachineLights = null!;
    public Curve blueLightsCurve = Curve.Smooth((0, 0), (0.5f, 0.7f), (1, 0));
    public Curve vendingMachineLightsCurve = Curve.Linear((0, 0), (0.8f, 0.1f), (0.82f, 0.7f), (0.85f, 0), (0.88f, 0.5f), (0.9f, 0), (1, 0));
    public float blueLightsDuration = 4;
    public float vendingMachineLightsDuration = 5;

    protected static readonly Scenery Kit = new("Environments/MainWard");

    /// <summary>The lit city, which comes up in the windows as night falls.</summary>
    private QuillSprite nightView = null!;

    public bool nightMode { get; private set; }

    /// <summary>The decoration hangs only in the hub, but the lamps change colour at night anywhere.</summary>
    public bool halloweenMode
    {
        get;
        set
        {
            field = value;
            foreach (Node decoration in halloweenObjects)
                decoration.Active = value && scnBase.instance is IEffectsHub;

            ColorLamps(nightMode ? 1 : 0);
        }
    }

    public void SetNightMode(bool night)
    {
        SetNightMode(night ? 1f : 0f);
        nightMode = night;
    }

    /// <param name="nightPercent">0 by day, 1 in the dead of night.</param>
    public void SetNightMode(float nightPercent)
    {
        float night = MathEx.Clamp01(nightPercent);
        Color tint = Color.Lerp(Color.White, NightTint, night);
        foreach (QuillSprite? sprite in QuillSprites)
            sprite?.Color = tint;

        foreach (WallClock wallClock in clocks)
            wallClock.Tint(tint);

        nightView.Alpha = night;
        ColorLamps(night);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Color unlit = Color.White.WithAlpha(0);
        blueLights.DOColor(unlit, blueLightsDuration).Eased(blueLightsCurve).Looped();
        vendingMachineLights.DOColor(unlit, vendingMachineLightsDuration).Eased(vendingMachineLightsCurve).Looped();
    }

    protected QuillSprite Tinted(QuillSprite sprite)
    {
        QuillSprites.Add(sprite);
        return sprite;
    }

    /// <summary>The city and the sky that the windows look out on.</summary>
    protected void AddOutside(Node section, float width)
    {
        Tinted(Kit.Band(section, "Outside_Day", 0, 0, width, OutsideOrder));
        nightView = Kit.Band(section, "Outside_Night", 0, 0, width, OutsideOrder + 1);
        nightView.Alpha = 0;

        QuillSprite clouds = Tinted(Kit.Band(section, "Outside_Clouds", 0, 0, width, OutsideOrder + 2));
        Vector2 tile = clouds.Sprite!.Size;
        clouds.Size = tile with { X = width - tile.X };
        clouds.Node.TweenLocalX(tile.X, tile.X / CloudSpeed).Eased(Ease.Linear).Snapped().Looped();
    }

    /// <summary>Lights the pendant lamps that a section's picture has at these places.</summary>
    protected void AddLamps(Node section, params ReadOnlySpan<float> places)
    {
        const float HalfWidth = 56;
        const float ShadeY = 30;
        foreach (float centre in places)
        {
            QuillSprite glow = Kit.Glow(section, "LampGlow", centre - HalfWidth, ShadeY - 14, GlowOrder);
            Kit.Add(glow.Node, "LampBulb", HalfWidth - 5, 14, GlowOrder + 1);
            glow.Color = baseLightColor;
            lights.Add(glow);
        }
    }

    protected void AddClock(Node section, float centreX, float centreY) =>
        clocks.Add(WallClock.Create(section, new Vector2(centreX, -centreY), ScreenOrder));

    protected void AddHalloween(Node section, float left, float width)
    {
        QuillSprite decoration = Kit.Band(section, "Halloween", left, 0, width, ScreenOrder);
        decoration.Node.Active = false;
        halloweenObjects.Add(decoration.Node);
    }

    private void ColorLamps(float night)
    {
        Color color = Color.Lerp(baseLightColor, halloweenMode ? halloweenLightColor : baseLightColor, night);
        foreach (QuillSprite lamp in lights)
            lamp.Color = color;
    }
}
