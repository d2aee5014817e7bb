using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// Tavo's guitar night in his ward. The sixteen bulbs over his wall chase the guitar's figure bar by bar, as the
/// patterns below write it; his laptop's folder of songs scrolls and thins out, two boxes ask before a song is thrown
/// away, and the music pours out of the ward in swarms and rains of symbols, all moved by the level file.
/// </summary>
public sealed class Level_Offhand : LevelBase
{
    /// <summary>From this bar on, the chase starts three crotchets into the bar.</summary>
    public const int LateChaseBar = 48;
    public const int HideTopHandsBar = 66;

    /// <summary>How many of the folder's last files the level thins out.</summary>
    public const int LastFiles = 12;

    private const int StepsPerBar = 8;
    private const float ChaseStep = 0.5f, LateChaseCrotchets = 3;
    private const float IntroStep = 0.25f, IntroSwing = 0.1f, IntroSecondHalf = 4;
    private const int IntroFirstSteps = 16, IntroSteps = 24;
    private const float DarkCrotchet = 4;
    private const float SwarmMargin = 5, RainBelowTop = 8, SpiralRoomX = 6000;
    private const float SpiralWarmupSeconds = 20, LastDropSimulationSpeed = 2;
    private static readonly Spread LowerSwarmDirection = (170, 190);

    /// <summary>The level's durations in beats are counted at the tempo in force by the end of the bar.</summary>
    private const float BeatForDurations = 50;

    private const string AssetFolder = "CVHoodieBoyWard/Offhand/";

    public CVHoodieBoyWard? hoodieBoyWard;
    public scrOffhandWindow? offhandWindow;
    public scrOffhandAlert? offhandAlert1, offhandAlert2;
    public scrOffhandParticles? offhandParticles;
    public Tween? windowScrollTween, windowMoveTween;

    /// <summary>The ward's look: night, or sunrise.</summary>
    [Scriptable]
    public bool currentlyNight = true;

    /// <summary>The intro's chase, one character a step; only the first is played.</summary>
    public readonly string[] lightPatternsDuzaIntro =
        ["101010101011101010101010", "1010101010111010", "1010101010111010", "1010111010111010"];

    /// <summary>One pattern for each pair of bars from bar 3: the odd bar plays its first eight steps, the even its last.</summary>
    public readonly string[] lightPatterns = ChasePatterns();

    private Node? windowPlace;
    private readonly Node?[] alertPlaces = new Node?[2];

    /// <summary>The patterns and the night are set before the level data is read.</summary>
    public Level_Offhand(CVLevelData data)
        : base(data)
    {
    }

    private static string[] ChasePatterns()
    {
        const string All = "1111111111111111";
        string[] patterns = [.. Enumerable.Repeat(All, 76)];
        patterns[3] = "1001001001001111";
        patterns[6] = "1111111110101010";
        patterns[7] = "1001001111111111";
        patterns[11] = "1111111111111000";
        patterns[12] = patterns[13] = "1010101010101010";
        patterns[19] = "1111100000000000";
        return patterns;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        hoodieBoyWard = LoadLevelAsset<CVHoodieBoyWard>();
        hoodieBoyWard.room = room0;
        hoodieBoyWard.Node.LocalX = 0;
        game.rooms[2].SetRowContainerY(-30);

        windowPlace = LoadLevelAsset(AssetFolder + "OffhandWindow");
        windowPlace.LocalPosition = new Vector3(scrVfxControl.CVWidth * 0.5f, scrVfxControl.CVWidth * 1.5f, 0);
        offhandWindow = windowPlace.GetInChildren<scrOffhandWindow>();

        (offhandAlert1, alertPlaces[0]) = LoadAlert();
        (offhandAlert2, alertPlaces[1]) = LoadAlert();

        offhandParticles = LoadLevelAsset(AssetFolder + "OffhandParticles").Get<scrOffhandParticles>();
        if (offhandParticles is { } particles)
        {
            particles.rainSystem.Node.LocalPosition = new Vector3(scrVfxControl.CVWidth * 0.5f, scrVfxControl.CVHeight + RainBelowTop, 0);
            particles.spiralTrans.LocalPosition = new Vector3((scrVfxControl.CVWidth * 0.5f) + SpiralRoomX, scrVfxControl.CVHeight * 0.5f, 0);
            // The lower swarm comes in from the right edge, so it flows the other way.
            particles.lowerSystem.Direction = LowerSwarmDirection;
            particles.ToggleAllSystemsActive(false);
        }

        yield return Wait.NextFrame;
    }

    private (scrOffhandAlert?, Node) LoadAlert()
    {
        Node place = LoadLevelAsset(AssetFolder + "OffhandAlert");
        place.LocalY = scrVfxControl.CVHeight * 0.5f;
        place.Active = false;
        return (place.GetInChildren<scrOffhandAlert>(includeInactive: true), place);
    }

