namespace Corvelle.Tests.CustomLevels;

public class UrlProtocolTests
{
    [Theory]
    [InlineData("/opt/corvelle/Corvelle|corvelle://pack/123|corvelle://later", "pack/123")]
    [InlineData("/opt/game/Corvelle|corvelle:pack", "corvelle:pack")]
    [InlineData("corvelle://installed/here/Corvelle|--windowed", "")]
    [InlineData("Corvelle", "")]
    public void TheFirstLinkAfterTheProgramLosesItsPrefix(string commandLine, string expected) =>
        Assert.Equal(expected, UrlProtocolHandler.GetArgument(commandLine.Split('|')));
}
