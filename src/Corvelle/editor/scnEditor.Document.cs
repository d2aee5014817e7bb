using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Editor;

// The level as the editor holds it: one block for each event, rows and sprites in display order, and how that turns into
// the text of a level file and back.
public sealed partial class scnEditor
{
    public readonly List<LevelEventControl_Base> eventControls = [];
    public readonly List<LevelEventControl_Base> eventControls_sounds = [];
    public readonly List<LevelEventControl_Base> eventControls_actions = [];
    public readonly List<LevelEventControl_Base> eventControls_rooms = [];
    public readonly List<LevelEventControl_Base> eventControls_windows = [];
    public readonly List<List<LevelEventControl_Base>> eventControls_rows = [];
    public readonly List<List<LevelEventControl_Base>> eventControls_sprites = [];
    public List<LevelEventControl_Base> selectedControls = [];
    public List<LevelEvent_Base> clipboard = [];

    /// <summary>How much of a level's text a reading error logs, in characters.</summary>
    private const int LoggedLevelStart = 300;

    /// <summary>The level text of the blocks, rows, sprites, settings and palette, events in their sort order.</summary>
    /// <summary>Events of types the game does not know, kept as they were read and written back after the others.</summary>
    public List<Dictionary<string, object?>> keptEvents = [];

    /// <summary>Events of known types that no tab shows; they are written back with the others.</summary>
    public readonly List<LevelEvent_Base> unshownEvents = [];

    /// <summary>How many events of the open level the editor keeps without showing them.</summary>
    public int KeptEventCount => keptEvents.Count + unshownEvents.Count;

    public string EncodeData() => LevelDataToEncode().Encode();

    /// <summary>The preview, when it starts, takes copies of the blocks' events rather than a text written for it.</summary>
    private bool previewTakesCopies;

    /// <summary>
    /// The level as play reads it from <see cref="EncodeData"/>'s text, made without that text: the rest of the level is
    /// written and read as it would be, and each event that plays is a copy of the block's, with an id of its own as a read
    /// one has.
    /// </summary>
    private CVLevelData LevelDocumentForPlay() => DocumentOf(PreviewCopyForPlay());

    /// <summary>The rest of the level's text and the copies of its events that a preview's level is read from.</summary>
    /// <param name="onlyRest">The events are only those that a resting preview reads (<see cref="LevelDocumentForRest"/>).</param>
    /// <param name="conditionals">Copies of the conditionals, read in place of the text's section, or null when the text holds them.</param>
    private sealed record PreviewCopy(string rest, List<object?> events, bool onlyRest, List<object?>? conditionals = null);

    private static CVLevelData DocumentOf(PreviewCopy copy)
    {
        CVLevelData document = CVLevelData.FromTextAndEvents(copy.rest, copy.events, onlyActiveEvents: true, copy.conditionals);
        document.holdsOnlyWhatRestReads = copy.onlyRest;
        return document;
    }

    private PreviewCopy PreviewCopyForPlay()
    {
        (string rest, IEnumerable<object?> entries) = PartsOfLevelForPlay();
        return new PreviewCopy(rest, [.. entries.OfType<object?>()], onlyRest: false);
    }

    /// <summary>
    /// What <see cref="LevelDocumentForPlay"/> is read from: the level's text without its events, and the entries of the
    /// events in play's order, each copied as it is asked for; null for one that play would leave out, which goes.
    /// </summary>
    /// <param name="conditionalsToo">The text holds the conditionals; without them, their section is left empty.</param>
    private (string Text, IEnumerable<object?> Entries) PartsOfLevelForPlay(bool conditionalsToo = true)
    {
        CVLevelData data = LevelDataToEncode();
        string rest = new CVLevelData(levelSettings, rowsData, [], conditionalsToo ? conditionals : [], spritesData, data.bookmarks,
            colorPalette).Encode();
        MomentBound.ForPlay bound = BoundForPlay();
        IEnumerable<object?> entries = data.levelEvents.Where(levelEvent => !levelEvent.isBaseEvent && levelEvent.active)
            .Select(levelEvent => (object?)bound.Pass(levelEvent, static levelEvent => levelEvent.Clone()))
            .Concat(keptEvents);
        return (rest, entries);
    }

    /// <summary>
    /// The bound that play holds the events of each kind on each beat to, which the copies for play follow; lower only to
    /// try it, with play's own.
    /// </summary>
    internal int mostEventsOfAKindAtAMomentInPlay = MomentBound.MostEventsOfAKind;

    /// <summary>
    /// What a copy for play leaves out as it is made: the events that play would only leave out, as too many of a kind on
    /// one beat. A story level's script reads every event of its level, and gets them all.
    /// </summary>
    private MomentBound.ForPlay BoundForPlay() =>
        new(levelSettings.customClass.IsNullOrEmpty() ? mostEventsOfAKindAtAMomentInPlay : 0);

    /// <summary>
    /// Whether the preview that takes the level now rests until it plays: it is not to play at once, or is to play from rest
    /// as the transport's plays do, and no story level's script runs it, which would read every event as it loads.
    /// </summary>
    private bool PreviewWillRest() => (!playAsSoonItReloads || restsToPlay) && levelSettings.customClass.IsNullOrEmpty();

    /// <summary>Whether the preview that takes the level now may take it again from the editor when it plays.</summary>
    private bool PreviewMayTakeLevelAgain() => !playAsSoonItReloads || PreviewWillRest();

    /// <summary>
    /// The level as a preview that rests reads it while it loads: as <see cref="LevelDocumentForPlay"/> makes it, but of the
    /// timeline's events only copies of those that the resting stage is made from. The songs and tempo changes give its
    /// clock, the bars' lengths its columns, the window dance its desktop, and the first event with a tag keeps the mods
    /// that an old level with tags plays with. The rest of the events are copied once a play starts.
    /// </summary>
    private CVLevelData LevelDocumentForRest() => DocumentOf(PreviewCopyForRest());

