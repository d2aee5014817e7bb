using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The stand's bare level loader: staff press L to pick a level file or package, and a visitor presses space to play
/// it; the level comes back here, with the file still loaded for the next visitor. S opens the sleeve painting, and
/// holding 1, 2, 3 and 4 together forgets this machine's preferences.
/// </summary>
public sealed class CVWrldSRT : scnBase
{
    public const string LoadLevelString = "Press L to load a level";
    private const string DefaultsDeletedString = "<color=red>Defaults deleted</color>\n" + LoadLevelString;
    private const string PressSpaceString = "\nPress space to start <color=yellow>";
    private const string PackageExtension = "cvzip";
    private static readonly string[] LevelExtensions = ["cvlevel", PackageExtension, "json"];
    private static readonly Key[] ForgetPreferencesKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    private const float PanelHeight = 56;

    /// <summary>The level that space starts; kept while a level is played, so that the next visitor finds it ready.</summary>
    public static string loadedFilePath = "";

    /// <summary>Unpacks a package and finds its level; the custom levels' installer fills it as the game loads.</summary>
    public static Func<string, string?>? unpackPackage;

    public bool didPressSpace;
    public Label pressSpace = null!;

    public static void Build()
    {
        scrGameManager.Create();
        (RectNode screen, RectNode panel) = StandScreen.Build("StandLoader", PanelHeight, out Camera camera);
        CVWrldSRT scene = screen.Add<CVWrldSRT>();
        scene.wrldCamera = camera;
        scene.pressSpace = panel.AddMenuText("", MenuStyle.BodySize).Fill(new Insets(MenuStyle.Unit * 2));
        scene.pressSpace.Node.Name = "PressSpace";
        scene.ShowLoadedLabel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentLevelSelect = GC.SceneSRT;
    }

    protected override void OnStart()
    {
        base.OnStart();
        conductor.SetBPM(CVWrldSignup.SongBpm);
        conductor.crotchetsPerBar = CVWrldSignup.SongCrotchetsPerBar;
        conductor.OnPreBar();
        Vfx.IfAlive()?.hudCameraOverlay.IfAlive()?.Node.Active = false;
    }

    public override void OnPreBar()
    {
        base.OnPreBar();
        if ((conductor.barNumber - 1) % CVWrldSignup.SongBars == 0)
            conductor.PlaySong(CVWrldSignup.SongName, CVUtils.GetMixerGroup(MixerPath.LevelMusic));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        scrVfxControl.CheckKeyComboForResolutionChange();
        if (ForgetPreferencesKeys.All(Keyboard.Held))
        {
            pressSpace.Text = DefaultsDeletedString;
            MachinePrefs.DeleteAll();
        }

        if (Keyboard.Pressed(Key.L))
            PickLevel();

        if (Keyboard.Pressed(Key.S))
            GoToScene(GC.SceneSleevePaint);

        if (didPressSpace)
            return;

        if (Keyboard.Pressed(Key.Space) && loadedFilePath.Length > 0)
        {
            didPressSpace = true;
            GoToLevelWithExternalPath(loadedFilePath);
        }
    }

    private void PickLevel()
    {
        string? chosen = FileBrowser.PickFile(
            PlaySession.GetLastUsedFolder(), CVString.Get("editor.dialog.levelFileFormat"), LevelExtensions,
            CVString.Get("editor.dialog.openFile"));
        if (string.IsNullOrEmpty(chosen))
            return;

        loadedFilePath = CVUtils.FreedOfFileScheme(chosen);
        if (Path.GetExtension(loadedFilePath).TrimStart('.').ToLowerInvariant() == PackageExtension)
            loadedFilePath = unpackPackage?.Invoke(loadedFilePath) ?? "";

        ShowLoadedLabel();
    }

    private void ShowLoadedLabel() => pressSpace.Text = loadedFilePath.Length > 0
        ? LoadLevelString + PressSpaceString + Path.GetFileName(loadedFilePath) + "</color>"
        : LoadLevelString;
}
