/*
 * Loads the sounds of two events ahead of play and writes them into CVGameSounds when the events
 * run. The clap event turns its three optional sounds into SoundData in Prepare, and Run reads
 * those fields, so Prepare has to come first. The game sound event works on its own list, and its
 * execution time decides whether the change is immediate or waits for the beat.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

// Both events rewrite entries of the game's sound table, which keep the change until another event changes them.
public sealed partial class LevelEvent_SetClapSounds
{
    /// <summary>
    /// Null until Prepare has run, and afterwards for a player whose sound is not set.
    /// </summary>
    private SoundData? p1Data, p2Data, cpuData;

    public override IEnumerable<Wait> Prepare()
    {
        (p1Data, p2Data, cpuData) = (p1Sound?.ToSoundData(false), p2Sound?.ToSoundData(false), cpuSound?.ToSoundData(false));
        foreach (SoundData? sound in (SoundData?[])[p1Data, p2Data, cpuData])
        {
            if (sound is not null)
                yield return Wait.For(sound.Prepare());
        }

        prepared = true;
    }

    public override void Run() => SetPlayerHitSounds(rowType, p1Data, p2Data, cpuData);

    /// <summary>
    /// Line gives null for an unset sound, and OfType drops those, so no blank lines appear.
    /// </summary>
    public override string GetTooltipText() => string.Join('\n', new[]
    {
        CVString.GetEnumValue(rowType),
        Line("editor.SetClapSounds.p1Sound", p1Sound),
        Line("editor.SetClapSounds.p2Sound", p2Sound),
        Line("editor.SetClapSounds.cpuSound", cpuSound),
    }.OfType<string>());

    /// <summary>
    /// Any row type other than Classic changes the Oneshot entries.
    /// </summary>
    public static void SetPlayerHitSounds(RowType rowType, SoundData? p1, SoundData? p2, SoundData? cpu)
    {
        bool classic = rowType == RowType.Classic;
        SetHitSound(classic ? GameSoundType.ClapSoundP1Classic : GameSoundType.ClapSoundP1Oneshot, p1);
        SetHitSound(classic ? GameSoundType.ClapSoundP2Classic : GameSoundType.ClapSoundP2Oneshot, p2);
        SetHitSound(classic ? GameSoundType.ClapSoundCPUClassic : GameSoundType.ClapSoundCPUOneshot, cpu);
    }

    private static void SetHitSound(GameSoundType type, SoundData? sound)
    {
        // A null sound leaves the table's present entry in place.
        if (sound is not null)
            CVGameSounds.Set(type, sound.conductorFilename, sound.volumePercentage, sound.pitchPercentage, sound.panPercentage);
    }

    private static string? Line(string key, SoundDataStruct? sound) => sound is { } set
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} ({2}%)", CVString.Get(key), set.LocalizedName(false), set.volume)
        : null;
}

public sealed partial class LevelEvent_SetGameSound
{
    public override IEnumerable<Wait> Prepare()
    {
        // Sounds that are not marked used are loaded too; only Run filters them out.
        foreach (SoundData sound in sounds)
            yield return Wait.For(sound.Prepare());
        prepared = true;
    }

    public override void Run()
    {
        foreach (SoundData sound in sounds.Where(static sound => sound.used))
        {
            // A sound's own group subtype wins over the event's soundType, so one event can change
            // several entries.
            GameSoundType type = sound.groupSubtype != SoundData.notInGroup ? sound.groupSubtype : soundType;
            // The default is written into the SoundData object itself, so a later run finds the
            // name already filled in.
            if (string.IsNullOrEmpty(sound.filename))
                sound.filename = DefaultNameOf(type);

            // A prebar event applies its sounds at once; otherwise each change is queued for the
            // beat.
            if (executionTime == LevelEventExecutionTime.OnPrebar)
                SetSound(type, sound);
            else
                RunOnBeat(() => SetSound(type, sound));
        }
    }

    public override string GetTooltipText() => CVString.GetEnumValue(soundType);

    /// <summary>
    /// Hand pops are asked of the game per player when the event runs; other types use the defaults
    /// table.
    /// </summary>
    private static string DefaultNameOf(GameSoundType type) => type switch
    {
        GameSoundType.Hand1PopSound => game.GetPlayerHandPopSound(isPlayer1: true),
        GameSoundType.Hand2PopSound => game.GetPlayerHandPopSound(isPlayer1: false),
        _ => CVGameSounds.defaultSounds.GetValueOrDefault(type).filename ?? "",
    };

    private static void SetSound(GameSoundType type, SoundData sound) =>
        CVGameSounds.Set(type, sound.conductorFilename, sound.volumePercentage, sound.pitchPercentage, sound.panPercentage);
}
