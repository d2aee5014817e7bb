/*
 * Builds and fills one row of the artist suggestions. Create makes the row hidden, and SetData
 * fills and shows it, and can be called again to reuse the row for another artist. The row's own
 * button gets no action here.
 */
namespace Corvelle.Core;

/// <summary>One artist offered while the song's artist is typed: the name and a badge of the artist's stance.</summary>
public sealed class ArtistUISettings : CVBase
{
    public Label artistText = null!;
    public Button button = null!;
    public ApprovalLevelBadge badge = null!;

    public static ArtistUISettings Create(RectNode parent)
    {
        RectNode box = parent.AddRect("Artist row").Place(Anchor.UpperLeft, 0, 0, 140, 12);
        ArtistUISettings row = box.Add<ArtistUISettings>();
        row.button = box.Add(new Button());
        row.artistText = box.AddLabel("", Anchor.MiddleLeft, ArtistUIColors.Ink);
        row.artistText.RichText = false;
        row.artistText.Box.Place(Anchor.MiddleLeft, 2, 0, 90, 12);
        RectNode badgeSlot = box.AddRect("Badge").Place(Anchor.MiddleRight, -2, 0, 46, 12);
        row.badge = ApprovalLevelBadge.Create(badgeSlot);
        box.Active = false;
        return row;
    }

    public void SetData(string artist, ApprovalLevel approvalLevel)
    {
        Node.Active = true;
        artistText.Text = artist;
        artistText.Font = CVString.GetAppropiateFontForString(artist);
        // The badge's button would run the disclaimer action; here the badge is for display only.
        badge.button.Interactable = false;
        // Uses the named form of the badge. A pending level hides the badge but leaves the row and
        // its name showing.
        badge.UpdateUI(approvalLevel, onlyColor: false);
    }
}
