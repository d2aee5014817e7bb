using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Replaces one of the game's own sounds, or several sounds of a group.</summary>
[LevelEventInfo(sortOffset: -1)]
public sealed partial class LevelEvent_SetGameSound : LevelEvent_Base
{
    private const string SubtypesKey = "soundSubtypes";
    private const int PrebarSortOffset = -10;

    /// <summary>One sound, or one for each member of the group. An empty name stands for the game's default.</summary>
    public SoundData[] sounds = [NewSound()];

    /// <summary>The sound, or the group of sounds.</summary>
    [JsonProperty]
    public GameSoundType soundType { get; set; } = GameSoundType.SmallMistake;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        if (dict.TryGetValue(SubtypesKey, out object? subtypes))
        {
            sounds = CVEditorUtils.DecodeSoundArray(subtypes);
        }
        else
        {
            DecodeSingleSound(dict);
        }

        // These answer the player at once. The others are scheduled with the beats, and must be set before those are queued.
        bool isFeedback = soundType is >= GameSoundType.SmallMistake and <= GameSoundType.HeartExplosion;
        executionTime = isFeedback ? LevelEventExecutionTime.OnBar : LevelEventExecutionTime.OnPrebar;
        sortOrderOffset = isFeedback ? 0 : PrebarSortOffset;
    }

    public override string Encode() => base.Encode() + CVEditorUtils.Separator + (sounds is [var sound]
        ? sound.Encode(isLastValue: true)
        : CVEditorUtils.EncodeSoundArray(SubtypesKey, sounds, lastValue: true));

    protected override void AddToFingerprint(ref HashCode hash)
    {
        foreach (SoundData sound in sounds)
        {
            hash.Add(sound.Encode(isLastValue: true));
        }
    }

    public override void CopyFromInternal(LevelEvent_Base other)
    {
        base.CopyFromInternal(other);
        sounds = Array.ConvertAll(((LevelEvent_SetGameSound)other).sounds, original =>
        {
            SoundData copy = NewSound();
            copy.CopyFrom(original);
            return copy;
        });
    }

    private static SoundData NewSound() => new(itsASong: true, filename: "");

    /// <summary>An old file may name one member of a group, which becomes the group's only sound in use.</summary>
    private void DecodeSingleSound(LevelEntry dict)
    {
        SoundData named = NewSound();
        named.Decode(dict);
        (GameSoundType group, GameSoundType[]? members) =
            CVEditorConstants.gameSoundGroups.FirstOrDefault(entry => entry.Value.Contains(soundType));
        if (members is null)
        {
            sounds = [named];
            return;
        }
        sounds = Array.ConvertAll(members, member =>
        {
            SoundData sound = member == soundType ? named : NewSound();
            sound.groupSubtype = member;
            sound.used &= sound == named;
            return sound;
        });
        soundType = group;
    }
}
