/*
 * Walks the editor through its screens in several languages and window sizes and measures whether
 * the drawn text stays where it belongs. NoTextLeavesItsBox brings up one screen after another and
 * calls Look on each, which adds a line to a shared list for each fault. Look relies on Outside
 * for glyphs beyond their label's box, and on Ink and Touch for things that overlap. The list is
 * asserted only at the end, so one run reports the faults of all the screens. The order matters,
 * since each screen is closed or replaced before the next is measured.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// Every word the editor shows stays inside its own box, in a language of the Latin face, one with long words and one
/// drawn in the system's CJK face: the chrome, the file menu, the pop-ups, a question, and the headers of the lanes.
/// </summary>
public class EditorTextFitTests
{
    // A glyph's picture keeps one dot of margin round its ink, and is put on whole pixels of the window.
    private const float Margin = 1;

    /// <summary>
    /// Which theme comes first does not matter: being a key of the bounds table is what the
    /// SetTheme panel below needs to be shown with a position.
    /// </summary>
    private static readonly CVTheme ThemeWithAPosition = CVEditorConstants.EditorThemeBounds.Keys.First();

    /// <summary>
    /// Holds a row, a picture, a character and a window event, so that the four tabs looked at have
    /// content. It has just one Flash, which the Single call below requires.
    /// </summary>
    private const string Level = """
        {"settings": {"version": 66, "rankMaxMistakes": [20, 15, 10, 5], "rankDescription": ["F", "D", "C", "B", "A", "S"]},
         "rows": [{"row": 0, "rooms": [0], "character": "Samurai"}],
         "decorations": [{"id": "poster", "row": 0, "rooms": [0], "filename": "waiting-room-poster.png"},
                         {"id": "pal", "row": 1, "rooms": [0], "character": "Boy", "preview": false}],
         "events": [{"bar": 1, "beat": 1, "type": "NewWindowDance", "preset": "Move"},
                    {"bar": 2, "beat": 1, "type": "Flash", "duration": "Medium"}]}
        """;

    [Theory]
    [InlineData(Language.English, 704, 396)]
    [InlineData(Language.Polish, 704, 396)]
    [InlineData(Language.French, 704, 396)]
    [InlineData(Language.Japanese, 704, 396)]
    [InlineData(Language.Polish, 1920, 1080)]
    [InlineData(Language.Japanese, 1920, 1080)]
    public void NoTextLeavesItsBox(Language language, int width, int height)
    {
        TestGame game = TestGame.Start(new SteppingOptions { Width = width, Height = height });
        // The language and its fonts are set before the scene is entered, so that the editor's
        // labels are built with them from the start.
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        scnEditor editor = scnEditor.instance!;
        List<string> faults = [];

        Look(game, "the agreement", faults);
        editor.AcceptAgreement();
        editor.ShowMenuDropdown();
        Look(game, "the file menu", faults);
        editor.HideMenuDropdown();
        editor.OpenWithURL();
        Look(game, "the address pop-up", faults);
        editor.ToggleInsertFromUrlPopup(false);
        editor.ShowSettings();
        Look(game, "the settings", faults);
        editor.pauseMenu!.Hide();

        // The level is decoded straight into the open editor, without a file; a refused level
        // would leave the tabs without the content to measure.
        Assert.True(editor.DecodeData(Level));
        foreach (Tab tab in (Tab[])[Tab.Rows, Tab.Rooms, Tab.Sprites, Tab.Windows])
        {
            editor.ShowTabSection(tab, animateTab: false, playSound: false);
            Look(game, $"the {tab} tab", faults);
        }

        // A slider's words under its stops, of which the Flash's are the longest.
        editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        LevelEventControl_Base flash = editor.eventControls.Single(block => block.levelEvent.type == LevelEventType.Flash);
        editor.SelectEventControl(flash, sound: false);
        Look(game, "the Flash panel", faults);
        editor.roomsSelectionPopup.ShowFor(flash.levelEvent, editor.leftPanel);
        Look(game, "the rooms pop-up", faults);
        editor.ClosePopup();

        // Sliders with a unit beside their field, and the rooms' switches with their heights.
        (LevelEvent_Base levelEvent, string where)[] panels =
        [
            (new LevelEvent_SetTheme { bar = 3, preset = ThemeWithAPosition, enablePosition = true }, "the SetTheme panel"),
            (new LevelEvent_AddClassicBeat { bar = 3 }, "the Classic beat panel"),
            (new LevelEvent_ShowRooms { bar = 3, rooms = [0, 1, 2, 3], heights = [0, 50, 0, 0] }, "the ShowRooms panel"),
        ];
        foreach ((LevelEvent_Base levelEvent, string where) in panels)
        {
            // Each event needs a block before it can be selected and its panel shown. They sit in
            // bar 3, clear of the level's own events in bars 1 and 2.
            editor.SelectEventControl(editor.CreateEventControl(levelEvent, levelEvent.defaultTab), sound: false);
            Look(game, where, faults);
        }

        // NewFile asks its question only when there are changes to lose, so the flag is raised by
        // hand.
        editor.theresChangesToSave = true;
        editor.NewFile();
        Look(game, "the unsaved-changes question", faults);
        editor.dialog.Hide();
        // Gives the dialog time to go before it is shown again with other words.
        game.Wait(1);

        editor.dialog.Show(CVString.Get("editor.dialog.saveCustomLevel"),
            [CVString.Get("editor.dialog.customLevelOverwrite"), CVString.Get("editor.dialog.customLevelClone"), CVString.Get("editor.dialog.cancel")],
            _ => editor.dialog.Hide());
        Look(game, "the library-save question", faults);
        editor.dialog.Hide();
        game.Wait(1);

        editor.ShowLevelLoadingError(LevelErrorName.LevelSettingsNull, "Expected a list, found \"many\".");
        Look(game, "the loading error", faults);
        editor.dialog.Hide();
        game.Wait(1);

        // One name tests two things: its length forces shortening, and its note sign forces a font
        // other than the pixel one.
        string longName = Path.Combine(TestScope.TempFolder(), "♪ A very long level name for the night shift on ward three.cvlevel");
        File.WriteAllText(longName, Level);
        editor.OpenFileWithPath(longName);
        Look(game, "a long name with a sign the pixel font lacks", faults);
        // The shortened name still ends in its extension, which is how its label is found; Single
        // fails if no label or more than one shows it.
        Label shownName = editor.monitor.GetAllInChildren<Label>().Single(label => label.Text.EndsWith(".cvlevel", StringComparison.Ordinal));
        Assert.IsNotType<PixelFont>(shownName.Font);
        Assert.Contains(FileNameFit.Ellipsis, shownName.Text);

        // With no changes pending and the file dialog made to fail, SaveFileAs falls back to the
        // pop-up where a path is typed.
        editor.theresChangesToSave = false;
        game.FailNextFileDialog();
        editor.SaveFileAs(null);
        Look(game, "the path pop-up", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Look(TestGame game, string where, List<string> faults)
    {
        // Layout and animations get time to settle, so that positions are measured at rest.
        game.Wait(1);
        // The editor's own canvases; the settings menu that it borrows is the menus' to check.
        foreach (Canvas canvas in SceneLoader.FindAll<Canvas>().Where(canvas => canvas.Node.Parent == scnEditor.instance!.Node))
        {
            foreach (Label label in canvas.Box.GetAllInChildren<Label>())
            {
                // Outside gives null when all glyphs fit, so the pattern matches only on a fault
                // and names the first glyph that strays.
                if (label.Text.Length > 0 && Outside(label, canvas.Scale) is { } glyph)
                    faults.Add($"{where}: \"{label.Text}\" ({label.Node.Name} in {label.Node.Parent?.Name}) draws at {glyph}, out of {label.Box.Rect}");
            }

            // A slider's number field stands beside it, not over it.
            foreach (PropertyControl_Slider slider in canvas.Box.GetAllInChildren<PropertyControl_Slider>().Where(control => control.inputField.Node.IsActive))
            {
                if (Touch(slider.slider.Box.WorldRect, slider.inputField.Box.WorldRect))
                    faults.Add($"{where}: the field of {slider.propertyInfo.name} lies over its slider");
            }

            // The words under a slider's stops stand side by side and must not run into each other.
            foreach (RectNode stops in canvas.Box.GetAllInChildren<RectNode>().Where(node => node.Name == "Descriptions"))
            {
                // Inks are compared rather than boxes, since neighbouring words may have
                // overlapping boxes without their letters meeting.
                List<(Label label, Rect ink)> words = [.. stops.GetAllInChildren<Label>().Select(label => (label, Ink(label, canvas.Scale)))];
                foreach ((Label label, Rect ink) in words)
                {
                    // With no neighbour touching, FirstOrDefault gives a tuple whose label is
                    // null, which the pattern rejects. A touching pair is reported twice, once
                    // from each side.
                    if (words.FirstOrDefault(other => other.label != label && Touch(other.ink, ink)) is { label: { } neighbour })
                        faults.Add($"{where}: \"{label.Text}\" runs into \"{neighbour.Text}\" under a slider");
                }
            }
        }
    }

    /// <summary>The area that a label's glyphs cover, in its canvas's units.</summary>
    private static Rect Ink(Label label, float scale)
    {
        List<Quad> quads = [];
        label.Layout.AddQuads(quads, Color.White, new PixelGrid(Matrix4x4.CreateScale(scale)));
        // Starts from the first glyph, because an empty area at the origin would stretch the
        // result: glyphs at 10 to 14 and 15 to 20 give 10 to 20, not 0 to 20. A label without
        // glyphs has an area of no size.
        Rect ink = quads.Count == 0 ? default : quads[0].Area;
        foreach (Quad quad in quads)
            ink = Rect.FromCorners(Vector2.Min(ink.Min, quad.Area.Min), Vector2.Max(ink.Max, quad.Area.Max));
        // Each label lays out its glyphs in its own coordinates, so they are brought into a common
        // space before two labels are compared.
        return ink.Transformed(label.Box.WorldMatrix);
    }

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not touch: 0 to 10 and 10 to
    /// 20 pass.
    /// </summary>
    private static bool Touch(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>The first glyph that is drawn beyond the label's box, if any.</summary>
    private static Rect? Outside(Label label, float scale)
    {
        List<Quad> quads = [];
        label.Layout.AddQuads(quads, Color.White, new PixelGrid(Matrix4x4.CreateScale(scale)));
        // The box and the glyphs are both in the label's own coordinates here, so no transform is
        // needed, unlike in Ink.
        Rect box = label.Box.Rect;
        // One window pixel is 1 / scale canvas units, so rounding to whole pixels is allowed for
        // on top of the glyph's margin: 1.5 units at scale 2, 1.2 at scale 5.
        float margin = Margin + 1 / scale;
        foreach (Quad quad in quads)
        {
            Rect glyph = quad.Area;
            if (glyph.X < box.X - margin || glyph.Right > box.Right + margin || glyph.Y < box.Y - margin || glyph.Top > box.Top + margin)
                return glyph;
        }

        return null;
    }
}
