/*
 * Shows the current level in a side panel and, once that level is selected, turns key presses into
 * a speed, a player mode, a launch or a deletion. Create must run first, since it assigns the
 * scene and the labels the other methods write to. Show redraws the panel from the level's
 * settings and ends in ShowOptions, which writes the option rows; HandleInput changes the chosen
 * row or its value and redraws those rows. PlayLevel passes the choices on through the static
 * GC.twoPlayerMode and scnGame.levelSpeed, and RestoreSpeed reads the speed back after the level.
 */
using System.Globalization;

namespace Corvelle;

/// <summary>
/// The panel beside the syringes: the current level's picture, credits, description and ranks; once the level is selected,
/// its speed and player mode, and the buttons that play or delete it.
/// </summary>
public sealed class LevelDetail : Component
{
    /// <summary>
    /// The numbers index Speeds and SpeedColors, and the names end the text keys built in
    /// ShowOptions, RanksText and ChangeValue, so renaming or reordering a member means changing
    /// those too.
    /// </summary>
    public enum LevelSpeedName
    {
        Ice = 0,
        Normal = 1,
        Chili = 2,
    }

    /// <summary>
    /// Indexed by LevelSpeedName: a new speed needs an entry at the same position here and in
    /// SpeedColors.
    /// </summary>
    private static readonly float[] Speeds = [GC.IceLevelSpeed, GC.NormalLevelSpeed, GC.ChiliLevelSpeed];
    private static readonly Color[] SpeedColors = [CLSColors.Ice, CLSColors.Chosen, CLSColors.Chili];

    /// <summary>
    /// The order is the order in which the up and down keys step, and matches the rows from top to
    /// bottom.
    /// </summary>
    private enum Option
    {
        Speed,
        Start,
        Delete,
    }

    private scnCLS scene = null!;
    /// <summary>
    /// Null when the library is empty or nothing has been shown yet; the methods that act on a
    /// level return early then.
    /// </summary>
    private CustomLevelData? level;
    private LevelSpeedName speed = LevelSpeedName.Normal;
    private Option option;
    private bool singlePlayerChosen = true;
    /// <summary>
    /// Set by a first press on the delete row; a second press deletes while it is still set.
    /// Escape, moving to another row, Deselect and Show clear it.
    /// </summary>
    private bool confirmingDelete;
    /// <summary>
    /// Keyed by level path. An entry whose picture is null does not count as a hit in LoadPreview,
    /// so that picture is tried again.
    /// </summary>
    private readonly Dictionary<string, LevelPendingData> previews = [];

    private TextureImage preview = null!;
    private Label title = null!, credits = null!, description = null!, ranks = null!, errors = null!;
    private Label speedLabel = null!, startLabel = null!, deleteLabel = null!, hint = null!;
    private RectNode options = null!;

    public float Speed => Speeds[(int)speed];

    public LevelSpeedName SpeedName => speed;

    public Texture? PreviewImage => preview.Texture;

    public bool Selected { get; private set; }

    public static LevelDetail Create(RectNode screen, scnCLS scene)
    {
        RectNode panel = screen.AddPanel(CLSColors.Panel).Box.Place(Anchor.UpperRight, -6, -18, 164, 172);
        LevelDetail detail = panel.Add<LevelDetail>();
        detail.scene = scene;
        detail.preview = panel.AddTexture(null);
        detail.preview.Box.Place(Anchor.UpperCenter, 0, -4, 120, 68);
        Font caption = PixelFont.Load("Fonts/Caption");
        detail.title = Text(panel, Anchor.UpperLeft, 6, -74, 152, 10, CLSColors.Ink);
        detail.credits = Text(panel, Anchor.UpperLeft, 6, -84, 152, 16, CLSColors.Chosen).Sized(6, caption);
        detail.description = Text(panel, Anchor.UpperLeft, 6, -100, 152, 26, CLSColors.Ink).Sized(6, caption);
        detail.description.Wrap = true;
        detail.ranks = Text(panel, Anchor.UpperLeft, 6, -126, 152, 8, CLSColors.Ink).Sized(6, caption);
        // Starts at the same height as the description; Show empties the description whenever
        // there are errors, so the two texts do not overlap.
        detail.errors = Text(panel, Anchor.UpperLeft, 6, -100, 152, 40, CLSColors.Error).Sized(6, caption);
        detail.errors.Wrap = true;
        detail.options = panel.AddRect("Options").Place(Anchor.LowerLeft, 6, 4, 152, 34);
        detail.speedLabel = Text(detail.options, Anchor.UpperLeft, 0, 0, 152, 10, CLSColors.Ink);
        detail.startLabel = Text(detail.options, Anchor.UpperLeft, 0, -11, 152, 10, CLSColors.Ink);
        detail.deleteLabel = Text(detail.options, Anchor.UpperLeft, 0, -22, 152, 10, CLSColors.Ink);
        // Shares the bottom corner with the option rows; Show leaves the hint empty while the rows
        // are active.
        detail.hint = Text(panel, Anchor.LowerLeft, 6, 4, 152, 30, CLSColors.Dim).Sized(6, caption);
        detail.hint.Wrap = true;
        // No level is set yet, so this only resets the flags and draws nothing.
        detail.Deselect();
        return detail;
    }

