
/*
 * Lists the voices that GC.GetCountingSoundFilename turns into clip names; Custom gets null there.
 * Values follow position, so a member inserted midway would renumber those after it.
 */
namespace Corvelle.Events;

/// <summary>The voices that can count a row's beats.</summary>
public enum CountingVoiceSource
{
    Custom,
    QuibCount,
    QuibCountCalm,
    QuibCountTired,
    QuibCountVeryTired,
    QuibCountEnglish,
    QuibCountJapanese,
    ZudCount,
    ZudCountFast,
    ZudCountCalm,
    ZudCountSlow,
    ZudCountSlower,
    ZudCountEnglish,
    ZudCountEnglishFast,
    ZudCountEnglishCalm,
    ZudCountEnglishSlow,
    BirdCount,
    OwlCount,
    WhistleCount,
    QuibCountFast,
    QuibCountLegacy,
    ParrotCount,
    OrioleCount,
    WrenCount,
    CanaryCount,
    SpearCount,
}
