/*
 * Drives three screens of a stand: the sign-up form, the level loader and the survey. The sign-up
 * and loader tests start a game, open the real scene and act through keys, clicks and prepared
 * file dialog answers, then check files, labels and the level that starts. The survey test instead
 * wires a Survey component by hand, with Stars making its two star rows, and reads the log. The
 * sign-up path and the loaded path are static, so the sign-up tests point theirs at a temporary
 * folder before anything is written.
 */
using System.Text;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The stand's sign-up list, its level loader, and the survey's stars.</summary>
public class StandScreenTests
{
    [Fact]
    public void EachSignUpAddsALineToTheListAsTyped_WithNoMarkBeforeIt()
    {
        CVWrldSignup.signupEmails = Path.Join(TestScope.TempFolder(), CVWrldSignup.SignupFileName);
        CVWrldSignup.Save("a");
        CVWrldSignup.Save("");
        CVWrldSignup.Save("b");
        // The line break goes before each address, and an empty one adds nothing, otherwise there
        // would be two breaks before b. Bytes are compared because reading the file as text would
        // hide a byte order mark at its start.
        Assert.Equal(Encoding.UTF8.GetBytes("\na\nb"), File.ReadAllBytes(CVWrldSignup.signupEmails));
    }

    /// <summary>The sign-up screen as a visitor uses it: the field has the keys at once, and the button adds the address.</summary>
    [Fact]
    public void TheSignUpScreensButtonAddsTheTypedAddressAndLeaves()
    {
        CVWrldSignup.signupEmails = Path.Join(TestScope.TempFolder(), CVWrldSignup.SignupFileName);
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneSignup);
        game.Step(2);
        CVWrldSignup signup = (CVWrldSignup)scnBase.instance!;
        game.Type("nurse@ward.example");
        game.Step();
        Assert.Equal("nurse@ward.example", signup.email.Text);
        // Typing alone must not write: the file appears only after the button is clicked.
        Assert.False(File.Exists(CVWrldSignup.signupEmails));

