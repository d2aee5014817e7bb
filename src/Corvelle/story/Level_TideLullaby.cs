using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The sea song, as Mirel closes the cafe and Tavo waits by its door. The level file brings the song, the cues and the
/// cafe; this adds the song's tune as a table of sixteenths, so that the file can have any moment of bars 9 to 75 sound
/// the note the music box is singing then (a fifth lower for player 2), and the cafe's door and Mirel's place behind the
/// counter.
/// </summary>
public sealed class Level_TideLullaby(CVLevelData data) : LevelBase(data)
{
    public const string NoteSoundPath = "InternalLevels/TideLullaby/{0}";
    public const int LowestNoteSound = 50, HighestNoteSound = 81;

    /// <summary>The bars the table covers, sixteen sixteenths each.</summary>
    public const int FirstTuneBar = 9, LastTuneBar = 75, SlotsInABar = 16;

    private const int SlotsInACrotchet = 4;

    /// <summary>Player 2 sings a fifth below the tune.</summary>
    public const int PlayerTwoBelow = 7;

    public const float NoteVolume = 0.25f;

    private const int MirelRow = 0;
    private const int BehindTheCounterOrder = 6;

    public readonly Dictionary<int, SoundClip> noteSounds = [];

    /// <summary>Row 0's character's own sorting order, as first read; −1 until then.</summary>
    [Scriptable] public int mirelSortOrder = -1;

