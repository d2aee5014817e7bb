namespace Corvelle.Engine.UI;

/// <summary>What a player could read now, for tests and tools.</summary>
public static class VisibleTexts
{
    /// <summary>Every text that is switched on and not faded out, without its tags and its transparent letters.</summary>
    public static List<string> All() =>
    [
        .. SceneLoader.FindAll<Component>()
            .Where(component => component is Label { IsVisible: true } or StageText { IsRunning: true, Color.A: > 0 })
            .Select(text => Read(((IText)text).Layout))
            .Where(text => !string.IsNullOrWhiteSpace(text)),
    ];

    private static string Read(TextLayout layout) => string.Concat(layout.Letters.ToArray()
        .Where(letter => letter.Color is not { A: 0 })
        .Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
}
