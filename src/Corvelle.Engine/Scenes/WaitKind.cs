/*
 * Tells how the Amount or Subject of a Wait is read.
 */
namespace Corvelle.Engine.Scenes;

internal enum WaitKind
{
    Frames,
    Seconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    Nested,
    Return,
}
