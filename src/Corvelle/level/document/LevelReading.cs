using System.Runtime.ExceptionServices;
using Corvelle.Engine;

namespace Corvelle.Levels;

/// <summary>
/// A level file read a part at a time, so that a long one need not take one frame for all of it: each call to
/// <see cref="Advance"/> reads entries until its budget is spent, always stopping at an entry's end, and the next goes on
/// from there. What it reads in the end is the document that reading the file at once gives, with the same errors and
/// warnings. A failure waits in the reading and is thrown by <see cref="TakeDocument"/>, as reading at once would throw it.
/// </summary>
public sealed class LevelReading : IDisposable
{
    /// <summary>
    /// What one frame of a long level's reading may cost, in entries and their members: an entry costs one more than it has
    /// members, so a pile of short sounds is read about 50,000 to a frame, and entries with every member written fewer.
    /// </summary>
    public const int MembersPerFrame = 200_000;

    private readonly CVLevelData document;
    private IEnumerator<int>? steps;
    private LevelFileText text;
    private HeldCollections held;
    private ExceptionDispatchInfo? failure;

    private LevelReading(CVLevelData document) => this.document = document;

    /// <summary>Whether everything has been read, or the reading has failed or been given up.</summary>
    public bool done => steps is null;

    /// <summary>
    /// Begins reading a level file's bytes as <see cref="CVLevelData.FromBytes"/> reads them: the text is decoded and its
    /// outline found at once, and the entries are left for <see cref="Advance"/>.
    /// </summary>
    public static LevelReading OfBytes(byte[] bytes, bool onlyActiveEvents, bool onlySettings = false)
    {
        var reading = new LevelReading(new CVLevelData());
        CVLevelData? before = CVLevelData.current;
        try
        {
            reading.held = CVLevelData.HoldCollectionsToRead(bytes.Length, onlySettings);
            reading.text = LevelFileText.Decode(bytes);
            reading.steps = reading.document.ReadInSteps(CVLevelData.Parse(reading.text), onlyActiveEvents, onlySettings)
                .GetEnumerator();
        }
        catch (Exception error)
        {
            reading.Fail(error);
        }
        finally
        {
            CVLevelData.current = before;
        }
        return reading;
    }

    /// <summary>
    /// Begins reading a level file as <see cref="CVLevelData.FromFile"/> reads it, straight into a lent buffer: the file is
    /// opened at once, and read a part at a time by <see cref="Advance"/> (about <see cref="FileBytesPerPart"/> a part), then
    /// its outline is found and its entries read. Neither the file's bytes nor a string of its text are held beside the
    /// buffer. A file that cannot be read on fails the reading, as a level that cannot be read does.
    /// </summary>
    /// <exception cref="IOException">
    /// The file cannot be opened, or is larger than <see cref="CVLevelData.LargestFileBytes"/>: such a file begins no reading.
    /// </exception>
    public static LevelReading OfFile(string path, bool onlyActiveEvents, bool onlySettings = false) =>
        OfFile(new LevelFileText.Filling(path), onlyActiveEvents, onlySettings);

    /// <summary>Begins reading a level file that has been opened, as <see cref="OfFile(string, bool, bool)"/> does; the reading takes it over.</summary>
    internal static LevelReading OfFile(LevelFileText.Filling file, bool onlyActiveEvents, bool onlySettings = false)
    {
        var reading = new LevelReading(new CVLevelData()) { filling = file };
        reading.steps = reading.ReadFile(onlyActiveEvents, onlySettings).GetEnumerator();
        return reading;
    }

    /// <summary>
    /// About what a frame reads and decodes of a long file, a few tens of milliseconds on a slow machine: the text's buffer
    /// is new memory, which costs the system more than the reading when it is first written.
    /// </summary>
    public const int FileBytesPerPart = 8 << 20;

    /// <summary>The file being read into the text, until it has been read whole.</summary>
    private LevelFileText.Filling? filling;

    /// <summary>
    /// The reading of a file: its text a part at a time, then its outline in the part after the last of those, which holds
    /// collections off from there, then its entries.
    /// </summary>
    private IEnumerable<int> ReadFile(bool onlyActiveEvents, bool onlySettings)
    {
        if (filling is { } file)
        {
            while (!file.ReadOn(FileBytesPerPart))
            {
                yield return 0;
            }
            (text, filling) = (file.Take(), null);
            yield return 0;
        }
        held = CVLevelData.HoldCollectionsToRead(text.length, onlySettings, textMade: true);
        foreach (int part in document.ReadInSteps(CVLevelData.Parse(text), onlyActiveEvents, onlySettings))
        {
            yield return part;
        }
    }

