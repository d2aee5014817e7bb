
namespace Corvelle.Levels;

/// <summary>Says whether a sound is a song, which the upgrades of old files treat differently.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SoundDataInfoAttribute(bool itsASong) : Attribute
{
    public readonly bool itsASong = itsASong;
}
