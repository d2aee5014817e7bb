namespace Corvelle.Editor;

// A step of the history below the newest of its list is not changed until it is the newest again: it is kept in a form
// that costs next to nothing for a moved pile, whose texts lie in their packings in the order they were packed.
public sealed partial class scnEditor
{
    public sealed partial class LevelState
    {
        /// <summary>The records as a table, while the step may be changed; null while it is sealed.</summary>
        private Dictionary<int, RecordText>? table;

        /// <summary>The records of a sealed step, in the table's order; null while it is not.</summary>
        private List<Stretch>? stretches;

        private int sealedCount;

        /// <summary>
        /// Records in a row of the table: a text of its own, or so many texts lying one after another in a packing, each at
        /// the place of its own key there.
        /// </summary>
        private readonly record struct Stretch(int Key, RecordText Text, int Count);

        /// <summary>Whether the step is sealed now.</summary>
        internal bool isSealed => stretches is not null;

        /// <summary>How many stretches a sealed step holds its records in.</summary>
        internal int sealedStretches => stretches?.Count ?? 0;

        /// <summary>
        /// The records in which the step's level differs from its neighbour's: a null text is an event the step's level
        /// does not hold. A sealed step is opened again into a table when they are asked for.
        /// </summary>
        internal Dictionary<int, RecordText> changes
        {
            get => table ??= Unseal();
            set
            {
                table = value;
                stretches = null;
                sealedCount = 0;
            }
        }

        /// <summary>
        /// Keeps the records as stretches: a run of texts that lie in one packing at their keys' places, as a pile moved
        /// after another move takes them, is one stretch however long it is.
        /// </summary>
        internal void Seal()
        {
            if (table is not { } records)
                return;

            List<Stretch> made = [];
            foreach ((int key, RecordText text) in records)
            {
                bool inPacking = text.holder is RecordTexts.PackedTexts packed && packed.KeyAt(text.place) == key;
                if (inPacking && made.Count > 0 && made[^1] is { Count: > 0 } last
                    && ReferenceEquals(last.Text.holder, text.holder) && last.Text.place + last.Count == text.place)
                {
                    made[^1] = last with { Count = last.Count + 1 };
                }
                else
                {
                    made.Add(new Stretch(key, text, inPacking ? 1 : 0));
                }
            }

            // A step whose records lie each on its own would only grow by it.
            if (made.Count * 2 > records.Count)
                return;

            made.TrimExcess();
            sealedCount = records.Count;
            stretches = made;
            table = null;
        }

        private Dictionary<int, RecordText> Unseal()
        {
            Dictionary<int, RecordText> records = new(sealedCount);
            foreach (Stretch stretch in stretches ?? [])
            {
                if (stretch.Count == 0)
                {
                    records.Add(stretch.Key, stretch.Text);
                    continue;
                }

                var packed = (RecordTexts.PackedTexts)stretch.Text.holder!;
                for (int place = stretch.Text.place; place < stretch.Text.place + stretch.Count; place++)
                {
                    records.Add(packed.KeyAt(place), new RecordText(packed, place));
                }
            }

            stretches = null;
            sealedCount = 0;
            return records;
        }
    }
}