    /// <summary>
    /// Begins reading a level's text whose events are given apart, as <see cref="CVLevelData.FromTextAndEvents"/> reads it:
    /// the text's outline is found at once, and its rows, decorations and conditionals, with the events given, are left for
    /// <see cref="Advance"/>.
    /// </summary>
    /// <param name="conditionals">Conditionals made already, read in place of the text's own section, or null to read that.</param>
    public static LevelReading OfTextAndEvents(string text, IEnumerable<object?> events, bool onlyActiveEvents,
        IEnumerable<object?>? conditionals = null)
    {
        var reading = new LevelReading(new CVLevelData());
        CVLevelData? before = CVLevelData.current;
        try
        {
            reading.held = CVLevelData.HoldCollectionsToRead(text.Length, onlySettings: false);
            reading.text = LevelFileText.Of(text);
            Dictionary<string, object?>? root = CVLevelData.Parse(reading.text);
            root?[CVEditorConstants.EventsKey] = events;
            if (conditionals is not null)
                root?[CVEditorConstants.ConditionalsKey] = conditionals;
            reading.steps = reading.document.ReadInSteps(root, onlyActiveEvents, onlySettings: false).GetEnumerator();
        }
        catch (Exception error)
        {
            reading.Fail(error);
        }
        finally
        {
            CVLevelData.current = before;
        }
        return reading;
    }

    /// <summary>
    /// Reads on until about <paramref name="budget"/> entries and members have been read, or to the end. True once
    /// nothing is left to read. While entries are read the document is the current one, as events find their file's
    /// version and decorations through it; between parts whatever was current before is so again.
    /// </summary>
    public bool Advance(int budget = MembersPerFrame)
    {
        if (steps is not { } reading)
            return true;

        CVLevelData? before = CVLevelData.current;
        CVLevelData.current = document;
        try
        {
            document.partBudget = budget;
            if (!reading.MoveNext())
            {
                End();
                return true;
            }
        }
        catch (Exception error)
        {
            Fail(error);
            return true;
        }
        finally
        {
            document.partBudget = long.MaxValue;
            // A finished document stays the current one, as a document read at once does.
            if (!done)
                CVLevelData.current = before;
        }
        return false;
    }

    /// <summary>Reads what is left at once and gives the document, or throws what stopped the reading.</summary>
    /// <exception cref="InvalidOperationException">The reading was given up.</exception>
    public CVLevelData TakeDocument()
    {
        while (!Advance(int.MaxValue))
        {
        }
        failure?.Throw();
        return given ? throw new InvalidOperationException("The level's reading was given up before it ended.") : document;
    }

    /// <summary>Whether the reading was given up before its end, which leaves no document.</summary>
    private bool given;

    /// <summary>How much of the text's start a reading keeps once it has let go of the text: more than any line of the log shows.</summary>
    private const int KeptStart = 4096;

    private (string Start, int Length) kept = ("", 0);

    /// <summary>
    /// The start of the text read, at most <paramref name="most"/> characters of it (and never more than a few thousand),
    /// and how many characters the whole has, for a failure's line in the log; a reading that has ended keeps only these.
    /// </summary>
    public (string Start, int Length) Beginning(int most)
    {
        (string start, int length) = text.characters is null ? kept : (text.Beginning(KeptStart), text.length);
        return (start[..Math.Min(start.Length, most)], length);
    }

    /// <summary>Gives the reading up where it stands, if it has not ended, and lets go of its text and its hold.</summary>
    public void Dispose()
    {
        if (steps is not null)
            given = true;
        End();
    }

    private void Fail(Exception error)
    {
        failure = ExceptionDispatchInfo.Capture(error);
        End();
    }

    private void End()
    {
        // The entries' own finally lets go of the last entry read, which leads to the whole text.
        steps?.Dispose();
        steps = null;
        if (text.characters is not null)
            kept = Beginning(KeptStart);
        text.Dispose();
        text = default;
        filling?.Dispose();
        filling = null;
        held.Dispose();
        held = default;
    }
}
