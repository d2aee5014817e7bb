
namespace Corvelle.Core;

/// <summary>What a narrated sentence is about; decides whether it is told and whether it interrupts.</summary>
public enum NarrationCategory
{
    Fallback = 0,
    Navigation = 1,
    Instruction = 2,
    Notification = 3,
    Dialogue = 4,
    Description = 6,
    Subtitles = 7,
}
