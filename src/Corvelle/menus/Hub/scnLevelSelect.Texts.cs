using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The words over the wards: what the selected patient or door is, in colour, spoken to the screen reader too; and the
// patient's own words, typed above it while its heart monitor is open.
public partial class scnLevelSelect
{
    public const string BadgeColor = "#F652A0", IdColor = "#CCFF22", NameColor = "#6AF2F0", PerfectColor = "#FFD300";
    public const string PassedRankColor = "white", FailedRankColor = "#CCCCCC", OtherDestinationColor = "#6c802a";

    /// <summary>The boss rank whose own text says it was cleared without checkpoints.</summary>
    private static readonly Rank NoCheckpointsRank = Rank.Aplus;

    private const int TextsOverlayOrder = 4;
    private const float DescriptionWidth = 176, DescriptionHeight = 72;
    private const float QuoteWidth = 150, QuoteHeight = 60, QuoteY = -30, LowQuoteY = -50, QuoteCentreShift = 90;
    private const float QuoteTypingDelay = 2, QuoteSecondsPerLetter = 0.05f;

    /// <summary>How much the ticker's clicks wander in pitch (a factor either way), in loudness, and in spacing (seconds).</summary>
    private const float TickPitchSpread = 1.03f, TickQuietest = 0.91f, TickLoudest = 1.1f, TickJitter = 0.005f;

    /// <summary>Seconds between the ticker's clicks while a quote types.</summary>
    public float soundTriggerCooldown = 0.05f;

    /// <summary>Counts down to the ticker's next click.</summary>
    public float soundTriggerTimer;
    private const float PartnerButtonWidth = 92, PartnerButtonHeight = 14, PartnerButtonGap = 4;


    /// <summary>A ward is named for the door that leads there, by the door's day-shift name.</summary>
    private const string WardLocationSuffix = ".day";

    /// <summary>The act each door's place belongs to, named over its description.</summary>
    private static readonly Dictionary<string, string> DoorActLabels = new()
    {
        ["GoToSVTWard"] = "levelSelect.act2",
        ["GoToTrain"] = "levelSelect.act4",
        ["GoToAthleteWard"] = "levelSelect.act5",
        ["GoToBasement"] = "levelSelect.extras",
    };

    private static readonly NarrationActionName[] DefaultActions =
        [NarrationActionName.ToSelect, NarrationActionName.ToPause, NarrationActionName.ToNavigateHorizontal];

    private static readonly NarrationActionName[] ShiftActions =
        [NarrationActionName.ToSelect, NarrationActionName.ToChangeShift, NarrationActionName.ToPause, NarrationActionName.ToNavigateHorizontal];

    private static readonly NarrationActionName[] DestinationActions =
        [NarrationActionName.ToSelect, NarrationActionName.ToChangeDestination, NarrationActionName.ToPause, NarrationActionName.ToNavigateHorizontal];

    /// <summary>The description over the selection, in the scene's overlay.</summary>
    public Label? descriptionText;

    /// <summary>What the narration says of the entity on arriving, once the controls are free; said once.</summary>
    public string firstSpeech = "";

    public bool saidFirstSpeech;
    public bool isPatientQuoteAnimating;
    public string lastLocationName = "";
    public List<SelectableEntity> allWardEntities = [];

    private Sequence? patientQuoteSequence;
    private SoundSource? quoteTicker;
    private int quoteLettersShown;
    private string quoteFullText = "";
    private readonly Dictionary<string, Button> partnerButtons = [];

    /// <summary>Where the description of the selection stands, in the scene: over its entity.</summary>
    private Vector3 descriptionWorldPoint;

    /// <summary>Builds the hub's texts and returns the overlay that holds them.</summary>
    private RectNode BuildTexts()
    {
        RectNode screen = Canvas.Overlay("HubTexts", TextsOverlayOrder).Box;
        var box = new RectNode("Description", screen)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(DescriptionWidth, DescriptionHeight),
        };
        descriptionBacking = Backing(box);
        descriptionText = OutlinedLabel(box, Anchor.LowerCenter);

