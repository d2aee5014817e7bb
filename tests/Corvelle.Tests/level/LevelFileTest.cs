using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>The game's services without a scene, and short ways to write a level's text.</summary>
public abstract class LevelFileTest
{
    protected const string Ranks = """ "rankMaxMistakes": [20, 15, 10, 5], "rankDescription": ["F", "D", "C", "B", "A", "S"] """;

    protected LevelFileTest() => Game.LaunchWithoutScene();

    protected TestGame Game { get; } = new();

    /// <summary>A level with a classic row, a one-shot row and the decorations "beans" and "sign". A later key wins.</summary>
    protected static string LevelText(string events = "", int version = 66, string more = "", string settings = "") => $$"""
        {
            "settings": { "version": {{version}}, {{Ranks}}, {{settings}} },
            "rows": [{ "row": 0, "character": "Boy" }, { "row": 1, "character": "Girl", "rowType": "Oneshot" }],
            "decorations": [{ "row": 0, "id": "beans" }, { "row": 1, "id": "sign", "filename": "sign.png" }],
            "events": [{{events}}],
            {{more}}
        }
        """;

    protected static CVLevelData Read(string text) => CVLevelData.FromText(text, onlyActiveEvents: false);

    protected static string Resave(string text) => Read(text).Encode();

    protected static LevelEvent_Base[] Timeline(CVLevelData level) => [.. level.levelEvents.Where(entry => entry.usesType)];
}
