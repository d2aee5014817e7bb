namespace Corvelle.Content.Audio;

/// <summary>Adds a raw waveform to the samples, given its frequency in each block.</summary>
internal delegate void Waveform(float[] samples, float[] hz, ref Noise noise);
