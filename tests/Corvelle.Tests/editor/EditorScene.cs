using Corvelle.Core;
using Corvelle.Editor;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>Opens the editor as a player who has accepted its agreement finds it, faded in and taking input.</summary>
public static class EditorScene
{
    public static scnEditor Open(TestGame game, bool firstVisit = false)
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(firstVisit);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        return scnEditor.instance!;
    }

    /// <summary>A window twice the smallest, as an editor is used on a desktop.</summary>
    public static TestGame StartOnDesktop() => TestGame.Start(new SteppingOptions { Width = 1408, Height = 792 });

    /// <summary>Opens the editor at its least scale, so that a desktop window shows the most of it.</summary>
    public static scnEditor OpenAtLeastScale(TestGame game)
    {
        Persistence.SetLevelEditorScaleFactor(scnEditor.MinScaleFactor);
        return Open(game);
    }

    /// <summary>Opens the editor at its least scale on a pile of sounds at one place of the Song tab, all selected.</summary>
    public static scnEditor OpenSelectedPile(TestGame game, int sounds)
    {
        (scnEditor editor, _) = OpenPile(game, Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", sounds));
        editor.SelectEventControls([.. editor.eventControls]);
        game.Step(2);
        return editor;
    }

    /// <summary>Opens the editor at its least scale on a level of these events, saved in a folder of its own.</summary>
    public static (scnEditor Editor, string Folder) OpenPile(TestGame game, IEnumerable<string> events)
    {
        scnEditor editor = OpenAtLeastScale(game);
        var level = new TestLevel(string.Join("\n", events));
        editor.OpenFileWithPath(level.Save());
        game.Step(10);
        return (editor, level.Folder);
    }

    /// <summary>
    /// The events of the level kept for the resting preview taken in each frame before a paste or deletion changes the
    /// count of blocks from <paramref name="blocks"/>.
    /// </summary>
    public static List<long> PreviewEventsTakenEachFrame(TestGame game, scnEditor editor, int blocks)
    {
        List<long> takenEachFrame = [];
        for (int frame = 0; frame < 100 && editor.eventControls.Count == blocks; frame++)
        {
            long taken = editor.previewEventsTaken;
            game.Step();
            takenEachFrame.Add(editor.previewEventsTaken - taken);
        }

        return takenEachFrame;
    }

    /// <summary>
    /// Opens the editor on a level of 40 sounds, one a beat from bar 1 (the first bars in view), with its blocks made and
    /// noted 16 a frame from then on, so that a second opening of the same file stands for a long level's. Gives its file
    /// once the preview has loaded it, so that an opening again starts a preview of its own.
    /// </summary>
    public static string OpenFortySoundsMadeInParts(TestGame game)
    {
        scnEditor editor = Open(game);
        string sounds = string.Join("\n", Enumerable.Range(0, 40)
            .Select(i => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "s{{i}}" }"""));
        string path = new TestLevel(sounds) { Settings = "\"songNameHue\": 0.5," }.Save();
        editor.OpenFileWithPath(path);
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true }, within: 5);
        editor.blocksNotedPerFrame = 16;
        editor.blocksMadePerFrame = 16;
        return path;
    }

    /// <summary>How many blocks the newest step of the history holds records of, after each of so many frames.</summary>
    public static List<int> RecordsAfterEachFrame(TestGame game, int frames)
    {
        List<int> recorded = [];
        for (int frame = 0; frame < frames; frame++)
        {
            game.Step();
            recorded.Add(scnEditor.instance!.undoStates[^1].recordCount);
        }

        return recorded;
    }

    /// <summary>Window pixels, from the top left, of a timeline content point: x from bar 1, y downwards from the first lane's top.</summary>
    public static Vector2 OnTimeline(float x, float y)
    {
        RectNode content = CVEditorBase.timeline!.scrollViewVertContent;
        Vector2 screen = content.ToScreen(new Vector2(content.Rect.Min.X + x, content.Rect.Max.Y - y));
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    /// <summary>Presses the left button at one point and moves to another over so many frames, with a look after each; the button stays down.</summary>
    public static void PressAndMove(TestGame game, Vector2 from, Vector2 to, int steps, Action? afterEachStep = null)
    {
        game.MoveMouse(from.X, from.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();
        for (int step = 1; step <= steps; step++)
        {
            Vector2 point = Vector2.Lerp(from, to, step / (float)steps);
            game.MoveMouse(point.X, point.Y);
            game.Step();
            afterEachStep?.Invoke();
        }
    }

    /// <summary>A level's text as a set of lines, so that two texts that hold the same entries in another order compare equal.</summary>
    public static IEnumerable<string> LinesOf(string levelText) =>
        levelText.Split('\n').Select(line => line.Trim().TrimEnd(',')).Order(StringComparer.Ordinal);

    /// <summary>Takes each step in turn, with so many frames after it, and checks the level's text it leaves.</summary>
    public static void AssertEachStepGives(TestGame game, int frames, params (Action Step, string Level)[] steps)
    {
        foreach ((Action step, string level) in steps)
        {
            step();
            game.Step(frames);
            Assert.Equal(level, scnEditor.instance!.EncodeData());
        }
    }

    /// <summary>An undo gives back the level as it was before the edit, and a redo the level as the edit left it.</summary>
    public static void AssertUndoAndRedoGive(TestGame game, string before, string after)
    {
        scnEditor editor = scnEditor.instance!;
        editor.Undo();
        game.Step();
        Assert.Equal(LinesOf(before), LinesOf(editor.EncodeData()));
        editor.Redo();
        game.Step();
        Assert.Equal(LinesOf(after), LinesOf(editor.EncodeData()));
    }
}
