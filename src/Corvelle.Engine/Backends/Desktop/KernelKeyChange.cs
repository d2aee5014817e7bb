namespace Corvelle.Engine.Backends;

/// <summary>A key or button of an input device going down or up, as the kernel stamped it.</summary>
/// <param name="Code">The kernel's code for the key or button.</param>
/// <param name="Time">When the kernel took it in, in seconds of the clock the device's reader chose.</param>
internal readonly record struct KernelKeyChange(int Code, bool Down, double Time);
