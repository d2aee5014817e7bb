/*
 * Holds the settings of a theme change, adapts those of older levels and builds the editor's texts
 * for them. The enable methods look the current theme up in the editor's tables, so variants and
 * positioning depend on the preset. OnDecoded works on values that have already been read, and it
 * sets moveRowContainer, which has no member of its own in the file. GetTooltipText joins the
 * theme's name with the result of VariantText.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Switches rooms to a theme, and scrolls it sideways.</summary>
[LevelEventInfo(sortOffset: -10, roomsUsage: RoomsUsage.ManyRooms)]
public sealed partial class LevelEvent_SetTheme : LevelEvent_Base
{
    /// <summary>In an old level the theme also moves the rows to its floor.</summary>
    public bool moveRowContainer;

    [JsonProperty]
    [Dropdown(
    [
        "None", "DojoTechno", "BoyWard", "GirlWard", "Skyline", "VirezarodDay", "TavoWardNight", "Kaleidoscope", "CoffeeShop",
        "PoliticiansRally", "TrainDay", "DesertDay", "Stadium", "HospitalWard", "VeduzOffice", "Basement", "Garden", "Rooftop",
        "AthleteWard", "RecordsRoom", "AbandonedWard", "Intimate", "Sky", "Space", "NeonMuseum", "BackAlley", "Airport",
        "RollerDisco", "Matrix", "CrossesStraight", "CubesFalling", "HallOfMirrors", "FloatingHeart", "FloatingHeartBroken",
        "ZenGarden", "Vaporwave", "ProceduralTree",
    ])]
    public CVTheme preset { get; set; } = CVTheme.None;

    [JsonProperty(enableIf: nameof(EnableVariantIf)), ToggleGroup(options: ["0", "1", "2"], multiline: true)]
    public int variant { get; set; }

    [JsonProperty(customLocalizationKey: "editor.MoveRow.customPosition", enableIf: nameof(EnablePositionIf))]
    public bool enablePosition { get; set; }

    [JsonProperty(enableIf: nameof(EnablePositionFieldIf)), Slider("px", expandInputBy: 8, multiline: true)]
    public float positionX { get; set; }

    [JsonProperty(customLocalizationKey: "editor.duration", enableIf: nameof(EnablePositionFieldIf)), FloatInfo(min: 0)]
    [InputField("beats")]
    public float positionDuration { get; set; }

    [JsonProperty(customLocalizationKey: "editor.ease", enableIf: nameof(EnablePositionFieldIf))]
    public Ease positionEase { get; set; } = Ease.Linear;

    [JsonProperty(enableIf: nameof(EnableFirstRowOnFloorIf)), Checkbox]
    public bool firstRowOnFloor { get; set; }

    [JsonProperty, Checkbox]
    public bool skipPaintEffects { get; set; }

    /// <summary>
    /// Being a key of the table is what counts here; the entry's value is not looked at.
    /// </summary>
    public static bool ThemeHasVariants(CVTheme theme) => CVEditorConstants.ThemeVariants.ContainsKey(theme);

    public static bool ThemeHasPositioning(CVTheme theme) => CVEditorConstants.EditorThemeBounds.ContainsKey(theme);

    public bool EnableVariantIf() => ThemeHasVariants(preset);

    public bool EnablePositionIf() => ThemeHasPositioning(preset);

    /// <summary>
    /// Both are needed: a theme that can be positioned, and the switch turned on. After a change to
    /// a theme without bounds, enablePosition may still be true, yet the fields stay disabled.
    /// </summary>
    public bool EnablePositionFieldIf() => EnablePositionIf() && enablePosition;

    /// <summary>
    /// The setting enables itself: it is available while it is true, and clearing it disables it.
    /// </summary>
    public bool EnableFirstRowOnFloorIf() => firstRowOnFloor;

    protected override void OnDecoded()
    {
        // Up to version 8 the file's Kaleidoscope stands for what is now HallOfMirrors. From
        // version 9 the value is kept, so the version check must stay or newer levels would change
        // theme.
        if (fileVersion <= 8 && preset == CVTheme.Kaleidoscope)
        {
            preset = CVTheme.HallOfMirrors;
        }
        // A level of version 29 gets true and one of version 30 gets false. Run passes the flag on
        // when it shows the theme.
        moveRowContainer = fileVersion < 30;
    }

    public string VariantText()
    {
        // A text for this very theme and variant is preferred. If there is none, the variant's
        // general text is used: Skyline with variant 1 tries enum.CVTheme.Skyline.variant1 and
        // then editor.SetTheme.defaultVariant1.
        string text = CVString.GetWithCheck($"enum.CVTheme.{preset}.variant{variant}", out bool exists);
        return exists ? text : CVString.Get($"editor.SetTheme.defaultVariant{variant}");
    }

    /// <summary>
    /// The variant is named just for themes that have variants, since its number can hold a value
    /// for the others too.
    /// </summary>
    public override string GetTooltipText() =>
        CVString.Get($"enum.CVTheme.{preset}") + (EnableVariantIf() ? $" ({VariantText()})" : "");
}
