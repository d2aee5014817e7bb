/*
 * Builds a level select scene, reads the player's keys each frame and hands the chosen level over
 * to be played. Build makes the node tree while its root is inactive; once active, OnStart
 * collects the entries, hides the locked ones and picks the first selection. OnUpdate turns keys
 * into a new levelSelected1p, a shown or hidden monitor, or a departure, and OnLateUpdate compares
 * that index with the last one drawn to renew text, tints and scroll. The entry names,
 * descriptions, columns and nodes all share one index, so they must keep the same order and
 * length.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The demo build's level select: one row of patients under a spotlight, with two more at either end of the ward and one
/// in the row that come out as the player passes and perfects the others. A patient opens the hub's heart monitor, whose
/// start plays the level; cancel wipes back to the title.
/// </summary>
public sealed class scnDemoLevels : scnBase
{
    public const string ColorStartTag = "<color=#33ccee>", ColorEndTag = "</color>";
    public const string PlayerSwapKey = scnExpoMenu.PlayerSwapKey, JoyconXFlipKey = scnExpoMenu.JoyconXFlipKey;
    public const string sleevePaintId = scnExpoMenu.sleevePaintId;
    public const float SongBpm = 88;
    public const int SongCrotchetsPerBar = 4;
    public const string SongName = "sndTutorial";

    /// <summary>
    /// The position here is the entry's index everywhere in the class, and it is the stepping
    /// order, not the order on screen: index 3 stands at x 29, index 4 at 377, index 5 at -435 and
    /// index 6 at 87.
    /// </summary>
    public static string[] levels1p = ["DojoVirezarod", "Boss2", "Razizu", "VirezarodHard", "fSweetheart", "Op10No4", "ArtExercise", sleevePaintId];
    public string[] description1p = ["medium", "hard", "hard", "harder", "hard", "easiest", "easy", "sleevePaint"];

    public List<Node> levelObjects1p = [];
    /// <summary>
    /// The previous index starts at -1, which equals no entry, so the first late update draws the
    /// texts and tints even for entry 0.
    /// </summary>
    public int levelSelected1p, prevOnePlayerLevel = -1;
    public Node scenes = null!, onePlayerScene = null!;
    public Node? currentScene;
    public HeartMonitor heartMonitor = null!;
    public BarTransition barTransition = null!;
    public Image foreground = null!;
    public StageText sweetheartDescription = null!, mOnePlayerLevelDescription = null!, mOnePlayerLevelDescription_secret = null!;
    public static readonly Color NotSelectedColor = scnExpoMenu.NotSelectedColor, SelectedColor = scnExpoMenu.SelectedColor;
    public float spotlightAlpha;
    public bool brightMode;
    public Node? spotlightShouldFocus;
    public float secretLevelTransition_duration = 0.8f, sceneTransition_duration = 0.6f, ratioControlsBlocked = 0.7f;
    public Ease secretLevelTransition_ease = Ease.InOutCubic, sceneTransition_ease = Ease.InOutCubic;
    public bool isTransitioning;

    public int op10no4Index => Array.IndexOf(levels1p, "Op10No4");
    public int artExerciseLevel => Array.IndexOf(levels1p, "ArtExercise");
    public int sweetheartIndex => Array.IndexOf(levels1p, "fSweetheart");

    /// <summary>Where the row stands; the two perfect prizes wait off the ends of the ward, where the view scrolls to meet them.</summary>
    private static readonly float[] Columns = [-145, -87, -29, 29, SweetheartX, Op10No4X, 87, 145];

    private const float SweetheartX = 377, Op10No4X = -435, FloorY = -20, DescriptionY = -80, DescriptionWidth = 300;
    private const float CameraZ = -200, ScreensZ = 300, WardX = 362;
    private const float FadeInSeconds = 2, SpotlightAlphaShown = 0.5f, SpotlightFadeSeconds = 0.5f, SpotlightDrop = -63;
    private const float ForegroundFlashSeconds = 0.45f, ForegroundWaitSeconds = 0.5f, ForegroundFadeSeconds = 1, LeaveAfterSeconds = 2;

    /// <summary>Passed entries needed for the bonus in the row, and perfect ones for each prize at the ends.</summary>
    private const int PassedForArtExercise = 4, PerfectForSweetheart = 2, PerfectForOp10No4 = 5;

    private const int WipeBars = 9, MonitorOverlayOrder = 10;

    private Camera? demoCamera;
    /// <summary>
    /// GoingToLevel raises levelRoutineRunning and nothing here lowers it, so it holds until the
    /// scene is left; secretRunning is lowered by the secret dialogue's callback.
    /// </summary>
    private bool levelRoutineRunning, secretRunning;

    /// <summary>
    /// Null whenever the current scene is of another type, so callers must check it.
    /// </summary>
    public static new scnDemoLevels? instance => scnBase.instance as scnDemoLevels;

    /// <summary>
    /// The root stays inactive until BuildScene has filled the fields that OnStart and the frame
    /// methods read without null checks; activating it earlier would let them meet empty ones.
    /// </summary>
    public static void Build()
    {
        scrGameManager.Create();
        var root = new Node("DemoLevels", gm.parentContainer, active: false);
        scnDemoLevels scene = root.Add<scnDemoLevels>();
        scene.BuildScene(root);
        root.Active = true;
    }

    private void BuildScene(Node root)
    {
        Node? ward = Templates.Create(GC.LevelAssetPath + nameof(CVMainWard) + "/" + nameof(CVMainWard), root);
        ward?.Get<CVMainWard>()?.SetNightMode(true);
        ward?.LocalX = WardX;
        var eye = new Node("DemoCamera", root) { LocalPosition = new Vector3(0, 0, CameraZ) };
        wrldCamera = demoCamera = eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        new Node("Listener", eye).Add<SoundListener>();

        // Patients and descriptions hang under this one node, so ScrollTo moves it and leaves the
        // camera where it is.
        scenes = new Node("Scenes", root) { LocalPosition = new Vector3(0, 0, ScreensZ) };
        onePlayerScene = scenes.AddChild("OnePlayer");
        // The prefix and running index form the names that OnStart collects by; Collect stops at
        // the first missing number, so the numbering must have no gaps.
        for (int i = 0; i < levels1p.Length; i++)
            ExpoEntry.Create(onePlayerScene, "Level1P_", i, levels1p[i], new Vector2(Columns[i], FloorY));
        // Each prize has a description of its own beneath it, because the row's text slides out of
        // the middle together with the row.
        mOnePlayerLevelDescription = Description("LevelDescription1P", 0);
        sweetheartDescription = Description("SweetheartDescription", SweetheartX);
        mOnePlayerLevelDescription_secret = Description("LevelDescription1P_secret", Op10No4X);

        RectNode screen = Canvas.Overlay("DemoInterface", order: MonitorOverlayOrder).Box;
        heartMonitor = HeartMonitor.Create(screen, null, demoCamera);
        heartMonitor.demoLevels = this;
        foreground = screen.AddImage(Color.Black.WithAlpha(0)).Named("Foreground");
        // The foreground lies over the interface even while it is clear, so it must let the
        // pointer through.
        foreground.CatchesPointer = false;
        barTransition = BarTransition.Build(screen.AddRect("BarTransition"), WipeBars, Color.Black);
        ExpoDebugOverlay.Build(screen);
    }

    private StageText Description(string name, float x)
    {
        StageText words = onePlayerScene.AddChild(name, x, DescriptionY).Add(new StageText
        {
            BoxSize = new Vector2(DescriptionWidth, 0),
            SortingLayer = ExpoEntry.TextLayer,
            SortingOrder = ExpoEntry.TextOrder,
        }).Sized(6, CVString.currentLanguageFont).Outlined(Color.Black);
        words.Style = words.Style with { Wrap = true };
        return words;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentLevelSelect = GC.SceneDemoLevels;
        // Both speeds outlive a scene, so a value left by a level is put back to normal here.
        CVTime.speed = 1;
        scnGame.levelSpeed = 1;
    }

    protected override void OnStart()
    {
        base.OnStart();
        CVRichPresence.Instance?.UpdatePresence();
        onePlayerScene.LocalPosition = Vector3.Zero;
        currentScene = onePlayerScene;
        // Must come before the locking, the glow and the spotlight below, which all look entries
        // up in this list.
        levelObjects1p = ExpoEntry.Collect(onePlayerScene, "Level1P_");
        HideLockedEntries();
        // Index 3 is VirezarodHard; moving it in levels1p means changing this number too.
        ExpoEntry.Glow(levelObjects1p.ElementAtOrDefault(3), scnExpoMenu.GlowAdditive, scnExpoMenu.GlowBorder);
        Vfx.IfAlive()?.FadeIn(FadeInSeconds);
        wrldCamera?.BackgroundColor = Color.Black;

        conductor.SetBPM(SongBpm);
        conductor.crotchetsPerBar = SongCrotchetsPerBar;
        conductor.PlaySong(SongName, CVUtils.GetMixerGroup(MixerPath.MenuMusic));
        // Reads as (saved swap is on) differs from (player one holds scheme 1). With 1 saved and
        // scheme 0 the controls are swapped; with 1 saved and scheme 1 they are left alone, so
        // entering the scene again does not toggle them back.
        if (MachinePrefs.GetInt(PlayerSwapKey, 0) != 0 != (CVInput.p1.schemeIndex == 1))
            CVInput.SwapP1AndP2Controls(changePersistence: false);

        // The prizes' texts are written once, here; OnLateUpdate only rewrites the row's label.
        mOnePlayerLevelDescription_secret.Text = DescriptionWithRank(op10no4Index);
        sweetheartDescription.Text = DescriptionWithRank(sweetheartIndex);
        // Coming back from the painting's scenes selects the painting again, index 7; any other
        // arrival starts at entry 0, which is never hidden.
        levelSelected1p = lastSceneName is GC.SceneSleevePaint or GC.SceneZudDesktop ? Array.IndexOf(levels1p, sleevePaintId) : 0;
        spotlightShouldFocus = levelObjects1p.ElementAtOrDefault(levelSelected1p);
        // Only the number is tweened; UpdateSpotlight passes it on to the light each frame.
        Tween.To(() => spotlightAlpha, value => spotlightAlpha = value, SpotlightAlphaShown, SpotlightFadeSeconds).Unscaled().WithTarget(this);
    }

    /// <summary>The bonus waits for four passed levels, the two prizes for two and five perfect ones.</summary>
    private void HideLockedEntries()
    {
        // Ranks are read for the entire list, hidden entries included. With four passed and one of
        // them S, ArtExercise shows and both prizes stay hidden; a second S brings out
        // fSweetheart, and a fifth Op10No4.
        Rank[] ranks = [.. levels1p.Select(level => Persistence.GetLevelRank(level))];
        int passed = ranks.Count(rank => rank.passed), perfected = ranks.Count(rank => rank == Rank.S);
        if (passed < PassedForArtExercise)
            Hide(artExerciseLevel);
        if (perfected < PerfectForSweetheart)
        {
            Hide(sweetheartIndex);
            Hide(op10no4Index);
        }
        else if (perfected < PerfectForOp10No4)
        {
            Hide(op10no4Index);
        }

        // An inactive entry keeps its place in the list, so indices stay valid and MoveSelection
        // steps over it.
        void Hide(int index) => levelObjects1p.ElementAtOrDefault(index)?.Active = false;
    }

    /// <summary>Perfect only for a plain S, completed for any pass, incomplete otherwise; nothing for the painting.</summary>
    public static string RankText(string level)
    {
        if (level == sleevePaintId)
            return "";

        Rank rank = Persistence.GetLevelRank(level);
        return CVString.Get(rank == Rank.S ? "levelSelect.perfect" : rank.passed ? "levelSelect.completed" : "levelSelect.incomplete");
    }

    private string DescriptionWithRank(int index) =>
        CVString.Get("expo." + description1p[index]) + "\n" + ColorStartTag + RankText(levels1p[index]) + ColorEndTag;

    /// <summary>
    /// The order of the checks matters: debug keys and the spotlight run even while a departure or
    /// dialogue blocks the rest, and cancel is read before the monitor's check so that it can close
    /// the monitor.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (debugSettings.Debug)
        {
            CheckDebugKeys();
            scnExpoMenu.CheckStaffKeys();
        }

        scrVfxControl.CheckKeyComboForResolutionChange();

        brightMode = levelSelected1p == sweetheartIndex;
        UpdateSpotlight();
        if (isTransitioning || levelRoutineRunning || secretRunning)
            return;

        if (CVInput.anyPlayerPress)
            PlayHammerSound();

        if (CVInput.cancelPress)
        {
            Cancel();
            return;
        }

        // While the monitor is open, presses must not also move the selection or open another
        // entry behind it.
        if (heartMonitor.visible)
            return;

        if (CVInput.anyPlayerPress)
        {
            string level = levels1p[levelSelected1p];
            // The painting has no monitor and leaves at once.
            if (level == sleevePaintId)
                GoToLevelTrigger(level);
            else
                ShowHeartMonitor(levelSelected1p);
        }
        else if (CVInput.leftPress || CVInput.rightPress)
        {
            // Left wins if both are pressed. The direction is taken now because the delayed call
            // runs later, when the press may no longer be reported.
            int move = CVInput.leftPress ? -1 : 1;
            Tween.After(0, () =>
            {
                PlaySound("sndMenuSquelch", group: CVUtils.GetMixerGroup(MixerPath.StoryLevelSelect));
                MoveSelection(move);
            }).WithTarget(this);
        }
    }

    /// <summary>
    /// With the monitor open, cancel only closes it; the next one leaves. The flag is raised before
    /// the wipe and is not lowered here, so a second cancel cannot start another wipe.
    /// </summary>
    private void Cancel()
    {
        if (heartMonitor.visible)
        {
            heartMonitor.Hide(null);
            return;
        }

        isTransitioning = true;
        barTransition.Show(GoToMainMenu);
    }

    public void MoveSelection(int direction)
    {
        // Without a shown entry the loop below would never end. All is also true for an empty
        // list, which keeps the modulo from dividing by zero.
        if (levelObjects1p.All(entry => !entry.Active))
            return;

        int index = levelSelected1p;
        // Adding the count keeps a step left from going negative: from 0 of 8, (0 - 1 + 8) % 8 is
        // 7. With entries 4, 5 and 6 hidden, a step right from 3 lands on 7. The direction should
        // be 1 or -1.
        do
            index = (index + direction + levelObjects1p.Count) % levelObjects1p.Count;
        while (!levelObjects1p[index].Active);
        levelSelected1p = index;
        spotlightShouldFocus = levelObjects1p[index];
    }

    private void UpdateSpotlight()
    {
        if (Vfx.IfAlive() is not { } vfx || demoCamera is null || spotlightShouldFocus is null)
            return;

        if (vfx.spotlight.Parent != demoCamera.Node)
            vfx.SetSpotlightParent(demoCamera.Node);
        // The light hangs from the camera, so the camera's height is taken off the row's; with
        // both at 0 the light sits at -63.
        vfx.SetSpotlightY(onePlayerScene.Y + SpotlightDrop - demoCamera.Node.Y);
        // The patient's X is read anew each frame, unanimated, so the light stays on them while
        // the scenes node slides.
        vfx.SpotlightFocusIn(spotlightShouldFocus.X, animated: false, brightMode, playSound: false, animDuration: 1, spotlightAlpha,
            CVUtils.GetMixerGroup(MixerPath.StoryLevelSelect));
    }

    /// <summary>A patient record made up for the monitor, which lives only while it shows.</summary>
    public SelectableCharacter RecordFor(int index)
    {
        // VirezarodHard is shown as the Hard side of DojoVirezarod: the record bears that name,
        // but its level and portraits go into the hard slots. The other entries fill the normal
        // ones.
        string entry = levels1p[index];
        Node node = levelObjects1p[index];
        bool hard = entry == "VirezarodHard";
        Level level = LevelSelector.LevelFromString(entry);
        // Razizu's monitor shows a different character from the figure standing in the row; the
        // others take theirs from the figure itself.
        Character patient = entry == "Razizu" ? Character.MrsHalvek
            : CVUtils.ParseEnum(node.Get<scrChar>()?.character.ToString() ?? "", Character.Farmer);
        // Missing metadata and an empty portrait list both end in a single fallback portrait, so
        // the array has at least one element.
        Character[] portraits = GC.levelMetadata.GetValueOrDefault(level)?.portraits is { Count: > 0 } faces
            ? [.. faces] : [Character.Samurai];
        var record = new SelectableCharacter(hard ? "DojoVirezarod" : entry)
        {
            charactersNormal = [patient],
            gameObject = node,
            leftPager = false,
            skipCamAnimOnSelect = true,
            levelType = entry is "fSweetheart" or "ArtExercise" or "Op10No4" ? LevelType.Regular : LevelType.Boss,
            bpmNormal = 100,
            bpmHard = 150,
            levels = new() { [hard ? Difficulty.Hard : Difficulty.Normal] = level },
        };
        record.gamePosition = record.gamePosition with { X = node.X };
        if (hard)
            record.portraitsHard = portraits;
        else
            record.portraitsNormal = portraits;
        return record;
    }

    private void ShowHeartMonitor(int index)
    {
        string entry = levels1p[index];
        SelectableCharacter record = RecordFor(index);
        // The difficulty must match the one slot RecordFor filled in the record's levels.
        heartMonitor.Show(record, HeartMonitor.LevelSpeed.Normal, entry == "VirezarodHard" ? Difficulty.Hard : Difficulty.Normal,
            entry == "fSweetheart" ? LevelPlayMode.TwoPlayerOnly : LevelPlayMode.BothModes);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (levelSelected1p == prevOnePlayerLevel)
            return;

        prevOnePlayerLevel = levelSelected1p;
        // Op10No4 has its own label, so the row's label keeps the previous entry's text while the
        // view slides away.
        if (levelSelected1p != op10no4Index)
            mOnePlayerLevelDescription.Text = DescriptionWithRank(levelSelected1p);
        for (int i = 0; i < levelObjects1p.Count; i++)
            ExpoEntry.Tint(levelObjects1p[i], i == levelSelected1p ? SelectedColor : NotSelectedColor);
        // Once the wipe to the title has begun, the view stays put.
        if (!isTransitioning)
            ScrollTo(levelSelected1p);
    }

    /// <summary>The view follows to either prize; for the row it comes back to the middle.</summary>
    private void ScrollTo(int index)
    {
        // The node moves opposite to its target: fSweetheart at 377 needs -377 to reach the
        // middle, Op10No4 at -435 needs 435. The row itself sits at 0, so it returns to 0.
        float x = index == op10no4Index ? -Op10No4X : index == sweetheartIndex ? -SweetheartX : -onePlayerScene.LocalX;
        // A quick second step would otherwise leave two tweens pulling the same node to different
        // places.
        scenes.KillTweens();
        scenes.TweenLocalPosition(new Vector3(x, -onePlayerScene.LocalY, ScreensZ), secretLevelTransition_duration)
            .Eased(secretLevelTransition_ease).Unscaled();
    }

    /// <summary>Starts the level of an entry, as the monitor's start button asks; one at a time.</summary>
    public void GoToLevelTrigger(string level)
    {
        // Covers the monitor, the painting and the debug key alike; the first request wins, since
        // the flag is not lowered again in this scene.
        if (levelRoutineRunning)
            return;

        StartRoutine(GoingToLevel(level));
    }

    /// <summary>The demo's names for its levels: the masked master teaches first, with two players the first lesson.</summary>
    public static string DemoLevel(string entry, bool twoPlayers) => entry switch
    {
        "DojoVirezarod" => twoPlayers ? "Tutorial_1" : "Intro",
        "Boss2" => "Tutorial_Boss2",
        _ => entry,
    };

    /// <summary>
    /// A white flash clears in 0.45 seconds, and after 0.5 the black fade of one second starts; the
    /// level is left 2 seconds after that, so the screen has been fully black for a while by then.
    /// </summary>
    private IEnumerable<Wait> GoingToLevel(string entry)
    {
        levelRoutineRunning = true;
        string level = DemoLevel(entry, GC.twoPlayerMode);
        PlaySound(MenuStyle.ConfirmSound, group: CVUtils.GetMixerGroup(MixerPath.StoryLevelSelect));
        foreground.Color = Color.White;
        Tween.To(() => foreground.Color, value => foreground.Color = value, Color.White.WithAlpha(0), ForegroundFlashSeconds).Unscaled().WithTarget(foreground);
        yield return Wait.Seconds(ForegroundWaitSeconds);
        // The flash must be stopped before black takes over, as both tweens write the same colour.
        foreground.KillTweens();
        foreground.Color = Color.Black.WithAlpha(0);
        Tween.To(() => foreground.Color, value => foreground.Color = value, Color.Black, ForegroundFadeSeconds).Unscaled().WithTarget(foreground);
        yield return Wait.Seconds(LeaveAfterSeconds);

        ForgetGlitchUnlessGoingTo(level);
        if (level == sleevePaintId)
            GoToSleevePaint();
        else
            GoToLevel(level, loadGameScene: true, attemptToLoadTutorial: false);
    }

    /// <summary>
    /// The first three keys change the stored ranks and then reload the scene, because the locks
    /// and rank texts are worked out only in OnStart.
    /// </summary>
    private void CheckDebugKeys()
    {
        if (Keyboard.Pressed(Key.Alpha1))
        {
            Persistence.DeleteRankLevelData();
            GoToScene(GC.SceneDemoLevels);
        }
        else if (Keyboard.Pressed(Key.Alpha2))
        {
            // Four passes are just what ArtExercise asks for.
            foreach (string level in levels1p.Take(4))
                Persistence.SetLevelRank(level, Rank.A, force: true);
            GoToScene(GC.SceneDemoLevels);
        }
        else if (Keyboard.Pressed(Key.Alpha3))
        {
            // This gives seven entries an S, above the five that the last prize needs.
            foreach (string level in levels1p.Where(level => level != sleevePaintId))
                Persistence.SetLevelRank(level, Rank.S, force: true);
            GoToScene(GC.SceneDemoLevels);
        }
        else if (Keyboard.Pressed(Key.Alpha4) && !secretRunning)
        {
            // The result tells whether a dialogue began, and OnUpdate ignores the player while it
            // is true. This method still runs then, hence the check above against starting a
            // second one.
            secretRunning = scnExpoMenu.StartSecretDialogue(this, () => secretRunning = false);
        }
        else if (Keyboard.Pressed(Key.Alpha5))
        {
            scnGame.loadDogMode = true;
            GoToLevelTrigger("Razizu");
        }
    }
}
