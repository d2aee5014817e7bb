using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The stand's sign-up screen: a visitor types an e-mail address, which is added to a list on the desktop of the stand's
/// machine. The list is plain text, one address a line after a first empty line, kept as typed.
/// </summary>
public sealed class CVWrldSignup : scnBase
{
    public const string SignupFileName = "signupEmails.json";
    public const float SongBpm = 82;
    public const int SongCrotchetsPerBar = 4, SongBars = 17;
    public const string SongName = "sndIntro2", ScribbleSound = "sndScribble";

    private const float PanelHeight = 78, FieldWidth = 180, ButtonWidth = 72;

    /// <summary>Where the addresses go: the desktop of this machine, or the home folder of one without a desktop.</summary>
    public static string signupEmails = Path.Join(DesktopFolder(), SignupFileName);

    public TextField email = null!;

    public static void Build()
    {
        scrGameManager.Create();
        (RectNode screen, RectNode panel) = StandScreen.Build("Signup", PanelHeight, out Camera camera);
        CVWrldSignup scene = screen.Add<CVWrldSignup>();
        scene.wrldCamera = camera;
        RectNode column = panel.AddColumn(spacing: MenuStyle.Unit, padding: new Insets(MenuStyle.Unit * 2));
        column.AddMenuText(CVString.Get("signup.title"), MenuStyle.BodySize).Prefer(height: MenuStyle.Unit * 3).Color = Theme.Accent;
        column.AddMenuText(CVString.Get("signup.prompt"), MenuStyle.SmallSize).Prefer(height: MenuStyle.Unit * 4);
        scene.email = column.AddTextField(CVString.Get("signup.placeholder"));
        scene.email.Node.Name = "email";
        scene.email.Box.Prefer(width: FieldWidth, height: Theme.RowHeight);
        scene.email.Submitted += _ => scene.SubmitButton();
        RectNode buttons = column.AddRow(spacing: MenuStyle.Unit * 2);
        buttons.AddButton(CVString.Get("signup.submit"), scene.SubmitButton).Named("Submit").Box.Prefer(width: ButtonWidth, height: Theme.RowHeight);
        buttons.AddButton(CVString.Get("signup.cancel"), scene.CancelButton).Named("Cancel").Box.Prefer(width: ButtonWidth, height: Theme.RowHeight);
        scene.email.TakeFocus();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Vfx.IfAlive()?.hudCameraOverlay.IfAlive()?.SetColor(Color.Black.WithAlpha(0));
        conductor.SetBPM(SongBpm);
        conductor.crotchetsPerBar = SongCrotchetsPerBar;
        conductor.OnPreBar();
        PlaySound(ScribbleSound);
    }

    public override void OnPreBar()
    {
        base.OnPreBar();
        if ((conductor.barNumber - 1) % SongBars == 0)
            conductor.PlaySong(SongName, CVUtils.GetMixerGroup(MixerPath.LevelMusic));
    }

    public void SubmitButton()
    {
        Save(email.Text);
        GoToLevelSelect();
    }

    public void CancelButton() => GoToLevelSelect();

    /// <summary>Adds an address to the list, written whole each time so that a crash leaves the addresses already taken.</summary>
    public static void Save(string address)
    {
        if (string.IsNullOrEmpty(address))
            return;

        try
        {
            string list = CVFile.Exists(signupEmails) ? CVFile.ReadAllText(signupEmails) : "";
            CVFile.WriteAllText(signupEmails, list + "\n" + address, CVFile.Utf8WithoutMark);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Error($"The sign-up could not be written to {signupEmails}: {error.Message}");
        }
    }

    private static string DesktopFolder()
    {
        string desktop = Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory);
        return desktop.Length > 0 ? desktop : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
