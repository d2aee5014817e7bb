using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The rooftop's three layers slid by a level file: the sky, the skyscrapers and the roof itself, each over a number of
/// beats from where the song is, with an ease given by its name. Every level staged on the rooftop shares these.
/// </summary>
public static class RooftopMoves
{
    /// <summary>
    /// The ease of that exact name, or <see cref="Ease.Unset"/>: a number such as "3" or a list of names is no ease's
    /// name, though the enum's own parser would take it.
    /// </summary>
    public static Ease EaseNamed(string name) => Enum.IsDefined(typeof(Ease), name) ? Enum.Parse<Ease>(name) : Ease.Unset;

    public static void MoveSky(LevelBase level, int room, float y, float durBeats, string easeStr) =>
        Roof(level, room)?.TweenSky(y, Seconds(durBeats), EaseNamed(easeStr));

    public static void MoveSkyscrapers(LevelBase level, int room, float y, float durBeats, string easeStr) =>
        Roof(level, room)?.TweenSkyscraper(y, Seconds(durBeats), EaseNamed(easeStr));

    public static void MoveRooftop(LevelBase level, int room, float y, float durBeats, string easeStr) =>
        Roof(level, room)?.TweenRoof(y, Seconds(durBeats), EaseNamed(easeStr));

    public static CVRooftop? Roof(LevelBase level, int room) => level.ScriptExtra(
        scnGame.instance?.rooms.ElementAtOrDefault(room)?.rooftop?.Get<CVRooftop>(), $"rooftop in room {room + 1}");

    private static float Seconds(float beats) => CVBase.conductor.DurationBeatsToTime(beats);
}
