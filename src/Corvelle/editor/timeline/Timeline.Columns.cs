/*
 * Passes the editor's conversions between bar-and-beat positions and columns straight on to
 * BarColumns, with no arithmetic or state of its own. The methods are static and take the
 * crotchets-per-bar events as an argument, so the caller chooses the list the answer is based on.
 */
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

// The timeline's columns are the level's own (BarColumns), which play counts in too.
public partial class Timeline
{
    /// <inheritdoc cref="BarColumns.DefaultCrotchetsPerBar"/>
    public const int DefaultCrotchetsPerBar = BarColumns.DefaultCrotchetsPerBar;

    /// <inheritdoc cref="BarColumns.GetColumnFromBarAndBeat(int, float, IReadOnlyList{LevelEvent_SetCrotchetsPerBar}, bool)"/>
    public static float GetColumnFromBarAndBeat(
        int bar,
        float beat,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents,
        bool debug = false) => BarColumns.GetColumnFromBarAndBeat(bar, beat, cpbEvents, debug);

    /// <summary>
    /// Takes the same BarAndBeat that GetBarAndBeatWithColumn returns, so a position can go there
    /// and back; both calls need the same cpbEvents, or the bars may count different numbers of
    /// columns.
    /// </summary>
    public static float GetColumnFromBarAndBeat(
        BarAndBeat position,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents,
        bool debug = false) => BarColumns.GetColumnFromBarAndBeat(position, cpbEvents, debug);

    /// <inheritdoc cref="BarColumns.GetClosestSetCPBEventWithBar"/>
    public static LevelEvent_SetCrotchetsPerBar? GetClosestSetCPBEventWithBar(
        int bar,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents) => BarColumns.GetClosestSetCPBEventWithBar(bar, cpbEvents);

    /// <inheritdoc cref="BarColumns.GetBarAndBeatWithColumn"/>
    public static BarAndBeat GetBarAndBeatWithColumn(float column, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents) =>
        BarColumns.GetBarAndBeatWithColumn(column, cpbEvents);
}
