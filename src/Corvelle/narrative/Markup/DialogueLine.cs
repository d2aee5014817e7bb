/*
 * Splits a written line into the letters to show and the markup that acts on them. The constructor
 * parses in one pass from left to right, where Read files each match as a tag or an action at its
 * position in colorlessText. Then it drops unusable tags and turns old-style actions into tags,
 * which TagsAt and ProcessTextWithColor look up by letter.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvelle.Core;

namespace Corvelle.Narrative;

/// <summary>A line of dialogue taken apart into its letters, its angle tags and its bracket actions.</summary>
public sealed partial class DialogueLine
{
    /// <summary>
    /// As bracket actions these take whole percentages, so pitch=120 gives 1.2. As angle tags they
    /// carry the number as written.
    /// </summary>
    private static readonly string[] PercentActions =
        ["shakeRadius", "pitchRange", "volume", "waveHeight", "waveSpeed", "pitch", "swirlSpeed", "swirlRadius"];

    private static readonly string[] TagsWithValues = [.. PercentActions, "speed", "color"];

    public DialogueLine(string text)
    {
        int removed = 0;
        List<TagInfo> open = [];
        colorlessText = Markup().Replace(text, match =>
        {
            // The match index counts the markup already cut out, so that length is subtracted.
            // With a bold tag around the b of "abc", the opening tag is at 1 and the closing one
            // at 8; less the 6 characters removed, the tag covers positions 1 to 2, the end
            // excluded.
            Read(match.Groups, match.Index - removed, open);
            removed += match.Length;
            return "";
        });
        tags.RemoveAll(IsUnusable);
        ConvertObsoleteActions();
    }

    /// <summary>The letters that are shown.</summary>
    public string colorlessText { get; }

    /// <summary>In the order in which they act.</summary>
    public List<TagInfo> tags { get; } = [];

    public List<InlineAction> inlineActions { get; } = [];

    public IEnumerable<TagInfo> TagsAt(int position) => tags.Where(tag => tag.Covers(position));

    /// <summary>Rich text of the first letters in their colours. The rest is transparent, so that the layout never moves.</summary>
    public string ProcessTextWithColor(int shownLetters)
    {
        var text = new StringBuilder();
        string? current = null;
        for (int i = 0; i < colorlessText.Length; i++)
        {
            // The two halves of a surrogate pair must not be parted by a tag.
            string? color = char.IsLowSurrogate(colorlessText[i]) ? current : i < shownLetters ? ColorAt(i) : "#0000";
            // Colour tags are written only where the colour changes, so a run of letters shares
            // one pair. Null stands for the label's own colour and needs no tag.
            if (color != current)
                text.Append(current is null ? "" : "</color>").Append(color is null ? "" : $"<color={color}>");
            current = color;
            text.Append(colorlessText[i]);
        }

        return text.Append(current is null ? "" : "</color>").ToString();
    }

    [GeneratedRegex(@"\[(?<action>[^]]+)\]|<(?<name>\w+)(?:\s*=\s*(?<value>[^=>]+))?>|</(?<closing>\w+)>", RegexOptions.NonBacktracking)]
    private static partial Regex Markup();

    /// <summary>
    /// A speed must be above zero because SpeechStyle takes its logarithm. A speed that is no
    /// number passes here and changes nothing there.
    /// </summary>
    private static bool IsUnusable(TagInfo tag)
    {
        bool unusable = (tag.value == "" && TagsWithValues.Contains(tag.name)) || tag is { name: "speed", number: <= 0 };
        if (unusable)
            Log.Warning($"Ignoring the dialogue tag {tag.name} with the value \"{tag.value}\".");
        return unusable;
    }

    private static float? SpeedOf(string action) => action switch
    {
        "vslow" => CVBase.gc.ink_vslow_Dialogue_Speed,
        "slow" => CVBase.gc.ink_slow_Dialogue_Speed,
        "normal" => CVBase.gc.ink_normal_Dialogue_Speed,
        "fast" => CVBase.gc.ink_fast_Dialogue_Speed,
        "vfast" => CVBase.gc.ink_vfast_Dialogue_Speed,
        "vvvfast" => CVBase.gc.ink_vvvfast_Dialogue_Speed,
        "excited" => CVBase.gc.ink_excited_Dialogue_Speed,
        "shout" => CVBase.gc.ink_shout_Dialogue_Speed,
        _ => null,
    };

    /// <summary>
    /// Gives null for a true action, such as a pause. A converted tag gets no end, so it holds for
    /// the rest of the line. Numbers are written in the invariant culture because TagInfo reads
    /// them back in it.
    /// </summary>
    private static TagInfo? TagFor(InlineAction action)
    {
        string[] pieces = action.action.Split('=');
        string name = pieces[0];
        if (name is "swirl" or "wave" or "shake" or "static")
            return new TagInfo(name, "", action.position);
        if (SpeedOf(name) is { } speed)
            return WithNumber("speed", speed);

        return PercentActions.Contains(name) && int.TryParse(pieces.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out int percent)
            ? WithNumber(name, percent / 100f)
            : null;

        TagInfo WithNumber(string tag, float value) => new(tag, value.ToString(CultureInfo.InvariantCulture), action.position);
    }

    private string? ColorAt(int position) => TagsAt(position).LastOrDefault(tag => tag.color is not null)?.color;

    private void Read(GroupCollection groups, int position, List<TagInfo> open)
    {
        if (groups["action"].Success)
        {
            inlineActions.Add(new InlineAction(groups["action"].Value, position));
        }
        else if (groups["name"].Success)
        {
            open.Add(new TagInfo(groups["name"].Value, groups["value"].Value, position));
            tags.Add(open[^1]);
        }
        else if (open.FindLastIndex(tag => tag.name == groups["closing"].Value) is var index and >= 0)
        {
            // The same object is in tags, so the end set here counts there too. The innermost open
            // tag of that name is closed, and tags of different names may overlap.
            open[index].end = position;
            open.RemoveAt(index);
        }
    }

    // Older stories write styles as actions. Only those before the first true action are forgotten once converted.
    private void ConvertObsoleteActions()
    {
        // Converting comes before removing, which would lose the styles. For slow, 0, fast, both
        // speeds become tags, but only slow is removed, since 0 ends the leading run. A shout also
        // ends it: it becomes a speed and stays an action.
        tags.AddRange(inlineActions.Select(TagFor).OfType<TagInfo>());
        inlineActions.RemoveRange(0, inlineActions.TakeWhile(action => action.action != "shout" && TagFor(action) is not null).Count());
    }
}
