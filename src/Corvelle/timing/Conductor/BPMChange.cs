
namespace Corvelle.Timing;

/// <summary>A change of tempo inside a bar, at a beat offset counted from 0.</summary>
public class BPMChange(float beat, float bpm)
{
    public int bar;
    public float beat = beat;
    public float bpm = bpm;

    /// <summary>Seconds from the bar's start; filled in only for the bar on screen.</summary>
    public float time;

    public BPMChange(int bar, float beat, float bpm, float time)
        : this(beat, bpm) => (this.bar, this.time) = (bar, time);
}
