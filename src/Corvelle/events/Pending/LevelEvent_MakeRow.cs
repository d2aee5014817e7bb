/*
 * Answers each custom character update with false, whatever the arguments.
 */
namespace Corvelle;

public sealed partial class LevelEvent_MakeRow
{
    public static bool UpdateCustomCharacter(string name, bool justReturnErrors, bool editorRowHeader, bool fromCharactersFolder) => false;
}
