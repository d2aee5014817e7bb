namespace Corvelle.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Between two keys a curve is the curve of those two keys alone, bit for bit, and beyond its ends it is level: a time
    /// is placed before the first key that it comes before, whichever segment that is, on keys that repeat a time too.
    /// </summary>
    [Theory]
    [InlineData("a burn-out", new[] { 0f, 1, 0.6f, 1, 1, 0 })]
    [InlineData("a wave", new[] { 0f, 0.5f, 0.5f, 1.5f, 1, 1, 2, -3, 2.5f, 0.25f })]
    [InlineData("a step", new[] { 0f, 0, 0.5f, 0, 0.5f, 1, 1, 1 })]
    public void ATimeIsEvaluatedOnTheSegmentOfTheFirstKeyItComesBefore(string name, float[] points)
    {
        Curve curve = Curve.Smooth([.. points.Chunk(2).Select(point => (point[0], point[1]))]);
        Keyframe[] keys = [.. curve.Keys];
        var random = new Random(name.Length);
        for (int i = 0; i < 2000; i++)
        {
            float time = i < 20 ? keys[i % keys.Length].Time : (float)(random.NextDouble() * 3.5 - 0.5);
            int after = Array.FindIndex(keys, key => time < key.Time);
            float expected = after switch
            {
                0 => keys[0].Value,
                < 0 => keys[^1].Value,
                _ when time <= keys[0].Time => keys[0].Value,
                _ => new Curve(keys[after - 1], keys[after]).Evaluate(time),
            };
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(curve.Evaluate(time)));
        }

        Assert.Equal(keys[^1].Value, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void KeysOutOfOrderAreTakenAtTheFirstThatTheTimeComesBefore()
    {
        Keyframe[] keys = [new(0, 0, 1, 1), new(0.8f, 1), new(0.5f, 2)];
        Assert.Equal(new Curve(keys[0], keys[1]).Evaluate(0.6f), new Curve(keys).Evaluate(0.6f));
        Assert.Equal(2, new Curve(keys).Evaluate(0.9f));
    }

    /// <summary>
    /// A straight-line curve slopes into each point from the one before and out of it toward the next; a smooth one takes the
    /// slope between its neighbours on both sides. Both are level at their ends, and flat where two points share a time.
    /// </summary>
    [Fact]
    public void CurvesThroughPointsTakeTheirSlopesFromTheNeighbours()
    {
        (float, float)[] points = [(0, 0), (1, 2), (1, 5), (3, 1)];
        Assert.Equal(
            [new(0, 0, 0, 2), new(1, 2, 2, 0), new(1, 5, 0, -2), new(3, 1, -2, 0)],
            Curve.Linear(points).Keys);
        Assert.Equal(
            [new(0, 0, 2, 2), new(1, 2, 5, 5), new(1, 5, -0.5f, -0.5f), new(3, 1, -2, -2)],
            Curve.Smooth(points).Keys);
        Assert.Empty(Curve.Smooth().Keys);
    }
}
