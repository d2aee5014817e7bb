using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>The block of ice around a frozen row's character, and the pieces it shatters into.</summary>
public sealed class ZazovezizoIceController : CVBase
{
    private const int BuiltInShapes = 3;
    private const float FlightDistance = 20;
    private const float FlightSeconds = 0.5f;
    private const float HeadStart = 0.05f;

    /// <summary>A custom picture is a white shape, which this makes look like ice.</summary>
    private static readonly Color CustomIceColor = Swatches.Blue4.WithAlpha(0.6f);

    public bool usesCustomSpriteCollection;

    /// <summary>The size of one frame of a custom picture, in pixels.</summary>
    public Vector2 size;

    /// <summary>The block, then its fragments.</summary>
    public Entity[] sprites = [];

    public Sequence?[] sequences = [];

    private Node? fragments;

    public required Entity iceBlock { get; init; }

    public bool earlyExplosion => scnGame.instance?.currentLevel?.earlyZazovezizoExplosion ?? false;

    public bool noExplosion => scnGame.instance?.currentLevel?.noZazovezizoExplosion ?? false;

    public static ZazovezizoIceController Create(Node parent)
    {
        Node node = parent.AddChild("Ice");
        // The block's shader values are its row's to copy, in the row's turn; the fragments take turns of their own.
        return node.Add(new ZazovezizoIceController { iceBlock = CreatePiece<RowPiece>("IceBlock", node) });
    }

    /// <summary>Picks one of the built-in blocks, unless the character brought its own.</summary>
    public void SetupBasic()
    {
        if (!usesCustomSpriteCollection)
            Use(RowArt.Sheet("Ice" + Dice.Range(0, BuiltInShapes)).Frames);
    }

    /// <summary>Takes a custom picture: a strip of square frames with the whole block first, or else just a block.</summary>
    public void Setup(Texture iceTexture)
    {
        usesCustomSpriteCollection = true;
        int count = iceTexture.Width % iceTexture.Height == 0 ? iceTexture.Width / iceTexture.Height : 1;
        size = new Vector2(iceTexture.Width / count, iceTexture.Height);
        iceBlock.sprite.Color = CustomIceColor;
        Use([.. Enumerable.Range(0, count).Select(i => new Sprite(iceTexture, new Rect(new Vector2(i * size.X, 0), size)))]);
    }

    public void Explode()
    {
        if (noExplosion)
            return;

        for (int slot = 0; slot < sequences.Length; slot++)
        {
            sequences[slot]?.Kill();
            Sequence flight = sequences[slot] = Throw(sprites[slot + 1], 90 - slot * 360f / sequences.Length);
            if (earlyExplosion)
                flight.Seek(HeadStart, andPlay: true);
        }
    }

    public Node CreateFragmentsContainer() => Node.AddChild("ZazovezizoIceFragments");

    private static T CreatePiece<T>(string name, Node parent)
        where T : Entity, new()
    {
        var piece = Entity.Create<T>(name, parent, RowArt.Library, "Ice", RowArt.IceOrder);
        piece.visible = false;
        return piece;
    }

    private void Use(IReadOnlyList<Sprite> frames)
    {
        if (sprites.Length != frames.Count)
        {
            fragments?.DestroyNow();
            fragments = CreateFragmentsContainer();
            sprites = [iceBlock, .. Enumerable.Range(1, frames.Count - 1).Select(i => CreatePiece<Entity>("Fragment" + i, fragments))];
            sequences = new Sequence?[frames.Count - 1];
        }

        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i].sprite.Sprite = frames[i];
            sprites[i].usesOwnShaderData = true;
        }
    }

    private Sequence Throw(Entity fragment, float degrees)
    {
        QuillSprite sprite = fragment.sprite;
        (sprite.Color, sprite.SortingLayer, sprite.SortingOrder) =
            (iceBlock.sprite.Color, iceBlock.sprite.SortingLayer, iceBlock.sprite.SortingOrder);
        fragment.visible = true;
        fragment.Node.LocalPosition = Vector3.Zero;
        fragment.shaderData.overlayColor = iceBlock.shaderData.overlayColor;
        fragment.shaderData.overlayTexturePower = 1;

        return Tween.Sequence().WithTarget(fragment).OnComplete(() => fragment.visible = false)
            .Append(fragment.Node.TweenLocalXY(MathEx.Direction(degrees) * FlightDistance, FlightSeconds).Eased(Ease.OutCirc))
            .Join(Tween.To(() => sprite.Alpha, alpha => sprite.Alpha = alpha, 0, FlightSeconds).Eased(Ease.OutSine));
    }
}
