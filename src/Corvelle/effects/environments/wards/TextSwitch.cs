using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>A stage text that steps through options with left and right, and chooses one with any player's button.</summary>
public class TextSwitch : CVBase
{
    private const string ArrowColor = "#22B14CFF";
    private const float LatinCharacterSize = 15;
    private const float OtherCharacterSize = 2;
    private const float OtherFontSize = 40;

    /// <summary>An option that holds a "." is a localization token.</summary>
    public string[] options = [];
    public int currentOption;
    public Action<int>? optionSelected;

    /// <summary>Told of each step through the options before the text shows it; the kiosk's menu fills it.</summary>
    public static Action? optionStepping;

    public StageText textMesh => Node.Get<StageText>() ?? throw new InvalidOperationException($"{this} needs a stage text.");

    public void LeftAction() => UpdateOption(-1);

    public void RightAction() => UpdateOption(1);

    public void UpdateOption(int direction)
    {
        currentOption = MathEx.Repeat(currentOption + direction, options.Length);
        optionStepping?.Invoke();
        UpdateText();
    }

    public void UpdateText()
    {
        string option = options[currentOption];
        string item = option.Contains('.') ? CVString.Get(option) : option;
        Font font = CVString.GetAppropiateFontForString(item);
        bool isLatin = font == gc.latinFontPack.font;

        // The size is set back too, or a Latin option that follows one in another script would be five times too large.
        textMesh.Sized(isLatin ? 0 : OtherFontSize, isLatin ? font : gc.chineseTradFontPack.font);
        textMesh.CharacterSize = isLatin ? LatinCharacterSize : OtherCharacterSize;
        string spacer = isLatin ? " " : "\u3000";
        textMesh.Text = $"<color={ArrowColor}><{spacer}</color>{item}<color={ArrowColor}>{spacer}></color>";
    }

    protected override void OnStart()
    {
        CVStringToUIText.Apply(textMesh);
        UpdateText();
    }

    protected override void OnUpdate()
    {
        if (CVInput.leftPress)
            LeftAction();
        else if (CVInput.rightPress)
            RightAction();
        else if (CVInput.anyPlayerPress)
            optionSelected?.Invoke(currentOption);
    }
}
