using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The progress rules that open, hide and unlock the hub's entities. To unlock is to store "unlocked, not finished"
// without lowering a finished rank; to lock again is to store "locked" whatever was there.
public partial class scnLevelSelect
{
    private const float DoubleTapSeconds = 0.2f;
    private const float UnlockInstructionSeconds = 1;
    private const int ChineseNewYearDays = 15;

    // Opening the lift at this speed shows it open at once.
    private const float AtOnceSpeed = 999;

    private static readonly Color BlackOutline = new(0, 0, 0, 1);

    /// <summary>The partner patients of the basement and the level whose pass unlocks each.</summary>
    private static readonly Dictionary<string, (Level After, Level Unlocked)> PartnerUnlocks = new()
    {
        ["X-DZA"] = (Level.Garden, Level.DazeZodAvodu),
        ["X-FZW"] = (Level.Acquainted, Level.Fizzwire),
        ["X-IRC"] = (Level.Heldbeats, Level.Ironclef),
        ["X-PRH"] = (Level.Zazovezizo, Level.Prismhold),
    };

    /// <summary>After act 6 Veduz has left to chase Dr Zud, until the rooftop brings the story home.</summary>
    public static bool veduzIsAwayFromHospital =>
        Level.VeduzsReckoning.Passed() && !Persistence.GetVeduzEnding() && !Persistence.GetPlayedRooftopCutscene();

    /// <summary>While Veduz is away the robots stand in for the staff.</summary>
    public static bool doingRobots =>
        !Persistence.GetVeduzEnding() && Level.VeduzsReckoning.Passed() && !Level.Montage.Passed();

    /// <summary>The rules that run once as the hub is made, before it reads the level sequence.</summary>
    public static void ApplyCreationUnlockRules()
    {
        if (Persistence.GetFirstTimePlaying())
        {
            Persistence.SetFirstTimePlaying(false);
            Persistence.SetLastPlayedLevel(Level.Intro);
        }

        UnlockIfLocked(Level.DojoTechno);
        if (Level.Montage2.Passed())
        {
            UnlockIfLocked(Level.AllTogether);
            UnlockIfLocked(Level.ArtExercise);
        }

        if (Level.ZeveveDuet.Locked() && !Level.AllTogether.Locked() && Level.AthleteFinale.Passed())
        {
            Unlock(Level.ZeveveDuet);
            Persistence.SetLastPlayedLevel(Level.AthleteFinale);
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        }
    }

    /// <summary>Opens a door or the lift in both shifts and clears what stood in its way.</summary>
    public void UnlockEntrance(SelectableEntity entity)
    {
        entity.SetEnabled(true);
        switch (entity.id)
        {
            case "GoToSVTWard":
                mainWard?.svtBlockage.Active = false;
                break;
            case "GoToAthleteWard":
                mainWard?.rooftopBlockade.Active = false;
                if (!Level.Offhand.Passed())
                    ShowOutlined(act5BlockadeCharacter);
                break;
            case "MainElevator":
                mainWard?.SetElevatorOpened(true, AtOnceSpeed);
                break;
        }
    }

    /// <summary>Kiv waits at the partner room's door.</summary>
    public void ActivateEntranceKiv() => ShowOutlined(glimmerrunEntranceKiv);

    /// <summary>After a level passed with A or better, the same patient's night level opens.</summary>
    public void UnlockNightShiftLevel(SelectableCharacter? character)
    {
        if (character is null)
        {
            Log.Info("weird stuff going on, character is null");
            return;
        }

        if (character.levels is null)
        {
            Log.Info("weirder stuff going on, character.levels is null");
            return;
        }

        Level night = character.hardLevel;
        if (night == Level.None || character.isBossLevel)
            return;

        if (justPlayedLevel.GetRank().unlocksNightShift && night.Locked())
        {
            Log.Info("unlocked night shift: " + night);
            Unlock(night);
        }
    }

    /// <summary>Opens, for good, every level the patient's pass leads to, apart from its own night level.</summary>
    public static void UnlockNextNormalLevels(SelectableCharacter character)
    {
        foreach (Level level in character.unlocks.Where(level => level != character.hardLevel && level.Locked()))
            Persistence.SetLevelRank(level, Rank.NotFinished, force: true);
    }

