namespace Kaltmere.Content;

/// <summary>The demo program's catalogue. It opens on the first scene listed.</summary>
public static class DemoContent
{
    public static Catalogue Create()
    {
        var catalogue = new Catalogue();
        VehicleAssets.Register(catalogue);
        return catalogue
            .AddAsset(DrivingControls.AssetName, DrivingControls.Create)
            .AddScene(PrototypeScene.Name, PrototypeScene.Build);
    }
}
