using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.StoryMode;

/// <summary>
/// The samurai's techno ward. The level file brings the song and the rank limits; this bar script brings the row,
/// its cues, the signs and the closing. Bars are the song's: bow 1-4, stance 5-8, doors 9-12, stars 13-16,
/// higher 17-20, theme 21-24, stumble 25-27, charge 28-30, land 31-34.
/// </summary>
public sealed class Level_DojoTechno(CVLevelData data) : LevelBase(data)
{
    public const string Song = "sndDojoTechno";

    /// <summary>The samurai's row; the second player's copy of it is the next one.</summary>
    private const int Samurai = 1;
    private const int Shadow = 2;
    private const int EveryRow = -1;

    /// <summary>Beat loops: the plain seventh beat, then the two halves of the doubled one.</summary>
    private const int Sevenths = 1, FirstHalf = 2, SecondHalf = 3;

    private const float Half = 0.5f;

    /// <summary>The coarsest step of the pixelation, and how much faster it clears than it came.</summary>
    private const float PixelSteps = 8, PixelClearing = 2.5f;

    /// <summary>How far below its usual place each row runs, in stage units.</summary>
    private const float SamuraiRowDrop = 30, ShadowRowDrop = 49;
    private const float DoorsOpenSeconds = 0.4f;

    /// <summary>Where the rows fly to in bar 12: above the top of the view.</summary>
    private const float SamuraiFlightY = 250, ShadowFlightY = 231;

    /// <summary>Among the stars the rows come up from below the view to its middle, two players a little apart.</summary>
    private const float SkyStartY = -200, SkyRowsApart = 21;

    /// <summary>The stars' streams: how often each sends one, how fast they turn and how large they are.</summary>
    private const int StarStreams = 6, StarPictures = 3;
    private const float StarInterval = 5, StarParallax = 1.2f, StarStartSpeed = 150, StarRestSpeed = 20;
    private static readonly Range StarSpin = new(10, 18), StarScale = new(0.5f, 1.5f);
    private static readonly float[] StarSpeeds = [100, 90, 140, 100, 90, 140];

    /// <summary>The sky's glow: a cool violet bloom over every camera.</summary>
    private const float BloomThreshold = 0.19f, BloomIntensity = 3.52f, BloomKernel = 50;
    private const uint BloomTint = 0x3F15EAFF;

    /// <summary>The rows' outline against the sky.</summary>
    private static readonly Color SkyBorder = Color.White.WithAlpha(0.8f);

    private const float SkyWaveFrequency = 5.001f;
    private const float FallingStarsScrollX = -1, FallingStarsScrollY = -2;
    private const float LandingFadeSeconds = 2, WakingFadeSeconds = 0.2f;

    /// <summary>Where the ward's middle stands on the stage.</summary>
    private static readonly Vector3 WardAt = new(176, 99, 0);

    /// <summary>The dojo behind the row: sliding doors, lanterns whose tails flick on every perfect hit.</summary>
    public CVSamuraiWard? samuraiWard;

    /// <summary>The night sky the rows fly into: a ship by a ringed planet, behind room 0.</summary>
    public CVSpaceBackground? spaceBackground;

    /// <summary>The layer of falling stars over the sky, tinted anew on every heartbeat.</summary>
    public Background? fallingStars;

    /// <summary>The six streams of stars that drift past the flying rows, three from each side.</summary>
    public readonly List<CVParticleSystem> mParticleSystems = [];

    /// <summary>Where the samurai's row stood when it was made, before it dropped to the foot of the doors.</summary>
    [Scriptable]
    public float row1StartY;

    /// <summary>The falling stars' colour, an index into <see cref="FallingStarColors"/>.</summary>
    [Scriptable]
    public int currentCycleColorID;

    /// <summary>The falling stars' colours, in ARGB: round the wheel from red through teal and blue to rose.</summary>
    public static readonly uint[] FallingStarColors =
    [
        0xFFC65B4A, 0xFFC67F4A, 0xFF4AC6A7, 0xFF4AA2C6, 0xFF4A79C6, 0xFF4A4AC6, 0xFF734AC6, 0xFF964AC6, 0xFFB64AC6, 0xFFC64AA4,
        0xFFC64A7F,
    ];

    public override void Init()
    {
        songsUsed = [Song];
        heartExplodeType = HeartExplodeType.Instant;
        isOneRowButNotBoss = true;
        hideHandsAfterStart = true;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        samuraiWard = LoadLevelAsset<CVSamuraiWard>();
        samuraiWard.Node.LocalPosition = WardAt;
        scrExecuteOnHit.Add(FlickLanternTails, HitType.Hit, persistent: true);
        spaceBackground = LoadLevelAsset<CVSpaceBackground>();
        spaceBackground.Node.Active = false;
        yield return Wait.NextFrame;
    }

