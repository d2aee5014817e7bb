namespace Corvelle;

/// <summary>
/// One row of the pause and settings menu, as the menu's data declares it: what kind of row it is, its choices, and the
/// current choice as an index. The record is shared by every page that lists the item.
/// </summary>
public sealed partial class PauseMenuContentData
{
    public const float DefaultIconSize = 10;

    public PauseContentName name;
    public Sprite? icon;
    public float iconSize = DefaultIconSize;

    /// <summary>The row's choice takes effect only when the row is confirmed.</summary>
    public bool needsConfirmation;

    public PauseContentValueType valueType;

    /// <summary>The choice: an index into the item's list, or for <see cref="PauseContentValueType.Int"/> the value itself.</summary>
    public int currentIndex;

    public DefibMode[] DefaultDifficultyOptions = [DefibMode.Easy, DefibMode.Normal, DefibMode.Hard];
    public DefibMode[] ExtraDifficultyOptions = [DefibMode.Unmissable, DefibMode.VeryEasy, DefibMode.Easy, DefibMode.Normal, DefibMode.Hard];
    public AccessibilityScope[] AccessibilityScopes = [AccessibilityScope.StoryLevelsOnly, AccessibilityScope.AllLevels];

    public DiscordPresence[] DiscordPresences =
        [DiscordPresence.Full, DiscordPresence.NoEditor, DiscordPresence.NoCustom, DiscordPresence.Never, DiscordPresence.Disabled];

    /// <summary>The choices of a <see cref="PauseContentValueType.String"/> item, as text keys.</summary>
    public string[] stringSelectablesValue = [];

    public int minIntValue, maxIntValue, changeIntValue, shiftChangeIntValue;
    public string trueText = "", falseText = "";
    public ReportPosition[] ReportPositions = [ReportPosition.Never, ReportPosition.Once, ReportPosition.Always];

    /// <summary>Whether the last move changed the choice.</summary>
    public bool changedValue;
}
