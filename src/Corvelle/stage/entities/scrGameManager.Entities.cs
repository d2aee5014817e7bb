using Corvelle.Stages;

namespace Corvelle.Core;

// The scene's entities, which enter themselves as they are made and leave as they are destroyed.
public sealed partial class scrGameManager
{
    /// <summary>The scene's stage entities, in the order in which they entered themselves.</summary>
    public readonly List<Entity> entityPool = [];

    public readonly List<InvisibleEntity> invisibleEntityPool = [];
}
