namespace Corvelle.Engine.Graphics;

/// <summary>
/// One draw call as it leaves for the graphics card, for tools that find out where the calls go. The material is the batch's
/// own copy, valid only during the call to the listener.
/// </summary>
/// <param name="Reason">Why the shapes before it could not wait to be drawn with what came next.</param>
/// <param name="Material">How the call draws.</param>
/// <param name="Texture">The main texture.</param>
/// <param name="Drawn">The last renderer whose shapes are in the call, if any.</param>
/// <param name="Next">The renderer that asked for the change, if any.</param>
/// <param name="NextMaterial">The material it asked for, where that is the reason.</param>
/// <param name="Camera">The camera that is drawing; none for overlays and drawing into textures.</param>
/// <param name="Vertices">How many vertices the call draws.</param>
public readonly record struct DrawCallRecord(
    FlushReason Reason,
    Material Material,
    Texture Texture,
    Renderer? Drawn,
    Renderer? Next,
    Material? NextMaterial,
    Camera? Camera,
    int Vertices);
