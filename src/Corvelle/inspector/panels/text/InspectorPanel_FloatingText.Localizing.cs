using System.Globalization;
using System.Text;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

// A tool for whoever translates a built-in level: it lists the level's floating texts as lines of a localization table and,
// if asked, puts each text's key in its place. Nothing in the game calls it.
public partial class InspectorPanel_FloatingText
{
    private const string KeyFormat = "level.{0}.lyrics{1}";

    /// <summary>
    /// Copies one line per active floating text, in timeline order, to the clipboard: its key, a tab and its text in double
    /// quotes; with <paramref name="andReplace"/> each text becomes a reference to its key, as one undo step.
    /// </summary>
    public static void DEBUG_FormatAllFloatingTextsToKeyboard(bool andReplace)
    {
        if (editor is not { } open)
            return;

        string folder = Path.GetFileName(Path.GetDirectoryName(open.openedFilePath) ?? "");
        LevelEvent_FloatingText[] texts = [.. open.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_FloatingText>()
            .OrderBy(text => text.bar1000timesbeat)];
        var lines = new StringBuilder();
        using (andReplace ? new SaveStateScope(clearRedo: true) : null)
        {
            int number = 0;
            foreach (LevelEvent_FloatingText text in texts.Where(text => text.active))
            {
                number++;
                string key = string.Format(CultureInfo.InvariantCulture, KeyFormat, folder, number);
                lines.Append(key).Append('\t').Append('"').Append(text.text).Append('"').Append('\n');
                if (andReplace)
                    text.text = "[[" + key + "]]";
            }
        }

        Clipboard.Text = lines.ToString();
        if (open.selectedControl is { } block)
            block.levelEvent.inspectorPanel?.Show(block);
        LevelEditorPlaySound("sndEditorEventCreateMultiple", MixerPath.LevelEditor);
    }
}
