namespace Kaltmere.Vehicles;

/// <summary>One of the spoilers that a vehicle can wear.</summary>
public class ZEVN_VehicleUpgrade_Spoiler : ZEVN_Component
{
    public MeshRenderer? bodyRenderer;

    /// <summary>The material slot that takes the body's colour; -1 for none.</summary>
    public int index = -1;

    /// <summary>The name of the colour to set.</summary>
    public string id = MaterialNames.BaseColour;

    /// <summary>For a new template: takes the first renderer at or below its node.</summary>
    public void SetUp() => bodyRenderer = Node.GetInChildren<MeshRenderer>(includeInactive: true);

    public void UpdatePaint(Colour newColor)
    {
        if (index == -1)
            return;

        if (bodyRenderer.IsAlive())
            bodyRenderer.OwnMaterials().ElementAtOrDefault(index)?.SetColour(id, newColor);
        else
            Log.Error("Body renderer of this spoiler is not selected!");
    }
}
