namespace Corvelle;

public partial class scrChar
{
    public static Dictionary<Character, CustomAnimationData> baseCharacterAnimations = [];

    public Character character;
    public CustomAnimation? customAnimation;
}
