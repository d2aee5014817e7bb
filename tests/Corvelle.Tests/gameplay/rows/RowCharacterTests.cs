/*
 * Checks which clip a row's character shows when expressions are played, replaced, prefixed or
 * locked, and what becomes of a custom character that is missing. PlayBlob builds a level with a
 * small custom character on disk, starts it and runs to half a beat before bar 2. The tests then
 * act through level events or directly on Patient, and read the outcome from Clip.
 */
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Gameplay;

public class RowCharacterTests : RowTest
{
    /// <summary>
    /// The clips hold the awkward cases: happy hands over to wave when it ends, wave carries an
    /// unreadable event and a change to an unknown character, and echo asks for itself on its first
    /// frame.
    /// </summary>
    private const string Blob = """
        { "size": [8, 8], "clips": [
            { "name": "neutral", "frames": [0], "loop": "onBeat", "fps": 0 },
            { "name": "happy", "frames": [1, 2], "loop": "no", "fps": 10, "endEvent": "playClip : wave" },
            { "name": "missed", "frames": [3], "loop": "no", "fps": 0 },
            { "name": "wave", "frames": [2, 3], "loop": "yes", "fps": 10,
                "events": { "0": "nonsense", "1": "changeCharacter:Nobody" } },
            { "name": "cool_wave", "frames": [1], "loop": "yes", "fps": 1 },
            { "name": "echo", "frames": [1], "loop": "yes", "fps": 1, "events": { "0": "playClip:echo" } } ] }
        """;

    private scrChar Patient => Ent().character;

    private string? Clip => Patient.customAnimation.currentClip?.name;

    [Theory]
    [InlineData("")]
    [InlineData("Blob")]
    public void ACustomCharacterPlaysItsClipsAndIgnoresMalformedEvents(string subFolder)
    {
        PlayBlob(On(1, "PlayExpression", """ "expression": "happy" """), subFolder);
        Assert.Equal((Character.Custom, "neutral"), (Patient.character, Clip));

        After(1);
        Assert.Equal("happy", Clip);
        // The two frames of happy at 10 a second are long over, so its end event has started wave.
        // Both of wave's events have been passed over, since the character is still the custom
        // one.
        After(3);
        Assert.Equal((Character.Custom, "wave"), (Patient.character, Clip));

        Patient.PlayExpression("echo");
        Assert.Equal("echo", Clip);
    }

    [Fact]
    public void AMissingCustomCharacterIsReplacedButNotForgotten()
    {
        Play(On(1, "ChangeCharacter", """ "character": "Custom", "customCharacter": "Gone" """, row: 1),
            TestLevel.Row(0, character: "custom:../Gone") + TestLevel.Row(1, character: "Owl"));
        After(1);

        // Both ways to a missing character end in Samurai: named by the row itself, or by an event
        // during play.
        Assert.Equal((Character.Samurai, Character.Samurai), (Patient.character, Ent(1).character.character));
        Assert.Contains("custom:../Gone", Level.data!.rows[0].Encode());
    }

    [Fact]
    public void NamesAreReplacedThenPrefixedAndALockHoldsThem()
    {
        PlayBlob();
        (Patient.happyAnimName, Patient.expressionPrefix) = ("wave", "cool");
        // The name is replaced before the prefix is added: happy becomes wave, then cool_wave.
        Patient.PlayExpression("happy");
        Assert.Equal("cool_wave", Clip);

        // Changing the character, even to the same one, returns it to neutral and drops the
        // replacement and the prefix, which is why the last play below gives happy and not
        // cool_wave.
        Patient.ChangeCharacter(Character.Custom, "Blob");
        Patient.keepAnimation = true;
        Patient.PlayExpression("happy");
        Assert.Equal("neutral", Clip);

        Patient.PlayExpression("happy", ignoreKeep: true);
        Assert.Equal("happy", Clip);
    }

    [Fact]
    public void ReplacingAnExpressionShowsAtOnceOnlyIfThatOneIsShowing()
    {
        PlayBlob(On(1, "PlayExpression", """ "expression": "missed", "replace": true, "target": "Happy" """)
            + On(2, "PlayExpression", """ "expression": "wave", "replace": true, "target": "Neutral" """));

        After(1);
        // Happy is not on show when its replacement arrives, so only the name changes. Neutral is
        // on show in the next step, and its replacement appears at once.
        Assert.Equal(("neutral", "missed"), (Clip, Patient.happyAnimName));
        After(2);
        Assert.Equal("wave", Clip);
    }

    [Fact]
    public void ACharacterThatIgnoresTheBeatFinishesAReactionFirst_ButMayRestAtOnce()
    {
        PlayBlob();
        Patient.noBeat = true;
        Patient.PlayExpression("missed");

        Patient.PlayExpression("happy");
        Assert.Equal("missed", Clip);
        Patient.PlayExpression("neutral");
        Assert.Equal("neutral", Clip);

        // A picture without a rate is shown for a quarter of a beat, and the character then rests by itself.
        Patient.PlayExpression("missed");
        Game.Wait(0.2);
        Assert.Equal("neutral", Clip);
        Patient.PlayExpression("happy");
        Assert.Equal("happy", Clip);
    }

    private void PlayBlob(string events = "", string subFolder = "")
    {
        var level = new TestLevel(events) { Rows = TestLevel.Row(0, character: "custom:Blob") };
        // An empty subfolder leaves the level's own folder, where CreateDirectory changes nothing.
        string folder = Directory.CreateDirectory(Path.Combine(level.Folder, subFolder)).FullName;
        // The description and its picture share one name, and must be in place before the level
        // starts and loads them.
        File.WriteAllText(Path.Combine(folder, "Blob.json"), Blob);
        File.Copy(AssetStore.FindFile("Sprites/Rows/Grain", ".png")!, Path.Combine(folder, "Blob.png"));
        Start(level);
        Game.At(1, 8.5);
    }
}
