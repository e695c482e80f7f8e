namespace Kaltmere.Platform;

/// <summary>What one playing source should sound like now: all that crosses from the main thread to the mixer.</summary>
/// <param name="Id">New each time a source starts to play.</param>
/// <param name="Time">Seconds into the clip; read only when the mixer first meets the id.</param>
/// <param name="Gain">Left in x, right in y.</param>
internal readonly record struct VoiceOrder(
    int Id,
    Sound Clip,
    float Time,
    Vector2 Gain,
    float Pitch,
    bool Loop,
    bool Paused,
    float LowPassCutoff,
    float HighPassCutoff,
    float HighPassResonance
);
