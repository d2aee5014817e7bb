using Corvelle.Core;

namespace Corvelle.Menus;

// The story the hub tells on arrival: the card that opens act 5, the openings of acts 6 and 7 and of the finale, and
// what follows a passed level (doors and patients opened, then the next levels unlocked).
public partial class scnLevelSelect
{
    public const string Caret = "|";
    public const string InvisibleCaret = "<color=#0000>|</color>";

    /// <summary>Seconds a character, or a frame of a hand-made card, stays before the next one.</summary>
    public const float CardTypingStep = 0.08f;

    private const float CaretPeriod = 0.5f;
    private const float PauseAroundBreak = 1, LoneCaretSeconds = 2, FinalCaretSeconds = 6, CardReadSeconds = 4;
    private const float InstantCardWait = 1, FadeDelay = 0.5f, MusicFadeSeconds = 2.5f, CardFadeInSeconds = 2, CardFadeOutSeconds = 2;
    private const float AmbienceReturnSeconds = 3;
    private const float TwoLineCardRaise = 8;
    private const float Montage2DarkWait = 0.5f, Montage2FadeSeconds = 0.5f;

    /// <summary>The title card's text and its canvas group, set by the scene.</summary>
    public Label? act5TransitionText;
    public CanvasGroup? act5TransitionCanvasGroup;

    /// <summary>The pending start of the hub's music, which the act-5 card cancels.</summary>
    public Tween? playSongCall;

    /// <summary>Tavo beside the second montage's patients in the abandoned ward, who leaves once it is passed.</summary>
    public Node? montage2Tavo;

    /// <summary>
    /// A title card as it is typed: two lines or fewer are typed a character at a time; a card of three lines or more is a
    /// list of hand-made states shown one after another, a "/" in a state marking its line break.
    /// </summary>
    public sealed record ActCard(string[] frames, string fullText, int newlineIndex, bool automatic)
    {
        /// <summary>How many steps the typing takes.</summary>
        public int length => automatic ? fullText.Length : frames.Length - 1;

        public static ActCard From(string text)
        {
            string[] frames = text.Split('\n');
            if (frames.Length <= 2)
            {
                string full = string.Join('\n', frames);
                int breakAt = full.IndexOf('\n');
                return new ActCard(frames, full, breakAt < 0 ? -1 : breakAt + 1, automatic: true);
            }

            int marked = Array.FindIndex(frames, frame => frame.Contains('/'));
            string[] states = [.. frames.Select(frame => frame.Replace('/', '\n'))];
            return new ActCard(states, states[^1], marked, automatic: false);
        }

        /// <summary>What the card shows after that many steps.</summary>
        public string Shown(int progress) => automatic ? fullText[..progress] : frames[progress];

        /// <summary>The typing pauses just before and just after the line break.</summary>
        public bool PausesAt(int progress) => newlineIndex != -1 && (progress + 1 == newlineIndex || progress == newlineIndex);
    }

    /// <summary>The text with a caret that shows for the first quarter second of every half second.</summary>
    public static string WithBlinkingCaret(string text, float time) =>
        text + ((time % CaretPeriod) * 2 < CaretPeriod ? Caret : InvisibleCaret);

    public IEnumerable<Wait> BlinkCaret(Label textComp, string text, float duration)
    {
        float time = 0;
        while (time < duration)
        {
            time += Clock.Delta;
            textComp.Text = WithBlinkingCaret(text, time);
            yield return Wait.NextFrame;
        }
    }

    private const int CardOverlayOrder = 40;

    /// <summary>The card: the act's words typed in the middle of a black screen over the whole hub.</summary>
    private Label BuildAct5Card()
    {
        RectNode screen = Canvas.Overlay("Act card", CardOverlayOrder).Box;
        act5TransitionCanvasGroup = screen.Add<CanvasGroup>();
        act5TransitionCanvasGroup.Alpha = 0;
        screen.AddImage(Color.Black);
        Label text = screen.AddLabel("", Anchor.MiddleCenter, Color.White);
        return text;
    }

    /// <summary>Started from the story: the music fades before the card comes.</summary>
    public void PlayAct5Intro(bool instant) => StartRoutine(Act5IntroCo(instant));