        var quoteBox = new RectNode("PatientQuote", screen)
        {
            AnchorMin = new Vector2(0.5f, 1),
            AnchorMax = new Vector2(0.5f, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(QuoteWidth, QuoteHeight),
        };
        quoteBacking = Backing(quoteBox);
        patientQuote = OutlinedLabel(quoteBox, Anchor.UpperCenter);
        patientQuoteGroup = quoteBox.Add<CanvasGroup>();

        // The quote shows and hides by its own label; the box stays awake for the ticker that speaks under it.
        patientQuote.Box.Active = false;
        quoteTicker = quoteBox.AddChild("Ticker").Add<SoundSource>();
        quoteTicker.Voice.Group = CVUtils.GetMixerGroup(InterfaceMixerGroup);

        RectNode buttons = screen.AddRect("PartnerButtons");
        foreach ((string partner, Action open) in (ReadOnlySpan<(string, Action)>)
            [("Ironclef", OpenIronclefURL), ("Glimmerrun", OpenGlimmerrunURL), ("Tinkertap", OpenTinkertapURL),
                ("Prismhold", OpenPrismholdURL), ("Fizzwire", OpenFizzwireURL)])
        {
            Button button = buttons.AddButton(CVString.Get("levelSelect.partnerPage"), open);
            button.Box.Place(Anchor.LowerCenter, 0, PartnerButtonGap, PartnerButtonWidth, PartnerButtonHeight);
            button.Node.Name = partner + "Button";
            button.Node.Active = false;
            partnerButtons[partner] = button;
        }

        return screen;
    }

    /// <summary>
    /// Where a description or a patient's words would stand on a busy part of a ward's picture (slats, a sign, a ladder),
    /// a dark plate behind the text keeps it readable; everywhere else the outline alone does.
    /// </summary>
    private static readonly HashSet<string> BackedDescriptions = ["2-X", "X-DZA", "5-X"], BackedQuotes = ["1-1"];

    private static readonly Color BackingColor = new(0.03f, 0.04f, 0.09f, 0.85f);

    /// <summary>How far the plate reaches past the text, in the interface's units.</summary>
    private const float BackingPadding = 3;

    private Image? descriptionBacking, quoteBacking;
    private bool descriptionBacked, quoteBacked;

    private static Image Backing(RectNode box)
    {
        Image plate = box.AddImage(BackingColor);
        plate.CatchesPointer = false;
        plate.Node.Active = false;
        return plate;
    }

    /// <summary>Lays the plate behind the lines of the text that hold letters.</summary>
    private static void FitBacking(Image? plate, Label text, bool show)
    {
        if (plate is null)
            return;

        ReadOnlySpan<TextLine> lines = show ? text.Layout.Lines : default;
        int first = 0;
        while (first < lines.Length && lines[first].LetterCount == 0)
            first++;
        plate.Node.Active = first < lines.Length;
        if (first >= lines.Length)
            return;

        float width = 0;
        for (int i = first; i < lines.Length; i++)
            width = MathF.Max(width, lines[i].Width);
        Rect box = text.Box.Rect;
        float top = lines[first].Top, bottom = lines[^1].Bottom;
        plate.Place(Anchor.LowerCenter, 0, bottom - box.Y - BackingPadding, width + (2 * BackingPadding), top - bottom + (2 * BackingPadding));
    }

    private static Label OutlinedLabel(RectNode box, Anchor alignment)
    {
        Label label = box.AddLabel("", alignment, Color.White);
        label.Style = label.Style with { Wrap = true, RichText = true };
        label.Node.Add(new EightSidedOutline { effectColor = Color.Black });
        CVStringToUIText.Apply(label);
        return label;
    }

    /// <summary>The description follows its entity as the camera glides; hidden while the hub's interface is.</summary>
    private void PlaceDescription()
    {
        if (descriptionText is not { } text)
            return;

        text.Node.Active = descriptionVisible && text.Text.Length > 0;
        FitBacking(descriptionBacking, text, descriptionBacked && text.Node.Active);
        if (patientQuote is { } quote)
            FitBacking(quoteBacking, quote, quoteBacked && quote.Node.IsActive && quote.Text.Length > 0);
        if (wrldCamera is not { } camera || text.Box.Parent is not RectNode box || box.Parent is not RectNode screen)
            return;

        Vector2 place = camera.WorldToViewport(descriptionWorldPoint) * screen.Size;
        (box.AnchoredX, box.AnchoredY) = (MathF.Round(KeptInView(text, place.X, screen.Size.X)),
            MathF.Round(KeptBelowTop(text, place.Y, screen.Size.Y)));
    }

