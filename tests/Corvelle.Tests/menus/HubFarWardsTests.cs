using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;

namespace Corvelle.Tests.Menus;

/// <summary>The records room and the abandoned ward: who greets the player there, and what is found in the dark.</summary>
public class HubFarWardsTests
{
    private TestGame game = null!;

    private scnLevelSelect Arrive(string progress, Level lastPlayed)
    {
        scnLevelSelect.bitternessWarningPlayed = false;
        (game, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(lastPlayed, progress);
        return hub;
    }

    private static void Select(scnLevelSelect hub, string id)
    {
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == id), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
    }

    /// <summary>Ends the running knot as a player reading to its end would, and gives the knot that follows, if any.</summary>
    private string EndKnot(scnLevelSelect hub)
    {
        hub.cvInk!.Stop(instant: true);
        game.Step();
        return hub.cvInk.isPlaying ? hub.cvInk.currentKnot : "";
    }

    /// <summary>With both due, the duet's introduction is read to its end and the warning follows; neither cuts the other off.</summary>
    [Fact]
    public void WithTheDuetsIntroductionAndTheBitternessWarningBothDueTheWarningWaitsForTheIntroduction()
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Bitterness=NotFinished", Level.AthleteFinale);
        Select(hub, "MainElevator");
        game.Press(Key.Space);
        game.Until(() => hub.cvInk!.currentKnot == "Act6_ZeveveDuet_Appears", within: 6);
        game.Wait(1);
        Assert.Equal("Act6_ZeveveDuet_Appears", hub.cvInk!.currentKnot);
        Assert.False(Persistence.GetPlayedZeveveDuetIntroduction());

        Assert.Equal("BitternessRecordsRoomWarning", EndKnot(hub));
        Assert.True(Persistence.GetPlayedZeveveDuetIntroduction());
        Assert.True(hub.controlsAreLocked);
        Assert.False(scnLevelSelect.bitternessWarningPlayed);

