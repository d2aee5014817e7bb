/*
 * A component that Create attaches to a new "Spotlights" child of the given node.
 */
namespace Corvelle;

public partial class SubdivisionSpotlightController : CVBase
{
    public void Kill()
    {
    }

    public static SubdivisionSpotlightController Create(Node parent) => parent.AddChild("Spotlights").Add<SubdivisionSpotlightController>();

    public void Init(Entity parentEntity, int id)
    {
    }
}