    public override void preactions()
    {
        if (conductor.barNumber == HideTopHandsBar)
            game.handControllerOnTop.Show(false);
    }

    public override void actions()
    {
        int bar = conductor.barNumber;
        if (bar == 1)
            ChaseIntro();
        else if (bar == 2)
            FlashAndGoDark();
        else if (bar > 2 && bar < lightPatterns.Length)
            ChaseBar(bar);
    }

    /// <summary>The intro's twenty-four steps: sixteen swung ones from the bar's start, eight more from its fifth crotchet.</summary>
    private void ChaseIntro()
    {
        string pattern = lightPatternsDuzaIntro[0];
        for (int s = 0; s < IntroSteps; s++)
        {
            int place = s % IntroFirstSteps;
            float start = s < IntroFirstSteps ? 0 : IntroSecondHalf;
            float at = start + (place * IntroStep) + (s % 2 == 1 ? IntroSwing : 0);
            ScheduleStep(pattern[s], place, at);
        }
    }

    private void FlashAndGoDark()
    {
        game.handControllerOnTop.SetHandsInFront(false);
        scrExecuteOnCertainBeat.Add(() => hoodieBoyWard?.ToggleAllLights(true, true), 0);
        scrExecuteOnCertainBeat.Add(() => hoodieBoyWard?.ToggleAllLights(false, false), DarkCrotchet);
    }

    /// <summary>Eight steps a half crotchet apart, from the bar's start or, late in the song, from its fourth crotchet.</summary>
    private void ChaseBar(int bar)
    {
        string pattern = lightPatterns[(bar - 3) / 2];
        int first = bar % 2 == 1 ? 0 : StepsPerBar;
        float from = bar >= LateChaseBar ? LateChaseCrotchets : 0;
        for (int i = 0; i < StepsPerBar; i++)
            ScheduleStep(pattern[first + i], first + i, from + (i * ChaseStep));
    }

    /// <summary>A "1" lights that bulb alone; any other character puts every bulb out.</summary>
    private void ScheduleStep(char step, int light, float crotchet)
    {
        if (step == '1')
            scrExecuteOnCertainBeat.Add(() => hoodieBoyWard?.TurnOnLight(light), crotchet);
        else
            scrExecuteOnCertainBeat.Add(() => hoodieBoyWard?.ToggleAllLights(false, false), crotchet);
    }

    [Scriptable]
    public void ToggleLights(bool enableLights) => Ward()?.showLights = enableLights;

    [Scriptable]
    public void SetWardMode(bool nightMode)
    {
        currentlyNight = nightMode;
        Ward()?.SetMode(nightMode);
    }

    [Scriptable]
    public void ToggleHoodieBoyWardObjects(bool enableObj)
    {
        if (Ward() is not { } ward)
            return;

        ward.nightContainer.Active = enableObj && currentlyNight;
        ward.sunriseContainer.Active = enableObj && !currentlyNight;
    }

    /// <summary>Tavo takes up his guitar: he stops bouncing to the beat and cheering, and holds it still between cues.</summary>
    [Scriptable]
    public void ActivateGuitarMode()
    {
        HoldGuitar(0);
        if (GC.twoPlayerMode)
            HoldGuitar(1);
    }

    private void HoldGuitar(int row)
    {
        if (ScriptRow(row)?.character is not { } character)
            return;

        (character.noBeat, character.noHappy, character.neutralAnimName) = (true, true, "guitarNeutral");
        character.PlayExpression("guitarNeutral");
    }

    [Scriptable]
    public void ScrollWindow(float targetPos, float durationBeats, string easeType)
    {
        if (ParseEase(easeType) is not { } ease || Window() is not { } window)
            return;

        windowScrollTween?.Complete();
        windowScrollTween = window.TweenScrollPos(targetPos, Seconds(durationBeats), ease);
    }

    [Scriptable]
    public void MoveWindow(float targetX, float targetY, float durationBeats, string easeType)
    {
        if (ParseEase(easeType) is not { } ease || windowPlace is not { } place)
            return;

        windowMoveTween?.Complete();
        var target = new Vector3(targetX / 100 * scrVfxControl.CVWidth, targetY / 100 * scrVfxControl.CVHeight, place.LocalZ);
        windowMoveTween = Tween.To(() => place.LocalPosition, value => place.LocalPosition = value, target, Seconds(durationBeats))
            .Eased(ease).OnComplete(() => place.LocalPosition = target).WithTarget(place);
    }

