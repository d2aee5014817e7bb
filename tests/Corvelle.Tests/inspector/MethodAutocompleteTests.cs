/*
 * Drives the suggestion list for custom method calls inside a stepped game, and also calls the
 * static helpers of MethodAutocompleteUI directly. The interactive tests begin with StartTyping,
 * which selects a new call event, types into its methodName field and steps the game, so that List
 * then reflects the typed line. They go on with keys, clicks or Insert and check the list or the
 * text left in the field. The other tests check how a line is parsed, which methods a class lists
 * and which default arguments are written, with two small nested classes supplying methods that
 * must be left out.
 */
using System.Reflection;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Tests.Inspector;

/// <summary>The suggestions under a custom method's script line, as the user types and picks them.</summary>
public class MethodAutocompleteTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one selects and types
    /// in a session of its own.
    /// </summary>
    private readonly InspectorSession session = new();

    private MethodAutocompleteUI List => session.Editor.methodAutocomplete!;

    private CVInputField Field(LevelEvent_CallCustomMethod call) =>
        Assert.IsType<PropertyControl_InputField>(session.Row(call, "methodName").control).inputField;

    /// <summary>
    /// The order counts: the event is selected before its row is looked up, the click gives the
    /// field the focus that typing needs, and the step lets the list react before a test reads it.
    /// </summary>
    private CVInputField StartTyping(string text)
    {
        var call = new LevelEvent_CallCustomMethod();
        session.Select(call);
        CVInputField field = Field(call);
        session.ClickOn(field.Box);
        session.game.Type(text);
        session.game.Step();
        return field;
    }

    [Fact]
    public void ARoomScopeListsItsMethodsThatHoldTheNameInAnyCaseAndWritesTheCallForTheFirstRoom()
    {
        CVInputField field = StartTyping("room.Set");

        Assert.True(List.shown);
        // Built from MethodsOf in its own order, so the comparison below checks order as well as
        // content. The match is anywhere in the name: IncrementWardScrollOffset qualifies through
        // the "set" in "Offset".
        string[] expected = [.. MethodAutocompleteUI.MethodsOf(typeof(CVRoom), "room")
            .Where(method => method.name.Contains("set", StringComparison.OrdinalIgnoreCase))
            .Select(method => "room." + method.stringified)];
        // These two fixed labels keep the comparison from passing on two empty lists.
        Assert.Contains("room.SetVignetteAlpha(float alpha)", expected);
        Assert.Contains("room.IncrementWardScrollOffset(float xDistance, float durationInBeats, string easeString)", expected);
        Assert.Equal(expected, List.shownLabels);

        List.Insert(0);
        session.game.Step();

        CachedMethodInfo first = MethodAutocompleteUI.MethodsOf(typeof(CVRoom), "room")
            .First(method => method.name.Contains("set", StringComparison.OrdinalIgnoreCase));
        // The list shows the scope as "room", but the written call names a room, "room1". The
        // caret lands at Length - 1, just before the closing parenthesis, ready for the arguments
        // to be edited.
        string call = "room1." + first.name + "(" + first.args + ")";
        Assert.Equal(call, field.Text);
        Assert.Equal(call.Length - 1, field.Caret);
        Assert.True(field.HasFocus);
    }

    [Fact]
    public void AScopeThatNoKeyHoldsOrALineThatIsNoCallShowsNoList()
    {
        // A scope matches when a key contains it, not the reverse: "room2" is longer than the key
        // "room", so nothing matches.
        CVInputField field = StartTyping("room2.Set");
        Assert.False(List.shown);

        foreach (string line in new[] { "a.b.c", "Hit((" })
        {
            field.Text = line;
            session.game.Step();
            Assert.False(List.shown, line);
        }

        // The list is brought back first, so that hiding it for the empty line is a real change.
        field.Text = "room.Set";
        session.game.Step();
        Assert.True(List.shown);
        field.Text = "";
        session.game.Step();
        Assert.False(List.shown);
    }

    [Fact]
    public void ArrowsMoveTheHighlightWithinTheListAndReturnWritesTheHighlightedCall()
    {
        CVInputField field = StartTyping("MistakeOrHealP");
        Assert.Equal(["MistakeOrHealP1(float weight)", "MistakeOrHealP1Silent(float weight)", "MistakeOrHealP2(float weight)",
            "MistakeOrHealP2Silent(float weight)"], List.shownLabels);

        // Up on the first entry stays at 0 rather than wrapping to the last.
        session.game.Press(Key.UpArrow);
        session.game.Step();
        Assert.Equal(0, List.selectedResult);
        // Six presses on four entries reach index 3 and stay there; a wrapping highlight would end
        // at 6 mod 4 = 2. The step after each press lets it be handled by itself.
        for (int i = 0; i < 6; i++)
        {
            session.game.Press(Key.DownArrow);
            session.game.Step();
        }

        Assert.Equal(3, List.selectedResult);
        session.game.Press(Key.Return);
        session.game.Step();

        Assert.Equal("MistakeOrHealP2Silent(0)", field.Text);
    }

    [Fact]
    public void PickingWhileArgumentsAreTypedChangesNothingAndTheListLeavesAfterTheEdit()
    {
        CVInputField field = StartTyping("SetRowLength(2, 3)");
        Assert.True(List.shown);

        // With arguments already in the line the list is still shown, but a pick must not
        // overwrite them with defaults.
        List.Insert(0);
        Assert.Equal("SetRowLength(2, 3)", field.Text);

        // Clicking the title moves the focus out of the field, and the wait gives the list time to
        // go.
        session.ClickOn(session.Manager.title.Box);
        session.game.Wait(0.2);
        Assert.False(List.shown);
    }

    [Theory]
    [InlineData(1, 20, 20)]
    [InlineData(10, 164, 100)]
    public void TheListGrowsWithItsResultsUpToItsHighest(int count, float container, float list)
    {
        // The names are picked for their number of matches, one and ten. Both container heights
        // fit 16 for each result plus 4: 1 * 16 + 4 = 20 and 10 * 16 + 4 = 164. The list itself
        // stops at 100 while its container keeps the full 164.
        string name = count == 1 ? "CrackAllHearts" : "Mistake";
        StartTyping(name);

        // Written as a condition with a message so that a changed number of matches reports the
        // labels found.
        Assert.True(count == List.resultCount, string.Join(", ", List.shownLabels));
        Assert.Equal(container, List.resultsContainer.Height);
        Assert.Equal(list, ((RectNode)List.Node).Height);
    }

    [Fact]
    public void TypedNamesFilterEachScopeButANameInsideAScopeKeyListsThatScopeWhole()
    {
        static string[] Labels(string? scope, string name) =>
            [.. MethodAutocompleteUI.Suggestions(typeof(LevelBase), scope, name).Select(s => MethodAutocompleteUI.LabelOf(s.Scope, s.Method))];

        int all = MethodAutocompleteUI.MethodsOf(typeof(LevelBase), "level").Count + MethodAutocompleteUI.MethodsOf(typeof(CVRoom), "room").Count;
        Assert.Equal(all, Labels(null, "").Length);
        // A lone parenthesis still parses as a call with nothing to filter by, so it lists as much
        // as an empty name does.
        Assert.True(MethodAutocompleteUI.ParseLine("(", out string? scope, out string name, out _));
        Assert.Equal(all, Labels(scope, name).Length);

        // "vf" is inside the key "vfx", which lists no methods; the other two scopes filter by it and find none.
        Assert.Empty(Labels(null, "vf"));
        Assert.Equal(["room.FlowingDiamonds(float arc, float direction)"], Labels(null, "flow"));
        Assert.Equal(all, Labels("", "").Length);
        // Part of a key is enough for a scope: "lev" picks "level", whose methods are then
        // filtered by "spot". Labels of the plain level carry no scope prefix.
        Assert.Equal(["ExpandSpotlight(float durationBeats)", "HideSpotlight()", "ShowSpotlight(int row, bool playAudio)"],
            Labels("lev", "spot"));
    }

    [Fact]
    public void AStoryLevelListsItsOwnMethodsFirstUnderTheLevelScopeInDarkBlueWithoutDescriptions()
    {
        // Set before typing, because the class named here decides which methods the list offers.
        session.Editor.levelSettings.customClass = "VeduzsReckoning";
        StartTyping("Eye");

        Type story = MethodAutocompleteUI.LevelClassOf(session.Editor.levelSettings);
        Assert.Equal("Level_VeduzsReckoning", story.Name);
        string[] labels = [.. List.shownLabels];
        // Alphabetical without regard to case: EyesClose comes before EyeScroll, where an ordinal
        // sort would put EyeScroll ahead of EyesBlink.
        Assert.Equal(["level.EyeAngle(float angle, float duration, string ease)", "level.EyesBlink(float percent)",
            "level.EyesClose(float percent)", "level.EyeScroll(float amount, float duration, string ease)", "level.EyesToggle(float percent)",
            "level.EyesToggleEqually(float percent)", "level.EyesToggleSmall(bool open)"], labels);
        Label caption = List.resultsContainer.GetAllInChildren<Button>(includeInactive: false).First().Caption!;
        Assert.Equal(MethodAutocompleteUI.ClassOnlyColor, caption.Color);
        List<CachedMethodInfo> methods = MethodAutocompleteUI.MethodsOf(story, "level");
        Assert.Equal(10, methods.Count);
        Assert.All(methods, method => Assert.Equal((CustomMethodVisibility.ClassOnly, (string?)null), (method.visibility, method.key)));
        Assert.Equal("level.EyeAngle(0, 0, \"Linear\")", MethodAutocompleteUI.CallOf("level", methods[0]));

        // A story level of the enumeration without a class of its own, or a name of another case, lists the plain level's.
        session.Editor.levelSettings.customClass = "veduzsReckoning";
        Assert.Equal(typeof(LevelBase), MethodAutocompleteUI.LevelClassOf(session.Editor.levelSettings));
    }

    /// <summary>A story class lists the marked methods of its own and of the shared base it stands on, each without a description.</summary>
    [Theory]
    [InlineData(typeof(Corvelle.StoryMode.Level_Zazovezizo), "SetAfterimageParams,ToggleAfterimages")]
    [InlineData(typeof(Corvelle.StoryMode.Level_DizudezAzer), "SetSkySpeed,ToggleGreySky,ToggleSecondSky")]
    public void AStoryClassListsItsMarkedMethodsWithThoseOfItsSharedBase(Type story, string names)
    {
        // The names are compared in sequence, so the data must give them in listed order.
        List<CachedMethodInfo> methods = MethodAutocompleteUI.MethodsOf(story, "level");
        Assert.Equal(names.Split(','), methods.Select(method => method.name));
        Assert.All(methods, method => Assert.Null(method.key));
    }

    [Theory]
    [InlineData("TweenFloat", "TweenFloat(int floatID, float val, float durationBeats, string easeStr)", "0, 0, 0, \"Linear\"")]
    [InlineData("TintRecordsRoom", "TintRecordsRoom(bool tintForeground, string colorHex, float opacity, float beats, string easeStr)", "false, \"ffffff\", 0, 0, \"Linear\"")]
    [InlineData("SpawnParticle", "SpawnParticle(string particleName, float x, float y, float scale)", "\"\", 0, 0, 1")]
    [InlineData("StopEverything", "StopEverything()", "")]
    public void AMethodIsShownWithItsParametersAndWrittenWithDefaultsThatDoSomething(string name, string stringified, string args)
    {
        // LevelBase is searched first and CVRoom only if it has no such method. The expected
        // arguments depend on more than the type: a string is "Linear" for easeStr, "ffffff" for
        // colorHex and empty for particleName, and a float is 1 for scale but 0 for x.
        MethodInfo method = typeof(LevelBase).GetMethod(name) ?? typeof(CVRoom).GetMethod(name)!;
        Assert.True(MethodAutocompleteUI.StringifyMethod(method, out string shown, out string written));
        Assert.Equal((stringified, args), (shown, written));
    }

    [Fact]
    public void OnlyOwnMarkedMethodsThatReturnNothingAndTakeSimpleValuesAreListed()
    {
        Assert.False(MethodAutocompleteUI.StringifyMethod(typeof(Unlistable).GetMethod(nameof(Unlistable.TakesAVector))!, out _, out _));
        Assert.Equal(["Listed"], MethodAutocompleteUI.MethodsOf(typeof(Unlistable), "vfx").Select(method => method.name));
        // Exact totals, so marking or unmarking a method on either class means changing its number
        // here.
        Assert.Equal(43, MethodAutocompleteUI.MethodsOf(typeof(LevelBase), "level").Count);
        Assert.Equal(42, MethodAutocompleteUI.MethodsOf(typeof(CVRoom), "room").Count);
        Assert.All(MethodAutocompleteUI.MethodsOf(typeof(LevelBase), "level"),
            method => Assert.Equal("customMethod.level." + method.name, method.key));
    }

    private class UnlistableBase
    {
        [ListedMethod]
        public void Inherited()
        {
        }
    }

    /// <summary>
    /// Each method other than Listed breaks one rule: Inherited belongs to the base, TakesAVector
    /// has a parameter that cannot be written as a simple value, ReturnsSomething is not void, and
    /// Unmarked lacks the attribute. A failure therefore points at a single rule.
    /// </summary>
    private sealed class Unlistable : UnlistableBase
    {
        [ListedMethod]
        public void Listed()
        {
        }

        [ListedMethod]
        public void TakesAVector(Vector2 where)
        {
        }

        [ListedMethod]
        public int ReturnsSomething() => 0;

        public void Unmarked()
        {
        }
    }
}
