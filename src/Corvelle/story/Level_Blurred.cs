using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Jorn's blurred week: the level file carries the ward, the songs and the two scenes that open and split the level,
/// which the player may skip. This class lets the file switch the ward's television off for good and tint the patients
/// one by one, past the tints that reach their whole row.
/// </summary>
public sealed class Level_Blurred : LevelBase
{
    /// <summary>The scenes that can be skipped, the latest first: from the first bar to the end bar.</summary>
    private static readonly (int, int)[] Cutscenes = [(26, 47), (0, 9)];

    private const float BorderAlpha = 0.5f;

    public Level_Blurred(CVLevelData data)
        : base(data)
    {
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        cutsceneBarsDesc = [.. Cutscenes];
        yield break;
    }

    [Scriptable]
    public void RemoveTVs() => ScriptExtra(room0.hospitalWard?.Get<CVMainWard>(), "hospital ward in room 1")
        ?.ToggleTVs(false, hideEntirely: true);

    /// <summary>The row's character leaves its row's tints, so that only <see cref="TintCharacter"/> reaches it.</summary>
    [Scriptable]
    public void DisableCharacterTinting(int row)
    {
        if (ScriptRow(row) is not { } entity)
            return;

        entity.tintableEntities.Remove(entity.character);
        entity.character.usesOwnShaderData = true;
    }

    /// <summary>Tints the row's character to a colour of six or eight hexadecimal digits, with or without "#".</summary>
    [Scriptable]
    public void TintCharacter(int row, string colorHex, float duration)
    {
        if (ScriptRow(row) is not { } entity)
            return;
        if (!Color.TryParseHex(colorHex.TrimStart('#'), out Color color))
        {
            Log.Warning($"Blurred: \"{colorHex}\" is no colour, so the tint of row {row} is left out.");
            return;
        }

        entity.character.TweenTint(color, duration, Ease.Linear);
        entity.character.TweenBorder(Color.Black.WithAlpha(BorderAlpha), duration, Ease.Linear);
    }
}
