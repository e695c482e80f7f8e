/*
 * Checks when renderers share materials and meshes and when they hold their own, and which
 * renderers MeshRenderer.All lists. Copies made with Instantiate show what is shared, and changes
 * to one copy show what is not.
 */
namespace Kaltmere.Platform.Tests;

public sealed class MeshRendererTests
{
    [Fact]
    public void MaterialsAndMeshesAreSharedUntilARendererAsksForItsOwn()
    {
        using var host = new TestHost();
        var paint = new Material
        {
            BaseColour = Colour.Red,
            Emission = Colour.Green,
            Blend = BlendMode.Cutout,
            DoubleSided = true,
            Lit = false,
        };
        MeshRenderer first = Node.Create("Car").Add(new MeshRenderer { Mesh = new Mesh(), Material = paint });
        Assert.Same(paint, first.Node.Instantiate().Require<MeshRenderer>().Material);

        Material own = first.OwnMaterial();
        own.BaseColour = Colour.Blue;
        Mesh ownMesh = first.OwnMesh();
        MeshRenderer second = first.Node.Instantiate().Require<MeshRenderer>();
        // Switching the keyword off makes this material's Emission read black, while the one it
        // was copied from must stay green.
        second.OwnMaterial().DisableKeyword(MaterialNames.EmissionKeyword);

        Assert.Same(own, first.OwnMaterials()[0]);
        Assert.Same(ownMesh, first.OwnMesh());
        Assert.NotSame(ownMesh, second.OwnMesh());
        Assert.Equal(
            (Colour.Red, Colour.Green, Colour.Black),
            (paint.BaseColour, own.Emission, second.OwnMaterial().Emission)
        );
        Assert.Equal((BlendMode.Cutout, true, false), (own.Blend, own.DoubleSided, own.Lit));
    }

    [Fact]
    public void OnlyEnabledRenderersOfTheSceneAreListed()
    {
        using var host = new TestHost();
        MeshRenderer[] all = [.. Enumerable.Range(0, 5).Select(_ => Node.Create("Prop").Add<MeshRenderer>())];
        // A node made with new, unlike one from Node.Create, is not in the scene.
        new Node("Template").Add<MeshRenderer>();
        all[0].Enabled = false;
        all[4].Node.Active = false;
        all[2].Node.DestroyNow();
        all[0].Enabled = true;

        // Switching a renderer off and on may change its place in the list, so the result is
        // sorted by creation before it is compared.
        Assert.Equal([all[0], all[1], all[3]], MeshRenderer.All.ToArray().OrderBy(found => Array.IndexOf(all, found)));
    }
}
