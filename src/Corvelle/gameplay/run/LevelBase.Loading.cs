using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class LevelBase
{
    public const string LevelAssetPath = GC.LevelAssetPath;
    public const string PublicPrefabPath = GC.PublicPrefabPath;

    /// <inheritdoc cref="CVLevelData.MaxBarNumber"/>
    public const int MaxBarNumber = CVLevelData.MaxBarNumber;

    /// <summary>How a file names the layer above all rooms.</summary>
    private const int OnTopRoomInFile = 4;

    /// <summary>The events of each bar, by its number.</summary>
    public List<LevelEvent_Base>[] levelEventsPerBar = [];

    /// <summary>The length of each bar, by its number; the last entry goes for all later bars.</summary>
    public int[] crotchetsInEachBar = [DefaultCrotchetsPerBar, DefaultCrotchetsPerBar];

    public List<LevelEvent_SetCrotchetsPerBar> cpbEvents = [DefaultBarLength()];
    public readonly List<BPMChange> bpmChanges = [];

    /// <summary>Events that others make in the first step of their preparation; they join <see cref="levelEvents"/>.</summary>
    public readonly List<LevelEvent_Base> dynamicallyAddedEvents = [];

    public bool songPlaysAtFirstBar;
    public float firstBPMFound;

    /// <summary>The music that a story level wants loaded before it starts.</summary>
    public string[]? songsUsed;

    /// <summary>
    /// Adds a character to the table unless it is there already, and returns what is wrong with its description.
    /// </summary>
    public static List<CustomAnimationData.JsonError> LoadCustomCharacter(
        Dictionary<string, CustomAnimationData> characterData,
        string name,
        string? jsonData,
        Texture? mainTexture,
        Texture? outlineTexture,
        Texture? glowTexture,
        Texture? freezeTexture)
    {
        if (characterData.ContainsKey(name))
            return [];

        var character = new CustomAnimationData();
        character.Setup(jsonData, mainTexture, outlineTexture, glowTexture, freezeTexture);
        if (character.name.IsNullOrEmpty())
            character.name = name;
        if (character.jsonErrors.Count == 0)
            characterData[name] = character;
        return character.jsonErrors;
    }

    /// <summary>
    /// Neither a song nor a beat nor a row, in the script or in the document: such a level would only wait, for ever, on
    /// a dark stage. A story level whose script is not written yet is one; a test stage that waits on purpose says so.
    /// </summary>
    public virtual bool hasNothingToPlay => songsUsed is not { Length: > 0 }
        && data is not { rows.Count: > 0 } && data?.levelEvents.Exists(IsSongBeatOrRow) != true;

    private static bool IsSongBeatOrRow(LevelEvent_Base levelEvent) => levelEvent.type is LevelEventType.PlaySong
        or LevelEventType.MakeRow or LevelEventType.AddClassicBeat or LevelEventType.AddOneshotBeat
        or LevelEventType.AddFreeTimeBeat or LevelEventType.PulseFreeTimeBeat;

    public void PrepareMusic()
    {
        foreach (string song in songsUsed ?? [])
            AudioManager.Instance.FindOrLoadAudioClip(GC.InternalSongsFolder + song);
    }

    /// <summary>Where a story level builds its stage.</summary>
    public virtual IEnumerable<Wait> LoadBigAssets() => [];

    /// <summary>
    /// Prepares the document's events and sorts them into bars. A failure clears <see cref="loadingSuccessful"/>.
    /// </summary>
    public virtual IEnumerable<Wait> LoadCustomAssets()
    {
        if (!AllBarsAreInRange())
            yield break;

        PrepareScene();
        CalculateCrotchetsInEachBar(levelEvents);
        if (RestsUntilItPlays())
        {
            foreach (LevelEvent_Base levelEvent in levelEvents)
                NoteTempo(levelEvent);
            LetGoOfTimelineEvents();
        }

        yield return Wait.For(PrepareEvents(noteTempo: !eventsLetGo, stageMade: false));
    }

    /// <summary>
    /// Prepares the events of <see cref="levelEvents"/> that are not prepared yet and sorts every event into its bar; a
    /// failure clears <see cref="loadingSuccessful"/>.
    /// </summary>
    /// <param name="noteTempo">Whether the tempo changes are noted from these events; not when they were noted already.</param>
    /// <param name="stageMade">Whether the rows and decorations are prepared already, and on the stage.</param>
    private IEnumerable<Wait> PrepareEvents(bool noteTempo, bool stageMade)
    {
        LeaveOutWhatPlayWouldLeaveOut();
        List<Routine> preparations = [];
        yield return Wait.For(BeginPreparingEvents(preparations, noteTempo, stageMade));
        levelEvents.AddRange(dynamicallyAddedEvents);
        GatherOneshotsThatClapTogether();
        if (!AllBarsAreInRange())
            yield break;

        SortEventsIntoBars();
        yield return Wait.Until(() => AnyFailed() || levelEvents.TrueForAll(static levelEvent => levelEvent.prepared));
        WarnOfRowsNotMade();
        if (AnyFailed())
        {
            FailLoading("Error loading big assets");
            yield break;
        }

        FinishLoading();
        yield return Wait.NextFrame;

        bool AnyFailed() => preparations.Exists(static preparation => preparation.Error is not null);
    }

    public void CalculateCrotchetsInEachBar(List<LevelEvent_Base> events)
    {
        cpbEvents =
            [DefaultBarLength(), .. events.OfType<LevelEvent_SetCrotchetsPerBar>().Where(change => IsInRange(change.bar))];
        crotchetsInEachBar = new int[cpbEvents.Max(change => change.bar) + 1];
        crotchetsInEachBar[0] = DefaultCrotchetsPerBar;
        foreach (LevelEvent_SetCrotchetsPerBar change in cpbEvents)
            crotchetsInEachBar[change.bar] = change.crotchetsPerBar;
        for (int bar = 1; bar < crotchetsInEachBar.Length; bar++)
        {
            // A length below 1 (a file can hold one) stands for the bar before it, as the editor's columns count it.
            if (crotchetsInEachBar[bar] < 1)
                crotchetsInEachBar[bar] = crotchetsInEachBar[bar - 1];
        }
    }

    public Node LoadLevelAsset(string name) => CreateFromTemplate(LevelAssetPath + name);

    /// <summary>Builds the stage that is registered under its class's name, in a folder of the same name.</summary>
    public T LoadLevelAsset<T>()
        where T : Component => LoadLevelAsset($"{typeof(T).Name}/{typeof(T).Name}").Get<T>()!;

    public Node LoadPublicPrefab(string name) => CreateFromTemplate(PublicPrefabPath + name);

    private static Node CreateFromTemplate(string name) =>
        Templates.Create(name, gm.parentContainer) ?? throw new ArgumentException($"There is no template named {name}.");

    private static LevelEvent_SetCrotchetsPerBar DefaultBarLength() =>
        new() { barAndBeat = new BarAndBeat(1, 1), crotchetsPerBar = DefaultCrotchetsPerBar };

    private static bool IsInRange(int bar) => bar is >= 0 and <= MaxBarNumber;

    private static void ResetRoomEffects(CVRoom room)
    {
        room.DisableThemeGeneralEffects(paintRows: true);
        room.PreloadFX();
    }

    private bool AllBarsAreInRange()
    {
        if (levelEvents.Find(levelEvent => !IsInRange(levelEvent.bar)) is not { } stray)
            return true;

        FailLoading($"{stray.name} is in bar {stray.bar}, but a level has at most {MaxBarNumber} bars.");
        return false;
    }

    private void FailLoading(string reason)
    {
        Log.Error(reason);
        loadingSuccessful = false;
    }

    private void PrepareScene()
    {
        if (scnGame.levelToLoadSource != LevelSource.InternalPath)
            game.handControllerOnTop.shouldShow = false;

        if (data?.settings.inkFile is { Length: > 0 } story)
            ink?.Load(story);
        else if (levelType == LevelType.Cutscene)
            ink?.Load("diaCutscenes");

        foreach (CVRoom room in game.rooms)
        {
            room.rowSeparationTiedToRoomHeight |= ModExists("adaptRowsToRoomHeight");
            ResetRoomEffects(room);
        }
    }

    /// <summary>
    /// How many events one frame of the loading begins to prepare: a level of tens of thousands of different events is
    /// prepared over several frames behind the shutter, rather than in one long one.
    /// </summary>
    internal const int MostPreparationsBegunInAFrame = 5_000;

    /// <summary>What one frame of the loading may begin to prepare; lower only to try it.</summary>
    internal static int preparationsBegunPerFrame = MostPreparationsBegunInAFrame;

    /// <summary>
    /// Leaves out of the level, before anything of it is prepared, what its pre-bars would surely leave out as too many of a
    /// kind on one beat, by the rule that the editor's copies for play follow: a pile then costs its bound, not its length,
    /// and each pre-bar says and counts the same as for the level whole. A story level's script reads every event of its
    /// level, and keeps them all.
    /// </summary>
    private void LeaveOutWhatPlayWouldLeaveOut()
    {
        if (GetType() != typeof(LevelBase) || mostEventsOfAKindAtAMoment < 1)
            return;

        var bound = new MomentBound.ForPlay(mostEventsOfAKindAtAMoment);
        int kept = 0;
        for (int i = 0; i < levelEvents.Count; i++)
        {
            if (bound.Pass(levelEvents[i], static levelEvent => levelEvent) is { } passed)
                levelEvents[kept++] = passed;
        }

        levelEvents.RemoveRange(kept, levelEvents.Count - kept);
    }

    /// <summary>Begins each event's preparation, a bounded number in each frame, into <paramref name="preparations"/>.</summary>
    private IEnumerable<Wait> BeginPreparingEvents(List<Routine> preparations, bool noteTempo, bool stageMade)
    {
        // A preparation may make events of its own, which join the level after these.
        LevelEvent_Base[] events = [.. levelEvents];
        int begunInFrame = 0;
        foreach (LevelEvent_Base levelEvent in events)
        {
            if (stageMade && IsStageRecord(levelEvent))
                continue;
            if (noteTempo)
                NoteTempo(levelEvent);
            if (levelEvent.rooms is [OnTopRoomInFile, ..])
                levelEvent.rooms = [OnTopRoom];
            if (!levelEvent.usesPrepare)
            {
                levelEvent.prepared = true;
                continue;
            }

            if (begunInFrame >= preparationsBegunPerFrame)
            {
                yield return Wait.NextFrame;
                begunInFrame = 0;
            }

            begunInFrame++;
            preparations.Add(game.StartRoutine(levelEvent.PrepareOrSkip()));
        }

        if (firstBPMFound == 0)
            firstBPMFound = DefaultBPM;
    }

    /// <summary>
    /// The places and backdrops that the level will show are built by now, but their code has never run; compiling it while the
    /// level loads keeps the first change of theme from costing a frame.
    /// </summary>
    private static void WarmThemeCode()
    {
        if (Array.TrueForAll(game.rooms, static room => room.preloadedThemes.Count == 0))
            return;

        CodeWarmer.Warm([.. CodeWarmer.ComponentTypesOf(gm.parentContainer), typeof(CVRoom), typeof(LevelEvent_SetTheme)]);
    }

    private void NoteTempo(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_SetBeatsPerMinute change)
            bpmChanges.Add(new BPMChange(change.bar, change.beat, change.beatsPerMinute, time: 0));
        if (levelEvent is not LevelEvent_PlaySong song)
            return;

        bpmChanges.Add(new BPMChange(song.bar, song.beat, song.beatsPerMinute, time: 0));
        songPlaysAtFirstBar |= song.bar == 1;
        if (firstBPMFound == 0)
            firstBPMFound = song.beatsPerMinute;
    }

    /// <summary>One-shots that end on the same beat must be made in the same bar to know of each other.</summary>
    private void GatherOneshotsThatClapTogether()
    {
        LevelEvent_AddOneshotBeat? anchor = null;
        foreach (LevelEvent_AddOneshotBeat oneshot in levelEvents.OfType<LevelEvent_AddOneshotBeat>())
        {
            if (anchor is null || anchor.bar == oneshot.bar
                || !CVUtils.WithinSmallMargin(anchor.absoluteClapPos, oneshot.absoluteClapPos))
                anchor = oneshot;
            else
                oneshot.barAndBeat = new BarAndBeat(anchor.bar, oneshot.beat + StartOf(oneshot.bar) - StartOf(anchor.bar));
        }

        static float StartOf(int bar) => LevelEvent_Base.BarAndBeatToAbsoluteBeat(new BarAndBeat(bar, 1));
    }

    private void SortEventsIntoBars()
    {
        int lastBar = levelEvents.Select(levelEvent => levelEvent.bar).DefaultIfEmpty().Max();
        levelEventsPerBar = [.. Enumerable.Range(0, lastBar + 1).Select(_ => new List<LevelEvent_Base>())];
        foreach (LevelEvent_Base levelEvent in levelEvents)
            levelEventsPerBar[levelEvent.bar].Add(levelEvent);
    }

    private void FinishLoading()
    {
        // Preparing an event may have switched on the effects that it loaded.
        foreach (CVRoom room in game.rooms)
        {
            ResetRoomEffects(room);
            room.SetPremultiplyAlpha(!oldRoomBlending);
        }

        WarmThemeCode();
        if (booleansDefaultToTrue)
            b0 = b1 = b2 = b3 = b4 = b5 = b6 = b7 = b8 = b9 = true;
    }
}
