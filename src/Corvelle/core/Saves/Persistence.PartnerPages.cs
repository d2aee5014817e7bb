
namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>The settings that hold the partner studios' web pages; the game ships none.</summary>
    public const string PartnerPagePrefix = "partner_page_";

    /// <summary>The setting that holds the store page that Zud's computer links to; the game ships none.</summary>
    public const string DesktopStorePageKey = "desktop_store_page";

    /// <summary>The address of a partner's page ("Ironclef.site" and the like); empty while it is unset.</summary>
    public static string GetPartnerPage(string page) => generalPrefs.GetString(PartnerPagePrefix + page);

    /// <summary>The address of the store page on Zud's computer; empty while it is unset.</summary>
    public static string GetDesktopStorePage() => generalPrefs.GetString(DesktopStorePageKey);

    public static void SetDesktopStorePage(string address) => generalPrefs.Set(DesktopStorePageKey, address);
}
