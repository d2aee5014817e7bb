/*
 * Feeds single events through the level reader and encoder and compares what is written with
 * tables of expectations. Three string tables hold the cases for old versions, for limits and for
 * values that depend on the user's settings, and Check turns each case into a level, reads it and
 * encodes its one event again. Two further tests stand outside the tables: one saves a level twice
 * to show that the text is stable, the other watches a static list that reading a level refills.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>
/// What an event's entry turns into when it is read and saved. A case is a line with the file's version, the type and the members
/// that are read, and indented lines with members that must be written; "!key" must not be. Quotes are single, for legibility.
/// </summary>
public class EventFileTests : LevelFileTest
{
    /// <summary>
    /// Several cases sit on both sides of a version step: at 41 a song's volume of 40 becomes 0, at
    /// 42 it stays. Derived values can be worked out by hand: a border opacity of 40% is 0.4 × 255
    /// = 102, hex 66, appended to the colour, and a ShakePer period of 0.25 becomes the frequency 1
    /// / 0.25 = 4. The Sway and Wrap angles both fit 90 minus the old angle, within one turn: 90 +
    /// 30 = 120 and 90 - 400 + 360 = 50. Member lines need their four extra spaces, by which Check
    /// finds them.
    /// </summary>
    private const string Upgrades = """
        4 PlaySong 'filename': 'sndTutorial', 'volume': 60, 'offset': 12
            'song': {'filename': 'sndTutorial', 'offset': 12}
        10 PlaySong 'filename': 'a.ogg'
            'song': {'filename': 'a.ogg', 'volume': 80}
        41 PlaySong 'song': {'filename': 'a.ogg', 'volume': 40}
            'song': {'filename': 'a.ogg', 'volume': 0}
        42 PlaySong 'song': {'filename': 'a.ogg', 'volume': 40}
            'song': {'filename': 'a.ogg', 'volume': 40}
        28 AddClassicBeat 'tick': 0.5, 'swing': 2
            'swing': 1, 'legacy': true
        29 AddClassicBeat 'swing': 0.5
            !legacy
        57 SetRowXs 'syncoBeat': 1, 'syncoVolume': 90, 'syncoPlayModifierSound': true
            'syncoVolume': 0, 'syncoPlayModifierSound': false, 'syncoPlayModifierOffSound': false
        63 SetRowXs 'syncoBeat': 1, 'syncoPlayModifierSound': true, 'syncoPlayModifierOffSound': false
            'syncoVolume': 70, 'syncoPlayModifierOffSound': true
        40 AddOneshotBeat 'delay': 0.5, 'interval': 3, 'tick': 1, 'pulseType': 'Square', 'squareSound': false
            'beat': 2.5, 'freezeBurnMode': 'Zazovezizo', 'interval': 2.5, 'delay': 0.5, 'subdivisions': 1, 'subdivSound': false
        66 AddOneshotBeat 'freezeBurnMode': 'Burnshot', 'tick': 1.5, 'delay': 0.5
            'tick': 1, !delay
        58 AddOneshotBeat 'skipshot': true, 'tick': 1.5
            'interval': 3
        9 SetBeatSound 'filename': 'hit.wav', 'volume': 40
            'sound': {'filename': 'hit.wav'}
        42 PlaySound 'sound': 'Stick'
            'sound': {'filename': 'StickOld'}, !isCustom
        49 SetClapSounds 'p1Sound': 'ClapHit', 'p1Used': false, 'p2Filename': 'SnareHouse', 'p2Volume': 50
            'cpuSound': {'filename': 'SnareHouse', 'volume': 50}, !p1Sound
        66 SetGameSound 'soundType': 'BurnshotSoundCueHigh', 'filename': 'a.ogg'
            'soundType': 'BurnshotSound', 'soundSubtypes': [{'groupSubtype': 'BurnshotSoundCueLow', 'used': false},
            {'groupSubtype': 'BurnshotSoundCueHigh', 'used': true, 'filename': 'a.ogg'},
            {'groupSubtype': 'BurnshotSoundRiser', 'used': false}, {'groupSubtype': 'BurnshotSoundCymbal', 'used': false}]
        53 TintRows 'row': -1, 'rooms': [1], 'border': 'Glow', 'borderColor': 'FF0000', 'borderOpacity': 40
            'rooms': [4], 'borderColor': 'FF000066', 'tint': false, 'opacity': 100, 'effect': 'None', !borderOpacity
        54 TintRows 'row': -1, 'rooms': [1]
            'rooms': [1]
        66 TintRows 'rooms': [1], 'tint': true, 'tintOpacity': 150
            'tintOpacity': 150, !rooms !border !opacity !effect
        16 HideRow 'show': true
            'show': 'Visible'
        24 MoveRow 'customPosition': false
            'customPosition': true
        24 MoveCamera 'rooms': [1, 2]
            'rooms': [4]
        25 MoveCamera 'rooms': [1, 2]
            'rooms': [1, 2]
        66 MaskRoom 'image': 'a.png', 'rooms': [1, 2]
            'rooms': [1, 2], 'image': ['a.png'], !fps
        66 FlipScreen 'flip': [false, true]
            'flipX': false, 'flipY': true, !flip
        10 FlipScreen 'x': true, 'y': false
            'flipX': true, 'flipY': false, !x
        8 SetTheme 'preset': 'Kaleidoscope'
            'preset': 'HallOfMirrors', !variant !firstRowOnFloor
        66 SetVFXPreset 'preset': 'Pixelate', 'floatX': 4, 'floatY': 2, 'amount': [1, 1], 'rooms': [4]
            'rooms': [0], 'amount': [4, 2], !intensity
        66 SetBackgroundColor 'backgroundType': 'Image', 'image': '', 'contentMode': 'Tiled', 'speed': [10, 0]
            'image': [''], 'scrollX': 10, 'scrollY': 0, !speed !interval
        66 SetForeground 'image': '', 'contentMode': 'Tiled', 'speed': [10, null]
            'image': [], 'speed': [10, null], !scrollX
        64 Move 'target': 'beans', 'pivot': [100, null]
            'pivot': [92.10526, null]
        64 Move 'target': 'sign', 'pivot': [100, 0]
            'pivot': [100, 0]
        65 Tint 'target': 'sign', 'tint': true, 'tintColor': 'FF0000', 'tintOpacity': 150
            'border': 'None', 'opacity': 100, 'tintOpacity': 150
        59 Tile 'target': 'sign', 'position': [0.25, null]
            'position': [-0.25, 0]
        55 NewWindowDance 'preset': 'ShakePer', 'period': 0.25, 'easingDuration': 2, 'ease': 'InSine', 'usePosition': 'Current'
            'position': [null, null], 'frequency': 4, 'period': 2, 'subEase': 'InSine', 'easingDuration': 0
        55 NewWindowDance 'preset': 'Sway', 'angle': -30, 'easingDuration': 4
            'angle': 120, 'frequency': 0.25
        55 NewWindowDance 'preset': 'Wrap', 'angle': 400, 'amplitude': 3
            'angle': 50, 'amplitude': 6
        62 NewWindowDance 'preset': 'Ellipse', 'speed': 0.5, 'angle': 30
            'speed': 50, 'angle': 30
        66 WindowResize 'scale': [3, '{f0}']
            'scale': [3, '{f0}'], 'zoomMode': 'None'
        66 CustomFlash 'startColor': 'FFFFFF80', 'endColor': 'FFFFFF'
            'startColor': 'FFFFFF', 'startOpacity': 50, !endOpacity
        50 FloatingText 'narrate': true, 'narrationCategory': 'Main'
            'narrate': false, 'narrationCategory': 'Fallback'
        50 ShowStatusSign 'narrate': true
            'narrate': false
        43 ShowDialogue 'localized': true, 'textPolish': 'Hej', 'textKorean': ''
            'rooms': [4], 'playTextSounds': false, 'textPolish': 'Hej', !textKorean
        66 ShowDialogue 'rooms': [1]
            'rooms': [1]
        66 SayReadyGetSetGo 'phraseToSay': 'SayGetSetGo'
            'rooms': [4]
        66 SayReadyGetSetGo 'rooms': [2]
            'rooms': [2]
        65 PaintHands 'tint': true
            'border': 'None', 'opacity': 100
        24 ChangePlayersRows 'players': ['P2', 'nobody']
            'players': ['P2', 'P1'], 'flashingOnBeat': false
        """;

    /// <summary>
    /// These cases use the newest version in the tables, 66, so the changes come from limits and
    /// not from upgrades. Out-of-range numbers move to the nearest bound (5000 beats per minute to
    /// 1000, 12 subdivisions to 10), and 2.5 crotchets become 2. Other members vanish where a
    /// sibling makes them meaningless, such as NextBar beside the Loop style. ReorderRow shows the
    /// opposite: its large room and order come back unchanged.
    /// </summary>
    private const string Limits = """
        66 SetBeatsPerMinute 'bar': 0, 'beat': 0.5, 'beatsPerMinute': 5000
            'bar': 1, 'beat': 1, 'beatsPerMinute': 1000
        66 SetCrotchetsPerBar 'beat': 3, 'crotchetsPerBar': 2.5, 'if': [3, -5]
            'crotchetsPerBar': 2, 'if': '3&~4d0', !beat
        66 SetPlayStyle 'NextBar': -2, 'Relative': false
            'NextBar': 1
        66 SetPlayStyle 'PlayStyle': 'loop', 'NextBar': 3
            'PlayStyle': 'Loop', !NextBar !Relative
        66 AddOneshotBeat 'pulseType': 'Triangle', 'subdivisions': 12, 'subdivTickOverride': 1, 'interval': 5
            'subdivisions': 10, !subdivTickOverride !interval
        66 SetCountingSound 'row': 1
            'subdivOffset': 0.5
        66 SetCountingSound 'row': 0
            !subdivOffset
        66 MoveRow 'target': 'Heart', 'pivot': 1, 'accelerationDuration': -1, 'angle': '3'
            'angle': 3, 'accelerationDuration': 0, !pivot !ease !customPosition
        66 ReorderRow 'newRoom': 9, 'order': 40
            'newRoom': 9, 'order': 40
        66 Stutter 'beat': 3, 'sourceBeat': 5, 'length': -1, 'loops': 0
            'sourceBeat': 3, 'length': 1, 'loops': 1
        66 SetVFXPreset 'preset': '999', 'enable': false
            'preset': '999', !duration
        66 Comment 'tab': 'Sprites', 'target': 'sign', 'y': 2
            'tab': 'Sprites', 'target': 'sign', !y
        """;

    /// <summary>
    /// Every case expects its members back as they were read, except that a 'real' of false is left
    /// out. A value lost here would be lost from a user's level merely by opening and saving it.
    /// </summary>
    private const string AdvancedOrSpoken = """
        66 AddClassicBeat 'length': 5
            'length': 5
        66 MoveCamera 'real': true, 'window': 1
            'real': true, 'window': 1
        66 MoveCamera 'real': false
            !real
        66 HideWindow 'transparent': false, 'frameless': true
            'transparent': false, 'frameless': true
        66 NarrateRowInfo 'customRowLength': 4
            'customRowLength': 4
        66 FloatingText 'narrate': false, 'narrationCategory': 'Description'
            'narrate': false, 'narrationCategory': 'Description'
        66 ShowStatusSign 'narrate': false
            'narrate': false
        """;

    [Fact]
    public void OldEntriesAreUpgraded() => Check(Upgrades);

    [Fact]
    public void ValuesAreLimitedAndWrittenOnlyWhereTheyCount() => Check(Limits);

    [Fact]
    public void ThisMachinesSettingsNeverDropAValue()
    {
        // The same table must pass with the advanced features off and on, because what is saved
        // may not depend on that setting.
        foreach (bool advanced in (bool[])[false, true])
        {
            Persistence.SetAdvancedEditorFeatures(advanced);
            Check(AdvancedOrSpoken);
        }
    }

    [Fact]
    public void AnAlphaBeyondTwoDigitsIsWrittenSoThatItReadsBack()
    {
        // The largest int is far beyond what the two hex digits of an alpha can hold, so the
        // opacity has to stay a member of its own beside the colour.
        string saved = Resave(LevelText(
            """{"type": "Tint", "target": "sign", "border": "Glow", "borderColor": "FF0000", "borderOpacity": 2147483647}"""));

        // The number is written with seven significant digits, so it differs from the one read.
        // Saving once more must therefore give identical text, or the value would drift with each
        // save.
        Assert.Contains("\"borderOpacity\": 2.147484E+09", saved);
        Assert.Equal(saved, Resave(saved));
    }

    [Fact]
    public void TheInspectorKeepsTheOlderPresetsOfTheLevelLastRead()
    {
        // Tile2 occurs twice, the second time disabled, but is listed once. Vignette is read as
        // well and must not be listed.
        Read(LevelText("""
            {"type": "SetVFXPreset", "preset": "Tile2"}, {"type": "SetVFXPreset", "preset": "Vignette"},
            {"type": "SetVFXPreset", "preset": "RowPlain"}, {"type": "SetVFXPreset", "preset": "Tile2", "enable": false}
            """));
        Assert.Equal([CVThemeFX.Tile2, CVThemeFX.RowPlain], InspectorPanel_SetVFXPreset.legacyPresetsInLevel);

        // The list is static, so this read shows that it is replaced and not extended: Tile2 and
        // RowPlain are gone.
        Read(LevelText("""{"type": "SetVFXPreset", "preset": "Blackout"}"""));
        Assert.Equal([CVThemeFX.Blackout], InspectorPanel_SetVFXPreset.legacyPresetsInLevel);

        // A level without events must empty the list too, which would fail if it were reset only
        // on meeting a preset event.
        Read(LevelText());
        Assert.Empty(InspectorPanel_SetVFXPreset.legacyPresetsInLevel);
    }

    /// <summary>
    /// After the quotes are swapped, each line break followed by four spaces becomes a tab. This
    /// joins a case and its member lines into one line, so that the remaining line breaks separate
    /// the cases. Assert.All runs every case and reports all failures together.
    /// </summary>
    private static void Check(string table) => Assert.All(table.Replace('\'', '"').Replace("\n    ", "\t").Split('\n'), line =>
    {
        // The limit of 3 splits off the version and the type and leaves the members whole, with
        // the spaces inside them.
        string[] input = line.Split('\t')[0].Split(' ', 3);
        // Part 0 holds the members that must be written, and every later part is a key that must
        // be absent. The "!key" entries therefore have to come last in a case, and no expected
        // value may contain an exclamation mark. A case with nothing but "!legacy" leaves part 0
        // empty, which parses as an empty object.
        string[] output = string.Join(' ', line.Split('\t')[1..]).Split('!', StringSplitOptions.TrimEntries);
        // Row 0 is a default for events that need a row. A case may name its own row after it, and
        // the later member has to win: the two SetCountingSound cases differ in nothing but the
        // row.
        CVLevelData level = Read(LevelText($$"""{ "type": "{{input[1]}}", "row": 0, {{input[2]}} }""", int.Parse(input[0])));
        // Encode gives the members without their enclosing braces, so these are added before
        // parsing. Single fails if the entry was dropped or became several events.
        Dictionary<string, object?> written = Json.DeserializeObject($"{{{Timeline(level).Single().Encode()}}}")!;

        // Serializing both sides compares nested lists and objects by content, so an expected
        // 'song' must be complete: an extra volume inside it fails. Members that the case does not
        // name go unchecked, while a named one that is missing throws.
        Assert.All(Json.DeserializeObject($"{{{output[0]}}}")!, member =>
            Assert.Equal(Json.Serialize(member.Value), Json.Serialize(written[member.Key])));
        Assert.Empty(output[1..].Intersect(written.Keys));
    });
}
