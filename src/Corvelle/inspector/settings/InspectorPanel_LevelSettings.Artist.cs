using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

// The artist search: the typed artist is matched against the verified artists, whose stance the badge and the pop-up show.
public partial class InspectorPanel_LevelSettings
{
    public const float ArtistEntryHeight = 16;
    public const float ArtistPopupMargin = 4;
    public const string addArtistKey = "editor.LevelSettings.addArtist";
    public const string addArtistToken = "[ArtistName]";

    /// <summary>The pop-up stands this far below the artist field.</summary>
    private const float ArtistPopupDrop = 17;
    private const float ArtistPopupWidth = 150;

    public RectNode artistPopup = null!, artistContainer = null!;
    public RectNode addArtist = null!;
    public Label addArtistText = null!;
    public ArtistUIDisclaimer artistUIDisclaimer = null!;
    public float artistRectMaxHeight = 6 * ArtistEntryHeight + ArtistPopupMargin;
    public ApprovalLevelBadge? approvalLevelBadge;
    public ArtistData? currentArtist;
    public Action? currentArtistDisclaimerAction;
    public string levelPath = "anyRandomTempText";
    public bool forceCloseArtistPanel;

    public static EditorWebServices? editorWebServices => editor?.webServices;

    private void BuildArtistSearch()
    {
        // Under the artist field, which heads the export page.
        artistPopup = new RectNode("artistPopup", export).Place(Anchor.UpperLeft, 0, -ArtistPopupDrop, ArtistPopupWidth,
            ArtistEntryHeight + ArtistPopupMargin);
        artistPopup.AddPanel(EditorColors.Paper).Box.Fill();
        artistContainer = new RectNode("artistContainer", artistPopup).Fill(new Insets(ArtistPopupMargin / 2));
        addArtist = new RectNode("addArtist", artistContainer).Place(Anchor.UpperLeft, 0, 0, ArtistPopupWidth - ArtistPopupMargin, ArtistEntryHeight);
        Button add = addArtist.Add(new Button());
        add.Clicked += NewArtist;
        addArtistText = addArtist.AddLabel("", Anchor.MiddleLeft, EditorColors.Ink);
        addArtistText.Wrap = false;
        addArtistText.RichText = false;
        addArtistText.Box.Fill(new Insets(2, 0, 2, 0));
        addArtist.Active = false;
        artistPopup.Active = false;
        artistUIDisclaimer = ArtistUIDisclaimer.Create(editor?.panel ?? rect);
        artistUIDisclaimer.hideArtistDropdown = HideArtistDropdown;
        artistUIDisclaimer.hidePopupBlocker = () => editor?.popupBlocker.Active = false;
    }

    /// <summary>
    /// Follows every change of the artist field. The name is stored as typed, outside the undo history; the verified
    /// artists whose name holds it are listed in the list's order, an exact match becomes the current artist with its
    /// badge, and the typed name is offered as a new artist when none matches exactly.
    /// </summary>
    public void ToggleArtistPopup(string search, float yPos, TextField artistField) => SearchArtist(search, artistField, filling: false);

