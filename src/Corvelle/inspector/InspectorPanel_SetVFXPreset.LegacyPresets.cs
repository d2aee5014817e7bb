using Corvelle.Events;

namespace Corvelle.Inspector;

/// <summary>The inspector's form for effect presets.</summary>
public partial class InspectorPanel_SetVFXPreset
{
    /// <summary>The presets of older levels that the open level uses, and that are therefore still offered.</summary>
    public static readonly List<CVThemeFX> legacyPresetsInLevel = [];

    public static void AddLegacyPresetToLevel(CVThemeFX preset)
    {
        if (!legacyPresetsInLevel.Contains(preset))
        {
            legacyPresetsInLevel.Add(preset);
        }
    }
}