    private PreviewCopy PreviewCopyForRest()
    {
        // The history's records of a level being opened are not read here: they have a frame of their own, once the preview
        // has loaded.
        FinishPendingRestore(records: false);
        bool tagTaken = false;
        List<LevelEvent_Base> readAtRest = [.. eventControls.Select(control => control.levelEvent).Concat(unshownEvents)
            .Where(levelEvent => levelEvent.active && !levelEvent.isBaseEvent && (IsReadAtRest(levelEvent) || FirstWithATag(levelEvent)))
            .OrderBy(levelEvent => levelEvent.sortOrder)];
        // The conditionals are handed over as they stand, not copied nor written and read again: a level can hold as many
        // of them as of events, the editor never changes one where it stands, and play does not change them.
        string rest = new CVLevelData(levelSettings, rowsData, [], [], spritesData, timeline?.EncodeBookmarks() ?? [],
            colorPalette).Encode();
        return new PreviewCopy(rest, [.. readAtRest.Select(levelEvent => (object?)levelEvent.Clone())], onlyRest: true,
            [.. conditionals]);

        bool FirstWithATag(LevelEvent_Base levelEvent) =>
            !tagTaken && !string.IsNullOrWhiteSpace(levelEvent.tag) && (tagTaken = true);
    }

    /// <summary>An event that the preview's stage reads while it rests.</summary>
    private static bool IsReadAtRest(LevelEvent_Base levelEvent) => levelEvent.usesWindowDance
        || levelEvent is LevelEvent_PlaySong or LevelEvent_SetBeatsPerMinute or LevelEvent_SetCrotchetsPerBar;

    /// <summary>
    /// The level as the resting preview loaded it, copied before the first edit since where its events cannot be kept as
    /// they are: a preview that rests holds none of the timeline's events, and takes them from here, from
    /// <see cref="previewEventsKept"/>, or from the blocks while nothing has changed, once it plays.
    /// </summary>
    private CVLevelData? previewLevelKept;

    /// <summary>
    /// The level as the resting preview loaded it, kept before the first edit since without copying its events: the events
    /// themselves, and the history's records of them as they were then. An event that no edit changed since is copied when
    /// the preview plays; one that changed, or went, is read from its record. A pile of thousands costs its references.
    /// </summary>
    private KeptPreviewLevel? previewEventsKept;

    /// <summary>Whether the level changed since the text waiting for the preview was written.</summary>
    private bool editedSincePreviewText;

    /// <summary>
    /// Whether the preview took a version of the level that it may rest on and take again from the editor when it plays,
    /// and has not taken it yet.
    /// </summary>
    private bool previewMayTakeLevelAgain;

    /// <summary>
    /// Before an edit: the level that the resting preview will play is kept as it is, once; so too while a preview that
    /// may rest is still loading, since it lets go of the events it read only once it has loaded.
    /// </summary>
    private void KeepPreviewLevelBeforeAnEdit()
    {
        editsAnnounced++;
        if (cvlevelText.Length > 0)
            editedSincePreviewText = true;
        // The blocks that a file being opened makes are no edit: the preview is about to load that level, and the one it
        // rests on now is going.
        if (!changingFile && previewLevelKept is null && previewEventsKept is null && PreviewRestsOrMayYet())
        {
            KeepPreviewLevel();
        }
        else if (!changingFile && !keptLevelMayWait && previewEventsKept is { taken: false } kept && kept == keptInQuietFrames)
        {
            // Kept in part in the quiet frames before this edit: the rest is taken before the edit changes any event. An
            // edit that leaves its work to the frames after its own takes it in those frames instead.
            kept.TakeAll();
        }
    }

    /// <summary>The level kept for the resting preview in the quiet frames before any edit, while its events are taken.</summary>
    private KeptPreviewLevel? keptInQuietFrames;

    /// <summary>
    /// The look at the whole level that quiet frames take a part each before they keep the level for the resting preview,
    /// with the count of edits when it began: an edit meanwhile gives it up.
    /// </summary>
    private (IEnumerator<bool> Parts, long Edits)? lookInQuietFrames;

    /// <summary>
    /// In a frame with nothing else to do, keeps a part of the level for the resting preview, when the preview rests on a
    /// level it may take again and nothing is kept yet: the records are looked at a part a frame, then the events taken
    /// from the blocks a part a frame, so that the first edit of a long level finds it kept rather than keeping it all in
    /// its own frame. A level whose keeping fits in a frame's part is kept by its first edit, as before. False when there
    /// was nothing to do.
    /// </summary>
    private bool KeepSomeOfPreviewLevelInQuietFrame()
    {
        if (previewEventsKept is { taken: false } kept)
        {
            // A step that left its work to the frames after it takes the kept level itself.
            if (kept != keptInQuietFrames)
                return false;

            kept.TakeSome(eventsKeptPerFrame);
            return true;
        }

        if (!MayKeepPreviewLevelInQuietFrames())
        {
            ForgetLookInQuietFrames();
            return false;
        }

        if (lookInQuietFrames is { } underWay && underWay.Edits != editsAnnounced)
            ForgetLookInQuietFrames();

        (IEnumerator<bool> parts, long edits) = lookInQuietFrames ??= (LookAtWholeLevelInParts(eventsCopiedPerFrame).GetEnumerator(), editsAnnounced);
        if (parts.MoveNext())
            return true;

        ForgetLookInQuietFrames();
        if (edits != editsAnnounced || !recordsAreWhole)
            return true;

        // The records hold the whole level as it is, and nothing has changed it since: until the next edit, no look need go
        // through the selection, whatever is selected meanwhile, as the first edit's look would, a pile's length of
        // fingerprints in the edit's own frame.
        selectionVouchedAtEdit = editsAnnounced;
        KeepLookedAtPreviewLevel(blocksCopied: true);
        keptInQuietFrames = previewEventsKept;
        return true;
    }

    private void ForgetLookInQuietFrames()
    {
        lookInQuietFrames?.Parts.Dispose();
        lookInQuietFrames = null;
    }

    /// <summary>
    /// Whether the quiet frames may keep the level for the preview now: it has loaded and rests on a level it may take
    /// again, nothing is kept yet, nothing else reads or changes the level, and the level is longer than a frame keeps.
    /// </summary>
    private bool MayKeepPreviewLevelInQuietFrames() => previewMayTakeLevelAgain && previewLevelKept is null && previewEventsKept is null
        && scnGame.instance is { levelFinishedLoading: true, currentLevel.eventsLetGo: true } && !changingFile && !savingState
        && changingState == 0 && copyingKeptLevelFor is null && recordsAreWhole && pendingOpening is null && pendingRestore is null
        && eventControls.Count + unshownEvents.Count > eventsKeptPerFrame;

