using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// One syringe of the library, standing in one of the eleven slots of the arc: the level's song and artist on a coloured
/// label, its icon, a cardboard box while the level has never been opened, a veil while it is not the current one, and a
/// plunger and liquid that press in when the level is chosen and idle to its beat.
/// </summary>
/// <remarks>Positions are in the carousel's own units, which the scene draws at half size.</remarks>
public sealed class CustomLevel : CVBase
{
    public const float CircleRadius = 254;
    public const float PlungerReleaseXPos = -140;
    public const float PlungerPressXPos = 7;
    public const float LiquidStartXPos = 6.5f;
    public const float LiquidWidth = 156;
    public const Ease PlungerPressEase = Ease.OutQuint;
    public const float MaxOverlayAlpha = 0.4f;
    public const float MinOverlayAlpha = 0;
    public const float TimeToFadeOverlay = 0.4f;

    public const int SlotCount = 11;
    public const float SlotHeight = 29;
    public const float Width = 180;
    public const float Height = 28;

    private const float UsbShownX = 179;
    private const float UsbHiddenX = 170;
    private const float UsbDuration = 0.2f;
    private const float PressDuration = 0.4f;
    private const float UnwrapFrameSeconds = 0.06f;
    private const float UnwrapSlideSeconds = 0.5f;
    private const float UnwrapDistance = 200;
    private const float TornFlapWidth = 36;
    private const float BoxLabelWidth = 4 + scnCLS.SyringeTextMaxWidth + 5, BoxLabelHeight = Height - 2;

    /// <summary>The eleven slot positions, top to bottom, shared by every syringe.</summary>
    public static Vector2[] CirclePositions => field ??= [.. Enumerable.Range(0, SlotCount).Select(SlotPosition)];

    public RectNode rect = null!;
    public int currentPositionIndex;
    public int currentDataIndex;
    public Curve movementCurve = new(new Keyframe(0, 0), new Keyframe(1, 1));
    private Routine? moveRoutine;

    public Label songText = null!, artistText = null!, boxSongText = null!, boxArtistText = null!;
    public RectNode songRect = null!, artistRect = null!, boxSongRect = null!, boxArtistRect = null!;
    public Image songBackgroundImage = null!, boxDetailsImage = null!, boxSongBackground = null!, box = null!, boxBroken = null!;
    public Image syringeBodyImage = null!;
    public RectNode syringeIconContainer = null!;
    public TextureImage syringeIcon = null!;
    public Image overlayImage = null!, overlayBoxImage = null!;
    public RectNode plungerRect = null!, liquidRect = null!, syringeUsb = null!;
    public BpmMovementAnimation plungerAnimation = null!;
    public BpmColorAnimation liquidAnimation = null!;

    public string path = "";
    public float bpm = BpmAnimationManager.DefaultBpm;
    public float offset;
    public Rank CurrentRank = Rank.NotAvailable;

    private scnCLS? scene;
    private Vector2 boxRest, boxBrokenRest;

    /// <summary>The level shown, while the syringe is in use.</summary>
    public CustomLevelData? Level { get; private set; }

    public static CustomLevel Create(RectNode container, int index, scnCLS? scene)
    {
        RectNode root = new RectNode("Level" + index, container).Place(Anchor.MiddleLeft, 0, 0, Width, Height);
        root.Pivot = new Vector2(0, 0.5f);
        CustomLevel syringe = root.Add<CustomLevel>();
        syringe.scene = scene;
        syringe.Build(root);
        return syringe;
    }

