namespace Kaltmere.Content;

/// <summary>A waveform's value at a phase (0..1) that advances by <paramref name="step"/> in each sample.</summary>
internal delegate float Wave(float phase, float step);