    private bool PreviewRestsOrMayYet() => previewMayTakeLevelAgain
        && scnGame.instance is not { levelFinishedLoading: true, currentLevel.eventsLetGo: false };

    /// <summary>
    /// Set while an edit of a pile is announced whose work waits for the frames after its own (a deletion or a paste), and
    /// which changes no event it leaves until then: the level kept for the resting preview may take its events from the
    /// blocks in those frames, before that work begins.
    /// </summary>
    private bool keptLevelMayWait;

    /// <summary>How many events the level kept for the resting preview takes from the blocks in a frame after the edit's.</summary>
    private int eventsKeptPerFrame => blocksNotedPerFrame * 8;

    /// <summary>How many events the keeping of the level for the resting preview has taken from the blocks: what it costs.</summary>
    internal long previewEventsTaken;

    /// <summary>
    /// Keeps the level as it is now for the resting preview. The records are brought up to date first, every event's
    /// fingerprint looked at, so that they hold each event as it is; in the middle of a look they cannot be, and the events
    /// are copied. The events themselves are taken from the blocks now, or, for an edit that lets the level wait, from the
    /// blocks as they stand now in the frames after, by the work the edit leaves to them.
    /// </summary>
    private void KeepPreviewLevel()
    {
        if (savingState)
        {
            previewLevelKept = CopyOfLevelForPlay();
            return;
        }

        Rebase(LookAtLevel(whole: true));
        KeepLookedAtPreviewLevel(blocksCopied: keptLevelMayWait);
        if (!keptLevelMayWait)
        {
            previewEventsKept!.TakeAll();
        }
    }

    /// <summary>
    /// Keeps the level for the resting preview from the records just brought up to date by a look at the whole of it; its
    /// events are still to be taken from the blocks, whose list is copied where they are taken in later frames.
    /// </summary>
    private void KeepLookedAtPreviewLevel(bool blocksCopied)
    {
        // The look has just written the rest of the level for the history; without events kept unshown it is the same text.
        // The conditionals are kept as they stand, which a play takes in place of their section: the editor never changes
        // one where it stands.
        string rest = unshownEvents.Count == 0 && keptEvents.Count == 0 && RecordedRest(conditionalsToo: false) is { } recordedRest
            ? recordedRest
            : new CVLevelData(levelSettings, rowsData, [], [], spritesData, timeline?.EncodeBookmarks() ?? [], colorPalette)
                .Encode();
        // The events kept without a block have no record of their own: they are copied now.
        List<(LevelEvent_Base Copy, int SortOrder)> unshown = [.. unshownEvents.Where(levelEvent => !levelEvent.isBaseEvent && levelEvent.active)
            .Select(levelEvent => (levelEvent.Clone(), levelEvent.sortOrder))];
        IReadOnlyList<LevelEventControl_Base> blocks = blocksCopied ? [.. eventControls] : eventControls;
        previewEventsKept = new KeptPreviewLevel(this, rest, [.. conditionals], blocks, unshown, recorded.Copy(), [.. keptEvents]);
    }

    /// <summary>
    /// The level kept for the resting preview whose events are still to be taken from the blocks, if any: the work that an
    /// edit left to the frames after its own takes them first.
    /// </summary>
    private KeptPreviewLevel? KeptLevelStillTaking() => previewEventsKept is { taken: false } kept ? kept : null;

    /// <summary>
    /// Takes the next events of the kept level from the blocks, when some are left: the frame is then spent, and the work
    /// waiting behind them begins in the next. False when none are left, or the preview has let go of the kept level.
    /// </summary>
    private bool TookSomeOfKeptLevel(KeptPreviewLevel? kept)
    {
        if (kept is not { taken: false } || kept != previewEventsKept)
            return false;

        kept.TakeSome(eventsKeptPerFrame);
        return true;
    }

    /// <summary>
    /// The level as the resting preview loaded it, kept before the first edit since without copying its events: the events
    /// themselves, and the history's records of them as they were then. An event that no edit changed since is copied when
    /// the preview plays; one that changed, or went, is read from its record. A pile of thousands costs its references.
    /// </summary>
    /// <remarks>
    /// The events are taken from the blocks they stood in at the edit, in their order, each with the id of its record (or -1
    /// for one that has none and is copied as it is taken), the fingerprint of that record and its place in play's order.
    /// Until then nothing changes them: every edit and step of the history takes what an edit left to the frames after it
    /// first, and whatever reads the kept level takes the rest of it first.
    /// </remarks>
    private sealed class KeptPreviewLevel(scnEditor editor, string rest, List<object?> conditionals,
        IReadOnlyList<LevelEventControl_Base> blocks, List<(LevelEvent_Base Copy, int SortOrder)> unshown, RecordTexts records,
        List<Dictionary<string, object?>> unknown)
    {
        /// <summary>The level's text without its events; what it holds of the conditionals gives way to <see cref="conditionals"/>.</summary>
        public readonly string rest = rest;

        /// <summary>The level's conditionals as they were when the level was kept, shared with the editor's list of then.</summary>
        public readonly List<object?> conditionals = conditionals;

        /// <summary>The history's records as they were when the level was kept.</summary>
        public readonly RecordTexts records = records;

        /// <summary>The entries of types the game does not know.</summary>
        public readonly List<Dictionary<string, object?>> unknown = unknown;

        private IReadOnlyList<LevelEventControl_Base>? blocks = blocks;
        private List<(LevelEvent_Base Copy, int SortOrder)>? unshown = unshown;
        private int next;
        private readonly List<LevelEvent_Base> keptEvents = new(blocks.Count + unshown.Count);
        private readonly List<int> keptIds = new(blocks.Count + unshown.Count);
        private readonly List<int> keptFingerprints = new(blocks.Count + unshown.Count);
        private readonly List<int> keptSortOrders = new(blocks.Count + unshown.Count);

        /// <summary>Whether every event has been taken from the blocks.</summary>
        public bool taken => blocks is null;

        /// <summary>The events that play, in the order of their blocks.</summary>
        public List<LevelEvent_Base> events => Taken(keptEvents);

        /// <summary>The id of each event's record, or -1 for an event that has none and was copied when it was kept.</summary>
        public List<int> ids => Taken(keptIds);

        /// <summary>The fingerprint of each event's record.</summary>
        public List<int> fingerprints => Taken(keptFingerprints);

        /// <summary>Where each event stood in play's order when the level was kept.</summary>
        public List<int> sortOrders => Taken(keptSortOrders);

        private T Taken<T>(T list)
        {
            TakeAll();
            return list;
        }

        public void TakeAll()
        {
            while (!TakeSome(int.MaxValue))
            {
            }
        }

        /// <summary>Takes the events of so many more blocks; true once every one is taken.</summary>
        public bool TakeSome(int most)
        {
            if (blocks is not { } from)
                return true;

            int end = (int)Math.Min(from.Count, (long)next + most);
            editor.previewEventsTaken += end - next;
            for (; next < end; next++)
            {
                LevelEvent_Base levelEvent = from[next].levelEvent;
                if (levelEvent.isBaseEvent || !levelEvent.active)
                    continue;

                keptSortOrders.Add(levelEvent.sortOrder);
                if (editor.blocksById.TryGetValue(levelEvent.uid, out LevelEventControl_Base? block) && block.levelEvent == levelEvent
                    && block.recordedFingerprint is { } fingerprint)
                {
                    keptEvents.Add(levelEvent);
                    keptIds.Add(levelEvent.uid);
                    keptFingerprints.Add(fingerprint);
                }
                else
                {
                    // The events of blocks not yet recorded have no record of their own.
                    keptEvents.Add(levelEvent.Clone());
                    keptIds.Add(-1);
                    keptFingerprints.Add(0);
                }
            }

            if (next < from.Count)
                return false;

            foreach ((LevelEvent_Base copy, int sortOrder) in unshown!)
            {
                keptEvents.Add(copy);
                keptIds.Add(-1);
                keptFingerprints.Add(0);
                keptSortOrders.Add(sortOrder);
            }

            (blocks, unshown) = (null, null);
            return true;
        }
    }

