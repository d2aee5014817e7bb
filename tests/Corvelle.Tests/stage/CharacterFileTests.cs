/*
 * Checks how a custom character's JSON description becomes clips, sizes and a list of errors, and
 * that the built-in characters load without any. Most tests go through Read, which runs Setup
 * against a blank sheet of 100 by 96, so the expected numbers follow from that size. Setup
 * collects faults in jsonErrors instead of throwing, and the tests compare that list or the values
 * read.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;
using static Corvelle.Stages.CustomAnimationData.JsonError;

namespace Corvelle.Tests;

public class CharacterFileTests
{
    private const string Neutral = "{'name':'neutral','frames':[0,4],'loop':'yes','fps':4}";

    /// <summary>Reads a description written with single quotes, for a sheet of 100 by 96.</summary>
    internal static CustomAnimationData Read(string json)
    {
        // Every single quote is turned into a double one, so no text in these descriptions may
        // hold an apostrophe.
        var data = new CustomAnimationData();
        data.Setup(json.Replace('\'', '"'), new Texture(100, 96));
        return data;
    }

    /// <summary>
    /// A value of the wrong kind, such as a frame of 0.5, gives one general error, while missing
    /// keys are each listed. The two wrong lengths, of size and pivot, give the same error twice.
    /// The last clip has a capital in its name and no frames, and is reported only as a missing
    /// neutral.
    /// </summary>
    [Theory]
    [InlineData("[1]", FailedDeserializing)]
    [InlineData("{'size':32,'clips':[]}", FailedDeserializing)]
    [InlineData("{'size':[8,8],'clips':[{'name':'neutral','frames':[0.5],'loop':'no','fps':1}]}", FailedDeserializing)]
    [InlineData("{}", NoSizeKey, NoClipsKey)]
    [InlineData("{'size':[8],'pivotOffset':[1,2,3],'clips':[" + Neutral + "]}", WrongSizeLength, WrongSizeLength)]
    [InlineData("{'size':[8,8],'clips':[{}]}", NoNameKey, NoFramesKey, NoLoopKey, NoFpsKey, NoNeutralAnim)]
    [InlineData("{'size':[8,8],'clips':[{'name':'Neutral','frames':[],'loop':'no','fps':1}]}", NoNeutralAnim)]
    public void FaultsAreListedInTheOrderMet(string json, params CustomAnimationData.JsonError[] expected) =>
        Assert.Equal(expected, Read(json).jsonErrors);

    [Fact]
    public void ClipsTakeTheirOwnValuesOrElseThoseOfTheFile()
    {
        CustomAnimationData data = Read($$$"""
            {'size':[32,0], 'pivotOffset':[1,2.5], 'portraitScale':1.5, 'clips':[{{{Neutral}}},
              {'name':'wave','frames':[0,1,2,3,4],'loop':'YES','fps':0,'loopStart':-2,'pivotOffset':[7,7],'portraitSize':[0,40],
               'events':{'1':'playClip:neutral','x':'ignored','2':5}},
              {'name':'WAVE','frames':[9],'loop':'no','fps':1},
              {'name':'late','frames':[0,1,2,3,4],'loop':'onBeat','fps':1,'loopStart':9}]}
            """);

        Assert.Empty(data.jsonErrors);
        // A height of 0 takes the sheet's own, 96; the reflection offset of 48 below is half of
        // that.
        Assert.Equal(((32, 96), 4, true), (data.spriteSize, data.rowPreviewFrame, data.hasPortraitData));
        Assert.Equal((new Vector2(1, 2.5f), 48f), (data.clips["neutral"].pivotOffset, data.clips["neutral"].reflectionOffset));
        // Names are looked up without regard to case, and the first clip of a name wins: this is
        // "wave", not the later "WAVE". Its loop start of -2 counts back from the end, 5 - 2 = 3,
        // and at 0 frames a second it plays once although it asks to loop.
        CustomAnimationClip wave = data.clips["WAVE"];
        Assert.Equal(("wave", 3, AnimationType.Once, new Vector2(7)), (wave.name, wave.loopStart, wave.type, wave.pivotOffset));
        Assert.Equal((38, 45), wave.GetPortraitTransformSize());
        // An event whose key is no number, or whose value is no string, is dropped without an
        // error.
        Assert.Equal([new(1, "playClip:neutral")], wave.frameEvents);
        // A loop start past the end, 9 of 5 frames, is held at the last index, 4.
        Assert.Equal(4, data.clips["late"].loopStart);
    }

    [Fact]
    public void CellsAreCountedFromTheTopLeftInWholeColumns()
    {
        Rect cell = Read($"{{'size':[32,32],'clips':[{Neutral}]}}").GetUVsForSheetFrame(4)!.Value;

        // 100 / 32 leaves 3 whole columns, so frame 4 is the second cell of the second row: 32 /
        // 100 across and 32 / 96 down.
        Assert.Equal(0.32f, cell.X, 1e-6f);
        Assert.Equal(1 / 3f, cell.Y, 1e-6f);
    }

    [Fact]
    public void ErrorsAreExplainedToTheAuthor()
    {
        TestGame.Start();
        CustomAnimationData data = Read("{'size':[128,8],'clips':[]}");
        // The width is checked apart from Setup, so its error comes after the missing clip in the
        // text.
        data.CheckSize(100, 96);

        Assert.Equal(
            "The character could not be loaded:\nThe clip \"neutral\" is missing.\n"
            + "A frame 128 wide does not fit a picture 100 wide.",
            data.GetJsonErrorsString(100, 96));
    }

    [Fact]
    public void EveryBuiltInCharacterLoadsAtStartUp()
    {
        TestGame.Start();

        // Only Custom is left out, so None and the other special values need an entry with a
        // picture too.
        Assert.All(Enum.GetValues<Character>().Where(character => character != Character.Custom), character =>
        {
            CustomAnimationData data = scrChar.baseCharacterAnimations[character];
            Assert.Empty(data.jsonErrors);
            Assert.NotNull(data.mainTexture);
        });
    }
}
