namespace Kaltmere.Vehicles;

/// <summary>Paints the body through its painters, and the spoilers to match.</summary>
public class ZEVN_VehicleUpgrade_PaintManager : ZEVN_UpgradeComponent
{
    public ZEVN_VehicleUpgrade_Paint?[] paints = [];

    /// <summary>The colour last applied, or taken from the loadout.</summary>
    public Colour color = Colour.White;

    /// <summary>The factory colour of each painter that has a material, as of the last <see cref="Initialize()"/>.</summary>
    public List<Colour> defaultColors = [];

    private IEnumerable<ZEVN_VehicleUpgrade_Paint> Painters =>
        paints.OfType<ZEVN_VehicleUpgrade_Paint>().Where(painter => painter.IsAlive());

    /// <summary>For a new template: collects its painters, and makes one if it has none.</summary>
    public void SetUp()
    {
        GetAllPainters();
        if (paints.Length == 0)
            paints = [Node.AddChild("Paint_1").Add<ZEVN_VehicleUpgrade_Paint>()];
    }

    public void GetAllPainters() =>
        paints = [.. Node.GetAllInChildren<ZEVN_VehicleUpgrade_Paint>(includeInactive: true)];

    public void Initialize()
    {
        if (paints.Length == 0 || Loadout is not { } loadout)
            return;

        if (loadout.HasPaint)
            Paint(loadout.paint);
        else
            Restore();

        defaultColors.Clear();
        foreach (ZEVN_VehicleUpgrade_Paint painter in Painters)
        {
            if (painter.paintMaterial is { } material)
                defaultColors.Add(material.GetColour(painter.id));
        }
    }

    public void Paint(Colour newColor)
    {
        if (paints.Length == 0)
            return;

        PaintWithoutSave(newColor);
        Record();
    }

    public void PaintWithoutSave(Colour newColor)
    {
        if (paints.Length == 0)
            return;

        color = newColor;
        foreach (ZEVN_VehicleUpgrade_Paint painter in Painters)
            painter.UpdatePaint(newColor);
        if (!newColor.Matches(ZEVN_CustomizationLoadout.NoPaint))
            CarController?.Customizer?.SpoilerManager?.Paint(newColor);
    }

    /// <summary>Puts the factory colours back.</summary>
    public void Restore()
    {
        color = Loadout?.paint ?? ZEVN_CustomizationLoadout.NoPaint;
        foreach (
            (ZEVN_VehicleUpgrade_Paint? painter, Colour factory) in Painters
                .Where(painter => painter.paintMaterial is not null)
                .Zip(defaultColors)
        )
            painter.UpdatePaint(factory);
    }
}
