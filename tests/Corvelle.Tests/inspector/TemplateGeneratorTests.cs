/*
 * Checks the character generator from its static helpers up to a full run in the editor. The
 * layout, the name check and the sheet drawing are tested directly; the other tests open a level
 * with one row, fill in the generator's panel, start a run with DoGenerate and step the game until
 * it ends or asks a question. A run is judged by the files in the level's folder and by the row,
 * which becomes Custom only on success. Pixels are read with y counted from the bottom, while
 * frames and glyph rows count from the top.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;

namespace Corvelle.Tests.Inspector;

/// <summary>The maker of new characters: its sheet's layout, its checks, and a blank character made for a row.</summary>
public class TemplateGeneratorTests
{
    /// <summary>
    /// In these cases the columns never fall below the rows. A count that divides well is filled
    /// exactly, as 18 in 6 × 3; 7 goes into 3 × 3 with two cells empty and 11 into 4 × 3 with one,
    /// where an exact fit would be a single strip.
    /// </summary>
    [Theory]
    [InlineData(16, 4, 4)]
    [InlineData(12, 4, 3)]
    [InlineData(18, 6, 3)]
    [InlineData(8, 4, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(7, 3, 3)]
    [InlineData(5, 3, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(11, 4, 3)]
    public void FramesAreLaidOutNearASquare(int frames, int columns, int rows) =>
        Assert.Equal((columns, rows), CharacterTemplateGenerator.GetDimensions(frames));

    [Theory]
    [InlineData("", "Kept")]
    [InlineData("../Escape", "Kept")]
    [InlineData("sub/Name", "Kept")]
    [InlineData("sub\\Name", "Kept")]
    [InlineData("..", "Kept")]
    [InlineData("Nurse", "Nurse")]
    public void ANameThatIsEmptyOrLeavesTheFolderFallsBackToTheLastGoodOne(string typed, string kept)
    {
        // The first validation meets a good name and raises the size (0, -3) to (1, 1) and the
        // frame count 0 to 1. The second gets the typed name: an empty one, a separator or ..
        // brings Kept back, while Nurse passes and becomes the new fallback in prevName.
        var generator = new CharacterTemplateGenerator { name = "Kept", prevName = "Kept", resolution = (0, -3), frameCount = 0 };
        generator.ValidateValues();
        generator.name = typed;
        generator.ValidateValues();
        Assert.Equal((kept, kept), (generator.name, generator.prevName));
        Assert.Equal(((1, 1), 1), (generator.resolution, generator.frameCount));
    }

    /// <summary>
    /// The game is started first because the glyphs come from its assets. A test that already holds
    /// an InspectorSession calls BuiltInGlyphs itself.
    /// </summary>
    private static Pixel[][] Glyphs()
    {
        TestGame.Start();
        return BuiltInGlyphs();
    }

    private static Pixel[][] BuiltInGlyphs() =>
        CharacterTemplateGenerator.CutGlyphs(AssetStore.TryTexture("Characters/" + CharacterTemplateGenerator.NumbersName));

    [Fact]
    public void ASmallFrameHasNoNumberAndATwoDigitNumberLosesItsLeftEdge()
    {
        Pixel[][] glyphs = Glyphs();
        using Texture plain = CharacterTemplateGenerator.DrawSheet((4, 40), 4, 4, glyphs);
        Assert.All(plain.Pixels.ToArray(), pixel => Assert.True(pixel == CharacterTemplateGenerator.EvenCell || pixel == CharacterTemplateGenerator.OddCell));

        // Frame 10 of a 4 × 3 sheet of 5 × 5 frames: column 2 of the bottom row; its "1" would start on the frame's left edge.
        using Texture sheet = CharacterTemplateGenerator.DrawSheet((5, 5), 4, 3, glyphs);
        // 10 = 2 * 4 + 2, so the frame is column 2 of row 2, the lowest of three; its left edge is
        // at x = 10 and its bottom at y = 0. Column plus row is 4, an even sum, which selects
        // EvenCell.
        int left = 2 * 5, bottom = 0;
        Pixel cell = (2 + 2) % 2 == 0 ? CharacterTemplateGenerator.EvenCell : CharacterTemplateGenerator.OddCell;
        for (int y = bottom; y < bottom + 5; y++)
            Assert.Equal(cell, sheet.GetPixel(left, y));
        Pixel[] zero = glyphs[0];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // A transparent dot leaves the cell's colour standing, so the glyph is laid over
                // the frame and does not replace a 3 × 3 block of it.
                Pixel expected = zero[row * 3 + column].A > 0 ? zero[row * 3 + column] : cell;
                Assert.Equal(expected, sheet.GetPixel(left + 1 + column, bottom + 3 - row));
            }
        }
    }

    /// <summary>
    /// Each frame carries its number in its bottom-right corner: the last digit one pixel in from the right and one up from
    /// the bottom, each digit before it four columns further left, frames counted row by row from the top left.
    /// </summary>
    private static void AssertNumbered(Texture sheet, (int x, int y) frame, int columns, int rows, Pixel[][] glyphs)
    {
        // Ten different digits, each with something drawn, or the numbers would tell nothing.
        Assert.All(glyphs, glyph => Assert.Contains(glyph, dot => dot.A > 0));
        Assert.Equal(10, glyphs.Select(glyph => string.Join(",", glyph.Select(dot => dot.A > 0))).Distinct().Count());
        for (int r = 0; r < rows; r++)
        {
            for (int i = 0; i < columns; i++)
            {
                // Rows count from the top but y from the bottom: in a sheet 160 high with frames
                // of 40, row 0 starts at y = 120 and row 3 at y = 0.
                int number = r * columns + i, left = i * frame.x, bottom = sheet.Height - (r + 1) * frame.y;
                Pixel cell = (i + r) % 2 == 0 ? CharacterTemplateGenerator.EvenCell : CharacterTemplateGenerator.OddCell;
                string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                for (int place = 0; place < digits.Length; place++)
                {
                    // Digits are taken from the last one back. In a frame 40 wide the units fill
                    // columns 36 to 38 and the tens 32 to 34, which leaves one blank column
                    // between them and one at the right edge.
                    Pixel[] glyph = glyphs[digits[^(place + 1)] - '0'];
                    int glyphLeft = left + frame.x - 4 - place * 4;
                    for (int row = 0; row < 3; row++)
                    {
                        for (int column = 0; column < 3; column++)
                        {
                            Pixel dot = glyph[row * 3 + column];
                            Assert.Equal(dot.A > 0 ? dot : cell, sheet.GetPixel(glyphLeft + column, bottom + 3 - row));
                        }
                    }
                }

                Assert.Equal(cell, sheet.GetPixel(left + frame.x - 1, bottom));
            }
        }
    }

    /// <summary>The editor with a saved level of one row, and the generator's panel shown for it.</summary>
    private static (InspectorSession session, InspectorPanel_CharacterTemplateGenerator panel, string folder) OpenForARow()
    {
        // The generator writes beside the opened level, so openedFilePath decides where the files
        // end up; the level file itself is empty. The row is added before targetRow points at
        // index 0.
        var session = new InspectorSession();
        string folder = TestScope.TempFolder();
        session.Editor.openedFilePath = Path.Combine(folder, "main.cvlevel");
        File.WriteAllText(session.Editor.openedFilePath, "");
        session.Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0] });
        InspectorPanel_CharacterTemplateGenerator panel = session.Manager.Get<InspectorPanel_CharacterTemplateGenerator>()!;
        InspectorPanel.ShowPanel(panel.rect, "", Levels.Tab.Rows);
        panel.generator.targetRow = 0;
        session.game.Step();
        return (session, panel, folder);
    }

    /// <summary>
    /// Runs the generator to its end. With an answer, a question must have come up and gets that
    /// option; with null the run must end by itself, as an unanswered question would keep it
    /// running. Either way the button must be usable again with its usual caption.
    /// </summary>
    private static void GenerateAndAnswer(InspectorSession session, InspectorPanel_CharacterTemplateGenerator panel, int? answer)
    {
        panel.DoGenerate();
        session.game.Until(() => !panel.generator.running || session.Editor.dialog.Showing);
        if (answer is { } option)
        {
            Assert.True(session.Editor.dialog.Showing);
            session.Editor.dialog.Answer(option);
        }

        session.game.Until(() => !panel.generator.running);
        session.game.Wait(0.5);
        Assert.True(panel.generateButton.Interactable);
        Assert.Equal(CVString.Get("editor.CharacterTemplateGenerator.generate"), panel.generateButton.Caption!.Text);
    }

    [Fact]
    public void ACopyOfABuiltInCharacterAsksBeforeReplacingWhatIsThereAndOnAYesCopiesEachOfItsParts()
    {
        (InspectorSession session, InspectorPanel_CharacterTemplateGenerator panel, string folder) = OpenForARow();
        const string source = "Characters/Samurai";
        string description = Path.Combine(folder, "Ward.json");
        File.WriteAllText(description, "mine");
        panel.ccName.SetSilently("Ward");
        panel.character.SetCharacter(Character.Samurai, null);
        panel.character.onEndEdit!(Character.Samurai, null, null);
        Assert.Equal(Character.Samurai, panel.generator.character);
        // A copy takes its size and frames from the built-in character, so those fields are
        // hidden.
        Assert.False(panel.frameCount.Node.IsActive || panel.sizeX.Node.IsActive);

        // Option 1 declines, and option 0 further down agrees. Declining must leave the old text,
        // add no other file and keep the row's character.
        GenerateAndAnswer(session, panel, answer: 1);
        Assert.Equal("mine", File.ReadAllText(description));
        Assert.Equal(["Ward.json", "main.cvlevel"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);

        // Closing the question without an answer (Escape) keeps the file as well.
        panel.DoGenerate();
        session.game.Until(() => session.Editor.dialog.Showing);
        session.game.Step();
        session.game.Press(Key.Escape);
        session.game.Until(() => !panel.generator.running);
        Assert.False(session.Editor.dialog.Showing);
        Assert.Equal("mine", File.ReadAllText(description));
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);
        session.game.Wait(0.5);

        panel.DoGenerate();
        session.game.Until(() => session.Editor.dialog.Showing);
        // Only the names already there are listed.
        Assert.Equal(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", "Ward.json"), session.Editor.dialog.Message);
        session.Editor.dialog.Answer(0);
        session.game.Until(() => !panel.generator.running);
        session.game.Wait(0.5);

        Assert.Equal(AssetStore.TryBytes(source, ".json"), File.ReadAllBytes(description));
        // A part that the built-in character lacks must not appear in the folder. Pixels are
        // compared and not bytes, because the same picture can be encoded as PNG in more than one
        // way.
        foreach (string suffix in (string[])["", "_glow", "_freeze", "_outline"])
        {
            string copy = Path.Combine(folder, "Ward" + suffix + ".png");
            if (AssetStore.TryTexture(source + suffix) is not { } original)
            {
                Assert.False(File.Exists(copy), copy);
                continue;
            }

            PictureResult decoded = Pictures.Decode(File.ReadAllBytes(copy), "Ward" + suffix);
            Assert.True(decoded.Succeeded, copy);
            using Texture picture = decoded.Texture;
            Assert.Equal(original.Pixels.ToArray(), picture.Pixels.ToArray());
        }

        // Makes sure the source has a speech sound at all. OggS are the four bytes that open an
        // Ogg file, so the check below tells the kind of file, not its content.
        Assert.NotNull(AssetStore.TrySound("Sfx/SpeechTickers/sndSpeechSamurai"));
        Assert.Equal("OggS"u8.ToArray(), File.ReadAllBytes(Path.Combine(folder, "Ward.ogg"))[..4]);
        LevelEvent_MakeRow made = session.Editor.rowsData[0];
        Assert.Equal((Character.Custom, "Ward", false), (made.character, made.customCharacterName, made.failedLoadingCustomCharacter));

        // New in the picker is a blank sheet again, with its size and frames to fill in.
        InspectorPanel.ShowPanel(panel.rect, "", Levels.Tab.Rows);
        session.game.Step();
        // New is a choice and not a lasting state: picking it leaves both the picker and the
        // generator at Custom.
        panel.character.SetCharacter(Character.New, null);
        panel.character.onEndEdit!(Character.New, null, null);
        Assert.Equal((Character.Custom, Character.Custom), (panel.character.character, panel.generator.character));
        Assert.True(panel.frameCount.Node.IsActive && panel.sizeX.Node.IsActive && panel.sizeY.Node.IsActive);
    }

    [Fact]
    public void AWriteThatFailsASheetTooLargeOrAnyOtherErrorEndsWithoutTheCharacterAndFreesTheButton()
    {
        (InspectorSession session, InspectorPanel_CharacterTemplateGenerator panel, string folder) = OpenForARow();
        string sheet = Path.Combine(folder, "Ward.png");
        // The read-only sheet exists already, so the run first asks; the agreed replacement then
        // fails at the write, and the old three bytes must survive.
        File.WriteAllBytes(sheet, [1, 2, 3]);
        File.SetAttributes(sheet, FileAttributes.ReadOnly);
        panel.ccName.SetSilently("Ward");
        panel.Save();

        GenerateAndAnswer(session, panel, answer: 0);
        Assert.True(session.Editor.dialog.Showing);
        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), session.Editor.dialog.Message);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(sheet));
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);
        Assert.True(panel.Node.IsActive);
        // The error dialog is closed before the next run, because GenerateAndAnswer stops waiting
        // as soon as a dialog shows.
        session.Editor.dialog.Answer(0);
        session.game.Wait(0.5);

        panel.ccName.SetSilently("Huge");
        panel.sizeX.SetSilently("5000");
        panel.Save();
        GenerateAndAnswer(session, panel, answer: null);
        // The sheet has 4 × 4 frames, so a width of 5000 gives 4 * 5000 = 20000, and the height
        // stays 4 * 40 = 160. The limit named is the smaller of what the renderer and Texture
        // allow.
        int limit = Math.Min(Rendering.LargestTextureSize, Texture.MaxSize);
        Assert.True(session.Editor.dialog.Showing);
        Assert.Equal(CVString.Get("editor.CharacterTemplateGenerator.tooLarge").Replace("[size]", "20000x160")
            .Replace("[maxSize]", $"{limit}x{limit}"), session.Editor.dialog.Message);
        Assert.Equal([CVString.Get("editor.PublishLevel.dialogOK")], session.Editor.dialog.Options);
        Assert.False(File.Exists(Path.Combine(folder, "Huge.png")) || File.Exists(Path.Combine(folder, "Huge.json")));
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);
        session.Editor.dialog.Answer(0);

        // An error that is no file's, once the sheet has taken its frame to draw, ends the run as well.
        session.game.ExpectException("Illegal characters in path");
        // The disk is a static instance, so a default one is put back on exit. The width returns
        // to 40 below, or the size check would end the run before this disk is asked.
        CVFile.Instance = new ConfusedDisk(folder);
        TestScope.OnExit(() => CVFile.Instance = new CVFile_Default());
        panel.ccName.SetSilently("Voice");
        panel.sizeX.SetSilently("40");
        panel.Save();
        GenerateAndAnswer(session, panel, answer: null);
        Assert.Empty(Directory.GetFiles(folder, "Voice*"));
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkInTheLevelsFolderThatLeadsOutOfItIsNeverWrittenThrough(bool outsideFileExists)
    {
        (InspectorSession session, InspectorPanel_CharacterTemplateGenerator panel, string folder) = OpenForARow();
        // Ward.json points to a missing file in both cases, while Ward.png points to an existing
        // or a missing one depending on the parameter, so links with and without a target are both
        // tried.
        string elsewhere = TestScope.TempFolder();
        string stolenSheet = Path.Combine(elsewhere, "stolen.png"), stolenDescription = Path.Combine(elsewhere, "stolen.json");
        if (outsideFileExists)
            File.WriteAllText(stolenSheet, "mine");
        File.CreateSymbolicLink(Path.Combine(folder, "Ward.png"), stolenSheet);
        File.CreateSymbolicLink(Path.Combine(folder, "Ward.json"), stolenDescription);
        panel.ccName.SetSilently("Ward");
        panel.Save();

        // Refused before anything is asked; were it asked, "Replace" would be the answer that lets it through.
        panel.DoGenerate();
        session.game.Until(() => !panel.generator.running || session.Editor.dialog.Showing);
        if (session.Editor.dialog.Message != CVString.Get("editor.MakeRow.errorCopying"))
            session.Editor.dialog.Answer(0);
        session.game.Until(() => !panel.generator.running);

        Assert.Equal(outsideFileExists ? ["stolen.png"] : [], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        if (outsideFileExists)
            Assert.Equal("mine", File.ReadAllText(stolenSheet));
        Assert.Contains(session.game.Messages(LogLevel.Warning), line => line.StartsWith("The character's files were not written: Ward.png, Ward.json", StringComparison.Ordinal));
        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), session.Editor.dialog.Message);
        Assert.NotEqual(Character.Custom, session.Editor.rowsData[0].character);

        // The generator's own writer refuses them too.
        panel.generator.filesToWrite["Ward.png"] = [1, 2, 3];
        Assert.False(panel.generator.SaveToDisk(folder));
        Assert.Equal(outsideFileExists ? ["stolen.png"] : [], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    /// <summary>A disk that answers every question about one folder's files with an error of its arguments.</summary>
    private sealed class ConfusedDisk(string folder) : CVFile_Default
    {
        /// <summary>
        /// Paths are matched by their beginning, so the rest of the disk still answers normally.
        /// The ArgumentException is no file error, which sets this case apart from the failed write
        /// in the same test.
        /// </summary>
        protected override bool InternalExists(string? path) =>
            path is not null && path.StartsWith(folder, StringComparison.Ordinal)
                ? throw new ArgumentException("Illegal characters in path.")
                : base.InternalExists(path);
    }

    [Fact]
    public void ABlankTemplateIsWrittenIntoTheLevelsFolderAndPutOnTheRow()
    {
        var session = new InspectorSession();
        scnEditor editor = session.Editor;
        string folder = Directory.CreateTempSubdirectory("template").FullName;
        editor.openedFilePath = Path.Combine(folder, "main.cvlevel");
        File.WriteAllText(editor.openedFilePath, "");
        editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0] });
        RowHeader.ShowPanel(0);
        session.game.Step();

        InspectorPanel_CharacterTemplateGenerator panel = session.Manager.Get<InspectorPanel_CharacterTemplateGenerator>()!;
        InspectorPanel.ShowPanel(panel.rect, "", Levels.Tab.Rows);
        panel.generator.targetRow = 0;
        panel.ccName.SetSilently("Ward");
        panel.DoGenerate();
        session.game.Wait(0.5);

        Assert.False(panel.generator.running);
        PictureResult decoded = Pictures.Decode(File.ReadAllBytes(Path.Combine(folder, "Ward.png")), "Ward");
        Assert.True(decoded.Succeeded);
        using Texture sheet = decoded.Texture;
        // 16 frames of 40 × 40 in four columns and four rows. The top line is y = 159, so the two
        // pixels read are in frames 0 and 1, whose colours alternate.
        Assert.Equal((160, 160), (sheet.Width, sheet.Height));
        Assert.Equal(CharacterTemplateGenerator.EvenCell, sheet.GetPixel(0, 159));
        Assert.Equal(CharacterTemplateGenerator.OddCell, sheet.GetPixel(40, 159));
        AssertNumbered(sheet, (40, 40), 4, 4, BuiltInGlyphs());
        string description = File.ReadAllText(Path.Combine(folder, "Ward.json"));
        Assert.Contains("[40, 40]", description);
        LevelEvent_MakeRow made = editor.rowsData[0];
        Assert.Equal((Character.Custom, "Ward", false), (made.character, made.customCharacterName, made.failedLoadingCustomCharacter));
        Assert.True(editor.customCharacterData.ContainsKey("Ward"));
        // After a success the user is led back to the row's own panel.
        Assert.True(session.Manager.Get<InspectorPanel_MakeRow>()!.Node.IsActive);
    }
}
