namespace Kaltmere.Vehicles;

/// <summary>What a sliding tyre throws up from one kind of ground.</summary>
public class ZEVN_WheelSlipParticles : ZEVN_Component
{
    // Particles a second, 0..100.
    public float minEmissionRate = 2.5f;
    public float maxEmissionRate = 25f;

    private ParticleEmitter? wheelParticles;
    private bool loggedMissingParticles;

    /// <summary>The emitter on this node. Its absence is logged once.</summary>
    public ParticleEmitter? WheelParticles
    {
        get
        {
            wheelParticles ??= Node.Get<ParticleEmitter>();
            if (wheelParticles is null && !loggedMissingParticles)
            {
                loggedMissingParticles = true;
                Log.Error($"{Node.Name} has no particles to emit. Add a particle emitter to it.");
            }
            return wheelParticles;
        }
    }

    protected override bool NeedsVehicle => false;

    public void Emit(bool state, float volume = 0.5f)
    {
        WheelParticles?.Emitting = state;
        SetEmissionRate(volume);
    }

    /// <summary>From the least rate at 0 to the greatest at 1.</summary>
    public void SetEmissionRate(float volume) =>
        WheelParticles?.Rate = Maths.Lerp(minEmissionRate, maxEmissionRate, volume);
}
