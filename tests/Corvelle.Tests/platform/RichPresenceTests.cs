/*
 * Checks what the friends list is told about the game, by running the CVRichPresence driver and
 * its CVRichPresence_Discord handler against a fake chat client. FakeChatClient keeps each
 * activity it gets in one ordered list, and the assertions mostly read the last entry. The handler
 * gets its client from the static delegate CVRichPresence_Discord.connect, so a test has to
 * replace that delegate before Setup runs. Some tests build driver and handler by hand; others
 * start a whole game with presence switched on and let the driver made at start-up do the sending.
 */
using System.Text;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Platforms;
using Corvelle.Tests.Minigames;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Platforms;

public class RichPresenceTests
{
    /// <summary>A chat service that remembers what it was told, and can refuse to connect or to register the launcher.</summary>
    private sealed class FakeChatClient : IChatClient
    {
        /// <summary>
        /// A null entry stands for a cleared line, so updates and clears share one order. Reading
        /// Value on such an entry throws, which fails a test that expected an activity.
        /// </summary>
        public readonly List<ChatActivity?> sent = [];
        public bool refusesLaunch, disposed;

        public event Action? CurrentUserUpdated;

        public (long Id, string Name) CurrentUser { get; set; } = (42, "nightnurse");

        /// <summary>
        /// Raises the event only when someone has subscribed; CurrentUser already holds its value
        /// before that, so a test can tell "client reached" from "player known".
        /// </summary>
        public void SignIn() => CurrentUserUpdated?.Invoke();

        public void RegisterStoreLaunch(string storeApplicationId)
        {
            if (refusesLaunch)
                throw new ChatClientException("launcher refused");
        }

        public void RunCallbacks() { }

        public void UpdateActivity(ChatActivity activity) => sent.Add(activity);

        public void ClearActivity() => sent.Add(null);

        public void Dispose() => disposed = true;
    }

    /// <summary>
    /// The delegate is replaced before Setup because Setup is what calls it. The lambda gives the
    /// same client on each call, so the caller can inspect the very object the handler talks to.
    /// </summary>
    private static (CVRichPresence_Discord Handler, FakeChatClient Client) Connected()
    {
        var client = new FakeChatClient();
        CVRichPresence_Discord.connect = _ => client;
        var handler = new CVRichPresence_Discord();
        handler.Setup();
        return (handler, client);
    }

    /// <summary>
    /// The order matters: the position of a mode here is the index into the States array of each
    /// row in the table below.
    /// </summary>
    private static readonly DiscordPresence[] Modes =
        [DiscordPresence.Full, DiscordPresence.NoEditor, DiscordPresence.NoCustom, DiscordPresence.Never];

