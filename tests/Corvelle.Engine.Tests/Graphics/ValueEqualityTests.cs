/*
 * Checks equality of colours, rectangles and blend states, then a material that relies on such
 * comparisons. The theories feed pairs with the expected answer through each form of comparison,
 * and equal pairs must also share a hash code. The last test watches a material's version number,
 * which must stay put when a setter receives an equal value.
 */
namespace Corvelle.Engine.Tests.Graphics;

/// <summary>
/// Colours and blend states compare by hand, and the setters that skip equal values compare them and enumerations
/// directly: the meaning must stay that of a record's own equality.
/// </summary>
public sealed class ValueEqualityTests
{
    /// <summary>
    /// Alpha defaults to 1, and 0.7500001 against 0.75 shows that no tolerance is allowed. NaN
    /// equals itself here, as in float.Equals but unlike the float operator ==, and zero equals
    /// negative zero.
    /// </summary>
    public static TheoryData<Color, Color, bool> Colors => new()
    {
        { new Color(0.25f, 0.5f, 0.75f, 1), new Color(0.25f, 0.5f, 0.75f), true },
        { new Color(0.25f, 0.5f, 0.75f, 1), new Color(0.25f, 0.5f, 0.75f, 0.5f), false },
        { new Color(0.25f, 0.5f, 0.75f), new Color(0.25f, 0.5f, 0.7500001f), false },
        { new Color(float.NaN, 0, 0), new Color(float.NaN, 0, 0), true },
        { new Color(0, 0, 0), new Color(-0f, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void Colours_compare_channel_by_channel_as_floats_do(Color first, Color second, bool equal)
    {
        Assert.Equal(equal, first.Equals(second));
        Assert.Equal(equal, first == second);
        // The cast boxes the second colour, so this goes through the object overload rather than
        // the typed one.
        Assert.Equal(equal, first.Equals((object)second));
        // Unequal values may share a hash code, so only equal pairs are checked. Zero and negative
        // zero differ in their bits, yet must hash alike.
        if (equal)
            Assert.Equal(first.GetHashCode(), second.GetHashCode());
    }

    /// <summary>
    /// The two vectors of the first pair supply the same four numbers in order, so both
    /// constructors must agree.
    /// </summary>
    public static TheoryData<Rect, Rect, bool> Rects => new()
    {
        { new Rect(1, 2, 3, 4), new Rect(new Vector2(1, 2), new Vector2(3, 4)), true },
        { new Rect(1, 2, 3, 4), new Rect(1, 2, 3, 5), false },
        { new Rect(float.NaN, 2, 3, 4), new Rect(float.NaN, 2, 3, 4), true },
        { new Rect(0, 2, 3, 4), new Rect(-0f, 2, 3, 4), true },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void Rectangles_compare_part_by_part_as_floats_do(Rect first, Rect second, bool equal)
    {
        Assert.Equal(equal, first.Equals(second));
        Assert.Equal(equal, first == second);
        if (equal)
            Assert.Equal(first.GetHashCode(), second.GetHashCode());
    }

    [Fact]
    public void Blend_states_are_equal_only_when_every_part_is()
    {
        Assert.Equal(BlendState.Normal, new BlendState(BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOperation.Add));
        Assert.Equal(BlendState.Normal.GetHashCode(), new BlendState(BlendFactor.One, BlendFactor.OneMinusSrcAlpha).GetHashCode());
        Assert.NotEqual(BlendState.Normal, BlendState.Additive);
        // Each copy changes a single part, so an Equals that left out the operation or the source
        // would fail here.
        Assert.NotEqual(BlendState.Normal, BlendState.Normal with { Operation = BlendOperation.Max });
        Assert.NotEqual(BlendState.Normal, BlendState.Normal with { Source = BlendFactor.Zero });
    }

    [Fact]
    public void A_material_moves_its_version_only_on_a_real_change_of_blend_or_depth()
    {
        var material = new Material();
        int version = material.Version;

        // This is a newly built value equal to the current blend, so the version must not move.
        material.Blend = new BlendState(BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
        material.Depth = material.Depth;
        Assert.Equal(version, material.Version);

        material.Blend = BlendState.Additive;
        Assert.Equal(version + 1, material.Version);
        // Picks a mode other than the current one, whatever the default is, so that the change is
        // real and the version rises a second time.
        material.Depth = material.Depth == DepthMode.Test ? DepthMode.Off : DepthMode.Test;
        Assert.Equal(version + 2, material.Version);
    }
}
