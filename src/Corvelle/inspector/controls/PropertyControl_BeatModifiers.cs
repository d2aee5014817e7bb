/*
 * Draws six clickable beat pictures and, where the attribute asks for it, a smaller row of synco
 * marks beneath them. BuildTemplate creates the pictures and AddListeners then binds their clicks,
 * so it has to run after it. A click changes only the value or syncoBeat field and calls the
 * change action; it does not touch the pictures or the event itself. UpdateUI reads the pattern
 * from the event and Save writes it back, and both redraw the pictures from the fields.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The six beats of a classic row's pattern, one character each: "-" a pulse, "x" skipped, "u" and "d" the arrows, "b" a
/// pull and "r" a release. Each allowed mouse button cycles its own pair. A pattern read from a file that is short, or holds
/// other characters, shows plain pulses there and is kept as it is until a click, which pads it to six with "-".
/// </summary>
public class PropertyControl_BeatModifiers : PropertyControl
{
    public const int BeatCount = 6;
    private const float Cell = 14;
    private const float SyncoHeight = 7;
    private const float Gap = 2;

    public readonly List<CVEventTrigger> buttons = [];
    public readonly List<CVEventTrigger> syncoButtons = [];
    public Sprite? normalPulse, beatX, upArrow, downArrow, pull, release, syncoOn, syncoOff;
    /// <summary>
    /// Zero-based index of the marked beat, or -1 when no beat is marked.
    /// </summary>
    public int syncoBeat = -1;
    /// <summary>
    /// Kept in the order of allIdentifiers, because Redraw uses a character's index there to pick
    /// its picture here. It stays empty until AddListeners fills it.
    /// </summary>
    public Sprite?[] sprites = [];
    public readonly string[] allIdentifiers = ["-", "x", "u", "d", "b", "r"];
    public readonly string[] commonIdentifiers = ["-", "x"];
    public readonly string[] uncommonIdentifiers = ["u", "d"];
    public readonly string[] specialIdentifiers = ["b", "r"];
    public string value = "------";

    private InspectorPanel.ChangeAction? onChange;

    public override RectNode controlObject => rect;

    protected override void BuildTemplate()
    {
        (normalPulse, beatX, upArrow, downArrow, pull, release) = (Load(0), Load(1), Load(2), Load(3), Load(4), Load(5));
        syncoOn = AssetStore.TrySprite(InspectorSprites.SyncoOn);
        syncoOff = AssetStore.TrySprite(InspectorSprites.SyncoOff);
        bool synco = GetAttribute<BeatModifiersAttribute>().syncoBeat;
        for (int i = 0; i < BeatCount; i++)
        {
            float x = i * (Cell + Gap);
            Image beat = rect.AddImage(normalPulse, Color.White);
            beat.Box.Place(Anchor.UpperLeft, x, 0, Cell, Cell);
            beat.Node.Name = "beat" + (i + 1);
            buttons.Add(beat.Node.Add<CVEventTrigger>());
            if (synco)
            {
                Image mark = rect.AddImage(syncoOff, Color.White);
                // The mark starts 15 units down, one unit below the 14-high beat, and the
                // container height set after the loop makes room for it: 14 + 1 + 7 = 22.
                mark.Box.Place(Anchor.UpperLeft, x, -Cell - 1, Cell, SyncoHeight);
                mark.Node.Name = "synco" + (i + 1);
                syncoButtons.Add(mark.Node.Add<CVEventTrigger>());
            }
        }

        parentProperty.controlContainer.Height = synco ? Cell + 1 + SyncoHeight : Cell;
    }

    private static Sprite? Load(int kind) => AssetStore.TrySprite(InspectorSprites.Beats[kind]);

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction action)
    {
        onChange = action;
        sprites = [normalPulse, beatX, upArrow, downArrow, pull, release];
        for (int i = 0; i < buttons.Count; i++)
        {
            // Each handler needs its own copy; a lambda that captured i itself would see the value
            // i has after the loop, whichever beat was clicked.
            int beat = i;
            buttons[i].onClick = pointer => BeatClick(beat, pointer.Button);
        }

        for (int i = 0; i < syncoButtons.Count; i++)
        {
            int beat = i;
            syncoButtons[i].onClick = pointer => SyncoClick(beat, pointer.Button);
        }
    }

    /// <summary>Cycles one beat through the pair of the button that clicked it, where that button is allowed.</summary>
    public void BeatClick(int index, MouseButton mouseButton)
    {
        BeatModifiersAttribute attribute = GetAttribute<BeatModifiersAttribute>();
        // A button whose guard is false falls through to null, so the click changes nothing and
        // reports nothing.
        string[]? cycle = mouseButton switch
        {
            MouseButton.Left when attribute.leftClick => commonIdentifiers,
            MouseButton.Middle when attribute.middleClick => specialIdentifiers,
            MouseButton.Right when attribute.rightClick => uncommonIdentifiers,
            _ => null,
        };
        if (cycle is null)
            return;

        // Padding makes every beat's index valid: "-x" clicked at index 4 is first treated as
        // "-x----". Without it the indexing below would throw on a short pattern.
        string padded = value.PadRight(BeatCount, '-');
        int position = Array.IndexOf(cycle, padded[index].ToString());
        // A character outside the button's pair restarts at the pair's first entry. With the left
        // button "u" becomes "-", then "-" becomes "x", and "x" wraps round to "-".
        string next = position < 0 ? cycle[0] : cycle[(position + 1) % cycle.Length];
        value = padded[..index] + next + padded[(index + 1)..];
        onChange?.Invoke(null, "sndButtonClick", null);
    }

    public void SyncoClick(int index, MouseButton mouseButton)
    {
        if (!GetAttribute<BeatModifiersAttribute>().syncoBeat || mouseButton != MouseButton.Left)
            return;

        // Clicking the marked beat again clears the mark, and clicking another moves it, so at
        // most one is set.
        syncoBeat = syncoBeat == index ? -1 : index;
        onChange?.Invoke(null, "sndButtonClick", null);
    }

    private void Redraw()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            int kind = i < value.Length ? Array.IndexOf(allIdentifiers, value[i].ToString()) : 0;
            // An unknown character gives -1, raised to 0 for the plain pulse; while sprites is
            // still empty the lookup yields null instead of throwing.
            buttons[i].Node.Get<Image>()!.Sprite = sprites.ElementAtOrDefault(Math.Max(kind, 0));
        }

        for (int i = 0; i < syncoButtons.Count; i++)
        {
            syncoButtons[i].Node.Get<Image>()!.Sprite = i == syncoBeat ? syncoOn : syncoOff;
        }
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        value = GetEventValue(levelEvent)?.ToString() ?? "";
        Redraw();
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        // A click alone leaves the old picture showing, so the new value is drawn here before it
        // is stored.
        Redraw();
        SetEventValue(levelEvent, value);
    }
}