    /// <summary>
    /// The anchor places the box in its parent; the label itself is made with the upper left anchor
    /// whatever is passed. Rich text is off so that markup in a level's own texts is shown as
    /// written.
    /// </summary>
    private static Label Text(RectNode parent, Anchor anchor, float x, float y, float width, float height, Color color)
    {
        Label label = parent.AddLabel("", Anchor.UpperLeft, color);
        label.RichText = false;
        label.Box.Place(anchor, x, y, width, height);
        return label;
    }

    /// <summary>The speed comes back from the level just played; afterwards the game's speed is plain again.</summary>
    public void RestoreSpeed(bool comingBack)
    {
        // Exact comparison of the floats works because PlayLevel stores a value taken from these
        // same constants. Any other value falls back to Normal.
        speed = !comingBack ? LevelSpeedName.Normal
            : scnGame.levelSpeed == GC.IceLevelSpeed ? LevelSpeedName.Ice
            : scnGame.levelSpeed == GC.ChiliLevelSpeed ? LevelSpeedName.Chili
            : LevelSpeedName.Normal;
        // Must come after the read above, or the speed just played would be lost.
        scnGame.levelSpeed = GC.NormalLevelSpeed;
    }

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Lets a picture loaded elsewhere be used by LoadPreview without decoding the file again; a
    /// later call for the same path replaces the earlier one.
    /// </summary>
    public void RememberPreview(string levelPath, LevelPendingData data) => previews[levelPath] = data;

    /// <summary>Shows a level, or the empty library.</summary>
    public void Show(CustomLevelData? shown)
    {
        Node.Active = true;
        level = shown;
        // A confirmation begun on one level must not carry over to the next one shown.
        confirmingDelete = false;
        if (shown is null)
        {
            preview.Texture = null;
            preview.Enabled = false;
            title.Text = CVString.Get("customLevelSelect.noLevels");
            credits.Text = description.Text = ranks.Text = errors.Text = "";
            options.Active = false;
            hint.Text = CVString.Get("customLevelSelect.noLevelsHint");
            return;
        }

        CVLevelSettings settings = shown.settings;
        bool boxed = CustomLevel.IsBoxed(shown);
        preview.Texture = boxed ? null : LoadPreview(shown);
        title.Text = settings.song;
        credits.Text = CVString.Get("customLevelSelect.by").Replace("[artist]", settings.artist) + "\n"
            + CVString.Get("customLevelSelect.madeBy").Replace("[author]", settings.author);
        List<LevelErrorName> blocking = BlockingErrors(shown);
        errors.Text = blocking.Count == 0 ? "" : CVString.Get("customLevelSelect.levelHasErrors") + "\n"
            + string.Join("\n", blocking.Select(ErrorSentence));
        // Errors come first, then the notice for a boxed level, then the level's own description.
        description.Text = blocking.Count > 0 ? "" : boxed ? CVString.Get("customLevelSelect.neverSelected") : settings.description;
        ranks.Text = boxed ? "" : RanksText(shown);
        options.Active = Selected;
        hint.Text = Selected ? "" : CVString.Get(boxed ? "customLevelSelect.hintUnwrap" : "customLevelSelect.hintSelect");
        // Decided after the texture is set, so a level without a picture switches the image off.
        preview.Enabled = preview.Texture is not null;
        ShowOptions();
    }

    /// <summary>
    /// An empty list means nothing blocks play, as with a legacy level, which is not checked. Show
    /// and PlayLevel both use it, so the errors listed are the ones that refuse the launch.
    /// </summary>
    public static List<LevelErrorName> BlockingErrors(CustomLevelData level) => level.isLegacyLevel
        ? []
        : LevelValidation.GetSharedErrors(LevelErrorContainer.Default.GetErrorsToCheck(),
            LevelValidation.GetLevelSettingsErrors(level.path, level.settings));

    /// <summary>
    /// Takes the first rule with this name among the showable settings; if none is found, the
    /// error's own name is printed after the dash.
    /// </summary>
    private static string ErrorSentence(LevelErrorName error) =>
        LevelErrorContainer.Default.showableErrors.SelectMany(setting => setting.errors).FirstOrDefault(rule => rule.name == error)
            is { } rule ? "- " + rule.GetLocalized() : "- " + error;

