/*
 * Create builds the dialog hidden, SetData fills it for one artist and shows it on the first page,
 * and Confirm, Cancel or Hide closes it. A declined artist gets only Close, and checking mode gets
 * only Cancel for the rest; otherwise Next leads to the second page, where the toggle enables
 * Confirm. The artist, the field to fill and the mode are kept from SetData and read by the later
 * steps. Outside checking mode SetData itself takes the artist over and Confirm does so again,
 * while Cancel just hides the dialog. The owners set the badge and the hide actions, which are
 * skipped while null.
 */
namespace Corvelle.Core;

/// <summary>
/// The dialog that states an artist's conditions before their name is taken as the song's artist: a page of conditions,
/// then a page to confirm. Opened from the badge, it only shows them and changes nothing.
/// </summary>
public sealed class ArtistUIDisclaimer : CVBase
{
    /// <summary>
    /// Stands in the localized texts where SetData puts the artist's name.
    /// </summary>
    public const string ArtistToken = "[artist]";
    /// <summary>
    /// Has no dot at its end, so that Text("") finds the title and Text(".next") a text below it.
    /// </summary>
    public const string KeyPrefix = "editor.ArtistDisclaimer";

    public Label selectedArtistText = null!, approvalLevelText = null!, conditionText = null!, conditionDescriptionText = null!;
    public Label conditionCheckText = null!, titleText = null!;
    public Button confirm = null!, cancel = null!, close = null!, next = null!;
    public RectNode disclaimerPage = null!, confirmationPage = null!, rectTransform = null!, fader = null!;
    public Toggle conditionCheckToggle = null!;

    public ArtistData? currentArtistData;
    public TextField? artistField;
    public bool onlyChecking;

    /// <summary>The level settings panel's badge, which shows the taken artist's stance as a dot.</summary>
    public ApprovalLevelBadge? ApprovalLevelBadge { get; set; }

    /// <summary>Hides the settings panel's list of artists; the panel sets it.</summary>
    public Action? hideArtistDropdown;

    /// <summary>Hides the editor's blocker of its other pop-ups; the editor sets it.</summary>
    public Action? hidePopupBlocker;

    /// <summary>
    /// The panel is built under the shade, so this one flag shows or hides the whole dialog.
    /// </summary>
    public bool Showing => fader.Active;

    public bool OnConfirmationPage => confirmationPage.Active;

    public static ArtistUIDisclaimer Create(RectNode screen)
    {
        RectNode shade = screen.AddImage(Color.Black.WithAlpha(0.5f)).Box;
        shade.Name = "Artist disclaimer fader";
        RectNode panel = shade.AddPanel(ArtistUIColors.Panel).Box.Place(Anchor.MiddleCenter, 0, 0, 220, 140);
        ArtistUIDisclaimer dialog = panel.Add<ArtistUIDisclaimer>();
        dialog.fader = shade;
        dialog.rectTransform = panel;
        dialog.Build(panel);
        // Hidden until SetData has something to show.
        shade.Active = false;
        return dialog;
    }

    private void Build(RectNode panel)
    {
        Font caption = PixelFont.Load("Fonts/Caption");
        titleText = Line(panel, -4, 12, null);
        titleText.Alignment = Anchor.MiddleCenter;
        disclaimerPage = panel.AddRect("Disclaimer page");
        selectedArtistText = Line(disclaimerPage, -18, 10, caption);
        approvalLevelText = Line(disclaimerPage, -30, 24, caption);
        conditionText = Line(disclaimerPage, -56, 10, caption);
        conditionDescriptionText = Line(disclaimerPage, -68, 40, caption);
        confirmationPage = panel.AddRect("Confirmation page");
        // The callback looks up confirm when the toggle changes, not now, so it can be given
        // before that button is made below. The toggle must not change until then.
        conditionCheckToggle = confirmationPage.AddToggle("", changed: on => confirm.Interactable = on);
        conditionCheckToggle.Box.Place(Anchor.UpperLeft, 6, -30, 208, 14);
        conditionCheckText = Line(confirmationPage, -46, 40, caption);
        RectNode buttons = panel.AddRect("Buttons").Place(Anchor.LowerCenter, 0, 4, 208, 14);
        // Next, Confirm and Close share the lower right corner. SetData and the page change that
        // Next makes show at most one of them at a time.
        next = ButtonAt(buttons, Anchor.LowerRight, () => ChangePage(toConfirmationPage: true));
        confirm = ButtonAt(buttons, Anchor.LowerRight, Confirm);
        cancel = ButtonAt(buttons, Anchor.LowerLeft, Cancel);
        close = ButtonAt(buttons, Anchor.LowerRight, Hide);
        // Comes last because it writes to the captions of the toggle and all four buttons, which
        // must exist by then.
        SetTexts();
    }

    private static Label Line(RectNode parent, float y, float height, Font? font)
    {
        Label label = parent.AddLabel("", Anchor.UpperLeft, ArtistUIColors.Ink);
        // Without a font the label keeps its default size, as the title does.
        if (font is not null)
        {
            label.Sized(6, font);
        }

        label.RichText = false;
        label.Wrap = true;
        label.Box.Place(Anchor.UpperLeft, 6, y, 208, height);
        return label;
    }

