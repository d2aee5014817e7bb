/*
 * Grows procedural trees from a seed and checks three things: how the pool of branches is reused,
 * whether growth repeats for equal seeds, and when growth halts. Each test starts an empty level
 * with Play, builds its trees through Grow, and then either calls Spread directly or lets game
 * time drive the growth.
 */
using Corvelle.Effects;

namespace Corvelle.Tests;

/// <summary>The endless tree: its pool of branches, how it divides, and its camera.</summary>
public class TreeTests : StageTest
{
    private const int PoolSize = 500;

    private CVProceduralTree Grow(int seed, string name = "Tree")
    {
        CVProceduralTree tree = CVProceduralTree.Assemble(new Node(name));
        tree.InitRNG(seed);
        return tree;
    }

    [Fact]
    public void TheTipsDoubleUpToTwentyAndTheFiveHundredBranchesComeRoundAgainInTheTwentyEighthDivision()
    {
        Play("");
        CVProceduralTree tree = Grow(0);
        // With the rate at zero, growth comes from the direct Spread calls below and not from
        // passing time.
        tree.iterationsPerSecond = 0;
        Node[] made = [.. tree.treeContainer.Children];
        Assert.Equal(PoolSize, made.Count(node => node.Name == "Branch"));

        var counts = new List<int>();
        // The trunk takes one branch, the first four divisions 2 + 4 + 8 + 16 = 30 and the other
        // 23 take 20 each, so 491 of 500 are used. The 28th division needs 20 more and comes round
        // to index 0.
        for (int division = 1; division <= 27; division++)
        {
            tree.Spread(tree.branchesPerIteration);
            counts.Add(tree.currentBranches.Count);
        }

        Assert.Equal([2, 4, 8, 16, 20, 20], counts.Take(6));
        Assert.DoesNotContain(tree.branchPool[0], tree.currentBranches);
        tree.Spread(tree.branchesPerIteration);
        Assert.Contains(tree.branchPool[0], tree.currentBranches);
        // The container still holds the same nodes in the same order, so divisions reuse branches
        // and create none.
        Assert.Equal(made, tree.treeContainer.Children);
    }

    [Fact]
    public void TheSameSeedAndFrameTimesGrowTheSameTree()
    {
        Play("");
        CVProceduralTree[] trees = [Grow(3, "First"), Grow(3, "Second"), Grow(4, "Other")];
        Game.Wait(1);

        Vector3[][] tips = [.. trees.Select(tree => tree.branchPool.Select(branch => branch.endPosition).ToArray())];
        Assert.Equal(tips[0], tips[1]);
        Assert.NotEqual(tips[0], tips[2]);
        Branch trunk = trees[0].branchPool[0];
        Assert.True(trunk.size.Y > 0);
        Assert.Equal(
            (trunk.size.X, trunk.size.Y, trunk.size.Y / 2),
            (trunk.segEnd.LocalScale.X, trunk.segEnd.LocalY, trunk.segMiddle.LocalScale.Y));
    }

    [Fact]
    public void WithoutIterationsTheTreeAndItsCameraStandStillAndWithoutChildrenItStopsGrowing()
    {
        Play("");
        CVProceduralTree tree = Grow(0);
        Game.Wait(0.5);
        tree.iterationsPerSecond = 0;
        (Vector3 eye, Vector3[] ends) = (tree.camera.Node.Position, [.. tree.currentBranches.Select(branch => branch.endPosition)]);
        Game.Wait(0.5);
        Assert.Equal(eye, tree.camera.Node.Position);
        Assert.Equal(ends, tree.currentBranches.Select(branch => branch.endPosition));

        (tree.iterationsPerSecond, tree.branchesPerDivision) = (6, 0);
        Game.Wait(0.5);
        Assert.Empty(tree.currentBranches);
    }
}
