using Corvelle.Events;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>The places that levels and themes load by the name of their class.</summary>
public static class EnvironmentTemplates
{
    public static void Register()
    {
        Register<CVMainWard>(CVMainWard.Assemble);
        Register<SVTWard>(SVTWard.Assemble);
        Register<CVProceduralTree>(CVProceduralTree.Assemble);
        Register<CVSpaceBackground>(CVSpaceBackground.Assemble);
        Register<CVSamuraiWard>(CVSamuraiWard.Assemble);
        Register<CVRooftop>(CVRooftop.Assemble);
        Register<CVCoffeeShop>(CVCoffeeShop.Assemble);
        Register<CVGarden>(CVGarden.Assemble);
        Register<CVTrain>(CVTrain.Assemble);
        Register<CVBasement>(CVBasement.Assemble);
        Register<CVHoodieBoyWard>(CVHoodieBoyWard.Assemble);
        Register<CVBoyWard>(CVBoyWard.Assemble);
        Register<CVGirlWard>(CVGirlWard.Assemble);
        Register<CVTutorial>(CVTutorial.Assemble);
        Register<CVRollerDisco>(CVRollerDisco.Assemble);
        Register<CVAthleteWard>(CVAthleteWard.Assemble);
        Register<CVRecordsRoom>(CVRecordsRoom.Assemble);
        Register<CVAirport>(CVAirport.Assemble);
        Register<CVAbandonedWard>(CVAbandonedWard.Assemble);
        Register<CVHoodiePhone>(CVHoodiePhone.Assemble);
        Register<CVGlimmerrun>(CVGlimmerrun.Assemble);
        Register<CVManyEyes>(CVManyEyes.Assemble);
        Register<BubbleMask>(BubbleMask.Assemble);
        Register<scrInjuryBubbles>(scrInjuryBubbles.Assemble);
        Register<scrBitternessParticles>(scrBitternessParticles.Assemble);
        Register<CVBossStageText>(CVBossStageText.Assemble);
        Register<CVCreditsNames>(CVCreditsNames.Assemble);

        // The hoodie boy's levels ask for their particles by the ward they belong to.
        Templates.Register(LevelAsset("CVHoodieBoyWard/Offhand/OffhandParticles"), node => scrOffhandParticles.Assemble(node));
        Templates.Register(LevelAsset("CVHoodieBoyWard/Offhand/OffhandWindow"), node => scrOffhandWindow.Create(Screen(node, WindowOrder)));
        Templates.Register(LevelAsset("CVHoodieBoyWard/Offhand/OffhandAlert"), node => scrOffhandAlert.Create(Screen(node, AlertOrder)));
        Templates.Register(LevelAsset("CVHoodieBoyWard/Bitterness/BitternessParticles"), node => scrBitternessParticles.Assemble(node));

        // The athlete's injury asks for the bubbles and their mask by its own names; the duet borrows the mask by the same name.
        Templates.Register(LevelAsset("CVAthleteWard/Injury/BubbleParticles"), node => scrInjuryBubbles.Assemble(node));
        Templates.Register(LevelAsset("CVAthleteWard/Injury/BubbleMask"), node => BubbleMask.Assemble(node));
    }

    /// <summary>
    /// A canvas of the stage's size that stands in the world about the node, for the laptop's boxes: they hang over the
    /// ward's wall, behind the rows, and move where the node moves. The boxes that ask stand over the folder.
    /// </summary>
    private static RectNode Screen(Node node, int order)
    {
        Canvas screen = Canvas.InWorld("Screen", Stage.Size, order, node);
        screen.SortingLayer = nameof(CVSortingLayer.Background);
        return screen.Box;
    }

    private const int WindowOrder = 50, AlertOrder = 51;

    private static string LevelAsset(string name) => GC.LevelAssetPath + name;

    private static void Register<T>()
        where T : Component, new() => Register<T>(node => node.Add<T>());

    private static void Register<T>(Func<Node, T> assemble) =>
        Templates.Register(LevelAsset($"{typeof(T).Name}/{typeof(T).Name}"), node => assemble(node));
}
