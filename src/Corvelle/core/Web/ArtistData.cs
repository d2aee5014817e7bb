/*
 * Turns one parsed JSON object into an artist, checking its members on the way. Read fetches each
 * member through Present, or through Required where the type must match as well, and EvidenceUrls
 * parses a second layer of JSON held in a string. Failures throw InvalidDataException, which
 * EditorWebServices catches around the whole list, so one bad artist rejects all of them.
 */
using System.Globalization;
using System.Text;

namespace Corvelle.Core;

/// <summary>One artist of the verified-artist list.</summary>
public sealed class ArtistData
{
    public int id;
    public string name = "";
    /// <summary>
    /// EditorWebServices compares typed names with this after trimming and lowering them in the
    /// invariant culture, so both sides must keep the same rule.
    /// </summary>
    public string nameLowercase = "";
    public List<string> evidenceURLs = [];
    public string? link1;
    public string? link2;
    public ApprovalLevel approvalLevel;
    public int daysSinceRequest;
    public List<ArtistDisclaimer> disclaimers = [];

    /// <summary>Reads one element of the list; a missing member or one of the wrong kind throws, with what was wrong.</summary>
    public static ArtistData Read(object? element)
    {
        if (element is not Dictionary<string, object?> member)
        {
            throw new InvalidDataException("An artist is not an object.");
        }

        string name = Required<string>(member, "name");
        // Cleaned before the lowercase form is made from it, so the two agree: "A\nB " becomes
        // "AB" and "ab".
        name = name.Trim().Replace("\n", "", StringComparison.Ordinal);
        int status = Required<int>(member, "status_new");
        // The links must be present, but a null or a value that is not a string is read as no
        // link. A status outside 0 to 4, such as 7, counts as Declined, so an unknown value grants
        // nothing.
        return new ArtistData
        {
            id = Required<int>(member, "id"),
            name = name,
            nameLowercase = name.ToLower(CultureInfo.InvariantCulture),
            evidenceURLs = EvidenceUrls(Present(member, "evidence_url")),
            link1 = Present(member, "link_1") as string,
            link2 = Present(member, "link_2") as string,
            approvalLevel = status is >= 0 and <= 4 ? (ApprovalLevel)status : ApprovalLevel.Declined,
        };
    }

    /// <summary>
    /// Only an absent key throws; a key that holds null returns null, and the caller decides what
    /// that means.
    /// </summary>
    private static object? Present(Dictionary<string, object?> member, string key) =>
        member.TryGetValue(key, out object? value) ? value : throw new InvalidDataException($"An artist has no \"{key}\".");

    /// <summary>
    /// Null never matches the type, so a required member cannot be null. A boxed number matches its
    /// exact type only: a long is refused where an int is asked for.
    /// </summary>
    private static T Required<T>(Dictionary<string, object?> member, string key) =>
        Present(member, key) is T value ? value : throw new InvalidDataException($"An artist's \"{key}\" is not a {typeof(T).Name}.");

    /// <summary>The evidence is the text of a JSON array of links; null or blank text gives none.</summary>
    private static List<string> EvidenceUrls(object? value)
    {
        if (value is null || (value is string blank && string.IsNullOrWhiteSpace(blank)))
        {
            return [];
        }

        // The member is a string that itself contains JSON, hence the second parse. A real array
        // in its place is refused.
        if (value is not string text || Json.Deserialize(text) is not List<object?> links)
        {
            throw new InvalidDataException("An artist's \"evidence_url\" is not the text of an array.");
        }

        // An entry that is not a string becomes empty text rather than being dropped, so the
        // others keep their positions.
        return [.. links.Select(link => link as string ?? "")];
    }

    public override string ToString()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "{0}: {1}\nlink1: {2}\nlink2: {3}\napprovalLevel: {4}\nevidenceURLs:",
            id, name, link1, link2, approvalLevel));
        foreach (string url in evidenceURLs)
        {
            text.Append('\n').Append(url);
        }

        foreach (ArtistDisclaimer disclaimer in disclaimers)
        {
            text.Append('\n').Append(disclaimer);
        }

        return text.ToString();
    }
}

/// <summary>A statement of an artist's conditions, in one language.</summary>
public sealed class ArtistDisclaimer
{
    public int id;
    public string text = "";
    public Language language;
    public string createdAt = "";
    public string updatedAt = "";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "disclaimer ({0})\n{1}", language, text);
}
