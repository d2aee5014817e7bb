/*
 * Drives the select scene with key taps and stepped game time, then reads the state the scene
 * exposes. The lengths of the waits carry the meaning: a short one lands inside an animation, a
 * longer one after its end, and waits within a test add up.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

// The ward menu of the select screen: its sign, the static between two options and the flash of a choice.
public partial class SelectSceneTests
{
    /// <summary>
    /// The comparison is exact, so a sign still sliding counts as neither down nor up.
    /// </summary>
    private bool SignIsDown => Scene.wardLEDSign.rect.AnchoredY == Scene.wardLEDSign.showYPos;

    private bool SignIsUp => Scene.wardLEDSign.rect.AnchoredY == Scene.wardLEDSign.hiddenYPos;

    [Fact]
    public void TheWardsSignIsLetDownOverTheWardAndRaisedOverTheLibrary()
    {
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Tune", "Tune");
        Open();
        Assert.True(SignIsDown);
        Assert.Equal(CVString.Get("customLevelSelect.ward"), Scene.wardLEDSign.message.Text);

        TapAndSettle(Key.Return);
        Assert.True(Scene.ShowingLibrary);
        Assert.True(SignIsUp);

        TapAndSettle(Key.Escape);
        // Gives the sign time to come to rest, which the exact comparison in `SignIsDown` needs.
        game.Wait(0.5);
        Assert.True(Scene.ShowingWard);
        Assert.True(SignIsDown);
    }

    [Fact]
    public void StaticFillsTheDetailBoxFromAChangeOfOptionUntilTheNewSignIsOut()
    {
        Open();
        Assert.False(Scene.ShowDetailStaticNoise);
        game.Tap(Key.DownArrow);
        game.Wait(0.1);
        Assert.True(Scene.ShowDetailStaticNoise);
        game.Wait(0.3);
        Assert.False(Scene.ShowDetailStaticNoise);

        // Cancel moves to Exit and flashes its sign white, which fades within a second.
        game.Tap(Key.Escape);
        // The three checks fall 0.05, 0.55 and 1.05 seconds after the key. The lower bound of
        // 0.001 in the second shows the fade is still running then, before it ends at exactly 0.
        game.Wait(0.05);
        Assert.True(Scene.WardFlash > 0.7f, $"flash {Scene.WardFlash}");
        game.Wait(0.5);
        Assert.InRange(Scene.WardFlash, 0.001f, 0.1f);
        game.Wait(0.5);
        Assert.Equal(0, Scene.WardFlash);
    }

    [Fact]
    public void AChosenSignsPictureWakesThenIdlesAndTheOthersShowTheirSilhouettes()
    {
        Open();
        Assert.Equal((true, "idle"), Scene.WardSignLook(0));
        Assert.Equal((false, ""), Scene.WardSignLook(1));
        Assert.Equal((false, ""), Scene.WardSignLook(2));

        game.Tap(Key.DownArrow);
        game.Wait(0.2);
        Assert.Equal((false, ""), Scene.WardSignLook(0));
        Assert.Equal((true, "intro"), Scene.WardSignLook(1));
        // Half a second after the key in all, by which time the intro has given way to the idle
        // picture.
        game.Wait(0.3);
        Assert.Equal((true, "idle"), Scene.WardSignLook(1));

        // Back on the first sign, it wakes from the start again.
        game.Tap(Key.UpArrow);
        game.Wait(0.1);
        Assert.Equal((true, "intro"), Scene.WardSignLook(0));
        Assert.Equal((false, ""), Scene.WardSignLook(1));
    }
}
