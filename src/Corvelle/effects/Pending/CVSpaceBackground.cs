/*
 * A component that holds two camera references, both null until a caller assigns them.
 */
namespace Corvelle;

public partial class CVSpaceBackground : CVBase
{
    public Camera? mainCam;
    public Camera? starsCam;
}
