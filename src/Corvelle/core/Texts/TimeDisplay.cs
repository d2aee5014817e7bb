/*
 * Redraws the localized time only when the second changes, hiding the colon on even seconds.
 */
using System.Globalization;

namespace Corvelle.Core;

/// <summary>Shows the time of day with a blinking colon.</summary>
public class TimeDisplay : CVBase
{
    public Label? text;
    /// <summary>
    /// No second equals -1, so the first update draws.
    /// </summary>
    public int prevSecond = -1;

    protected override void OnCreate()
    {
        if (text is not null)
            CVStringToUIText.Apply(text);
    }

    protected override void OnUpdate()
    {
        DateTime now = Clock.Now;
        if (now.Second == prevSecond)
            return;

        prevSecond = now.Second;
        string shown = CVString.Get(now.Hour < 12 ? "computer.timeAM" : "computer.timePM")
            .Replace("[time]", now.ToString("hh:mm", CultureInfo.InvariantCulture));
        // A transparent colon keeps its width, so the digits stay put.
        text?.Text = now.Second % 2 == 0 ? shown.Replace(":", "<color=#00000000>:</color>") : shown;
    }
}
