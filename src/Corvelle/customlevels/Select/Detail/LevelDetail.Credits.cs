namespace Corvelle;

// Who made the song and who made the level, under the title. An author's name too wide for its place rolls by, two
// copies a gap apart, and comes back to its start when the warning of a flashing level takes the credits' place.
public sealed partial class LevelDetail
{
    private const float CreditLineHeight = 7;
    private const float AuthorScrollStopSeconds = 0.1f;
    private const string AuthorPlaceholder = "[author]";

    /// <summary>Wide enough that a name and its copy never wrap; the clip around it shows what fits.</summary>
    private const float AuthorTextRoom = 2000;

    private RectNode creditsBlock = null!, authorNameClip = null!, authorNameRect = null!;
    private Label artistText = null!, authorPrefixText = null!, authorNameText = null!;
    private string authorName = "";

    /// <summary>The author's name as it stands and how far it has rolled to the left.</summary>
    public (string text, float x) AuthorName => (authorNameText.Text, authorNameRect.AnchoredX);

    /// <summary>The faces of the texts that come from the level: its song, artist line, author and description.</summary>
    public (Font song, Font artist, Font author, Font description) LevelTextFonts =>
        (title.Font, artistText.Font, authorNameText.Font, descriptionText.Font);

    private void BuildCredits(Font caption)
    {
        creditsBlock = upper.AddRect("Credits").Place(Anchor.UpperLeft, 5, -78, 132, 2 * CreditLineHeight);
        authorContainer = creditsBlock.Add<CanvasGroup>();
        artistText = Text(creditsBlock, 0, 0, 132, CreditLineHeight, CLSColors.Chosen, caption);
        authorPrefixText = Text(creditsBlock, 0, -CreditLineHeight, 132, CreditLineHeight, CLSColors.Chosen, caption);
        authorNameClip = creditsBlock.AddClip().Place(Anchor.UpperLeft, 0, -CreditLineHeight, scnCLS.LevelDetailAuthorMaxWidth, CreditLineHeight);
        authorNameText = Text(authorNameClip, 0, 0, AuthorTextRoom, CreditLineHeight, CLSColors.Chosen, caption);
        authorNameRect = authorNameText.Box;
    }

    private void ShowCredits(CVLevelSettings settings)
    {
        StopAuthorScrolling();
        artistText.Text = CVString.Get("customLevelSelect.by").Replace("[artist]", settings.artist.RemoveNewLines());
        artistText.Font = CustomLevel.CaptionFontFor(artistText.Text);
        string madeBy = CVString.Get("customLevelSelect.madeBy");
        int at = madeBy.IndexOf(AuthorPlaceholder, StringComparison.Ordinal);
        authorPrefixText.Text = at < 0 ? madeBy + " " : madeBy[..at];
        authorName = string.IsNullOrEmpty(settings.author) ? "???" : settings.author.RemoveNewLines();
        authorNameText.Text = authorName;
        authorNameText.Font = CustomLevel.CaptionFontFor(authorName);
        authorNameClip.AnchoredX = authorPrefixText.PreferredWidth;
        ScrollAuthor();
    }

    private void ScrollAuthor()
    {
        authorNameRect.KillTweens();
        authorNameRect.AnchoredX = 0;
        authorNameText.Text = authorName;
        scnCLS.CheckTextScrolling(authorNameRect, authorNameText, authorName, scnCLS.LevelDetailAuthorMaxWidth);
    }

    private void StopAuthorScrolling() =>
        scnCLS.CheckStopTextScrolling(authorNameRect, authorNameText, scnCLS.LevelDetailAuthorMaxWidth, AuthorScrollStopSeconds, 0);
}
