using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the AdvanceText event, which steps a floating text of the same id to its next line: it
/// shows which line this event brings up, or that the text has no line left for it.
/// </summary>
public partial class InspectorPanel_AdvanceText : InspectorPanel
{
    private const float Line = 14;
    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Unused = new(1, 0, 0, 1);

    public TextField id = null!;
    public Label fragment = null!;
    public TextField fadeOutDuration = null!;
    public Label fadeOutPlaceholder = null!;

    public override bool isHandMade => true;

    protected override void BuildHandMade()
    {
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        position = BarBeatPosition.Create(rect);
        ((RectNode)position.Node).AnchoredX = PanelRows.Inset;
        float y = BarBeatPosition.HeaderHeight + PanelRows.Gap;
        RectNode idRow = PanelRows.Add(rect, "id", ref y, Line);
        RectNode idBox = PanelRows.Right(idRow);
        id = idBox.AddTextField<TextField>(new CVInputField());
        id.Node.Name = "idField";
        id.Content = FieldContent.Integer;
        id.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - Line - 1, Line);
        Button select = idBox.AddButton("", SelectFloatingTextEvent);
        select.Node.Name = "selectFloatingText";
        select.Box.Place(Anchor.UpperRight, 0, 0, Line, Line);
        select.Box.AddImage(AssetStore.TrySprite(InspectorSprites.SelectText)).CatchesPointer = false;
        RectNode fragmentRow = PanelRows.Add(rect, "fragment", ref y, Line);
        fragment = PanelRows.Right(fragmentRow).AddLabel("", Anchor.MiddleLeft, Color.White);
        fragment.Node.Name = "fragmentText";
        fragment.Wrap = false;
        fragment.RichText = false;
        ((RectNode)fragment.Node).Fill();
        RectNode fadeRow = PanelRows.Add(rect, "fadeOutDuration", ref y, Line);
        var nullable = new CVInputField { isNullableField = true };
        fadeOutDuration = PanelRows.Right(fadeRow).AddTextField<TextField>(nullable);
        fadeOutDuration.Node.Name = "fadeOutDurationField";
        fadeOutDuration.Content = FieldContent.Decimal;
        fadeOutDuration.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize, Line);
        fadeOutPlaceholder = fadeOutDuration.Placeholder!;
        rect.Height = y + BottomMargin;
        AddOnEditListeners(null, id, fadeOutDuration);
    }

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_AdvanceText advance)
            return;

        id.SetSilently(advance.id.ToString(CultureInfo.InvariantCulture));
        fadeOutDuration.SetSilently(advance.fadeOutDuration?.ToString(CultureInfo.InvariantCulture) ?? "");
        // The placeholder tells the fade-out of this event's own floating text, so another event's is never left in it.
        fadeOutPlaceholder.Text = "";
        List<LevelEvent_Base> events = [.. editor?.eventControls.Select(block => block.levelEvent) ?? []];
        (string text, Color color) = FragmentOf(advance, events);
        fragment.Text = text;
        fragment.Color = color;
        CVEditorUtils.UpdateUIText(fragment, text, false);
        if (advance.active && FloatingTextOf(advance, events) is { } floating)
            fadeOutPlaceholder.Text = floating.fadeOutDuration.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The last floating text of the event's id, among the level's events in their order.</summary>
    public static LevelEvent_FloatingText? FloatingTextOf(LevelEvent_AdvanceText advance, IEnumerable<LevelEvent_Base> events) =>
        events.OfType<LevelEvent_FloatingText>().LastOrDefault(text => text.id == advance.id);

    /// <summary>
    /// The line that this event brings up and its colour: grey for an inactive event, red when the text has no line
    /// left for it, and nothing when the level holds no floating text of its id.
    /// </summary>
    public static (string text, Color color) FragmentOf(LevelEvent_AdvanceText advance, IEnumerable<LevelEvent_Base> events)
    {
        if (!advance.active)
            return (CVString.Get("editor.FloatingText.disabled"), Disabled);

        List<LevelEvent_Base> all = [.. events];
        if (FloatingTextOf(advance, all) is not { } floating)
        {
            Log.Info("Missing FloatingText event with id: " + advance.id.ToString(CultureInfo.InvariantCulture));
            return ("", Color.White);
        }

        int start = floating.sortOrder, own = advance.sortOrder;
        int n = 1 + all.OfType<LevelEvent_AdvanceText>().Count(other => other != advance && other.active && other.id == advance.id
            && other.sortOrder < own && other.sortOrder > start);
        string[] lines = LyricsGame.SplitLyricsLines(floating.GetLocalizedText(), useLinebreak: true);
        return n < lines.Length ? (lines[n], Color.White) : (CVString.Get("editor.FloatingText.unused"), Unused);
    }

    /// <summary>An empty fade-out leaves the floating text's own; an edited id is stored too.</summary>
    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_AdvanceText advance)
            return;

        if (int.TryParse(id.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typedId))
            advance.id = typedId;

        advance.fadeOutDuration = fadeOutDuration.Text.Length == 0 ? null
            : float.TryParse(fadeOutDuration.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed) ? typed
            : advance.fadeOutDuration;
    }

    /// <summary>Selects every floating text of the event's id in turn; the last one stays selected.</summary>
    public void SelectFloatingTextEvent()
    {
        if (editor is not { } open || currentLevelEvent is not LevelEvent_AdvanceText advance)
            return;

        foreach (LevelEventControl_Base block in open.eventControls.ToList())
        {
            if (block.levelEvent is LevelEvent_FloatingText floating && floating.id == advance.id)
                open.SelectEventControl(block, sound: false);
        }
    }
}
