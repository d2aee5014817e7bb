
namespace Corvelle.Core;

public static partial class CVString
{
    public enum LocalizationSheet
    {
        Strings,
        Dialogues,
    }

    /// <summary>
    /// Fetches one worksheet of a spreadsheet, or all. Fresh texts are in use at once; reload the scene to show them.
    /// </summary>
    public static void FetchLocalization(LocalizationSheet sheet, int? page = null)
    {
        bool dialogues = sheet == LocalizationSheet.Dialogues;
        if (Settings.GetDocByName(dialogues ? Settings.DialoguesDocName : Settings.LocalizationDocName) is not { } doc)
            return;

        API.RetrievePublicSheetData(doc, dialogues, page ?? Reader.AllWorksheets);
        if (!dialogues)
            Localization.SetLanguage(Localization.CurrentLanguage);
    }
}
