/*
 * Drives ApprovalLevelBadge and ArtistUIDisclaimer on an overlay canvas and reads their state from
 * their own nodes. SetData fills the dialog from an artist and decides which buttons show; next
 * leads to the confirmation page, where the tick frees confirm, and confirm closes the dialog. The
 * artists come from JSON through EditorWebServices.ReadList.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The badge of an artist's stance and the dialog that states their conditions before their name is taken.</summary>
public class ArtistDisclaimerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has a game of its own,
    /// started before its body runs.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    private static RectNode Screen()
    {
        RectNode screen = Canvas.Overlay("Artists").Box;
        screen.KeepBetweenScenes();
        return screen;
    }

    /// <summary>
    /// The doubled dollar sign lets single braces stand as JSON, and only the double ones insert
    /// the number of the approval level.
    /// </summary>
    private static ArtistData Artist(ApprovalLevel approval) =>
        EditorWebServices.ReadList($$"""[{"id": 3, "name": "Lamp Post", "evidence_url": null, "link_1": null, "link_2": null, "status_new": {{(int)approval}}}]""")[0];

    [Fact]
    public void ABadgeNamesTheStanceInItsColourOrShowsADotAndAPendingArtistHasNone()
    {
        ApprovalLevelBadge badge = ApprovalLevelBadge.Create(Screen());
        badge.UpdateUI(ApprovalLevel.PartiallyAllowed, onlyColor: false);
        Assert.True(badge.rectTransform.Active);
        Assert.Equal(CVString.Get("enum.ApprovalLevel.PartiallyAllowed"), badge.text.Text);
        // This rules out a lookup that merely hands back the key, which the line above would
        // accept.
        Assert.NotEqual("enum.ApprovalLevel.PartiallyAllowed", badge.text.Text);
        Assert.Equal(badge.text.PreferredWidth + ApprovalLevelBadge.TextPadding, badge.rectTransform.Size.X);
        Assert.Equal(CVConstants.data.mostlyAllowedColor, badge.background.Color);

        // The same badge is used again, so the text and the width from the first call must both
        // give way to the plain square.
        badge.UpdateUI(ApprovalLevel.Declined, onlyColor: true);
        Assert.Equal("", badge.text.Text);
        Assert.Equal(new Vector2(badge.onlyColorSize, badge.onlyColorSize), badge.rectTransform.Size);
        Assert.Equal(CVConstants.data.declinedColor, badge.background.Color);

        badge.UpdateUI(ApprovalLevel.Pending, onlyColor: false);
        Assert.False(badge.rectTransform.Active);
    }

    /// <summary>
    /// Declined offers nothing but close, whether checking or not. Allowed always offers cancel,
    /// and next only when the artist is being chosen.
    /// </summary>
    [Theory]
    [InlineData(ApprovalLevel.Declined, false, true, false, false)]
    [InlineData(ApprovalLevel.Declined, true, true, false, false)]
    [InlineData(ApprovalLevel.Allowed, false, false, true, true)]
    [InlineData(ApprovalLevel.Allowed, true, false, true, false)]
    public void TheDialogOffersWhatTheStanceAllowsAndOnlyChoosingTakesTheName(
        ApprovalLevel approval, bool checking, bool closeShown, bool cancelShown, bool nextShown)
    {
        RectNode screen = Screen();
        ArtistUIDisclaimer dialog = ArtistUIDisclaimer.Create(screen);
        dialog.ApprovalLevelBadge = ApprovalLevelBadge.Create(screen);
        TextField field = screen.AddTextField("");
        // The typed text differs from the artist's name, so the field shows whether SetData wrote
        // to it: checking leaves it alone, choosing replaces it.
        field.Text = "typed";
        dialog.SetData(Artist(approval), field, checking);

        Assert.True(dialog.Showing);
        Assert.False(dialog.OnConfirmationPage);
        Assert.Equal((closeShown, cancelShown, nextShown), (dialog.close.Node.Active, dialog.cancel.Node.Active, dialog.next.Node.Active));
        Assert.Equal(checking ? "typed" : "Lamp Post", field.Text);
        Assert.Equal(!checking, dialog.ApprovalLevelBadge.rectTransform.Active);
        Assert.Contains("Lamp Post", dialog.selectedArtistText.Text, StringComparison.Ordinal);
        string condition = approval == ApprovalLevel.Declined ? "conditionDeclinedDescription" : "conditionDescription";
        Assert.Equal(CVString.Get("editor.ArtistDisclaimer." + condition), dialog.conditionDescriptionText.Text);
        dialog.Hide();
        Assert.False(dialog.Showing);
    }

    [Fact]
    public void ConfirmWaitsForTheTickOnTheSecondPage()
    {
        ArtistUIDisclaimer dialog = ArtistUIDisclaimer.Create(Screen());
        // There may be no text field at all: null must carry through SetData and every click
        // below.
        dialog.SetData(Artist(ApprovalLevel.PartiallyAllowed), null, onlyCheckingMode: false);
        dialog.next.Click();
        Assert.True(dialog.OnConfirmationPage);
        Assert.True(dialog.confirm.Node.Active);
        // Confirm is visible but cannot be pressed until the toggle is on.
        Assert.False(dialog.confirm.Interactable);
        dialog.conditionCheckToggle.IsOn = true;
        Assert.True(dialog.confirm.Interactable);
        dialog.confirm.Click();
        Assert.False(dialog.Showing);
    }
}
