
namespace Corvelle.Editor;

/// <summary>The Actions tab: what happens on the screen, on as many lanes as its events use.</summary>
public class TabSection_Actions : TabSection
{
    public override string DefaultControlName() => "Action";
}
