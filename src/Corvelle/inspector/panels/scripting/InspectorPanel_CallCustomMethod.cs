using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the CallCustomMethod event. Under the script line it shows what the named method does, when
/// the method has a description in the interface's language.
/// </summary>
public partial class InspectorPanel_CallCustomMethod : InspectorPanel
{
    private const string DescriptionRow = "description";
    private const string MethodRow = "methodName";

    /// <summary>A line shorter than the shortest call, "Hit()", names no method yet.</summary>
    private const int ShortestCall = 5;

    /// <summary>The description row of the panel, once it has started.</summary>
    public static PropertyControl_Description? methodDescription;

    /// <summary>The key whose text the description row shows now.</summary>
    public static string? filledMethodKey;

    protected override void OnStart()
    {
        base.OnStart();
        methodDescription = GetProperty(DescriptionRow)?.control as PropertyControl_Description;
        methodDescription?.SetText("");
        filledMethodKey = null;
        // The first event shown was filled before the panel started.
        if (currentLevelEvent is { } shown)
            CheckMethodDesc(shown);
    }

    protected override void OnDestroy()
    {
        // The editor's next opening builds the panel anew.
        if (methodDescription?.inspectorPanel == this)
            (methodDescription, filledMethodKey) = (null, null);
        base.OnDestroy();
    }

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        base.UpdateUIProperties(levelEvent);
        CheckMethodDesc(levelEvent);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        base.SaveProperties(levelEvent);
        CheckMethodDesc(levelEvent);
    }

    /// <summary>Shows the description of the method the event's line names, when that is another method than shown.</summary>
    public void CheckMethodDesc(LevelEvent_Base levelEvent)
    {
        if (methodDescription is null)
            return;

        string line = levelEventInfo?.propertiesInfo.FirstOrDefault(property => property.name == MethodRow)?.GetValue(levelEvent) as string ?? "";
        if (line.Length < ShortestCall)
        {
            ClearMethodDesc();
            return;
        }

        string key = KeyOfLine(line, out string name);
        if (key != filledMethodKey)
            UpdateMethodDesc(name, key);
    }

    /// <summary>The description key of the method a line calls: a room of any number is the room scope.</summary>
    public static string KeyOfLine(string line, out string name)
    {
        string[] pieces = line.Split('(')[0].Split('.');
        name = pieces[^1];
        string scope = pieces.Length == 1 ? MethodAutocompleteUI.LevelScope
            : pieces[0].StartsWith(MethodAutocompleteUI.RoomScope, StringComparison.Ordinal) ? MethodAutocompleteUI.RoomScope
            : pieces[0];
        return MethodAutocompleteUI.KeyPrefix + scope + "." + name;
    }

    /// <summary>
    /// Shows one method's description, or clears the row when it has none. Outside English a description that reads as the
    /// English one has not been translated yet, and is not shown.
    /// </summary>
    public static void UpdateMethodDesc(string name, string? key)
    {
        if (methodDescription is null)
            return;

        if (!string.IsNullOrEmpty(key) && DescriptionOf(key) is { } description)
        {
            filledMethodKey = key;
            methodDescription.SetText("\n<color=yellow>" + name + "</color>\n\n" + description);
        }
        else
        {
            ClearMethodDesc();
        }
    }

    /// <summary>The description behind a key in the interface's language; none when it is missing or untranslated.</summary>
    public static string? DescriptionOf(string key)
    {
        string text = CVString.GetWithCheck(key, out bool exists);
        if (!exists)
            return null;
        if (Localization.CurrentLanguage == LangCode.English)
            return text;
        string english = Localization.Client.GetUnparsedTokenValue(key, LangSection.CustomMethods, LangCode.English);
        return text == english ? null : text;
    }

    public static void ClearMethodDesc()
    {
        filledMethodKey = null;
        methodDescription?.SetText("");
    }
}
