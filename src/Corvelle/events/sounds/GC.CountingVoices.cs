/*
 * Translates a counting voice into the base name of its clips through one switch over
 * CountingVoiceSource. Callers choose between the internal name and the same name without its
 * first three characters, and must be ready for null.
 */
using Corvelle.Events;

namespace Corvelle.Core;

public static partial class GC
{
    /// <summary>
    /// What a voice's clips are named after, with or without the "snd"; null for a voice without clips of its own.
    /// </summary>
    public static string? GetCountingSoundFilename(CountingVoiceSource voiceSource, bool useInternalFilename = true)
    {
        // A value without an arm falls through to null instead of throwing, so a voice added to
        // the enum yields no name until it gets an arm here.
        string? name = voiceSource switch
        {
            CountingVoiceSource.QuibCount => QuibCount,
            CountingVoiceSource.QuibCountLegacy => QuibCountLegacy,
            CountingVoiceSource.QuibCountFast => QuibCountFast,
            CountingVoiceSource.QuibCountCalm => QuibCountCalm,
            CountingVoiceSource.QuibCountTired => QuibCountTired,
            CountingVoiceSource.QuibCountVeryTired => QuibCountVeryTired,
            CountingVoiceSource.QuibCountJapanese => QuibCountJapanese,
            CountingVoiceSource.QuibCountEnglish => QuibCountEnglish,
            CountingVoiceSource.ZudCount => ZudCount,
            CountingVoiceSource.ZudCountFast => ZudCountFast,
            CountingVoiceSource.ZudCountCalm => ZudCountCalm,
            CountingVoiceSource.ZudCountSlow => ZudCountSlow,
            CountingVoiceSource.ZudCountSlower => ZudCountSlower,
            CountingVoiceSource.ZudCountEnglish => ZudCountEnglish,
            CountingVoiceSource.ZudCountEnglishCalm => ZudCountEnglishCalm,
            CountingVoiceSource.ZudCountEnglishSlow => ZudCountEnglishSlow,
            CountingVoiceSource.WhistleCount => WhistleCount,
            CountingVoiceSource.BirdCount => BirdCount,
            CountingVoiceSource.ParrotCount => ParrotCount,
            CountingVoiceSource.OwlCount => OwlCount,
            CountingVoiceSource.OrioleCount => OrioleCount,
            CountingVoiceSource.WrenCount => WrenCount,
            CountingVoiceSource.CanaryCount => CanaryCount,
            CountingVoiceSource.SpearCount => SpearCount,
            _ => null,
        };
        // The cut goes by length alone and does not check what it removes, so the names must begin
        // with "snd": "sndAbc" would give "Abc". A null name stays null in both forms.
        return useInternalFilename ? name : name?["snd".Length..];
    }
}
