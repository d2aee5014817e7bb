using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the SetVFXPreset event. It offers the presets that suit the level (an older preset only while
/// the level uses it, and then in dark red), lets the colour follow the preset's own colour until the user picks another,
/// and keeps Bloom's intensity between -5 and 5.
/// </summary>
public partial class InspectorPanel_SetVFXPreset : InspectorPanel
{
    public const float BloomIntensityLimit = 5;

    private const string PresetRow = "preset";
    private const string IntensityRow = "intensity";
    private const string ColorRow = "color";
    private const string LegacyColorOpen = "<color=#8b0000>";
    private const string LegacyColorClose = "</color>";

    // Two colours whose squared distance is below this count as the same colour: 1e-10 as the float just under it.
    public const float SameColorSquaredDistance = 9.9999994e-11f;

    /// <summary>The presets that the list offers, in the table's order.</summary>
    public static CVThemeFX[] displayedPresets = [];

    public static void UpdatePresetsToDisplay() => displayedPresets =
        [.. CVEditorConstants.VFXInfos.Where(entry => !entry.Value.legacy || legacyPresetsInLevel.Contains(entry.Key)).Select(entry => entry.Key)];

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_SetVFXPreset vfx && GetProperty(PresetRow)?.control is PropertyControl_Dropdown presets)
        {
            UpdatePresetsToDisplay();
            presets.SetDropdownOptions(displayedPresets, localize: true);
            presets.dropdown.Options = [.. presets.dropdown.Options.Select((text, index) =>
                legacyPresetsInLevel.Contains(displayedPresets[index]) ? LegacyColorOpen + text + LegacyColorClose : text)];
            vfx.UpdateRoomsUsage();
        }

        base.UpdateUIProperties(levelEvent);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_SetVFXPreset vfx)
        {
            base.SaveProperties(levelEvent);
            return;
        }

        Color? previousDefault = InfoOf(vfx.preset).defaultColor;
        bool follow = true;
        foreach (Property property in properties)
        {
            switch (property.Node.Name)
            {
                case ColorRow when previousDefault is { } shown && property.control is PropertyControl_Color color:
                    follow = IsColor(color.colorPicker.color, shown);
                    break;
                case IntensityRow when vfx.preset == CVThemeFX.Bloom && property.control is PropertyControl_InputField intensity:
                    ClampBloomIntensity(intensity.inputField);
                    break;
            }

            property.Save(levelEvent);
        }

        foreach (Property property in properties)
        {
            if (property.Node.Name == PresetRow)
            {
                vfx.UpdateRoomsUsage();
                UpdateUI(vfx);
            }
            else if (property.Node.Name == ColorRow && follow && InfoOf(vfx.preset).defaultColor is { } newDefault)
            {
                vfx.color = ColorOrPalette.FromString(newDefault.ToHex().Replace("#", "", StringComparison.Ordinal));
                UpdateUI(vfx);
            }
        }
    }

    private static VFXInfo InfoOf(CVThemeFX preset) =>
        CVEditorConstants.VFXInfos.GetValueOrDefault(preset, new VFXInfo(RoomsUsage.ManyRooms));

    /// <summary>Whether a picker's text is a colour equal to another; a palette entry is never a preset's own colour.</summary>
    private static bool IsColor(string text, Color other)
    {
        if (!CVEditorUtils.TryHexToColor(text, out Color color))
            return false;

        return Vector4.DistanceSquared(color.ToVector(), other.ToVector()) < SameColorSquaredDistance;
    }

    // A field that holds no number is left for the field's own save, which keeps the stored value.
    private static void ClampBloomIntensity(CVInputField field)
    {
        if (!float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed))
            return;

        float clamped = Math.Clamp(typed, -BloomIntensityLimit, BloomIntensityLimit);
        if (clamped != typed)
            field.SetValue(clamped.ToString(CultureInfo.InvariantCulture));
    }
}
