/*
 * Checks how LevelSelector turns a name into a Level, and a Level into its class, if it has one.
 */
using Corvelle.Core;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class LevelSelectorTests
{
    /// <summary>
    /// Enum parsing by itself would accept "12" and a comma-separated list, so both are tried here
    /// and must give None.
    /// </summary>
    [Theory]
    [InlineData("", Level.None)]
    [InlineData(null, Level.None)]
    [InlineData("Razizu", Level.Razizu)]
    [InlineData("razizu", Level.None)]
    [InlineData("*internal*/DojoTechno", Level.Custom)]
    [InlineData("12", Level.None)]
    [InlineData("Intro, DojoTechno", Level.None)]
    public void OnlyALevelsOwnNameFindsIt(string? name, Level expected) =>
        Assert.Equal(expected, LevelSelector.LevelFromString(name));

    [Fact]
    public void AScriptedLevelHasItsClassAndAPlainLevelFileHasNone()
    {
        Assert.Equal(typeof(Level_DojoTechno), LevelSelector.GetLevelTypeFromEnum(Level.DojoTechno));
        Assert.Null(LevelSelector.GetLevelTypeFromEnum(Level.Pomeranian));
    }
}