        RectNode submit = (RectNode)SceneLoader.Find("Submit")!;
        Vector2 centre = submit.ToScreen(submit.Rect.Center);
        // ToScreen and Click measure height from opposite edges of the screen, so the y is turned
        // over.
        game.Click(centre.X, Screen.Height - centre.Y);
        game.Step(2);
        Assert.Equal(Encoding.UTF8.GetBytes("\nnurse@ward.example"), File.ReadAllBytes(CVWrldSignup.signupEmails));
        game.Until(() => !game.IsUp(GC.SceneSignup), within: 5);
    }

    /// <summary>
    /// The letters are the first letters of each star's state. The value times five gives the
    /// stars: 0.5 is 2.5, two full and one half. 0.45 is 2.25 and draws the same stars, but its
    /// rating reads as no vote.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "2.5", "FFHEE")]
    [InlineData(0.45f, "didn't vote", "FFHEE")]
    [InlineData(0.4f, "2", "FFEEE")]
    [InlineData(1f, "5", "FFFFF")]
    [InlineData(0f, "0", "EEEEE")]
    public void FiveStarsShowTheSlidersValueInHalves(float value, string rating, string stars)
    {
        Assert.Equal(rating, StarSlider.Rating(value, 5));
        Assert.Equal(stars, string.Concat(Enumerable.Range(0, 5).Select(i => StarSlider.StateAt(value, 5, i).ToString()[0])));
    }

    [Fact]
    public void TheLoaderStartsThePickedLevelWithSpace_AndTheFourNumberKeysForgetTheMachinesPreferences()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneSRT);
        // The preference has to exist first, or its absence further down would prove nothing.
        MachinePrefs.SetInt(scnExpoMenu.PlayerSwapKey, 1);
        // The four keys are pressed without release, so that they are down together when the
        // screen next looks.
        foreach (Key key in (Key[])[Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4])
            game.KeyDown(key);
        game.Step(2);
        Assert.False(MachinePrefs.HasKey(scnExpoMenu.PlayerSwapKey));
        Assert.StartsWith("<color=red>Defaults deleted</color>", ((CVWrldSRT)scnBase.instance!).pressSpace.Text);
        // Released before the loader is used, so that L and space are read without the four keys
        // still held.
        foreach (Key key in (Key[])[Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4])
            game.KeyUp(key);

        string level = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }""").Save();
        // The answer is prepared first because L opens the dialog, which takes the waiting answer.
        game.AnswerNextFileDialog(level);
        game.Press(Key.L);
        Assert.EndsWith(Path.GetFileName(level) + "</color>", ((CVWrldSRT)scnBase.instance!).pressSpace.Text);
        game.Press(Key.Space);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(Path.GetFullPath(level), scnGame.currentLevelPath);
    }

    /// <summary>A package is unpacked beside itself and its level is what space starts; one without a level loads nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePickedPackageIsUnpackedAndItsLevelLoaded_OrNothingWhenItHoldsNone(bool holdsALevel)
    {
        string level = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }""").Save();
        string contents = Path.GetDirectoryName(level)!;
        // Renaming keeps the package from being empty: it still holds a file, just none with a
        // level's extension.
        if (!holdsALevel)
            File.Move(level, Path.ChangeExtension(level, ".txt"));
        string package = Path.Join(TestScope.TempFolder(), "Night Shift.cvzip");
        System.IO.Compression.ZipFile.CreateFromDirectory(contents, package);

        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneSRT);
        game.AnswerNextFileDialog(package);
        game.Press(Key.L);
        var loader = (CVWrldSRT)scnBase.instance!;
        if (!holdsALevel)
        {
            // A package without a level leaves no path behind and shows the loader's starting
            // line, so space has nothing to start.
            Assert.Equal(("", CVWrldSRT.LoadLevelString), (CVWrldSRT.loadedFilePath, loader.pressSpace.Text));
            game.Press(Key.Space);
            game.Wait(1);
            // The same screen object after a full second shows that no scene was loaded, not even
            // this one again.
            Assert.Same(loader, scnBase.instance);
            return;
        }

        // The folder takes the package's name without its extension, next to the package: "Night
        // Shift.cvzip" becomes "Night Shift", with the level inside.
        string unpacked = Path.Join(Path.GetDirectoryName(package), "Night Shift", "main.cvlevel");
        Assert.Equal(unpacked, CVWrldSRT.loadedFilePath);
        Assert.EndsWith("<color=yellow>main.cvlevel</color>", loader.pressSpace.Text);
        game.Press(Key.Space);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(Path.GetFullPath(unpacked), scnGame.currentLevelPath);
    }

    [Fact]
    public void TheSurveyAsksOnceForAComment_ThenLogsItsOneLineAndThanks()
    {
        Survey survey = null!;
        // The form is built by hand inside the scene's builder, so the component's fields are
        // filled before the test presses send. The rating starts at 0.5 and the difficulty at the
        // untouched value, which the log line later shows as 2.5 and as no vote.
        TestGame game = TestGame.StartIn(() =>
        {
            scrGameManager.Create();
            RectNode form = Canvas.Overlay("Survey").Box.AddColumn();
            survey = form.Add<Survey>();
            survey.rating = Stars(form, 0.5f);
            survey.difficulty = Stars(form, StarSlider.UntouchedValue);
            survey.commentsInputField = form.AddTextField("Comments");
            survey.commentsPlaceholder = survey.commentsInputField.Placeholder;
            survey.email = form.AddTextField("e-mail");
            survey.sendButton = form.AddButton("Send", survey.SendButtonAction);
            survey.sendButtonText = survey.sendButton.Caption;
        });

        // Taken before the first press, which recolours the placeholder.
        Color untouched = survey.commentsPlaceholder!.Color;
        // With no comment typed, the first press adds the request to the placeholder. The second
        // must neither add it again nor send the form.
        survey.SendButtonAction();
        survey.SendButtonAction();
        Assert.Equal("Comments" + Survey.AskForComment, survey.commentsPlaceholder!.Text);
        Assert.NotEqual(untouched, survey.commentsPlaceholder.Color);
        Assert.Equal(Color.FromBytes(0xFF, 0x55, 0x00, 0xFF), survey.commentsPlaceholder.Color);
        Assert.DoesNotContain(game.Messages(LogLevel.Info), message => message.StartsWith(Survey.SentPrefix, StringComparison.Ordinal));

        survey.commentsInputField!.Text = "More rows, please";
        survey.email!.Text = "a@b.example";
        survey.SendButtonAction();
        // The comment contains a comma of its own and goes into the line as typed, so the commas
        // do not mark off the fields reliably.
        Assert.Contains(Survey.SentPrefix + "version: " + GC.VersionText + ", rating: 2.5, difficulty: didn't vote, comments: More rows, please, email: a@b.example",
            game.Messages(LogLevel.Info));
        // After sending, the button stops taking clicks and its caption turns into the thanks.
        Assert.False(survey.sendButton!.Interactable);
        Assert.Equal(Survey.ThanksText, survey.sendButtonText!.Text);
    }

    /// <summary>
    /// Makes a row of five star images with a slider and hands them to a StarSlider. The component
    /// is added before its fields are set, so it must not need them while being added.
    /// </summary>
    private static StarSlider Stars(RectNode form, float value)
    {
        RectNode row = form.AddRow();
        StarSlider stars = row.Add<StarSlider>();
        stars.stars = [.. Enumerable.Range(0, 5).Select(_ => row.AddImage(Color.White))];
        stars.slider = row.AddSlider(value: value);
        return stars;
    }
}
