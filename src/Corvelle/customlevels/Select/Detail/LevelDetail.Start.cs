using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>How the start row looks in one player mode: its plates, its arrows, its hands and the shadow of its word.</summary>
public readonly record struct StartButtonSprite(Sprite backgroundDefault, Sprite backgroundSelected, Sprite backgroundPressed, Sprite arrow,
    RectNode handAnimation, Color shadowColor);

// The start row: a plate with the word to start on it and a hand tapping beside it, one hand for one player and two for
// two. Either side of it, for a level that both can play, an arrow: left or right changes the mode, and the arrow pressed
// gives a little push outwards and back. Pressing it starts the level, or says why it cannot start; the Edit row opens
// the level in the editor.
public sealed partial class LevelDetail
{
    private const float StartWidth = 130, StartHeight = 10, StartHandRight = -19, StartHandSeconds = 0.25f;
    private static readonly Color StartShadow1PColor = new(0.0784f, 0.3333f, 0.3725f), StartShadow2PColor = new(0.2706f, 0.1647f, 0.4902f);

    public StartButtonSprite start1P, start2P;
    private Image startBackground = null!, startImage = null!, startShadow = null!;

    // The plate, word and hands share one node, so that the row can show something else (a level with errors has no start).
    private RectNode startPlate = null!;

    public bool StartPlateShown => startPlate.Active;

    /// <summary>The plate, word and shadow colour that the start row shows now, and whether the two-player hands show.</summary>
    public (Sprite background, Sprite word, Color shadow, bool twoHands) StartLook =>
        (startBackground.Sprite!, startImage.Sprite!, startShadow.Color, start2P.handAnimation.Active);

    private void BuildStartButton(Label startRow)
    {
        RectNode row = startPlate = startRow.Box.AddRect("Start plate");
        startBackground = row.AddImage(Color.White);
        startBackground.Box.Place(Anchor.MiddleCenter, 0, 0, StartWidth, StartHeight);
        startBackground.CatchesPointer = false;
        startShadow = row.AddImage(Color.White);
        startShadow.Box.Place(Anchor.MiddleCenter, 1, -1, 0, 0);
        startImage = row.AddImage(Color.White);
        startImage.Box.Place(Anchor.MiddleCenter, 0, 0, 0, 0);
        start1P = StartLookOf(row, "1P", StartShadow1PColor);
        start2P = StartLookOf(row, "2P", StartShadow2PColor);
        BuildStartArrows(startRow);
        ChangeStartButtonAppearance(singlePlayerChosen);
    }

    private static StartButtonSprite StartLookOf(RectNode row, string mode, Color shadow)
    {
        string sheet = PagerStyle.Sheet + "/start";
        IReadOnlyList<Sprite> hands = AssetStore.Sheet(sheet + "Hand" + mode).Frames;
        Image hand = row.AddImage(hands[0], Color.White);
        hand.Box.Place(Anchor.MiddleCenter, StartHandRight - hands[0].Width / 2, 0, hands[0].Width, hands[0].Height);
        hand.CatchesPointer = false;
        SpriteAnimation tap = hand.Node.Add<SpriteAnimation>();
        tap.currentAnimationData = new SpriteAnimation.SpriteAnimationData { name = sheet + "Hand" + mode, sprites = [.. hands] };
        tap.singleSpriteDuration = StartHandSeconds;
        tap.Play();
        return new StartButtonSprite(AssetStore.Sprite(sheet + mode + "Default"), AssetStore.Sprite(sheet + mode + "Selected"),
            AssetStore.Sprite(sheet + mode + "Pressed"), AssetStore.Sprite(sheet + "Arrow" + mode), hand.Box, shadow);
    }

    /// <summary>Dresses the start row for one player or for two.</summary>
    public void ChangeStartButtonAppearance(bool singlePlayerMode)
    {
        StartButtonSprite look = singlePlayerMode ? start1P : start2P;
        look.handAnimation.Active = true;
        (singlePlayerMode ? start2P : start1P).handAnimation.Active = false;
        startBackground.Sprite = look.backgroundSelected;
        Sprite word = CVConstants.LocalizedSprite(CVConstants.data.startLocalizations, Localization.CurrentLanguage);
        startImage.Sprite = startShadow.Sprite = word;
        startImage.SetNativeSize();
        startShadow.SetNativeSize();
        startShadow.Color = look.shadowColor;
        startLeftArrow.Sprite = startRightArrow.Sprite = look.arrow;
    }

    /// <summary>The start row's plate follows the choice: lit while chosen, sunk while pressed, plain otherwise.</summary>
    private void ShowStartBackground(bool chosen)
    {
        StartButtonSprite look = singlePlayerChosen ? start1P : start2P;
        startBackground.Sprite = !chosen ? look.backgroundDefault : rowPressed ? look.backgroundPressed : look.backgroundSelected;
    }

