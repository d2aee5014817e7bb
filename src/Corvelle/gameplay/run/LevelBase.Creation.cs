using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class LevelBase
{
    /// <summary>The story level of that name, all script; null when there is none.</summary>
    public static LevelBase? InstantiateLevelClass(Level level) => Construct(level);

    /// <summary>The story level of that name over a document; null when there is none that takes one.</summary>
    public static LevelBase? InstantiateLevelClass(Level level, CVLevelData data) => Construct(level, data);

    /// <summary>The level that a file's text describes. For a bad text, null, or in the editor an empty level.</summary>
    public static LevelBase? InstantiateLevelClass(string jsonText, string name = "") =>
        InstantiateLevelClass(DecodeLevelData(jsonText, name));

    /// <summary>The level that a file's bytes describe, as <see cref="InstantiateLevelClass(string, string)"/> reads its text.</summary>
    public static LevelBase? InstantiateLevelClass(ReadOnlySpan<byte> file, string name = "") =>
        InstantiateLevelClass(DecodeLevelData(file, name));

    /// <summary>The level over a document already read; for none, null, or in the editor an empty level.</summary>
    public static LevelBase? InstantiateLevelClass(CVLevelData? read)
    {
        if (read is not { } document)
        {
            if (editorMode)
                return new LevelBase { multiroom = true, loadingSuccessful = false };
            LeaveUnplayableLevel();
            return null;
        }

        string? customClass = document.settings.customClass;
        if (customClass.IsNullOrEmpty())
            return new LevelBase(document);
        if (InstantiateLevelClass(CVUtils.ParseEnum(customClass, Level.None), document) is { } storyLevel)
            return storyLevel;

        Log.Warning($"There is no level class for \"{customClass}\"; playing the level without it.");
        return new LevelBase(document);
    }

    /// <summary>The active events and all else of a file's text; null, and logged, when it cannot be played.</summary>
    public static CVLevelData? DecodeLevelData(string text, string name = "")
    {
        try
        {
            return Playable(CVLevelData.FromText(text, onlyActiveEvents: true));
        }
        catch (Exception error)
        {
            LogUnreadable(error, (text[..Math.Min(text.Length, LoggedLevelStart)], text.Length), name);
            return null;
        }
    }

    /// <summary>The active events and all else of a file's bytes, read as <see cref="DecodeLevelData(string, string)"/> reads its text.</summary>
    public static CVLevelData? DecodeLevelData(ReadOnlySpan<byte> file, string name = "")
    {
        try
        {
            return Playable(CVLevelData.FromBytes(file, onlyActiveEvents: true));
        }
        catch (Exception error)
        {
            LogUnreadable(error, LevelFileText.Beginning(file, LoggedLevelStart), name);
            return null;
        }
    }

    /// <summary>
    /// The document of a file's reading that was read over frames, taken as <see cref="DecodeLevelData(ReadOnlySpan{byte}, string)"/>
    /// takes one read at once.
    /// </summary>
    public static CVLevelData? DecodeLevelData(LevelReading reading, string name = "")
    {
        try
        {
            return Playable(reading.TakeDocument());
        }
        catch (Exception error)
        {
            LogUnreadable(error, reading.Beginning(LoggedLevelStart), name);
            return null;
        }
    }

    private static CVLevelData Playable(CVLevelData document) => document.TryMakePlayable()
        ? document
        : throw new FormatException($"Reading ended with {document.errorName}: {document.readingError}");

    // A level can be as large as a file can be: the log keeps enough of it to recognise it, not all of it.
    private static void LogUnreadable(Exception error, (string Start, int Length) text, string name) =>
        Log.Error($"Error loading level from text:\n{error.Message}\n\n{name} ({text.Length} characters) begins:\n{text.Start}");

    /// <summary>A document made without a text, as the editor's copy for its preview; null, and logged, when it cannot be played.</summary>
    public static CVLevelData? PlayableLevelData(CVLevelData document, string name)
    {
        if (document.TryMakePlayable())
            return document;

        Log.Error($"Error loading level {name}: reading ended with {document.errorName}: {document.readingError}");
        return null;
    }

    /// <summary>How much of a level that cannot be read goes into the log.</summary>
    internal const int LoggedLevelStart = 2000;

    /// <summary>Returns to where levels are chosen, which then says that this one could not be loaded. The hub stands
    /// before the patient again instead, so the flag is not left for the custom level select's next visit.</summary>
    internal static void LeaveUnplayableLevel()
    {
        scnBase.GoToLevelSelect();
        scnCLS.errorLoadingLevel = scnBase.currentLevelSelect is not (GC.SceneLevelSelect or GC.SceneExpoLevelSelect);
    }

    private static LevelBase? Construct(Level level, params object[] arguments) =>
        LevelSelector.GetLevelTypeFromEnum(level) is { IsAbstract: false } type && type.IsSubclassOf(typeof(LevelBase))
            ? (LevelBase?)type.GetConstructor(Type.GetTypeArray(arguments))?.Invoke(arguments)
            : null;
}
