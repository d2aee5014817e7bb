namespace Corvelle.Content.Pictures;

/// <summary>A drawn animation of a character, as indices into its distinct frames.</summary>
internal sealed record Clip(string Name, int[] Frames, string Loop, double Fps, int LoopStart);