    /// <summary>
    /// The position in Speeds is cast to LevelSpeedName to label each rank, giving Ice, Normal and
    /// Chili in that order.
    /// </summary>
    private static string RanksText(CustomLevelData level) => string.Join("   ", Speeds.Select((value, index) =>
        CVString.Get("customLevelSelect.speed." + (LevelSpeedName)index) + " " + RankText(level.RankAt(value))));

    private static string RankText(Rank rank) => rank.isNormalRank ? rank.ToString() : "-";

    private Texture? LoadPreview(CustomLevelData shown)
    {
        if (previews.TryGetValue(shown.path, out LevelPendingData? kept) && kept.previewImage is not null)
        {
            return kept.previewImage;
        }

        Texture? texture = null;
        // The file's presence, extension and size are checked before its bytes are read, so an
        // oversized picture is not loaded into memory. A failed check or a failed decode leaves
        // the texture null.
        if (LevelValidation.CheckFile(shown.path, shown.settings.previewImageName, GC.SupportedImageFiles, LevelErrorName.PreviewImageNull,
                LevelErrorName.PreviewImageFileNotFound, LevelErrorName.PreviewImageWrongExtension, LevelErrorName.PreviewImageFileSize,
                LevelValidation.PreviewImageMaxFileSize) == LevelErrorName.None
            && ConfinedPath.FindFile(shown.path, shown.settings.previewImageName) is { } path)
        {
            PictureResult picture = Pictures.Decode(File.ReadAllBytes(path), path);
            texture = picture.Succeeded ? picture.Texture : null;
        }

        previews[shown.path] = new LevelPendingData { previewImage = texture, hash = shown.Hash };
        return texture;
    }

    public void Select()
    {
        if (level is null)
        {
            return;
        }

        // Set before Show, which reads it to choose between the option rows and the hint.
        Selected = true;
        option = Option.Start;
        // A level for two players only starts in two-player mode; any other starts with one
        // player, even if the last level was left on two.
        singlePlayerChosen = level.settings.canBePlayedOn != LevelPlayMode.TwoPlayerOnly;
        GC.twoPlayerMode = !singlePlayerChosen;
        Show(level);
        Narration.Say(level.settings.levelName, NarrationCategory.Navigation);
    }

    public void Deselect()
    {
        Selected = false;
        // Needed for the case without a level, where Show is not called to clear it.
        confirmingDelete = false;
        if (level is not null)
        {
            Show(level);
        }
    }

    /// <summary>
    /// Only speaks the message for a search without results; the panel stays as it is.
    /// </summary>
    public void Shake() => Narration.Say(CVString.Get("customLevelSelect.searchNoResults"), NarrationCategory.Navigation);

    /// <summary>
    /// A legacy level can always switch; any other must allow both modes. Without a level both
    /// halves are false.
    /// </summary>
    private bool CanChangePlayMode => level is { isLegacyLevel: false } && level.settings.canBePlayedOn == LevelPlayMode.BothModes
        || level is { isLegacyLevel: true };

    private void ShowOptions()
    {
        if (level is null)
        {
            return;
        }

        string Mark(Option row) => row == option ? "> " : "  ";
        // The invariant culture keeps a point as the decimal mark: 0.5 reads x0.5, not x0,5, on
        // any system.
        speedLabel.Text = Mark(Option.Speed) + CVString.Get("customLevelSelect.speed") + ":  < "
            + CVString.Get("customLevelSelect.speed." + speed) + " (x" + Speed.ToString(CultureInfo.InvariantCulture) + ") >";
        speedLabel.Color = SpeedColors[(int)speed];
        string mode = CVString.Get(singlePlayerChosen ? "customLevelSelect.onePlayer" : "customLevelSelect.twoPlayers");
        startLabel.Text = Mark(Option.Start) + CVString.Get("customLevelSelect.play") + "  " + (CanChangePlayMode ? "< " + mode + " >" : mode);
        deleteLabel.Text = Mark(Option.Delete) + CVString.Get(confirmingDelete ? "customLevelSelect.deleteConfirm" : "customLevelSelect.delete");
        deleteLabel.Color = confirmingDelete ? CLSColors.Error : CLSColors.Ink;
    }

