using Corvelle.Levels;
using Corvelle.Narrative;

namespace Corvelle.Core;

// The scene's dialogue runner, which every game manager is made with.
public sealed partial class scrGameManager
{
    /// <summary>The scene's main dialogue runner.</summary>
    public CVInk? inkDialogue;

    /// <summary>
    /// Gives the scene being built its game manager, and with it a conductor and an effects controller unless it has them.
    /// <paramref name="configure"/> sets the manager's fields before those two are made. A scene that never speaks may leave
    /// out the dialogue runner (<paramref name="withDialogue"/>), whose panel is a good part of a small scene's making.
    /// </summary>
    public static scrGameManager Create(Action<scrGameManager>? configure = null, bool withDialogue = true)
    {
        var manager = new scrGameManager { parentContainer = new Node(ParentContainerName) };
        return Node.Build("GameManager", null, node =>
        {
            node.Add(manager);
            configure?.Invoke(manager);
            if (withDialogue)
            {
                manager.inkDialogue ??= CVInk.Create(manager.hudCamera);
            }

            return manager;
        });
    }
}
