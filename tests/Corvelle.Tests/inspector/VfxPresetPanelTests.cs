/*
 * Selects preset events in an editor session, works the panel's own controls and reads back the
 * event or the texts of the options. `Pick` turns a preset into its index in `displayedPresets`,
 * which runs parallel to the dropdown's options. That list depends on the open level, so the
 * legacy case opens its level first and selects an event afterwards.
 */
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The effect-preset panel: the presets it offers, the colour that follows the preset, and Bloom's bounds.</summary>
public class VfxPresetPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private InspectorPanel_SetVFXPreset Panel => session.Manager.Get<InspectorPanel_SetVFXPreset>()!;

    private PropertyControl_Dropdown Presets => (PropertyControl_Dropdown)Panel.GetProperty("preset")!.control!;

    /// <summary>
    /// A preset that is not on offer would give the index -1, so pick only from those displayed.
    /// </summary>
    private void Pick(CVThemeFX preset) => Presets.dropdown.Value = Array.IndexOf(InspectorPanel_SetVFXPreset.displayedPresets, preset);

    /// <summary>
    /// The limit holds on both sides of zero: 12 is cut to 5, -8 is raised to -5, and 3 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(12, 5)]
    [InlineData(-8, -5)]
    [InlineData(3, 3)]
    public void BloomKeepsItsIntensityWithinFive(float typed, float saved)
    {
        var bloom = new LevelEvent_SetVFXPreset { bar = 2, preset = CVThemeFX.Bloom };
        session.Select(bloom);
        var intensity = (PropertyControl_InputField)Panel.GetProperty("intensity")!.control!;
        session.TypeInto(intensity.inputField, typed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(saved, bloom.intensity);
        Assert.Equal(saved.ToString(System.Globalization.CultureInfo.InvariantCulture), intensity.inputField.Text);
    }

    [Fact]
    public void TheColourFollowsThePresetUntilTheUserPicksAnother()
    {
        var effect = new LevelEvent_SetVFXPreset { bar = 2, preset = CVThemeFX.Diamonds, color = Color.White };
        session.Select(effect);
        // White counts here as a colour the user has not chosen, so the new preset may replace it.
        Pick(CVThemeFX.Embers);
        Assert.Equal("D04949", effect.color.Encode(false));

        var picker = ((PropertyControl_Color)Panel.GetProperty("color")!.control!).colorPicker;
        picker.color = "123456";
        // Setting the picker is followed by a save to store the colour. As 123456 is not the
        // colour Embers gave, the next pick leaves it alone.
        Panel.GetProperty("color")!.control!.Save(effect);
        Pick(CVThemeFX.Diamonds);
        Assert.Equal("123456", effect.color.Encode(false));
        // The same colour is one whose squared distance is below 1e-10 as a float holds it: the float just under 1e-10.
        Assert.Equal(InspectorPanel_SetVFXPreset.SameColorSquaredDistance, MathF.BitDecrement(1e-10f));
    }

    [Fact]
    public void APresetWithoutAColourGivesTheNextPresetsColourWhateverTheEventHad()
    {
        // 336699 would look like the user's own colour, but under a preset without one it is not
        // kept.
        var effect = new LevelEvent_SetVFXPreset { bar = 2, preset = CVThemeFX.Vignette, color = Color.FromRgb(0x336699) };
        session.Select(effect);
        Pick(CVThemeFX.Embers);
        Assert.Equal("D04949", effect.color.Encode(false));
    }

    [Fact]
    public void OnlyTheLegacyPresetsThatTheLevelReadUsesAreOfferedAndTheyShowInDarkRed()
    {
        session.Select(new LevelEvent_SetVFXPreset { bar = 2 });
        Assert.DoesNotContain(InspectorPanel_SetVFXPreset.displayedPresets, preset => CVEditorConstants.VFXInfos[preset].legacy);

        // The level's single event uses Tile2, so that one legacy preset joins the list and the
        // others stay out.
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "SetVFXPreset", "preset": "Tile2" }""").Save();
        Editor.OpenFileWithPath(path);
        session.Select(new LevelEvent_SetVFXPreset { bar = 3 });
        CVThemeFX[] legacy = [.. InspectorPanel_SetVFXPreset.displayedPresets.Where(preset => CVEditorConstants.VFXInfos[preset].legacy)];
        Assert.Equal([CVThemeFX.Tile2], legacy);
        string option = Presets.dropdown.Options[Array.IndexOf(InspectorPanel_SetVFXPreset.displayedPresets, CVThemeFX.Tile2)];
        Assert.StartsWith("<color=#8b0000>", option, StringComparison.Ordinal);
        Assert.EndsWith("</color>", option, StringComparison.Ordinal);
    }
}