    /// <summary>
    /// The phone layout's button: a double tap opens every level and reloads the hub; one tap says so. The very first tap
    /// is never the second of a pair, however soon after the game's start it comes.
    /// </summary>
    public void UnlockAllLevels()
    {
        float now = (float)Clock.UnscaledTime;
        if (tappedUnlockBefore && now - timeSinceLastTap < DoubleTapSeconds)
        {
            Persistence.UnlockAllLevels();
            GoToScene(GC.SceneLevelSelect);
        }
        else
        {
            ShowUnlockInstruction();
        }

        timeSinceLastTap = now;
        tappedUnlockBefore = true;
    }

    /// <summary>Whether the lantern festival's fifteen days are on, counted from the Chinese New Year of this year.</summary>
    public static bool CheckCNY()
    {
        (int year, int month, int day) = CVUtils.GetDateOfChineseNewYear();
        var start = new DateTime(year, month, day);
        DateTime now = Clock.Now;
        return start < now && now < start.AddDays(ChineseNewYearDays);
    }

    // The first rule that names the patient, or its ward, applies; the rest are passed over.
    private void ApplyCharacterRule(SelectableCharacter character, int index)
    {
        switch (character.id)
        {
            case "1-X":
                character.hardEnabled = Level.Acquainted.Passed();
                return;
            case "2-X":
                character.normalEnabled = Level.TideLullaby.Passed();
                character.hardEnabled = Level.Blurred.Passed();
                return;
            case "3-X":
                ApplyVeduzRule(character, index);
                return;
            case "7-X":
                ApplyMontageRule(character);
                return;
            case "7-X2":
                character.normalEnabled = Level.Montage.Passed();
                return;
            case "1-CNY":
                OpenSeasonal(character, CheckCNY(), Level.LanternFeast);
                return;
            case "1-BOO":
                OpenSeasonal(character, IsHalloweenWeek, Level.Halloween);
                return;
            case "3-B1":
                character.normalEnabled = false;
                character.gameObject?.Active = false;
                return;
            case "X-1":
                ShowOnlyWhen(character, Level.Montage2.Passed());
                return;
        }

        if (character.group == HubWard.Basement)
        {
            ApplyBasementRule(character);
            return;
        }

        switch (character.id)
        {
            case "GR-1":
                ShowOnlyWhen(character, Level.Razizu.Passed());
                if (character.normalEnabled)
                    UnlockIfLocked(Level.GlimmerrunOne);
                return;
            case "2-4":
                UnlockWithAnA(Level.Murmurs, after: Level.Acquainted);
                return;
            case "X-0":
                ShowOnlyWhen(character, Level.AthleteFinale.Passed());
                return;
            case "5-B1":
                character.normalEnabled = Level.AthleteFinale.Passed();
                UnlockIfLocked(Level.CorvelleWeightlifter);
                return;
        }

        if (character.group == HubWard.RecordsRoom)
            ApplyRecordsRoomRule(character);
        else if (character.group == HubWard.AthleteWard)
            ApplyAthleteWardRule(character);
    }

    private void ApplyVeduzRule(SelectableCharacter character, int index)
    {
        character.normalEnabled = Level.DizudezAzer.Passed();
        osmIndex = index;
        if (!Level.Razizu.Passed())
            return;

        character.gameObject?.Active = false;
        mainWard?.sleepingVeduz.Active = !veduzIsAwayFromHospital;
        if (veduzIsAwayFromHospital)
            mainWard?.ToggleFireplace(false);
    }

    // Montage2 belongs to Montage: it is open exactly while Montage is passed, even after a debug unlock of everything.
    private static void ApplyMontageRule(SelectableCharacter character)
    {
        if (Level.Montage.Passed())
            UnlockIfLocked(Level.Montage2);
        else if (!Level.Montage2.Locked())
            Persistence.SetLevelRank(Level.Montage2, Rank.NotAvailable, force: true);

        character.normalEnabled = !Level.Montage.Locked();
    }

    private static void ApplyBasementRule(SelectableCharacter character)
    {
        if (PartnerUnlocks.TryGetValue(character.id, out var partner) && partner.After.Passed())
            Unlock(partner.Unlocked);

        character.normalEnabled = Level.DojoVirezarod.Passed();
    }

