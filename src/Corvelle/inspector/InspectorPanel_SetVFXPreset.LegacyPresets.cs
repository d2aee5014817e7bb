using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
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

// The reader tells of legacy presets from the first level read on, so the inspector listens from the moment the game loads,
// not from the moment its form first opens. The list itself is still made, and emptied on each read, once it is first used.
internal static class LegacyPresetsListener
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own inspector, which must hear of every level read.")]
    internal static void Listen() =>
        LevelEvent_SetVFXPreset.readingLegacyPreset += InspectorPanel_SetVFXPreset.AddLegacyPresetToLevel;
}
