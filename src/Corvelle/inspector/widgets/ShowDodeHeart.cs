using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>Sits on a picker of the CPU that plays a row: choosing Dode there shows his heart beside the play button.</summary>
public sealed class ShowDodeHeart : Component
{
    public void Show() => scnEditor.instance?.ShowDodeHeart();

    /// <summary>Puts one on a CPU picker, which then shows the heart whenever Dode is chosen.</summary>
    public static void AttachTo(CharacterPicker picker)
    {
        ShowDodeHeart heart = picker.Node.GetOrAdd<ShowDodeHeart>();
        picker.onEndEdit += (picked, _, _) =>
        {
            if (picked == Core.Character.Dode)
                heart.Show();
        };
    }
}
