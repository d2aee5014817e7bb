/*
 * Plays oneshots on two rows and counts, in a level variable, how often an event tagged for hits
 * on row 0 runs.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Tests.Gameplay;

namespace Corvelle.Tests.Events;

public class HitTagTests : BeatTest
{
    [Fact]
    public void ARowsHitTagRunsOnThatRowsHitsOnly()
    {
        string tagged = """ "tag": "[onHit][row0]", "methodName": "i0++" """;
        PlayOneshots(
            Oneshot(2, 1) + Oneshot(2, 3, row: 1) + Oneshot(2, 5) + Event("CallCustomMethod", 2, 8, tagged),
            CVPlayer.P1, CVPlayer.P1);

        Tap(2, 2);
        Tap(2, 4);
        // Stopping at beat 7, before the tagged event's own beat 8, leaves the tag as what ran it.
        Game.At(2, 7);

        // Row 1's hit and row 0's miss add nothing, so one remains.
        Assert.Equal(1, Scene.currentLevel.i0);
        Assert.Equal([OffsetType.Perfect, OffsetType.Perfect, OffsetType.Missed], Verdicts);
    }
}
