using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Application;

/// <summary>
/// The plain list of built-in levels from before the hub: those named "Level_" and their order. No level is named so any
/// longer, so the list is empty, its label blank and its buttons idle.
/// </summary>
public sealed class CVAlphaLevelSelect : Component
{
    private const string Prefix = "Level_";

    public Label? levelName;
    public Toggle? autoplayToggle;
    public List<Level> levels = [];
    public int currentIndex;

    public static void Build()
    {
        RectNode screen = TestSceneLayout.Build("Alpha level select", out _);
        CVAlphaLevelSelect select = screen.Add<CVAlphaLevelSelect>();
        select.levelName = screen.AddMenuText("", MenuStyle.TitleSize).Place(Anchor.MiddleCenter, 0, 20, 260, 20);
        select.autoplayToggle = screen.AddToggle("Auto-play").Place(Anchor.MiddleCenter, 0, -10, 100, 14);
        TestSceneLayout.Buttons(screen, ("Previous", select.GoToPreviousLevel), ("Play", select.PlayLevel), ("Next", select.GoToNextLevel));
    }

    /// <summary>The built-in levels named with the old prefix, in their order.</summary>
    public static List<Level> OldStyleLevels() =>
        [.. Enum.GetValues<Level>().Distinct().Order().Where(level => level.ToString().StartsWith(Prefix, StringComparison.Ordinal))];

    protected override void OnStart()
    {
        scnBase.currentLevelSelect = GC.SceneAlphaLevelSelect;
        levels = OldStyleLevels();
        autoplayToggle?.SetSilently(DebugSettings.instance.Auto);
        ShowLevel();
    }

    private void ShowLevel() => levelName?.Text = levels.Count == 0 ? "" : levels[currentIndex].ToString()[Prefix.Length..];

    public void GoToPreviousLevel() => Step(-1);

    public void GoToNextLevel() => Step(1);

    private void Step(int by)
    {
        if (levels.Count == 0)
            return;

        currentIndex = MathEx.Repeat(currentIndex + by, levels.Count);
        ShowLevel();
    }

    public void PlayLevel()
    {
        if (levels.Count == 0)
            return;

        Level level = levels[currentIndex];
        Log.Info(level.ToString());
        DebugSettings.instance.Auto = autoplayToggle?.IsOn ?? false;
        scnBase.GoToLevelWithEnum(level);
    }
}
