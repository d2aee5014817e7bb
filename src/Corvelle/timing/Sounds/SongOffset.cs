
namespace Corvelle.Timing;

/// <summary>What the conductor has to know about one sound or song to put it on the beat.</summary>
public class SongOffset
{
    /// <summary>The clip's name, without extension.</summary>
    public string name = "";

    /// <summary>Seconds from the start of the clip to its audible start.</summary>
    public float offset;

    public float volume = 1;

    /// <summary>After how many beats the song loops; 0 for never.</summary>
    public int numberOfBeatsFromSongStart;

    /// <summary>The beats that the song has before its first bar.</summary>
    public int prebarBeats;

    /// <summary>The song that the loop goes on with; empty for the song itself.</summary>
    public string loopDestination = "";

    public string folder = "";

    /// <summary>Whether this only stands for a name that the table does not have.</summary>
    public bool dummy;

    public VantorOffsetAccuracy accuracy;

    /// <summary>Set on the records that a level adds for clips that are built in.</summary>
    public bool isInternal;

    public string fullPath => $"{folder}/{name}";
}
