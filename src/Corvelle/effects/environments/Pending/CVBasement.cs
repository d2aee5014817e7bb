/*
 * Scenery that adds each of its two child nodes when first read.
 */
namespace Corvelle;

public partial class CVBasement : CVEnvironment
{
    public Node typingZud => field ??= Node.AddChild("TypingZud");

    public Node veduz => field ??= Node.AddChild("Veduz");
}
