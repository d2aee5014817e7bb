using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The feedback form of the monthly builds: two star ratings, a comment and an e-mail address. Sending writes one line to
/// the log, and nothing leaves the machine.
/// </summary>
public sealed class Survey : CVBase
{
    public const string ThanksText = "Thanks for your feedback!";
    public const string AskForComment = "<- here";
    public const string SentPrefix = "sent :\n";

    /// <summary>The object of the monthly title whose controller the form goes back to.</summary>
    public const string WorldObject = "Wrld";

    public StarSlider? rating, difficulty;
    public TextField? email;
    public TextField? commentsInputField;
    public Label? commentsPlaceholder;
    public Button? sendButton;
    public Label? sendButtonText;
    public int mTimesErrorShown;

    /// <summary>The line that is sent, from the two ratings, the comment and the address.</summary>
    public static string Compose(string rating, string difficulty, string comments, string email) => string.Join(", ",
        "version: " + GC.VersionText, "rating: " + rating, "difficulty: " + difficulty, "comments: " + comments, "email: " + email);

    public void SendButtonAction()
    {
        string comments = commentsInputField?.Text ?? "";
        if (comments.Length == 0)
        {
            AskForTheComment();
            return;
        }

        string line = Compose(rating?.NumberOfStars() ?? StarSlider.NoVote, difficulty?.NumberOfStars() ?? StarSlider.NoVote,
            comments, email?.Text ?? "");
        sendButton?.Interactable = false;
        sendButtonText?.Text = ThanksText;
        Log.Info(SentPrefix + line);
    }

    /// <summary>The first empty send points at the comment box; later ones change nothing more.</summary>
    private void AskForTheComment()
    {
        if (mTimesErrorShown++ > 0 || commentsPlaceholder is null)
            return;

        commentsPlaceholder.Color = Color.FromRgb(CVPresetColors.Orange & 0xFFFFFF);
        commentsPlaceholder.Text += AskForComment;
    }

    public void GoBackButtonAction() =>
        SceneLoader.Find(WorldObject)?.Get<scrWrldMonthlyLevel>()?.TransitionFromQuitToIntroScene();

    public void QuitButtonAction()
    {
        Log.Info("quitting");
        App.Quit();
    }
}
