namespace Kaltmere.Vehicles;

/// <summary>A performance upgrade, from level 0 (stock) to <see cref="MaximumLevel"/>.</summary>
public abstract class UpgradePart : ZEVN_Component
{
    public const int MaximumLevel = 5;

    /// <summary>A value above the maximum is ignored.</summary>
    internal int Level
    {
        get;
        set => field = value <= MaximumLevel ? value : field;
    }

    public void Initialize() => UpdateStats();

    /// <summary>Writes the present level into the vehicle.</summary>
    public abstract void UpdateStats();

    public virtual void Restore()
    {
        Level = 0;
        UpdateStats();
    }

    /// <summary>Passes on what this part drives; when that is missing, logs the error and disables this part.</summary>
    protected T? Required<T>(T? driven, string error)
        where T : Component
    {
        if (driven is null)
        {
            Log.Error(error);
            Enabled = false;
        }
        return driven;
    }

    /// <summary>
    /// The value at the present level, where the top level gives stock × efficiency. A stock value of 0 or less is
    /// first taken from the vehicle's current one.
    /// </summary>
    protected float Upgraded(ref float stock, float current, float efficiency)
    {
        if (stock <= 0f)
            stock = current;
        return Maths.Lerp(stock, stock * efficiency, (float)Level / MaximumLevel);
    }
}