    /// <summary>The level kept for the resting preview goes, as the preview takes it or is unloaded.</summary>
    private void ForgetKeptPreviewLevel()
    {
        previewLevelKept = null;
        previewEventsKept = null;
        keptInQuietFrames = null;
        ForgetLookInQuietFrames();
    }

    private static LevelEvent_Base HandedToPlay(LevelEvent_Base levelEvent)
    {
        levelEvent.GenerateNewUID();
        return levelEvent;
    }

    /// <summary>Whether the records hold an event under its id: the event of a block filed by it.</summary>
    private bool HasItsRecord(LevelEvent_Base levelEvent) =>
        blocksById.TryGetValue(levelEvent.uid, out LevelEventControl_Base? block) && block.levelEvent == levelEvent;

    /// <summary>
    /// The copies that the preview plays of the level that was kept; null, and logged, when they cannot be made. Each event
    /// is copied from the block that still holds it as it was. One whose block was deleted since belongs to nothing else
    /// now: play takes it as it is, with an id of its own as a copy has, where its fingerprint says it was left as it was,
    /// as the history trusts a fingerprint. Any other is read from its record of then.
    /// </summary>
    private CVLevelData? LevelOfKeptEvents(KeptPreviewLevel kept)
    {
        bool looked = LookBeforeCopyingKeptLevel();
        return ReadCopyOfLevel(() =>
            CVLevelData.FromTextAndEvents(kept.rest, EntriesOfKeptLevel(kept, looked).OfType<object?>(), onlyActiveEvents: true,
                kept.conditionals));
    }

    /// <summary>
    /// Brings the records up to date before the kept level is copied; false when they cannot be, in the middle of an edit
    /// or a look, where no event can be told unchanged.
    /// </summary>
    private bool LookBeforeCopyingKeptLevel()
    {
        bool looked = !savingState && changingState == 0;
        if (looked)
            Rebase(LookAtLevel(whole: true));
        return looked;
    }

    /// <summary>
    /// The entries of the copy of the kept level, made as they are asked for, one for each kept event: null for one that play
    /// would leave out, which goes.
    /// </summary>
    /// <param name="looked">Whether the records were brought up to date just before, with nothing changed since.</param>
    private IEnumerable<object?> EntriesOfKeptLevel(KeptPreviewLevel kept, bool looked)
    {
        // Made only once an event is found changed or gone: while the blocks hold the level as kept, none is asked for.
        HashSet<LevelEvent_Base>? onTimeline = null;
        // An event read again from its record is not known until it is read, and is neither counted nor left out.
        MomentBound.ForPlay bound = BoundForPlay();
        int[] order = PlayOrder(kept.sortOrders);
        (List<LevelEvent_Base> events, List<int> ids, List<int> fingerprints) = (kept.events, kept.ids, kept.fingerprints);
        for (int place = 0; place < order.Length; place++)
        {
            int i = order[place];
            LevelEvent_Base levelEvent = events[i];
            int id = ids[i];
            if (id < 0)
            {
                yield return bound.Pass(levelEvent, static copied => copied);
            }
            else if (looked && levelEvent.uid == id && HasItsRecord(levelEvent) && recorded.SameText(kept.records, id))
            {
                yield return bound.Pass(levelEvent, static unchanged => unchanged.Clone());
            }
            else if (!(onTimeline ??= new(eventControls.Select(block => block.levelEvent), ReferenceEqualityComparer.Instance))
                .Contains(levelEvent) && levelEvent.Fingerprint() == fingerprints[i])
            {
                yield return bound.Pass(levelEvent, HandedToPlay);
            }
            else
            {
                // Read into an event here, so that the copy holds no more of a pile moved whole than of one left alone.
                recordsReadForPlay++;
                string? record = kept.records.Get(id);
                yield return EventOfRecord(record) is { } read ? bound.Pass(read, static same => same) : EntryOfRecord(record);
            }
        }

        foreach (Dictionary<string, object?> entry in kept.unknown)
            yield return entry;
    }

    /// <summary>What reading one event again from its record costs, in events copied: a copy for play counts it so.</summary>
    internal const int RecordReadCost = 4;

    /// <summary>How many events a copy for play has read again from their records: what it costs.</summary>
    internal long recordsReadForPlay;

    private static Dictionary<string, object?>? EntryOfRecord(string? record) => Json.DeserializeObject("{ " + record + " }");