    private const float DescriptionEdgeMargin = 2;

    /// <summary>A door at a ward's very end would have half its name off the screen: the text slides in just enough.</summary>
    private static float KeptInView(Label text, float x, float screenWidth)
    {
        float half = (MathF.Min(text.PreferredWidth, DescriptionWidth) / 2) + DescriptionEdgeMargin;
        return half * 2 >= screenWidth ? screenWidth / 2 : Math.Clamp(x, half, screenWidth - half);
    }

    /// <summary>
    /// The lift's floors stand above its door's name, so with the door high in the view their line would run off the top:
    /// the text comes down just enough, as it slides in from the sides.
    /// </summary>
    private static float KeptBelowTop(Label text, float y, float screenHeight)
    {
        float height = MathF.Min(text.PreferredHeight, DescriptionHeight) + DescriptionEdgeMargin;
        return MathF.Min(y, screenHeight - height);
    }

    partial void ShowRanksText(int index)
    {
        if (selectableEntities.ElementAtOrDefault(index) is not { } entity)
            return;

        string narration;
        string description;

        descriptionBacked = BackedDescriptions.Contains(entity.id);

        // The painted sleeve belongs to the computer's choice; describing anything else puts it away.
        props?.ShowSleevePaint(false);
        if (entity is SelectableCharacter patient)
        {
            SetDifficultyArrowsVisible(true);
            (description, narration) = DescribePatient(patient);
        }
        else
        {
            (description, narration) = DescribeObject(entity);
        }

        if (entity.gameObject is { } node)
            descriptionWorldPoint = node.ToWorld(new Vector3(entity.descriptionOffset, 0));
        if (descriptionText is not null)
            descriptionText.Text = description;

        if (firstSpeech.Length == 0 && !saidFirstSpeech)
        {
            firstSpeech = narration;
            return;
        }

        SayCurrentEntity(narration);
        saidFirstSpeech = true;
    }

    /// <summary>Speaks what was kept for the arrival once the player may move.</summary>
    private void SayFirstSpeech()
    {
        if (saidFirstSpeech || firstSpeech.Length == 0 || controlsAreLocked || cvInk?.visible == true)
            return;

        saidFirstSpeech = true;
        SayCurrentEntity(firstSpeech);
    }

    private static string Coloured(string color, string text) => "<color=" + color + ">" + text + "</color>";

    private static string Badge(string key) => Coloured(BadgeColor, CVString.Get(key));

    private (string Description, string Narration) DescribePatient(SelectableCharacter patient)
    {
        Level level = patient.LevelOf(currentDifficulty);
        if (level == Level.None)
            return DescribeShiftlessPatient();

        Rank rank = Persistence.GetLevelRank(level);
        if (rank == Rank.NotAvailable)
            return DescribeLockedPatient(patient, level);

        if (halloweenMode && level == Level.Razizu && mainWard?.halloweenShadow is { } shadow)
            shadow.Play(Dice.Range(0, 4) == 3 ? "Shadow2" : "Shadow1");

        GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata);
        string levelId = metadata?.id ?? "";
        string levelName = CVString.Get("levelSelect." + level);
        string nameLine = Coloured(IdColor, levelId) + " " + levelName;
        (string badge, string narrationKey) = patient switch
        {
            { isBonus: true } => (Badge("levelSelect.bonus"), "narration.bonus"),
            { isIntermission: true } when level != Level.HalveksTango => (Badge("levelSelect.intermission"), "narration.intermission"),
            { isCollab: true } => (Badge("levelSelect.collab.long"), "narration.collab"),
            { isBossLevel: true } => (Coloured(BadgeColor, CVString.Get("levelSelect.boss").Replace("[tier]", "", StringComparison.Ordinal).Trim()), "narration.boss"),
            _ => ("", "narration.level"),
        };

        string spokenId = string.Join(' ', levelId.Select(letter => letter.ToString()))
            .Replace("-", CVString.Get("narration.level.dash"), StringComparison.Ordinal);
        string narration = CVString.Get(narrationKey)
            .Replace("[levelId]", spokenId, StringComparison.Ordinal)
            .Replace("[levelName]", levelName.Replace('\n', ' '), StringComparison.Ordinal);

