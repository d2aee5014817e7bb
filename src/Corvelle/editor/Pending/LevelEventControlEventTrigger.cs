namespace Corvelle;

/// <summary>The pointer side of a block.</summary>
public partial class LevelEventControlEventTrigger : CVEditorBase
{
    public LevelEventControl_Base control = null!;

    public RectNode? currentTransform;

    public void RecalculateCurrentCell()
    {
    }
}
