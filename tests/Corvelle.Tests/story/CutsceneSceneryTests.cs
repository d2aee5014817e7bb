using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Tests.Story;

/// <summary>What the story's cutscenes show around their people.</summary>
public class CutsceneSceneryTests
{
    [Fact]
    public void TheActFourCutsceneShowsTheVendingMachineWithTheWardsEndAllAroundIt()
    {
        TestGame game = TestGame.Start();
        game.Run("cutscene act4_cutsceneA");
        game.Wait(2);
        CVRoom room = game.Scene.rooms[0];
        CVMainWard ward = room.hospitalWard!.Get<CVMainWard>()!;
        Assert.True(ward.Node.IsActive);
        Assert.True(ward.nightMode, "the cutscene is after dark");

        QuillSprite machine = ward.vendingMachineSprites[0];
        Assert.True(machine.Node.IsActive, "the vending machine is hidden");
        (Vector2 low, Vector2 high) = SeenArea(room.camera, machine);
        Assert.True(low.X >= 0 && high.X <= 1 && low.Y >= 0 && high.Y <= 1, $"the machine is seen from {low} to {high}");

        // The end of the corridor it stands in fills the view, so no black shows beside it.
        QuillSprite wall = ward.leftEnd.Find("LeftEnd_WallFloor")!.Get<QuillSprite>()!;
        (low, high) = SeenArea(room.camera, wall);
        Assert.True(low.X <= 0 && high.X >= 1, $"the ward's end is seen only from {low.X} to {high.X} of the width");
    }

    /// <summary>The corners of the view, from 0 to 1, between which a sprite is seen.</summary>
    private static (Vector2 Low, Vector2 High) SeenArea(Camera camera, QuillSprite sprite)
    {
        Rect world = sprite.MeshRect.Transformed(sprite.Node.WorldMatrix);
        Vector2 a = camera.WorldToViewport(world.Min.WithZ(0));
        Vector2 b = camera.WorldToViewport(world.Max.WithZ(0));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
