using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// What the events that show a level's own pictures share.
public partial class LevelEvent_Base
{
    /// <summary>The first names, and how many more there are.</summary>
    protected static string? PicturesTooltip(string[] names, int most)
    {
        string listed = string.Join(",\n", names.Take(most));
        return names.Length == 0 ? null : names.Length > most ? $"{listed},\n+{names.Length - most}..." : listed;
    }
}
