/*
 * Redraws the hub's patients and wards from the saved progress, the selected entity and the
 * current shift. UpdateUI leads a change of selection: it fills the vertical destinations, sets
 * the arrows that count them, then runs UpdateCharacters, which hands the patients having a level
 * in this shift to ChangeCharacterAppearance. There the cast is chosen, placed and given
 * expressions, then coloured by the level's state. A refresh rebuilds the extra sprites kept in
 * childAnimations and other calls reuse them, so a changed cast needs a refresh.
 * SetBackgroundAppearance works apart from this and takes the shift as an argument, while the
 * patient methods read currentDifficulty.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// How the patients show the player's progress, and how the wards look by day and by night.
public partial class scnLevelSelect
{
    private const float UnlockTweenSeconds = 1;
    private const float RingRadius = 16, AllTogetherRingRadius = 34, RingFlattening = 0.6f;
    private static readonly Vector2 RowStep = new(11, 4);
    private static readonly Color NightTarpTint = new(0.392f, 0.392f, 0.51f);
    private static readonly Color NightRobotOverlay = new(0x31 / 255f, 0x31 / 255f, 0x7C / 255f, 0x65 / 255f);

    /// <summary>The scene objects that are drawn over the corridor's lamps by night and under them by day.</summary>
    private static readonly string[] NightLayeredObjects =
        ["Seamless_TVScreen", "RightEnd_TVScreen", "Seamless_ExitSign", "SVT_BlueLights", "VendingMachineLights", "SVT_VendingMachineLights"];

    /// <summary>Refreshes all that follows the selection.</summary>
    public void UpdateUI(bool refreshCharacters)
    {
        // Filled before the arrows are set, because SetDifficultyArrowsVisible counts this list;
        // the basement computer later picks its target from it too.
        selectedVerticalDestinations = GetVerticalDestinations(selectedEntity);
        ShowRanksText(selectedEntityIndex);
        SetDifficultyArrowsVisible(true);
        UpdateCharacters(isLevelUnlock: false, refreshCharacters);
        props?.SetCabinetLit(selectedEntity?.id == "5-B1");
        if (mainWard is { } ward)
        {
            ward.SetOfficeDoorOpened(selectedEntity?.id is "VeduzChair" or "3-X", refreshCharacters ? 499.5f : 0.5f);
            ward.SetBasementDoorOpened(selectedEntity?.id == "GoToBasement", 1);
        }

        UpdateMusic(selectedEntity, changedArea: false);
    }

    /// <summary>
    /// The up and down arrows stand only where up and down choose something: a patient with both shifts open, or
    /// the elevator or basement computer with more than one destination. Phones change shift by their own button.
    /// While the story has the hub's texts put away, a refresh only remembers whether the arrows belong there, and
    /// showing the texts again brings them back.
    /// </summary>
    public void SetDifficultyArrowsVisible(bool visible)
    {
        bool manyShifts = CharacterHasManyLevels();
        bool manyDestinations = selectedEntity is SelectableObject { id: "MainElevator" or "BasementComputer" }
            && selectedVerticalDestinations.Count > 1;
        arrowsShouldBeVisible = visible && (manyShifts || manyDestinations);
        hubArrows?.SetVisible(arrowsShouldBeVisible && descriptionVisible && !isMobile);
        // Follows the patient's shifts alone, whatever the visible argument and descriptionVisible
        // say.
        nightShiftButton?.Node.Active = manyShifts;
        // The first match wins: two open shifts, then nothing to choose, then the computer. Only
        // the elevator with several destinations is left for the last list.
        if (!isMobile)
            ShowShortcutHints(manyShifts ? buttonInstructionsNightShift : !manyDestinations ? buttonInstructionsDefault
                : selectedEntity?.id == "BasementComputer" ? buttonInstructionsComputer : buttonInstructionsVerticalDestination);
    }

    private static void ShowShortcutHints(List<string> hints) => KeyInfoPanel.instance?.UpdateShortcutsRowWithStrings([.. hints]);

    public void UpdateCharacters(bool isLevelUnlock, bool refreshCharacters)
    {
        UpdateWalkingCharacters(selectedEntity?.id, refreshCharacters, currentDifficulty == Difficulty.Hard);
        for (int i = 0; i < selectableEntities.Count; i++)
        {
            // Objects are passed over, and a patient with no level in the current shift keeps the
            // look it last had.
            if (selectableEntities[i] is not SelectableCharacter patient || !patient.levels.ContainsKey(currentDifficulty))
                continue;

            ChangeCharacterAppearance(i, Persistence.GetStateFromLevel(patient.LevelOf(currentDifficulty)), isLevelUnlock, refreshCharacters);
            // Has to follow ChangeCharacterAppearance, which gives an unlocked patient a black
            // border that this patient must not show.
            if (patient.id == "X-IRC" && Persistence.GetStateFromLevel(patient.LevelOf(currentDifficulty)) != LevelState.NotAvailable)
                patient.animation?.SetBorderColor(Color.Black.WithAlpha(0), outline: true);
        }

        ShowWeightlifterCabinet();
    }

    /// <summary>
    /// Both props wait for the athlete finale to be passed; from then on the day shows the cabinet
    /// and the night the signed tarp, never both.
    /// </summary>
    private void ShowWeightlifterCabinet()
    {
        if (props is null)
            return;

        bool finaleDone = Level.AthleteFinale.Passed();
        bool cabinet = currentDifficulty == Difficulty.Normal && finaleDone;
        props.ShowCabinet(cabinet, signedTarp: currentDifficulty == Difficulty.Hard && finaleDone);
    }

    /// <summary>The characters a patient shows in the shift: the level's cast, changed where a story moved on.</summary>
    private Character[] CastOf(SelectableCharacter patient)
    {
        // Once passed, these two levels override the cast lists of either shift. A passed
        // ZeveveDuet has two characters, so one extra sprite is needed and the change shows
        // properly only through a refresh.
        Level level = patient.LevelOf(currentDifficulty);
        bool passed = Persistence.GetStateFromLevel(level) == LevelState.Passed;
        return (level, passed) switch
        {
            (Level.HalveksTango, true) => [Character.MrHalvekTango],
            (Level.ZeveveDuet, true) => [Character.Boy, Character.Girl],
            _ => currentDifficulty == Difficulty.Hard ? patient.charactersHard : patient.charactersNormal,
        };
    }

    /// <summary>
    /// The state argument decides the colours and feeds the expression, while the cast and rank are
    /// read from the saved progress. An index out of range, an object or a patient without an
    /// animation is ignored. Without refreshCharacters the cast must not outgrow the sprites of the
    /// last refresh, since childAnimations is indexed by cast position less one.
    /// </summary>
    public void ChangeCharacterAppearance(int index, LevelState state, bool isLevelUnlock, bool refreshCharacters)
    {
        if (selectableEntities.ElementAtOrDefault(index) is not SelectableCharacter patient || patient.animation is not { } main)
            return;

        Character[] cast = CastOf(patient);
        bool locked = state == LevelState.NotAvailable;
        Color border = locked ? gc.levelSelect_lockedLevelTextOutline : Color.Black;
        Color overlay = locked ? Color.Black : Color.Black.WithAlpha(0);
        float opacity = 1;
        // A patient disabled in this shift is still set up in full, only with sprite and border
        // transparent, so that an unlock can fade it in.
        if (!patient.EnabledIn(currentDifficulty))
            (opacity, border) = (0, border.WithAlpha(0));

        if (refreshCharacters)
        {
            foreach (scrChar extra in patient.childAnimations)
                extra.Node.Destroy();
            // The main sprite plays the first character, so a cast of three needs two extras; the
            // maximum keeps an empty cast from asking for a negative length.
            patient.childAnimations = new scrChar[Math.Max(cast.Length - 1, 0)];
        }

        Level level = patient.LevelOf(currentDifficulty);
        Rank rank = Persistence.GetLevelRank(level);
        for (int i = 0; i < cast.Length; i++)
        {
            Character character = cast[i];
            if (halloweenMode && character == Character.Samurai && patient.Holds(Level.DojoTechno))
                character = Character.SamuraiPirate;

            scrChar sprite = i == 0 ? main : refreshCharacters ? NewExtraSprite(patient) : patient.childAnimations[i - 1];
            if (i > 0 && refreshCharacters)
                patient.childAnimations[i - 1] = sprite;
            if (refreshCharacters)
                PlaceInCast(patient, sprite, i, cast.Length);

            // Also sets the sprite's neutral animation, so it comes before the expression is
            // applied below.
            string expression = ExpressionFor(patient, character, level, state, rank, sprite);
            if (refreshCharacters)
                sprite.Setup(character, expression);
            else if (index == selectedEntityIndex && !sprite.IsCurrentExpression(expression))
                sprite.PlayExpression(expression);
        }

        // Read after the loop, so the extras just built are coloured along with the main sprite.
        foreach (scrChar sprite in (scrChar[])[main, .. patient.childAnimations])
        {
            if (isLevelUnlock)
            {
                sprite.TweenColor(border, overlay, UnlockTweenSeconds);
                sprite.TweenOpacity(opacity, UnlockTweenSeconds);
            }
            else
            {
                sprite.SetBorderColor(border, outline: true);
                sprite.SetOverlayColor(overlay);
                sprite.TweenOpacity(opacity, 0);
            }
        }
    }

    /// <summary>
    /// The first three cases return a fixed expression. The last two only act on the side and go on
    /// to the character's group, with neutral as the fallback.
    /// </summary>
    private string ExpressionFor(SelectableCharacter patient, Character character, Level level, LevelState state, Rank rank, scrChar sprite)
    {
        CharacterExpressionGroup group = GC.characterExpressions.GetValueOrDefault(character) ?? new CharacterExpressionGroup();
        // Reset each time because sprites are reused, and the perfected HalveksTango case below
        // may have replaced it.
        sprite.neutralAnimName = scrChar.Neutral;
        switch (level)
        {
            case Level.Unreachable:
                return state is LevelState.Passed || rank.perfected ? "jammin" : GC.BarelyExpression;
            case Level.Murmurs:
                return "guitar";
            case Level.ZazovezizoH:
                return "cast_neutral";
            // Until Zazovezizo is passed, the walking miner is put where this patient stands; the
            // patient must have its gameObject by then.
            case Level.AthleteTherapy when !Level.Zazovezizo.Passed():
                PlaceWalkingCharacter(Character.Miner, patient.gameObject!.LocalXY);
                break;
            case Level.HalveksTango when rank.perfected:
                sprite.neutralAnimName = group.expressionPassed ?? scrChar.Neutral;
                break;
        }

        return group.GetExpression(state, rank) ?? scrChar.Neutral;
    }

    private scrChar NewExtraSprite(SelectableCharacter patient)
    {
        var node = new Node(patient.id + "_cast", verticalMovementGroup) { LocalXY = patient.homePosition };
        scrChar sprite = scrChar.AddTo(node);
        // The samurai only fills in until ChangeCharacterAppearance sets up the real character in
        // the same pass.
        sprite.Setup(Character.Samurai, scrChar.Neutral);
        return sprite;
    }

    /// <summary>Several characters of one level stand in a ring, or, from four up, in a row that greys towards the back.</summary>
    private static void PlaceInCast(SelectableCharacter patient, scrChar sprite, int i, int count)
    {
        Vector2 origin = patient.homePosition;
        if (count == 1)
        {
            sprite.Node.LocalXY = origin;
            return;
        }

        bool together = patient.Holds(Level.AllTogether);
        if (together || count < 4)
        {
            // In a ring of three the second stands at (-8, 8.3) and gets order -8, the third at
            // (-8, -8.3) with order 8, so whoever stands lower is drawn in front.
            float radius = together ? AllTogetherRingRadius : RingRadius;
            float angle = 2 * MathF.PI * i / count;
            var offset = new Vector2(radius * MathF.Cos(angle), RingFlattening * radius * MathF.Sin(angle));
            sprite.Node.LocalXY = origin + offset;
            sprite.sprite.SortingOrder = -(int)MathF.Round(offset.Y, MidpointRounding.ToEven);
            return;
        }

        // With four characters the steps run -2, -1, 0, 1, so the first is at (-22, -8) and the
        // third on the origin. Their greys are 1, 0.875, 0.75 and 0.625, and each is drawn behind
        // the one before.
        sprite.Node.LocalXY = origin + (RowStep * (i - (count / 2f)));
        float grey = 1 - (0.5f * i / count);
        sprite.sprite.Color = new Color(grey, grey, grey);
        sprite.sprite.SortingOrder = -i;
    }

    /// <summary>Day and night for every ward, and the props that change with it.</summary>
    public void SetBackgroundAppearance(Difficulty difficulty)
    {
        bool night = difficulty == Difficulty.Hard;
        mainWard?.SetNightMode(night);
        svtWard?.SetNightMode(night);
        train?.SetNightMode(night);
        athleteWard?.SetNightMode(night);
        props?.TintTarp(night ? NightTarpTint : Color.White);
        TintForegrounds(night);
        if (doingRobots)
            props?.TintRobots(night ? NightRobotOverlay : Color.Black.WithAlpha(0));

        foreach (string name in NightLayeredObjects)
        {
            // Looked up by name at each change of shift; a name with no node or renderer in the
            // scene is skipped.
            if (sceneRoot.Subtree().Find(node => node.Name == name)?.Get<Renderer>() is { } renderer)
                renderer.SortingOrder = night ? 6 : 2;
        }

        props?.ShowSmallDreamBubble(night && !Level.VedezAdova.Locked());
    }
}
