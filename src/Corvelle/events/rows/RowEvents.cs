using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>What the events that act on one row have in common.</summary>
public static class RowEvents
{
    /// <summary>The entity of a row. For an index outside the game's rows it logs a warning, and the event is skipped.</summary>
    public static RowEntity? Find(LevelEvent_Base levelEvent, int row)
    {
        if (row is >= 0 and < GC.MaxRowCount)
            return CVClass.game.rows[row].ent.IfAlive();

        Log.Warning($"{levelEvent.name} in bar {levelEvent.bar} is skipped: there is no row {row}.");
        return null;
    }

    /// <summary>The editor's name for a row, or null when it has no such row.</summary>
    public static string? Label(int row) => PlaySession.editor?.rowsData.ElementAtOrDefault(row)?.GetRowString(shortName: false);

    /// <summary>A tooltip of the row's name and the lines that are not null; empty when the editor has no such row.</summary>
    public static string Tooltip(int row, params string?[] lines) => Label(row) is { } label ? Lines([label, .. lines]) : "";

    public static string Lines(params string?[] lines) => string.Join('\n', lines.OfType<string>());

    /// <summary>A tooltip's line for a property, or null when the property is off.</summary>
    public static string? Line(string key, object? value) => value is null ? null : $"{CVString.Get(key)} {value}";
}