    [Fact]
    public void EachSceneAndSettingSendsItsLineAndOnlyTheAllowedDetail()
    {
        TestGame.Start();
        CVString.ChangeLanguage(Language.English);
        // The weightlifter row expects 31 in its state, so the score has to be stored before any
        // row is sent.
        Persistence.SetLevelScore(Level.CorvelleWeightlifter, 31, force: true);
        (CVRichPresence_Discord handler, FakeChatClient client) = Connected();
        var driver = new CVRichPresence { cachedLevelName = "Night Shift" };
        string score = CVString.Get("corvelleWeightlifter.score").Replace("[score]", "31");
        string song = CVString.Get("discord.editedLevel").Replace("[level]", "Heartsong");

        // Each row: scene, level type, a user's level, then the state for Full, NoEditor, NoCustom and Never.
        (PresenceScene Scene, LevelType Type, bool Custom, string Details, string[] States)[] table =
        [
            (PresenceScene.CustomLevelSelect, LevelType.Regular, false, "inCustomLevelSelect", ["", "", "", ""]),
            (PresenceScene.Weightlifter, LevelType.Regular, false, "corvelleWeightlifter", [score, score, score, ""]),
            (PresenceScene.MainMenu, LevelType.Regular, false, "inMainMenu", ["", "", "", ""]),
            (PresenceScene.LevelEditor, LevelType.Regular, false, "inLevelEditor", [song, "", "", ""]),
            (PresenceScene.LevelSelect, LevelType.Regular, false, "inLevelSelect", ["", "", "", ""]),
            (PresenceScene.Game, LevelType.Cutscene, false, "inLevelSelect", ["", "", "", ""]),
            (PresenceScene.Game, LevelType.Regular, false, "defibrillating", ["Night Shift", "Night Shift", "Night Shift", ""]),
            (PresenceScene.Game, LevelType.Regular, true, "defibrillating", ["Night Shift", "Night Shift", "", ""]),
            (PresenceScene.Other, LevelType.Regular, false, "", ["", "", "", ""]),
        ];
        foreach ((PresenceScene scene, LevelType type, bool custom, string details, string[] states) in table)
        {
            for (int m = 0; m < Modes.Length; m++)
            {
                // The driver's cached fields are set again on each pass because Send can empty
                // cachedSong, as the tutorial case below shows, and the LevelEditor row needs the
                // song to be there.
                Persistence.SetDiscordPresence(Modes[m]);
                (driver.cachedLevelType, driver.isCustomLevel, driver.cachedSong) = (type, custom, "Heartsong");
                driver.Send(handler, scene);
                // A row without details expects an empty string, so no text is looked up for it.
                string shown = details.Length == 0 ? "" : CVString.Get("discord." + details);
                // The whole activity is compared, icon and caption included. For the weightlifter
                // under Never the expected state is empty while the details still name the scene:
                // the setting hides the state, not the scene.
                Assert.Equal(new ChatActivity(states[m], shown, "corvelle_icon_for_fb_png", "Dodovur."), client.sent[^1]);
            }
        }

        // A tutorial names no details and says so in the state; a menu or a level forgets the editor's song.
        driver.cachedLevelType = LevelType.Tutorial;
        // The setting is still Never from the loop's last pass, so this also shows that the
        // tutorial's text is sent where a level's name would be held back.
        driver.Send(handler, PresenceScene.Game);
        Assert.Equal((CVString.Get("discord.tutorial"), ""), (client.sent[^1]!.Value.State, client.sent[^1]!.Value.Details));
        Assert.Equal("", driver.cachedSong);
        // The counter-case: the weightlifter scene leaves the song alone, so it must be set again
        // here after the tutorial emptied it.
        driver.cachedSong = "Heartsong";
        driver.Send(handler, PresenceScene.Weightlifter);
        Assert.Equal("Heartsong", driver.cachedSong);

        // With presence disabled the line is cleared, whatever the scene.
        Persistence.SetDiscordPresence(DiscordPresence.Disabled);
        driver.Send(handler, PresenceScene.Game);
        // Null is what ClearActivity records; an activity with blank fields would not pass.
        Assert.Null(client.sent[^1]);
    }

    [Fact]
    public void LongLinesAreCutToTheServicesLimitWithoutSplittingALetter()
    {
        TestGame.Start();
        (CVRichPresence_Discord handler, FakeChatClient client) = Connected();
        // The limit counts UTF-8 bytes, not characters. Both inputs are 200 bytes long, the first
        // as 200 one-byte letters and the second as 100 two-byte letters, so both must be cut.
        string latin = new('a', 200);
        string accented = string.Concat(Enumerable.Repeat("é", 100));
        handler.SetPresence(latin, "");
        handler.SetPresence(accented, "");
        // 124 letters and three dots make 127 bytes. Index 0 is the first SetPresence call, so
        // this also needs Setup to send nothing by itself.
        Assert.Equal(new string('a', 124) + "...", client.sent[0]!.Value.State);

        // Two-byte letters: 62 of them fill 124 bytes, and the ellipsis follows.
        Assert.Equal(string.Concat(Enumerable.Repeat("é", 62)) + "...", client.sent[1]!.Value.State);
        Assert.All(client.sent, line => Assert.InRange(Encoding.UTF8.GetByteCount(line!.Value.State), 0, 127));
        // Ties the public constant to the result: the cut line fills the limit exactly, so a
        // changed constant must come with changed numbers above.
        Assert.Equal(CVRichPresence_Discord.MaxFieldBytes, Encoding.UTF8.GetByteCount(client.sent[0]!.Value.State));
    }

