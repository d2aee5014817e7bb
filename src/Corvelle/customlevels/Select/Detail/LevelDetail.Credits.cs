using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

// Who made the song and who made the level, under the title. An author's name too wide for its place rolls by, two
// copies a gap apart, and comes back to its start when the warning of a flashing level takes the credits' place.
public sealed partial class LevelDetail
{
    private const float CreditLineHeight = 7;
    private const float AuthorScrollStopSeconds = 0.1f;
    private const float CrossfadeSeconds = 0.6f;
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

    /// <summary>The warning stands where the credits stand, and takes their place while the level is selected.</summary>
    private void BuildSeizureWarning(Font caption)
    {
        RectNode warning = upper.AddRect("Seizure warning").Place(Anchor.UpperLeft, 5, -78, 132, 14);
        warning.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/seizureWarning"), Color.White).Box.Place(Anchor.MiddleLeft, 0, 0, 13, 12);
        seizureWarningText = Text(warning, 16, 0, 116, 14, CLSColors.Error, caption);
        seizureWarningText.Wrap = true;
        seizureWarningText.Text = CVString.Get("customLevelSelect.seizureWarning");
        seizureWarningContainer = warning.Add<CanvasGroup>();
        seizureWarningContainer.Alpha = 0;
    }

    /// <summary>
    /// A level that flashes swaps its credits for the warning as it is selected, so that the player reads it before
    /// starting; otherwise, and on the way back, the credits return.
    /// </summary>
    public void CrossfadeAuthorAndSeizureWarning(bool seizureWarning)
    {
        if (seizureWarning)
        {
            StopAuthorScrolling();
        }
        else
        {
            ScrollAuthor();
        }

        FadeGroup(authorContainer, seizureWarning ? 0 : 1);
        FadeGroup(seizureWarningContainer, seizureWarning ? 1 : 0);
    }

    private static void FadeGroup(CanvasGroup group, float alpha)
    {
        Tweens.Kill(group);
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, CrossfadeSeconds).Eased(Ease.OutExpo).Unscaled().WithTarget(group);
    }

    /// <summary>The credits are fully up and the warning gone, at once.</summary>
    private void ShowAuthorAtOnce()
    {
        Tweens.Kill(authorContainer);
        Tweens.Kill(seizureWarningContainer);
        authorContainer.Alpha = 1;
        seizureWarningContainer.Alpha = 0;
    }

    /// <summary>How much of the credits shows (0 to 1), and of the seizure warning.</summary>
    public (float author, float warning) AuthorAndWarningAlpha => (authorContainer.Alpha, seizureWarningContainer.Alpha);
}
