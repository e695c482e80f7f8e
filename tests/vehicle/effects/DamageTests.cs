/*
 * Checks how blows deform a car's meshes, push in or knock off its wheels, break lamps and loosen
 * panels, and how repair, saving and loading bring a state back. A blow goes straight to
 * ZEVN_Damage.Strike, with an impulse in newton-seconds, or comes from a real crash into a wall.
 * Strike only records the new shape, and a host step has to follow before the shown meshes and
 * wheels change. Whole cars are compared through the digest made by Shape, which has to be taken
 * once before and once after the event in question.
 */
using System.Text.RegularExpressions;
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class DamageTests
{
    /// <summary>
    /// Compared with the log, so it must match the logged text to the letter, wording included.
    /// </summary>
    private const string Unreadable = "Damage data couldn't found on the vehicle named: Pipit!";
    /// <summary>
    /// The car's name followed by a fixed ending; Save and SaveDamageRaw store under this key.
    /// </summary>
    private const string StoreKey = "Pipit_DamageData";

    /// <summary>
    /// The depths fit newtonSeconds / 75 000: 30 000 gives 0.4 and 3750 gives 0.05. At 3000 the
    /// result would be 0.04, which leaves no dent, and three blows of a million stop at 0.75.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1, 0f)]
    [InlineData(3750f, 1, 0.05f)]
    [InlineData(30_000f, 1, 0.4f)]
    [InlineData(1e6f, 3, 0.75f)]
    public void ABlowDentsInProportionUpToALimit(float newtonSeconds, int blows, float depth)
    {
        using var track = new TestTrack(fit: car =>
        {
            // The car's own damage part goes first, so that the one added next is the only one
            // that track.Part can find.
            car.Root.GetInChildren<ZEVN_Damage>()?.DestroyNow();
            car.AddPart(new ZEVN_Damage { wheelDamage = false });
            // The probe's vertices lie 0, 0.375 and 0.8 m from the point struck. The dent fades
            // evenly to nothing at 0.75 m, so they take the full depth, half of it and none.
            car.Root.AddChild("Probe")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = new Mesh { Vertices = [new(0, 0, 2), new(0.375f, 0, 2), new(0.8f, 0, 2)] },
                    }
                );
        });
        ZEVN_Damage damage = track.Part<ZEVN_Damage>();
        MeshRenderer? probe = Assert.Single(damage.meshFilters, renderer => renderer?.Node.Name == "Probe");
        Assert.DoesNotContain(damage.meshFilters, renderer => renderer?.Node.Name == "Rim");
        var reports = 0;
        ZEVN_Events.OnZEVNDamaged += _ => reports++;

        for (var i = 0; i < blows; i++)
            Strike(track, new Vector3(0f, 0f, 2f), newtonSeconds);
        // Strike alone must not touch the shown mesh; the new vertices appear with the next step.
        Assert.Equal(2f, probe?.Mesh?.Vertices[0].Z);
        track.Host.Step();

        float[] depths = [.. probe?.Mesh?.Vertices.ToArray().Select(vertex => 2f - vertex.Z) ?? []];
        Assert.Equal(depth, depths[0], 0.001f);
        // After several blows this vertex has sunk further toward the limit, so it may lie
        // anywhere between half depth and full depth.
        Assert.InRange(depths[1], depth / 2f - 0.001f, blows > 1 ? depth : depth / 2f + 0.001f);
        Assert.Equal(0f, depths[2]);
        // Three blows before one step still make a single report, and a blow too weak to dent
        // makes none.
        Assert.Equal(depth > 0f ? 1 : 0, reports);
    }

    /// <summary>
    /// Blows as hard as they come, on metal softer than any car's, as in a head-on crash: twice at the nose, at a front
    /// corner and at a flank. No vertex shown goes farther than the limit, and no edge of a triangle grows to more than
    /// twice its length. A panel that has come off keeps its shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void TheHardestBlowsCrumpleTheBodyWithoutTearingIt(string name)
    {
        const float MostStretch = 2f;
        using var track = new TestTrack(TestTrack.Named(name));
        ZEVN_Damage damage = track.Part<ZEVN_Damage>();
        damage.deformationMultiplier *= 4f;
        MeshRenderer body = damage.meshFilters[0] ?? throw new TestFailure("The car has no bodywork.");
        Bounds shape = body.Mesh?.Bounds ?? default;
        // Turns shares of the body's half width and half length, from −1 to 1, into a world
        // position at mid-height. Place(0, 1) is the middle of the nose.
        Vector3 Place(float across, float along) =>
            body.Node.ToWorld(
                new Vector3(
                    shape.Centre.X + across * shape.HalfSize.X,
                    shape.Centre.Y,
                    shape.Centre.Z + along * shape.HalfSize.Z
                )
            );

        foreach (Vector3 place in (Vector3[])[Place(0f, 1f), Place(0f, 1f), Place(0.9f, 0.9f), Place(-1f, 0.1f)])
            damage.Strike(new ContactPoint(place, Vector3.Back, 0f), 90_000f);
        track.Host.Step();

        for (var i = 0; i < damage.meshFilters.Length; i++)
        {
            Mesh mesh = damage.meshFilters[i]?.Mesh ?? throw new TestFailure("A mesh has gone.");
            ReadOnlySpan<Vector3> shown = mesh.Vertices;
            Vector3[] undamaged = damage.originalMeshData[i].meshVerts ?? [];
            for (var v = 0; v < shown.Length; v++)
                Assert.InRange(Vector3.Distance(shown[v], undamaged[v]), 0f, damage.maximumDamage + 1e-4f);
            ReadOnlySpan<int> triangles = mesh.Triangles;
            // The second index is the next corner of the same triangle, wrapping round at its end:
            // for t = 5 it is 5 − 2 + 0 = 3. Each triangle thus yields its three edges.
            for (var t = 0; t < triangles.Length; t++)
            {
                (int a, int b) = (triangles[t], triangles[t - t % 3 + (t + 1) % 3]);
                float before = Vector3.Distance(undamaged[a], undamaged[b]);
                // Edges of 1 cm or less are left out, since a tiny movement would already be a
                // large ratio there.
                if (before > 0.01f)
                    Assert.InRange(Vector3.Distance(shown[a], shown[b]) / before, 0f, MostStretch);
            }
        }

        // The blows to the nose must have knocked off the hood, which then serves as the fallen
        // panel.
        ZEVN_DetachablePart fallen = Assert.Single(
            damage.parts,
            part => part is { partType: ZEVN_DetachablePart.DetachablePartType.Hood }
        )!;
        Assert.True(fallen.broken);
        int skin = Array.FindIndex(damage.meshFilters, renderer => renderer?.Node.IsWithin(fallen.Node) == true);
        // Spreading makes a copy; holding on to the array itself would compare it with itself
        // after the next blow.
        Vector3[] kept = [.. damage.damagedMeshData[skin].meshVerts ?? []];
        damage.Strike(new ContactPoint(fallen.Node.Position, Vector3.Back, 0f), 90_000f);
        Assert.Equal(kept, damage.damagedMeshData[skin].meshVerts);
    }

    [Fact]
    public void ABlowPushesTheNearestWheelInUpToALimitAndOffOnlyAfterTheSpawnGrace()
    {
        using var track = new TestTrack();
        ZEVN_CarController fresh = track.Spawn(Vector3.Right * 10f);
        // After two frames the spawned car is still within its grace, while the track's own car is
        // already past it.
        track.Host.Step(2);
        foreach (
            (ZEVN_CarController car, bool comesOff) in ((ZEVN_CarController, bool)[])[(fresh, false), (track.Car, true)]
        )
        {
            ZEVN_Damage damage = car.Damage ?? throw new TestFailure("No damage.");
            ZEVN_WheelCollider wheel = car.AllWheelColliders[0];
            (Vector3 home, Vector3 hub) = (wheel.Node.LocalPosition, wheel.Node.Position);
            // The pushes add up. 30 000 gives 0.4 of a full push of 10/30 m, that is 4/30; 150 000
            // and 75 000 each give one full push, for 14/30 and then 24/30.
            foreach (
                (float newtonSeconds, float pushed) in ((float, float)[])
                    [(30_000f, 4f / 30f), (150_000f, 14f / 30f), (75_000f, 24f / 30f)]
            )
            {
                damage.Strike(new ContactPoint(hub, Vector3.Back, 0f), newtonSeconds);
                track.Host.Step();
                // A wheel that has come off is no longer measured against its place on the car.
                if (wheel.IsUsable)
                    Assert.Equal(pushed, Vector3.Distance(home, wheel.Node.LocalPosition), 0.005f);
            }
            Assert.Equal(comesOff, !wheel.IsUsable);
            // The blows land at a front wheel, so the lamps behind the car's middle keep full
            // strength and those ahead of it lose some.
            Assert.All(
                damage.lights,
                lamp => Assert.Equal(car.Node.ToLocal(lamp!.Node.Position).Z < 0f, lamp.strength == 100f)
            );
        }
    }

    [Fact]
    public void ADeepOctreeFindsWhatAFullSearchFinds()
    {
        var random = new RandomSource(3);
        Vector3[] vertices = [.. Enumerable.Range(0, 3000).Select(_ => random.InUnitSphere())];
        MeshRenderer renderer = new Node("Cloud").Add(new MeshRenderer { Mesh = new Mesh { Vertices = vertices } });
        // With at most 20 vertices to a node, 3000 points force the tree to split many times over.
        // The fixed seed gives the same cloud on each run.
        var octree = new ZEVN_Octree(renderer) { maxVerticesPerNode = 20 };
        Array.ForEach(vertices, octree.Insert);

        Assert.All(vertices, vertex => Assert.Equal(vertex, octree.FindNearestVertex(vertex)));
        // This point lies about 1.73 from the centre, outside the unit sphere, so the search must
        // also work for a query beyond the vertices.
        Assert.Equal(
            ZEVN_Damage.NearestVertexRaw(renderer.Node, renderer, Vector3.One),
            octree.FindNearestVertex(Vector3.One)
        );
    }

    [Theory]
    [InlineData(true, CarExtras.None)]
    [InlineData(false, CarExtras.BodyTilt)]
    public void ACrashWrecksTheCarAndARepairUndoesAllOfIt(bool multithreading, CarExtras extras)
    {
        using var track = new TestTrack(DemoVehicles.Tourer with { Extras = extras });
        ZEVN_SceneManager.multithreadingSupported = multithreading;
        ZEVN_Damage damage = track.Part<ZEVN_Damage>();
        (ZEVN_CarController? bystander, ZEVN_WheelCollider[]? wheels) = (
            track.Spawn(Vector3.Right * 50f),
            track.Car.AllWheelColliders
        );
        (int shape, Vector3[]? panels, float radius) = (
            Shape(track.Car),
            PanelPlaces(track.Car),
            wheels[3].WheelCollider.Radius
        );
        // The panels start within 5 mm of their places, which gives the comparison after the
        // repair its baseline.
        Assert.All(panels, place => Assert.InRange(place.Length(), 0f, 0.005f));
        var repairs = 0;
        ZEVN_Events.OnZEVNRepaired += _ => repairs++;

        Node wall = Node.Create("Wall");
        wall.Add(new BoxCollider { Centre = new Vector3(0f, 1f, 8f), Size = new Vector3(20f, 4f, 1f) });
        track.Body.Velocity = Vector3.Forward * 35f;
        track.Host.Run(0.5f);
        for (var i = 0; i < 3; i++)
            Strike(track, new Vector3(-0.9f, 0.4f, 2f), 75_000f);
        wheels[3].Deflate();
        // The long wait lets panels that came off be unparented and switched off, which is
        // asserted below.
        track.Host.Run(14f);

        Assert.NotEqual(shape, Shape(track.Car));
        // The bystander must keep its shape, so a dent may not be written into a mesh that both
        // cars share.
        Assert.Equal(shape, Shape(bystander));
        Assert.Contains(damage.parts, part => part is { broken: true, Node: { Parent: null, Active: false } });
        Assert.Contains(damage.lights, lamp => lamp is { broken: true });
        Assert.False(wheels[0].IsUsable);

        wall.Destroy();
        ZEVN.Transport(new Vector3(-50f, 0.2f, 0f), Quaternion.Identity);
        ZEVN.Repair();
        track.Host.Run(3f);

        Assert.Equal(shape, Shape(track.Car));
        Assert.Equal(1, repairs);
        Assert.All(wheels, wheel => Assert.True(wheel is { isGrounded: true, deflated: false }));
        Assert.Equal(radius, wheels[3].WheelCollider.Radius);
        Assert.All(damage.parts, part => Assert.True(part is { strength: 100f, Node.ActiveInScene: true }));
        // Driving again shows that the panels are really held. The limit widens from 5 mm to 20 mm
        // to allow for play on the move.
        track.AccelerateTo(60f);
        Assert.All(PanelPlaces(track.Car), place => Assert.InRange(place.Length(), 0f, 0.02f));
    }

    /// <summary>
    /// Strength falls from 100 in proportion to the hit, at a rate that depends on the panel: a
    /// hood loses 5 per unit, so 4 leaves 80, and a door loses 4. The hinge loosens as strength
    /// drops and is free only at 0, where the panel counts as broken.
    /// </summary>
    [Theory]
    [InlineData(ZEVN_DetachablePart.DetachablePartType.Hood, 4f, 80f, JointMotion.Locked)]
    [InlineData(ZEVN_DetachablePart.DetachablePartType.Hood, 10f, 50f, JointMotion.Limited)]
    [InlineData(ZEVN_DetachablePart.DetachablePartType.Door, 10f, 60f, JointMotion.Locked)]
    [InlineData(ZEVN_DetachablePart.DetachablePartType.Bumper_F, 10f, 25f, JointMotion.Limited)]
    [InlineData(ZEVN_DetachablePart.DetachablePartType.Bumper_R, 14f, 0f, JointMotion.Free)]
    public void APanelComesLooseAndThenOff(
        ZEVN_DetachablePart.DetachablePartType type,
        float hit,
        float left,
        JointMotion hinge
    )
    {
        using var track = new TestTrack(DemoVehicles.Tourer);
        ZEVN_DetachablePart panel = track
            .Car.Node.GetAllInChildren<ZEVN_DetachablePart>()
            .First(part => part.partType == type);

        panel.OnHit(hit);
        Assert.Equal((left, hinge, left == 0f), (panel.strength, panel.Joint?.AngularMotionX, panel.broken));

        track.Host.Run(1f);
        panel.OnRepair();
        // A second has passed since the hit, so a switch-off still pending from the break would
        // fall due within this wait. The repair must have cancelled it.
        track.Host.Run(panel.deactiveAfterSeconds);
        Assert.True(panel.Node.Active && panel.Node.IsWithin(track.Car.Node));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavedDamageComesBackAfterARestart(bool multithreading)
    {
        using var track = new TestTrack();
        ZEVN_SceneManager.multithreadingSupported = multithreading;
        Strike(track, new Vector3(0.6f, 0.6f, 1.9f), 25_000f);
        track.Host.Step();
        var wreck = Shape(track.Car);
        track.Part<ZEVN_Damage>().Save();
        // Without threads the state is stored before Save returns. With them it must not be there
        // yet, and the loop below waits for it.
        Assert.Equal(!multithreading, Prefs.Has(StoreKey));
        track.Host.RunUntil(() => Prefs.Has(StoreKey), within: 3600f);

        track.Host.Restart();
        track.Host.Open();
        ZEVN_CarController car = VehicleBuilder.Build(Roster.Pipit).Instantiate();
        track.Host.Step(2);
        ZEVN_SceneManager.multithreadingSupported = multithreading;
        // Taken from the new car before loading, this is the shape that the repair has to restore.
        var sound = Shape(car);
        car.Damage?.Load();
        track.Host.RunUntil(() => car.Damage is { deformed: true }, within: 3600f);
        Assert.Equal(wreck, Shape(car));

        ZEVN.Repair(car);
        track.Host.Step();
        Assert.Equal(sound, Shape(car));

        car.Damage?.Delete();
        car.Damage?.Load();
        track.Host.ExpectLog(Unreadable);
    }

    /// <summary>
    /// The rows cut off the last brace, add an empty mesh, drop a vertex, turn a coordinate into
    /// NaN, empty the wheel list, make a wheel position infinite and put null in the light data.
    /// The lookbehinds keep the key itself, so only its value is altered.
    /// </summary>
    [Theory]
    [InlineData("}$", "")]
    [InlineData("(?<=\"damagedMeshData\":\\[)", "{\"meshVerts\":[]},")]
    [InlineData("(?<=\"damagedMeshData\":\\[{\"meshVerts\":\\[){[^}]*},", "")]
    [InlineData("(?<=\"damagedMeshData\":\\[{\"meshVerts\":\\[{\"x\":)[^,]*", "\"NaN\"")]
    [InlineData("(?<=\"originalWheelData\":\\[)[^]]*", "")]
    [InlineData("(?<=\"wheelPosition\":{\"x\":)[^,]*", "\"Infinity\"")]
    [InlineData("(?<=\"lightData\":)[^}]*", "null")]
    public void AStoredStateThatDoesNotFitChangesNothing(string pattern, string replacement)
    {
        using var track = new TestTrack();
        ZEVN_DamageData.SaveDamageRaw(track.Car, "Pipit");
        Prefs.SetString(StoreKey, Regex.Replace(Prefs.GetString(StoreKey), pattern, replacement));
        // The stored state is of the undamaged car and this one now has a dent, so even a partly
        // applied load would change the digest.
        Strike(track, new Vector3(0.6f, 0.6f, 1.9f), 9000f);
        track.Host.Step();
        var dented = Shape(track.Car);

        ZEVN_DamageData.LoadDamageRaw(track.Car, "Pipit");

        track.Host.ExpectLog(Unreadable);
        Assert.Equal(dented, Shape(track.Car));
    }

    /// <summary>
    /// The place is given in the car's own space and turned into a world position. Callers have to
    /// step the host before they look at the result.
    /// </summary>
    private static void Strike(TestTrack track, Vector3 place, float newtonSeconds) =>
        track
            .Part<ZEVN_Damage>()
            .Strike(new ContactPoint(track.Car.Node.ToWorld(place), Vector3.Back, 0f), newtonSeconds);

    /// <summary>A digest of every vertex, normal, wheel position and lamp.</summary>
    private static int Shape(ZEVN_CarController car)
    {
        // HashCode is seeded per process, so digests can be compared within one run but not
        // stored. Values are added in order, so the same parts have to come in the same sequence.
        var digest = new HashCode();
        foreach (Mesh mesh in car.Damage?.meshFilters.Select(renderer => renderer?.Mesh).OfType<Mesh>() ?? [])
            Array.ForEach<Vector3>([.. mesh.Vertices, .. mesh.Normals], vector => digest.Add(vector));
        Array.ForEach(car.AllWheelColliders, wheel => digest.Add(wheel.Node.LocalPosition));
        car.Lights?.lights.ForEach(lamp => digest.Add(lamp.broken));
        return digest.ToHashCode();
    }

    /// <summary>Where each panel's mesh stands on the body; zero when it is in its place.</summary>
    private static Vector3[] PanelPlaces(ZEVN_CarController car) =>
        [
            .. car
                .Node.GetAllInChildren<ZEVN_DetachablePart>()
                .Select(part => car.Node.Descendant("Body")?.ToLocal(part.Node.Children[0].Position) ?? Vector3.One),
        ];
}
