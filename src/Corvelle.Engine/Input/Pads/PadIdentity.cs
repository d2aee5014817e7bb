namespace Corvelle.Engine.Input;

/// <summary>What a pad says about itself.</summary>
public sealed record PadIdentity(string Name, PadKind Kind = PadKind.Generic, ushort Vendor = 0, ushort Product = 0);
