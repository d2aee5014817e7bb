
namespace Corvelle.Core;

/// <summary>Makes the label on its node say whatever another says, to be its shadow.</summary>
public class scrTextBehind : Component
{
    public Label? textToFollow;
    public Label? thisText;

    protected override void OnStart() => thisText = Node.Get<Label>();

    protected override void OnUpdate()
    {
        if (textToFollow is not null)
            thisText?.Text = textToFollow.Text;
    }
}
