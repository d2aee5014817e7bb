/*
 * Checks the hub's level sequence from two sides: the real resource is compared with the level
 * metadata and with the ids that other code names, and a small fixture shows how LoadLevelData
 * treats odd entries. HubOver builds a bare hub whose scene holds just the named objects, so a
 * test decides what the loader can find by what it leaves out. The caller must run LoadLevelData
 * itself before it looks anything up. Warnings are read from the log of the game that is started
 * for each test.
 */
using Corvelle.Core;
using Corvelle.Menus;
using Entry = System.Collections.Generic.Dictionary<string, object?>;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The level sequence that the hub is built from, and how it is read.</summary>
public class HubLevelSequenceTests
{
    /// <summary>The ids that the hub's rules, texts and story ask for by name.</summary>
    private static readonly string[] NamedIds =
    [
        "1-X", "2-X", "3-X", "7-X", "7-X2", "1-CNY", "1-BOO", "X-1", "X-0", "2-4", "2-B1", "5-1", "5-3", "5-B1", "6-1", "6-2",
        "GR-1", "X-DZA", "X-FZW", "X-IRC", "X-PRH", "GoToSVTWard", "ExitSVTWard", "GoToTrain", "ExitTrain", "MainElevator",
        "GoToArtRoom", "GoToGlimmerrunRoom", "ExitGlimmerrunRoom", "ArtCanvas", "GoToAthleteWard", "ExitAthleteWard",
        "GoToBasement", "BasementComputer", "ExitRecordsRoom", "ExitRooftop", "ExitVoid", "VendingMachineVeduz", "VeduzChair",
        "VoidItem1", "VoidItem2", "VoidItem3", "TalkToJanitor1", "TalkToJanitor2", "TalkToJanitor3",
    ];

