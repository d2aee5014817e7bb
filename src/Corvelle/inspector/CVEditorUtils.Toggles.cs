using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Levels;

// How the inspector fills its lists and reads its groups of toggles. A group's children each carry one toggle and are
// named after what they stand for ("on" and "off", a member's name, a beat's number), so the helpers go by names and places.
public static partial class CVEditorUtils
{
    private const string RoomIndexKey = "editor.roomIndex";

    /// <summary>Appends one option for each member of an enumeration, in value order.</summary>
    public static void AddOptionsWithEnumValues(this Dropdown dropdown, Type enumType, bool localize) =>
        dropdown.Options = [.. dropdown.Options, .. Enum.GetNames(enumType).Select(name =>
            localize ? CVString.Get("enum." + enumType.Name + "." + name) : name)];

    /// <summary>Appends one option for each row of the open level: its name and its room.</summary>
    public static void AddOptionsWithRowsList(this Dropdown dropdown)
    {
        IReadOnlyList<LevelEvent_MakeRow> rows = scnEditor.instance?.rowsData ?? [];
        dropdown.Options = [.. dropdown.Options, .. rows.Select(RowOption)];
    }

    public static string RowOption(LevelEvent_MakeRow row) =>
        row.GetRowString(false) + " (" + CVString.Get(RoomIndexKey).Replace("[index]", (row.room + 1).ToString(CultureInfo.InvariantCulture)) + ")";

    /// <summary>The sound that a list of built-in sounds has chosen; past them, the custom file's option.</summary>
    public static string GetCurrentSound(Dropdown dropdown, SoundEffect[] sounds) =>
        dropdown.Value >= 0 && dropdown.Value < sounds.Length ? sounds[dropdown.Value].ToString() : dropdown.Options[^1];

    public static bool SoundTypeIsGroup(GameSoundType type) => CVEditorConstants.gameSoundGroups.ContainsKey(type);

    public static bool LevelEventTypeShouldUpdateTimeline(LevelEventType type) => CVEditorConstants.levelEventsThatUpdateTimeline.Contains(type);

    /// <summary>Each of the editor's characters, followed by those it may speak as in dialogue.</summary>
    public static List<Character> GetAvailableDialogueCharacters()
    {
        List<Character> characters = [];
        foreach (Character character in CVEditorConstants.AvailableCharacters)
        {
            characters.Add(character);
            if (CVEditorConstants.AvailableDialogueCharacters.TryGetValue(character, out Character[]? more))
            {
                characters.AddRange(more);
            }
        }

        return characters;
    }

    private static IEnumerable<Toggle> ChildToggles(ToggleGroup group) =>
        group.Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>();

    /// <summary>Selects the child named as the value, whatever its letter case; an unknown value selects the first.</summary>
    public static void SetValue(this ToggleGroup group, string value)
    {
        List<Toggle> toggles = [.. ChildToggles(group)];
        List<Toggle> on = toggles.FindAll(toggle => toggle.IsOn);
        if (on.Count == 1 && NameIs(on[0], value))
            return;

        SwitchAllOff(toggles);
        Toggle? match = toggles.Find(toggle => NameIs(toggle, value));
        if (match is null)
        {
            Log.Warning("CVEditorUtils.SetValue(toggleGroup, value) didn't find value " + value + ", setting it to first value.");
            match = toggles.FirstOrDefault();
        }

        match?.IsOn = true;
    }

    /// <summary>Selects the child at a place; a place outside the children selects the first.</summary>
    public static void SetIndex(this ToggleGroup group, int index)
    {
        List<Toggle> toggles = [.. ChildToggles(group)];
        if (index >= 0 && index < toggles.Count && toggles[index].IsOn)
            return;

        SwitchAllOff(toggles);
        Toggle? chosen = index >= 0 && index < toggles.Count ? toggles[index] : toggles.FirstOrDefault();
        chosen?.IsOn = true;
    }

    /// <summary>
    /// Selects the child named as the value, or none when no child is: a stored value that is not among the options stays
    /// as it is until the user picks one.
    /// </summary>
    public static bool SetValueIfPresent(this ToggleGroup group, string value)
    {
        List<Toggle> toggles = [.. ChildToggles(group)];
        Toggle? match = toggles.Find(toggle => NameIs(toggle, value));
        if (match is null)
        {
            SwitchAllOff(toggles);
            return false;
        }

        group.SetValue(value);
        return true;
    }

    public static string? GetValueFromActiveToggle(this ToggleGroup group) =>
        (group.Selected ?? group.Node.GetAllInChildren<Toggle>().Find(toggle => toggle.IsOn))?.Node.Name;

    public static int GetIndexFromActiveToggle(this ToggleGroup group) => ChildToggles(group).ToList().FindIndex(toggle => toggle.IsOn);

    public static bool GetBoolValueFromActiveToggle(this ToggleGroup group) => group.GetValueFromActiveToggle() == "on";

    private static bool NameIs(Toggle toggle, string value) =>
        string.Equals(toggle.Node.Name, value, StringComparison.OrdinalIgnoreCase);

    private static void SwitchAllOff(List<Toggle> toggles)
    {
        foreach (Toggle toggle in toggles)
        {
            toggle.IsOn = false;
        }
    }
}
