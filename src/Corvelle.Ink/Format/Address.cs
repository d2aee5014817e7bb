namespace Corvelle.Ink.Format;

/// <summary>Where an instruction leads. It is looked up on first use, when the whole story is there.</summary>
internal sealed class Address(Func<Pointer> lookUp)
{
    private Pointer? found;

    public Pointer Pointer => found ??= lookUp();

    public Container Container => Pointer.Item as Container ?? throw new InkException("A path does not lead to a container.");

    public static implicit operator Address(Container container) => new(() => new Pointer(container, -1));
}