    /// <summary>The tune's note in each sixteenth of bars 9 to 75, in bar order; 0 where it is silent.</summary>
    public int[] notes = [
        66, 66, 66, 66, 69, 69, 69, 69, 71, 71, 69, 69, 66, 66, 66, 66, // 9
        64, 64, 64, 64, 62, 62, 62, 62, 64, 64, 66, 66, 69, 69, 69, 69, // 10
        71, 71, 71, 71, 69, 69, 69, 69, 66, 66, 64, 64, 62, 62, 62, 62, // 11
        64, 64, 64, 64, 64, 64, 64, 64, 66, 66, 66, 66, 64, 64, 64, 64, // 12
        66, 66, 66, 66, 69, 69, 69, 69, 74, 74, 73, 73, 71, 71, 71, 71, // 13
        69, 69, 69, 69, 66, 66, 66, 66, 69, 69, 71, 71, 69, 69, 69, 69, // 14
        67, 67, 67, 67, 66, 66, 66, 66, 64, 64, 62, 62, 64, 64, 64, 64, // 15
        62, 62, 62, 62, 62, 62, 62, 62, 64, 64, 64, 64, 62, 62, 62, 62, // 16
        66, 66, 67, 67, 69, 69, 69, 69, 71, 71, 69, 69, 66, 66, 67, 67, // 17
        64, 64, 64, 64, 62, 62, 61, 61, 64, 64, 66, 66, 69, 69, 69, 69, // 18
        71, 71, 71, 71, 69, 69, 67, 67, 66, 66, 64, 64, 62, 62, 64, 64, // 19
        64, 64, 64, 64, 64, 64, 64, 64, 66, 66, 67, 67, 64, 64, 64, 64, // 20
        66, 66, 67, 67, 69, 69, 69, 69, 74, 74, 73, 73, 71, 71, 71, 71, // 21
        69, 69, 67, 67, 66, 66, 66, 66, 69, 69, 71, 71, 73, 73, 73, 73, // 22
        74, 74, 74, 74, 73, 73, 71, 71, 69, 69, 67, 67, 64, 64, 64, 64, // 23
        62, 62, 62, 62, 62, 62, 62, 62, 62, 62, 62, 62, 57, 57, 57, 57, // 24
        59, 59, 59, 59, 62, 62, 62, 62, 66, 66, 66, 66, 69, 69, 69, 69, // 25
        67, 67, 67, 67, 67, 67, 66, 66, 64, 64, 64, 64, 62, 62, 62, 62, // 26
        61, 61, 61, 61, 61, 61, 61, 61, 64, 64, 64, 64, 69, 69, 69, 69, // 27
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, // 28
        66, 67, 69, 69, 71, 71, 69, 69, 66, 66, 64, 66, 69, 69, 69, 69, // 29
        64, 64, 62, 62, 64, 64, 66, 66, 69, 69, 71, 71, 69, 69, 69, 69, // 30
        71, 73, 74, 74, 73, 73, 71, 71, 69, 69, 66, 67, 69, 69, 69, 69, // 31
        66, 66, 64, 64, 66, 66, 69, 69, 67, 67, 66, 66, 64, 64, 64, 64, // 32
        66, 67, 69, 69, 74, 74, 73, 73, 71, 71, 69, 71, 73, 73, 73, 73, // 33
        74, 74, 73, 73, 71, 71, 69, 69, 66, 66, 69, 69, 71, 71, 71, 71, // 34
        67, 69, 71, 71, 69, 69, 67, 67, 66, 66, 64, 66, 67, 67, 67, 67, // 35
        66, 66, 64, 64, 62, 62, 64, 64, 66, 66, 64, 64, 62, 62, 62, 62, // 36
        66, 67, 69, 69, 71, 71, 69, 69, 66, 66, 64, 66, 69, 69, 69, 69, // 37
        64, 64, 62, 62, 64, 64, 66, 66, 69, 69, 71, 71, 69, 69, 69, 69, // 38
        71, 73, 74, 74, 73, 73, 71, 71, 69, 69, 66, 67, 69, 69, 69, 69, // 39
        66, 66, 64, 64, 66, 66, 69, 69, 67, 67, 66, 66, 64, 64, 64, 64, // 40
        66, 67, 69, 69, 74, 74, 73, 73, 71, 71, 69, 71, 73, 73, 73, 73, // 41
        74, 74, 73, 73, 71, 71, 69, 69, 66, 66, 69, 69, 71, 71, 71, 71, // 42
        67, 69, 71, 71, 69, 69, 67, 67, 66, 66, 64, 66, 67, 67, 67, 67, // 43
        66, 66, 64, 64, 62, 62, 64, 64, 69, 69, 69, 69, 69, 69, 69, 69, // 44
        62, 62, 62, 62, 66, 66, 66, 66, 71, 71, 69, 69, 66, 66, 66, 66, // 45
        64, 64, 66, 66, 67, 67, 67, 67, 71, 71, 69, 69, 67, 67, 67, 67, // 46
        62, 62, 62, 62, 66, 66, 66, 66, 71, 71, 69, 69, 73, 73, 73, 73, // 47
        73, 73, 71, 71, 70, 70, 70, 70, 66, 66, 64, 64, 66, 66, 66, 66, // 48
        62, 62, 62, 62, 66, 66, 66, 66, 71, 71, 69, 69, 66, 66, 66, 66, // 49
        64, 64, 66, 66, 67, 67, 67, 67, 71, 71, 69, 69, 67, 67, 67, 67, // 50
        62, 62, 62, 62, 66, 66, 66, 66, 71, 71, 69, 69, 73, 73, 73, 73, // 51
        73, 73, 71, 71, 70, 70, 73, 73, 66, 66, 66, 66, 66, 66, 66, 66, // 52
        73, 73, 73, 73, 76, 76, 76, 76, 78, 78, 76, 76, 73, 73, 73, 73, // 53
        71, 71, 71, 71, 69, 69, 69, 69, 71, 71, 73, 73, 76, 76, 76, 76, // 54
        78, 78, 78, 78, 76, 76, 76, 76, 73, 73, 71, 71, 69, 69, 69, 69, // 55
        71, 71, 71, 71, 71, 71, 71, 71, 73, 73, 73, 73, 71, 71, 71, 71, // 56
        73, 73, 73, 73, 76, 76, 76, 76, 81, 81, 80, 80, 78, 78, 78, 78, // 57
        76, 76, 76, 76, 73, 73, 73, 73, 76, 76, 78, 78, 76, 76, 76, 76, // 58
        74, 74, 74, 74, 73, 73, 73, 73, 71, 71, 69, 69, 71, 71, 71, 71, // 59
        69, 69, 69, 69, 69, 69, 69, 69, 71, 71, 71, 71, 69, 69, 69, 69, // 60
        69, 69, 69, 69, 69, 69, 69, 69, 69, 0, 0, 0, 0, 0, 0, 0, // 61
        0, 0, 0, 0, 0, 0, 0, 0, 69, 69, 69, 69, 73, 73, 73, 73, // 62
        66, 66, 66, 66, 69, 69, 69, 69, 71, 71, 69, 69, 66, 66, 66, 66, // 63
        64, 64, 64, 64, 62, 62, 62, 62, 64, 64, 66, 66, 69, 69, 69, 69, // 64
        71, 71, 71, 71, 69, 69, 69, 69, 66, 66, 64, 64, 62, 62, 62, 62, // 65
        64, 64, 64, 64, 64, 64, 64, 64, 66, 66, 66, 66, 64, 64, 64, 64, // 66
        66, 66, 66, 66, 69, 69, 69, 69, 74, 74, 73, 73, 71, 71, 71, 71, // 67
        69, 69, 69, 69, 66, 66, 66, 66, 69, 69, 71, 71, 69, 69, 69, 69, // 68
        67, 67, 67, 67, 66, 66, 66, 66, 64, 64, 62, 62, 64, 64, 64, 64, // 69
        62, 62, 62, 62, 62, 62, 62, 62, 64, 64, 64, 64, 62, 62, 62, 62, // 70
        66, 66, 66, 66, 69, 69, 69, 69, 71, 71, 69, 69, 66, 66, 66, 66, // 71
        64, 64, 64, 64, 62, 62, 62, 62, 64, 64, 66, 66, 69, 69, 69, 69, // 72
        67, 67, 67, 67, 66, 66, 66, 66, 64, 64, 62, 62, 64, 64, 64, 64, // 73
        66, 66, 66, 66, 66, 66, 66, 66, 64, 64, 64, 64, 64, 64, 64, 64, // 74
        62, 62, 62, 62, 62, 62, 62, 62, 0, 0, 0, 0, 0, 0, 0, 0, // 75
    ];

