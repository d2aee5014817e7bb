using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Reads the players' input ahead of the conductor and of every scene's own work.</summary>
public sealed class InputPoll : Component
{
    protected override int UpdateOrder => FrameOrder.InputPoll;

    protected override void OnUpdate() => CVInput.Update();
}
