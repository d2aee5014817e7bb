/*
 * Compares the event's own run count with maxTimes, so one conditional can serve several events.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes until its event has run a number of times.</summary>
[ConditionalInfo]
public sealed class Conditional_TimesExecuted : Conditional
{
    public Conditional_TimesExecuted(int id) : base(id)
    {
    }

    public Conditional_TimesExecuted(string gid) : base(gid)
    {
    }

    [JsonProperty]
    public int maxTimes { get; set; }

    protected override string iconName => maxTimes == 1 ? "TimesExecuted_Once" : base.iconName;

    public override string ToString() =>
        CVString.Get("editor.Conditionals.timesExecutedDescription").Replace("[maxTimes]", maxTimes.ToString());

    /// <summary>
    /// With maxTimes 1, a timesRun of 0 passes and 1 fails; negated, it passes from 1 on.
    /// </summary>
    protected override bool Test(LevelEvent_Base levelEvent, bool negated) => negated ^ (levelEvent.timesRun < maxTimes);
}
