
namespace Corvelle.Timing;

/// <summary>A kiosk's two-button box as the main button. The keyboard still works the menus.</summary>
public sealed class CVInputType_CustomButton(int schemeIndex) : CVInputType_Keyboard(schemeIndex)
{
    public const string CustomButtonNameP1 = "P1";
    public const string CustomButtonNameP2 = "P2";

    public string currentButtonName => schemeIndex == 0 ? CustomButtonNameP1 : CustomButtonNameP2;

    public override bool Main(CVButtonState state) => NamedControls.Button(currentButtonName, state);

    public override double MainTime(CVButtonState state) => NamedControls.ButtonTime(currentButtonName, state);
}
