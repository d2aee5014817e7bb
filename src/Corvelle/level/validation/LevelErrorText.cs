using System.Globalization;
using System.Text;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// The words of a level's setting errors, setting by setting: each required setting that failed names itself once, then
/// says what it asks of each condition it failed. The level library and the editor list them alike.
/// </summary>
public static class LevelErrorText
{
    /// <summary>The required settings that have errors, each with the sentences of what it asks, and a blank line after it.</summary>
    public static string ErrorsText(LevelErrorContainer container, List<LevelErrorName> levelErrors, CVLevelSettings levelSettings, string? mainCVLevelPath)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "level with name: {0} has {1} errors", levelSettings.levelName, levelErrors.Count));
        var text = new StringBuilder();
        foreach (SettingErrorLocalization setting in container.showableErrors.Where(setting => setting.required))
        {
            AppendSettingErrors(text, setting, levelErrors, levelSettings, mainCVLevelPath);
        }

        return text.ToString();
    }

    public static void AppendSettingErrors(StringBuilder text, SettingErrorLocalization setting, List<LevelErrorName> levelErrors,
        CVLevelSettings levelSettings, string? mainCVLevelPath)
    {
        bool any = false;
        foreach (SettingCondition condition in setting.errors.Where(condition => levelErrors.Contains(condition.name)))
        {
            if (!any)
            {
                text.Append(CVString.Get(setting.settingNameToken)).Append(": \n");
                any = true;
            }

            text.Append(condition.GetLocalized(FileNameOf(condition, levelSettings, mainCVLevelPath))).Append('\n');
        }

        if (any)
        {
            text.Append('\n');
        }
    }

    private static string FileNameOf(SettingCondition condition, CVLevelSettings settings, string? mainCVLevelPath) => condition.type switch
    {
        LevelErrorType.FileNotFound => condition.name switch
        {
            LevelErrorName.PreviewImageFileNotFound => settings.previewImageName ?? "",
            LevelErrorName.SyringeIconFileNotFound => settings.syringeIconName ?? "",
            LevelErrorName.PreviewSongFileNotFound => settings.previewSongName ?? "",
            LevelErrorName.Separate2PLevelNotFound => settings.separate2PLevelFilename ?? "",
            _ => "",
        },
        LevelErrorType.FileCorruption when (int)condition.name < 4 => mainCVLevelPath ?? "",
        _ => "",
    };
}
