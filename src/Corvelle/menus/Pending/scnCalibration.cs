/*
 * Names the calibration pages and narrows the base scene's instance, giving null when that is
 * another scene.
 */
namespace Corvelle;

public partial class scnCalibration : scnBase
{
    public CalibrationPage page;

    public enum CalibrationPage
    {
        None,
        Intro,
        PreferenceSelection,
        Visual,
        Input,
    }

    public static new scnCalibration? instance => scnBase.instance as scnCalibration;
}
