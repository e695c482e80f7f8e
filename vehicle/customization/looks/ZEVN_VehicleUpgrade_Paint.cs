namespace Kaltmere.Vehicles;

/// <summary>Recolours one material wherever the vehicle uses it. Only the renderers' own copies are changed.</summary>
public class ZEVN_VehicleUpgrade_Paint : ZEVN_Component
{
    private static readonly Colour RimLift = new(0.35f, 0.35f, 0.35f, 0.35f);

    public Material? paintMaterial;

    /// <summary>The name of the colour to set.</summary>
    public string id = MaterialNames.BaseColour;
    public List<Material> instanceMaterials = [];

    public void UpdatePaint(Colour newColor)
    {
        if (paintMaterial is null)
        {
            Log.Error("Body material is not selected for this painter, disabling this painter!");
            Enabled = false;
            return;
        }

        CollectCopies();
        foreach (Material material in instanceMaterials)
        {
            if (material.HasColour(id))
                material.SetColour(id, newColor);
            if (material.HasColour(MaterialNames.RimColour))
                material.SetColour(MaterialNames.RimColour, newColor + RimLift);
        }
    }

    private void CollectCopies()
    {
        foreach (
            MeshRenderer renderer in CarController?.Node.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? []
        )
        {
            // Read before the first copy is made, which replaces every slot.
            Material[] shared = renderer.Materials;
            for (var slot = 0; slot < shared.Length; slot++)
            {
                if (shared[slot] == paintMaterial)
                    instanceMaterials.Add(renderer.OwnMaterials()[slot]);
            }
        }
    }
}