    public IEnumerable<Wait> Act5IntroCo(bool instant)
    {
        LockStory(true);
        Persistence.SetLastPlayedLevel(Level.DojoVirezarod);
        Persistence.SetLevelRank(Level.VedezAdova, Rank.NotFinished, force: false, setResult: true);
        Persistence.SetPlayedPreAct5Cutscene(true);
        Persistence.SaveAll();
        SetUIVisible(false);
        ShowAtOnce(selectableEntities.FindIndex(entity => entity is SelectableCharacter patient && patient.Holds(Level.DojoVirezarod)));

        Label card = act5TransitionText ??= BuildAct5Card();
        card.Text = "";
        CVStringToUIText.Apply(card);
        ActCard typing = ActCard.From(CVString.Get(instant ? "levelSelect.act4CompleteTransitionAlternate" : "levelSelect.act4CompleteTransition"));
        if (typing.newlineIndex != -1)
            card.Box.AnchoredY += TwoLineCardRaise;

        CanvasGroup cardGroup = act5TransitionCanvasGroup!;
        if (instant)
        {
            SetDifficulty(Difficulty.Hard);
            playSongCall?.Kill();
            // The hub began its tune on arriving, before its story was read; the card waits for it in silence.
            MusicFadeOut(0);
            StopAllAmbiences(0);
            cardGroup.Alpha = 1;
            yield return Wait.Seconds(InstantCardWait);
        }
        else
        {
            yield return Wait.Seconds(FadeDelay);
            MusicFadeOut(MusicFadeSeconds);
            StopAllAmbiences(MusicFadeSeconds);
            Tween fadeIn = Tween.To(() => cardGroup.Alpha, alpha => cardGroup.Alpha = alpha, 1, CardFadeInSeconds).WithTarget(cardGroup);
            yield return Wait.Until(() => !fadeIn.IsPlaying);
        }

        SetDifficulty(Difficulty.Normal);
        yield return Wait.For(BlinkCaret(card, "", LoneCaretSeconds));
        yield return Wait.For(TypeCard(card, typing));

        Narration.Stop();
        Narration.Say(typing.fullText, NarrationCategory.Notification);
        StartRoutine(BlinkCaret(card, typing.fullText, FinalCaretSeconds));
        yield return Wait.Seconds(CardReadSeconds);

        StartConductor();
        StartAllAmbiences(AmbienceReturnSeconds);
        Tween fadeOut = Tween.To(() => cardGroup.Alpha, alpha => cardGroup.Alpha = alpha, 0, CardFadeOutSeconds).WithTarget(cardGroup);
        yield return Wait.Until(() => !fadeOut.IsPlaying);

        yield return Wait.For(RunHubKnot("Act5_Start"));
        SetUIVisible(true);
        LockStory(false);
    }

    /// <summary>
    /// Types the card once a frame. A slow frame jumps ahead but never past the end, and a blink by the line break holds
    /// the time still.
    /// </summary>
    public IEnumerable<Wait> TypeCard(Label card, ActCard typing)
    {
        float time = 0;
        int previous = -1;
        while (previous < typing.length)
        {
            int progress = Math.Min((int)MathF.Floor(time / CardTypingStep), typing.length);
            string shown = typing.Shown(progress);
            card.Text = shown + Caret;
            if (progress != previous)
            {
                PlayTypingSound(InterfaceMixerGroup);
                previous = progress;
                if (typing.PausesAt(progress))
                    yield return Wait.For(BlinkCaret(card, shown, PauseAroundBreak));
            }

            time += Clock.Delta;
            yield return Wait.NextFrame;
        }
    }

    public IEnumerable<Wait> Act6IntroCo()
    {
        LockStory(true);
        Persistence.SetLastPlayedLevel(Level.AthleteFinale);
        Persistence.SetLevelRank(Level.ZeveveDuet, Rank.NotFinished, force: false, setResult: true);
        Persistence.SetPlayedAct6Intro(true);
        Persistence.SaveCurrentSlot();
        ShowAtOnce(mainElevatorEntranceEntityIndex);
        SetDifficulty(Difficulty.Normal);
        SetUIVisible(false);
        yield return Wait.For(RunHubKnot("Act6_Start"));
        SetUIVisible(true);
        LockStory(false);
    }

    public IEnumerable<Wait> PlayAct7IntroCo()
    {
        LockStory(true);
        Persistence.SetLevelRank(Level.Blurred, Rank.NotFinished, force: false, setResult: true);
        Persistence.SaveCurrentSlot();
        ShowAtOnce(mainElevatorEntranceEntityIndex);
        UpdateMusic(selectedEntity, changedArea: true);
        SetDifficulty(Difficulty.Normal);
        SetUIVisible(false);
        yield return Wait.For(RunHubKnot("Level_Blurred_New"));
        SetUIVisible(true);
        LockStory(false);
        Persistence.SetPlayedPassedLevelCutscene(true);
        Persistence.SaveCurrentSlot();
    }

