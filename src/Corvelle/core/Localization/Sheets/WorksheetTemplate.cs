
namespace Corvelle.Core;

/// <summary>One worksheet of an online spreadsheet.</summary>
public sealed record WorksheetTemplate(string listName, int listId);
