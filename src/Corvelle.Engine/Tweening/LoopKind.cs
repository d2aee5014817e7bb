namespace Corvelle.Engine.Tweening;

public enum LoopKind
{
    /// <summary>Every loop begins at the start again.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Every loop carries on from where the last one ended. Not for sequences.</summary>
    Incremental,
}
