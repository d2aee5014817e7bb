/*
 * Starts the hub in a test game and checks its eggs, the small animated things that a roll may
 * show on arrival through a given door. Each test begins with Arrive, which fills the game field
 * and returns the hub, and only then may it change an egg's chance or delay. The first test holds
 * the authored table against the loaded hub, the second goes through a door and follows one visit
 * to its end, and the third sets the roll's inputs by hand and records which arrivals show the
 * egg.
 */
using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

/// <summary>The little things that now and then come by after the player arrives somewhere in the hub.</summary>
public class HubEasterEggTests
{
    private TestGame game = null!;

    private scnLevelSelect Arrive(string progress)
    {
        (game, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(Level.DojoVirezarod, progress);
        return hub;
    }

    /// <summary>
    /// Single throws when no egg or more than one has the id, so a doubled id fails here.
    /// </summary>
    private static scnLevelSelect.EasterEggAnimation Egg(scnLevelSelect hub, string id) => hub.easterEggArray.Single(egg => egg.entityId == id);

    [Fact]
    public void EveryEggIsAThingOfItsWardThatStaysOutOfReachUntilItComesBy()
    {
        scnLevelSelect hub = Arrive("DojoVirezarod=B Duza=NotFinished");
        // Strips the transition prefix from each door's action, which leaves the id of the entity
        // that the door leads to. A null action is taken as empty and drops out.
        var doorTargets = hub.selectableEntities.OfType<SelectableObject>()
            .Select(door => door.action ?? "").Where(action => action.StartsWith(scnLevelSelect.TransitionPrefix, StringComparison.Ordinal))
            .Select(action => action[scnLevelSelect.TransitionPrefix.Length..]).ToHashSet();

        Assert.Equal(HubProps.EasterEggs.Length, hub.easterEggArray.Count);
        foreach (HubProps.EasterEgg authored in HubProps.EasterEggs)
        {
            SelectableEntity entity = hub.GetSelectableEntity(authored.Entity)!;
            Assert.NotNull(entity.gameObject);
            Assert.Equal(authored.Ward, entity.group);
            Assert.False(entity.normalEnabled || entity.hardEnabled, authored.Entity);
            Assert.Contains(authored.ArrivedAt, doorTargets);

            // Long enough to walk over to it from the door it shows beside.
            SpriteClip visit = Egg(hub, authored.Entity).animator.FindClip(authored.Picture + "_visit")!;
            Assert.True(visit.Duration >= 4, $"{authored.Picture} lasts {visit.Duration} s");
        }
    }

    [Fact]
    public void APigeonComesToTheSillAfterTheSvtDoorAndCanBeVisitedUntilItFliesOff()
    {
        scnLevelSelect hub = Arrive("DojoVirezarod=B Duza=NotFinished");
        // With the other chances at 0 and the pigeon's at 1, the roll on arrival no longer depends
        // on luck.
        foreach (scnLevelSelect.EasterEggAnimation each in hub.easterEggArray)
            each.showUpChance = 0;
        scnLevelSelect.EasterEggAnimation egg = Egg(hub, "EasterEggPigeon");
        egg.showUpChance = 1;
        SelectableEntity pigeon = hub.GetSelectableEntity("EasterEggPigeon")!;

        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == "GoToSVTWard"), animate: false, force: true, moveCamera: true, changeIndex: true);
        game.Press(Key.Space);
        game.Until(() => pigeon.normalEnabled, within: 10);
        Assert.Equal((HubWard.SVTWard, "ExitSVTWard"), (hub.currentWardIndex, hub.previousWard));
        Assert.True(pigeon.hardEnabled);
        Assert.Equal("EggPigeon_visit", egg.animator.Clip?.Name);
        Assert.True(egg.animator.IsPlaying);

        // The visit goes on while the controls are locked, so the pigeon has to be reached before
        // its clip ends.
        game.Until(() => !hub.controlsAreLocked, within: 3);
        hub.MoveCamera(hub.selectableEntities.IndexOf(pigeon), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
        Assert.Equal("\n" + CVString.Get("levelSelect.EasterEggPigeon.day"), hub.descriptionText!.Text);
        game.Press(Key.Space);
        Assert.Equal("EasterEggPigeon", hub.cvInk!.currentKnot);
        hub.cvInk.Stop(instant: true);

        game.Until(() => !egg.animator.IsPlaying, within: 8);
        // One more step lets the hub notice that the clip has ended and close the pigeon in both
        // shifts.
        game.Step();
        Assert.False(pigeon.normalEnabled || pigeon.hardEnabled);
    }

    /// <summary>
    /// Arrivals, "S" at the egg's place and "o" elsewhere; "x" where the egg shows. Only arrivals at its place count
    /// down the arrivals it skips.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, "SSSSSSS", "x..x..x")]
    [InlineData(1f, 0, "SSoS", "xx.x")]
    [InlineData(1f, 1, "SoSoS", "x...x")]
    [InlineData(0f, 0, "SSS", "...")]
    public void AnEggShowsOnArrivalAtItsPlaceAndThenSkipsItsArrivals(float chance, int skip, string arrivals, string shows)
    {
        scnLevelSelect hub = Arrive("DojoVirezarod=B Duza=NotFinished");
        scnLevelSelect.EasterEggAnimation egg = Egg(hub, "EasterEggPigeon");
        hub.easterEggArray.Clear();
        hub.easterEggArray.Add(egg);
        (egg.showUpChance, egg.minTimesBetweenShowUps, egg.currentBetweenShowUps) = (chance, skip, 0);
        (egg.minTimeToPlayAnimation, egg.maxTimeToPlayAnimation) = (0, 0);

        var seen = new System.Text.StringBuilder();
        foreach (char place in arrivals)
        {
            // Setting previousWard replaces going through a door. With a skip of 1 and the
            // arrivals SoSoS, the first S shows, the second uses up the skip and the third shows
            // again; if an o counted too, the second S would already show.
            hub.previousWard = place == 'S' ? egg.wardName : "ExitBasement";
            hub.RollEasterEggs();
            game.Step();
            seen.Append(egg.animator.IsPlaying ? 'x' : '.');
            // Stopping the picture keeps this arrival's show from being read as the next one's.
            egg.animator.Stop();
            game.Step();
        }

        Assert.Equal(shows, seen.ToString());
    }
}
