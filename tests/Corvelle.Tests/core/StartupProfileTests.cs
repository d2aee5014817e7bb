using Corvelle.Core;

namespace Corvelle.Tests;

public class StartupProfileTests
{
    // A player's game may be killed or crash; the note must be on disk by then, or the next start learns nothing.
    [Fact]
    public void TheStartIsNotedOnceItsFirstFramesAreShownWhileTheGameRunsOn()
    {
        TestGame game = TestGame.Start();
        string blocker = Path.Join(CVPluginsUtils.DataPath, "a file");
        Directory.CreateDirectory(CVPluginsUtils.DataPath);
        File.WriteAllText(blocker, "");
        StartupProfile.Begin(Path.Join(blocker, "profile"));

        string folder = Path.Join(CVPluginsUtils.DataPath, "profile");
        string note = Path.Join(folder, StartupProfile.FileName);
        StartupProfile.Begin(folder);
        StartupProfile.SaveAfterFirstFrames();
        game.Step(1);
        Assert.False(File.Exists(note));

        game.Step(2);
        Assert.True(new FileInfo(note).Length > 0);
    }
}