    public CVCoffeeShop? coffeeShop =>
        field ??= ScriptExtra(game.rooms.FirstOrDefault()?.coffeeShop?.Get<CVCoffeeShop>(), "cafe in room 1");

    public override IEnumerable<Wait> LoadBigAssets()
    {
        for (int key = LowestNoteSound; key <= HighestNoteSound; key++)
            noteSounds[key] = AssetStore.Sound(string.Format(NoteSoundPath, key));
        yield return Wait.NextFrame;
    }

    [Scriptable]
    public void OpenDoor() => coffeeShop?.OpenDoor(true, slow: true);

    [Scriptable]
    public void CloseDoor() => coffeeShop?.OpenDoor(false, slow: true);

    /// <summary>Puts Mirel behind the counter, among the cafe's own pictures, or back in front of it.</summary>
    [Scriptable]
    public void MoveMirelLayer(bool background)
    {
        if (ScriptRow(MirelRow)?.character.customAnimation.renderer is not { } mirel)
            return;

        if (mirelSortOrder == -1)
            mirelSortOrder = mirel.SortingOrder;
        mirel.SortingOrder = background ? BehindTheCounterOrder : mirelSortOrder;
        mirel.SortingLayer = background ? nameof(CVSortingLayer.Background) : nameof(CVSortingLayer.Default);
    }

    /// <summary>Sounds the tune's note of this sixteenth, if it has one, for player 1 or a fifth lower for player 2.</summary>
    [Scriptable]
    public void PlayNote(bool p2)
    {
        if (NoteNow(p2) is not { } key || !noteSounds.TryGetValue(key, out SoundClip? sound))
            return;

        MixerGroup? hands = AudioManager.GetMixerGroup(p2 ? MixerPath.PlayerTwoHandPops : MixerPath.PlayerOneHandPops);
        AudioManager.PlayExternal(sound, 0, NoteVolume, ignoreListenerPause: true, hands, pitch: 1, pan: 0);
    }

    /// <summary>
    /// The note sound for this moment, or none: outside the tune's bars, past the bar's sixteenth sixteenth, in a silent
    /// sixteenth, or before the bar's first beat, where the conductor still counts the bar that is ending.
    /// </summary>
    public int? NoteNow(bool p2)
    {
        int bar = barNumber;
        if (bar is < FirstTuneBar or > LastTuneBar)
            return null;

        int slot = (int)MathF.Floor(conductor.currentBeat * SlotsInACrotchet);
        if (slot is < 0 or >= SlotsInABar)
            return null;

        int note = notes[(bar - FirstTuneBar) * SlotsInABar + slot];
        if (note == 0)
            return null;

        return p2 ? note - PlayerTwoBelow : note;
    }
}
