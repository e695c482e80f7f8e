namespace Kaltmere.Vehicles;

/// <summary>One driver's inputs. Handed over by reference, so its producer may keep writing into it.</summary>
public class ZEVN_Inputs
{
    /// <summary>0..1.</summary>
    public float throttleInput;

    /// <summary>0..1.</summary>
    public float brakeInput;

    /// <summary>−1 is full left, 1 full right.</summary>
    public float steerInput;

    /// <summary>0..1.</summary>
    public float handbrakeInput;

    /// <summary>0 is engaged, 1 fully pressed.</summary>
    public float clutchInput;

    /// <summary>0..1.</summary>
    public float nosInput;

    /// <summary>The mouse or touch movement that orbits the camera.</summary>
    public Vector2 mouseInput;

    public ZEVN_Inputs() { }

    public ZEVN_Inputs(
        float throttleInput,
        float brakeInput,
        float steerInput,
        float handbrakeInput,
        float clutchInput,
        float nosInput,
        Vector2 mouseInput
    )
    {
        this.throttleInput = throttleInput;
        this.brakeInput = brakeInput;
        this.steerInput = steerInput;
        this.handbrakeInput = handbrakeInput;
        this.clutchInput = clutchInput;
        this.nosInput = nosInput;
        this.mouseInput = mouseInput;
    }

    public void Clear()
    {
        throttleInput = brakeInput = steerInput = handbrakeInput = clutchInput = nosInput = 0f;
        mouseInput = Vector2.Zero;
    }
}
