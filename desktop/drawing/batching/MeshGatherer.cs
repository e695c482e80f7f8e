/*
 * Chooses the meshes and decals to draw in a frame and hands them to the shared BatchList. Gather
 * first measures each renderer and keeps those near and large enough in _inRange, then batches the
 * parts of the ones in view, then goes over the decals. The order matters, because a decal finds
 * its receivers in that same list. The next Gather empties the list, so a span taken from InRange
 * should not be kept beyond that.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>Turns the scene's mesh renderers, and the decals that fall on them, into batches.</summary>
internal sealed class MeshGatherer(BatchList batches, Lighting lighting)
{
    private const float Invisible = 1f / 255f;

    private readonly List<PlacedMesh> _inRange = [];

    /// <summary>What is near and large enough to draw, whether or not it is in view: it may yet cast a shadow.</summary>
    public ReadOnlySpan<PlacedMesh> InRange => CollectionsMarshal.AsSpan(_inRange);

    public void Gather(in View view, float smallestPixels)
    {
        _inRange.Clear();
        foreach (MeshRenderer renderer in MeshRenderer.All)
            Place(renderer, view, smallestPixels);
        foreach (ref readonly PlacedMesh placed in InRange)
            if (view.Frustum.Sees(placed.Bounds))
                AddParts(placed, view.Eye);
        foreach (DecalProjector decal in DecalProjector.All)
            AddDecal(decal, view);
    }

    private static bool TakesDecals(Material material) => material is { ReceivesDecals: true, Blend: BlendMode.Opaque };

    private void Place(MeshRenderer renderer, in View view, float smallestPixels)
    {
        if (renderer.PosedMesh is not { Triangles.IsEmpty: false } mesh)
            return;
        Matrix4x4 matrix = renderer.Node.Matrix;
        Bounds bounds = mesh.Bounds.Transformed(matrix);
        float distance = view.DistanceTo(bounds);
        // With the eye inside the bounds the distance is 0 and a perspective view's size in pixels
        // becomes infinite, so the mesh is kept however small.
        if (distance <= renderer.DrawDistance && view.PixelsAcross(bounds.Size.Length(), distance) >= smallestPixels)
            _inRange.Add(new PlacedMesh(renderer, mesh, matrix, bounds, distance));
    }

    private void AddParts(in PlacedMesh placed, Vector3 eye)
    {
        PropertyBlock? overrides = placed.Renderer.HasOverrides ? placed.Renderer.Overrides : null;
        uint lamps = lighting.LampsOn(placed.Bounds);
        // Of two things that are as near, the larger is likelier to lie behind: a car on a road, a road on the land.
        float order = placed.Distance + placed.Bounds.Size.Length() * 0.25f;
        for (int part = 0; part < placed.Mesh.PartCount; part++)
        {
            var surface = Surface.Of(placed.MaterialOf(part), overrides, out Colour colour, out Colour emission);
            (int Start, int Length) indices = placed.Mesh.PartRange(part);
            if (colour.A < Invisible || indices.Length == 0)
                continue;
            // Alpha blending needs back-to-front order, and a batch is sorted by one distance
            // only, so each such renderer gets batches of its own. The rest may share with other
            // renderers.
            bool sortedAlone = surface is { Blend: BlendMode.Alpha, Overlay: false };
            var key = new BatchKey(
                placed.Mesh,
                indices,
                surface,
                placed.Mirrored,
                sortedAlone ? placed.Renderer : null
            );
            // The batch keeps the least order among its instances. At 10 metres a car 4 metres
            // across gets 11 and a road of 200 metres gets 60, so if both are solid the car is
            // drawn first.
            batches.Add(key, Instance.At(placed.Matrix, eye, colour, emission), order, lamps);
        }
    }

    /// <summary>A decal is its receivers drawn once more, clipped to its box.</summary>
    private void AddDecal(DecalProjector decal, in View view)
    {
        Bounds box = Bounds.Around(Vector3.Zero, Vector3.One).Transformed(decal.BoxToWorld);
        float distance = view.DistanceTo(box);
        if (decal.Material is null || distance > decal.DrawDistance || !view.Frustum.Sees(box))
            return;
        Surface surface = Surface.Of(decal.Material, null, out Colour colour, out Colour emission) with
        {
            Overlay = true,
        };
        if (colour.A < Invisible)
            return;
        uint lamps = lighting.LampsOn(box);
        foreach (ref readonly PlacedMesh placed in InRange)
        {
            // Without a Receivers root, any mesh that overlaps the box takes the decal.
            if (!placed.Bounds.Overlaps(box) || (decal.Receivers is { } root && !placed.Renderer.Node.IsWithin(root)))
                continue;
            var instance = Instance.At(placed.Matrix, view.Eye, colour, emission);
            // NextRun moves part on itself, so the loop has no step. Accepted parts of 30 and 12
            // indices followed by a refused one give a single run of 42.
            for (int part = 0; placed.NextRun(ref part, TakesDecals, out (int Start, int Length) indices); )
                batches.Add(
                    new BatchKey(placed.Mesh, indices, surface, placed.Mirrored, decal),
                    instance,
                    distance,
                    lamps
                );
        }
    }
}
