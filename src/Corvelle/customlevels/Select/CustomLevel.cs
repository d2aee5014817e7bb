namespace Corvelle;

/// <summary>
/// One syringe of the library: the level's song and artist on a coloured label, its icon, and a box while the level has
/// never been opened.
/// </summary>
public sealed class CustomLevel : Component
{
    private const float Height = 12;
    private const float LiftX = 8;

    private Image body = null!;
    private Image box = null!;
    private Image label = null!;
    private Label text = null!;
    private TextureImage icon = null!;
    private Label rank = null!;
    private Label boxText = null!;
    private float slotY;

    public RectNode Box => (RectNode)Node;

    /// <summary>The position in the list in use of the level shown, or null while unused.</summary>
    public int? Index { get; private set; }

    public CustomLevelData? Level { get; private set; }

    public static CustomLevel Create(RectNode column, int slot)
    {
        RectNode row = column.AddRect("Level" + slot).Place(Anchor.UpperLeft, 0, -slot * Height, 170, Height - 1);
        CustomLevel syringe = row.Add<CustomLevel>();
        syringe.slotY = -slot * Height;
        syringe.body = row.AddImage(Theme.Plate, CLSColors.Syringe).Fill();
        syringe.label = row.AddImage(CLSColors.Chosen);
        syringe.label.Box.Place(Anchor.MiddleLeft, 14, 0, 120, Height - 3);
        syringe.icon = row.AddTexture(null);
        syringe.icon.Box.Place(Anchor.MiddleLeft, 1, 0, 12, 9);
        RectNode clip = row.AddClip().Place(Anchor.MiddleLeft, 16, 0, 116, Height - 2);
        syringe.text = clip.AddLabel("", Anchor.MiddleLeft, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        syringe.text.Wrap = false;
        syringe.rank = row.AddLabel("", Anchor.MiddleRight, CLSColors.Ink).Sized(6, PixelFont.Load("Fonts/Caption"));
        syringe.rank.Box.Place(Anchor.MiddleRight, -3, 0, 34, Height - 2);
        syringe.box = row.AddImage(Theme.Plate, CLSColors.Box).Fill();
        syringe.boxText = syringe.box.Box.AddLabel("", Anchor.MiddleCenter, CLSColors.Ink).Sized(6, PixelFont.Load("Fonts/Caption"));
        syringe.boxText.RichText = false;
        return syringe;
    }

    /// <summary>A level with no rank stored yet is shown boxed, until its first press unwraps it. Legacy levels never are.</summary>
    public static bool IsBoxed(CustomLevelData level) => !level.isLegacyLevel && level.RankAt(GC.NormalLevelSpeed) is var rank
        && (rank == Rank.NeverSelected || rank == Rank.NotAvailable);

    public void UpdateInfo(CustomLevelData level, int index, bool current, bool lifted)
    {
        Level = level;
        Index = index;
        bool boxed = IsBoxed(level);
        Box.Place(Anchor.UpperLeft, lifted ? LiftX : current ? LiftX / 2 : 0, slotY, 170, Height - 1);
        body.Color = current ? CLSColors.SyringeCurrent : CLSColors.Syringe;
        label.Color = LabelColor(level.settings);
        text.Text = level.settings.song + " - " + level.settings.artist;
        text.RichText = false;
        icon.Texture = boxed ? null : SyringeIcon(level);
        icon.Enabled = icon.Texture is not null;
        Rank best = level.RankAt(GC.NormalLevelSpeed);
        rank.Text = !boxed && best.isNormalRank ? best.ToString() : "";
        box.Node.Active = boxed;
        boxText.Text = boxed ? CVString.Get("customLevelSelect.newLevel") + "  " + level.settings.song : "";
    }

    /// <summary>The song label's hue, at the ward's saturation and brightness; grey when the level asks for it.</summary>
    public static Color LabelColor(CVLevelSettings settings)
    {
        // Levels write the hue as a fraction of the circle; the rules allow up to 100, which wraps.
        float hue = float.IsFinite(settings.songLabelHue) ? Math.Clamp(settings.songLabelHue, 0, 100) % 1 : 0;
        float saturation = settings.songLabelGrayscale ? 0 : LevelValidation.Saturation / 100f;
        return Color.FromHsv(hue, saturation, LevelValidation.Brightness / 100f * 0.7f);
    }

    /// <summary>Loads the icon once per level; the level keeps it, so a redraw of another slot never shows a stale one.</summary>
    private static Texture? SyringeIcon(CustomLevelData level)
    {
        if (level.syringeIcon is null && LevelValidation.GetSignatureImageError(level.path, level.settings) == LevelErrorName.None
            && ConfinedPath.FindFile(level.path, level.settings.syringeIconName) is { } path)
        {
            PictureResult picture = Pictures.Decode(File.ReadAllBytes(path), path);
            level.syringeIcon = picture.Succeeded ? picture.Texture : null;
        }

        return level.syringeIcon;
    }
}
