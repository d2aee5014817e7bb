using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The Halveks' dance over the city: a skyline scrolls behind room 1 at a speed the level file ramps, and an upside-down,
/// grey copy of it can hang above. The file sets up the duet's hands (Veduz dances with the player) and puts the
/// wards to night. The night shift's file runs this class too: its description "nightshift" turns the sky and the
/// city blue, though the copy above keeps the day.
/// </summary>
public sealed class Level_DizudezAzer(CVLevelData data) : LevelBase(data)
{
    public const string NightShiftDescription = "nightshift";
    public const string NightLook = "_Blue/0";

    private const int SkylineRoom = 0, LeftHandsRoom = 1, DuetRoom = 2;
    private const float HideVeduzSeconds = 0.75f, DuetHandsY = -25;
    private const float UpsideDown = 180, SecondSkyY = 60;

    public Background? sky, cityBack, cityFront, cityBack2, cityFront2;
    public Background[] skyBackgrounds = [], skyBackgrounds2 = [], allSkyBackgrounds = [];

    public float skySpeedMult = 1;
    public Tween? skySpeedTween;

    public bool isNightShiftDocument => data?.settings.description == NightShiftDescription;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        BuildSkylines();
        yield return Wait.NextFrame;
        foreach (Background layer in skyBackgrounds2)
        {
            layer.Node.LocalAngle = UpsideDown;
            layer.Node.LocalY = SecondSkyY;
            layer.SetGreyscale(true);
        }

        yield return Wait.NextFrame;
    }

    [Scriptable]
    public void SetNightMode()
    {
        foreach (CVMainWard ward in SceneLoader.FindAll<CVMainWard>(includeInactive: true))
            ward.SetNightMode(true);
    }

    /// <summary>
    /// Veduz takes the left hands of rooms 1 and 3 (by night the player keeps room 1's), and the hands of rooms 2 and 3
    /// come down to the duet's rows. With two players each plays their own hand.
    /// </summary>
    [Scriptable]
    public void DuetHandSetup(bool isNightShift)
    {
        bool onePlayer = !GC.twoPlayerMode;
        if (onePlayer)
        {
            if (!isNightShift)
                SetHandToVeduz(SkylineRoom, rightHand: false);
            SetHandToVeduz(DuetRoom, rightHand: false);
        }

        PlaceDuetHands(DuetRoom, onePlayer ? HandUpdateType.LeftHand : game.GetP2HandUpdateType());
        PlaceDuetHands(LeftHandsRoom, game.GetP1HandUpdateType());
    }

    [Scriptable]
    public void Room1HandSetup(bool isNightShift)
    {
        scrHandController hands = game.GetHandControllerFromInt(SkylineRoom);
        hands.Show(true, instant: true);
        hands.UpdateHandsPositions(
            isNightShift && !GC.twoPlayerMode ? HandUpdateType.RightHand : HandUpdateType.BothHands, moveTimeMultiplier: 0);
    }

    [Scriptable]
    public void HideVeduzHand()
    {
        if (!GC.twoPlayerMode)
            game.GetHandControllerFromInt(DuetRoom).leftArm.Toggle(HandAction.Hide, HideVeduzSeconds, togglingBothHands: false, forceRaise: true);
    }

    [Scriptable]
    public void GlowHandsOn() => SetAllHandsBorderColor(1, 1, 1, 1, outline: 0);

    [Scriptable]
    public void GlowHandsOff() => SetAllHandsBorderColor(0, 0, 0, 0, outline: 0);

    /// <summary>
    /// Ramps the skyline's speed to <paramref name="speed"/> times its own over so many beats; 0 beats sets it at once.
    /// A ramp still running is finished first. An ease that no curve has ramps evenly.
    /// </summary>
    [ListedMethod(hasDesc: false)]
    public void SetSkySpeed(float speed, float durBeats, string easeStr)
    {
        if (skySpeedTween.IsAlive())
            skySpeedTween.Kill(complete: true);
        skySpeedTween = null;

        if (durBeats == 0)
        {
            skySpeedMult = speed;
            UpdateSkyScroll();
            return;
        }

        Ease ease = Enum.TryParse(easeStr, ignoreCase: true, out Ease named) && Enum.IsDefined(named) && named != Ease.Unset
            ? named
            : Ease.Linear;
        float seconds = conductor.DurationBeatsToTime(durBeats, calledCloseToNextBarMaybe: true);
        skySpeedTween = Tween.To(() => skySpeedMult, value => skySpeedMult = value, speed, seconds).Eased(ease).WithTarget(this)
            .OnUpdate(UpdateSkyScroll)
            .OnComplete(() =>
            {
                skySpeedMult = speed;
                UpdateSkyScroll();
            });
    }

    [ListedMethod(hasDesc: false)]
    public void ToggleSecondSky(bool on)
    {
        foreach (Background layer in skyBackgrounds2)
            layer.visible = on;
    }

    [ListedMethod(hasDesc: false)]
    public void ToggleGreySky(bool on)
    {
        foreach (Background layer in skyBackgrounds)
            layer.SetGreyscale(on);
    }

    private void BuildSkylines()
    {
        string look = isNightShiftDocument ? NightLook : "";
        CVConstants gc = CVConstants.data;
        sky = Vfx.AddBg("Intimate_SkySS" + look, gc.intimate_skyScrollX, 0, isForeground: false, room: SkylineRoom);
        cityBack = Band("Intimate_CityBackSS" + look, gc.intimate_cityBackScrollX);
        cityBack2 = Band("Intimate_CityBackSS", gc.intimate_cityBackScrollX);
        cityFront = Band("Intimate_CityFrontSS" + look, gc.intimate_cityFrontScrollX);
        cityFront2 = Band("Intimate_CityFrontSS", gc.intimate_cityFrontScrollX);
        skyBackgrounds = [sky, cityBack, cityFront];
        skyBackgrounds2 = [cityBack2, cityFront2];
        allSkyBackgrounds = [.. skyBackgrounds, .. skyBackgrounds2];
        ToggleSecondSky(false);
        foreach (Background layer in skyBackgrounds)
            layer.visible = true;
        runFirstActionBarInPreactions = true;

        Background Band(string picture, float scrollX) =>
            Vfx.AddBg(picture, scrollX, 0, isForeground: false, room: SkylineRoom).SetTileType(TileType.Horizontal);
    }

    private void UpdateSkyScroll()
    {
        CVConstants gc = CVConstants.data;
        Scroll(sky, gc.intimate_skyScrollX);
        Scroll(cityBack, gc.intimate_cityBackScrollX);
        Scroll(cityBack2, gc.intimate_cityBackScrollX);
        Scroll(cityFront, gc.intimate_cityFrontScrollX);
        Scroll(cityFront2, gc.intimate_cityFrontScrollX);

        void Scroll(Background? layer, float baseSpeed) => layer?.velocity = layer.velocity with { X = baseSpeed * skySpeedMult };
    }

    private void PlaceDuetHands(int room, HandUpdateType type)
    {
        scrHandController hands = game.GetHandControllerFromInt(room);
        hands.UpdateHandsPositions(type, moveTimeMultiplier: 1, shakeOnSettle: true);
        hands.Node.LocalY = DuetHandsY;
    }
}
