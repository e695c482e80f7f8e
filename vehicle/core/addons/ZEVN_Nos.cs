namespace Kaltmere.Vehicles;

/// <summary>A boost of limited length that refills after a rest. It steps just before the engine, which it boosts.</summary>
[Priority(-8)]
public class ZEVN_Nos : ZEVN_Addon
{
    public bool nosInUse;
    public float torqueMultiplier = 2.5f;

    /// <summary>The charge left, 0..1.</summary>
    public float amount = 1f;

    /// <summary>The seconds of a full charge.</summary>
    public float durationTime = 3f;

    /// <summary>The seconds of boost left.</summary>
    public float timer = 3f;

    /// <summary>The seconds of rest before it refills.</summary>
    public float regenerateTime = 2f;
    public float regenerateTimer = 1f;

    /// <summary>Seconds of boost regained a second.</summary>
    public float regenerateRate = 1f;

    private bool _nosEmptyFired;

    public override void Reload()
    {
        nosInUse = false;
        regenerateTimer = 0f;
        timer = durationTime;
        amount = 1f;
    }

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.Nos = this;

    protected override void OnPhysicsStep()
    {
        if (nosInUse && CarController?.Engine is { engineRunning: true } engine)
            engine.Multiply(torqueMultiplier);
    }

    protected override void OnFrame()
    {
        if (CarController is not { Engine: { } engine } car)
            return;

        nosInUse = car.nosInput_P >= 0.5f && engine.engineRunning && car.throttleInput_V >= 0.5f && timer > 0f;
        if (nosInUse)
            Drain(car);
        Regenerate();
    }

    private void Drain(ZEVN_CarController car)
    {
        regenerateTimer = 0f;
        timer = MathF.Max(0f, timer - Clock.Delta);
        if (timer > 0f || _nosEmptyFired)
            return;

        _nosEmptyFired = true;
        ZEVN_Events.Event_OnZEVNNosEmpty(car);
    }

    private void Regenerate()
    {
        if (regenerateTimer < regenerateTime)
            regenerateTimer += Clock.Delta;
        if (regenerateTimer >= regenerateTime)
            timer += Clock.Delta * regenerateRate;

        timer = Maths.Clamp(timer, 0f, durationTime);
        amount = Maths.InverseLerp(0f, durationTime, timer);
        if (amount > 0.05f)
            _nosEmptyFired = false;
    }
}