    [Fact]
    public void AServiceThatIsMissingIsRetriedEveryFiveSecondsAndAReachedOneNamesThePlayer()
    {
        TestGame game = TestGame.Start();
        var client = new FakeChatClient { refusesLaunch = true };
        int tries = 0;
        // The counter goes up before the comparison: call 1 makes it 1 and throws, call 2 makes it
        // 2 and returns the client. Counting inside the delegate shows exactly when the handler
        // tries to connect.
        CVRichPresence_Discord.connect = _ => ++tries < 2 ? throw new ChatClientException("not running") : client;
        var handler = new CVRichPresence_Discord();
        handler.Setup();
        Assert.True(game.HasLogged("Discord is not initialized: "));
        // With no client yet, telling a line must not throw, and an Update straight after the
        // failure must not try again, so the count stays at 1.
        handler.SetPresence("state", "inMainMenu");
        handler.Update();
        Assert.Equal(1, tries);

        // The extra tenth of a second puts the clock clearly past the interval, so the next Update
        // is due to retry.
        game.Wait(CVRichPresence_Discord.reconnectInterval + 0.1);
        handler.Update();
        Assert.Equal(2, tries);
        // A refused launcher registration is logged but does not cost the connection: the same
        // client goes on to deliver the player's name.
        Assert.True(game.HasLogged("Discord: failed to register steam launch method: launcher refused"));
        // The name is unknown until the client raises CurrentUserUpdated, even though the
        // connection is up.
        Assert.Null(handler.UserName);
        client.SignIn();
        Assert.Equal(("nightnurse", 42L), (handler.UserName, handler.UserId));

        handler.Dispose();
        Assert.True(client.disposed);
        Assert.Equal(-1, CVRichPresence.UserId);
    }

    /// <summary>
    /// Where the platform offers presence, the driver made at start-up hears the editor's song change in the next frame,
    /// without its colour tags, and reports it again after the title has made it forget it.
    /// </summary>
    [Fact]
    public void TheDriverTellsARenamedSongInTheNextFrameAndAgainAfterTheTitle()
    {
        (FakeChatClient client, TestGame game) = StartWherePresenceIsOffered();
        Assert.NotNull(CVRichPresence.Instance);

        game.GoTo(GC.SceneLevelEditor);
        game.Step(2);
        scnEditor editor = scnEditor.instance!;
        // The tags have to be gone from the sent line, which is expected to read just "Heartsong".
        editor.levelSettings.song = "<color=#ff0000>Heart</color>song";
        game.Step();
        Assert.Equal((EditedLine("Heartsong"), CVString.Get("discord.inLevelEditor")), (client.sent[^1]!.Value.State, client.sent[^1]!.Value.Details));

        // Three frames without a change must add nothing to the list, so the driver may send only
        // on a difference and not in each frame.
        int told = client.sent.Count;
        game.Step(3);
        Assert.Equal(told, client.sent.Count);
        editor.levelSettings.song = "Heartsong Reprise";
        game.Step();
        Assert.Equal(EditedLine("Heartsong Reprise"), client.sent[^1]!.Value.State);

        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        Assert.Equal(("", CVString.Get("discord.inMainMenu")), (client.sent[^1]!.Value.State, client.sent[^1]!.Value.Details));
        // The emptied cache is what makes the next visit to the editor count as a change, even
        // when the song has the same name.
        Assert.Equal("", CVRichPresence.Instance!.cachedSong);
        game.GoTo(GC.SceneLevelEditor);
        game.Step(2);
        // The same name as the last one told. If the driver still remembered it, it would see no
        // difference and the friends list would go on without the song.
        scnEditor.instance!.levelSettings.song = "Heartsong Reprise";
        game.Step();
        Assert.Equal(EditedLine("Heartsong Reprise"), client.sent[^1]!.Value.State);

        static string EditedLine(string song) => CVString.Get("discord.editedLevel").Replace("[level]", song);
    }

