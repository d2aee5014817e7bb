using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Core;

public sealed partial class PlayerPrefsJson
{
    /// <summary>
    /// The open files by type, in the order they were opened, which is the order they are saved in. A table of four places
    /// rather than a dictionary keyed by the type: the runtime would compile a dictionary of our own key at every start,
    /// before the first picture.
    /// </summary>
    internal sealed class OpenFiles
    {
        private readonly PlayerPrefsJson?[] byType = new PlayerPrefsJson?[Filenames.Length];
        private readonly List<PlayerPrefsJson> inOrder = [];

        public IReadOnlyList<PlayerPrefsJson> Values => inOrder;

        public bool TryGetValue(FileType type, [NotNullWhen(true)] out PlayerPrefsJson? file) =>
            (file = byType[(int)type]) is not null;

        /// <summary>Puts a file in its type's place; one that replaces another keeps the other's turn.</summary>
        public PlayerPrefsJson this[FileType type]
        {
            set
            {
                if (byType[(int)type] is { } previous)
                    inOrder[inOrder.IndexOf(previous)] = value;
                else
                    inOrder.Add(value);
                byType[(int)type] = value;
            }
        }

        public void TryAdd(FileType type, PlayerPrefsJson file)
        {
            if (byType[(int)type] is null)
                this[type] = file;
        }

        public void Clear()
        {
            Array.Clear(byType);
            inOrder.Clear();
        }
    }
}
