using Corvelle.Events;

namespace Corvelle.Levels;

// The kinds of custom sound that the editor offers, in their order.
public static partial class CVEditorConstants
{
    public static readonly CustomSoundType[] CustomSoundTypes =
    [
        CustomSoundType.CueSound, CustomSoundType.MusicSound, CustomSoundType.BeatSound, CustomSoundType.HitSound,
        CustomSoundType.OtherSound,
    ];
}
