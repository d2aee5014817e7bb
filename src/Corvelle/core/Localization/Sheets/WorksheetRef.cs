
namespace Corvelle.Core;

/// <summary>A worksheet given either by its id or by its name.</summary>
public readonly record struct WorksheetRef(int Id, string? Name)
{
    public static implicit operator WorksheetRef(int id) => new(id, null);

    public static implicit operator WorksheetRef(string name) => new(0, name);

    public int IdIn(DocTemplate doc) => Name is null ? Id : doc.GetWorksheetId(Name);
}