    public IEnumerable<Wait> PlayFinaleIntroCo()
    {
        LockStory(true);
        ShowAtOnce(mainElevatorEntranceEntityIndex);
        selectedVerticalIndex = 1;
        SetDifficulty(Difficulty.Normal);
        SetUIVisible(false);
        yield return Wait.For(RunHubKnot("Level_Montage_New"));
        SetUIVisible(true);
        LockStory(false);
        Persistence.SetPlayedPassedLevelCutscene(true);
        Persistence.SaveCurrentSlot();
    }

    /// <summary>After a passed level: what opens before its scene, the scene itself, and what opens after it.</summary>
    public IEnumerable<Wait> LevelJustPassedSequenceCo(SelectableCharacter character)
    {
        LockStory(true);
        Level level = justPlayedLevel;
        BeforePassedLevelScene(level);
        yield return Wait.For(PassedLevelTransition(level));

        switch (level)
        {
            case Level.DojoVirezarod or Level.Boss2 or Level.Razizu or Level.AthleteFinale or Level.Blurred:
                UnlockNextNormalLevels(character);
                break;
            case Level.VirezarodHard:
                Persistence.SetLevelRank(Level.VedezAdova, Rank.NotFinished, force: false, setResult: true);
                break;
            case Level.Montage2:
                yield return Wait.RealSeconds(Montage2DarkWait);
                StartFadeOut(Montage2FadeSeconds);
                yield return Wait.RealSeconds(Montage2FadeSeconds + Montage2DarkWait);
                GoToCutscene("cutscene_doruv");
                yield break;
        }

        // After these two the story goes on from the dialogue, whose bound functions free the controls.
        if (level is not (Level.VirezarodHard or Level.Razizu))
            LockStory(false);
    }

    /// <summary>The scene after the level: in the spotlight for the act bosses, on the way to the newcomer by day.</summary>
    private IEnumerable<Wait> PassedLevelTransition(Level level) => level switch
    {
        Level.Intro => IntroTransitionCo(),
        Level.DojoVirezarod or Level.Boss2 => SinglePlaceTransitionCo(level, isThereAnyDialogue: true, spotlightFocus: true),
        Level.VirezarodHard or Level.Razizu or Level.AthleteFinale or Level.Blurred or Level.Montage2 =>
            SinglePlaceTransitionCo(level, isThereAnyDialogue: true, spotlightFocus: false),
        _ when currentDifficulty == Difficulty.Normal => PlaceToPlaceTransitionCo(level),
        _ => SinglePlaceTransitionCo(level, isThereAnyDialogue: true, spotlightFocus: false),
    };

    private void BeforePassedLevelScene(Level level)
    {
        switch (level)
        {
            case Level.DojoVirezarod:
                UnlockEntranceNamed("GoToSVTWard");
                break;
            case Level.VirezarodHard:
                UnlockEntranceNamed("GoToAthleteWard");
                break;
            case Level.DizudezAzer when osmIndex >= 0:
                selectableEntities[osmIndex].normalEnabled = true;
                break;
            case Level.AthleteFinale:
                UnlockEntranceNamed("MainElevator");
                break;
            case Level.Montage2:
                if (selectableEntities.Find(entity => entity.id == "7-X2")?.gameObject is { } patient)
                    patient.Active = false;
                montage2Tavo?.Active = false;
                UnlockEntranceNamed("GoToArtRoom");
                Persistence.SetLastPlayedLevel(Level.AllTogether);
                break;
        }
    }

    private void UnlockEntranceNamed(string id)
    {
        if (selectableEntities.Find(entity => entity.id == id) is { } entrance)
            UnlockEntrance(entrance);
    }

    private void LockStory(bool locked) => controlsAreLocked = dialogueIsRunning = locked;

    /// <summary>
    /// The view jumps to the entity and the selection and ward follow it, so that the player is left where the story
    /// stands rather than in the ward they came back to.
    /// </summary>
    private void ShowAtOnce(int index) => MoveCamera(index, animate: false, force: true, moveCamera: true, changeIndex: true);

    /// <summary>A knot of the hub's story, with its panel at the bottom, as steps of a routine.</summary>
    private IEnumerable<Wait> RunHubKnot(string knot) =>
        cvInk is { } ink ? ink.RunAndWait(DialogueFile, knot) : [];
}
