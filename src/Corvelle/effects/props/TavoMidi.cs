using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>A scrolling piano roll whose notes fly out of Tavo and light up as the song reaches them.</summary>
public sealed class TavoMidi : CVBase
{
    public const string TemplateName = "TavoMidi/TavoMidi";

    private const int BeatsPerBar = 4;
    private const int Bars = 32;

    /// <summary>How many beat widths before its place a note appears.</summary>
    private const float Lookahead = 24;

    /// <summary>Notes that appear before this beat are simply there.</summary>
    private const float FirstFlyingBeat = 8;

    private const float FlightSeconds = 0.75f;
    private const float PressSeconds = 0.2f;
    private const float LitFlash = 0.25f;

    private static readonly ShaderProperty FlashID = "_Flash";

    public float beatWidth = 7;
    public float beatHeight = 5;
    public List<Pattern> patterns = [];

    private float startTime;
    private float bpm;
    private Node? tavoTransform;

    /// <summary>The picture of the roll's keys, lanes and playhead that the notes scroll over.</summary>
    public const string StagePicture = "Props/PianoRoll";

    /// <summary>
    /// Where the middle of the stage stands above the lowest note's lane, in units: the picture's lowest lane lies this far
    /// below its middle, and the camera that comes down to the roll centres there.
    /// </summary>
    private const float StageAboveLowestNote = 42;

    /// <summary>Behind every note of the roll.</summary>
    private const int StageSortingOrder = -10;

    public SpriteRenderer? stage;

    /// <summary>A bass line and a tune, each a phrase of pitches that repeats, over the stage of the roll.</summary>
    public static void Assemble(Node node)
    {
        Pattern bass = Repeat(Color.FromRgb(0x7048B8), noteSpeed: 1, beatsEach: 2, [1, 1, 6, 6, 4, 4, 5, 3]);
        Pattern tune = Repeat(Color.FromRgb(0x45C4AE), noteSpeed: 2, beatsEach: 1, [10, 12, 14, 12, 15, 14, 12, 10, 11, 13, 15, 17, 16, 14, 13, 12]);
        TavoMidi roll = node.Add(new TavoMidi { patterns = [bass, tune] });
        roll.stage = node.AddChild("Stage", 0, StageAboveLowestNote).Add(new SpriteRenderer
        {
            Sprite = AssetStore.Sprite(StagePicture),
            SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
            SortingOrder = StageSortingOrder,
        });
        roll.GenerateNotes();

        static Pattern Repeat(Color color, float noteSpeed, float beatsEach, int[] phrase) => new(color, noteSpeed,
        [
            .. Enumerable.Range(0, (int)(Bars * BeatsPerBar / beatsEach))
                .Select(i => new Note(1 + i * beatsEach / BeatsPerBar, beatsEach, phrase[i % phrase.Length])),
        ]);
    }

    /// <summary>Makes the sprites of all notes anew.</summary>
    public void GenerateNotes()
    {
        foreach (Pattern pattern in patterns)
        {
            pattern.container?.Destroy();
            pattern.container = Node.AddChild("Pattern", z: pattern.noteSpeed);
            float width = pattern.noteSpeed * beatWidth;
            foreach (Note note in pattern.notes)
            {
                note.renderer = pattern.container.AddChild("Note", width * note.start, beatHeight * (note.pitch - 1)).Add(new SpriteRenderer
                {
                    Sprite = AssetStore.Sprite("Props/MidiNote"),
                    Material = new Material("Shaders/MidiNote"),
                    Mode = SpriteDrawMode.Sliced,
                    Anchor = new Vector2(0, 0.5f),
                    Size = new Vector2(width * note.duration, beatHeight),
                    Color = pattern.color,
                    SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
                });
            }
        }
    }

    public void UpdateSongPos(float beat)
    {
        foreach (Pattern pattern in patterns)
        {
            pattern.container?.LocalPosition = new Vector3(-pattern.noteSpeed * beatWidth * beat, 0, 0);
            foreach (Note note in pattern.notes)
            {
                if (note is { ended: false, renderer: { } sprite } && beat >= note.start - Lookahead / pattern.noteSpeed)
                    Advance(note, sprite, beat);
            }
        }
    }

    protected override void OnEnable()
    {
        if (scrConductor.instance is { } clock)
            (bpm, startTime) = (clock.bpm, clock.songFileTimeVisual);

        foreach (Note note in patterns.SelectMany(pattern => pattern.notes))
            note.renderer?.Enabled = false;

        tavoTransform = scrVfxControl.playedGame()?.CharacterOnRows(Character.HoodieBoy);
    }

    protected override void OnLateUpdate()
    {
        if (scrConductor.instance is { } clock && clock.IsSongPlaying())
            UpdateSongPos((clock.songFileTimeVisual - startTime) * bpm / 60);
    }

    private void Advance(Note note, SpriteRenderer sprite, float beat)
    {
        if (!note.spawned)
        {
            note.spawned = sprite.Enabled = true;
            if (beat > FirstFlyingBeat && tavoTransform.IsAlive())
                FlyOut(sprite, tavoTransform.Position);
        }
        else if (!note.started && beat >= note.start)
        {
            note.started = true;
            Press(sprite, LitFlash, -beatHeight / 2);
        }
        else if (note.started && beat >= note.start + note.duration)
        {
            note.ended = true;
            Press(sprite, 0, beatHeight / 2);
        }
    }

    private void FlyOut(SpriteRenderer sprite, Vector3 from)
    {
        (Vector3 home, float width) = (sprite.Node.LocalPosition, sprite.Size.GetValueOrDefault().X);
        sprite.Size = new Vector2(beatWidth, beatHeight);
        Tween.Between(beatWidth, width, FlightSeconds, value => sprite.Size = new Vector2(value, beatHeight))
            .Delayed(FlightSeconds).Eased(Ease.OutSine).WithTarget(sprite);
        sprite.Node.Position = from;
        sprite.Node.TweenLocalPosition(home, FlightSeconds).Eased(Ease.OutQuad);
    }

    private static void Press(SpriteRenderer sprite, float flash, float lift)
    {
        Material material = sprite.Material;
        Tween.To(() => material.GetFloat(FlashID), value => material.SetFloat(FlashID, value), flash, PressSeconds)
            .Eased(Ease.OutSine).WithTarget(sprite);
        sprite.Node.KillTweens();
        sprite.Node.TweenLocalY(sprite.Node.LocalY + lift, PressSeconds).Eased(Ease.OutSine);
    }

    /// <summary>One voice of the roll. A faster one spreads its notes further apart.</summary>
    public sealed class Pattern(Color color, float noteSpeed, List<Note> notes)
    {
        public readonly Color color = color;
        public readonly float noteSpeed = noteSpeed;
        public readonly List<Note> notes = notes;
        public Node? container;
    }

    /// <summary>Bars and pitches count from 1, and the duration is in beats.</summary>
    public sealed class Note(float bar, float duration, int pitch)
    {
        public readonly float bar = bar;
        public readonly float duration = duration;
        public readonly int pitch = pitch;
        public SpriteRenderer? renderer;
        public bool spawned, started, ended;

        public float start => (bar - 1) * BeatsPerBar;
    }
}
