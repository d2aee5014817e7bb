/*
 * Checks that date and commit share one pair of brackets, parted by a comma, and that the brackets
 * vanish when both are empty.
 */
using Corvelle.Core;

namespace Corvelle.Tests.Core;

public class VersionLineTests
{
    [Theory]
    [InlineData("", "", "Version r42")]
    [InlineData("2026-12-28", "", "Version r42 (2026-12-28)")]
    [InlineData("", "abc123", "Version r42 (abc123)")]
    [InlineData("2026-12-28", "abc123", "Version r42 (2026-12-28, abc123)")]
    public void TheVersionLineNamesOnlyWhatTheBuildKnows(string date, string commit, string line) =>
        Assert.Equal(line, CVStartup.VersionLine(42, date, commit));
}
