/*
 * A component that carries one wave type, at its default until a caller sets it.
 */
namespace Corvelle;

public partial class CVWaveManager : CVBase
{
    public WaveType waveType;
}
