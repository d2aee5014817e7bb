
namespace Corvelle.Core;

/// <summary>Switches other nodes on when it is created.</summary>
public class SetActiveAtAwake : Component
{
    public Node?[] objectsToSetActive = [];

    protected override void OnCreate()
    {
        foreach (Node? node in objectsToSetActive)
            node.IfAlive()?.Active = true;
    }
}
