using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The title's music and its pulse, the fade out of the title, the slide aside for the settings, the arrows beside the
// focused option, and the layout that follows the window's size.
public sealed partial class scnMenu
{
    /// <summary>The menu song's bars are four crotchets long; it lasts this many of them, and then it starts again.</summary>
    public const int SongCrotchetsPerBar = 4, SongBars = 17;

    /// <summary>The song is first played again at the bar after its fourth, so that it never restarts as it begins.</summary>
    private const int FirstReplayBar = 4;

    /// <summary>How long the fade to black before another scene takes, in seconds, with the fast menu on and off.</summary>
    public const float FastSceneFadeSeconds = 0.51f, SceneFadeSeconds = 1.3f;

    /// <summary>How long the chosen option's flash takes to fade, in seconds.</summary>
    private const float HighlightFadeSeconds = 0.5f;

    /// <summary>The part of a crotchet for which the pulse of a beat lasts.</summary>
    private const float BeatPulseShare = 0.25f;

    /// <summary>How far the arrows stand outside the drawn letters of the focused option, and how fast they follow it.</summary>
    private const float ArrowOffset = 7, ArrowMoveSeconds = 0.15f, ArrowWidth = 12;

    /// <summary>The colour of the option that was chosen to leave the title, as the screen goes dark.</summary>
    public static readonly Color optionHighlightColor = Theme.Accent;

    /// <summary>The settings are shown or sliding in; and, until they have slid out again, the title ignores input.</summary>
    public bool showingSettings, showingPauseMenu;

    /// <summary>The pulse of the last beat is on; it began at this unscaled time.</summary>
    public bool onBeatRecentlyCalled;

    public double lastBeatTime = -100;

    public int lastScreenWidth, lastScreenHeight, resolutionChangedFrame;
    public bool firstTimeUpdatingRatioDistances = true;

    /// <summary>The menu song as it plays now.</summary>
    public Voice? song;

    private Image? overlay;
    private Label? mainLeftArrow, mainRightArrow;

    /// <summary>The notes beside the save screen's title, and their two pictures: at rest and on the beat.</summary>
    private Image? leftNote, rightNote;

    public Sprite[] titleNoteFrames = [];

    private const string TitleNotePicture = "Sprites/Menu/TitleNote";

    /// <summary>The notes stand further from the title's letters than the arrows from an option's.</summary>
    private const float TitleNoteOffset = 12;

    /// <summary>How long the fade to another scene takes with the player's settings.</summary>
    public static float SceneFadeDuration => Persistence.GetFastMenu() ? FastSceneFadeSeconds : SceneFadeSeconds;

    /// <summary>Whether the song starts again as this bar is prepared: at bars 18, 35, 52 and so on.</summary>
    public static bool IsSongReplayBar(int bar) => bar >= FirstReplayBar && (bar - 1) % SongBars == 0;

    public override void OnPreBar()
    {
        base.OnPreBar();
        if (!transitioningToAnotherScene && IsSongReplayBar(conductor.barNumber))
        {
            PlaySongOnce();
        }
    }

    private void PlayMenuSong()
    {
        conductor.SetBPM(songBPM);
        conductor.crotchetsPerBar = SongCrotchetsPerBar;
        PlaySongOnce();
    }

    private void PlaySongOnce() => song = conductor.PlaySong(songName, CVUtils.GetMixerGroup(MixerPath.MenuMusic));

    /// <summary>On a beat the arrows step out and the press-any-button line goes dark; a quarter beat later both come back.</summary>
    private void OnBeatInternal(bool on)
    {
        if (on)
        {
            lastBeatTime = Clock.UnscaledTime;
        }

        onBeatRecentlyCalled = on;
        string arrow = on ? " >" : ">";
        mainLeftArrow?.Text = arrow;
        mainRightArrow?.Text = arrow;
        pressAnyButton?.Enabled = !on;
        if (titleNoteFrames.Length > 1)
        {
            leftNote?.Sprite = rightNote?.Sprite = titleNoteFrames[on ? 1 : 0];
        }
    }

    private void EndBeatPulse()
    {
        if (onBeatRecentlyCalled && Clock.UnscaledTime - lastBeatTime > conductor.crotchet * BeatPulseShare)
        {
            OnBeatInternal(false);
        }
    }

    /// <summary>
    /// Fades the song and the screen out and then leaves for the scene: "Intro" opens the introduction level. Only the
    /// first request counts.
    /// </summary>
    public void TransitionToScene(string scene)
    {
        if (transitioningToAnotherScene)
        {
            return;
        }

        PlayConfirmSound();
        transitioningToAnotherScene = true;
        Listen();
        float seconds = SceneFadeDuration;
        conductor.FadeSong(0, seconds);
        FlashChosenOption();
        if (overlay is null)
        {
            Leave(scene);
            return;
        }

        overlay.Node.Active = true;
        overlay.Color = Color.Clear;
        overlay.TweenColor(Color.Black, seconds).Eased(Ease.InExpo).Unscaled().OnComplete(() => Leave(scene));
    }

