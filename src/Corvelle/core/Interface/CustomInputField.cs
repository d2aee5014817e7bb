
namespace Corvelle.Core;

/// <summary>A text field whose selection runs to the end of the text when editing begins.</summary>
public class CustomInputField : TextField
{
    private bool hadFocus;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (HasFocus && !hadFocus)
            MoveCaret(Text.Length, extend: true);
        hadFocus = HasFocus;
    }
}
