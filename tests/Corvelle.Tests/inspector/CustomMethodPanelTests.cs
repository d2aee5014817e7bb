/*
 * Checks the help text under a script line, the colours of a comment's panel, and the panel that
 * shows a comment during a play-test. The help lives in static members of
 * InspectorPanel_CallCustomMethod: a line is turned into a key by its scope and method name, and
 * the key into a localized description, so a test reads whatever the last fill left there. The
 * language is shared in the same way, and the tests that change it set it back to English at the
 * end.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The help under a script line, the comment's colours in its panel, and a comment shown during a play-test.</summary>
public class CustomMethodPanelTests
{
    private readonly InspectorSession session = new();

    /// <summary>
    /// Reads the label through a static field, so a script event must have been selected first, as
    /// each test that uses it does.
    /// </summary>
    private static string Description => InspectorPanel_CallCustomMethod.methodDescription!.text.Text;

    [Fact]
    public void TheScriptLineShowsTheDescriptionOfTheMethodItNames()
    {
        var call = new LevelEvent_CallCustomMethod { methodName = "Hit()" };
        session.Select(call);

        Assert.Equal("customMethod.level.Hit", InspectorPanel_CallCustomMethod.filledMethodKey);
        Assert.StartsWith("\n<color=yellow>Hit</color>\n\n", Description, StringComparison.Ordinal);
        // The text after the last line break is compared with the localized description. This
        // holds as long as the description is a single line.
        Assert.Equal(CVString.Get("customMethod.level.Hit"), Description[Description.LastIndexOf('\n')..].TrimStart('\n'));

        var field = Assert.IsType<PropertyControl_InputField>(session.Row(call, "methodName").control).inputField;
        // An unfinished line is still saved in the event, but it names no method, so both the key
        // and the text are cleared.
        EndEdit(field, "Hit(");
        Assert.Equal("Hit(", call.methodName);
        Assert.Null(InspectorPanel_CallCustomMethod.filledMethodKey);
        Assert.Equal("", Description);

        // The room's number is not part of the key: room3 gives the scope room.
        EndEdit(field, "room3.SetVignetteAlpha(0.5)");
        Assert.Equal("customMethod.room.SetVignetteAlpha", InspectorPanel_CallCustomMethod.filledMethodKey);
    }

    /// <summary>
    /// Setting the text alone does not finish an edit, so its end is reported by hand, and a step
    /// lets the panel react before the caller checks it.
    /// </summary>
    private void EndEdit(TextField field, string text)
    {
        field.Text = text;
        field.ReportEditEnded();
        session.game.Step();
    }

    /// <summary>
    /// A line without a prefix belongs to the level scope, a room's digit is dropped, and other
    /// prefixes are kept as they are. The arguments reach neither the key nor the name.
    /// </summary>
    [Theory]
    [InlineData("Hit()", "customMethod.level.Hit", "Hit")]
    [InlineData("room3.PopBalloons(1)", "customMethod.room.PopBalloons", "PopBalloons")]
    [InlineData("vfx.Shake()", "customMethod.vfx.Shake", "Shake")]
    [InlineData("door.Open(true)", "customMethod.door.Open", "Open")]
    public void TheKeyComesFromTheScopeAndNameBeforeTheParenthesis(string line, string key, string name)
    {
        Assert.Equal(key, InspectorPanel_CallCustomMethod.KeyOfLine(line, out string found));
        Assert.Equal(name, found);
    }

    [Fact]
    public void ChoosingASuggestionFillsTheHelpAndAMethodWithoutDescriptionClearsIt()
    {
        session.Select(new LevelEvent_CallCustomMethod());
        InspectorPanel_CallCustomMethod.UpdateMethodDesc("StopSong", "customMethod.level.StopSong");
        Assert.Contains(CVString.Get("customMethod.level.StopSong"), Description, StringComparison.Ordinal);

        // A null key and a key that has no text end alike, with an empty help. Each call follows a
        // different state: the first has a shown description to clear.
        InspectorPanel_CallCustomMethod.UpdateMethodDesc("EyeAngle", null);
        Assert.Equal("", Description);
        InspectorPanel_CallCustomMethod.UpdateMethodDesc("Nothing", "customMethod.level.Nothing");
        Assert.Equal("", Description);
    }

    /// <summary>
    /// A fetched table in which a Spanish description was left as the English text: in Spanish that one counts as
    /// untranslated and is not shown, while a translated one is.
    /// </summary>
    [Fact]
    public void InSpanishADescriptionThatReadsAsTheEnglishOneIsNotShown()
    {
        const string untranslated = "customMethod.level.Hit";
        // The table maps each key to a list of cells, one for each language, indexed by LangCode.
        var table = (Dictionary<string, object?>)Json.Deserialize(AssetStore.TryText("Localization/Auto/" + LangSection.CustomMethods)!)!;
        var cells = (List<object?>)table[untranslated]!;
        cells[(int)LangCode.Spanish] = cells[(int)LangCode.English];
        // The changed table and the record of its fetch are written before the language changes,
        // so that the Spanish lookups below read this table.
        Directory.CreateDirectory(Reader.externalLocalizationDataPath);
        File.WriteAllText(Path.Join(Reader.externalLocalizationDataPath, LangSection.CustomMethods + ".json"), Json.Serialize(table));
        File.WriteAllText(Path.Join(Reader.externalLocalizationDataPath, Reader.LastLocFetchFilename), "2099/01/01, (00:00)");
        CVString.ChangeLanguage(Language.Spanish);

        session.Select(new LevelEvent_CallCustomMethod { methodName = "Hit()" });
        // The lookup itself still returns the English text. It is the panel that withholds it,
        // leaving the key null.
        Assert.Equal(cells[(int)LangCode.English], CVString.Get(untranslated));
        Assert.Null(InspectorPanel_CallCustomMethod.filledMethodKey);
        Assert.Equal("", Description);

        InspectorPanel_CallCustomMethod.UpdateMethodDesc("StopSong", "customMethod.level.StopSong");
        Assert.EndsWith(CVString.Get("customMethod.level.StopSong"), Description, StringComparison.Ordinal);
        // Guards the check above: the Spanish text must really differ from the English one, or the
        // test would not show that a translated description passes.
        Assert.NotEqual(Localization.GetLocalizedString("customMethod.level.StopSong", LangSection.CustomMethods, LangCode.English),
            CVString.Get("customMethod.level.StopSong"));
        CVString.ChangeLanguage(Language.English);
    }

    [Fact]
    public void EveryListedMethodWithItsDescriptionOnHasItInEveryLanguage()
    {
        foreach (Language language in TooltipTextTestsLanguages)
        {
            CVString.ChangeLanguage(language);
            foreach ((string scope, Type type) in MethodAutocompleteUI.scopes)
            {
                // Methods without a key have no description to look up and are skipped. A failure
                // names the language and the key.
                foreach (CachedMethodInfo method in MethodAutocompleteUI.MethodsOf(type, scope).Where(method => method.key is not null))
                    Assert.True(InspectorPanel_CallCustomMethod.DescriptionOf(method.key!) is not null, $"{language}: {method.key}");
            }
        }

        CVString.ChangeLanguage(Language.English);
    }

    /// <summary>
    /// A language missing from this list is not checked by the test above, so a newly supported one
    /// has to be added here.
    /// </summary>
    private static readonly Language[] TooltipTextTestsLanguages =
    [
        Language.English, Language.Spanish, Language.Portuguese, Language.French, Language.German, Language.Polish,
        Language.ChineseSimplified, Language.ChineseTraditional, Language.Japanese, Language.Korean,
    ];

    /// <summary>
    /// A black comment gets white text and a white outline, and a white one gets dark text and a
    /// black outline. The hover step goes towards the middle: black is lightened by 0.05 and white
    /// darkened by 0.05.
    /// </summary>
    [Theory]
    [InlineData("000000", "ffffff", "ffffff", 0.05f)]
    [InlineData("ffffff", "323232", "000000", -0.05f)]
    public void ACommentPaintsItsFieldAndLabelInItsColours(string color, string text, string outline, float step)
    {
        var comment = new LevelEvent_Comment { color = new ColorOrPalette(Color.FromRgb(Convert.ToUInt32(color, 16))) };
        session.Select(comment);
        var panel = (InspectorPanel_Comment)session.PanelOf(comment);
        var control = (PropertyControl_InputField)session.Row(comment, "text").control!;

        Color background = Color.FromRgb(Convert.ToUInt32(color, 16));
        Assert.Equal(Color.FromRgb(Convert.ToUInt32(text, 16)), control.inputField.Caption!.Color);
        Assert.Equal(background, control.label!.Color);
        Assert.Equal(Color.FromRgb(Convert.ToUInt32(outline, 16)), control.label.Node.Get<OutlineEffect>()!.Color);
        Assert.Equal(background, control.inputField.Tints.Normal);
        Color highlighted = control.inputField.Tints.Hovered;
        // The step is added to the opacity as well, so black gives 0.05 for each colour part and
        // 1.05 for opacity.
        Assert.Equal(new Color(background.R + step, background.G + step, background.B + step, 1 + step), highlighted);
        Assert.False(panel.focusedPrevious);
    }

    [Fact]
    public void EditingABlackCommentDrawsItsTextDarkUntilTheEditEnds()
    {
        var comment = new LevelEvent_Comment { color = new ColorOrPalette(Color.Black), text = "note" };
        session.Select(comment);
        var control = (PropertyControl_InputField)session.Row(comment, "text").control!;

        // The click starts the edit, and the step after it lets the panel notice the focus and
        // change the colours.
        session.ClickOn(control.inputField.Box);
        session.game.Step();
        Assert.Equal(LevelEvent_Comment.originalTextColor, control.inputField.Caption!.Color);
        Assert.Equal(InspectorPanel_Comment.SelectedColor, control.inputField.Tints.Normal);

        // A click elsewhere, here on the panel's title, ends the edit, and the text goes back to
        // the white that suits a black comment.
        session.ClickOn(session.Manager.title.Box);
        session.game.Step();
        Assert.Equal(Color.White, control.inputField.Caption!.Color);
    }

    [Fact]
    public void APlayTestShowsACommentWithItsPlaceInItsColours()
    {
        var comment = new LevelEvent_Comment { color = new ColorOrPalette(Color.Black), text = "Mind the gap", bar = 3, beat = 2, show = true };
        session.Select(comment);

        // The place is passed as one string, and the line break in it separates what the panel's
        // bar and beat labels show.
        session.Editor.ShowComment(CVString.Get("editor.Comment"), comment.text, "Bar: 3\nBeat: 2", comment.GetCommentColors(false), Tab.Actions);
        session.game.Step();

        var shown = session.Manager.Get<InspectorPanel_CommentShow>()!;
        Assert.True(shown.Node.IsActive);
        // The panel must be the last child of the content, after any other panels there.
        Assert.Same(shown.Node, session.Manager.content.Children[^1]);
        Assert.Equal(CVString.Get("editor.Comment"), session.Manager.title.Text);
        Assert.Equal("Mind the gap", shown.comment.Text);
        Assert.Equal(("Bar: 3", "Beat: 2"), (shown.bar.Text, shown.beat.Text));
        Assert.Equal(Color.White, shown.comment.Caption!.Color);
        Assert.Equal(Color.Black, shown.comment.Tints.Normal);
        Assert.Equal(Color.Black, shown.labelText.Color);
        Assert.Equal(Color.White, shown.labelText.Node.Get<OutlineEffect>()!.Color);
        Assert.DoesNotContain(shown.Node.GetAllInChildren<Label>(includeInactive: false), label => label.Text.StartsWith("no key", StringComparison.Ordinal));
    }
}
