namespace Kaltmere.Content;

/// <summary>Plays one note, held for so many seconds; its release may sound for longer.</summary>
internal delegate Signal Instrument(float frequency, float held);
