using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Editor;

// The preview beside the timeline: the monitor whose screen shows the level while it is tried out, sized to the room
// it is given, and the transport on the top bar above it. While no level plays the monitor rests on its flat trace.
public sealed partial class scnEditor
{
    /// <summary>Half the game's screen: the preview's size at scale 1, in units.</summary>
    public static readonly Vector2 PreviewBaseSize = new(176, 99);

    /// <summary>A preferred scale this large asks for the largest that fits, so that a full preview stays full on resizes.</summary>
    public const float FillPreviewScale = 100;

    /// <summary>The scale button shows only when the preview can grow by more than this.</summary>
    private const float ScaleButtonThreshold = 1.1f;

    private const float WideDesktopRatio = 16f / 9;
    private const float MonitorCasing = 2;
    private const float TransportButtonSize = 11, TransportGap = 1;
    private const float ScaleGrewPitch = 1.4f;

    public float gamePreviewScale = 1, maxGamePreviewScale = 1, preferredPreviewScale = 1;

    /// <summary>The level speed of the play that starts once a reloaded preview has loaded.</summary>
    public float speedToPlayAfterLoading = 1;

    /// <summary>Whether the preview had finished loading its level in the previous frame.</summary>
    public bool levelFinishedLoadingCache;

    private const float LevelNameMargin = 4, LevelNameBottom = 3, LevelNameHeight = 8;

    public RectNode monitor = null!, gamePreviewScaleButton = null!;
    public Label gameStatus = null!, gamePreviewScaleText = null!;
    public Button playPauseButton = null!;
    public Image playPauseImage = null!, rewindButton = null!, backwardButton = null!, forwardButton = null!;
    public Image metronome = null!, normalMetronome = null!, xmasMetronome = null!;
    public Sprite playSprite = null!, pauseSprite = null!;
    public Color metronomeOnColor, metronomeOffColor;

    private float shownPreviewScale = float.NaN;

    /// <summary>Tints the transport's scrubbing buttons while the preview plays an older version of the level.</summary>
    public bool previewNeedsReload
    {
        get;
        set
        {
            field = value;
            Color tint = value ? CVEditorConstants.NeedsReloadColor : CVEditorConstants.NormalColor;
            rewindButton?.Color = tint;
            backwardButton?.Color = tint;
            forwardButton?.Color = tint;
        }
    }

