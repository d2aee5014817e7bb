using System.Text.RegularExpressions;
using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>Where the player is, as far as the friends list tells it apart.</summary>
public enum PresenceScene
{
    Other,
    CustomLevelSelect,
    Weightlifter,
    MainMenu,
    LevelEditor,
    LevelSelect,
    Game,
}

/// <summary>
/// Tells a chat service what the player is doing, as far as the player allows: one driver for the whole run, made at
/// start-up only where the platform offers presence, which none that this game ships on does.
/// </summary>
public partial class CVRichPresence : CVBase
{
    public const string NodeName = "RichPresence";

    public static CVRichPresence? Instance;

    /// <summary>The level being played, its type and whether a player made it, as the game scene tells them.</summary>
    public string cachedLevelName = "";

    public LevelType cachedLevelType;
    public bool isCustomLevel;

    public CVRichPresenceHandler? richPresenceHandler;

    /// <summary>The editor's song or file name last reported.</summary>
    public string cachedSong = "";

    /// <summary>Makes the back end of a new driver.</summary>
    public static Func<CVRichPresenceHandler> makeHandler = static () => new CVRichPresence_Discord();

    public static bool IsAvailable => platformOffersPresence();

    /// <summary>Whether the platform offers presence: only the console's does, which this game never runs on.</summary>
    public static Func<bool> platformOffersPresence = static () => scnBase.isXbox;

    /// <summary>The player's name on the chat service, or null; callers then use the system's.</summary>
    public static string? UserName => Instance.IfAlive()?.richPresenceHandler?.UserName;

    public static long UserId => Instance.IfAlive()?.richPresenceHandler?.UserId ?? -1;

    [GeneratedRegex(@"<\/?color.*?>")]
    private static partial Regex ColorTag();

    /// <summary>Which scene is up, in the order in which the friends list names them.</summary>
    public static partial PresenceScene CurrentScene();

    /// <summary>The open editor's song, or else the file it opened, or nothing.</summary>
    private static partial string EditorSongOrFile();

    /// <summary>Makes the driver's object at start-up, where presence is offered.</summary>
    public static void Load()
    {
        if (IsAvailable)
            new Node(NodeName).Add<CVRichPresence>();
    }

    protected override void OnCreate()
    {
        if (!IsAvailable || Instance.IfAlive() is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.KeepBetweenScenes();
        richPresenceHandler = makeHandler();
        richPresenceHandler.Setup();
    }

    protected override void OnUpdate()
    {
        if (!IsAvailable || Instance != this)
            return;

        richPresenceHandler?.Update();
        FollowEditorSong();
    }

    /// <summary>A new song or file in the editor is told in the frame it appears.</summary>
    private void FollowEditorSong()
    {
        string song = EditorSongOrFile();
        if (song == cachedSong)
            return;

        cachedSong = song;
        UpdatePresence();
    }

    protected override void OnDisable()
    {
        if (!IsAvailable || Instance != this)
            return;

        richPresenceHandler?.ClearPresence();
        richPresenceHandler?.Dispose();
    }

    /// <summary>A song title as the editor shows it, without its colour tags.</summary>
    public static string WithoutColorTags(string song) => ColorTag().Replace(song, "");

    /// <summary>Works out what the player does now and tells the chat service, where there is one.</summary>
    public void UpdatePresence()
    {
        if (IsAvailable && richPresenceHandler is { } handler)
            Send(handler, CurrentScene());
    }

    /// <summary>Tells the back end what the player does in this scene, or clears it when the player wants none shown.</summary>
    public void Send(CVRichPresenceHandler handler, PresenceScene scene)
    {
        DiscordPresence mode = handler.Mode;
        if (mode == DiscordPresence.Disabled)
        {
            handler.ClearPresence();
            return;
        }

        (string state, string details) = Describe(scene, mode, handler);
        handler.SetPresence(state, details);
    }

    /// <summary>
    /// The state and the details key for a scene and the player's setting; a menu, the level select and a level forget the
    /// editor's song, so that going back to the editor reports it again.
    /// </summary>
    public (string State, string Details) Describe(PresenceScene scene, DiscordPresence mode, CVRichPresenceHandler texts)
    {
        bool full = mode == DiscordPresence.Full;
        switch (scene)
        {
            case PresenceScene.CustomLevelSelect:
                return ("", "inCustomLevelSelect");
            case PresenceScene.Weightlifter:
                return (mode is DiscordPresence.Full or DiscordPresence.NoEditor or DiscordPresence.NoCustom ? texts.GetCWState() : "",
                    "corvelleWeightlifter");
            case PresenceScene.MainMenu:
                cachedSong = "";
                return ("", "inMainMenu");
            case PresenceScene.LevelEditor:
                return (full ? texts.GetEditorState(cachedSong) : "", "inLevelEditor");
            case PresenceScene.LevelSelect:
                cachedSong = "";
                return ("", "inLevelSelect");
            case PresenceScene.Game:
                cachedSong = "";
                return DescribeLevel(mode, texts);
            default:
                return ("", "");
        }
    }

    private (string State, string Details) DescribeLevel(DiscordPresence mode, CVRichPresenceHandler texts)
    {
        if (cachedLevelType == LevelType.Cutscene)
            return ("", "inLevelSelect");
        if (cachedLevelType == LevelType.Tutorial)
            return (CVString.Get("discord.tutorial"), "");

        bool showsLevel = mode is DiscordPresence.Full or DiscordPresence.NoEditor
            || (mode == DiscordPresence.NoCustom && !isCustomLevel);
        return (showsLevel ? texts.GetGameState(cachedLevelName) : "", "defibrillating");
    }
}
