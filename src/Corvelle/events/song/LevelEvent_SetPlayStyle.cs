namespace Corvelle;

/// <summary>Chooses the bar that comes next, and how the song gets there.</summary>
[LevelEventInfo]
public sealed class LevelEvent_SetPlayStyle : LevelEvent_Base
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
}