    private void Build(RectNode root)
    {
        rect = root;
        Font caption = PixelFont.Load("Fonts/Caption");

        // The plunger's rod reaches out to the left of the barrel, and slides in when the level is chosen.
        plungerRect = root.AddRect("Plunger").Place(Anchor.MiddleLeft, PlungerReleaseXPos, 0, 150, 10);
        plungerRect.AddImage(CLSColors.Plunger).Box.Place(Anchor.MiddleLeft, 0, 0, 146, 4);
        plungerRect.AddImage(Theme.Plate, CLSColors.Plunger).Box.Place(Anchor.MiddleRight, 0, 0, 6, 14);
        plungerRect.AddImage(Theme.Plate, CLSColors.Plunger).Box.Place(Anchor.MiddleLeft, 0, 0, 4, 18);
        plungerAnimation = plungerRect.Add<BpmMovementAnimation>();
        plungerAnimation.movements =
        [
            new MovementAnimation { position = new Vector2(PlungerReleaseXPos + 6, 0), durationPercentage = 0.25f, ease = Ease.OutQuad },
            new MovementAnimation { position = new Vector2(PlungerReleaseXPos, 0), durationPercentage = 0.75f, ease = Ease.InOutSine },
        ];
        plungerAnimation.defaultPositionMovement = new MovementAnimation { position = new Vector2(PlungerReleaseXPos, 0), durationPercentage = 0.5f };

        syringeBodyImage = root.AddImage(Theme.Plate, CLSColors.Syringe);
        syringeBodyImage.Box.Place(Anchor.MiddleLeft, 0, 0, 168, Height - 4);
        RectNode barrel = root.AddClip().Place(Anchor.MiddleLeft, LiquidStartXPos, 0, LiquidWidth, Height - 10);
        liquidRect = barrel.AddRect("Liquid").Place(Anchor.MiddleLeft, 0, 0, LiquidWidth, Height - 10);
        Image liquid = liquidRect.AddImage(CLSColors.Liquid);
        liquidAnimation = liquid.Node.Add<BpmColorAnimation>();
        liquidAnimation.colors =
        [
            new ColorAnimation { color = CLSColors.LiquidBright, durationPercentage = 0.15f, ease = Ease.OutQuad },
            new ColorAnimation { color = CLSColors.Liquid, durationPercentage = 0.85f, ease = Ease.InOutSine },
        ];
        liquidAnimation.defaultColor = new ColorAnimation { color = CLSColors.Liquid, durationPercentage = 0.5f };

        syringeUsb = root.AddRect("Needle").Place(Anchor.MiddleLeft, UsbHiddenX, 0, 14, 4);
        syringeUsb.AddImage(CLSColors.Needle);

        songBackgroundImage = root.AddImage(Theme.Plate, Color.White);
        songBackgroundImage.Box.Place(Anchor.MiddleLeft, 14, 0, 124, Height - 6);
        RectNode labels = songBackgroundImage.Box.AddClip().Place(Anchor.MiddleLeft, 4, 0, 111, Height - 6);
        (songText, songRect) = LabelLine(labels, caption, 6, "Song");
        (artistText, artistRect) = LabelLine(labels, caption, -6, "Artist");

        syringeIconContainer = root.AddRect("Icon").Place(Anchor.MiddleLeft, 142, 0, 19, 15);
        syringeIcon = syringeIconContainer.AddTexture(null);

        overlayImage = root.AddImage(Theme.Plate, Color.Black.WithAlpha(0));
        overlayImage.Box.Place(Anchor.MiddleLeft, 0, 0, 168, Height - 4);

        box = root.AddImage(Theme.RaisedPlate, CLSColors.Box);
        box.Box.Place(Anchor.MiddleLeft, -4, 0, Width + 4, Height + 2);
        // The box is taller than the syringe, so its label can leave room around the two lines of words, and wide enough
        // that the widest line that does not scroll ends short of the label's right edge.
        boxDetailsImage = box.Box.AddImage(Theme.Plate, Color.White);
        boxDetailsImage.Box.Place(Anchor.MiddleLeft, 10, 0, 6, BoxLabelHeight);
        boxSongBackground = box.Box.AddImage(Theme.Plate, Color.White);
        boxSongBackground.Box.Place(Anchor.MiddleLeft, 20, 0, BoxLabelWidth, BoxLabelHeight);
        RectNode boxLabels = boxSongBackground.Box.AddClip().Place(Anchor.MiddleLeft, 4, 0, BoxLabelWidth - 2 * 4, BoxLabelHeight);
        (boxSongText, boxSongRect) = LabelLine(boxLabels, caption, 6, "Box song");
        (boxArtistText, boxArtistRect) = LabelLine(boxLabels, caption, -6, "Box artist");
        overlayBoxImage = box.Box.AddImage(Theme.RaisedPlate, Color.Black.WithAlpha(0));
        boxBroken = root.AddImage(Theme.Plate, CLSColors.BoxTorn);
        boxBroken.Box.Place(Anchor.MiddleLeft, Width - TornFlapWidth, 0, TornFlapWidth, Height + 2);

        // The label that says the level is new sits on the flap that tears off first.
        Label tape = boxBroken.Box.AddLabel(CVString.Get("customLevelSelect.newLevel"), Anchor.MiddleCenter, CLSColors.Ink).Sized(12, caption);
        tape.Box.Place(Anchor.MiddleCenter, 0, 0, TornFlapWidth, Height);
        tape.Wrap = false;
        tape.RichText = false;
        tape.BestFit = (6, 12);
        boxRest = box.Box.AnchoredPosition;
        boxBrokenRest = boxBroken.Box.AnchoredPosition;
    }

