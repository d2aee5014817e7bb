namespace Corvelle;

/// <summary>The names of the editor's own pictures.</summary>
public static class EditorSprites
{
    private const string Folder = "Editor/";

    public const string MenuButton = Folder + "MenuButton";
    public const string Asterisk = Folder + "Asterisk";
    public const string Heartbeat = Folder + "Heartbeat";
    public const string SleepingTools = Folder + "SleepingTools";

    public static string TabIcon(Tab tab) => Folder + "Tabs/" + tab;
}
