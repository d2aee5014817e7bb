
namespace Corvelle.Timing;

/// <summary>The JSON keys under which the values of a sound are stored.</summary>
internal readonly record struct SoundKeys(string Filename, string Volume, string Pitch, string Pan, string Offset)
{
    public static readonly SoundKeys Standard = new(
        SoundDataStruct.filenameKey, SoundDataStruct.volumeKey, SoundDataStruct.pitchKey, SoundDataStruct.panKey,
        SoundDataStruct.offsetKey);
}