    private static (Label, RectNode) LabelLine(RectNode parent, Font font, float y, string name)
    {
        Label label = parent.AddLabel("", Anchor.MiddleLeft, CLSColors.Ink).Sized(12, font);
        label.RichText = false;
        label.Wrap = false;
        label.Node.Name = name;
        RectNode box = label.Box.Place(Anchor.MiddleLeft, 0, y, 600, 12);
        return (label, box);
    }

    /// <summary>A level with no rank stored yet is shown boxed, until its first press unwraps it. Legacy levels never are.</summary>
    public static bool IsBoxed(CustomLevelData level) => !level.isLegacyLevel && level.RankAt(GC.NormalLevelSpeed) is var rank
        && (rank == Rank.NeverSelected || rank == Rank.NotAvailable);

    public bool Boxed => CurrentRank == Rank.NeverSelected;

    /// <summary>Slot i stands 29 units above the next, on an arc whose apex is the middle slot.</summary>
    private static Vector2 SlotPosition(int slot)
    {
        float y = (SlotCount / 2 - slot) * SlotHeight;
        return new Vector2(GetCircleXPos(CircleRadius, y), y);
    }

    /// <summary>The x of the arc at a height: the circle's, rounded half to even, less the radius.</summary>
    public static float GetCircleXPos(float radius, float y) =>
        (float)Math.Round(Math.Sqrt(Math.Max(0, radius * (double)radius - y * (double)y)), MidpointRounding.ToEven) - radius;

    public Vector2 GetPosition() => CirclePositions[Math.Clamp(currentPositionIndex, 0, SlotCount - 1)];

    /// <summary>Moves along the arc to the current slot: +1 downwards, -1 upwards; no time places it there at once.</summary>
    public void Move(int direction, float timeToMove)
    {
        rect.KillTweens();
        moveRoutine?.Stop();
        moveRoutine = StartRoutine(Moving(direction, timeToMove));
    }

    public void StopMove() => moveRoutine?.Stop();

    private IEnumerable<Wait> Moving(int direction, float timeToMove)
    {
        Vector2 target = GetPosition();
        if (!(timeToMove > 0))
        {
            rect.AnchoredPosition = target;
            yield break;
        }

        float start = rect.AnchoredY, distance = Math.Abs(start - target.Y), t = 0;
        while (t < timeToMove)
        {
            t += CVTime.unscaledDeltaTime;
            float y = start - direction * distance * movementCurve.Evaluate(Math.Min(1, t / timeToMove));
            rect.AnchoredPosition = new Vector2(GetCircleXPos(CircleRadius, y), y);
            yield return Wait.NextFrame;
        }

        rect.AnchoredPosition = GetPosition();
    }

    /// <summary>Lays a label out from its left edge, at most the scene's widest label to the left of its box's end.</summary>
    public static void SetTextAnchoredPosition(Label text, RectNode textRect)
    {
        textRect.KillTweens();
        textRect.AnchoredX = -Math.Min(text.PreferredWidth, scnCLS.SyringeTextMaxWidth) + scnCLS.SyringeTextMaxWidth;
    }