    /// <summary>The weightlifter tells the friends list when it opens and again when its screen changes, with the score then stored.</summary>
    [Fact]
    public void TheWeightlifterTellsItsScoreWhenItOpensAndWhenItsScreenChanges()
    {
        (FakeChatClient client, TestGame game) = StartWherePresenceIsOffered();
        Persistence.SetLevelScore(Level.CorvelleWeightlifter, 31, force: true);
        // Level select is visited first so that the last entry is known to be another scene's
        // line; the weightlifter's line in the callback must then be a new one.
        game.GoTo(GC.SceneLevelSelect);
        game.Step(2);
        Assert.Equal(CVString.Get("discord.inLevelSelect"), client.sent[^1]!.Value.Details);

        WeightlifterSceneTests.StartLifting(game, _ =>
        {
            Assert.Equal((ScoreLine(31), CVString.Get("discord.corvelleWeightlifter")),
                (client.sent[^1]!.Value.State, client.sent[^1]!.Value.Details));
            // Storing a score sends nothing by itself. The 57 expected after StartLifting can only
            // come from a line sent later, with the score read again at that moment.
            Persistence.SetLevelScore(Level.CorvelleWeightlifter, 57, force: true);
        });
        Assert.Equal((ScoreLine(57), CVString.Get("discord.corvelleWeightlifter")),
            (client.sent[^1]!.Value.State, client.sent[^1]!.Value.Details));

        static string ScoreLine(int score) => CVString.Get("corvelleWeightlifter.score").Replace("[score]", score.ToString());
    }

    [Fact]
    public void TheRunningGameHasNoPresenceButKnowsWhichSceneWouldBeShown()
    {
        // The platform delegate is not replaced here, so no driver is made; CurrentScene is static
        // and has to work without one.
        TestGame game = TestGame.Start();
        (string Scene, PresenceScene Shown)[] scenes =
        [
            (GC.SceneMainMenu, PresenceScene.MainMenu),
            (GC.SceneCustomLevelSelect, PresenceScene.CustomLevelSelect),
            (GC.SceneCorvelleWeightlifter, PresenceScene.Weightlifter),
            (GC.SceneLevelSelect, PresenceScene.LevelSelect),
        ];
        foreach ((string scene, PresenceScene shown) in scenes)
        {
            game.GoTo(scene);
            game.Step(2);
            Assert.Equal(shown, CVRichPresence.CurrentScene());
        }

        Assert.Null(CVRichPresence.Instance);
        Assert.Null(SceneLoader.Find(CVRichPresence.NodeName, SceneLoader.Persistent));
        Assert.Null(CVRichPresence.UserName);
    }

    /// <summary>A game started on a platform that offers presence, in English, whose chat client is a fake that keeps what it is sent.</summary>
    private static (FakeChatClient Client, TestGame Game) StartWherePresenceIsOffered()
    {
        // Both delegates are replaced before TestGame.Start, since the driver is made while the
        // game starts and asks them then.
        var client = new FakeChatClient();
        CVRichPresence_Discord.connect = _ => client;
        CVRichPresence.platformOffersPresence = static () => true;
        // The delegate is static and would outlast this test, so the check for the platform is put
        // back when the test's scope ends.
        TestScope.OnExit(() => CVRichPresence.platformOffersPresence = static () => scnBase.isXbox);
        TestGame game = TestGame.Start();
        CVString.ChangeLanguage(Language.English);
        return (client, game);
    }
}