    /// <summary>The screen is black: the level speed goes back to normal, and the scene changes.</summary>
    private static void Leave(string scene)
    {
        scnGame.levelSpeed = GC.NormalLevelSpeed;
        switch (scene)
        {
            case IntroScene:
                GoToLevelWithEnum(Level.Intro);
                break;
            case GC.SceneLevelEditor:
                GoToLevelEditor();
                break;
            default:
                GoToScene(scene);
                break;
        }
    }

    private void FlashChosenOption()
    {
        if (options is not { count: > 0 } list)
        {
            return;
        }

        Label chosen = list.LabelAt(list.focused);
        chosen.Color = optionHighlightColor;
        chosen.TweenColor(Color.White, HighlightFadeSeconds).Unscaled();
        foreach (Label? arrow in (Label?[])[mainLeftArrow, mainRightArrow])
        {
            if (arrow is not null)
            {
                Color own = arrow.Color;
                arrow.Color = optionHighlightColor;
                arrow.TweenColor(own, HighlightFadeSeconds).Unscaled();
            }
        }
    }

    /// <summary>
    /// The settings menu opens or closes: the main menu slides out to the left as the camera pans along the ward, and
    /// back. The title listens again only when the camera is home and the settings have not been opened meanwhile.
    /// </summary>
    private void OnToggleSettings(bool show)
    {
        showingSettings = show;
        ReplayLogo();
        float seconds = pauseMenu?.toggleAnimDuration ?? 0;
        float aside = show ? -ratioDistance : 0;
        SlideX(BoxOf(MenuSection.MainMenu), aside, seconds);
        SlideX(logoBox, aside, seconds);
        if (show)
        {
            showingPauseMenu = true;
            SetMainArrowsShown(false);
            Listen();
        }

        if (wardEye is not { } eye)
        {
            SettingsSlideEnded();
            return;
        }

        // The slide the other way, if it is still running, must not end this one's wait for the camera.
        eye.KillTweens();
        eye.TweenLocalX(WardView.X + (show ? ratioDistance : 0), seconds).Eased(Ease.OutExpo).Unscaled().WithTarget(eye)
            .OnComplete(SettingsSlideEnded);
    }

    private void SettingsSlideEnded()
    {
        if (showingSettings || !showingPauseMenu)
        {
            return;
        }

        showingPauseMenu = false;
        SetMainArrowsShown(true);
        PlaceMainArrows(animated: false);
        Listen();
        NarrateSection(MenuSection.MainMenu);
    }