    /// <summary>Shows one level.</summary>
    public void UpdateInfo(CustomLevelData data)
    {
        Level = data;
        path = data.path;
        CurrentRank = Persistence.GetCustomLevelRank(data.Hash, GC.NormalLevelSpeed);
        CVLevelSettings settings = data.settings;
        bool boxed = false;
        if (!data.isLegacyLevel)
        {
            if (CurrentRank == Rank.NotAvailable)
            {
                CurrentRank = Rank.NeverSelected;
            }

            boxed = CurrentRank == Rank.NeverSelected;
        }

        box.Node.Active = boxBroken.Node.Active = boxed;
        syringeBodyImage.Color = boxed ? CLSColors.SyringeBoxed : CLSColors.Syringe;
        if (boxed)
        {
            SetText(boxSongText, boxSongRect, settings.song.RemoveNewLines());
            SetText(boxArtistText, boxArtistRect, settings.artist.RemoveNewLines());
        }

        SetText(artistText, artistRect, settings.artist.RemoveNewLines());
        SetText(songText, songRect, settings.song.RemoveNewLines());
        bpm = settings.bpm;
        offset = settings.firstSongoffset;
        LoadSyringeIcon(data);
        if (scene is null || (!scene.scrollingFaster && !scene.Searching))
        {
            FadeOverlay(fadeOut: scene?.CurrentLevelIndex == currentDataIndex, animate: false);
        }

        SetColors(data);
    }

    /// <summary>
    /// The small pixel face for a text that it can show; a text in another script, as a name a stranger typed, gets the
    /// face made for that script.
    /// </summary>
    public static Font CaptionFontFor(string text) =>
        CVString.GetAppropiateFontForString(text) is var font && font != Font.Default ? font : PixelFont.Load("Fonts/Caption");

    private static void SetText(Label label, RectNode box, string text)
    {
        label.Text = text;
        label.Font = CaptionFontFor(text);
        SetTextAnchoredPosition(label, box);
    }

    private void SetColors(CustomLevelData data)
    {
        if (data.isLegacyLevel)
        {
            songBackgroundImage.Color = Color.White;
            songText.Color = CLSColors.Ink;
            return;
        }

        float hue = data.settings.songLabelHue;
        bool gray = data.settings.songLabelGrayscale;
        Color label = GetLabelColor(hue, 95, gray);
        songBackgroundImage.Color = boxDetailsImage.Color = boxSongBackground.Color = label;
        songText.Color = gray && hue <= 0.5f ? Color.White : Color.Black;
        artistText.Color = songText.Color.WithAlpha(0.75f);
        boxArtistText.Color = GetLabelColor(hue, 75, gray);
        boxSongText.Color = Color.Black;
    }

    /// <summary>
    /// The song label's colour: the hue at the ward's saturation and the given brightness; for a grey label the hue is the
    /// grey level; a negative hue is white. A hue that is not a number is treated as white too.
    /// </summary>
    public static Color GetLabelColor(float hue, float brightness, bool isGrayscale)
    {
        if (hue < 0 || !float.IsFinite(hue))
        {
            return Color.FromHsv(0, 0, 75);
        }

        return isGrayscale ? Color.FromHsv(0, 0, hue) : Color.FromHsv(hue % 1, 0.6f, brightness / 100);
    }

    /// <summary>Shows the level's icon, loading it once; a late icon lands only on the level it was asked for.</summary>
    public void LoadSyringeIcon(CustomLevelData levelData)
    {
        if (levelData.syringeIcon is { } icon)
        {
            ShowIcon(icon);
            return;
        }

        syringeIconContainer.Active = false;
        if (LevelValidation.GetSignatureImageError(levelData.path, levelData.settings) is LevelErrorName.SyringeIconNull
            or LevelErrorName.SyringeIconFileNotFound or LevelErrorName.SyringeIconWrongExtension or LevelErrorName.SyringeIconFileSize)
        {
            return;
        }

        if (ConfinedPath.FindFile(levelData.path, levelData.settings.syringeIconName) is not { } file)
        {
            return;
        }

        DesktopLevelLoader.LoadImageAsyncFromPath(file, DesktopLevelLoader.PictureUse.SyringeIcon, levelData, texture =>
        {
            texture.Filter = Corvelle.Engine.Graphics.TextureFilter.Point;
            levelData.syringeIcon = texture;
            if (Level == levelData)
            {
                ShowIcon(texture);
            }
        });
    }

    private void ShowIcon(Texture icon)
    {
        syringeIcon.Texture = icon;
        (float width, float height) = LevelValidation.GetImageFixedSize(icon.Width, icon.Height, LevelValidation.SyringeIconRecommendedDimensions);
        syringeIconContainer.Size = new Vector2(width, height);
        syringeIconContainer.Active = true;
    }

