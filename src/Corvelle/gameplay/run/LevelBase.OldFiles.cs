
namespace Corvelle.Gameplay;

public partial class LevelBase
{
    /// <summary>Renames the keys under which very old files kept a flip; one of them clashes with an event's lane.</summary>
    public static string FlipScreenFix(string text) => text
        .Replace("\"y\": true", "\"flipY\": true")
        .Replace("\"x\": true", "\"flipX\": true")
        .Replace("\"y\": false", "\"flipY\": false")
        .Replace("\"x\": false", "\"flipX\": false");
}
