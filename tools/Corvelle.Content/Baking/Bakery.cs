/*
 * Takes each source to the first baker that accepts it, stage by stage in rising order and in
 * parallel within a stage. Update keeps a source's previous record if IsFresh finds nothing
 * changed, and otherwise bakes it and makes a new record. The threads share the concurrent
 * collections of records, baked paths and errors. After the last stage, Run settles clashing
 * outputs, deletes the files that no current record names, and saves the records. An instance
 * serves one run.
 */
using System.Collections.Concurrent;

namespace Corvelle.Content.Baking;

/// <summary>Brings a baked folder up to date with its sources: in parallel, and only what changed.</summary>
public sealed class Bakery
{
    private readonly FileTree _sources;
    private readonly OutputFolder _output;
    private readonly Dictionary<string, BakeRecord> _previous;
    /// <summary>
    /// A source that fails gets no entry, so its old outputs are removed at the end and the next
    /// run bakes it again.
    /// </summary>
    private readonly ConcurrentDictionary<string, BakeRecord> _current = new();
    private readonly ConcurrentBag<string> _baked = [];
    private readonly ConcurrentBag<ContentException> _errors = [];

    private Bakery(FileTree sources, OutputFolder output)
    {
        _sources = sources;
        _output = output;
        _previous = output.TakeRecords();
    }

    private IEnumerable<string> CurrentOutputs => _current.Values.SelectMany(record => record.Outputs.Keys);

    /// <summary>Bakes each source with the first baker that accepts it. The others are only there to be read.</summary>
    /// <remarks>The files of a shared folder can be read as if they were sources too, but are not baked.</remarks>
    public static BakeReport Bake(
        string sourceFolder, string outputFolder, IReadOnlyList<Baker> bakers, string? sharedFolder = null)
    {
        using var output = new OutputFolder(outputFolder);
        FileTree? shared = sharedFolder is null ? null : FileTree.Scan(sharedFolder);
        return new Bakery(FileTree.Scan(sourceFolder, shared), output).Run(bakers);
    }

    private BakeReport Run(IReadOnlyList<Baker> bakers)
    {
        var jobs =
            from path in _sources.Paths
            let baker = bakers.FirstOrDefault(baker => baker.Accepts(path))
            where baker is not null
            select (Path: path, Baker: baker);
        // Hashed once per baker here, and not again for each source.
        Dictionary<Baker, string> code = bakers.ToDictionary(baker => baker, Fingerprint.OfCode);

        foreach (var stage in jobs.GroupBy(job => job.Baker.Stage).OrderBy(stage => stage.Key))
        {
            // Holds the outputs of the finished stages only, so a baker can't depend on its own
            // stage, whose order is not fixed, or on stale files in the folder.
            var earlier = new FileTree(_output.Root, CurrentOutputs);
            // Without buffering, a thread takes one job at a time, so no job waits behind a slow
            // one that the same thread took.
            Parallel.ForEach(
                Partitioner.Create(stage, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                job => Update(job.Path, job.Baker, code[job.Baker], earlier));
        }

        // The order matters: rejected sources lose their records first, so that their files are
        // then removed and the saved records name only files that were kept.
        RejectSharedOutputs();
        _output.RemoveAllBut(CurrentOutputs.ToHashSet());
        _output.SaveRecords(_current);
        return new BakeReport(
            [.. _baked.Order(StringComparer.Ordinal)],
            [.. _errors.DistinctBy(e => (e.Path, e.Line, e.Message)).OrderBy(e => e.Path, StringComparer.Ordinal)]);
    }

    private void Update(string path, Baker baker, string code, FileTree earlier)
    {
        if (_previous.TryGetValue(path, out BakeRecord? record) && record.Code == code && IsFresh(record, earlier))
        {
            _current[path] = record;
            return;
        }

        var context = new BakeContext(path, _sources, earlier);
        try
        {
            baker.Bake(context);
        }
        catch (Exception exception)
        {
            // Any failure becomes an error of this one source, and the others go on. The outputs
            // are still in memory, so nothing half-made is written.
            _errors.Add(exception as ContentException ?? new ContentException(path, 1, $"the baker failed: {exception}"));
            return;
        }

        foreach ((string output, byte[] bytes) in context.Outputs)
        {
            _output.Write(output, bytes);
        }

        Dictionary<string, long> lengths = context.Outputs.ToDictionary(output => output.Key, output => output.Value.LongLength);
        _current[path] = new BakeRecord(code, context.Sources.Seen, context.Baked.Seen, lengths);
        _baked.Add(path);
    }

    /// <summary>
    /// A file that was looked for in vain has the fingerprint "missing", so its appearance later
    /// makes the record stale. Outputs are compared by length only, not by content.
    /// </summary>
    private bool IsFresh(BakeRecord record, FileTree earlier) =>
        record.Sources.All(seen => _sources.FingerprintOf(seen.Key) == seen.Value)
        && record.Baked.All(seen => earlier.FingerprintOf(seen.Key) == seen.Value)
        && record.Outputs.All(output => _output.Has(output.Key, output.Value));

    /// <summary>Names that differ only in case count as one, because they are one on some file systems.</summary>
    private void RejectSharedOutputs()
    {
        var owners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Walks a sorted copy, because the loop removes entries, and so that the same source is
        // blamed on each run.
        foreach ((string source, BakeRecord record) in _current.ToArray().OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            // TryAdd claims each name as the filter runs, so only names already claimed get
            // through. If 'Song.score' makes 'Song.ogg' and 'song.ogg' is copied, the second is
            // blamed and both lose their records.
            foreach (string output in record.Outputs.Keys.Where(output => !owners.TryAdd(output, source)))
            {
                _errors.Add(new ContentException(source, 1, $"makes '{output}', which '{owners[output]}' makes too"));
                _current.TryRemove(source, out _);
                _current.TryRemove(owners[output], out _);
            }
        }
    }
}
