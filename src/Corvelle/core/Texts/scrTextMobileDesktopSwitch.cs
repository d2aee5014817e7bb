
namespace Corvelle.Core;

/// <summary>Gives the label on its node one text on phones and tablets and another elsewhere.</summary>
public class scrTextMobileDesktopSwitch : Component
{
    public string mobileText = "";
    public string desktopText = "";

    protected override void OnStart() => Node.Get<Label>()?.Text = scnBase.isMobile ? mobileText : desktopText;
}