    /// <summary>
    /// The event that a record holds, read as the resting preview's level reads its entries, which were written with the
    /// same settings and decorations; null where it cannot be so read, and the copy's reading is then handed the record's
    /// entry, to read it or say what is wrong with it as a level file's reading would.
    /// </summary>
    private LevelEvent_Base? EventOfRecord(string? record)
    {
        if (record is null || gameInstance?.currentLevel is not { eventsLetGo: true, data: { } resting }
            || EntryOfRecord(record) is not { } entry)
        {
            return null;
        }

        if (CVEditorUtils.DecodeString(entry.GetValueOrDefault(CVEditorConstants.EventsTypeKey)) is not { } type
            || LevelEventInfo.Find(type) is not { } info)
        {
            return null;
        }

        CVLevelData? current = CVLevelData.current;
        CVLevelData.current = resting;
        try
        {
            LevelEvent_Base levelEvent = info.CreateEvent();
            levelEvent.Decode(entry);
            return levelEvent;
        }
        catch (Exception)
        {
            // The reading of the entry says what is wrong with it.
            return null;
        }
        finally
        {
            CVLevelData.current = current;
        }
    }

    /// <summary>
    /// The places of the kept events in play's order: by where each stood when the level was kept, those of one moment in
    /// the order of their blocks, as the writer sorts them.
    /// </summary>
    private static int[] PlayOrder(List<int> sortOrders)
    {
        int[] order = new int[sortOrders.Count];
        bool sorted = true;
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            sorted &= i == 0 || sortOrders[i - 1] <= sortOrders[i];
        }

        if (sorted)
            return order;

        // Each key carries the event's place, which keeps the sort stable.
        long[] keys = new long[sortOrders.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = ((long)sortOrders[i] << 32) | (uint)i;
        }

