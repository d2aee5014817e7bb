using Corvelle.Timing;

namespace Corvelle.Tests.CustomLevels;

/// <summary>
/// The built-in sounds that start while it steps the game. It looks after every frame, since a short sound's voice is
/// let go as soon as it ends.
/// </summary>
internal sealed class SoundRecorder(TestGame game)
{
    private readonly HashSet<Voice> seen = [.. AudioManager.Instance.liveSources];
    private readonly List<string> heard = [];

    /// <summary>Runs the game for that long, a frame at a time, noting each sound that starts.</summary>
    public void Wait(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds / game.FrameSeconds); frame++)
        {
            game.Step();
            foreach (Voice voice in AudioManager.Instance.liveSources.Where(voice => seen.Add(voice) && voice.Clip is not null))
            {
                heard.Add(voice.Clip!.Name);
            }
        }
    }

    /// <summary>The sounds started meanwhile, each once, in order of name.</summary>
    public string[] Heard() => [.. heard.Distinct().Order(StringComparer.Ordinal)];
}