    /// <summary>
    /// Hides so many of the last files at random. Once every one of them is gone, the rest of the count is let go: the
    /// window would find nothing more to hide, and a huge count would only hold up the frame.
    /// </summary>
    [Scriptable]
    public void RemoveFiles(int filesToRemove)
    {
        if (Window() is not { } window)
            return;

        int left = ShownAmongLast(window);
        for (int i = 0; i < filesToRemove && left > 0; i++, left--)
            window.RemoveRandomFileFromLast(LastFiles);
    }

    private static int ShownAmongLast(scrOffhandWindow window)
    {
        IReadOnlyList<scrOffhandFile> files = window.Files;
        int shown = 0;
        for (int i = Math.Max(0, files.Count - LastFiles); i < files.Count; i++)
        {
            if (files[i].Node.Active)
                shown++;
        }

        return shown;
    }

    [Scriptable]
    public void ToggleAlert(int box, bool toggle)
    {
        if (AlertPlace(box) is { } place)
            place.Active = toggle;
    }

    [Scriptable]
    public void PlaceAlertInRoom(int box, int roomIndex)
    {
        if (AlertPlace(box) is { } place)
            place.LocalX = (roomIndex * CVRoom.RoomsXOffset) + (scrVfxControl.CVWidth / 2);
    }

    [Scriptable]
    public void SetAlertButtons(int box, int mode, int type) => Alert(box)?.SetButtons(mode, type);

    [Scriptable]
    public void SetAlertWidth(int box, float width)
    {
        if (Alert(box) is not { } alert)
            return;

        Layout.Flush();
        alert.canvasRect.Width = width;
    }

    [Scriptable]
    public void SetAlertBox(int box, int type) => Alert(box)?.SetBox(type);

    [Scriptable]
    public void SetSwarmPos(float upperY, float lowerY)
    {
        if (Particles() is not { } particles)
            return;

        particles.upperSystem.Node.LocalPosition = new Vector3(-SwarmMargin, upperY / 100 * scrVfxControl.CVHeight, 0);
        particles.lowerSystem.Node.LocalPosition = new Vector3(scrVfxControl.CVWidth + SwarmMargin, lowerY / 100 * scrVfxControl.CVHeight, 0);
    }

    [Scriptable]
    public void ToggleSwarm(bool toggle)
    {
        if (Particles() is not { } particles)
            return;

        Toggle(particles.upperSystem, toggle);
        Toggle(particles.lowerSystem, toggle);
    }

    [Scriptable]
    public void ReplaceSwarmSprite(int index) => Particles()?.ReplaceSwarmSprite(index);

    [Scriptable]
    public void DropSwarm(float finalSpeed, float duration) => Particles()?.DropSwarm(finalSpeed, duration);

    [Scriptable, ListedMethod(hasDesc: false)]
    public void ToggleIconRain(bool toggle)
    {
        if (Particles() is { } particles)
            Toggle(particles.rainSystem, toggle);
    }

    /// <summary>The rain stops, and the symbols still falling fall twice as fast.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void DeactivateIconRain()
    {
        if (Particles() is not { } particles)
            return;

        particles.rainSystem.Stop();
        particles.rainSystem.TimeScale = LastDropSimulationSpeed;
    }

    [Scriptable, ListedMethod(hasDesc: false)]
    public void ToggleIconSpiral(bool toggle)
    {
        if (Particles() is not { } particles)
            return;

        foreach (ParticleEmitter spiral in particles.spiralSystems)
        {
            Toggle(spiral, toggle);
            if (toggle)
                spiral.Simulate(SpiralWarmupSeconds);
        }
    }

    /// <summary>Puts the vase of a dojo that another script set on the stage behind the characters.</summary>
    [Scriptable]
    public void MoveSamuraiVaseToBackground() =>
        ScriptExtra(SceneLoader.Find<CVSamuraiWard>(), "samurai ward")?.SetVaseForeground(false);

    private static void Toggle(ParticleEmitter system, bool on)
    {
        system.Node.Active = on;
        if (on)
            system.Play();
        else
            system.Stop();
    }

    private float Seconds(float beats) => conductor.DurationBeatsToTime(BeatForDurations, beats);

    private static Ease? ParseEase(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Ease ease) && Enum.IsDefined(ease) ? ease : null;

    private CVHoodieBoyWard? Ward() => ScriptExtra(hoodieBoyWard, "hoodie boy's ward");

    private scrOffhandWindow? Window() => ScriptExtra(offhandWindow, "file window");

    private scrOffhandParticles? Particles() => ScriptExtra(offhandParticles, "music particles");

    private scrOffhandAlert? Alert(int box) => box switch { 0 => offhandAlert1, 1 => offhandAlert2, _ => null };

    private Node? AlertPlace(int box) => box is 0 or 1 ? alertPlaces[box] : null;
}