    private void FlickLanternTails()
    {
        foreach (QuillAnimator tail in samuraiWard?.lanternTails ?? [])
        {
            if (tail.Clip is { } clip)
            {
                tail.Play(clip);
            }
        }
    }

    /// <summary>What each bar's cues are, prepared a little before the bar.</summary>
    public override void preactions()
    {
        Vfx.debugText = "Bar: " + conductor.barNumber;
        switch (conductor.barNumber)
        {
            case 1: MakeSamuraiRow(); break;
            case 4: ConnectSound(); break;
            case 5: OnBeatClassic(Sevenths, Samurai, startBeat: 0, tick: 1); break;
            case 7 or 11: AddBeat(Samurai, startBeat: 7, Half); break;
            case 8 or 12: OffBeat(Sevenths); AddBeat(Samurai, startBeat: 3, Half); break;
            case 9: OnBeat(Sevenths); break;
            case 13: DoubleTime(); break;
            case 25: ShadowRowSound("sndChuck"); Stumble(firstBar: true); break;
            case 26 or 27: Stumble(firstBar: false); break;
            case 28: ShadowRowSound("sndKick"); AddBeat(Samurai, startBeat: 3.5f, Half); AddBeat(Samurai, startBeat: 7.5f, Half); SpeedUpFlash(6.5f); break;
            case 29: SpeedUpFlash(2.5f); SpeedUpFlash(6.5f); AddBeat(Samurai, startBeat: 3.5f, Half); break;
            case 31: ShakeOnEveryHeartbeat(); AddBeat(Samurai, startBeat: 1, Half); game.DeleteRow(Samurai, beat: 6, deleteShadowRow: true); break;
            case 32: OffBeat(Sevenths); break;
        }
    }

