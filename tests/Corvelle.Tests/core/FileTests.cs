/*
 * Tries the file helpers on real files: atomic writes, names confined to a folder, cleaned file
 * names, relative paths, partial reads and the command that reveals a file on Linux. The tests
 * that touch the disk work in a temporary folder, where At gives the full path of a name, and each
 * prepares the files and links that it needs.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class FileTests
{
    private readonly string folder = TestScope.TempFolder();

    private string At(string name) => Path.Join(folder, name);

    [Fact]
    public void AWriteThatFailsHalfwayLeavesTheOldFileAndNoDraft()
    {
        CVFile.WriteAllText(At("a"), "old");

        // Fails after some bytes are written, the moment at which writing straight into the old
        // file would have ruined it.
        Assert.Throws<IOException>(() => AtomicFile.Write(At("a"), stream =>
        {
            stream.Write("half"u8);
            throw new IOException("The disk is full.");
        }));

        // The first three bytes are the UTF-8 byte order mark that CVFile.WriteAllText puts before
        // the text.
        Assert.Equal([0xEF, 0xBB, 0xBF, .. "old"u8], File.ReadAllBytes(At("a")));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AWriteGoesThroughALinkButNotPastAReadOnlyFlag()
    {
        File.WriteAllText(At("real"), "old");
        File.CreateSymbolicLink(At("link"), "real");

        CVFile.WriteAllText(At("link"), "new");
        // On Unix a rename can replace a read-only file, so a write that swaps in a finished draft
        // must respect the flag by itself.
        File.SetAttributes(At("real"), FileAttributes.ReadOnly);

        Assert.Throws<UnauthorizedAccessException>(() => CVFile.WriteAllText(At("real"), "newer"));
        Assert.Equal("new", CVFile.ReadAllText(At("real")));
    }

    [Theory]
    [InlineData("song.ogg", "level/song.ogg")]
    [InlineData(@"art\bg.png", "level/art/bg.png")]
    [InlineData("art/../song.ogg", "level/song.ogg")]
    [InlineData("inner/bg.png", "level/inner/bg.png")]
    [InlineData("../level2/secret", null)]
    [InlineData(@"art\..\..\secret", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData(@"C:\Windows\win.ini", null)]
    [InlineData("outer/secret", null)]
    [InlineData("sneaky", null)]
    [InlineData("loop/x", null)]
    [InlineData(".", null)]
    [InlineData("a\0b", null)]
    public void ANameStaysInsideItsFolder(string name, string? expected)
    {
        // The link "inner" stays inside the level and is allowed, keeping its own name in the
        // result. "outer" leads to level2, whose name also begins with "level", so comparing bare
        // prefixes is not enough. "sneaky" looks like level/secret when its dots are removed as
        // text, but following "outer" first leads outside. "loop" points at itself and never
        // resolves.
        Directory.CreateDirectory(At("level/art"));
        Directory.CreateDirectory(At("level2"));
        Directory.CreateSymbolicLink(At("level/inner"), "art");
        Directory.CreateSymbolicLink(At("level/outer"), At("level2"));
        File.CreateSymbolicLink(At("level/sneaky"), "outer/../secret");
        File.CreateSymbolicLink(At("level/loop"), "loop");

        Assert.Equal(expected is null ? null : At(expected), ConfinedPath.Resolve(At("level"), name));
    }

    /// <summary>
    /// A name of two dots alone would mean the parent folder and is replaced whole, while in
    /// "../a:b*c" the dots stay and only the slash, colon and star change.
    /// </summary>
    [Theory]
    [InlineData("Mr. B & co, v2.cvlevel", "Mr. B & co, v2.cvlevel")]
    [InlineData("../a:b*c.cvlevel", ".._a_b_c.cvlevel")]
    [InlineData("café & (tea).png", "caf _ (tea).png")]
    [InlineData("心跳.ogg", "__.ogg")]
    [InlineData("x.ogg.ogg", "x.ogg.ogg")]
    [InlineData("..", "__")]
    public void FileNamesAreMadeSafe(string name, string safe) => Assert.Equal(safe, CVUtils.SanitizeFileName(name));

    /// <summary>
    /// The parent must end at a separator, so "/a" is no parent of "/ab/c", and the second "/a" in
    /// "/a/b/a/c" is left alone.
    /// </summary>
    [Theory]
    [InlineData("/a/b/a/c", "/a", "b/a/c")]
    [InlineData("/a/b", "/a/", "b")]
    [InlineData("/ab/c", "/a", "/ab/c")]
    public void OnlyALeadingFolderIsStripped(string path, string parent, string relative) =>
        Assert.Equal(relative, CVUtils.GetRelativePath(path, parent));

    [Fact]
    public void ABufferIsReadFromAReadOnlyFileAndAFailureIsReported()
    {
        File.WriteAllBytes(At("a"), [1, 2, 3]);
        File.SetAttributes(At("a"), FileAttributes.ReadOnly);

        Assert.True(CVUtils.GetFileBuffer(At("a"), 1, 4, out byte[]? buffer));
        // Reading 4 bytes from offset 1 of a 3-byte file finds only 2 and 3; the rest of the
        // buffer stays zero.
        Assert.Equal([2, 3, 0, 0], buffer);
        Assert.False(CVUtils.GetFileBuffer(At("a"), -1, 4, out _));
        Assert.False(CVUtils.GetFileBuffer(At("missing"), 0, 4, out buffer));
        Assert.Null(buffer);
    }

    /// <summary>
    /// A comma separates the items of a dbus-send array and "#" starts a fragment in an address, so
    /// both must be encoded for the path to arrive whole.
    /// </summary>
    [Fact]
    public void RevealingAFileEscapesItsAddress() =>
        Assert.Contains(
            "array:string:file:///my%20levels/a%2Cb%23.png", CVUtils.LinuxRevealCommand("/my levels/a,b#.png").ArgumentList);
}
