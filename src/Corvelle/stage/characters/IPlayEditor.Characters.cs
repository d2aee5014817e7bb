using Corvelle.Stages;

namespace Corvelle.Core;

public partial interface IPlayEditor
{
    /// <summary>The custom characters loaded in the editor, by name, for its row headers and previews.</summary>
    Dictionary<string, CustomAnimationData> customCharacterData { get; }
}
