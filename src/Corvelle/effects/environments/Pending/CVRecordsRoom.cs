/*
 * Scenery with two sprite renderers, which must be assigned before use.
 */
namespace Corvelle;

public partial class CVRecordsRoom : CVEnvironment
{
    public SpriteRenderer background = null!, foreground = null!;
}
