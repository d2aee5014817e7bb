using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A large text that crosses a room behind its rows.</summary>
public sealed class CVScrollyText : CVBase
{
    /// <summary>How many texts make a crowd.</summary>
    public const int CrowdSize = 20;

    private const int FontSize = 24;
    private const float RandomColorAlpha = 0.8f;

    /// <summary>How far past the room a text travels, in room widths at its own scale.</summary>
    private const float Overrun = 1.5f;

    public float xOffset, scaleValue, beatsToTravel;
    public bool reverse;
    public Ease ease = Ease.Linear;

    public required StageText textMesh { get; init; }

    /// <summary>The one tween that moves a text; killed by its handle, as a kill by target looks through every live tween.</summary>
    private ValueTween? crossing;

    /// <summary>A hidden text that awaits its <see cref="Setup"/>.</summary>
    public static CVScrollyText Create()
    {
        var node = new Node("ScrollyText", gm.parentContainer, active: false);
        var text = new StageText { SortingLayer = nameof(CVSortingLayer.Background), SortingOrder = CVSortingOrder.Background };
        return node.Add(new CVScrollyText { textMesh = node.Add(text) });
    }

    /// <param name="y">Counted down from the room's top.</param>
    /// <param name="reverse">Travels to the right instead of the left.</param>
    public CVScrollyText Setup(
        string text, float y, float beatsToTravel, Ease easeType, float randomOffset, float randomScale, bool randomColors,
        Color? color, int roomIndex, bool reverse)
    {
        crossing?.Kill();
        crossing = null;
        (Node.Name, Node.Active) = ("ScrollyText: " + text, false);
        (ease, this.beatsToTravel, this.reverse) = (easeType, beatsToTravel, reverse);

        textMesh.Sized(FontSize, CVString.GetAppropiateFontForString(text));
        (textMesh.Text, textMesh.Alignment) = (text, reverse ? Anchor.MiddleRight : Anchor.MiddleLeft);
        textMesh.Color = randomColors ? Vfx.GetRandomColor().WithAlpha(RandomColorAlpha) : color ?? new Color(0.5f, 0.5f, 0.5f);

        scaleValue = 1 + (Dice.Value - 0.5f) * randomScale;
        xOffset = roomIndex * CVRoom.RoomsXOffset;
        Node.LocalScale = new Vector3(scaleValue, scaleValue, 1);
        Node.Position = new Vector3(xOffset + (reverse ? 0 : Stage.Width), Stage.Height - y + (0.5f - Dice.Value) * randomOffset, 0);
        return this;
    }

    /// <summary>Sets the text up at any height and size, to cross in a half to two beats at a speed of 1.</summary>
    public CVScrollyText SetupInCrowd(string text, float speed, Ease easeType, bool randomColors, Color? color, int roomIndex, bool reverse) =>
        Setup(text, Stage.Height / 2, Dice.Range(0.5f, 2) / speed, easeType, Stage.Height, 2, randomColors, color, roomIndex, reverse);

    /// <summary>Crosses the room and hides, ready to be set up again.</summary>
    public void Run() => Cross().OnComplete(() => Node.Active = false);

    /// <summary>Crosses the room and is destroyed.</summary>
    public void RunOnce() => Cross().OnComplete(() => Node.Destroy());

    private ValueTween Cross()
    {
        Node.Active = true;
        float overrun = Stage.Width * scaleValue * Overrun;
        return crossing = Node.TweenX(xOffset + (reverse ? Stage.Width + overrun : -overrun), beatsToTravel * conductor.crotchet)
            .Eased(ease);
    }
}
