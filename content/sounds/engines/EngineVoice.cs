namespace Kaltmere.Content;

/// <summary>The character of one kind of four-stroke engine, and its clips.</summary>
public sealed class EngineVoice
{
    public required string Name { get; init; }

    /// <summary>
    /// How strongly each firing of a cycle is heard, in firing order. Even ones sing; uneven ones, as from two banks or
    /// unequal pipes, burble.
    /// </summary>
    public required float[] Firings { get; init; }

    /// <summary>The top of its usual range, in RPM.</summary>
    public required float Redline { get; init; }

    /// <summary>Metres; a longer exhaust booms lower.</summary>
    public required float PipeLength { get; init; }

    /// <summary>The resonances of the silencer and of the intake, in hertz.</summary>
    public required (float Boom, float Growl) Resonances { get; init; }

    /// <summary>Hertz above which the silencer swallows the sound at full load.</summary>
    public required float Brightness { get; init; }

    /// <summary>0..1: turbulence and distortion.</summary>
    public float Rasp { get; init; } = 0.3f;

    /// <summary>0..1: the knock of valves and injectors.</summary>
    public float Clatter { get; init; } = 0.08f;

    public EngineLayer Idle => field ??= LayerAt(nameof(Idle), 0.13f);
    public EngineLayer Low => field ??= LayerAt(nameof(Low), 0.36f);
    public EngineLayer Medium => field ??= LayerAt(nameof(Medium), 0.46f);
    public EngineLayer High => field ??= LayerAt(nameof(High), 0.7f);

    private EngineLayer LayerAt(string layer, float shareOfRedline)
    {
        float rpm = Redline * shareOfRedline;
        return new EngineLayer(rpm, Clip("On", load: 1, level: 0.3f), Clip("Off", load: 0, level: 0.17f));

        Sound Clip(string throttle, float load, float level) =>
            Synth.Loop(
                $"{Name} {layer} {throttle}",
                EngineSynth.LoopSeconds(rpm),
                level,
                signal => EngineSynth.Run(signal, this, rpm, load)
            );
    }
}