    /// <summary>What is seen and said as each bar starts.</summary>
    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1: SetTheStage(); samuraiWard?.ShowLanterns(); NarrateDescription("DojoTechno.desc1"); break;
            case 3: Sign("status.hitOnSeventhBeat"); game.handController0.SlideIn(); break;
            case 4: NarrateConnection(); Sign("DojoTechno.statusStart"); break;
            case 8: scrExecuteOnCertainBeat.Add(() => game.StartRoutine(OpenDoors()), gc.techno_openDoorsBeat); break;
            case 9: Flash(); NarrateDescription("DojoTechno.desc2"); break;
            case 12:
                scrExecuteOnCertainBeat.Add(FlyRowsOut, gc.techno_rowFlyBeat);
                scrExecuteOnCertainBeat.Add(() => game.StartRoutine(PixelateAnimation(2 * conductor.crotchet)), 6);
                MakeStarStreams();
                break;
            case 13: ShowSpaceBackground(true); Flash(); game.SetVisualSpeed(0.5f); NarrateDescription("DojoTechno.desc4"); break;
            case 21: NarrateDescription("DojoTechno.desc5"); break;
            case 25: game.SetVisualSpeed(0.25f); break;
            case 27: game.SetVisualSpeed(0.5f); break;
            case 28: game.SetVisualSpeed(1); break;
            case 30: Vfx.FadeOut(LandingFadeSeconds, scrVfxControl.TopCameraIndex, 2); scrExecuteOnCertainBeat.Add(LeaveTheStars, 7); break;
            case 31: ShowSpaceBackground(false); Vfx.FadeIn(WakingFadeSeconds, scrVfxControl.TopCameraIndex); break;
            case 32: Vfx.BgColor(Color.Black, 0); game.rankscreen.AdvanceGameover(isPlayer: false); break;
            case 33 or 34: game.rankscreen.AdvanceGameover(isPlayer: false); break;
        }
    }

    private void MakeSamuraiRow()
    {
        game.shadowRowStyle = ShadowRowStyle.HostToShadowIf2P;
        game.MakeRow(RowType.Classic, Samurai, tick: 1, Character.Samurai, shadowOrHostRow: Shadow);
        if (GC.twoPlayerMode)
        {
            rows[Samurai].ent.ChangeCharacter(Character.SamuraiBlue);
        }

        if (CVBase.IsHalloweenWeek)
        {
            rows[GC.twoPlayerMode ? Shadow : Samurai].ent.ChangeCharacter(Character.SamuraiPirate);
        }

        CountAloud(Samurai, CountingVoiceSource.QuibCountFast);
        if (GC.twoPlayerMode)
        {
            CountAloud(Shadow, CountingVoiceSource.ZudCountFast);
        }

        TintRowsForTheWard();
        row1StartY = rows[Samurai].ent.Node.LocalY;
        PlaceSamuraiInTechnoWard();
        Vfx.BgColor(Color.Black, 0);
        SetHandsAdditiveColor(0, gc.techno_additive0);
        SetHandsOverlayColor(0, gc.techno_overlay0);
    }

    private void CountAloud(int row, CountingVoiceSource voice)
    {
        rows[row].rowSoundVolMultiplier = 1;
        rows[row].rowCountingVoiceEnabled = true;
        rows[row].SetCountingSounds(voice);
    }

    /// <summary>
    /// The bar before the song's first cue: the flight's speed-ups are undone, the sky's cameras are put behind room 0
    /// (they show only once the rows fly), and the hands over all rooms stay down; room 0's own come in at bar 3.
    /// </summary>
    private void SetTheStage()
    {
        Vfx.scrollXMultiplier = 1;
        if (spaceBackground is { } space)
        {
            // Only their order is set here: the room aims both at its own picture when it shows the sky.
            (space.mainCam.Depth, space.starsCam.Depth) = (room0.camera.Depth - 2, room0.camera.Depth - 1);
            room0.spaceBackground = space;
        }

        game.handControllerOnTop.Show(false);
    }

    private void NarrateConnection()
    {
        Narration.NarrateRowInfo(rows[Samurai], NarrateInfoType.Connect);
        if (GC.twoPlayerMode)
        {
            scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[Shadow], NarrateInfoType.Connect), 4);
        }
    }

    private void ShadowRowSound(string sound)
    {
        if (GC.twoPlayerMode)
        {
            rows[Shadow].rowSound = sound;
        }
    }

    /// <summary>The sliding doors open and the lanterns light, while the rows' light turns from violet to teal.</summary>
    public IEnumerable<Wait> OpenDoors()
    {
        if (samuraiWard is { } ward)
        {
            game.StartRoutine(ward.OpenDoors(opened: true, instant: false, lightLanterns: true));
        }

        float elapsed = 0;
        while (elapsed < DoorsOpenSeconds)
        {
            TintRowsBetweenLights(Math.Clamp(elapsed / DoorsOpenSeconds, 0, 1));
            yield return Wait.NextFrame;
            elapsed += Clock.Delta;
        }
    }

    private void TintRowsBetweenLights(float t)
    {
        foreach (Row row in rows)
        {
            if (row.ent is { } entity)
            {
                entity.SetAdditiveColor(Color.Lerp(gc.techno_additive0, gc.techno_additive1, t));
                entity.SetOverlayColor(Color.Lerp(gc.techno_overlay0, gc.techno_overlay1, t));
                entity.SetBorderColor(Color.Lerp(gc.techno_glow0, gc.techno_glow1, t));
            }
        }
    }

    /// <summary>The rows take the ward's violet light and pink sheen.</summary>
    private void TintRowsForTheWard()
    {
        foreach (Row row in rows)
        {
            if (row.ent is { } entity)
            {
                entity.SetAdditiveColor(gc.techno_additive0);
                entity.SetOverlayColor(gc.techno_overlay0);
            }
        }
    }

    /// <summary>The row drops to the foot of the sliding doors, and the second player's row just below it.</summary>
    [Scriptable]
    public void PlaceSamuraiInTechnoWard()
    {
        PlaceRow(Samurai, (int)(row1StartY - SamuraiRowDrop));
        if (GC.twoPlayerMode)
        {
            PlaceRow(Shadow, (int)(row1StartY - ShadowRowDrop));
            game.RepositionRowsAndStrips(instant: true);
        }
    }

    private void PlaceRow(int row, int y)
    {
        RowEntity entity = rows[row].ent;
        entity.Reposition(y, instant: true);
        entity.customPosition = true;
    }

    /// <summary>With narration on, a patient's monitor is heard connecting for each row, the second a half bar later.</summary>
    private void ConnectSound()
    {
        if (!Narration.IsEnabled)
        {
            return;
        }

        PlayConnectSound(Samurai, 0);
        if (GC.twoPlayerMode)
        {
            PlayConnectSound(Shadow, 4);
        }
    }

    private void PlayConnectSound(int row, float crotchet) => conductor.PlayBeatInCrotchets(
        "sndPatientConnect", crotchet, 1, CVUtils.GetMixerGroup(MixerPath.Cuesounds), 1, rows[row].rowSoundPanAdjustedFor2P);

    /// <summary>From the stars on, the beat comes twice a bar: on the first and the fifth beat, a half apart.</summary>
    private void DoubleTime()
    {
        game.statusText.SetStatusText("");
        LEDSign.showMarginError = false;
        rows[Samurai].rowCountingVoiceEnabled = false;
        if (GC.twoPlayerMode)
        {
            rows[Shadow].rowCountingVoiceEnabled = false;
        }

        OnBeatClassic(FirstHalf, Samurai, startBeat: 0, Half);
        OnBeatClassic(SecondHalf, Samurai, startBeat: 4, Half);
    }

    /// <summary>Seven quick pulses answered on the eighth, from the start of the bar and from its middle.</summary>
    private void Stumble(bool firstBar)
    {
        if (firstBar)
        {
            OffBeat(FirstHalf);
            OffBeat(SecondHalf);
        }

        game.AddBeat(Samurai, 0, Half);
        game.AddBeat(GC.twoPlayerMode ? Shadow : Samurai, 4.5f, Half);
    }

    /// <summary>
    /// The picture breaks into coarse pixels as the rows take off and clears again. Every step is as long as the first
    /// frame, so the effect keeps to the frame count; a first frame of no length, as under a pause, would never end it,
    /// so the first frame that has a length sets the step instead.
    /// </summary>
    public IEnumerable<Wait> PixelateAnimation(float seconds)
    {
        if (Vfx.hudCamera is not { } hud)
        {
            yield break;
        }

        CVImageEffectPixelate pixelate = hud.Node.GetOrAdd<CVImageEffectPixelate>();
        pixelate.referenceCamera = hud;
        pixelate.Enabled = true;
        float step = Clock.Delta;
        while (step <= 0)
        {
            yield return Wait.NextFrame;
            step = Clock.Delta;
        }

        for (float t = 0; t < seconds; t += step)
        {
            pixelate.time = PixelSteps * Math.Clamp(t / seconds, 0, 1);
            yield return Wait.NextFrame;
        }

        float clearing = seconds / PixelClearing;
        for (float t = 0; t < clearing; t += step)
        {
            pixelate.time = PixelSteps - (PixelSteps * Math.Clamp(t / clearing, 0, 1));
            yield return Wait.NextFrame;
        }

        pixelate.Enabled = false;
    }

    /// <summary>The rows take off through the top of the view, and the flight is told once they are gone.</summary>
    private void FlyRowsOut()
    {
        Fly(Samurai, SamuraiFlightY).OnComplete(() => NarrateDescription("DojoTechno.desc3"));
        if (GC.twoPlayerMode)
        {
            Fly(Shadow, ShadowFlightY);
        }
    }

    private ValueTween Fly(int row, float y) =>
        rows[row].ent.Node.TweenLocalY(y, gc.techno_rowFlyDuration).Eased(gc.techno_rowFlyEase).Snapped();

    /// <summary>Six streams of stars, three from each side, each picture twice at a different speed; they wait, shown, for the sky.</summary>
    private void MakeStarStreams()
    {
        for (int i = 0; i < StarStreams; i++)
        {
            CVParticleSystem stream = Vfx.SpawnParticles("DojoTechno/" + (i % StarPictures), 0, baseSpeed: StarStartSpeed);
            stream.durationBetweenSpawns = StarInterval;
            (stream.angularSpeed, stream.scale, stream.parallaxPower) = (StarSpin, StarScale, StarParallax);
            stream.startFromRight = i >= StarStreams / 2;
            stream.StartStream();
            stream.negativeSortingOrder = true;
            stream.sortingLayer = nameof(CVSortingLayer.Background);
            mParticleSystems.Add(stream);
        }

        for (int i = 0; i < StarStreams; i++)
        {
            mParticleSystems[i].baseSpeed = StarSpeeds[i];
            mParticleSystems[i].Node.Active = true;
        }
    }

    /// <summary>
    /// From the dojo to the sky and back. Among the stars the rows glow white on black over the ship and the planet,
    /// waving, and climb to the middle of the view; back in the dojo they keep the teal of the open doors.
    /// </summary>
    [Scriptable]
    public void ShowSpaceBackground(bool visible)
    {
        samuraiWard?.Node.Active = !visible;
        room0.wavyRows = visible;
        foreach (CVParticleSystem stream in mParticleSystems)
        {
            stream.Node.Active = visible;
        }

        game.handController0.Show(visible);
        room0.spaceMode = visible;
        Vfx.SetBloomParams(BloomThreshold, visible ? BloomIntensity : 0, BloomKernel, BloomTint, VideoBloom.BlendingMode.Screen);
        Vfx.BgColor(Color.Black, 0);
        if (visible)
        {
            EnterTheSky();
        }
        else
        {
            PlaceSamuraiInTechnoWard();
            LightRowsForTheWard();
            fallingStars?.visible = false;
        }
    }

    private void EnterTheSky()
    {
        float centre = SkyStartY;
        rows[Samurai].ent.Node.KillTweens();
        rows[Samurai].ent.customPosition = false;
        if (GC.twoPlayerMode)
        {
            rows[Shadow].ent.Node.KillTweens();
            rows[Shadow].ent.customPosition = false;
            game.RepositionRowsAndStrips(instant: true);
        }

        PlaceRowsInSky(centre);
        scrExecuteOnCertainBeat.Add(
            () => Tween.To(() => centre, value => PlaceRowsInSky(centre = value), scrVfxControl.CVHeight / 2, gc.techno_rowFly2Duration)
                .Eased(gc.techno_rowFly2Ease).WithTarget(this),
            gc.techno_rowFly2Beat);

        foreach (Row row in rows)
        {
            if (row.ent is { } entity)
            {
                entity.SetAdditiveColor(Color.Clear);
                entity.SetOverlayColor(Color.Clear);
                entity.SetBorderColor(SkyBorder);
            }
        }

        SetHandsAdditiveColor(0, Color.Clear);
        SetHandsOverlayColor(0, Color.Clear);
        SetHandsBorderColor(0, SkyBorder.R, SkyBorder.G, SkyBorder.B, SkyBorder.A, outline: 0);
        room0.wavyRowsFrequency = SkyWaveFrequency;
        fallingStars = Vfx.AddBg("DojoTechno/4", FallingStarsScrollX, FallingStarsScrollY, isForeground: false, room: 0);
        scrExecuteOnEveryHB.Add(CycleFallingStarsColor, EveryRow);
    }

    /// <summary>Puts the rows about a height: one row on it, two a little above and below.</summary>
    private void PlaceRowsInSky(float centre)
    {
        if (GC.twoPlayerMode)
        {
            rows[Samurai].ent.Node.LocalY = centre + SkyRowsApart;
            rows[Shadow].ent.Node.LocalY = centre - SkyRowsApart;
            return;
        }

        rows[Samurai].ent.Node.LocalY = centre;
    }

    /// <summary>Back from the sky, the rows take the light of the open doors.</summary>
    private void LightRowsForTheWard()
    {
        foreach (Row row in rows)
        {
            if (row.ent is { } entity)
            {
                entity.SetAdditiveColor(gc.techno_additive1);
                entity.SetOverlayColor(gc.techno_overlay1);
                entity.SetBorderColor(gc.techno_glow1);
            }
        }
    }

    /// <summary>The falling stars take another colour of the wheel, never the one they have.</summary>
    [Scriptable]
    public void CycleFallingStarsColor()
    {
        int next = Dice.Range(0, FallingStarColors.Length - 1);
        currentCycleColorID = next >= currentCycleColorID ? next + 1 : next;
        fallingStars?.SetColor(FallingStarColors[currentCycleColorID]);
    }

    /// <summary>For the level file: how fast the stars stream by, either way.</summary>
    [Scriptable]
    public void SetBackgroundScrollingSpeed(float speed)
    {
        foreach (CVParticleSystem stream in mParticleSystems)
        {
            stream.speedMultiplier = Math.Abs(speed);
        }
    }

    /// <summary>The end of the flight: the stars stop coming and those in view go out; play slows for the landing.</summary>
    private void LeaveTheStars()
    {
        foreach (CVParticleSystem stream in mParticleSystems)
        {
            stream.StopStream();
            stream.KillAllParticles();
            stream.baseSpeed = StarRestSpeed;
        }

        game.SetVisualSpeed(0.5f);
        NarrateDescription("DojoTechno.desc6");
    }

    /// <summary>The last bars: the ward shakes with every heartbeat of any row.</summary>
    private void ShakeOnEveryHeartbeat() => scrExecuteOnEveryHB.Add(BeatShake, EveryRow);

    private void SpeedUpFlash(float beat) => scrExecuteOnCertainBeat.Add(() =>
    {
        Flash();
        Vfx.scrollXMultiplier *= 1.2f;
        Vfx.scrollYMultiplier *= 1.4f;
    }, beat);

    private void Flash()
    {
        if (!game.reducedFlash)
        {
            Vfx.Flash();
        }
    }

    private void Sign(string key) => game.statusText.SetStatusText(CVString.Get(key), duration: 4, narrate: true);
}
