/*
 * Holds the new player and CPU marker of each row, and the game mode they apply to. Both arrays
 * start with one entry for each of the GC.MaxRowCount rows. Decoding gives fallbacks to records
 * that lack the newer keys.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Changes who plays each row.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar)]
public sealed partial class LevelEvent_ChangePlayersRows : LevelEvent_Base
{
    [JsonProperty]
    public PlayerMode playerMode { get; set; } = PlayerMode.OneOrTwoPlayers;

    /// <summary>By row.</summary>
    [JsonProperty]
    public CVPlayer[] players { get; set; } = ForEveryRow(CVPlayer.NoChange);

    /// <summary>By row.</summary>
    [JsonProperty]
    public Character[] cpuMarkers { get; set; } = ForEveryRow(Character.Dode);

    [JsonProperty(enableIf: nameof(EnableFlashingIf))]
    public bool flashingOnBeat { get; set; } = true;

    public bool EnableFlashingIf() => !flashingOnBeat;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        // The key is tested because the value alone cannot tell a missing entry from a written
        // one. Version 24 gives false, version 25 true.
        if (!dict.ContainsKey(nameof(flashingOnBeat)))
        {
            flashingOnBeat = fileVersion > 24;
        }
        if (!dict.ContainsKey(nameof(cpuMarkers)))
        {
            // Differs from a new event, whose rows start with Dode.
            cpuMarkers = ForEveryRow(Character.None);
        }
    }

    public override string GetTooltipText() => CVString.GetEnumValue(playerMode);

    private static T[] ForEveryRow<T>(T value) => [.. Enumerable.Repeat(value, GC.MaxRowCount)];
}
