using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The farmer's birdsong in the hospital garden, in a slow lilt whose beat is three crotchets long. The level file
/// brings a dancing couple onto the lawn, walks them about and lets the leaves fall.
/// </summary>
public sealed class Level_Garden(CVLevelData data) : LevelBase(data)
{
    /// <summary>Crotchets to one beat of the lilt, which the characters breathe to.</summary>
    public const float PulseCrotchets = 3;

    public const string CoupleName = "CoupleDummy";
    public const string Dancing = "dancing";
    public const float CoupleMoveSeconds = 1.137f;
    public static readonly Vector2 CoupleAt = new(83, 80);
    public static readonly string[] LeafPresets = ["leaves1", "leaves2", "leaves3"];

    private const float LowerRowsY = -30;
    private const int LowerRoom = 2;

    public scrChar? couple;
    public ParticleEmitter? leaves1, leaves2, leaves3;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        game.rooms[LowerRoom].SetRowContainerY(LowerRowsY);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        conductor.visualBeatLengthMultiplier = PulseCrotchets;
        if (conductor.barNumber == 1)
            PlaceCouple();
    }

    /// <summary>A fresh couple at every start, so that a restart or a scrub back to the start leaves only one.</summary>
    private void PlaceCouple()
    {
        couple?.Node.Destroy();
        couple = scrChar.Create(Character.DancingCouple, Dancing);
        couple.Node.SetParent(room0.rowContainer, keepWorldPose: false);
        couple.Node.LocalPosition = new Vector3(CoupleAt, 0);
        couple.Node.Name = CoupleName;
        couple.Node.Active = false;
    }

    /// <summary>The couple steps out dancing, lit as the farmer's row is.</summary>
    [Scriptable]
    public void ShowCouple()
    {
        if (ScriptExtra(couple, "dancing couple") is not { } shown)
            return;

        shown.Node.Active = true;
        shown.PlayExpression(Dancing);
        if (rows.ElementAtOrDefault(0)?.ent is { } row)
        {
            shown.shaderData = row.shaderData;
            shown.usesOwnShaderData = true;
            shown.UpdateShaderDataSource();
            if (shown.shaderRenderer is { } renderer)
                shown.shaderData.SetPropertiesInRenderer(renderer);
        }
    }

    [Scriptable]
    public void HideCouple() => couple?.Node.Active = false;

    [Scriptable]
    public void MoveCouple(int x)
    {
        if (ScriptExtra(couple, "dancing couple") is not { } moving)
            return;

        moving.Node.KillTweens();
        moving.Node.TweenLocalX(x, CoupleMoveSeconds).Eased(Ease.InOutQuad);
    }

    /// <summary>Leaves start falling over the garden and go on until the level ends.</summary>
    [Scriptable]
    public void ShowLeaves()
    {
        leaves1 = Leaves(LeafPresets[0]);
        leaves2 = Leaves(LeafPresets[1]);
        leaves3 = Leaves(LeafPresets[2]);
    }

    private static ParticleEmitter Leaves(string preset)
    {
        ParticleEmitter leaves = Vfx.ShowParticlePreset(preset, -1, room: 0);
        leaves.Node.Active = true;
        return leaves;
    }
}