    private static void ApplyRecordsRoomRule(SelectableCharacter character)
    {
        // ZeveveDuet's own patient keeps the sequence's value: the story decides when she shows.
        if (character.id != "6-1")
            character.normalEnabled = Level.ZeveveDuet.Passed();
        if (character.id == "6-2")
            character.gameObject?.Active = Level.DoruvRave.Passed();
    }

    // Until VedezAdova is passed the ward lies in a dream: only its first patient may be seen, once act 5 has begun.
    private static void ApplyAthleteWardRule(SelectableCharacter character)
    {
        if (!Level.VedezAdova.Passed())
        {
            character.hardEnabled = false;
            if (character.id == "5-1")
            {
                if (Level.VirezarodHard.Passed() && Level.VedezAdova.Locked())
                    character.normalEnabled = true;
            }
            else
            {
                character.normalEnabled = false;
                character.gameObject?.Active = false;
            }
        }

        if (character.id == "5-3")
            UnlockWithAnA(Level.HalveksTango, after: Level.AthleteTherapy);
    }

    private void ApplyObjectRule(SelectableObject selectable, int index, bool startsEnabled)
    {
        bool act4Open = Level.Razizu.Passed() && Persistence.GetPlayedPostAct3Cutscene();
        switch (selectable.id)
        {
            case "GoToSVTWard":
                UnlockEntranceWhen(selectable, Level.DojoVirezarod.Passed());
                break;
            case "GoToTrain":
                UnlockEntranceWhen(selectable, act4Open);
                break;
            case "MainElevator":
                (mainElevatorEntranceEntity, mainElevatorEntranceEntityIndex) = (selectable, index);
                UnlockEntranceWhen(selectable, Level.AthleteFinale.Passed());
                break;
            case "GoToArtRoom":
                UnlockEntranceWhen(selectable, Level.Montage2.Passed());
                break;
            case "GoToGlimmerrunRoom":
                UnlockEntranceWhen(selectable, act4Open);
                if (act4Open)
                    ActivateEntranceKiv();
                break;
            case "ArtCanvas":
                (artCanvasEntity, artCanvasEntityIndex) = (selectable, index);
                break;
            case "GoToAthleteWard":
                UnlockEntranceWhen(selectable, Level.VirezarodHard.Passed());
                break;
            case var id when id.StartsWith("VoidItem", StringComparison.Ordinal):
                ApplyVoidItemRule(selectable, startsEnabled);
                break;
        }
    }

    // The void's items are found one after the other; those still to come are invisible until Montage is open.
    private void ApplyVoidItemRule(SelectableObject item, bool startsEnabled)
    {
        if (!Level.Montage.Locked())
        {
            item.normalEnabled = true;
            return;
        }

        int number = item.id[^1] - '0';
        if (!startsEnabled && voidWard?.voidItems.ElementAtOrDefault(number - 1) is { } sprite)
            sprite.Color = Color.White.WithAlpha(0);
    }

    private void UnlockEntranceWhen(SelectableEntity entrance, bool open)
    {
        if (open)
            UnlockEntrance(entrance);
    }

    private static void OpenSeasonal(SelectableCharacter character, bool season, Level level)
    {
        ShowOnlyWhen(character, season && Level.DojoVirezarod.Passed());
        if (character.normalEnabled)
            Unlock(level);
    }

    private static void ShowOnlyWhen(SelectableCharacter character, bool shown)
    {
        character.normalEnabled = shown;
        character.gameObject?.Active = shown;
    }

    // A few bonus levels open for playing another level at A or S.
    private static void UnlockWithAnA(Level level, Level after)
    {
        if (level.Locked() && after.GetRank().ToNormal() > Rank.ToPass)
            Unlock(level);
    }

    private static void ShowOutlined(scrChar? figure)
    {
        if (figure is null)
            return;

        figure.Node.Active = true;
        figure.SetBorderColor(BlackOutline, outline: true);
    }

    private static void UnlockIfLocked(Level level)
    {
        if (level.Locked())
            Unlock(level);
    }

    private static void Unlock(Level level) => Persistence.SetLevelRank(level, Rank.NotFinished, force: false, setResult: true);
}
