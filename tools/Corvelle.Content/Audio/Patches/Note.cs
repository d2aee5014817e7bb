namespace Corvelle.Content.Audio;

/// <summary>What a patch is asked to play: a pitch, held for so many seconds.</summary>
internal readonly record struct Note(double Hz, double Seconds)
{
    /// <summary>The note with which a sound effect is played.</summary>
    public static readonly Note Default = new(NoteName.Hz(NoteName.MiddleC), 0.25);
}
