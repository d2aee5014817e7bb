using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Chooses the bar that comes next, and how the song gets there.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetPlayStyle : LevelEvent_Base
{
    [JsonProperty("PlayStyle"), Dropdown(["Normal", "Loop", "Prolong", "Immediately", "ExtraImmediately", "ProlongOneBar"])]
    public PlayStyleChange playStyle { get; set; } = PlayStyleChange.Normal;

    /// <summary>A bar's number, or with <see cref="Relative"/> how many bars from this one.</summary>
    [JsonProperty(enableIf: nameof(EnableIfNotLoop))]
    public int NextBar
    {
        get;
        set => field = Relative ? value : Math.Max(value, 1);
    } = 1;

    [JsonProperty(enableIf: nameof(EnableIfNotLoop)), Checkbox]
    public bool Relative
    {
        get;
        set
        {
            field = value;

            // Its setter holds a bar's number at 1 or more.
            NextBar = NextBar;
        }
    } = true;

    public bool EnableIfNotLoop() => playStyle != PlayStyleChange.Loop;

    public override string GetTooltipText() => CVString.GetEnumValue(playStyle)
        + (EnableIfNotLoop() ? $"\n{CVString.Get("editor.SetPlayStyle.nextBar")} {NextBarText()}" : "");

    private string NextBarText() => NextBar.ToString(Relative ? "+#;-#;+0" : "0");
}
