using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Events;

public sealed partial class LevelEvent_TextExplosion
{
    public const int textCount = CVScrollyText.CrowdSize;

    /// <summary>
    /// The texts of the first room, then those of the second, and so on: made by the first run, which a level's own bounds
    /// may never let happen, and used again by every run after it.
    /// </summary>
    public List<CVScrollyText> textExplosions = [];

    public override void Run()
    {
        if (AreDefined(mode, direction, ease))
            RunOwnWorkOnBeat(static e => ((LevelEvent_TextExplosion)e).Explode());
    }

    private void Explode()
    {
        if (textExplosions.Count == 0)
            textExplosions = [.. Enumerable.Range(0, rooms.Length * textCount).Select(_ => CVScrollyText.Create())];

        string shown = CVString.samuraiMode ? LyricsGame.InSamuraiSpeech(text) : text;
        foreach ((int index, CVScrollyText[] crowd) in rooms.Zip(textExplosions.Chunk(textCount)))
        {
            foreach (CVScrollyText copy in RoomOrWarn(index) is null ? [] : crowd)
            {
                copy.SetupInCrowd(
                    shown, speed / Percent, ease, mode == TextExplosionMode.Random, color.ToColor().WithAlpha(1), index,
                    reverse: direction == TextExplosionDirection.Right).Run();
            }
        }
    }
}
