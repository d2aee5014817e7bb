using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A clock on a ward's wall, which shows the player's own time of day.</summary>
public sealed class WallClock : Component
{
    private const string Folder = "Environments";
    private const string Pictures = Folder + "/Clock";

    public SpriteRenderer? frameRenderer;

    // The dial and its hands share a texture with the other fittings beside them, so that a clock is one draw call, and
    // draw as the stage's sprites do, so that the call is theirs too.
    static WallClock() => AssetStore.PackSheets(Folder);

    /// <summary>Leaves the hands to <see cref="SetTime"/>.</summary>
    public bool settingManually;

    private Color thisColor, minuteColor, hourColor;

    public required SpriteRenderer spriteRenderer { get; init; }

    public required SpriteRenderer minuteRenderer { get; init; }

    public required SpriteRenderer hourRenderer { get; init; }

    /// <summary>The hand's positions, evenly spaced around the dial.</summary>
    public IReadOnlyList<Sprite> minuteSprites { get; init; } = AssetStore.Sheet(Pictures + "_Minutes").Frames;

    public IReadOnlyList<Sprite> hourSprites { get; init; } = AssetStore.Sheet(Pictures + "_Hours").Frames;

    /// <summary>A clock centred on a place in its parent.</summary>
    public static WallClock Create(Node parent, Vector2 centre, int order) => Node.Build("Clock", parent, node =>
    {
        const float HandsZ = -0.1f;
        node.LocalXY = centre;
        SpriteRenderer Part(Node on, Sprite? sprite) =>
            on.Add(new SpriteRenderer
            {
                Sprite = sprite,
                Material = QuillSprite.SpriteMaterial,
                SortingLayer = nameof(CVSortingLayer.Background),
                SortingOrder = order,
            });

        return node.Add(new WallClock
        {
            spriteRenderer = Part(node, AssetStore.Sprite(Pictures)),
            hourRenderer = Part(node.AddChild("Hour", z: HandsZ), null),
            minuteRenderer = Part(node.AddChild("Minute", z: 2 * HandsZ), null),
        });
    });

    /// <summary>The time the hands show, in seconds since midnight.</summary>
    public double shownSeconds { get; private set; }

    /// <param name="seconds">Since midnight.</param>
    public void SetTime(double seconds)
    {
        shownSeconds = seconds;
        minuteRenderer.Sprite = HandAt(minuteSprites, seconds, TimeSpan.SecondsPerHour);
        hourRenderer.Sprite = HandAt(hourSprites, seconds, TimeSpan.SecondsPerDay / 2);
    }

    public void Tint(Color color)
    {
        spriteRenderer.Color = thisColor * color;
        minuteRenderer.Color = minuteColor * color;
        hourRenderer.Color = hourColor * color;
        frameRenderer?.Color = spriteRenderer.Color;
    }

    protected override void OnCreate() =>
        (thisColor, minuteColor, hourColor) = (spriteRenderer.Color, minuteRenderer.Color, hourRenderer.Color);

    protected override void OnUpdate()
    {
        if (!settingManually)
            SetTime(Clock.Now.TimeOfDay.TotalSeconds);
    }

    private static Sprite HandAt(IReadOnlyList<Sprite> positions, double seconds, long secondsPerTurn) =>
        positions[MathEx.Repeat((int)Math.Floor(seconds % secondsPerTurn * positions.Count / secondsPerTurn), positions.Count)];
}
