namespace Corvelle.Tests.Editor;

/// <summary>The words a block's tooltip shows name what the event does in the player's language, never a missing key.</summary>
public class TooltipTextTests
{
    public TooltipTextTests() => TestGame.Start();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Polish)]
    [InlineData(Language.Japanese)]
    public void EveryBackdropAndEffectPresetOfABlockHasItsName(Language language)
    {
        CVString.ChangeLanguage(language);
        List<string> missing = [];
        foreach (CVTheme theme in Enum.GetValues<CVTheme>())
        {
            string tooltip = new LevelEvent_SetTheme { preset = theme }.GetTooltipText();
            if (tooltip.Contains("no key", StringComparison.Ordinal))
                missing.Add($"{theme}: {tooltip}");
        }

        foreach (CVThemeFX effect in Enum.GetValues<CVThemeFX>())
        {
            string tooltip = new LevelEvent_SetVFXPreset { preset = effect }.GetTooltipText();
            if (tooltip.Contains("no key", StringComparison.Ordinal))
                missing.Add($"{effect}: {tooltip}");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
