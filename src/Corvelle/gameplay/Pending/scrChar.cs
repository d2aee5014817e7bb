/*
 * The entity for a character, with its names, custom animation and beep switches.
 */
namespace Corvelle;

public partial class scrChar : Entity
{
    /// <summary>
    /// Static, so all characters share one set of animations, keyed by Character.
    /// </summary>
    public static Dictionary<Character, CustomAnimationData> baseCharacterAnimations = [];

    public Character character;
    /// <summary>
    /// Null as long as no custom animation has been assigned.
    /// </summary>
    public CustomAnimation? customAnimation;

    public string charName = "", beepAnimName = "";

    public bool noBeep, keepAnimation;

    public static void FlushCharacters()
    {
    }

    public bool ExpressionExists(string expression) => false;

    public void PlayExpression(string name, bool disableOverride, bool ignoreKeep, float speed)
    {
    }
}