    private static void SlideX(RectNode? box, float x, float seconds)
    {
        if (box is null)
        {
            return;
        }

        box.KillTweens();
        Tween.To(() => box.AnchoredPosition.X, value => box.AnchoredPosition = box.AnchoredPosition with { X = value }, x, seconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(box);
    }

    /// <summary>The logo draws itself again, quietly, as the settings open or close over it.</summary>
    private void ReplayLogo()
    {
        Logo? shown = section == MenuSection.TitleScreen ? titleLogo : menuLogo;
        shown?.playSounds = false;
        shown?.Rewind();
    }

    /// <summary>The black that the title fades to before it leaves; it lies over everything and is off until then.</summary>
    private void BuildOverlay(RectNode screen)
    {
        overlay = screen.AddImage(Color.Clear).Fill();
        overlay.Node.Name = "Overlay";
        overlay.Node.Active = false;
    }

    /// <summary>The two arrows that point at the focused option from either side; the left one is the right one mirrored.</summary>
    private void BuildMainArrows(RectNode panel)
    {
        mainRightArrow = AddArrow(panel, "MainRightArrow");
        mainLeftArrow = AddArrow(panel, "MainLeftArrow");
        mainLeftArrow.Box.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>The two notes beside the save screen's title; the left one is the right one mirrored.</summary>
    private void BuildTitleNotes(RectNode slotSection)
    {
        SpriteSheet sheet = AssetStore.Sheet(TitleNotePicture);
        titleNoteFrames = [.. Enumerable.Range(0, sheet.Count).Select(i => sheet[i])];
        rightNote = AddTitleNote(slotSection, "RightNote");
        leftNote = AddTitleNote(slotSection, "LeftNote");
        leftNote.Box.LocalScale = new Vector3(-1, 1, 1);
    }

    private Image AddTitleNote(RectNode slotSection, string name)
    {
        Sprite? rest = titleNoteFrames.Length > 0 ? titleNoteFrames[0] : null;
        Image note = slotSection.AddImage(rest).Place(Anchor.MiddleCenter, 0, 0, rest?.Size.X ?? 0, rest?.Size.Y ?? 0);
        note.Box.Pivot = new Vector2(0, 0.5f);
        note.Node.Name = name;
        return note;
    }

    /// <summary>Puts the notes on either side of the save screen's title.</summary>
    private void PlaceTitleNotes()
    {
        if (slotMenu?.titleText is { } heading && leftNote is not null && rightNote is not null && BoxOf(MenuSection.SlotMenu) is { } slotSection)
        {
            FocusArrowsOnText(leftNote.Box, rightNote.Box, heading, slotSection, animated: false, TitleNoteOffset);
        }
    }

    private static Label AddArrow(RectNode panel, string name)
    {
        Label arrow = panel.AddMenuText(">", MenuStyle.BodySize, Anchor.MiddleLeft).Place(Anchor.MiddleCenter, 0, 0, ArrowWidth, OptionRowHeight);
        arrow.Wrap = false;
        arrow.Box.Pivot = new Vector2(0, 0.5f);
        arrow.Color = MenuStyle.Focused;
        arrow.Node.Name = name;
        return arrow;
    }

    private void SetMainArrowsShown(bool shown)
    {
        mainLeftArrow?.Node.Active = shown;
        mainRightArrow?.Node.Active = shown;
    }

    /// <summary>Puts the arrows on the focused option; an option whose letters are not laid out yet keeps them where they are.</summary>
    private void PlaceMainArrows(bool animated)
    {
        if (options is not { count: > 0 } list || optionsPanel is null || mainLeftArrow is null || mainRightArrow is null)
        {
            return;
        }

        FocusArrowsOnText(mainLeftArrow.Box, mainRightArrow.Box, list.LabelAt(list.focused), optionsPanel, animated, ArrowOffset);
    }

    /// <summary>Places a pair of arrows just outside the drawn letters of a text, in the space of the arrows' parent.</summary>
    internal static void FocusArrowsOnText(RectNode left, RectNode right, Label text, RectNode parent, bool animated, float offset)
    {
        ReadOnlySpan<Letter> letters = text.Layout.Letters;
        if (letters.IsEmpty)
        {
            return;
        }

        float first = float.PositiveInfinity, last = float.NegativeInfinity;
        foreach (Letter letter in letters)
        {
            first = Math.Min(first, letter.Position.X);
            last = Math.Max(last, letter.Position.X + letter.Advance);
        }

        float middle = text.Box.Rect.Center.Y;
        Vector2 start = parent.ToLocal(text.Box.ToWorld(new Vector3(first, middle, 0))).XY();
        Vector2 end = parent.ToLocal(text.Box.ToWorld(new Vector3(last, middle, 0))).XY();
        MoveArrow(left, new Vector2(start.X - offset, start.Y), animated);
        MoveArrow(right, new Vector2(end.X + offset, end.Y), animated);
    }

    private static void MoveArrow(RectNode box, Vector2 to, bool animated)
    {
        box.KillTweens();
        if (!animated)
        {
            box.AnchoredPosition = to;
            return;
        }

        Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, to, ArrowMoveSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(box);
    }

    /// <summary>
    /// Lays the menu out again for a new window size, one frame after the change is first seen, so that the canvas has
    /// taken its new size. What waits off screen moves out to the new edge, and the camera stays over the section shown.
    /// A slide that is running is left to end first.
    /// </summary>
    public void UpdateRatioDistances()
    {
        if (!firstTimeUpdatingRatioDistances && Screen.Width == lastScreenWidth && Screen.Height == lastScreenHeight)
        {
            return;
        }

        if (resolutionChangedFrame < Clock.Frame)
        {
            resolutionChangedFrame = Clock.Frame + 1;
            return;
        }

        if (changingSection || transitioningToAnotherScene)
        {
            return;
        }

        (lastScreenWidth, lastScreenHeight, firstTimeUpdatingRatioDistances) = (Screen.Width, Screen.Height, false);
        LayOutSections();
    }

    private void LayOutSections()
    {
        bool inSlots = section == MenuSection.SlotMenu;
        PlaceAt(BoxOf(MenuSection.MainMenu), new Vector2(showingSettings ? -ratioDistance : section == MenuSection.Credits ? ratioDistance : 0, inSlots ? canvasHeight : 0));
        PlaceAt(BoxOf(MenuSection.SlotMenu), new Vector2(0, inSlots ? 0 : -canvasHeight));
        PlaceAt(BoxOf(MenuSection.Credits), new Vector2(section == MenuSection.Credits ? 0 : -ratioDistance, 0));
        if (section == MenuSection.TitleScreen)
        {
            PlaceAt(optionsPanel, new Vector2(ratioDistance + optionsPanelX, optionsPanelY));
        }

        if (wardEye is { } eye)
        {
            eye.KillTweens();
            eye.LocalPosition = new Vector3(WardView.X + (showingSettings ? ratioDistance : 0), inSlots ? basementCameraY : WardCameraY, WardView.Z);
        }

        PlaceMainArrows(animated: false);
        PlaceTitleNotes();
        SettingsSlideEnded();
    }

    private static void PlaceAt(RectNode? box, Vector2 position)
    {
        box?.KillTweens();
        box?.AnchoredPosition = position;
    }
}
