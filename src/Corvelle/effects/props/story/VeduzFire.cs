using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The flames that flare up around the night doctor when she can run no further and calls for help.</summary>
public static class VeduzFire
{
    public const string TemplateName = "VeduzFire";

    /// <summary>In front of the character whose node holds it.</summary>
    private const int SortingOrder = 40;

    private static readonly SpriteCollection Pictures = new("Sprites");

    public static void Assemble(Node node)
    {
        Entity flames = Entity.Create<Entity>("Flames", node, Pictures, TemplateName, SortingOrder);
        flames.isTintable = false;
        flames.PlayAnim("burn");
    }
}
