namespace Corvelle;

public partial class LEDSign : CVBase
{
    public static bool showMarginError;
}