        keys.AsSpan().Sort(order.AsSpan());
        return order;
    }

    /// <summary>The copies that the preview plays of the level as it is now; null, and logged, when they cannot be made.</summary>
    private CVLevelData? CopyOfLevelForPlay() => ReadCopyOfLevel(LevelDocumentForPlay);

    private static CVLevelData? ReadCopyOfLevel(Func<CVLevelData> read)
    {
        // Reading the copy makes it the current document, which the editor's own level is to stay.
        CVLevelData? current = CVLevelData.current;
        try
        {
            CVLevelData copy = read();
            if (copy.errorName == LevelErrorName.None)
                return copy;

            Log.Warning($"The preview could not take a copy of the level: {copy.errorName}: {copy.readingError}");
            return null;
        }
        catch (Exception error)
        {
            Log.Warning("The preview could not take a copy of the level: " + error.Message);
            return null;
        }
        finally
        {
            CVLevelData.current = current;
        }
    }

    private CVLevelData LevelDataToEncode()
    {
        FinishPendingRestore(records: false);
        List<LevelEvent_Base> sorted = EventsInSortOrder();
        return new CVLevelData(levelSettings, rowsData, sorted, conditionals, spritesData, timeline?.EncodeBookmarks() ?? [],
            colorPalette)
        { keptEvents = keptEvents };
    }

    /// <summary>
    /// The events of the blocks and those no tab shows, in a stable sort by their places, so that events at one moment keep
    /// the order of their blocks. The list is the writer's alone: a long level's would otherwise stay as long as the level
    /// once was. Blocks already in order, as a pile at one moment is, are not sorted again.
    /// </summary>
    private List<LevelEvent_Base> EventsInSortOrder()
    {
        int count = eventControls.Count + unshownEvents.Count;
        var events = new LevelEvent_Base[count];
        var keys = new long[count];
        bool inOrder = true;
        for (int i = 0; i < count; i++)
        {
            LevelEvent_Base levelEvent = i < eventControls.Count ? eventControls[i].levelEvent : unshownEvents[i - eventControls.Count];
            events[i] = levelEvent;
            // The place first, then where the event stands in the list: no two keys are equal, so the sort is stable.
            keys[i] = ((long)levelEvent.sortOrder << 32) | (uint)i;
            inOrder &= i == 0 || keys[i - 1] < keys[i];
        }

        if (!inOrder)
        {
            Array.Sort(keys, events);
        }

        return [.. events];
    }

    /// <summary>
    /// Applies a level text. Outside an edit it replaces the open level; while an undo or redo is applied it changes only
    /// what differs, so that blocks of unchanged events keep their identity and selection. False for a text that is no level.
    /// </summary>
    /// <param name="source">The file the text was read from, which a failure names.</param>
    /// <param name="onlyIds">While an undo or redo is applied: the events that the text speaks for, whether it holds
    /// them or not; the other blocks are left as they are. Null when the text is the whole level.</param>
    public bool DecodeData(string text, string? source = null, IReadOnlySet<int>? onlyIds = null) =>
        DecodeDocument(() => CVLevelData.FromText(text, onlyActiveEvents: false), () => DescribeLevelText(text, source), onlyIds);

    /// <summary>
    /// Opens the bytes of a level file as the open level, read as play reads a file: no text as large as the file is made
    /// beside them. False for a file that is no level.
    /// </summary>
    public bool DecodeFile(byte[] bytes, string path) =>
        DecodeDocument(() => CVLevelData.FromBytes(bytes, onlyActiveEvents: false), () => DescribeLevelBytes(bytes, path), onlyIds: null);

    /// <summary>Empties the editor and reads a level file to open in its place; null, with the reason shown, for no level.</summary>
    private CVLevelData? ReadFileToOpen(byte[] bytes, string path)
    {
        DeleteAllData();
        return ReadDocument(() => CVLevelData.FromBytes(bytes, onlyActiveEvents: false), () => DescribeLevelBytes(bytes, path));
    }

    /// <param name="read">Reads the level.</param>
    /// <param name="describe">Names what was read, and how it begins, for a failure's line in the log.</param>
    private bool DecodeDocument(Func<CVLevelData> read, Func<string> describe, IReadOnlySet<int>? onlyIds)
    {
        bool fullLoad = changingState == 0;
        if (fullLoad)
        {
            DeleteAllData();
        }

        if (ReadDocument(read, describe) is not { } data)
            return false;

        ApplyDocument(data, fullLoad, onlyIds);
        return true;
    }

    /// <summary>Reads a level; null, with the reason shown, for one that cannot be read.</summary>
    private CVLevelData? ReadDocument(Func<CVLevelData> read, Func<string> describe)
    {
        CVLevelData data;
        try
        {
            data = read();
        }
        catch (Exception error)
            when (error is FormatException or InvalidCastException or KeyNotFoundException or ArgumentException or OverflowException)
        {
            Log.Error("Error loading level " + describe() + ":\n" + error.Message + "\n\n" + error.StackTrace);
            ShowLevelLoadingError(LevelErrorName.LevelDataNull, LevelReadingException.ReasonOf(error));
            return null;
        }

        if (data.errorName != LevelErrorName.None)
        {
            Log.Info(data.errorName + ": " + data.readingError);
            ShowLevelLoadingError(data.errorName, data.readingError);
            return null;
        }

        return data;
    }

    /// <summary>Makes a level that was read the open one, or, within an undo or redo, the part of it that the step names.</summary>
    private void ApplyDocument(CVLevelData data, bool fullLoad, IReadOnlySet<int>? onlyIds)
    {
        DocumentBeingApplied applying = BeginApplyingDocument(data, fullLoad, onlyIds);
        MakeBlocksOfDocument(applying, int.MaxValue);
        EndApplyingDocument(applying);
    }

    /// <summary>
    /// A level being made the open one, or the part of one that a step of the history names: its rows, decorations and
    /// settings are taken, and its blocks are made from <see cref="next"/> on, which a long level does over frames.
    /// </summary>
    private sealed class DocumentBeingApplied(CVLevelData data, bool fullLoad, bool rowsChanged, bool spritesChanged,
        Dictionary<int, LevelEventControl_Base> stale)
    {
        public readonly CVLevelData data = data;
        public readonly bool fullLoad = fullLoad, rowsChanged = rowsChanged, spritesChanged = spritesChanged;

        /// <summary>The blocks of a step's events that no event of the step took over; they go at its end.</summary>
        public readonly Dictionary<int, LevelEventControl_Base> stale = stale;

        /// <summary>The place in the document's events of the next one to get its block.</summary>
        public int next;

        public bool blocksMade => next >= data.levelEvents.Count;
    }

    /// <summary>Takes the level's settings, conditionals, palette, rows and decorations; its blocks are still to be made.</summary>
    private DocumentBeingApplied BeginApplyingDocument(CVLevelData data, bool fullLoad, IReadOnlySet<int>? onlyIds)
    {
        levelSettings = data.settings;
        // A step of some events alone leaves the conditionals as they are, and its text need not hold them.
        if (onlyIds is null)
        {
            conditionals = data.conditionals;
        }

        if (fullLoad)
        {
            // The conditional last edited was one of the level before.
            conditionalsPanel?.editingId = 0;
        }

        keptEvents = data.keptEvents;
        unshownEvents.Clear();
        colorPalette = data.colorPalette;
        bool rowsChanged = fullLoad || RecordsDiffer(data.rows, rowsData, "rows data changed, compare rowData:\n");
        if (rowsChanged)
        {
            ReplaceRows(data);
        }

        bool spritesChanged = fullLoad || RecordsDiffer(data.sprites, spritesData, "sprites data changed, compare spriteData:\n");
        if (spritesChanged)
        {
            ReplaceSprites(data);
        }

        Dictionary<int, LevelEventControl_Base> stale = [];
        if (!fullLoad)
        {
            foreach (LevelEventControl_Base block in eventControls)
            {
                if (onlyIds?.Contains(block.levelEvent.uid) != false)
                {
                    stale.TryAdd(block.levelEvent.uid, block);
                }
            }
        }

        return new DocumentBeingApplied(data, fullLoad, rowsChanged, spritesChanged, stale);
    }

    /// <summary>Makes the blocks of the next so many events of a level being applied.</summary>
    private void MakeBlocksOfDocument(DocumentBeingApplied applying, int most)
    {
        List<LevelEvent_Base> events = applying.data.levelEvents;
        int end = (int)Math.Min(events.Count, (long)applying.next + most);
        for (; applying.next < end; applying.next++)
        {
            LevelEvent_Base levelEvent = events[applying.next];
            if (levelEvent is LevelEvent_MakeRow or LevelEvent_MakeSprite
                || (!applying.fullLoad && TakeOverMatchingBlock(levelEvent, applying.stale)))
                continue;

            Tab tab = levelEvent.defaultTab;
            if (tab == Tab.None)
            {
                Log.Warning($"LevelEvent {levelEvent.type} is not being handled by any TabSection.");
                unshownEvents.Add(levelEvent);
                continue;
            }

            // Made by a load or by an undo alike, a block is drawn as it comes into view: one brought back into a pile is not
            // built at all, and thousands brought back far from view cost no more than their events.
            LevelEventControl_Base made = CreateEventControl(levelEvent, tab, skipSaveState: true, drawWhenShown: true);
            made.UpdateUI();
        }
    }

    /// <summary>Once every block of a level being applied is made: places are mended, and the timeline drawn.</summary>
    private void EndApplyingDocument(DocumentBeingApplied applying)
    {
        RepairPositions();
        if (!applying.fullLoad)
        {
            HashSet<LevelEventControl_Base> leftOver = new(applying.stale.Values, ReferenceEqualityComparer.Instance);
            RefileRowAndSpriteBlocks(applying.rowsChanged, applying.spritesChanged, leftOver);
            DeleteEventControlsFromList([.. leftOver]);
        }

        timeline?.DecodeBookmarks(applying.data.bookmarks);
        if (applying.fullLoad)
        {
            timeline?.ForgetLeftOutPiles();
            timeline?.UpdateUI(updateControls: true);
        }

        UpdateUI_AllTabSections();
    }

    /// <summary>Text steps and one-shot beats take the bar and beat found again at their place on the timeline.</summary>
    private void RepairPositions()
    {
        if (timeline is not { } shown)
            return;

        foreach (LevelEventControl_Base block in eventControls_actions.Where(block => block.levelEvent is LevelEvent_AdvanceText)
            .Concat(eventControls_rows.SelectMany(row => row).Where(block => block.levelEvent is LevelEvent_AddOneshotBeat)))
        {
            block.levelEvent.barAndBeat = shown.FixBarAndBeat(block.levelEvent.barAndBeat);
        }
    }

    /// <summary>Whether two lists of rows or sprites differ; each pair that differs is logged.</summary>
    private static bool RecordsDiffer<T>(List<T> incoming, List<T> live, string message)
        where T : LevelEvent_Base
    {
        if (incoming.Count != live.Count)
            return true;

        bool differ = false;
        for (int i = 0; i < incoming.Count; i++)
        {
            // Records are written with their places as numbers, so they are compared that way.
            incoming[i].row = live[i].row = i;
            string? newText = incoming[i].Encode(), oldText = live[i].Encode();
            if (newText != oldText)
            {
                Log.Info(message + newText + "vs: \n" + oldText);
                differ = true;
            }
        }

        return differ;
    }

    /// <summary>
    /// Takes the rows of the data, each after the last one of its room as the editor adds rows, and points the events at
    /// the rows' places in the list.
    /// </summary>
    private void ReplaceRows(CVLevelData data)
    {
        PlaceAllByRoom(rowsData, eventControls_rows, data.rows);

        // Rows are stored by number; the editor counts them by their place in its list.
        Dictionary<int, int> rowPositions = [];
        foreach ((int position, LevelEvent_MakeRow row) in rowsData.Index())
        {
            rowPositions.TryAdd(row.row, position);
        }

        foreach (LevelEvent_Base levelEvent in data.levelEvents)
        {
            if (!levelEvent.isSpriteTabEvent && rowPositions.TryGetValue(levelEvent.row, out int position))
            {
                levelEvent.row = position;
            }

            RenumberRowReferences(levelEvent, rowPositions);
        }

        foreach (Conditional conditional in data.conditionals)
        {
            if (conditional is Conditional_LastHit lastHit && rowPositions.TryGetValue(lastHit.row, out int position))
            {
                lastHit.row = position;
            }
        }

        TabSectionOf(Tab.Rows)?.UpdateUI();
    }

    /// <summary>
    /// What else of an event names rows by their stored number: the row a spin aims at, the row another row mimics, and
    /// the players' and computer's marks kept one to a row.
    /// </summary>
    private static void RenumberRowReferences(LevelEvent_Base levelEvent, Dictionary<int, int> rowPositions)
    {
        switch (levelEvent)
        {
            case LevelEvent_SpinningRows spin when rowPositions.TryGetValue(spin.toRow, out int position):
                spin.toRow = position;
                break;
            case LevelEvent_MakeRow { mimicsRow: true } row when rowPositions.TryGetValue(row.rowToMimic, out int position):
                row.rowToMimic = position;
                break;
            case LevelEvent_ChangePlayersRows change:
                change.players = Renumbered(change.players, rowPositions);
                change.cpuMarkers = Renumbered(change.cpuMarkers, rowPositions);
                break;
        }
    }

    /// <summary>A table kept one entry to a row, its entries moved from the rows' stored numbers to their places.</summary>
    private static T[] Renumbered<T>(T[] byStoredRow, Dictionary<int, int> rowPositions)
    {
        T[] byPlace = [.. byStoredRow];
        foreach ((int stored, int position) in rowPositions)
        {
            if (stored >= 0 && stored < byStoredRow.Length && position < byPlace.Length)
            {
                byPlace[position] = byStoredRow[stored];
            }
        }

        return byPlace;
    }

    /// <summary>
    /// Takes the sprites of the data, each after the last one of its room, and gives each sprite's events its place, which
    /// they keep as the index of the sprite they name.
    /// </summary>
    private void ReplaceSprites(CVLevelData data)
    {
        PlaceAllByRoom(spritesData, eventControls_sprites, data.sprites);

        using (KeepSpritePlaces())
        {
            foreach (LevelEvent_Base levelEvent in data.levelEvents)
            {
                if (levelEvent.isSpriteTabEvent && levelEvent is not LevelEvent_MakeSprite
                    && SpritePlace(levelEvent.target) is >= 0 and var position)
                {
                    levelEvent.row = position;
                }
            }
        }

        TabSectionOf(Tab.Sprites)?.UpdateUI();
    }

    /// <summary>Gives the new event's values to the live block that has its id, if one is left; true when one was.</summary>
    private bool TakeOverMatchingBlock(LevelEvent_Base levelEvent, Dictionary<int, LevelEventControl_Base> stale)
    {
        if (!stale.Remove(levelEvent.uid, out LevelEventControl_Base? block))
            return false;

        if (levelEvent.Encode() != block.levelEvent.Encode())
        {
            block.levelEvent.CopyFrom(levelEvent, copyBarAndBeat: true);
            block.UpdateUI();
            UpdateTimelineAccordingToLevelEventType(levelEvent.type);
        }

        return true;
    }

    /// <summary>After a difference load, files the kept blocks again in the lists of rows or sprites that were rebuilt.</summary>
    private void RefileRowAndSpriteBlocks(bool rowsChanged, bool spritesChanged, HashSet<LevelEventControl_Base> stale)
    {
        if (rowsChanged)
        {
            Refile(Tab.Rows, eventControls_rows, rowsData.Count, stale);
        }

        if (spritesChanged)
        {
            Refile(Tab.Sprites, eventControls_sprites, spritesData.Count, stale);
        }
    }

    private void Refile(Tab tab, List<List<LevelEventControl_Base>> lists, int count, HashSet<LevelEventControl_Base> stale)
    {
        lists.Clear();
        for (int i = 0; i < count; i++)
        {
            lists.Add([]);
        }

        foreach (LevelEventControl_Base block in eventControls)
        {
            if (block.tab == tab && !stale.Contains(block) && lists.ElementAtOrDefault(block.levelEvent.row) is { } list)
            {
                list.Add(block);
                block.UpdateUI();
            }
        }
    }

    /// <summary>Redraws the six tab sections.</summary>
    public void UpdateUI_AllTabSections()
    {
        foreach (TabSection section in tabSections)
        {
            section.UpdateUI();
        }
    }

    /// <summary>Empties the level and lets go of what only it used; the palette and the global conditionals stay.</summary>
    public void DeleteAllData()
    {
        // What a step or an opening had yet to bring belongs to the level that goes.
        pendingRestore = null;
        pendingOpening = null;
        SetTimelineWaits(false);
        // The blocks go, so nothing may keep showing the tooltips of one.
        ClearHoveredEventControl();
        // Newest first, so that each leaves the end of its page's list of children.
        for (int i = eventControls.Count - 1; i >= 0; i--)
        {
            eventControls[i].Discard();
        }

        selectedControls.Clear();
        eventControls_sounds.Clear();
        eventControls_rows.Clear();
        rowsData.Clear();
        eventControls_actions.Clear();
        eventControls_rooms.Clear();
        eventControls_windows.Clear();
        eventControls_sprites.Clear();
        spritesData.Clear();
        eventControls.Clear();
        blocksById.Clear();
        blocksToDraw.Clear();
        blocksToDraw.TrimExcess();
        keptEvents = [];
        unshownEvents.Clear();
        levelSettings = new CVLevelSettings(CVEditorConstants.CurrentVersion);
        conditionals = [];
        // Nothing on screen may go on showing the level that went: its rows' headers, its bookmarks, its play button, and
        // the inspector's panel of a block that was selected, whose changes would go nowhere.
        UpdateUI_AllTabSections();
        currentTabSection?.ShowNothingSelectedPanel();
        UpdateUI_PlayPauseButton();
        timelineScript?.ClearBookmarks();
        // The timeline's culling keeps each tab's blocks in the order of their places: the blocks that went must not be held
        // there while the next level is read.
        timelineScript?.ForgetLeftOutPiles();
        timelineScript?.UpdateUI(updateControls: true);
        // The preview, the sounds and pictures read from the level's folder and its custom characters go with it, so
        // that they are not held beside the next level while that one is read.
        UnloadPreviewOfLevelGone();
        scrVfxControl.FlushCustomLevelData();
        UpdateCustomCharactersCache();
        ClearStateCache();
    }

    /// <summary>Forgets the custom characters that no row uses any more.</summary>
    public void UpdateCustomCharactersCache()
    {
        HashSet<string> used = [.. rowsData.Where(row => row.character == Character.Custom).Select(row => row.customCharacterName ?? "")];
        foreach (string name in customCharacterData.Keys.Where(name => !used.Contains(name)).ToList())
        {
            customCharacterData.Remove(name);
        }
    }

    /// <summary>Forgets the history of edits, and what it had recorded of the level.</summary>
    public void ClearStateCache()
    {
        ForgetRecords();
        ClearHistory();
    }

    private void ClearHistory()
    {
        theresChangesToSave = false;
        undoStates.Clear();
        redoStates.Clear();
        navigationalStateIndex = 0;
    }

    /// <summary>Shows a newly opened level from its start, as saved.</summary>
    public void ShowUIAsNewFile() => ShowUIAsNewFile(lookNow: true);

    /// <param name="lookNow">Reads the level into the history now; else a later look does, and counts what it reads as saved.</param>
    private void ShowUIAsNewFile(bool lookNow)
    {
        // The records stand for the level as it is: one read since it was shown stays good.
        ClearHistory();
        if (lookNow)
        {
            LookAtLevel();
        }

        ShowTabSection(Tab.Song, animateTab: true, playSound: false);
        startBar = 0;
        MarkLevelSaved();
    }

    /// <summary>A new level: one row, its song, a beat on the row and the dojo.</summary>
    public void LoadDefaultLevel()
    {
        changingState = 0;
        skipPreviewReloadUpdate = true;
        changingFile = true;
        AddRow(new LevelEvent_MakeRow());
        LevelEvent_Base[] events =
        [
            new LevelEvent_PlaySong(), new LevelEvent_AddClassicBeat { row = 0 }, new LevelEvent_SetTheme { preset = CVTheme.DojoTechno },
        ];
        foreach (LevelEvent_Base levelEvent in events)
        {
            levelEvent.bar = 1;
            levelEvent.beat = 1;
            levelEvent.OnCreate();
            CreateEventControl(levelEvent, levelEvent.defaultTab, skipSaveState: true);
        }

        // The tabs were drawn for the emptied level; the new row needs its header.
        UpdateUI_AllTabSections();
        ShowUIAsNewFile();
        changingFile = false;
    }

    /// <summary>Adds a row at the end of the list, with an empty list of blocks.</summary>
    public void AddRow(LevelEvent_MakeRow row)
    {
        rowsData.Add(row);
        eventControls_rows.Add([]);
    }

    public void AddSprite(LevelEvent_MakeSprite sprite)
    {
        spritesData.Add(sprite);
        eventControls_sprites.Add([]);
    }

    /// <summary>Says why a level could not be read, with the error's own text.</summary>
    void IPlayEditor.ShowLevelDataMissing() => ShowLevelLoadingError(LevelErrorName.LevelDataNull);

    /// <param name="reason">What the reader said stopped it, in its own words; shown under the level maker's sentence.</param>
    public void ShowLevelLoadingError(LevelErrorName error, string reason = "")
    {
        // Settings that are there but cannot be read are not missing.
        string message = CVString.Get(error == LevelErrorName.LevelSettingsNull && reason.Length > 0
            ? "editor.dialog.settingsUnreadable"
            : "settingRequirement." + error);
        if (reason.Length > 0)
            message += "\n" + CVString.Get("editor.dialog.readerSaid").Replace("[reason]", reason);
        dialog.Show(message, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
    }

    /// <summary>The file, its size and how its text begins: enough to find it again, never the whole of a large level.</summary>
    /// <summary>As <see cref="DescribeLevelText"/>, from the first bytes of a file, which are all that is decoded of it.</summary>
    private static string DescribeLevelBytes(byte[] bytes, string path)
    {
        ReadOnlySpan<byte> start = bytes.AsSpan(bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0);
        // A character takes at most four bytes; one more than is logged tells whether the text goes on.
        start = start[..Math.Min(start.Length, (LoggedLevelStart + 1) * 4)];
        return DescribeLevelText(System.Text.Encoding.UTF8.GetString(start), path);
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>As <see cref="DescribeLevelText"/>, from the start of a file's reading that failed, which keeps its text for this.</summary>
    private static string DescribeLevelReading(LevelReading reading, string path) =>
        DescribeLevelText(reading.Beginning(LoggedLevelStart + 1).Start, path);

    private static string DescribeLevelText(string text, string? source)
    {
        string beginning = text.Length <= LoggedLevelStart ? text : text[..LoggedLevelStart] + "...";
        string size = source is not null && File.Exists(source)
            ? new FileInfo(source).Length.ToString(CultureInfo.InvariantCulture) + " bytes"
            : text.Length.ToString(CultureInfo.InvariantCulture) + " characters";
        return $"{source ?? "(the editor's own text)"} ({size}), which begins: {beginning}";
    }
}
