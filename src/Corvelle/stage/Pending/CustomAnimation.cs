/*
 * Gives each animation its own data object from the start.
 */
namespace Corvelle;

public partial class CustomAnimation
{
    public CustomAnimationData data = new();
}
