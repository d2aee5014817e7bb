using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes the length of the bars from this one on, and the pace at which the stage moves to the beat.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, usesBeat: false)]
public sealed class LevelEvent_SetCrotchetsPerBar : LevelEvent_Base
{
    [JsonProperty, IntInfo(min: 1)]
    public int crotchetsPerBar { get; set; } = 8;

    [JsonProperty, FloatInfo(min: 0)]
    public float visualBeatMultiplier { get; set; } = 1;

    public override void Run()
    {
        conductor.crotchetsPerBar = crotchetsPerBar;
        conductor.visualBeatLengthMultiplier = visualBeatMultiplier;
    }

    /// <summary>The block has room for one digit; a longer bar is spelled out here.</summary>
    public override string GetTooltipText() => (crotchetsPerBar >= 10 ? $"{crotchetsPerBar}/4\n" : "")
        + $"{CVString.Get("editor.SetCrotchetsPerBar.visualBeatMultiplier")}: {visualBeatMultiplier}";
}
