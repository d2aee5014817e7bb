using System.Diagnostics;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.Gameplay;

public class ExpressionTests : RowTest
{
    public ExpressionTests() => Play();

    [Theory]
    [InlineData("{i0*2} and {i0>2}", "6 and True")]
    [InlineData("{!b0}/{!!b0}/{!i0}", "True/False/3")]
    [InlineData("{IIf(i0 > 2 And Not b0, f1 * 2, 0)}", "3")]
    [InlineData("{editorVersion}", "66")]
    public void BracesShowTheValueOfTheirExpression(string text, string shown)
    {
        (Level.i0, Level.f1) = (3, 1.5f);

        Assert.Equal(shown, Level.EvaluateCurlyBracketsInString(text));
    }

    [Fact]
    public void ATextOfManyBracesIsSearchedInTimeInProportionToIt()
    {
        // Searched with backtracking, every brace begins a search to the end of the text, and a million of them would take
        // hours. Searched once from left to right, the text comes back whole at once.
        string braces = new('{', 1_000_000);
        Assert.Equal("1 and 2", Level.EvaluateCurlyBracketsInString("{1} and {1+1}"));

        Assert.Equal(braces, Level.EvaluateCurlyBracketsInString(braces));
    }

    [Fact]
    public void ATextComesBackWholeWhenTheMachineStallsInTheMiddleOfItsSearch()
    {
        // A busy machine can hold the game still for over a second at any moment. The searches here are long, so that the
        // stalls fall inside them: what the search finds must not depend on how long the machine took.
        string braces = new('{', 1_000_000), marks = new('!', 1_000_000);
        using Process stalls = StallThisProcessTwice();
        do
        {
            Assert.Same(braces, Level.EvaluateCurlyBracketsInString(braces));
            Assert.Same(marks, Level.ReplaceVarsWithValues(marks, [], out _));
        }
        while (!stalls.HasExited);
    }

    [Theory]
    [InlineData("x + 1")]
    [InlineData("i10")]
    [InlineData("i0 and i0")]
    [InlineData("1e5")]
    [InlineData("Rand(2.5)")]
    [InlineData("GetType()")]
    [InlineData("data")]
    public void WhatIsNoVariableOrNoNumberFails(string expression) =>
        Assert.Throws<ScriptException>(() => Level.EvalStringWithVariables(expression));

    [Theory]
    [InlineData("Rand(3)", 3)]
    [InlineData("Rand(3", 3)]
    [InlineData("Rand(i0+1)", 3)]
    [InlineData("Rand((i0+1)*(i1+1))", 6)]
    public void RandGivesAWholeNumberFromOneToItsValue(string expression, int most)
    {
        (Level.i0, Level.i1) = (2, 1);

        int[] rolls = [.. Enumerable.Range(0, 200).Select(_ => (int)Level.EvalStringWithVariables(expression))];

        Assert.Equal(Enumerable.Range(1, most), rolls.Distinct().Order());
    }

    [Fact]
    public void ABlankBeforeRandMakesItNoWrapper() =>
        Assert.Throws<ScriptException>(() => Level.EvalStringWithVariables(" Rand(3)"));

    [Fact]
    public void AnEmptyPressIsReportedOnce()
    {
        Level.buttonPressCount++;

        Assert.Equal((true, false), (Level.buttonPress, Level.buttonPress));
    }

    [Fact]
    public void EveryVerdictButPerfectCountsAsAMiss_AndAPlayerWithoutOffsetsHasLastOffsetZero()
    {
        foreach (OffsetType verdict in (OffsetType[])[OffsetType.SlightlyEarly, OffsetType.VeryLate, OffsetType.Missed, OffsetType.Perfect])
            Game.Scene.allHitOffsets.Add(new scnGame.HitInfo(2, verdict));

        Assert.Equal(
            "3 missed, 1 early, 1 late, 1 perfect, 0",
            Level.EvaluateCurlyBracketsInString(
                "{numMisses} missed, {numEarlyHits} early, {numLateHits} late, {numPerfectHits} perfect, {lastOffsetP2}"));
    }

    /// <summary>Stops the whole test process twice, for a second and a half each time, from a shell that then lets it go.</summary>
    private static Process StallThisProcessTwice()
    {
        int process = Environment.ProcessId;
        string once = $"sleep 0.2; kill -STOP {process}; sleep 1.5; kill -CONT {process}";
        return Process.Start("sh", ["-c", $"{once}; {once}"]);
    }
}
