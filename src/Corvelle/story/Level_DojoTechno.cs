namespace Corvelle;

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

    /// <summary>Where the ward's middle stands on the stage.</summary>
    private static readonly Vector3 WardAt = new(176, 99, 0);

    /// <summary>The dojo behind the row: sliding doors, lanterns whose tails flick on every perfect hit.</summary>
    public CVSamuraiWard? samuraiWard;

    /// <summary>Where the samurai's row stood when it was made, before it dropped to the foot of the doors.</summary>
    public float row1StartY;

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
        switch (conductor.barNumber)
        {
            case 1: MakeSamuraiRow(); break;
            case 4: ConnectSound(); break;
            case 5: OnBeatClassic(Sevenths, Samurai, startBeat: 0, tick: 1); break;
            case 7 or 11: AddBeat(Samurai, startBeat: 7, Half); break;
            case 8 or 12: OffBeat(Sevenths); AddBeat(Samurai, startBeat: 3, Half); break;
            case 9: OnBeat(Sevenths); break;
            case 13: DoubleTime(); break;
            case 25: Stumble(firstBar: true); break;
            case 26 or 27: Stumble(firstBar: false); break;
            case 28: AddBeat(Samurai, startBeat: 3.5f, Half); AddBeat(Samurai, startBeat: 7.5f, Half); SpeedUpFlash(6.5f); break;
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
            case 1: samuraiWard?.ShowLanterns(); NarrateDescription("DojoTechno.desc1"); break;
            case 3: Sign("status.hitOnSeventhBeat"); break;
            case 4: Sign("DojoTechno.statusStart"); break;
            case 8: scrExecuteOnCertainBeat.Add(() => game.StartRoutine(OpenDoors()), gc.techno_openDoorsBeat); break;
            case 9: Flash(); NarrateDescription("DojoTechno.desc2"); break;
            case 12:
                NarrateDescription("DojoTechno.desc3");
                scrExecuteOnCertainBeat.Add(() => game.StartRoutine(PixelateAnimation(2 * conductor.crotchet)), 6);
                break;
            case 13: Flash(); game.SetVisualSpeed(0.5f); NarrateDescription("DojoTechno.desc4"); break;
            case 21: NarrateDescription("DojoTechno.desc5"); break;
            case 25: game.SetVisualSpeed(0.25f); break;
            case 27: game.SetVisualSpeed(0.5f); break;
            case 28: game.SetVisualSpeed(1); break;
            case 30: scrExecuteOnCertainBeat.Add(() => NarrateDescription("DojoTechno.desc6"), 7); break;
            case 32 or 33 or 34: game.rankscreen.AdvanceGameover(isPlayer: false); break;
        }
    }

    private void MakeSamuraiRow()
    {
        game.shadowRowStyle = ShadowRowStyle.HostToShadowIf2P;
        game.MakeRow(RowType.Classic, Samurai, tick: 1, Character.Samurai, shadowOrHostRow: Shadow);
        rows[Samurai].SetCountingSounds(CountingVoiceSource.QuibCountFast);
        if (GC.twoPlayerMode)
        {
            rows[Shadow].SetCountingSounds(CountingVoiceSource.ZudCountFast);
        }

        TintRowsForTheWard();
        row1StartY = rows[Samurai].ent.Node.LocalY;
        PlaceSamuraiInTechnoWard();
        Vfx.BgColor(Color.Black, 0);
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

    private void ConnectSound()
    {
        if (Narration.IsEnabled)
        {
            scrConductor.PlayImmediately("sndPatientConnect", 1, CVUtils.GetMixerGroup(MixerPath.Cuesounds));
        }
    }

    /// <summary>From the stars on, the beat comes twice a bar: on the first and the fifth beat, a half apart.</summary>
    private void DoubleTime()
    {
        game.statusText.SetStatusText("");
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
