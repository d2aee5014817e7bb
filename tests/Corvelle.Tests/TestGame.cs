using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Menus;

namespace Corvelle.Tests;

/// <summary>The real game for one test, in a temporary data folder. An unexpected logged exception fails the test.</summary>
public sealed class TestGame : Driver
{
    private readonly List<string> expectedExceptions = [];

    /// <summary>A game that has not started yet: put files in its data folder, then call <see cref="Driver.Launch"/>.</summary>
    public TestGame(SteppingOptions? options = null)
        : base(TestScope.TempFolder(), options)
    {
        TestScope.Own(this);
        TestScope.OnExit(CheckExceptions);
    }

    /// <summary>Starts the game and runs its first frame.</summary>
    public static new TestGame Start(SteppingOptions? options = null)
    {
        var game = new TestGame(options);
        game.Launch();
        return game;
    }

    /// <summary>Starts the game and goes to a scene of the test's own.</summary>
    public static TestGame StartIn(Action buildScene, SteppingOptions? options = null)
    {
        TestGame game = Start(options);
        SceneLoader.Register("Test", buildScene);
        game.GoTo("Test");
        return game;
    }

    /// <summary>Starts the engine and opens the save files, without the rest of start-up, which may itself save.</summary>
    public void LoadSavesOnly()
    {
        CVPluginsUtils.DataPath = DataFolder;
        App.Start(this);
        Persistence.Load();
    }

    /// <summary>Plays a level of these events, one JSON object to a line, from just before its first bar.</summary>
    public static TestGame Play(string events, float speed = 1, bool twoPlayers = false) =>
        Play(new TestLevel(events), speed, twoPlayers);

    /// <summary>Plays a level from just before its first bar.</summary>
    public static TestGame Play(TestLevel level, float speed = 1, bool twoPlayers = false, SteppingOptions? options = null)
    {
        TestGame game = Start(options);
        game.OpenLevel(level.Save(), speed, twoPlayers);
        game.PassStartScreen();
        return game;
    }

    /// <summary>An exception whose type name or message holds this text must be logged before the test ends.</summary>
    public void ExpectException(string text) => expectedExceptions.Add(text);

    /// <summary>Presses past the title's press-any-button screen and waits until the main menu takes keys.</summary>
    public void PressPastTheTitle()
    {
        Press(Key.Space);
        Wait(scnMenu.TitleSlideSeconds);
    }

    /// <summary>The messages logged at one level.</summary>
    public List<string> Messages(LogLevel level) =>
        [.. Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    private void CheckExceptions()
    {
        foreach (LogEntry entry in Logged.Where(entry => entry.Level == LogLevel.Exception))
            Assert.True(expectedExceptions.Exists(entry.Message.Contains), $"The game logged {entry.Exception}");
        foreach (string text in expectedExceptions)
            Assert.Contains(Messages(LogLevel.Exception), message => message.Contains(text));
    }
}
