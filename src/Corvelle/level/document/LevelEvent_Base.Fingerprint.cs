using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    /// <summary>
    /// A number that changes, but for a rare coincidence, whenever anything that the event writes to its file changes: a
    /// test of whether it must be written again that costs a small part of writing it.
    /// </summary>
    public int Fingerprint()
    {
        // Some values are written with the indentation of where they stand; an event's entry is written from none, as here,
        // whatever the writer last wrote.
        int indentation = IndentationLevel;
        IndentationLevel = 0;
        try
        {
            return FingerprintOfEntry();
        }
        finally
        {
            IndentationLevel = indentation;
        }
    }

    private int FingerprintOfEntry()
    {
        var hash = new HashCode();
        hash.Add(uid);
        hash.Add(barAndBeat);
        hash.Add(y);
        hash.Add(usesY);
        hash.Add(row);
        hash.Add(tab);
        hash.Add(target);
        hash.Add(active);
        hash.Add(tag);
        hash.Add(tagRunNormally);
        hash.Add(conditionalDuration);
        hash.Add(roomsUsage);
        // No list and an empty one write alike, and so count alike; reading the fields leaves an event without them so.
        EventFingerprint.AddAll(ref hash, (IReadOnlyList<int>?)conditionalIds ?? []);
        EventFingerprint.AddAll(ref hash, (IReadOnlyList<string>?)globalConditionalNames ?? []);
        EventFingerprint.AddAll(ref hash, rooms);
        if (info is not null)
        {
            foreach (FingerprintPart part in info.fingerprintParts)
            {
                part(this, ref hash);
            }
        }

        AddToFingerprint(ref hash);
        return hash.ToHashCode();
    }

    /// <summary>What a class writes to the file besides its described properties.</summary>
    protected virtual void AddToFingerprint(ref HashCode hash)
    {
    }
}
