using Corvelle.Timing;

namespace Corvelle.Tests.CustomLevels;

/// <summary>
/// The built-in sounds that start while it steps the game. It looks after every frame, since a short sound's voice is
/// let go as soon as it ends.
/// </summary>
internal sealed class SoundRecorder(TestGame game)
{
    // A voice plays other sounds once its last has ended, so a sound is a voice with its clip.
    private readonly HashSet<(Voice, SoundClip?)> seen = [.. AudioManager.Instance.liveSources.Select(voice => (voice, voice.Clip))];
    private readonly List<string> heard = [];

    /// <summary>Runs the game for that long, a frame at a time, noting each sound that starts.</summary>
    public void Wait(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds / game.FrameSeconds); frame++)
        {
            game.Step();
            foreach (Voice voice in AudioManager.Instance.liveSources.Where(voice => seen.Add((voice, voice.Clip)) && voice.Clip is not null))
            {
                heard.Add(voice.Clip!.Name);
            }
        }
    }

    /// <summary>The sounds started meanwhile, each once, in order of name.</summary>
    public string[] Heard() => [.. heard.Distinct().Order(StringComparer.Ordinal)];
}