    private static Button ButtonAt(RectNode parent, Anchor anchor, Action clicked)
    {
        RectNode slot = parent.AddRect("Button").Place(anchor, 0, 0, 64, 14);
        return slot.AddButton("", clicked);
    }

    private static string Text(string key) => CVString.Get(KeyPrefix + key);

    /// <summary>
    /// The font is chosen again for each text, so the one given in Line lasts only until a label
    /// gets its first text here.
    /// </summary>
    private static void SetText(Label label, string text)
    {
        label.Text = text;
        label.Font = CVString.GetAppropiateFontForString(text);
    }

    private void SetTexts()
    {
        SetText(titleText, Text(""));
        confirm.Caption!.Text = Text(".confirm");
        cancel.Caption!.Text = Text(".cancel");
        close.Caption!.Text = Text(".close");
        next.Caption!.Text = Text(".next");
        conditionCheckToggle.Caption!.Text = Text(".conditionCheck");
    }

    public void SetData(ArtistData data, TextField? artistFieldToFill, bool onlyCheckingMode)
    {
        // Checked before anything is stored, so a null leaves the previous artist and mode in
        // place.
        ArgumentNullException.ThrowIfNull(data);
        currentArtistData = data;
        artistField = artistFieldToFill;
        onlyChecking = onlyCheckingMode;

        SetText(selectedArtistText, Text(".selected").Replace(ArtistToken, data.name, StringComparison.Ordinal));
        // The key ends in the enum member's name, as in "editor.ArtistDisclaimer.Allowed", so
        // renaming a member also changes the text that is looked up.
        SetText(approvalLevelText, Text("." + data.approvalLevel));
        SetText(conditionText, Text(".condition").Replace(ArtistToken, data.name, StringComparison.Ordinal));
        SetText(conditionDescriptionText, Text(data.approvalLevel == ApprovalLevel.Declined ? ".conditionDeclinedDescription" : ".conditionDescription"));
        SetText(conditionCheckText, Text(".conditionCheckDescription"));

        bool declined = data.approvalLevel == ApprovalLevel.Declined;
        close.Node.Active = declined;
        cancel.Node.Active = !declined;
        // Without Next the confirmation page cannot be reached from the dialog, which keeps
        // declined artists and checking mode on the first page.
        next.Node.Active = !declined && !onlyChecking;
        // Every artist has to be confirmed afresh: a tick left from the last one would leave
        // Confirm enabled. Confirm is disabled directly as well, so this does not depend on the
        // toggle reporting a change.
        if (!declined && !onlyChecking)
        {
            confirm.Interactable = false;
            conditionCheckToggle.IsOn = false;
        }

        fader.Active = true;
        hideArtistDropdown?.Invoke();
        if (!onlyChecking)
        {
            TakeArtistOver();
        }

        // Returns to the first page even if the dialog was last closed on the second, and hides
        // Confirm, which the lines above do not do. It leaves Next as set there.
        ChangePage(toConfirmationPage: false);
    }

    public void ChangePage(bool toConfirmationPage)
    {
        disclaimerPage.Active = !toConfirmationPage;
        confirmationPage.Active = toConfirmationPage;

        // Confirm belongs to the confirmation page, Next to the first.
        confirm.Node.Active = toConfirmationPage;
        // Next is only ever switched off here. Going to the first page does not bring it back,
        // because whether it may show depends on the artist and the mode, which SetData decides.
        if (toConfirmationPage)
        {
            next.Node.Active = false;
        }
    }

    /// <summary>
    /// Passes the artist to the running editor, the text field and the badge, leaving out whichever
    /// is null. It can run twice for one artist, from SetData and from Confirm, so its steps must
    /// bear repeating.
    /// </summary>
    private void TakeArtistOver()
    {
        if (currentArtistData is not { } artist)
        {
            return;
        }

        PlaySession.editor?.ArtistChosen(artist.name);

        artistField?.Text = artist.name;
        ApprovalLevelBadge?.UpdateUI(artist.approvalLevel, onlyColor: true);
    }

    /// <summary>Opens the artist's page on the maker's web site; nothing while the site is unset.</summary>
    public void ShowArtistDisclaimer()
    {
        // Covers both a dialog that has had no artist yet and an empty address.
        if (currentArtistData is { } artist && EditorWebServices.ArtistPage(artist) is { Length: > 0 } page)
        {
            CVUtils.OpenURL(page);
        }
    }

    public void Confirm()
    {
        if (!onlyChecking)
        {
            TakeArtistOver();
        }

        Hide();
    }

    public void Cancel() => Hide();

    public void Hide()
    {
        // Reads the mode that the last SetData stored; in checking mode the list of artists is
        // left as it is.
        if (!onlyChecking)
        {
            hideArtistDropdown?.Invoke();
        }

        fader.Active = false;
        // Runs in both modes, so the blocker does not outlast the dialog.
        hidePopupBlocker?.Invoke();
    }
}