    /// <summary>
    /// A-1 has a day and a night level and A-2 only a day one. Ghost, Skipped and Sign lack
    /// hardEnabled, yet the load succeeds, because all three drop out. Positions in the loaded list
    /// follow this order, and the tests below use them as indexes, so a new entry belongs at the
    /// end.
    /// </summary>
    private const string Fixture = """
        {
          "A-1": {"type": "character", "group": 1, "levels": {"Normal": "Duza", "Hard": "Offhand"}, "normalEnabled": true,
                  "hardEnabled": true, "leftPager": true},
          "A-2": {"type": "character", "group": 1, "levels": {"Normal": "SVT"}, "normalEnabled": true, "hardEnabled": true},
          "Ghost": {"type": "character", "group": 1, "levels": {"Normal": "Brewin"}, "normalEnabled": true},
          "Skipped": {"load": false, "type": "character", "group": 1, "levels": {"Normal": "Pomeranian"}, "normalEnabled": true},
          "Sign": {"type": "sign", "group": 1},
          "Door": {"type": "object", "group": 2, "action": "transition:A-1", "normalEnabled": true, "hardEnabled": false},
          "Lost": {"type": "object", "group": 2, "action": null, "normalEnabled": true, "hardEnabled": true}
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts its own game.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Parsed anew on each read, so a test that needs it several times may keep its own copy.
    /// </summary>
    internal static Entry Sequence => Json.DeserializeObject(AssetStore.Text(scnLevelSelect.LevelSequenceResource))!;

    /// <summary>A hub whose scene holds an empty object of each name.</summary>
    internal static scnLevelSelect HubOver(params string[] names)
    {
        // The loader looks up an entity's object in this container by the entity's id, so the
        // names given must equal the ids.
        var levels = new Node("Levels");
        foreach (string name in names)
            levels.AddChild(name);
        scnLevelSelect hub = new Node("Hub").Add<scnLevelSelect>();
        hub.levelsContainer = levels;
        return hub;
    }

    [Fact]
    public void EveryStoryLevelHasOnePatientNamedAfterItsDayLevel()
    {
        var patients = Sequence.Where(pair => (string?)((Entry)pair.Value!)["type"] == "character").ToList();
        // Levels are kept with their repeats: the sorted comparison at the end then fails for a
        // level held by two patients as well as for one held by none.
        var held = new List<Level>();
        foreach ((string id, object? value) in patients)
        {
            var levels = (Entry)((Entry)value!)["levels"]!;
            Dictionary<string, LevelMetadata> byKey = levels.ToDictionary(pair => pair.Key, pair => Metadata((string)pair.Value!));
            // The indexer throws when there is no Normal level, so a patient cannot have a night
            // level alone.
            Assert.Equal(id, byKey["Normal"].id);
            // A night level's id is the patient's id with an N after it, so patient 2-4 would have
            // 2-4N.
            if (byKey.TryGetValue("Hard", out LevelMetadata? night))
                Assert.Equal(id + "N", night.id);
            if (byKey.TryGetValue("Tutorial", out LevelMetadata? tutorial))
                Assert.Equal(LevelType.Tutorial, tutorial.type);
            held.AddRange(byKey.Values.Select(metadata => metadata.level));
            // Unlocks may be absent. Those present only have to name a known level with metadata;
            // they do not count as held.
            foreach (object? unlock in (List<object?>?)((Entry)value!).GetValueOrDefault("unlocks") ?? [])
                Metadata((string)unlock!);
        }

        Assert.Equal(GC.levelMetadata.Keys.Order(), held.Order());
    }

    [Fact]
    public void TheSequenceHoldsEveryNamedEntityEveryWardButTheShelfAndEveryDoorsOtherSide()
    {
        Entry sequence = Sequence;
        Assert.Empty(NamedIds.Except(sequence.Keys));

        // The list jumps from 3 to 5: no entry may belong to ward 4. A new ward has to be added
        // here.
        int[] wards = [.. sequence.Values.Select(entry => (int)((Entry)entry!)["group"]!).Distinct().Order()];
        Assert.Equal([1, 2, 3, 5, 6, 7, 8, 9, 10, 11], wards);

        string[] targets = [.. sequence.Values.Select(entry => ((Entry)entry!).GetValueOrDefault("action") as string)
            .OfType<string>().Where(action => action.StartsWith("transition:", StringComparison.Ordinal))
            .Select(action => action["transition:".Length..])];
        // A door's target is the id of an entity on the other side, so a mistyped one would show
        // up here.
        Assert.Empty(targets.Except(sequence.Keys));

        // Every ward but the main one is entered somewhere: by a door, or by the lift's floors.
        string[] entrances = [.. targets, "ExitRecordsRoom", "ExitVoid"];
        // A target counts for the ward of its own entry: a door to ExitSVTWard makes the ward that
        // holds ExitSVTWard an entered one. What remains is a ward with no way in.
        Assert.Empty(wards.Where(ward => ward != HubWard.MainWard).Except(
            sequence.Where(pair => entrances.Contains(pair.Key)).Select(pair => (int)((Entry)pair.Value!)["group"]!)));
    }

    [Fact]
    public void TheRealSequenceLoadsWholeWhenTheSceneHoldsItsObjects()
    {
        scnLevelSelect hub = HubOver([.. Sequence.Keys]);

        hub.LoadLevelData();

        // The order is compared too, since entities are found by their position in this list.
        Assert.Equal(Sequence.Keys, hub.selectableEntities.Select(entity => entity.id));
        Assert.Empty(HubWarnings());
        var first = (SelectableCharacter)hub.selectableEntities[0];
        // The tuple gives the day, night and tutorial levels of the first patient, so all three
        // keys of one entry are shown to be read.
        Assert.Equal((Level.DojoTechno, Level.RaroveduZizedez, Level.Tutorial_1), (first.normalLevel, first.hardLevel, first.LevelOf(Difficulty.Tutorial)));
        Assert.Equal((200, 140, Character.Samurai), (first.bpmNormal, first.bpmHard, first.charactersNormal.Single()));
        Assert.Equal(hub.selectableEntities.IndexOf(hub.GetSelectableEntity("3-X")!), hub.osmIndex);
        Assert.Same(hub.GetSelectableEntity("MainElevator"), hub.mainElevatorEntranceEntity);
        Assert.Equal(LevelType.Boss, hub.GetSelectableEntity("7-X2")!.levelType);
    }

    [Fact]
    public void AFixtureShowsWhatIsSkippedWhatStaysAndWhereThingsStand()
    {
        // Ghost and Lost get no object, which is what their warnings are about. Skipped and Sign
        // do get one, so they can only be missing from the list because of their load flag and
        // their type.
        scnLevelSelect hub = HubOver("A-1", "A-2", "Skipped", "Sign", "Door");
        hub.levelsContainer!.Find("A-1")!.LocalPosition = new Vector3(40, 10, 0);
        hub.levelsContainer.Find("A-1")!.AddChild("CameraOffset", 12, -3);
        hub.levelsContainer.Find("A-1")!.AddChild("UpArrowOffset", 0, 30);

        hub.LoadLevelData(Fixture);

        // A missing object is treated by type: the character Ghost is dropped, while the object
        // Lost keeps its place.
        Assert.Equal(["A-1", "A-2", "Door", "Lost"], hub.selectableEntities.Select(entity => entity.id));
        Assert.Equal(["character with id: Ghost not found.", "Couldn't find Lost"], HubWarnings());
        var (a1, a2) = ((SelectableCharacter)hub.selectableEntities[0], (SelectableCharacter)hub.selectableEntities[1]);
        // The offsets come from child nodes of the entity's object. A-1 has no child for the
        // description, so that offset stays zero.
        Assert.Equal((new Vector2(40, 10), new Vector2(12, -3), new Vector2(0, 30), Vector2.Zero),
            (a1.gamePosition, a1.cameraOffset, a1.upArrowOffset, a1.descriptionOffset));
        Assert.Equal((true, false, Level.None), (a1.leftPager, a1.skipCamAnimOnSelect, a2.hardLevel));
        Assert.Equal([Character.HoodieBoyAlternate], a1.charactersHard);
        // Without a night level the list still has one element, None, and is not empty.
        Assert.Equal([Character.None], a2.charactersHard);
        // An object the scene lacks stays in the list, but nobody can stop at it.
        Assert.Null(hub.selectableEntities[3].gameObject);
        // The fixture enables Lost in both shifts; the loader turned both off for want of an
        // object.
        Assert.Equal((false, false), (hub.selectableEntities[3].normalEnabled, hub.selectableEntities[3].hardEnabled));
        Assert.Equal("transition:A-1", ((SelectableObject)hub.selectableEntities[2]).action);
    }

    [Fact]
    public void LookupsFindTheFirstHolderAndFallBackToTheFirstEntity()
    {
        scnLevelSelect hub = HubOver("A-1", "A-2", "Door");
        hub.LoadLevelData(Fixture);

        // SVT is A-2's day level and gives 1; Offhand is A-1's night level and gives 0. Montage
        // has no holder and falls back to 0. None gives 0 as well, although A-2 at index 1 has
        // None for its night level, so an empty slot is not taken as a match.
        Assert.Equal([1, 0, 0, 0], new[] { Level.SVT, Level.Offhand, Level.Montage, Level.None }.Select(hub.GetCharacterIndexFromLevel));
        Assert.Equal((Level.Offhand, Level.None), (hub.GetLevelWithIndexAndDifficulty(0, Difficulty.Hard), hub.GetLevelWithIndexAndDifficulty(2, Difficulty.Normal)));
        Assert.Null(hub.FindSelectableEntity("Nobody"));
        Assert.Equal(0, hub.GetBasementComputerId());
        // Only the last two are compared, because loading the fixture has already logged warnings
        // of its own.
        Assert.Equal(
            ["SelectableEntity not found: Nobody", "Came from BasementComputer but no selectable object with the BasementComputer id was found"],
            game.Messages(LogLevel.Warning).TakeLast(2));

        hub.selectedEntityIndex = 0;
        Assert.True(hub.CharacterHasManyLevels());
        hub.selectedEntityIndex = 1;
        Assert.False(hub.CharacterHasManyLevels());
        hub.selectedEntityIndex = 2;
        Assert.False(hub.CharacterHasManyLevels());

        (hub.currentWardIndex, hub.currentDifficulty) = (2, Difficulty.Hard);
        // The door stands in the current ward but is closed at night. By day it can be chosen,
        // while A-1, enabled in both shifts, cannot, because its group is 1 and the ward is 2.
        Assert.False(hub.IsEntitySelectable(hub.selectableEntities[2]));
        hub.currentDifficulty = Difficulty.Normal;
        Assert.True(hub.IsEntitySelectable(hub.selectableEntities[2]));
        Assert.False(hub.IsEntitySelectable(hub.selectableEntities[0]));
    }

    /// <summary>
    /// Brewin appears in the fixture only as the day level of Ghost, which is not loaded, so the
    /// night expected after it cannot come from the loaded patients.
    /// </summary>
    [Theory]
    [InlineData(Level.None, Difficulty.Normal)]
    [InlineData(Level.OpeningCreds, Difficulty.Normal)]
    [InlineData(Level.Intro, Difficulty.Normal)]
    [InlineData(Level.Duza, Difficulty.Normal)]
    [InlineData(Level.Offhand, Difficulty.Hard)]
    [InlineData(Level.Brewin, Difficulty.Hard)]
    public void TheShiftOnArrivalIsNightOnlyAfterANightLevel(Level played, Difficulty shift)
    {
        scnLevelSelect hub = HubOver("A-1", "A-2", "Door");
        hub.LoadLevelData(Fixture);
        hub.justPlayedLevel = played;

        Assert.Equal(shift, hub.GetDifficultyFromIndex(0));
    }

    /// <summary>
    /// The second row has a null action and is faulted for hardEnabled instead, so action must be
    /// present but may be null. The third has a group of the wrong kind, not a missing one.
    /// </summary>
    [Theory]
    [InlineData("""{"X": {"type": "object", "group": 1, "normalEnabled": true, "hardEnabled": true}}""", "action")]
    [InlineData("""{"X": {"type": "object", "group": 1, "action": null, "normalEnabled": true}}""", "hardEnabled")]
    [InlineData("""{"X": {"type": "character", "group": "one", "levels": {}, "normalEnabled": true}}""", "group")]
    [InlineData("""{"X": {"group": 1}}""", "type")]
    public void AnIncompleteEntryIsAFaultOfTheGamesData(string sequence, string key)
    {
        // The scene holds X, so a missing object cannot be what stops the load.
        scnLevelSelect hub = HubOver("X");

        var fault = Assert.Throws<FormatException>(() => hub.LoadLevelData(sequence));
        Assert.Contains($"\"{key}\"", fault.Message);
    }

    /// <summary>
    /// Picks the loader's warnings by their wording. If those texts change, this filter must change
    /// with them, or the test that expects none would pass without seeing them.
    /// </summary>
    private List<string> HubWarnings() =>
        [.. game.Messages(LogLevel.Warning).Where(message => message.Contains(" not found") || message.StartsWith("Couldn't find"))];

    private static LevelMetadata Metadata(string levelName)
    {
        // TryParse also accepts numbers, so "3" would parse; comparing with the name that GetName
        // gives back lets only a level's exact name through.
        Assert.True(Enum.TryParse(levelName, out Level level) && Enum.GetName(level) == levelName, $"no level {levelName}");
        Assert.True(GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata), $"no metadata for {levelName}");
        return metadata;
    }
}
