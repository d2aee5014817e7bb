using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

public partial class InspectorPanel
{
    private const string NoKey = "no key: ";

    /// <summary>A hand-made panel names its rows by their keys, once; an automatic panel's rows did so as they were made.</summary>
    public void Localize()
    {
        if (auto || !localize)
            return;

        localize = false;
        tab = this switch
        {
            InspectorPanel_MakeRow or InspectorPanel_CharacterTemplateGenerator => Tab.Rows,
            InspectorPanel_MakeSprite => Tab.Sprites,
            _ => Enum.TryParse(GetType().Name.Replace(CVEditorConstants.InspectorPanelPrefix, ""), out LevelEventType type)
                ? CVEditorConstants.TabsOf(type).FirstOrDefault(Tab.Song)
                : Tab.Song,
        };
        Localize(propertiesParent);
        if (extraParent is not null)
        {
            Localize(extraParent);
        }
    }

    /// <summary>Each child of the subtree is a row named by its key, with its label on itself and its controls below it.</summary>
    public void Localize(Node subtree)
    {
        foreach (Node child in subtree.Children)
        {
            if (child.Get<Label>() is { } label)
            {
                CVStringToUIText.Apply(label);
                label.Text = GetLocalizedString(child.Name);
                TakeAccent(label);
            }

            foreach (Node control in child.Children)
            {
                if (control.Get<ToggleGroup>() is { } group)
                {
                    LocalizeToggleGroup(group, onlyUnlocalized: true);
                }
                else if (control.Get<Dropdown>() is { } dropdown)
                {
                    LocalizeDropdown(dropdown);
                }
            }
        }
    }

    public static void LocalizeDropdown(Dropdown dropdown)
    {
        if (dropdown.Caption is { } caption)
        {
            CVStringToUIText.Apply(caption);
        }
    }

    public void LocalizeSingleProperty(Node property)
    {
        if (property.Get<Label>() is { } label)
        {
            LocalizeLabel(label, property.Name, fromKey: false);
        }

        foreach (Node control in property.Children)
        {
            if (control.Get<ToggleGroup>() is { } group)
            {
                LocalizeToggleGroup(group, onlyUnlocalized: false);
            }
            else if (control.Get<Dropdown>() is { } dropdown)
            {
                LocalizeDropdown(dropdown);
            }
        }
    }

    public void LocalizeToggleGroup(ToggleGroup group) => LocalizeToggleGroup(group, onlyUnlocalized: false);

    private void LocalizeToggleGroup(ToggleGroup group, bool onlyUnlocalized)
    {
        foreach (Toggle toggle in group.Node.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle.Node.Find("text")?.Get<Label>() is { } text && (!onlyUnlocalized || text.Node.Get<CVStringToUIText>() is null))
            {
                text.Text = GetLocalizedString(toggle.Node.Name);
                CVStringToUIText.Apply(text);
            }
        }

        SetupToggles(group);
    }

    /// <summary>The panel's own text of a key, else the editor's; "no key: " and the panel's key where neither exists.</summary>
    public string GetLocalizedString(string key)
    {
        string panelKey = EditorKey + panelName + "." + key;
        string text = CVString.GetWithCheck(panelKey, out bool exists);
        if (exists)
            return text;

        text = CVString.GetWithCheck(EditorKey + key, out exists);
        return exists ? text : NoKey + panelKey;
    }

    /// <summary>Names a label by a key, or by a property through the panel's keys, without a closing colon.</summary>
    public void LocalizeLabel(Label label, string propertyName, bool fromKey)
    {
        string text = fromKey ? CVString.Get(propertyName) : GetLocalizedString(propertyName);
        // The label's own colon goes; the row puts the text beside its control.
        if (text.EndsWith(':') || text.EndsWith('：'))
        {
            text = text[..^1];
        }

        CVStringToUIText.Apply(label);
        label.Text = text;
        TakeAccent(label);
    }

    private void TakeAccent(Label label)
    {
        if (label.Node.Get<CVColorHoverEventTrigger>() is { } hover)
        {
            hover.enterColor = TabColor(tab);
            if (!colorHovers.Contains(hover))
            {
                colorHovers.Add(hover);
            }
        }
    }
}
