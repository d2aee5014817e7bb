namespace Corvelle;

public static partial class Persistence
{
    /// <summary>The settings that hold the partner studios' web pages; the game ships none.</summary>
    public const string PartnerPagePrefix = "partner_page_";

    /// <summary>The address of a partner's page ("Ironclef.site" and the like); empty while it is unset.</summary>
    public static string GetPartnerPage(string page) => generalPrefs.GetString(PartnerPagePrefix + page);
}
