
namespace Corvelle.Stages;

/// <summary>How a background's frames keep time with the beat.</summary>
public enum FollowBeatType
{
    None,
    OneFramePerBeat,

    /// <summary>Each beat plays the frames from the first, and the last one holds.</summary>
    HeadbobStyle,
}