        bool passed = rank.passed;
        ChangeArrowsOutline(passed ? rank.perfected || patient.isBossLevel ? gc.levelSelect_perfectLevelTextOutline : gc.levelSelect_passedLevelTextOutline
            : gc.levelSelect_notPassedLevelTextOutline);
        string description = badge + "\n\n" + Coloured(NameColor, nameLine) + "\n" + RankLine(patient, rank);
        return (description, narration);
    }

    private static string RankLine(SelectableCharacter patient, Rank rank)
    {
        if (rank == Rank.NotFinished)
            return CVString.Get("levelSelect." + (patient.isBossLevel || patient.isBonus ? "incomplete" : "unplayed"));

        if (patient.isBossLevel)
        {
            return rank.perfected ? Coloured(PerfectColor, CVString.Get("levelSelect.perfect"))
                : rank == NoCheckpointsRank ? CVString.Get("levelSelect.completedNoCheckpoints")
                : CVString.Get("levelSelect.completed");
        }

        string colour = rank.perfected ? PerfectColor : rank.passed ? PassedRankColor : FailedRankColor;
        string line = CVString.Get("levelSelect.rank").Replace("[rank]", Coloured(colour, rank.ToString()), StringComparison.Ordinal);
        if (!rank.passed && !patient.isBonus)
            line += "\n" + Coloured(BadgeColor, CVString.Get("levelSelect.passCondition"));
        return line;
    }

    private (string Description, string Narration) DescribeLockedPatient(SelectableCharacter patient, Level level)
    {
        string locked = CVString.Get("levelSelect.locked");
        string narration = CVString.Get("narration.lockedLevel").Replace("[locked]", locked, StringComparison.Ordinal)
            .Replace("[levelId]", "", StringComparison.Ordinal).Replace("[levelName]", "", StringComparison.Ordinal);
        if (patient.isBonus)
            narration += CVString.Get("narration.bonus");
        else if (patient.isCollab)
            narration += CVString.Get("narration.collab");

        string badge = patient.isBonus ? Badge("levelSelect.bonus") : patient.isCollab ? Badge("levelSelect.collab.long") : "";
        string description = badge + "\n\n" + locked;
        string condition = CVString.GetWithCheck("levelSelect.condition." + level, out bool hasCondition);
        if (hasCondition)
            description += "\n" + Coloured(NameColor, condition);
        else if (currentDifficulty == Difficulty.Hard)
            description += "\n" + Coloured(NameColor, CVString.Get("levelSelect.nightShiftCondition"));
        ChangeArrowsOutline(gc.levelSelect_lockedLevelTextOutline);
        return (description, narration);
    }

    /// <summary>
    /// A patient who has no level in this shift is no locked level: nothing opens it, so it says that the shift has none
    /// for it rather than asking for an A.
    /// </summary>
    private (string Description, string Narration) DescribeShiftlessPatient()
    {
        string shift = CVString.Get(currentDifficulty == Difficulty.Hard ? "narration.night" : "narration.day");
        string none = CVString.Get("narration.availableShift").Replace("[shift]", shift, StringComparison.Ordinal);
        ChangeArrowsOutline(gc.levelSelect_lockedLevelTextOutline);
        return ("\n\n" + none, none);
    }

    private (string Description, string Narration) DescribeObject(SelectableEntity entity)
    {
        string id = entity.id;
        if (id.StartsWith("TalkToJanitor", StringComparison.Ordinal))
        {
            string janitor = CVString.Get("levelSelect.TalkToJanitor");
            return (janitor, Special("narration.special", janitor));
        }

        if (id is "VeduzChair" or "VendingMachineVeduz" or "ArtCanvas" || id.StartsWith("VoidItem", StringComparison.Ordinal))
        {
            string name = CVString.Get("levelSelect." + id);
            return (name, Special(id == "VendingMachineVeduz" ? "narration.storyEvent" : "narration.special", name));
        }

        // The floors are those of the entity described, which a drag may name while something else is selected.
        if (id == "BasementComputer")
            return DescribeComputer(GetVerticalDestinations(entity));
        if (id == "MainElevator")
            return DescribeElevator(GetVerticalDestinations(entity));

        string label = DoorActLabels.TryGetValue(id, out string? actKey) ? CVString.Get(actKey) : "";
        string doorName = CVString.Get("levelSelect." + id + "." + (currentDifficulty == Difficulty.Hard ? "night" : "day"));
        string description = label.Length > 0 ? Coloured(IdColor, label) + "\n" + "\n" + doorName : "\n" + doorName;
        string narration = CVString.Get("narration.location").Replace("[name]", doorName, StringComparison.Ordinal);
        narration = label.Length > 0 ? narration.Replace("[actNumber]", label, StringComparison.Ordinal)
            : narration.Replace("[actNumber] ", "", StringComparison.Ordinal);
        return (description, narration);
    }

    private static string Special(string key, string name) => CVString.Get(key).Replace("[name]", name, StringComparison.Ordinal);

    private (string Description, string Narration) DescribeComputer(List<LevelSelectDestination> destinations)
    {
        if (cameFromBasementComputer)
        {
            cameFromBasementComputer = false;
            selectedVerticalIndex = lastSceneName == GC.SceneZudDesktop ? 1 : 0;
        }

        LevelSelectDestination chosen = destinations[Math.Clamp(selectedVerticalIndex, 0, destinations.Count - 1)];
        props?.ShowSleevePaint(chosen.targetObjectId == "sleevePaint");
        string title = CVString.Get(chosen.title), subtitle = CVString.Get(chosen.subtitle);
        string narration = Special("narration.special", title) + Narration.ShortPause + subtitle + Narration.ShortPause
            + CVString.Get("narration.unavailable");
        return (title + "\n" + Coloured(NameColor, subtitle), narration);
    }

    private (string Description, string Narration) DescribeElevator(List<LevelSelectDestination> destinations)
    {
        int chosen = Math.Clamp(selectedVerticalIndex, 0, destinations.Count - 1);
        string separator = Coloured(IdColor, CVString.Get("levelSelect.floorSeparatorString"));
        string floors = string.Join(separator, destinations.Select((floor, i) =>
            Coloured(i == chosen ? IdColor : OtherDestinationColor, CVString.Get(floor.title))));
        LevelSelectDestination destination = destinations[chosen];
        string subtitle = CVString.Get(destination.subtitle);
        string narration = CVString.Get("narration.location").Replace("[name]", subtitle, StringComparison.Ordinal)
            .Replace("[actNumber]", CVString.Get(destination.title), StringComparison.Ordinal);
        return (floors + "\n\n" + subtitle, narration);
    }

    /// <summary>The arrows' outline takes the colour of the selection's state.</summary>
    public void ChangeArrowsOutline(Color colour) => hubArrows?.SetOutline(colour);

    /// <summary>Tells where the player stands, and, moving to another ward, the ward first.</summary>
    public void SayCurrentEntity(string speech)
    {
        string? location = null;
        if (HubWard.LocationKeys.TryGetValue(currentWardIndex, out string? door))
            location = door + WardLocationSuffix;
        else
            Log.Error(string.Format("new ward index not added here: {0}", currentWardIndex));

        bool moved = location != lastLocationName;
        if (moved)
        {
            lastLocationName = location ?? "";
            allWardEntities = [.. selectableEntities.Where(entity => entity.group == currentWardIndex && (entity.normalEnabled || entity.hardEnabled))
                .OrderBy(entity => entity.gamePosition.X)];
        }

        List<SelectableEntity> here = allWardEntities.FindAll(entity => entity.EnabledIn(currentDifficulty));
        int position = here.FindIndex(entity => entity.id == selectedEntity?.id);
        if (moved && location is not null)
        {
            string context = CVString.Get("narration.locationFull")
                .Replace("[locationName]", CVString.Get("levelSelect." + location), StringComparison.Ordinal)
                .Replace("[movingTo]", changingWard ? CVString.Get("narration.locationMoving") : "", StringComparison.Ordinal)
                .Replace("[shift]", CVString.Get(currentDifficulty == Difficulty.Hard ? "narration.night" : "narration.day"), StringComparison.Ordinal);
            Narration.Set(context, ElementType.HorizontalList, allWardEntities.Count);
        }

        (string extra, NarrationActionName[] actions) = ExtraSpeech();
        Narration.Say(speech, NarrationCategory.Navigation, position + 1, here.Count, ElementType.SelectableEntity, description: extra, actions: actions);
        lastEntityNarration = speech;
    }

    /// <summary>A patient's last line of description (its rank or its condition), and what up and down do here.</summary>
    private (string Extra, NarrationActionName[] Actions) ExtraSpeech()
    {
        string extra = "";
        string[] lines = (descriptionText?.Text ?? "").Split('\n');
        if (selectedEntity is SelectableCharacter && lines.Length > 3)
        {
            extra = lines[^1];
            if (extra.Contains("<color=", StringComparison.Ordinal) || extra.Contains("</color>", StringComparison.Ordinal))
                extra = System.Text.RegularExpressions.Regex.Replace(extra, "<[^>]*>", "");
            extra = extra.Replace('-', ' ');
        }

        if (!arrowsShouldBeVisible)
            return (extra, DefaultActions);

        if (selectedEntity is not SelectableCharacter patient)
            return (extra, DestinationActions);

        string hint = currentDifficulty == Difficulty.Normal && patient.hardEnabled ? CVString.Get("narration.nightShift")
            : currentDifficulty == Difficulty.Hard && patient.normalEnabled ? CVString.Get("narration.dayShift") : "";
        if (hint.Length > 0 && extra.Length > 0)
            extra += Narration.ShortPause + hint;
        return (extra, ShiftActions);
    }

    partial void ShowPatientQuote(SelectableCharacter patient) => ShowPatientQuote(true, patient, currentDifficulty);

    /// <summary>The patient's words, with their plate, as one: the start of a level fades them out together.</summary>
    public CanvasGroup? patientQuoteGroup;

    private Tween? patientQuoteFade;

    /// <summary>Puts the patient's words away: at once, or stopped where they are and faded out over that many seconds.</summary>
    partial void HidePatientQuote(float fadeSeconds)
    {
        if (fadeSeconds <= 0 || patientQuoteGroup is not { } group || patientQuote is not { Box.IsActive: true })
        {
            ShowPatientQuote(false, null, currentDifficulty);
            return;
        }

        patientQuoteSequence?.Kill();
        patientQuoteFade?.Kill();
        patientQuoteFade = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, fadeSeconds).Unscaled().WithTarget(group)
            .OnComplete(() => ShowPatientQuote(false, null, currentDifficulty));
    }

    /// <summary>Whether the patient of this level says something on the ward: the band speaks only through its partner's page.</summary>
    public static bool HasPatientQuote(Level level) => level != Level.Ironclef;

    /// <summary>Types the patient's words over it, with the voice of its first character, and offers its partner's page.</summary>
    public void ShowPatientQuote(bool show, SelectableCharacter? patient, Difficulty difficulty)
    {
        isPatientQuoteAnimating = false;
        Level quoted = patient?.normalLevel ?? Level.None;
        if (quoted == Level.Razizu && veduzIsAwayFromHospital)
            return;
        if (patient is not null)
            Log.Info("ShowPatientQuote " + quoted);
        if (patientQuote is not { } quote)
            return;

        bool showing = show && patient is not null;
        patientQuoteFade?.Kill();
        patientQuoteGroup?.Alpha = 1;
        quoteBacked = showing && BackedQuotes.Contains(patient!.id);
        if (HasPatientQuote(quoted))
            quote.Box.Active = showing;
        patientQuoteSequence?.Kill();
        ShowPartnerButton(showing ? quoted : Level.None, patient);
        quote.Box.AnchoredY = quoted == Level.DazeZodAvodu ? LowQuoteY : QuoteY;
        quote.Box.AnchoredX = patient?.leftPager == true ? QuoteCentreShift : -QuoteCentreShift;
        if (!HasPatientQuote(quoted))
            return;

        if (!showing)
            return;

        Level level = patient!.LevelOf(difficulty);
        string key = "levelSelect." + level + ".patient." + (Persistence.GetLevelRank(level).passed ? "passed" : "notPassed");
        quote.Text = "";
        quoteFullText = BreakAsLaidOut(quote, CVString.Get(key));
        quoteLettersShown = 0;
        if (!GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata))
            return;

        Character voice = metadata.characters is { Count: > 1 } or [Character.None] ? metadata.portraits?.FirstOrDefault() ?? Character.None
            : metadata.characters?.FirstOrDefault() ?? Character.None;
        quoteTicker?.Voice.Clip = CVUtils.GetSpeechTickerSoundForCharacter(voice);
        int letters = quoteFullText.Length;
        patientQuoteSequence = Tween.Sequence()
            .AppendInterval(QuoteTypingDelay)
            .AppendCall(() => isPatientQuoteAnimating = true)
            .Append(Tween.Between(0, letters, letters * QuoteSecondsPerLetter, ShowQuoteLetters))
            .AppendCall(() => isPatientQuoteAnimating = false);
        patientQuoteSequence.OnKill(() => isPatientQuoteAnimating = false);
        patientQuoteSequence.WithTarget(this);
    }

    /// <summary>The text with a line break wherever the label would wrap it, so that typing it never moves a word.</summary>
    private static string BreakAsLaidOut(Label label, string text)
    {
        label.Text = text;
        ReadOnlySpan<TextLine> lines = label.Layout.Lines;
        var broken = new System.Text.StringBuilder(text.Length + lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            int end = i + 1 < lines.Length ? lines[i + 1].Start : text.Length;
            string line = text[lines[i].Start..end].TrimEnd(' ', '\n');
            broken.Append(line);
            if (i + 1 < lines.Length)
                broken.Append('\n');
        }

        label.Text = "";
        return broken.ToString();
    }

    private void ShowQuoteLetters(float shown)
    {
        int count = Math.Clamp((int)shown, 0, quoteFullText.Length);
        if (count == quoteLettersShown || patientQuote is not { } quote)
            return;

        quoteLettersShown = count;
        quote.Text = quoteFullText[..count];
    }

    /// <summary>While the quote types, the patient's voice ticks under it.</summary>
    private void TickPatientQuote()
    {
        if (soundTriggerTimer > 0)
            soundTriggerTimer -= Clock.UnscaledDelta;
        if (!isPatientQuoteAnimating || soundTriggerTimer > 0 || quoteTicker is not { } ticker || ticker.Voice.Clip is null)
            return;

        // The interface's mixer group already carries the player's sound volume.
        ticker.Voice.Pitch = Dice.Range(1 / TickPitchSpread, TickPitchSpread);
        ticker.Voice.Volume = Dice.Range(TickQuietest, TickLoudest);
        ticker.Voice.Play();
        soundTriggerTimer = soundTriggerCooldown + Dice.Range(-TickJitter, TickJitter);
    }

    private void ShowPartnerButton(Level level, SelectableCharacter? patient)
    {
        string? partner = level switch
        {
            Level.Ironclef => "Ironclef",
            Level.GlimmerrunOne or Level.GlimmerrunTwo or Level.GlimmerrunThree => "Glimmerrun",
            Level.DazeZodAvodu => "Tinkertap",
            Level.Prismhold => "Prismhold",
            Level.Fizzwire => "Fizzwire",
            _ => null,
        };
        foreach ((string name, Button button) in partnerButtons)
        {
            button.Node.Active = name == partner;
            button.Box.AnchoredX = patient?.leftPager == true ? QuoteCentreShift : -QuoteCentreShift;
        }
    }

    public void OpenIronclefURL() => OpenPartnerPage(Today < HubProps.IronclefCrowdfundingEnd ? "Ironclef.crowdfunding" : "Ironclef.site");

    public void OpenGlimmerrunURL() => OpenPartnerPage("Glimmerrun.store");

    public void OpenTinkertapURL() => OpenPartnerPage(Today < HubProps.TinkertapCrowdfundingEnd ? "Tinkertap.crowdfunding" : "Tinkertap.studio");

    public void OpenPrismholdURL() => OpenPartnerPage("Prismhold.store");

    public void OpenFizzwireURL() => OpenPartnerPage("Fizzwire.site");

    internal static DateTime Today => Clock.Now.Date;

    /// <summary>A partner's page is a setting with no address of its own: unset, the button opens nothing.</summary>
    private static void OpenPartnerPage(string page)
    {
        Log.Info("openurl");
        string address = Persistence.GetPartnerPage(page);
        if (address.Length > 0)
            CVUtils.OpenURL(address);
    }
}