    /// <summary>
    /// The chain handles one action per call, with Escape tested first.
    /// </summary>
    public void HandleInput()
    {
        if (Keyboard.Pressed(Key.Escape))
        {
            // The first Escape only backs out of the delete confirmation; the next one leaves the
            // level.
            if (confirmingDelete)
            {
                confirmingDelete = false;
                ShowOptions();
            }
            else
            {
                scene.DeselectLevel();
            }
        }
        else if (Keyboard.Pressed(Key.UpArrow) || Keyboard.Pressed(Key.DownArrow))
        {
            int count = Enum.GetValues<Option>().Length;
            // Adding count - 1 steps back without going negative. With three rows, up from Speed
            // gives (0 + 2) % 3 = 2, Delete, and down from Delete gives (2 + 1) % 3 = 0, Speed.
            option = (Option)(((int)option + (Keyboard.Pressed(Key.UpArrow) ? count - 1 : 1)) % count);
            confirmingDelete = false;
            ShowOptions();
        }
        else if (Keyboard.Pressed(Key.LeftArrow) || Keyboard.Pressed(Key.RightArrow))
        {
            ChangeValue(Keyboard.Pressed(Key.LeftArrow) ? -1 : 1);
        }
        else if (Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.Space))
        {
            Press();
        }
    }

    private void ChangeValue(int direction)
    {
        if (option == Option.Speed)
        {
            // Speed stops at its ends instead of wrapping: left on Ice gives -1, clamped to 0, so
            // it stays Ice.
            speed = (LevelSpeedName)Math.Clamp((int)speed + direction, 0, Speeds.Length - 1);
            Narration.Say(CVString.Get("narration." + speed), NarrationCategory.Navigation);
        }
        else if (option == Option.Start && CanChangePlayMode)
        {
            singlePlayerChosen = !singlePlayerChosen;
            GC.twoPlayerMode = !singlePlayerChosen;
        }

        ShowOptions();
    }

    private void Press()
    {
        switch (option)
        {
            case Option.Start: PlayLevel(); break;
            // The guarded case handles the second press; the case below it handles the first.
            // Return or Space on the speed row does nothing.
            case Option.Delete when confirmingDelete: DeleteLevel(); break;
            case Option.Delete: confirmingDelete = true; ShowOptions(); break;
        }
    }

    /// <summary>Starts the level at the chosen speed, in the player mode that the button shows.</summary>
    public void PlayLevel()
    {
        if (level is null)
        {
            return;
        }

        if (level.settings.version > CVEditorConstants.CurrentVersion)
        {
            scene.dialog.Show(CVString.Get("customLevelSelect.playVersionError"));
            return;
        }

        if (BlockingErrors(level).Count > 0)
        {
            scene.dialog.Show(CVString.Get("customLevelSelect.levelHasErrors"));
            return;
        }

        string levelPath = level.mainCVLevelFilePath;
        // The separate file is used only when the level allows both modes and two players are
        // chosen; a level for two players only plays its main file.
        if (!level.isLegacyLevel && !singlePlayerChosen && level.settings.canBePlayedOn == LevelPlayMode.BothModes
            && !string.IsNullOrEmpty(level.settings.separate2PLevelFilename))
        {
            // A name that cannot be resolved becomes an empty path, which then goes through the
            // existence check below.
            levelPath = ConfinedPath.Resolve(level.path, level.settings.separate2PLevelFilename) ?? "";
            Log.Info("Using separate 2p level at: " + levelPath);
        }

        if (!CVFile.Exists(levelPath))
        {
            Log.Info("CVLevel was not found using path: " + levelPath);
            scene.dialog.Show(CVString.Get("customLevelSelect.playLevelNotFoundError") + " " + levelPath);
            return;
        }

        // Mode, saved selection data and speed are stored before the scene change, and input is
        // shut off so that no further key acts on the panel meanwhile.
        GC.twoPlayerMode = !singlePlayerChosen;
        scnCLS.CachedData.SaveData(scene);
        scnGame.levelSpeed = Speed;
        scene.CanReceiveInput = false;
        scnBase.GoToLevelWithExternalPath(levelPath);
    }

    /// <summary>Deletes the level's folder without following links, and says so only once it is gone.</summary>
    private void DeleteLevel()
    {
        if (level is null)
        {
            return;
        }

        CustomLevelData deleted = level;
        try
        {
            CVPackageInstaller.DeleteWithoutFollowingLinks(deleted.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Returning here leaves the level selected and the confirmation open, so another press
            // tries again.
            Log.Error("Could not delete " + deleted.path + ": " + error.Message);
            scene.dialog.Show(CVString.Get("customLevelSelect.deleteError") + " " + error.Message);
            return;
        }

        // Otherwise a level later placed at the same path would show the deleted one's picture.
        previews.Remove(deleted.path);
        Narration.Say(CVString.Get("customLevelSelect.deleted").Replace("[level]", deleted.settings.levelName), NarrationCategory.Notification);
        // Cleared before the scene removes the level, so that a Show made from there draws the
        // panel as unselected.
        Selected = false;
        scene.RemoveLevel(deleted);
    }
}