    /// <summary>Lifts the veil (fadeOut) or lowers it; a boxed syringe has its own.</summary>
    public void FadeOverlay(bool fadeOut, bool animate)
    {
        overlayImage.KillTweens();
        overlayBoxImage.KillTweens();
        Image target = Boxed ? overlayBoxImage : overlayImage;
        (Boxed ? overlayImage : overlayBoxImage).Color = Color.Black.WithAlpha(0);
        float alpha = fadeOut ? MinOverlayAlpha : MaxOverlayAlpha;
        if (animate)
        {
            Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, TimeToFadeOverlay).Eased(Ease.OutExpo).Unscaled().WithTarget(target);
        }
        else
        {
            target.Color = Color.Black.WithAlpha(alpha);
        }
    }

    /// <summary>Pushes the needle out (showing) or in.</summary>
    public void ToggleSyringeUsb(bool showing, bool moveInstantly)
    {
        syringeUsb.KillTweens();
        float x = showing ? UsbShownX : UsbHiddenX;
        if (moveInstantly)
        {
            syringeUsb.AnchoredX = x;
        }
        else
        {
            TweenX(syringeUsb, x, UsbDuration).Eased(Ease.OutFlash);
        }
    }

    /// <summary>Presses the plunger in, or lets it out and, unless the level went, starts it idling again.</summary>
    public void ToggleLiquidPressing(bool pressing, bool deletedLevel)
    {
        liquidRect.KillTweens();
        plungerRect.KillTweens();
        TweenX(liquidRect, (pressing ? LiquidStartXPos + LiquidWidth : LiquidStartXPos) - LiquidStartXPos, PressDuration).Eased(PlungerPressEase);
        if (pressing)
        {
            PlayPlungerIdle(false);
        }

        TweenX(plungerRect, pressing ? PlungerPressXPos : PlungerReleaseXPos, PressDuration).Eased(PlungerPressEase).OnComplete(() =>
        {
            if (!pressing && !deletedLevel && scene is not { Searching: true })
            {
                PlayPlungerIdle(true);
            }
        });
    }

    public void PlayPlungerIdle(bool play)
    {
        if (play && !Boxed)
        {
            plungerAnimation.Play();
            liquidAnimation.Play();
        }
        else
        {
            plungerAnimation.Stop();
            liquidAnimation.Stop();
        }
    }

    /// <summary>Tears the box off a level opened for the first time; at the end the scene shows the level and takes input again.</summary>
    public void PlayUnwrapAnimation()
    {
        CLSPlay("sndLibrarySyringeUnwrap");
        float delay = 4 * UnwrapFrameSeconds;
        RectNode torn = boxBroken.Box, cover = box.Box;
        TweenY(torn, -130, UnwrapSlideSeconds).Eased(Ease.InFlash).Delayed(delay).OnComplete(() =>
        {
            torn.AnchoredPosition = boxBrokenRest;
            torn.Active = false;
        });
        TweenX(cover, cover.AnchoredX - UnwrapDistance, UnwrapSlideSeconds).Eased(Ease.InQuart).Delayed(delay).OnComplete(() =>
        {
            cover.AnchoredPosition = boxRest;
            cover.Active = false;
            syringeBodyImage.Color = CLSColors.Syringe;
            overlayBoxImage.Color = Color.Black.WithAlpha(0);
            // The refresh does not stop one under way, but the scene's handle keeps the newest.
            scene?.detailRefresh = scene.StartRoutine(scene.SendLevelDataToLevelDetail(false, -1));
            PlayPlungerIdle(true);
            scene?.CanReceiveInput = true;
        });
    }

    private static void CLSPlay(string sound) =>
        scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.CustomLevelSelect), ignoreListenerPause: true);

    private static ValueTween TweenX(RectNode node, float x, float duration) =>
        Tween.To(() => node.AnchoredX, value => node.AnchoredX = value, x, duration).Unscaled().WithTarget(node);

    private static ValueTween TweenY(RectNode node, float y, float duration) =>
        Tween.To(() => node.AnchoredY, value => node.AnchoredY = value, y, duration).Unscaled().WithTarget(node);
}
