/*
 * Returns the same background from SetColor, so calls can be chained.
 */
namespace Corvelle;

public partial class Background
{
    public Background SetColor(Color color) => this;
}
