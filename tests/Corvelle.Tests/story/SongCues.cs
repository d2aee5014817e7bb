using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Story;

/// <summary>Whether a level's song strikes where the level asks for a press: the music alone, recorded under auto-play.</summary>
internal static class SongCues
{
    /// <summary>How far from a press a strike of the song may fall and still be the one the player presses to.</summary>
    public const double Within = 0.010;

    private static readonly string[] EverythingButTheMusic =
    [
        Persistence.GameplayVolumeKey, Persistence.BeatsoundsVolumeKey, Persistence.HitsoundsVolumeKey,
        Persistence.CountingVoiceVolumeKey, Persistence.CuesoundsVolumeKey, Persistence.FeedbackVolumeKey,
        Persistence.InterfaceVolumeKey, Persistence.DialogueVolumeKey, Persistence.AmbienceVolumeKey,
    ];

    /// <summary>The band that claps and snaps strike in, above the kick's boom and below the hats' hiss.</summary>
    private const float AboveHertz = 1000, BelowHertz = 6000;

    /// <summary>Silences every sound of play but the song, so that what is recorded is the song.</summary>
    public static void OnlyTheMusic()
    {
        foreach (string key in EverythingButTheMusic)
            Persistence.generalPrefs.Set(key, 0);
        scrGameManager.LoadSavedVolumes();
    }

    /// <summary>The presses (on the audio clock, as the song sounds them) with no strike of the recorded song within <see cref="Within"/>.</summary>
    public static List<double> Unheard(Recording song, IEnumerable<double> presses)
    {
        double[] strikes = [.. song.Strikes(aboveHertz: AboveHertz, belowHertz: BelowHertz).Select(time => song.Start + time)];
        return [.. WithoutStrike(presses, strikes)];
    }

    /// <summary>The hits, in order, with no strike within <see cref="Within"/>.</summary>
    public static double[] WithoutStrike(IEnumerable<double> hits, IReadOnlyCollection<double> strikes) =>
        [.. hits.Where(hit => !strikes.Any(strike => Math.Abs(strike - hit) <= Within)).Order()];

    /// <summary>A hit and how far from it its nearest strike falls, for a failure's message.</summary>
    public static string WithNearestStrike(double hit, IReadOnlyCollection<double> strikes) =>
        strikes.Count == 0 ? $"{hit:F3} (no strike)" : $"{hit:F3} ({strikes.MinBy(strike => Math.Abs(strike - hit)) - hit:+0.000;-0.000})";

    public static string Nearest(Recording song, double press)
    {
        double[] strikes = [.. song.Strikes(aboveHertz: AboveHertz, belowHertz: BelowHertz).Select(time => song.Start + time)];
        return strikes.Length == 0 ? " none" : " " + (strikes.MinBy(strike => Math.Abs(strike - press)) - press).ToString("+0.000;-0.000") + " of " + strikes.Length;
    }

    /// <summary>Plays to the rank by auto-play, noting when the song sounds each press that the beats ask for.</summary>
    public static HashSet<double> PressesUntilTheRank(TestGame game)
    {
        HashSet<double> presses = [];
        game.Run("auto on");
        game.Until(() =>
        {
            presses.UnionWith(game.Scene.beats.OfType<BeatClassic>().Select(beat => beat.inputTimeSansCalibration));
            return game.ShownRank is not null;
        }, within: 240);
        return presses;
    }
}
