/*
 * Plays short levels made of row events and checks where the rows stand, how they are tinted, how
 * they spin and what is spoken of them. The level is put together as text by On and Rows, started
 * by Play and carried forward by After, so the checks follow the order of the beats. The narration
 * tests hold a TestGame of their own instead, since they choose the players or record the sound.
 * The velocity profile alone is called directly, without a game.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Gameplay;

public class RowEventTests : RowTest
{
    [Fact]
    public void ARowIsMovedByPercentAndHandedBackToItsRoom()
    {
        // Positions are percentages of a view of 352 by 198, so [50, 25] becomes (176, 49.5). The
        // null in the scale leaves y at 1.
        Play(On(1, "MoveRow", """ "rowPosition": [50, 25], "scale": [2, null], "angle": 90, "duration": 2 """)
            + On(5, "MoveRow", """ "customPosition": false """), Rows(2));

        After(4);
        Assert.Equal((new Vector2(176, 49.5f), new Vector3(2, 1, 1), 90),
            (Ent().Node.LocalXY, Ent().Node.LocalScale, Ent().angles[0]));
        // A row placed by hand no longer counts when its room spaces the others, so row 1 stands
        // at 99, as a lone row does.
        Assert.Equal(99, Ent(1).y);

        After(7);
        Assert.Equal((new Vector2(35, 120), Vector3.One, 0), (Ent().Node.LocalXY, Ent().Node.LocalScale, Ent().angles[0]));
    }

    [Theory]
    [InlineData(1, 1, 0.5f, 0.125f)]
    [InlineData(3, 3, 1.5f, 0.875f)]
    [InlineData(0.5f, 0.5f, 1, 0.5f)]
    [InlineData(0, 2, 1, 0.75f)]
    [InlineData(2, 0, 1, 0.25f)]
    public void TheVelocityProfileFitsItsRampsToTheMove(float up, float down, float time, float way)
    {
        // Ramps longer than the move are shrunk in proportion: 3 and 3 over 2 seconds become 1 and
        // 1. The speed then peaks at 1 halfway, and at 1.5 the way left is 0.5 * 0.5 * 0.5 =
        // 0.125, which gives 0.875.
        Func<float, float, float> profile = LevelEvent_MoveRow.VelocityBasedEase(up, down);

        Assert.Equal(way, profile(time, 2), 0.0001f);
        // A move of length zero must give 1, its end, and not the result of a division by zero.
        Assert.Equal((0, 1, 1), (profile(0, 2), profile(2, 2), profile(0, 0)));
    }

    [Fact]
    public void AnAcceleratingMoveStartsSlowlyAndOneWithoutLengthArrives()
    {
        Play(On(1, "MoveRow", """ "target": "Heart", "rowPosition": [100, null], "duration": 4, "accelerationDuration": 2 """)
            + On(1, "MoveRow", """ "target": "Character", "rowPosition": [25, 0], "duration": 0, "accelerationDuration": 1 """));

        // One of four beats has gone. A steady move would have covered 88 of the 352 units, the
        // accelerating one only 44.
        After(2, seconds: 0);

        Assert.Equal(352 / 8f, Ent().heartContainer.LocalX, 5f);
        Assert.Equal(88, Ent().characterContainer.LocalX);
    }

    [Fact]
    public void ReorderingChangesPlaceDepthAndRoom()
    {
        Play(On(1, "ReorderRow", """ "order": 1, "transition": "Instant" """, row: 2)
            + On(2, "ReorderRow", """ "newRoom": 1, "transition": "Instant" """), Rows(3));

        After(1);
        // The order counts from one, so row 2 takes the first place at 141 and pushes rows 0 and 1
        // down to 99 and 57.
        Assert.Equal([99, 57, 141], Enumerable.Range(0, 3).Select(row => Ent(row).y));
        // Each place is ten sorting orders apart, which leaves row 2 at 0, row 0 at 10 and row 1
        // at 20.
        Assert.Equal([10, 20, 0], Enumerable.Range(0, 3).Select(row => Ent(row).heart.sprite.SortingOrder - RowArt.FigureOrder));

        After(2);
        Assert.True(Ent().Node.IsWithin(Game.Scene.rooms[1].rowContainer));
        // Each room spaces its own rows about 99: row 0 is alone in its new room, and the two left
        // behind stand 42 apart at 78 and 120.
        Assert.Equal([99, 78, 120], Enumerable.Range(0, 3).Select(row => Ent(row).y));
    }

    [Fact]
    public void EventsForRowsThatDoNotExistAreSkippedAndTheFrameGoesOn()
    {
        string[] types = ["MoveRow", "ReorderRow", "ChangeCharacter", "SpinningRows", "TintRows", "HideRow"];
        // The valid change of character comes last on the same beat, so it takes effect only if
        // none of the skipped events broke off the frame.
        Play(string.Concat(types.Select(
            type => On(1, type, """ "y": 0 """, row: 40) + On(1, type, """ "show": "Visible" """, row: 5)))
            + On(1, "ChangeCharacter", """ "character": "Owl" """));

        After(1);

        Assert.Equal(types.Length, Game.Messages(LogLevel.Warning).Count(message => message.Contains("40")));
        Assert.Equal(Character.Owl, Ent().character.character);
    }

    [Fact]
    public void ATintReachesThePlayerBoxAndTheRowsHost()
    {
        const string Shadow = """{ "row": 2, "character": "Owl", "rowToMimic": 0 }""";
        // Row 2 mimics row 0, so a tint aimed at row 2 must colour row 0 as well and leave row 1
        // alone. The later event names row -1 and room 0, and reaches all three.
        Play(On(1, "TintRows", """ "border": "Outline", "borderColor": "ff0000ff", "opacity": 50, "duration": 1 """, row: 2)
            + On(3, "TintRows", """ "border": "None", "tint": true, "tintColor": "00ff00ff", "rooms": [0] """, row: -1),
                Rows(2) + Shadow);

        After(2.5);
        Assert.Equal([Color.Red, Color.Clear, Color.Red], Enumerable.Range(0, 3).Select(row => Ent(row).playerBox.lastGlowColor));
        Assert.Equal((0.5f, 1), (Ent().lineLeft.sprite.Material.GetFloat("_Opacity"), Ent().playerBox.shaderData.outline));

        After(3);
        Assert.All([0, 1, 2], row =>
            Assert.Equal((Color.Clear, Color.Green), (Ent(row).shaderData.borderColor, Ent(row).shaderData.overlayColor)));
    }

    [Fact]
    public void AGroupSpinsByTheBeatAndSurvivesEmptyRequests()
    {
        // This disconnects a row that was never connected, which must do no harm to the connection
        // made half a beat later.
        Play(On(1, "SpinningRows", """ "action": "Disconnect" """, row: 1)
            + On(1.5, "SpinningRows", """ "action": "Connect", "toRow": 0 """, row: 1)
            + On(2, "SpinningRows", """ "action": "ConstantRotation", "angle": 90 """, row: 1)
            + On(2, "SpinningRows", """ "action": "WavyRotation", "amplitude": 10, "frequency": 0 """, row: 1)
            + On(3, "SpinningRows", """ "action": "Split", "angle": 45 """, row: 1)
            + On(4, "SpinningRows", """ "action": "Merge", "angle": 0, "duration": 2 """, row: 1), Rows(2));

        After(2);
        SpinningRowData spin = Ent().spinningRowsController!.spinningRows[Ent(1)];
        // At half a second to the beat, 90 degrees per beat are 180 per second. A frequency of
        // zero must stay zero.
        Assert.Equal((180, 0), (spin.constantRotationPerSecond, spin.wavyFrequency));

        After(5.5);
        // The merge runs from beat 4 to beat 6, so the attached row still shows at 5.5 and is
        // hidden, with its spin cleared, at 6.5.
        Assert.True(Ent(1).rowIsVisible);
        After(6.5);
        Assert.Equal((false, 0, 0), (Ent(1).rowIsVisible, spin.rotation, spin.wavyAmplitude));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowIsAnnouncedByACueOnItsBeatOnlyWithNarration(bool narrating)
    {
        var game = TestGame.Play(On(3, "NarrateRowInfo", """ "narrateSkipBeats": "Custom", "customPattern": "-x-x" """));
        Persistence.SetNarration(narrating);
        Narration.IsEnabled = narrating;
        game.At(2, 2);
        Recording mix = game.Record();

        game.At(2, 4);

        // The recording starts on beat 2, a beat ahead of the event, so the cue is due 0.6 seconds
        // in. Without narration the stretch must hold no onset at all.
        Assert.Equal(narrating ? [0.6] : [], mix.Onsets().Take(1).Select(time => Math.Round(time, 1)));
        Assert.Equal(narrating, Narration.currentSpeech.Contains("2 4"));
    }

    [Theory]
    [InlineData("Connect", 4, false, true, true)]
    [InlineData("Connect", 7, false, false, true)]
    [InlineData("Disconnect", 4, false, false, false)]
    [InlineData("Connect", 7, true, false, true)]
    public void ARowsNarrationTellsItsLengthAndSkippedBeats_ButNotAsItLeaves(
        string infoType, int length, bool twoPlayers, bool tellsLength, bool tellsSkips)
    {
        string members = $$""" "infoType": "{{infoType}}", "customRowLength": {{length}}, "customPlayer": "P2" """;
        var game = TestGame.Play(On(3, "NarrateRowInfo", members), twoPlayers: twoPlayers);
        Persistence.SetNarration(true);
        Narration.IsEnabled = true;

        game.At(2, 4);

        string said = Narration.currentSpeech;
        // The sentence looked for names a length of 4 in each case, so a row of length 7 must fail
        // to match it.
        Assert.Equal(tellsLength, said.Contains(CVString.Get("narration.patient.rowLength").Replace("[amount]", "4")));
        Assert.Equal(tellsSkips, said.Contains(CVString.Get("narration.patient.skipBeatsNone").Replace("[unstable]", "")));
        // The event names P2 in each case, but the player is spoken of only when two are playing.
        Assert.Equal(twoPlayers, said.Contains(CVString.Get("narration.gameplay.player2") + " "));
    }
}