    private const float StartLeftArrowX = -42, StartRightArrowX = 43, StartArrowBump = 2, StartArrowBumpSeconds = 0.15f;
    private const float StartArrowWidth = 4, StartArrowHeight = 7;

    private Image startLeftArrow = null!, startRightArrow = null!;
    private RectNode? startArrowsRow;

    /// <summary>Where the two mode arrows stand in their row, left and right.</summary>
    public (float left, float right) StartArrowsX => (startLeftArrow.Box.AnchoredX, startRightArrow.Box.AnchoredX);

    private void BuildStartArrows(Label startRow)
    {
        startArrowsRow = startRow.Box;
        startLeftArrow = StartArrow(startRow.Box, PagerStyle.LeftArrow, StartLeftArrowX);
        startLeftArrow.Node.LocalScale = new Vector3(-1, 1, 1);
        startRightArrow = StartArrow(startRow.Box, PagerStyle.RightArrow, StartRightArrowX);
    }

    private static Image StartArrow(RectNode row, Sprite sprite, float x)
    {
        Image arrow = row.AddImage(sprite, Color.White);
        arrow.Box.Place(Anchor.MiddleCenter, x, 0, StartArrowWidth, StartArrowHeight);
        arrow.CatchesPointer = false;
        arrow.Node.Active = false;
        return arrow;
    }

    /// <summary>The plate shows on its row only while that row is the start row.</summary>
    private void ShowStartPlate(Label row, bool show)
    {
        if (row.Box == startArrowsRow)
        {
            startPlate.Active = show;
        }
    }

    /// <summary>The arrows show on the start row while the player can change the mode, and nowhere else.</summary>
    private void ShowStartArrows(Label row, bool show)
    {
        if (row.Box != startArrowsRow)
        {
            return;
        }

        startLeftArrow.Node.Active = startRightArrow.Node.Active = show;
    }

    private void BumpStartArrow(bool right)
    {
        RectNode arrow = (right ? startRightArrow : startLeftArrow).Box;
        float rest = right ? StartRightArrowX : StartLeftArrowX;
        float pushed = rest + (right ? StartArrowBump : -StartArrowBump);
        arrow.KillTweens();
        arrow.AnchoredX = rest;
        Tween.Sequence().Unscaled().WithTarget(arrow)
            .Append(Tween.To(() => arrow.AnchoredX, value => arrow.AnchoredX = value, pushed, StartArrowBumpSeconds).Eased(Ease.InExpo))
            .Append(Tween.To(() => arrow.AnchoredX, value => arrow.AnchoredX = value, rest, StartArrowBumpSeconds).Eased(Ease.OutExpo));
    }

    /// <summary>Starts the level at the chosen speed, in the player mode that the row shows.</summary>
    public void PlayLevel()
    {
        if (level is null || departing)
        {
            return;
        }

        if (level.settings.version > CVEditorConstants.CurrentVersion)
        {
            ShowPlayDialog(CVString.Get("customLevelSelect.playVersionError"));
            return;
        }

        string levelPath = level.mainCVLevelFilePath;
        if (!level.isLegacyLevel && !singlePlayerChosen && level.settings.canBePlayedOn == LevelPlayMode.BothModes
            && !string.IsNullOrEmpty(level.settings.separate2PLevelFilename))
        {
            levelPath = ConfinedPath.Resolve(level.path, level.settings.separate2PLevelFilename) ?? "";
            Log.Info("Using separate 2p level at: " + levelPath);
        }

        if (!CVFile.Exists(levelPath))
        {
            Log.Info("CVLevel was not found using path: " + levelPath);
            ShowPlayDialog(CVString.Get("customLevelSelect.playLevelNotFoundError") + " " + levelPath);
            return;
        }

        Depart(levelPath);
    }

    /// <summary>Why the level cannot start; the rows wait until the message is closed.</summary>
    private void ShowPlayDialog(string text)
    {
        canReceiveInputs = false;
        scene.dialog.Tell(text, () => canReceiveInputs = true);
    }

    private void EditLevel()
    {
        CustomLevelData edited = level!;
        departing = true;
        scnCLS.CachedData.SaveData(scene);
        scene.CanReceiveInput = false;
        scene.previewSongPlayer.StartingLevel = true;
        scene.previewSongPlayer.Stop(FadeTransitionDuration);
        scene.FadeToBlack(FadeTransitionDuration, () =>
        {
            PlaySession.customLevelPath = edited.mainCVLevelFilePath;
            PlaySession.cameFromCustomLevelSelect = true;
            scnBase.GoToScene(GC.SceneLevelEditor);
        });
    }
}
