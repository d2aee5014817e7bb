/*
 * Checks the level's screen-wide effects by comparing pictures of the screen. StartPlain shows a
 * striped picture and returns a capture of it, and each test calls it first because it also starts
 * the level. The picture tests then switch effects on and off and measure how far a later capture
 * differs from the plain one. Where a picture can't tell enough, the tests read the filter
 * component on the camera's node, found under the same room number as the effect.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Tests.Gameplay;

/// <summary>The level's presets for the whole screen, which act on the camera that draws over every room.</summary>
public class ThemeEffectTests : StageTest
{
    private const int WholeScreen = -1;

    /// <summary>
    /// Only the tiling reads its numbers from X and Y here; the others are set by their intensity.
    /// Brightness is 1.6 because 1 is its neutral value and would change nothing.
    /// </summary>
    private static readonly (CVThemeFX Fx, float X, float Y, float Intensity)[] ScreenEffects =
    [
        (CVThemeFX.BlackAndWhite, 0, 0, 1), (CVThemeFX.Sepia, 0, 0, 1), (CVThemeFX.HueShift, 0, 0, 0.3f),
        (CVThemeFX.Brightness, 0, 0, 1.6f), (CVThemeFX.Fisheye, 0, 0, 1), (CVThemeFX.TileN, 2, 2, 1),
    ];

    private LevelBase Level => Game.Scene.currentLevel;

    [Fact]
    public void EachScreenEffectShowsOverEveryRoom_AndGoesWhenSwitchedOff()
    {
        Texture plain = StartPlain();
        foreach ((CVThemeFX fx, float x, float y, float intensity) in ScreenEffects)
        {
            Level.AddThemeFX(fx, WholeScreen, x, y, intensity, 0, Ease.Linear, Color.White);
            Game.Wait(0.5);
            Assert.True(Difference(plain, Screen.Capture()) > 0.01f, $"{fx} does not show.");

            // The two limits lie apart, so a faint remainder between 0.002 and 0.01 fails here
            // too. The next effect needs this clean screen, since the whole loop runs in one
            // level.
            Level.DisableThemeFX(fx, WholeScreen);
            Game.Wait(0.05);
            Assert.True(Difference(plain, Screen.Capture()) < 0.002f, $"{fx} stays after it is switched off.");
        }
    }

    [Fact]
    public void TheLevelsFilterStaysWhileAnyOfItsThreeValuesIsInUse()
    {
        Texture plain = StartPlain();
        Level.AddThemeFX(CVThemeFX.Brightness, WholeScreen, 0, 0, 1.5f, 0, Ease.Linear, Color.White);
        Level.AddThemeFX(CVThemeFX.Contrast, WholeScreen, 0, 0, 1.8f, 0, Ease.Linear, Color.White);

        // Contrast still needs the shared filter, so switching brightness off may only return that
        // value to 1 and must leave the filter enabled.
        Level.DisableThemeFX(CVThemeFX.Brightness, WholeScreen);
        Game.Wait(0.05);
        LevelsFilter levels = Vfx.GetCamera(WholeScreen).Node.GetOrAdd<LevelsFilter>();
        Assert.Equal((true, 1f, 1.8f), (levels.Enabled, levels.Brightness, levels.Contrast));
        Assert.True(Difference(plain, Screen.Capture()) > 0.01f);

        Level.DisableThemeFX(CVThemeFX.Contrast, WholeScreen);
        Game.Wait(0.05);
        Assert.False(levels.Enabled);
        Assert.True(Difference(plain, Screen.Capture()) < 0.002f);
    }

    [Fact]
    public void AnimatedTilesEndExactly_AndANewRequestCancelsTheRunningOne()
    {
        StartPlain();
        CVImageEffectTile tile = Vfx.GetCamera(WholeScreen).Node.GetOrAdd<CVImageEffectTile>();

        Level.AddThemeFX(CVThemeFX.TileN, WholeScreen, 5, 5, 0, 2, Ease.Linear, Color.White);
        Game.Wait(1);
        // Halfway through a linear two-second run from 1 to 5 the value is near 3.
        Assert.InRange(tile.tileX, 2.5f, 3.5f);

        // The running animation has a second left. Waiting 2.1 seconds outlasts both runs, so the
        // exact values show that the tiles rest on the new request and not on 5.
        Level.AddThemeFX(CVThemeFX.TileN, WholeScreen, 3, 2, 0, 2, Ease.Linear, Color.White);
        Game.Wait(2.1);
        Assert.Equal((3f, 2f, true), (tile.tileX, tile.tileY, tile.Enabled));
    }

    private static scrVfxControl Vfx => CVBase.Vfx;

    /// <summary>Four rooms of plain colours with stripes across them, so that every effect has something to change.</summary>
    private Texture StartPlain()
    {
        Paint("stripes.png", (int)Stage.Width, (int)Stage.Height, static (x, y) =>
            x % 32 < 4 || y % 40 < 3 ? Color.Black : new Color(x / Stage.Width, y / Stage.Height * 0.8f, 1 - x / Stage.Width));
        Play("", "{'row':0,'id':'stripes','filename':'stripes.png'}");
        After(1);
        return Screen.Capture();
    }
}
