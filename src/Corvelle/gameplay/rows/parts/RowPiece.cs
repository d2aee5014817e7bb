using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>
/// A part of a row that does nothing in the frame but take the row's shader values when they change: a line, a skipped
/// beat's cross, the skipshot sign. Its row copies them in its own turn, so that a row's many such parts take none.
/// </summary>
public sealed class RowPiece : Entity
{
    /// <remarks>Stands in for the base's: <see cref="RowEntity"/> calls <see cref="Entity.UpdateGraphics"/> for it.</remarks>
    protected override void OnLateUpdate() => Rest();
}
