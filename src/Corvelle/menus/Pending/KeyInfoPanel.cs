/*
 * Gives callers a static reference to the shortcuts panel, which may be null.
 */
namespace Corvelle;

public partial class KeyInfoPanel : CVBase
{
    public static KeyInfoPanel? instance;

    public void UpdateShortcutsRow(Key[]? shortcuts)
    {
    }
}
