using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The hoodie boy's room, by night or at sunrise. Sixteen bulbs hang over the wall for story levels to light one after another,
/// and a meter on the wall dances with the music once the level has begun.
/// </summary>
public sealed class CVHoodieBoyWard : CVBase
{
    public const int lightsNumber = 16;

    private const float FlashSeconds = 1;
    private const float BulbSpacing = 22, FirstBulbX = 16, WireY = 10, WireSag = 12, BulbDrop = 4;
    private const float LightHalfSize = 10;
    private const float MeterX = 230, MeterBaseY = 67, MeterBarWidth = 5;
    private const int MeterBars = 12;
    private const float ViewX = 26, ViewY = 34;

    private static readonly Scenery Kit = new("Environments/HoodieBoyWard");

    /// <summary>The bulbs' colours, round and round the string.</summary>
    private static readonly Color[] BulbColors = [Swatches.Pink3, Swatches.Teal3, Swatches.Gold3, Swatches.Violet3];

    public Node nightContainer = null!, sunriseContainer = null!, lightBackgroundsContainer = null!;
    public Node[] lights = new Node[lightsNumber];
    public Node? letterboxContainer;
    public SimpleSpectrum simpleSpectrum = null!;
    public bool showSpectrum = true;
    public CVRoom? room;

    private int incrementalLightCounter;

    public bool showLights
    {
        get;
        set
        {
            field = value;
            if (!value)
                ToggleAllLights(false, false);
        }
    } = true;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVHoodieBoyWard Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVHoodieBoyWard ward = node.Add(new CVHoodieBoyWard());
        ward.Furnish();
        return ward;
    }

    public void SetMode(bool nightMode)
    {
        nightContainer.Active = nightMode;
        sunriseContainer.Active = !nightMode;
    }

    /// <summary>Every bulb on or off. One switched on with a flash shines and dies away; one switched off is ready to shine again.</summary>
    public void ToggleAllLights(bool on, bool flash)
    {
        if (on && !showLights)
            return;

        foreach (Node light in lights)
        {
            light.Active = on;
            SpriteRenderer glow = light.Get<SpriteRenderer>()!;
            glow.KillTweens();
            if (!on)
                glow.Alpha = 1;
            else if (flash)
                Tween.To(() => glow.Alpha, value => glow.Alpha = value, 0, FlashSeconds).WithTarget(glow);
        }
    }

    public void TurnOnLight(int index)
    {
        if (!showLights || index >= lightsNumber || index < 0)
            return;

        ToggleAllLights(false, false);
        lights[index].Active = true;
    }

    public void IncrementLight(bool turnOnLight)
    {
        if (turnOnLight)
            TurnOnLight(incrementalLightCounter);
        else
            ToggleAllLights(false, false);

        incrementalLightCounter = (incrementalLightCounter + 1) % lightsNumber;
    }

    public void SetIncrementalLightCounter(int index, bool turnOnLight)
    {
        if (index is < 0 or >= lightsNumber)
            return;

        incrementalLightCounter = index;
        IncrementLight(turnOnLight);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        bool levelRunning = scrVfxControl.playedGame() is { started: true };
        simpleSpectrum.Enabled = levelRunning && room is not null && showSpectrum && IsRoomDrawn(room);
        simpleSpectrum.Node.Active = simpleSpectrum.Enabled;
    }

    /// <summary>A room of its own draws to the screen; one of several shows through its quad.</summary>
    private static bool IsRoomDrawn(CVRoom room) => room.quadRenderer is not { } quad || (quad.Enabled && quad.Node.IsActive);

    private void Furnish()
    {
        Node view = Scenery.Section(Node, "View");
        nightContainer = view.AddChild("Night");
        Kit.Add(nightContainer, "HoodieBoyWard_NightView", ViewX, ViewY, order: -3);
        Kit.Add(nightContainer, "HoodieBoyWard_Night", order: -2);
        sunriseContainer = view.AddChild("Sunrise");
        Kit.Add(sunriseContainer, "HoodieBoyWard_SunriseView", ViewX, ViewY, order: -3);
        Kit.Add(sunriseContainer, "HoodieBoyWard_Sunrise", order: -2);
        HangBulbs(view);
        BuildMeter(view);
        letterboxContainer = view.AddChild("Letterbox");
        Kit.Front(letterboxContainer, "HoodieBoyWard_Letterbox");
        letterboxContainer.Active = false;
        SetMode(true);
    }

    /// <summary>The lit bulbs, hung where the string in the pictures has its unlit ones, each named by its number.</summary>
    private void HangBulbs(Node view)
    {
        lightBackgroundsContainer = view.AddChild("Lights");
        for (int i = 0; i < lightsNumber; i++)
        {
            float x = FirstBulbX + (i * BulbSpacing);
            float y = WireY + (WireSag * MathF.Sin(MathF.Tau * x / (2 * Stage.Width))) + BulbDrop;
            QuillSprite glow = Kit.Glow(lightBackgroundsContainer, "HoodieBoyWard_Light", x - LightHalfSize, y - LightHalfSize, -1, $"Light{i}");
            glow.Color = BulbColors[i % BulbColors.Length];
            glow.Node.Active = false;
        }

        // Each light is the first child whose name holds its number, as a scene built by hand would have them.
        Node[] children = [.. lightBackgroundsContainer.Children];
        for (int i = 0; i < lightsNumber; i++)
            lights[i] = children.First(child => child.Name.Contains(i.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    private void BuildMeter(Node view)
    {
        Node meter = view.AddChild("Meter");
        QuillSprite[] bars = new QuillSprite[MeterBars];
        for (int i = 0; i < MeterBars; i++)
        {
            QuillSprite bar = Kit.Add(meter, "HoodieBoyWard_MeterBar", MeterX + (i * MeterBarWidth), MeterBaseY, order: -1);
            (bar.Anchor, bar.Mode, bar.Size) = (Vector2.Zero, SpriteDrawMode.Tiled, new Vector2(bar.Sprite!.Width, 0));
            bars[i] = bar;
        }

        simpleSpectrum = meter.Add(new SimpleSpectrum { bars = bars });
        meter.Active = false;
    }
}