    /// <summary>
    /// The form's filling searches too, as a silent first search: it sets the badge and the current artist of the stored
    /// name, shows no list, and stores nothing, so that the first key the user types shows the list at once.
    /// </summary>
    private void SearchArtist(string search, TextField artistField, bool filling)
    {
        if (EditorWebServices.artists is not { } artists || editor is not { } open)
            return;

        bool pathChanged = filling || open.openedFilePath != levelPath;
        levelPath = open.openedFilePath;
        if (approvalLevelBadge is null)
        {
            approvalLevelBadge = ApprovalLevelBadge.Create(artistField.Box);
            approvalLevelBadge.rectTransform.Place(Anchor.MiddleRight, -3, 0, approvalLevelBadge.onlyColorSize, approvalLevelBadge.onlyColorSize);
            approvalLevelBadge.UpdateUI(ApprovalLevel.Pending, onlyColor: true);
        }

        if (!filling)
        {
            CVLevelSettings settings = open.levelSettings;
            settings.artist = search;
            open.levelSettings = settings;
        }

        string trimmed = search.Trim();
        if (trimmed.Length == 0)
        {
            artistPopup.Active = false;
            approvalLevelBadge.UpdateUI(ApprovalLevel.Pending, onlyColor: true);
            return;
        }

        string key = trimmed.ToLowerInvariant();
        List<ArtistData> matches = [.. artists.Where(data => data.approvalLevel != ApprovalLevel.Pending && data.name.ToLowerInvariant().Contains(key, StringComparison.Ordinal))];
        ClearArtistList();
        bool exact = false;
        foreach (ArtistData match in matches)
        {
            if (!exact && match.name.ToLowerInvariant() == key)
            {
                exact = true;
                currentArtist = match;
                approvalLevelBadge.UpdateUI(match.approvalLevel, onlyColor: true);
                currentArtistDisclaimerAction = () => artistUIDisclaimer.SetData(match, artistField, onlyCheckingMode: true);
                approvalLevelBadge.disclaimerAction = currentArtistDisclaimerAction;
            }

            if (!pathChanged)
                AddArtistEntry(match);
        }

        if (!exact)
            approvalLevelBadge.UpdateUI(ApprovalLevel.Pending, onlyColor: true);

        int rows = matches.Count + (exact ? 0 : 1);
        if (pathChanged)
            return;

        addArtist.Active = !exact;
        if (forceCloseArtistPanel)
            return;

        if (!exact)
        {
            string text = CVString.Get(addArtistKey).Replace(addArtistToken, trimmed, StringComparison.Ordinal);
            addArtistText.Text = text;
            CVEditorUtils.UpdateUIText(addArtistText, text, false);
            addArtist.SiblingIndex = int.MaxValue;
        }

        LayOutArtistList();
        ShowArtistPopup(open, rows);
    }

    private void ClearArtistList()
    {
        foreach (Node child in artistContainer.Children.ToList())
        {
            if (child != addArtist)
                child.Destroy();
        }

        currentArtist = null;
        currentArtistDisclaimerAction = null;
        approvalLevelBadge?.disclaimerAction = null;
        addArtist.Active = false;
    }

    private void AddArtistEntry(ArtistData match)
    {
        ArtistUISettings entry = ArtistUISettings.Create(artistContainer);
        ((RectNode)entry.Node).Size = new Vector2(ArtistPopupWidth - ArtistPopupMargin, ArtistEntryHeight);
        entry.SetData(match.name, match.approvalLevel);
        entry.button.Clicked += () =>
        {
            HideArtistDropdown();
            artistUIDisclaimer.SetData(match, artist, onlyCheckingMode: false);
        };
    }

    private void LayOutArtistList()
    {
        float y = 0;
        foreach (RectNode entry in artistContainer.Children.OfType<RectNode>().Where(child => child.Active))
        {
            entry.Place(Anchor.UpperLeft, 0, -y, ArtistPopupWidth - ArtistPopupMargin, ArtistEntryHeight);
            y += ArtistEntryHeight;
        }
    }

    // The pop-up stands under the field whatever yPos says: the field heads the export page and the panel scrolls as a whole.
    private void ShowArtistPopup(scnEditor open, int rows)
    {
        float listHeight = rows * ArtistEntryHeight + ArtistPopupMargin;
        artistPopup.Height = Math.Min(listHeight, artistRectMaxHeight);
        artistPopup.SiblingIndex = int.MaxValue;
        artistPopup.Active = true;
        open.ShowPopupBlocker(() =>
        {
            if (artistUIDisclaimer.Showing)
                return;

            if (currentArtist is { } chosen)
            {
                artistUIDisclaimer.SetData(chosen, artist, onlyCheckingMode: false);
            }
            else
            {
                artistUIDisclaimer.Hide();
                HideArtistDropdown();
            }
        });
    }

    /// <summary>Hides the pop-up; a text change in the same frame, as the disclaimer's writing the chosen name, does not reopen it.</summary>
    public void HideArtistDropdown()
    {
        artistPopup.Active = false;
        editor?.popupBlocker.Active = false;
        forceCloseArtistPanel = true;
    }

    /// <summary>The typed name stays as a new artist.</summary>
    public void NewArtist() => HideArtistDropdown();
}