    private void BuildPreviewArea(RectNode screen)
    {
        rightPanel = screen.AddRect("Right panel").Span(Vector2.Zero, Vector2.One,
            new Insets(LeftPanelWidth, TopBarHeight, 0, BottomPanelHeight + PanelGap));
        gameArea = rightPanel.AddRect("Game area").Fill(Insets.Symmetric(PreviewMargin + MonitorCasing, PreviewMargin + MonitorCasing));
        monitor = gameArea.AddPanel(EditorColors.MonitorCasing).Box.Place(Anchor.MiddleCenter, 0, 0, 1, 1);
        monitor.Name = "Monitor";
        RectNode screenGlass = monitor.AddImage(EditorColors.MonitorGlass).Box.Fill(Insets.Symmetric(MonitorCasing, MonitorCasing));
        // A resting trace across the screen while no level plays on it.
        screenGlass.AddImage(EditorColors.Trace).Box.Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Insets(8, 0, 8, 0))
            .Prefer(height: 1);
        screenGlass.AddImage(AssetStore.Sprite(EditorSprites.Heartbeat), EditorColors.Trace).Box.Place(Anchor.MiddleCenter, 0, 0, 33, 15);
        levelNameLabel = screenGlass.AddLabel("", Anchor.LowerCenter, EditorColors.TraceDim).Sized(6, PixelFont.Load("Fonts/Caption"));
        levelNameLabel.RichText = false;
        // As wide as the screen it stands on, whose size follows the window; a longer name is shortened to it.
        levelNameLabel.Box.Span(Vector2.Zero, new Vector2(1, 0), new Insets(LevelNameMargin, -(LevelNameBottom + LevelNameHeight),
            LevelNameMargin, LevelNameBottom));
        gameView = screenGlass.AddTexture(null);
        gameView.Node.Name = "Game view";
        gameView.Box.Fill();
        gameView.Color = Color.Clear;
        gameStatus = gameView.Box.AddLabel(CVString.Get("editor.loading"), Anchor.MiddleCenter, EditorColors.Trace)
            .Sized(6, PixelFont.Load("Fonts/Caption"));
        gameStatus.Box.Place(Anchor.MiddleCenter, 0, -12, 120, 8);
        gameStatus.Node.Active = false;
    }

    /// <summary>The transport stands on the top bar, over the preview's left edge, clear of the save button.</summary>
    private void BuildTransport(RectNode bar)
    {
        RectNode row = bar.AddRect("Transport").Place(Anchor.MiddleLeft, LeftPanelWidth + 4, 0,
            6 * (TransportButtonSize + TransportGap) + ScaleTextWidth, TransportButtonSize);
        normalMetronome = TransportButton(row, 0, EditorSprites.Metronome, MetronomeButtonClick);
        xmasMetronome = TransportButton(row, 0, EditorSprites.MetronomeXmas, MetronomeButtonClick);
        ShowSeasonMetronome();
        rewindButton = TransportButton(row, 1, EditorSprites.Rewind, RewindButtonClick);
        backwardButton = TransportButton(row, 2, EditorSprites.Previous, PreviousButtonClick);
        (playSprite, pauseSprite) = (AssetStore.Sprite(EditorSprites.Play), AssetStore.Sprite(EditorSprites.Pause));
        playPauseImage = TransportButton(row, 3, EditorSprites.Play, PlayPauseButtonClick);
        playPauseButton = playPauseImage.Box.Get<Button>()!;
        forwardButton = TransportButton(row, 4, EditorSprites.Next, NextButtonClick);

        Button scale = row.AddButton("", CycleGamePreviewScale);
        gamePreviewScaleButton = scale.Box.Place(Anchor.MiddleLeft, 5 * (TransportButtonSize + TransportGap) + 2, 0, ScaleTextWidth,
            TransportButtonSize);
        gamePreviewScaleButton.Name = "Preview scale";
        gamePreviewScaleText = scale.Caption!;
        gamePreviewScaleButton.Active = false;
    }

    private const float ScaleTextWidth = 22;

    /// <summary>Late in December the metronome wears its cap and the season's colours.</summary>
    private void ShowSeasonMetronome()
    {
        xmasSeason = Clock.Now is { Month: 12, Day: > 20 };
        (metronomeOnColor, metronomeOffColor) = xmasSeason
            ? (constants.metronomeXmas_onColor, constants.metronomeXmas_offColor)
            : (constants.metronome_onColor, constants.metronome_offColor);
        normalMetronome.Node.Active = !xmasSeason;
        xmasMetronome.Node.Active = xmasSeason;
        metronome = xmasSeason ? xmasMetronome : normalMetronome;
        metronome.Color = metronomeOffColor;
    }

    private static Image TransportButton(RectNode row, int index, string sprite, Action click)
    {
        Image picture = row.AddImage(AssetStore.Sprite(sprite), Color.White);
        picture.Node.Name = sprite[(sprite.LastIndexOf('/') + 1)..];
        picture.Box.Place(Anchor.MiddleLeft, index * (TransportButtonSize + TransportGap), 0, 9, 9);
        picture.OnClick(click);
        return picture;
    }

    /// <summary>
    /// Sizes the preview to the largest it may be in its area, or to the scale the user chose if that is smaller. A
    /// simulated window dance shows its whole drawn desktop, so its shape sets the preview's.
    /// </summary>
    public void UpdateGamePreviewScale()
    {
        Vector2 basis = PreviewBaseSize;
        if (gameInstance?.windowChoreographer is VirtualWindowChoreographer { virtualDesktopRenderTexture: { } desktop }
            && desktop.Height > 0)
        {
            float ratio = (float)desktop.Width / desktop.Height;
            basis = ratio > WideDesktopRatio ? new Vector2(ratio * basis.Y, basis.Y) : new Vector2(basis.X, basis.X / ratio);
        }

        Vector2 area = gameArea.Size;
        maxGamePreviewScale = MathF.Max(0, MathF.Min(area.X / basis.X, area.Y / basis.Y));
        gamePreviewScale = Math.Clamp(preferredPreviewScale, 0, maxGamePreviewScale);
        gamePreviewScaleButton.Active = maxGamePreviewScale > ScaleButtonThreshold;
        monitor.Size = basis * gamePreviewScale + new Vector2(2 * MonitorCasing);
        if (gamePreviewScale != shownPreviewScale)
        {
            shownPreviewScale = gamePreviewScale;
            gamePreviewScaleText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#.#}x", gamePreviewScale);
        }

        if (gameView is { } view)
        {
            // The screen is clear while nothing is drawn on it, so that the resting trace shows through.
            view.Color = view.Texture is null ? Color.Clear : Color.White;
            bool whole = gamePreviewScale >= 2 && gamePreviewScale == MathF.Floor(gamePreviewScale);
            view.Texture?.Filter = whole || fullscreen ? Corvelle.Engine.Graphics.TextureFilter.Point : Corvelle.Engine.Graphics.TextureFilter.Bilinear;
        }
    }

    /// <summary>The preview's game hears the pointer where its picture shows on the editor, and nowhere else.</summary>
    private void ShowPreviewWhereItIs()
    {
        if (GameScene is { } scene && gameView is { } view)
        {
            Rect local = view.Box.Rect;
            Vector2 from = view.Box.ToScreen(local.Min), to = view.Box.ToScreen(local.Max);
            scene.ScreenArea = new Rect(from, to - from);
        }
    }

    /// <summary>Steps the preview one scale larger, up to the largest that fits, and from there back to 1.</summary>
    public void CycleGamePreviewScale()
    {
        float scale = ApproximatelyEqual(gamePreviewScale, maxGamePreviewScale) ? 1 : MathF.Min(gamePreviewScale + 1, maxGamePreviewScale);
        bool grew = scale >= gamePreviewScale;
        preferredPreviewScale = ApproximatelyEqual(scale, maxGamePreviewScale) ? FillPreviewScale : scale;
        Persistence.SetLevelEditorGamePreviewScale(preferredPreviewScale);
        LevelEditorPlaySound("sndButtonClick", MixerPath.LevelEditorActive, pitch: grew ? ScaleGrewPitch : 1);
        UpdateGamePreviewScale();
    }

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// The play button waits while the preview loads, and the play asked for before the reload starts once it has.
    /// </summary>
    private void UpdatePreviewLoading()
    {
        FollowPreviewRequests();
        if (gameInstance is { } game)
        {
            if (game is { gameState: GameState.PreStart, paused: false, levelFinishedLoading: false })
            {
                playPauseButton.Interactable = false;
            }

            if (game.levelFinishedLoading && !levelFinishedLoadingCache)
            {
                if (playAsSoonItReloads)
                {
                    StartPlaying(speedToPlayAfterLoading);
                }

                playPauseButton.Interactable = true;
            }

            levelFinishedLoadingCache = game.levelFinishedLoading;
        }

        UpdateUI_PlayPauseButton();
    }

    /// <summary>While a preview exists: pause while it plays, play otherwise, and the loading line until it has loaded.</summary>
    public void UpdateUI_PlayPauseButton()
    {
        if (gameInstance is not { } game)
            return;

        playPauseImage.Sprite = isPlaying ? pauseSprite : playSprite;
        gameStatus.Node.Active = !game.levelFinishedLoading;
    }
}