        Assert.Equal("", EndKnot(hub));
        Assert.True(scnLevelSelect.bitternessWarningPlayed);
        game.Until(() => !hub.controlsAreLocked, within: 2);
        Assert.Equal(Level.ZeveveDuet, ((SelectableCharacter)hub.selectedEntity!).LevelOf(Difficulty.Normal));
    }

    [Fact]
    public void TheVoidsThingsAreFoundInTurnAndTheThirdOpensTheLastPatient()
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Blurred=B Bitterness=B Rooftop PassedLevelCutscene", Level.Bitterness);
        SelectableEntity second = hub.GetSelectableEntity("VoidItem2")!, third = hub.GetSelectableEntity("VoidItem3")!;
        Assert.False(second.normalEnabled || third.normalEnabled);
        Assert.Equal(0f, hub.voidWard!.voidItems[1].Color.A);

        Select(hub, "VoidItem1");
        game.Press(Key.Space);
        Assert.Equal("VoidItem1", hub.cvInk!.currentKnot);
        Assert.Equal("VoidItem1_Dialogue", EndKnot(hub));
        Assert.Equal("", EndKnot(hub));
        Assert.Equal(1, hub.voidItemProgress);
        Assert.True(second.normalEnabled);
        Assert.False(second.hardEnabled);
        game.Wait(1.1);
        Assert.Equal(1f, hub.voidWard.voidItems[1].Color.A, 0.01f);

        // Found once, the first thing has only its look left to give.
        Select(hub, "VoidItem1");
        game.Press(Key.Space);
        Assert.Equal("VoidItem1", hub.cvInk.currentKnot);
        Assert.Equal("", EndKnot(hub));
        Assert.Equal(1, hub.voidItemProgress);

        foreach ((string item, int progress) in (ReadOnlySpan<(string, int)>)[("VoidItem2", 2), ("VoidItem3", 3)])
        {
            Select(hub, item);
            game.Press(Key.Space);
            Assert.Equal(item + "_Dialogue", EndKnot(hub));
            Assert.Equal("", EndKnot(hub));
            Assert.Equal(progress, hub.voidItemProgress);
        }

        Assert.True(hub.GetSelectableEntity("7-X")!.normalEnabled);
        Assert.False(Level.Montage.Locked());
    }

    /// <summary>Reads the running dialogue a press at a time until the condition holds.</summary>
    private void ReadUntil(Func<bool> until)
    {
        for (int frame = 0; frame < 3000 && !until(); frame++)
        {
            if (frame % 24 == 0)
                game.Press(Key.Space);
            else
                game.Step();
        }

        Assert.True(until());
    }

    /// <summary>A thing of the void and the talk it starts share one open panel; a thing found before closes its panel after its words.</summary>
    [Fact]
    public void AVoidThingsWordsAndTheTalkAfterThemShareOnePanel()
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Blurred=B Bitterness=B Rooftop PassedLevelCutscene", Level.Bitterness);
        Select(hub, "VoidItem1");
        game.Press(Key.Space);
        game.Step();
        ReadUntil(() => hub.cvInk!.currentKnot == "VoidItem1_Dialogue");

        // A panel that had closed would pop up again from small.
        Assert.Equal(Vector3.One, hub.cvInk!.panelUI.LocalScale);
        ReadUntil(() => !hub.controlsAreLocked);

        game.Wait(1);
        game.Press(Key.Space);
        game.Step();
        Assert.Equal("VoidItem1", hub.cvInk!.currentKnot);
        ReadUntil(() => !hub.controlsAreLocked);
        game.Wait(1);
        Assert.False(hub.cvInk.visible);
    }

    /// <summary>After the second montage the dialogue ends, the view goes dark and the performance's cutscene follows; the hub is never free.</summary>
    [Fact]
    public void AfterTheSecondMontageTheScreenFadesToBlackBeforeItsCutscene()
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Blurred=B Bitterness=B Rooftop PassedLevelCutscene Montage=A Montage2=A", Level.Bitterness);
        scnGame.internalIdentifier = "";
        hub.justPlayedLevel = Level.Montage2;
        hub.StartRoutine(hub.LevelJustPassedSequenceCo((SelectableCharacter)hub.GetSelectableEntity("7-X2")!));

        // The montage's knot is read through, a press a line, as a player would.
        bool talked = false;
        for (int frame = 0; frame < 3000 && !(talked && !hub.cvInk!.isPlaying); frame++)
        {
            talked |= hub.cvInk!.isPlaying;
            if (hub.cvInk.isPlaying && frame % 12 == 0)
                game.Press(Key.Space);
            else
                game.Step();
        }

        Assert.True(talked);
        QuillSprite overlay = CVBase.Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex).sprite;
        var alpha = new List<float>();
        for (int frame = 0; frame < 600 && scnGame.internalIdentifier != "cutscene_doruv"; frame++)
        {
            Assert.True(hub.controlsAreLocked);
            alpha.Add(overlay.Color.A);
            game.Step();
        }

        // At 120 frames a second: half a second's wait, half a second of fading in from clear, then half a second of black.
        Assert.Equal("cutscene_doruv", scnGame.internalIdentifier);
        int black = alpha.FindIndex(value => value > 0.99f);
        Assert.InRange(black, 110, 130);
        Assert.InRange(alpha[black - 30], 0.1f, 0.5f);
        Assert.True(alpha[black - 58] < 0.05f, $"{alpha[black - 58]} half a second before black");
        Assert.InRange(alpha.Count - black, 55, 65);
    }
    /// <summary>
    /// Tavo stands beside the second montage's pair, clear of every patient, until that montage is passed: its step after
    /// the level hides him at once, and the hub made afterwards never shows him.
    /// </summary>
    [Fact]
    public void TavoStandsBesideTheSecondMontageUntilItIsPassed()
    {
        const string story = "AthleteFinale=B Blurred=B Bitterness=B Rooftop PassedLevelCutscene Montage=A";
        scnLevelSelect hub = Arrive(story, Level.Bitterness);
        Node tavo = hub.montage2Tavo!;
        Assert.True(tavo.Active);
        var patient = (SelectableCharacter)hub.GetSelectableEntity("7-X2")!;
        float besideBy = tavo.XY.X - patient.gameObject!.XY.X;
        Assert.InRange(besideBy, 40, 120);
        foreach (SelectableCharacter other in hub.selectableEntities.OfType<SelectableCharacter>())
        {
            foreach (scrChar sprite in (scrChar[])[other.animation!, .. other.childAnimations])
                Assert.True(Math.Abs(sprite.Node.XY.X - tavo.XY.X) > 30, $"Tavo stands on {other.id}");
        }

        Persistence.SetLevelRank(Level.Montage2, Rank.A, force: true, setResult: false);
        hub.justPlayedLevel = Level.Montage2;
        hub.StartRoutine(hub.LevelJustPassedSequenceCo(patient));
        game.Step();
        Assert.False(tavo.Active);

        hub = Arrive(story + " Montage2=A", Level.AllTogether);
        Assert.False(hub.montage2Tavo!.Active);
    }
}
