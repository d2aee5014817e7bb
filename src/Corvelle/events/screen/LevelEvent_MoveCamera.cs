/*
 * Holds the target of a camera move: position, zoom and angle, each of which may be null to leave
 * that part alone. Validate brings the values into range and is called by Run before they are
 * used, while OnDecoded adapts levels of older file versions. The Enable and Save methods are tied
 * to their properties by name in the attributes.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Pans, zooms and turns the view of rooms, or of the layer on top of them.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_MoveCamera : LevelEvent_Base, IDurationHaver
{
    public const int NoWindow = -1;

    private const float MinPosition = -100;
    private const float MaxPosition = 200;
    private const int MaxZoom = 9999;
    private const float MaxAngle = 9999;

    /// <summary>In an old level a new position stops every tween of the camera, not only those it replaces.</summary>
    public bool legacyOnTopMovement;

    /// <summary>In percent of the screen.</summary>
    [JsonProperty, Float2Info(MinPosition, MinPosition, MaxPosition, MaxPosition), PositionPicker(crosshair: true)]
    public Float2? cameraPosition { get; set; } = new(50, 50);

    /// <summary>
    /// In percent: 100 becomes a factor of 1 when the event runs.
    /// </summary>
    [JsonProperty, Off, IntInfo(1, MaxZoom), InputField("%")]
    public int? zoom { get; set; } = 100;

    [JsonProperty, Off, FloatInfo(-MaxAngle, MaxAngle), InputField("°")]
    public float? angle { get; set; } = 0;

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Unset;

    /// <summary>Moves the camera itself, rather than the picture it has taken.</summary>
    [JsonProperty(
        "real", customLocalizationKey: "editor.MoveCamera.realMovement", enableIf: nameof(EnableRealMovementIf),
        saveIf: nameof(SaveRealMovementIf))]
    public bool realMovement { get; set; }

    [JsonProperty(enableIf: nameof(EnableRealMovementWindowIf))]
    public int window { get; set; } = NoWindow;

    /// <summary>
    /// Outside advanced mode the option stays enabled only where it is already on, so that it can
    /// still be switched off.
    /// </summary>
    public bool EnableRealMovementIf() => CVBase.isAdvanced || realMovement;

    public bool SaveRealMovementIf() => realMovement;

    public bool EnableRealMovementWindowIf() => realMovement && window != NoWindow;

    protected override void OnDecoded()
    {
        // The two limits overlap: version 20 is moved to the on-top room and also gets the legacy
        // tween handling, version 30 gets only the latter, and version 53 neither.
        if (fileVersion <= 24)
        {
            MoveToOnTopRoom();
        }
        legacyOnTopMovement = fileVersion < 53;
    }

    public override string GetTooltipText() => TooltipLines(
        realMovement ? CVString.Get("editor.MoveCamera.realMovement") : null,
        Labelled("editor.MoveCamera.cameraPosition", cameraPosition),
        Labelled("editor.MoveCamera.zoom", zoom),
        Labelled("editor.MoveCamera.angle", angle));

    public void Validate()
    {
        // Null means unused and has to survive, so only a real value is clamped: 0 becomes 1,
        // which keeps the scale above zero.
        zoom = zoom is { } percent ? Math.Clamp(percent, 1, MaxZoom) : null;
        angle = angle is { } degrees ? Math.Clamp(degrees, -MaxAngle, MaxAngle) : null;
        // With realMovement the position is not limited: 300 stays 300, but becomes 200 without
        // it.
        if (cameraPosition is not null && !realMovement)
            cameraPosition = Converted(cameraPosition, place => Vector2.Clamp(place, new(MinPosition), new(MaxPosition)));
    }
}
