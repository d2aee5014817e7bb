
namespace Corvelle.Timing;

/// <summary>The game being played, as the conductor paces it: the game scene, while one is open.</summary>
public interface IConductedGame
{
    /// <summary>Moves the beats on, each frame before the actions that wait on the clock.</summary>
    void UpdateBeats();

    /// <summary>The beats' late step, each frame before the actions' own.</summary>
    void LateUpdateBeats();

    /// <summary>The sounds that the level being played has loaded from its folder, by name; null before it is made.</summary>
    Dictionary<string, SoundClip>? preparedAudioClips { get; }

    /// <summary>Stops the beats that are under way, or only those of one bar.</summary>
    void StopBeats(bool killHalfwayPlayingSounds, int bar);

    /// <summary>Moves the beats under way earlier by a time, as a scrub skips it.</summary>
    void MoveBackBeats(double time);

    /// <summary>Moves the actions that wait on a time earlier, as a scrub skips it.</summary>
    void MoveBackTimedActions(double moveBackBy);

    /// <summary>Puts the rows and their strips where they stand now, at once if asked.</summary>
    void RepositionRowsAndStrips(bool instant);

    /// <summary>After a scrub: who plays each row.</summary>
    void RefreshRowPlayersScrub();

    /// <summary>After a scrub: how the rows show skipped beats.</summary>
    void RefreshBeatSkipAesthetics();

    /// <summary>After a scrub: how the rows show syncopation.</summary>
    void RefreshSyncopationAesthetics();
}
