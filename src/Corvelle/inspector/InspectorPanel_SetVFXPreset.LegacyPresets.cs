using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's form for effect presets.</summary>
public partial class InspectorPanel_SetVFXPreset
{
    /// <summary>The presets of older levels that the open level uses, and that are therefore still offered.</summary>
    public static readonly List<CVThemeFX> legacyPresetsInLevel = [];

    // The list holds the presets of one level only: it starts afresh whenever a level is read.
    static InspectorPanel_SetVFXPreset() => CVLevelData.readingEvents += legacyPresetsInLevel.Clear;

    public static void AddLegacyPresetToLevel(CVThemeFX preset)
    {
        if (!legacyPresetsInLevel.Contains(preset))
        {
            legacyPresetsInLevel.Add(preset);
        }
    }
}
