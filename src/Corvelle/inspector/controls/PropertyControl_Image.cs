/*
 * Keeps an event's list of picture names in values and shows a short form of it in a text field.
 * The browse button opens the file selector, which replaces the list, refreshes the field and then
 * reports the change. UpdateUI fills the list from the event and Save writes it back; neither
 * reads the text in the field.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The pictures of an event, chosen with the file selector; the field only shows what was chosen.</summary>
public class PropertyControl_Image : PropertyControl
{
    private const float BrowseWidth = 14;

    public CVInputField filename = null!;
    public Button browse = null!;
    public string[] values = [];

    public override RectNode controlObject => filename.Box;

    protected override void BuildTemplate()
    {
        filename = rect.AddTextField(new CVInputField());
        filename.Node.Name = propertyInfo.name;
        filename.Box.Place(Anchor.UpperLeft, 0, 0, rect.Width - BrowseWidth - 1, ControlAttribute.LineHeight);
        Image icon = rect.AddImage(AssetStore.TrySprite(InspectorSprites.Browse), Color.White);
        icon.Box.Place(Anchor.UpperRight, 0, 0, BrowseWidth, ControlAttribute.LineHeight);
        icon.Node.Name = "browse";
        // The button shares the icon's node and uses the icon as its face, so the picture itself
        // is what the user clicks.
        browse = icon.Node.Add(new Button { Navigable = false, Face = icon });
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        if (filename.Placeholder is { } placeholder)
        {
            placeholder.Text = CVString.Get("editor.noImage");
            CVStringToUIText.Apply(placeholder);
        }

        browse.Clicked += () => ShowFileSelector(() => onChange(null, null, null));
        filename.EditEnded += _ => onChange(null, "sndEditorValueChange", null);
    }

    /// <summary>Asks for pictures, brought into the level's folder; cancelling leaves the event without pictures.</summary>
    public void ShowFileSelector(Action registerForChange)
    {
        // A null result becomes an empty array, so the rest of the code can read values without
        // checking for null.
        values = CVEditorUtils.ShowFileSelectorForImages(CVString.Get("editor.dialog.selectImage"), CVEditorUtils.NoSizeLimit) ?? [];
        ShowValues();
        // Called last, so that a handler that saves at once finds the new list in values.
        registerForChange();
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        // Copied, so that the control and the event do not share one array; Save makes a copy for
        // the same reason. A value of another type gives an empty list.
        values = GetEventValue(levelEvent) is string[] images ? [.. images] : [];
        ShowValues();
    }

    private void ShowValues()
    {
        // Two or more pictures show one general text instead of their names, so the list cannot be
        // rebuilt from the field and values has to hold it.
        string shown = values.Length switch
        {
            0 => "",
            1 => values[0],
            _ => CVString.Get("editor.multipleImages"),
        };
        filename.SetValue(shown);
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, values.ToArray());
}
