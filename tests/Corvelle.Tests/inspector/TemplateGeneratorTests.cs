using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;

namespace Corvelle.Tests.Inspector;

/// <summary>The maker of new characters: its sheet's layout, its checks, and a blank character made for a row.</summary>
public class TemplateGeneratorTests
{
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
    [InlineData("Nurse", "Nurse")]
    public void ANameThatIsEmptyOrLeavesTheFolderFallsBackToTheLastGoodOne(string typed, string kept)
    {
        var generator = new CharacterTemplateGenerator { name = "Kept", prevName = "Kept", resolution = (0, -3), frameCount = 0 };
        generator.ValidateValues();
        generator.name = typed;
        generator.ValidateValues();
        Assert.Equal((kept, kept), (generator.name, generator.prevName));
        Assert.Equal(((1, 1), 1), (generator.resolution, generator.frameCount));
    }

    private static Pixel[][] Glyphs()
    {
        TestGame.Start();
        return CharacterTemplateGenerator.CutGlyphs(AssetStore.TryTexture("Characters/" + CharacterTemplateGenerator.NumbersName));
    }

    [Fact]
    public void ASmallFrameHasNoNumberAndATwoDigitNumberLosesItsLeftEdge()
    {
        Pixel[][] glyphs = Glyphs();
        using Texture plain = CharacterTemplateGenerator.DrawSheet((4, 40), 4, 4, glyphs);
        Assert.All(plain.Pixels.ToArray(), pixel => Assert.True(pixel == CharacterTemplateGenerator.EvenCell || pixel == CharacterTemplateGenerator.OddCell));

        // Frame 10 of a 4 × 3 sheet of 5 × 5 frames: column 2 of the bottom row; its "1" would start on the frame's left edge.
        using Texture sheet = CharacterTemplateGenerator.DrawSheet((5, 5), 4, 3, glyphs);
        int left = 2 * 5, bottom = 0;
        Pixel cell = (2 + 2) % 2 == 0 ? CharacterTemplateGenerator.EvenCell : CharacterTemplateGenerator.OddCell;
        for (int y = bottom; y < bottom + 5; y++)
            Assert.Equal(cell, sheet.GetPixel(left, y));
        Pixel[] zero = glyphs[0];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Pixel expected = zero[row * 3 + column].A > 0 ? zero[row * 3 + column] : cell;
                Assert.Equal(expected, sheet.GetPixel(left + 1 + column, bottom + 3 - row));
            }
        }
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
        Assert.Equal((160, 160), (sheet.Width, sheet.Height));
        Assert.Equal(CharacterTemplateGenerator.EvenCell, sheet.GetPixel(0, 159));
        Assert.Equal(CharacterTemplateGenerator.OddCell, sheet.GetPixel(40, 159));
        string description = File.ReadAllText(Path.Combine(folder, "Ward.json"));
        Assert.Contains("[40, 40]", description);
        LevelEvent_MakeRow made = editor.rowsData[0];
        Assert.Equal((Character.Custom, "Ward", false), (made.character, made.customCharacterName, made.failedLoadingCustomCharacter));
        Assert.True(editor.customCharacterData.ContainsKey("Ward"));
        Assert.True(session.Manager.Get<InspectorPanel_MakeRow>()!.Node.IsActive);
    }
}
