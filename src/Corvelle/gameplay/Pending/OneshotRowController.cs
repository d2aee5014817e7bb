/*
 * Holds a oneshot row's wave manager, which is null until assigned.
 */
namespace Corvelle;

public partial class OneshotRowController : CVBase
{
    public CVWaveManager waveManager = null!;

    public void FlattenWaves()
    {
    }
}
