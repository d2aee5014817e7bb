/*
 * Checks how the values in a level file become numbers, expressions, colours, tints, texts,
 * pictures and dropdown options, and what an unreadable value gives instead. Some tests call a
 * converter directly, while others send a level's text through Read and inspect the result. The
 * converters depend on shared static state, so set-up comes first: Read leaves its level in
 * CVLevelData.current, whose palette the "pal" colours index, and scnGame.currentLevelPath decides
 * the folder in which file names are looked up. Game keeps the logged lines, which the tests
 * filter or count to see that a fallback was reported.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests;

public class LevelValueTests : LevelFileTest
{
    [Fact]
    public void FloatsAreWrittenInSevenDigitsAndReadBack()
    {
        (float Value, string Text)[] cases =
        [
            (0.1f, "0.1"), (100, "100"), (1 / 3f, "0.3333333"), (0.00001f, "1E-05"), (9999999, "9999999"), (1e7f, "1E+07"),
            (12345678, "1.234568E+07"), (-0f, "0"), (float.NaN, "0"), (float.NegativeInfinity, "-3.402823E+38"),
        ];
        // The round trip compares texts, not floats, because seven digits need not restore the
        // same float. 12345678 has eight digits and rounds to 1.234568E+07, NaN becomes 0, and
        // negative infinity is held at the lowest finite float.
        Assert.All(cases, entry =>
        {
            Assert.Equal(entry.Text, CVEditorUtils.FloatToText(entry.Value));
            Assert.Equal(entry.Text, CVEditorUtils.FloatToText(CVEditorUtils.DecodeFloat(Json.Deserialize(entry.Text))));
        });
    }

    [Fact]
    public void TypedTextBecomesANumberAnExpressionOrNothing()
    {
        // In turn: spaces are trimmed, the thousands comma is dropped, text with braces stays an
        // expression and is written as a quoted JSON string, and empty or null text becomes JSON
        // null.
        string?[] typed = [" 2.5 ", "1,000", "{bpm}/2", "", null];
        Assert.Equal(["2.5", "1000", "\"{bpm}/2\"", "null", "null"],
            typed.Select(text => FloatExpression.FromString(text).ToJsonValue()));

        var pair = new FloatExpression2(new FloatExpression(3), FloatExpression.EmptyInput);
        // The product is taken per component, so X gives 3 * 2 = 6 and the empty Y stays null
        // instead of turning into 0. Neither component has an expression to evaluate, so no level
        // is needed.
        Assert.Equal(new Float2(6, null), (pair * 2).UnboxToFloat2(level: null));
        Assert.Equal("X: 3", pair.ToString());
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal(new Int2(2, 4), new Float2(2.5f, 3.5f).ToVector2Int());
    }

    [Fact]
    public void ColoursAreDigitsOrEntriesOfTheCurrentPalette()
    {
        // The palette has to be read before any "pal" text is resolved. Entry 1 carries its own
        // alpha, 80 in hexadecimal, which is 128.
        Read(LevelText(more: """ "colorPalette": ["000000", "00FF0080"] """));
        var halfGreen = Color.FromBytes(0, 255, 0, 128);

        // The palette entry's alpha wins over WithAlpha(1), so the colour stays half transparent.
        Assert.Equal(halfGreen, ColorOrPalette.FromString("pal1").WithAlpha(1).ToColor());
        // Only the first eight digits count; the trailing EE is ignored.
        Assert.Equal(halfGreen, ColorOrPalette.FromString("00ff0080EE").ToColor());
        Assert.Equal(Color.Black, ColorOrPalette.FromString("ff00").ToColor());
        // Components are clamped and then scaled to a byte: 1.2 is held at 1 and gives FF, and 0.5
        // * 255 = 127.5 rounds up to 128, which is 80.
        Assert.Equal("FF8000", new ColorOrPalette(new Color(1.2f, 0.5f, 0)).Encode(hasAlpha: false));
        Assert.All(["pal21", "pal-1", "palx", "#ff0000"],
            text => Assert.Throws<FormatException>(() => ColorOrPalette.FromString(text)));

        // Unlike FromString, this converter answers a bad index with black instead of throwing,
        // and it drops the palette's alpha unless usePaletteAlpha is set.
        Assert.Equal(Color.Green, CVEditorUtils.HexOrPaletteIndexToColor("pal1"));
        Assert.Equal(halfGreen, CVEditorUtils.HexOrPaletteIndexToColor("pal1", usePaletteAlpha: true));
        Assert.All(["pal25", "pal5", "palx"], text => Assert.Equal(Color.Black, CVEditorUtils.HexOrPaletteIndexToColor(text)));
        Assert.Equal((false, true), (CVEditorUtils.ColorIsDark(Color.Gray), CVEditorUtils.ColorIsDark(Color.Blue)));
    }

    [Fact]
    public void AnExpressionThatFailsIsNamedOnceHoweverOftenItIsWorkedOut()
    {
        var level = new Expressions();
        // The two fail differently: evaluating "{boom}" throws, while "{word}" evaluates to "abc",
        // which is no number. Both must unbox to null.
        FloatExpression[] failing = [new("{boom}"), new("{word}")];
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.All(failing, expression => Assert.Null(expression.Unbox(level)));
            Assert.Equal(2.5f, new FloatExpression("{half}").Unbox(level));
        }

        // Three rounds unboxed the expression three times, yet one warning may remain. Counting
        // matters here, since HasLogged could not tell one line from three.
        Assert.Equal(1, Game.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("{boom}", StringComparison.Ordinal)));
        Assert.Equal(1, Game.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("{word}", StringComparison.Ordinal)));
        Assert.True(Game.HasLogged("no such variable"));
        Assert.True(Game.HasLogged("\"abc\""));
        Assert.False(Game.HasLogged("{half}"));
    }

    private sealed class Expressions : ILevelExpressions
    {
        /// <summary>
        /// "{word}" falls to the last arm, whose text cannot be parsed as a number.
        /// </summary>
        public string EvaluateCurlyBracketsInString(string str) => str switch
        {
            "{boom}" => throw new InvalidOperationException("no such variable"),
            "{half}" => "2.5",
            _ => "abc",
        };
    }

    [Fact]
    public void AnEventsColourThatCannotBeReadKeepsItsDefaultWithAWarningAndTheLevelReads()
    {
        CVLevelData level = Read(LevelText("""
            { "bar": 1, "beat": 1, "type": "SetBackgroundColor", "rooms": [0], "color": "zzzzzz" },
            { "bar": 1, "beat": 2, "type": "CustomFlash", "rooms": [0], "startColor": "pal99", "endColor": "ff000080" }
            """));

        LevelEvent_Base[] timeline = Timeline(level);
        Assert.Equal(Color.White, ((LevelEvent_SetBackgroundColor)timeline[0]).color.ToColor());
        var flash = (LevelEvent_CustomFlash)timeline[1];
        // The two colours fall back separately: the unreadable start turns white, while the end is
        // still read with its alpha of 80, or 128.
        Assert.Equal((Color.White, Color.FromBytes(255, 0, 0, 128)), (flash.startColor!.Value.ToColor(), flash.endColor!.Value.ToColor()));
        Assert.True(Game.HasLogged("zzzzzz"));
        Assert.True(Game.HasLogged("pal99"));
    }

    [Fact]
    public void APaletteEntryOrOlderTintColourThatCannotBeReadKeepsThatPlacesDefaultWithAWarning()
    {
        // Entries 2 and 4 are unreadable and stand between or after good ones, which shows that a
        // bad entry neither shifts its neighbours nor ends the list. A reference such as "pal99"
        // is not accepted as an entry.
        CVLevelData level = Read(LevelText(more: """ "colorPalette": ["000000", "00ff00", "zzzzzz", "ff0000", "pal99"] """));
        CVEditorUtils.DecodeTintData(
            Json.DeserializeObject("""
                { "border": "glow", "borderColor": "#12345", "borderOpacity": 50, "tint": true, "tintColor": "nothex" }
                """)!,
            out _, out string borderColor, out _, out string tintColor);

        // Each keeps the colour its place has when the file says nothing: the default palette's at that index, white for a tint.
        Assert.Equal(["000000ff", "00ff00ff", CVEditorConstants.defaultColorPalette[2], "ff0000ff", CVEditorConstants.defaultColorPalette[4]],
            level.colorPalette.Take(5));
        // The opacity is still applied to a colour that fell back: ffffff with 50 percent gives
        // ffffff80. No tint opacity is given, so the tint stays opaque.
        Assert.Equal(("ffffff80", "ffffffff"), (borderColor, tintColor));
        Assert.Equal(
            [
                "The colour 'zzzzzz' of entry 2 of 'colorPalette' cannot be read and keeps its default: 7f7f7fff.",
                "The colour 'pal99' of entry 4 of 'colorPalette' cannot be read and keeps its default: 880015ff.",
                "The colour '#12345' of 'borderColor' cannot be read and keeps its default: ffffff.",
                "The colour 'nothex' of 'tintColor' cannot be read and keeps its default: ffffffff.",
            ],
            Game.Messages(LogLevel.Warning).Where(line => line.StartsWith("The colour", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A level's script can ask for such a colour in every frame, through a thousand events at once: each text is named once.
    /// </summary>
    [Fact]
    public void DigitsThatAreNotHexadecimalGiveOpaqueBlackAndALogLineWhereverTheyComeFrom()
    {
        Read(LevelText(more: """ "colorPalette": ["000000", "00FF00"] """));
        // Reading a file whitens a palette entry it cannot read; an entry set since then reaches the colour as it stands.
        CVLevelData.current!.colorPalette[0] = "zz00zz";

        // With "pal0" the bad digits come from the palette entry set above, so the log names
        // "zz00zz" and not "pal0". In "123456zz" only the alpha digits are bad, yet the whole
        // colour becomes black.
        Assert.All(["zzzzzz", "12345g", "123456zz", "#ff0000", "pal0"], text =>
            Assert.Equal(Color.Black, CVEditorUtils.HexOrPaletteIndexToColor(text, usePaletteAlpha: true)));
        Assert.True(Game.HasLogged("error parsing color: 12345g"));
        Assert.True(Game.HasLogged("error parsing color: zz00zz"));
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.All(["0a0b0z", "0a0b0y"], text => Assert.Equal(Color.Black, CVEditorUtils.HexOrPaletteIndexToColor(text)));
        }
        // Six conversions leave two lines, one per distinct text and in the order of first use.
        // The shared start "0a0b0" keeps the other texts' lines out of the count.
        Assert.Equal(["error parsing color: 0a0b0z", "error parsing color: 0a0b0y"],
            Game.Messages(LogLevel.Warning).Where(line => line.Contains("0a0b0", StringComparison.Ordinal)));
        Assert.Equal(Color.Green, CVEditorUtils.HexOrPaletteIndexToColor("pal1"));
        Assert.Equal("Failed to parse Color in 'zzzzzz'.",
            Assert.Throws<FormatException>(() => ColorOrPalette.FromString("zzzzzz")).Message);
    }

    [Fact]
    public void OlderTintMembersFoldTheirOpacityIntoTheColour()
    {
        CVEditorUtils.DecodeTintData(
            Json.DeserializeObject("""
                { "border": "glow", "borderColor": "112233", "borderOpacity": 50, "tint": true, "tintColor": "445566" }
                """)!,
            out BorderType border, out string borderColor, out bool tint, out string tintColor);

        // An opacity of 50 is a percentage: half of 255 rounds to 128, or 80, and is appended to
        // the border's digits. The tint has no opacity member and gets ff.
        Assert.Equal((BorderType.Glow, "11223380", true, "445566ff"), (border, borderColor, tint, tintColor));
    }

    [Fact]
    public void ALevelReachesOnlyTheFilesInItsOwnFolder()
    {
        string outside = TestScope.TempFolder();
        string folder = Directory.CreateDirectory(Path.Join(outside, "level", "Ann")).Parent!.FullName;
        scnGame.currentLevelPath = Path.Join(folder, "main.cvlevel");
        // The files outside the level's folder really exist, so an empty answer below cannot come
        // from a missing file.
        File.WriteAllText(Path.Join(outside, "secret.json"), "secret");
        File.WriteAllText(Path.Join(folder, "Ann", "Ann.json"), "own");
        File.WriteAllText(Path.Join(folder, "broken.png"), "not a picture");
        WritePicture(Path.Join(outside, "secret.png"), width: 1);

        Assert.Equal("own", CVEditorUtils.LoadLevelText(LevelSource.ExternalPath, "Ann.json", "Ann"));
        // The names try to leave the folder through the file name, the subfolder, backslashes and
        // an absolute path. "broken" stays inside, but its .json does not exist and its .png holds
        // no picture. All of them must give an empty text and a null texture without throwing.
        Assert.All(
            [("../secret", ""), ("secret", ".."), ("..\\..\\secret", "Ann"), (Path.Join(outside, "secret"), ""), ("broken", "")],
            entry =>
            {
                Assert.Equal("", CVEditorUtils.LoadLevelText(LevelSource.ExternalPath, entry.Item1 + ".json", entry.Item2));
                Assert.Null(CVEditorUtils.LoadLevelTexture(LevelSource.ExternalPath, entry.Item1 + ".png", entry.Item2));
            });
    }

    [Fact]
    public void APictureIsCachedByItsPathUntilItsFileChanges()
    {
        string own = Path.Join(TestScope.TempFolder(), "a.png");
        scnGame.currentLevelPath = Path.ChangeExtension(own, "cvlevel");
        WritePicture(own, width: 1);
        // Both pictures share a name and differ in width, so the width tells which of them was
        // loaded.
        WritePicture(Path.Join(LevelValidation.CustomCharactersPath, "a.png"), width: 2);

        Texture? first = CVEditorUtils.GetCustomTextureWithName("a.png");
        // The second lookup must not be answered with the first picture, so the name alone cannot
        // be the cache's key.
        Assert.Equal((1, 2), (first?.Width, CVEditorUtils.GetCustomTextureWithName("a.png", "", true)?.Width));
        Assert.Same(first, CVEditorUtils.GetCustomTextureWithName("a.png"));

        WritePicture(own, width: 3);
        // An explicit time makes the file differ from the cached one even where two quick writes
        // would get the same timestamp.
        File.SetLastWriteTimeUtc(own, DateTime.UnixEpoch);
        Assert.Equal(3, CVEditorUtils.GetCustomTextureWithName("a.png")?.Width);
    }

    [Fact]
    public void ADropdownKeepsOneExtraOptionForANameThatIsNoMember()
    {
        SoundEffect[] sounds = [SoundEffect.Kick, SoundEffect.Stick];
        Dropdown dropdown = Canvas.Overlay("Form").Box.AddDropdown([], 0, _ => { });
        Assert.Equal(SoundEffect.Stick, dropdown.AddOptionsWithEnumArray(sounds, localize: false)[1]);

        dropdown.SetValueForEnumArray(sounds, "a.ogg");
        // The second unknown name replaces the extra option of the first, so the list stays at
        // three options with index 2 selected.
        dropdown.SetValueForEnumArray(sounds, "b.ogg");
        Assert.Equal(("Kick Stick b.ogg", 2), (string.Join(' ', dropdown.Options), dropdown.Value));

        // A member's name matches whatever its case, and selecting it removes the extra option
        // again.
        dropdown.SetValueForEnumArray(sounds, "kick");
        Assert.Equal(("Kick Stick", 0), (string.Join(' ', dropdown.Options), dropdown.Value));
    }

    private static void WritePicture(string path, int width) =>
        File.WriteAllBytes(path, Pictures.EncodePng(new Texture(width, 1)));
}
