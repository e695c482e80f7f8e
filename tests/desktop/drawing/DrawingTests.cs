/*
 * Renders small scenes and checks the pixels, so that the renderer is judged by what it shows.
 * Each test puts tiles, lamps or effects into a Yard, takes a picture through the host and looks
 * up the colour at a point in the world, where the floor shows as grey unless the yard is
 * darkened. Some tests also read the frame's statistics, or compare two pictures taken before and
 * after a change.
 */
namespace Kaltmere.Desktop.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so each has its own host and yard, and Dispose ends
/// the host after it.
/// </summary>
public sealed class DrawingTests : IDisposable
{
    private static readonly Vector3 Left = new(-3, 1, 0);
    private static readonly Vector3 Middle = new(0, 1, 0);
    private static readonly Vector3 Right = new(3, 1, 0);

    /// <summary>
    /// Field initialisers run in the order of the text, so the host exists before the yard creates
    /// its first node.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Yard _yard = new(Node.Create("Yard"));

    public DrawingTests()
    {
        _host.World.ScreenSize = new Vector2(320, 180);
        // The level is static and outlives a test, so it is set here for each; tests of another
        // level change it afterwards.
        Quality.Level = QualityLevel.Low;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CopiesInDifferentColoursShareADrawCallAndWhatIsOutOfViewIsLeftOut()
    {
        FrameStatistics empty = _host.TakePicture().Statistics;
        _yard.AddTile(Left, Colour.Red);
        _yard.AddTile(Middle, Colour.Red).OwnMaterial().BaseColour = Colour.Green;
        _yard.AddTile(Right, Colour.Red).Overrides.SetColour(MaterialNames.BaseColour, Colour.Blue);
        // One tile each behind the view, beside it, above it and far beyond it.
        foreach (Vector3 unseen in (Vector3[])[new(0, 1, -30), new(40, 1, 0), new(0, 30, 40), new(0, 1, 2000)])
            _yard.AddTile(unseen, Colour.Red);

        Picture picture = _host.TakePicture();

        picture.At(Left).ShouldLookLike(Colour.Red);
        picture.At(Middle).ShouldLookLike(Colour.Green);
        picture.At(Right).ShouldLookLike(Colour.Blue);
        // The three visible tiles add two triangles each and no draw call of their own, although
        // they get their colours in three ways: from the shared material, from one of their own
        // and from an override. The four unseen tiles must add nothing.
        Assert.Equal(
            (empty.DrawCalls, empty.Triangles + 6),
            (picture.Statistics.DrawCalls, picture.Statistics.Triangles)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrontsAreDrawnEvenWhenMirroredAndBacksOnlyWhenDoubleSided(bool orthographic)
    {
        _yard.Camera.Orthographic = orthographic;
        // A negative scale on one axis reverses the winding of the triangles, which would make the
        // front pass for a back if the renderer did not allow for it.
        _yard.AddTile(Left, Colour.Red).Node.LocalScale = new Vector3(-2, 2, 2);
        _yard.AddTile(Middle, Colour.Red).Node.LocalRotation = Quaternion.Euler(180, 0, 0);
        MeshRenderer twoSided = _yard.AddTile(Right, Colour.Red);
        twoSided.Node.LocalRotation = Quaternion.Euler(180, 0, 0);
        twoSided.OwnMaterial().DoubleSided = true;

        Picture picture = _host.TakePicture();

        picture.At(Left).ShouldLookLike(Colour.Red);
        // Grey is the floor, seen because the back of the middle tile is not drawn.
        picture.At(Middle).ShouldLookLike(Colour.Grey);
        Assert.Equal(picture.At(Left).R, picture.At(Right).R, 0.02f);
    }

    [Fact]
    public void TransparentSurfacesBlendFromBackToFront()
    {
        _yard.Darken();
        // The tiles at (0, 1, −2), (0, 2, −4) and (0, 3, −6) lie on one line through the origin
        // towards the camera, so all three cover the pixel looked up there. They are added out of
        // order, so that only sorting gives the right blend.
        foreach (
            (float height, Colour colour) in ((float, Colour)[])[(2, Colour.Green), (3, Colour.Red), (1, Colour.Blue)]
        )
            _yard.AddTile(new Vector3(0, height, -2 * height), colour).Material = new Material
            {
                BaseColour = colour.WithAlpha(0.5f),
                Blend = BlendMode.Alpha,
                Lit = false,
            };

        // Over black, blue comes first with 0.5, green halves it to 0.25 and red halves both
        // again, which leaves red 0.5, green 0.25 and blue 0.125. Another order would swap the
        // shares.
        Near.Equal(
            new Vector3(0.5f, 0.25f, 0.125f),
            _host.TakePicture().At(Vector3.Zero).ToVector().AsVector3(),
            0.02f
        );
    }

    [Fact]
    public void ChangedMeshesAndTexturesShowInTheNextFrameAndABrokenMeshIsOnlyLogged()
    {
        var texture = Texture.Paint(8, 8, (u, v) => u > 0.5f && v > 0.5f ? Colour.Red : Colour.Blue);
        MeshRenderer tile = _yard.AddTile(Middle, Colour.White, size: 4);
        tile.OwnMaterial().Texture = texture;
        Mesh mesh = tile.OwnMesh();
        // Only the quarter with high u and v is red, so this point also shows that the texture is
        // not mirrored or turned.
        _host.TakePicture().At(Middle + new Vector3(1, 0, 1)).ShouldLookLike(Colour.Red);

        texture.SetPixels((_, _) => Colour.Green);
        // The picture above has already drawn the old data, so the change shows only if mesh and
        // texture are sent again. The shifted vertices bring the tile over Right, which it did not
        // cover before.
        mesh.Vertices = [.. mesh.Vertices.ToArray().Select(vertex => vertex + Vector3.Right)];
        _host.TakePicture().At(Right).ShouldLookLike(Colour.Green);

        // The mesh has no vertex 99. The picture must still be taken, without the tile, and the
        // floor shows in its place.
        mesh.Triangles = [0, 1, 99];
        _host.TakePicture().At(Right).ShouldLookLike(Colour.Grey);
        _host.ExpectLog("vertex that does not exist");
    }

    [Fact]
    public void ACutoutAndItsShadowHaveTheSameHole()
    {
        _yard.Camera.Shadows = true;
        var leftHalf = Texture.Paint(16, 16, (u, _) => Colour.Red.WithAlpha(u < 0.5f ? 1 : 0));
        _yard.AddTile(new Vector3(-3, 3, 0), Colour.White, size: 4).Material = new Material
        {
            Texture = leftHalf,
            Blend = BlendMode.Cutout,
        };

        Picture picture = _host.TakePicture();

        picture.At(new Vector3(-4, 3, 0)).ShouldLookLike(Colour.Red);
        picture.At(new Vector3(-2, 3, 0)).ShouldLookLike(Colour.Grey);
        // The shadow falls three units to the right of the tile: the solid part at x = −4 darkens
        // −1, and the hole at −2 leaves 1 lit.
        Assert.True(
            picture.At(new Vector3(-1, 0, 0)).Brightness() < 0.75f * picture.At(new Vector3(1, 0, 0)).Brightness()
        );
    }

    /// <summary>
    /// The two modes run in opposite directions: Streak shows the pattern clearly at 0, Fade at 1.
    /// Both are then compared with their state at 0.5.
    /// </summary>
    [Theory]
    [InlineData(BlurMode.Streak, QualityLevel.Low, 0f, 0.5f)]
    [InlineData(BlurMode.Streak, QualityLevel.High, 0f, 0.5f)]
    [InlineData(BlurMode.Fade, QualityLevel.Low, 1f, 0.5f)]
    public void BlurIntensitySetsHowMuchOfAPatternShows(BlurMode mode, QualityLevel level, float clear, float faint)
    {
        Quality.Level = level;
        _yard.Darken();
        var stripes = Texture.Paint(64, 64, (_, v) => v * 8 % 1 < 0.5f ? Colour.White : Colour.Black);
        MeshRenderer tile = _yard.AddTile(Middle, Colour.White, size: 8);
        tile.Material = new Material
        {
            Texture = stripes,
            Blur = mode,
            Blend = BlendMode.Alpha,
            Lit = false,
        };

        // The pattern must be weaker than when clear, yet not gone.
        Assert.InRange(ContrastAt(faint) / ContrastAt(clear), 0.05f, 0.9f);

        float ContrastAt(float blur)
        {
            tile.Overrides.SetFloat(MaterialNames.BlurIntensity, blur);
            Picture picture = _host.TakePicture();
            // Eight stripes on a tile of 8 units repeat every unit, so 0.25 lies in the middle of
            // a white band and 0.75 in the middle of a black one.
            return picture.At(Middle + new Vector3(0, 0, 0.25f)).R - picture.At(Middle + new Vector3(0, 0, 0.75f)).R;
        }
    }

    [Fact]
    public void TheGpuLetsGoOfWhatIsNoLongerDrawn()
    {
        _host.World.ScreenSize = new Vector2(32, 18);
        MeshRenderer tile = _yard.AddTile(Middle, Colour.White, size: 8);
        tile.OwnMesh();
        tile.OwnMaterial().Texture = new Texture(4, 4);
        _host.TakePicture();
        tile.Node.DestroyNow();

        // The release may take a while, so only the last of 250 frames is judged. ToList makes
        // sure that all of them are drawn.
        FrameStatistics later = Enumerable.Range(0, 250).Select(_ => _host.TakePicture().Statistics).ToList()[^1];

        Assert.Equal((1, 1), (later.Meshes, later.Textures)); // The floor and the clouds.
    }

    [Fact]
    public void LampsLightOnlyTheirConeAndRangeAndTheNearestSurviveACrowd()
    {
        _yard.Darken();
        Light spot = _yard
            .Root.AddChild("Spot", new Vector3(-6, 0.7f, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Colour = Colour.Green,
                    SpotAngle = 50,
                    Intensity = 2.5f,
                }
            );
        // Turns the lamp from facing along z to facing along x, towards the middle of the yard.
        spot.Node.LocalRotation = Quaternion.Euler(0, 90, 0);
        // These 60 lamps stand from z = 60 to z = 532, all further off than the spot, which must
        // not lose its place to them.
        for (int i = 0; i < 60; i++)
            _yard.Root.AddChild("Far lamp", new Vector3(0, 1, 60 + 8 * i)).Add<Light>();

        Picture picture = _host.TakePicture();

        picture.At(new Vector3(-2, 0, 0)).ShouldLookLike(Colour.Green);
        // The points lie behind the lamp, 45° to the side of its axis and 11 units ahead, past its
        // range.
        foreach (Vector3 dark in (Vector3[])[new(-8, 0, 0), new(-2, 0, 4), new(5, 0, 0)])
            Assert.Equal(0, picture.At(dark).Brightness(), 0.01f);
    }

    [Theory]
    [InlineData(QualityLevel.Low, 4)]
    [InlineData(QualityLevel.High, 6)]
    public void EachQualityLevelLightsItsShareOfLampsTheStrongestFirst(QualityLevel level, int lit)
    {
        Quality.Level = level;
        _yard.Darken();
        float[] places = [-7.5f, -4.5f, -1.5f, 1.5f, 4.5f, 7.5f];
        // The lamps stand 3 apart with a range of 1.5, so the floor under each is lit by that one
        // alone. The first four are the stronger ones, and these must be the four that the low
        // level keeps.
        for (int i = 0; i < places.Length; i++)
            _yard
                .Root.AddChild("Lamp", new Vector3(places[i], 0.5f, 0))
                .Add(new Light { Range = 1.5f, Intensity = i < 4 ? 4 : 1 });

        Picture picture = _host.TakePicture();

        bool[] shining = [.. places.Select(x => picture.At(new Vector3(x, 0, 0)).Brightness() > 0.02f)];
        Assert.Equal(places.Select((_, i) => i < lit), shining);
    }

    [Fact]
    public void ADecalMarksOnlyItsReceiversWithinItsBox()
    {
        // This tile lies inside the decal's box but is not a receiver, so it must stay red.
        _yard.AddTile(new Vector3(-1, 0.3f, 0), Colour.Red, size: 1.5f);
        Node node = _yard.Root.AddChild("Decal");
        // Points the projector down, so that its 8 by 4 face lies on the floor from x = −4 to 4.
        // The point at x = 5 checked below is therefore outside.
        node.LocalRotation = Quaternion.Euler(90, 0, 0);
        var halves = Texture.Paint(16, 16, (u, _) => u > 0.5f ? Colour.Green : Colour.Blue, repeat: false);
        node.Add(
            new DecalProjector
            {
                Size = new Vector3(8, 4, 1),
                Receivers = _yard.Floor.Node,
                Material = new Material { Texture = halves, Blend = BlendMode.Alpha },
            }
        );

        Picture picture = _host.TakePicture();

        picture.At(new Vector3(3, 0, 0)).ShouldLookLike(Colour.Green);
        picture.At(new Vector3(-3, 0, 0)).ShouldLookLike(Colour.Blue);
        picture.At(new Vector3(-1, 0.3f, 0)).ShouldLookLike(Colour.Red);
        picture.At(new Vector3(5, 0, 0)).ShouldLookLike(Colour.Grey);
    }

    [Fact]
    public void ParticlesAndFlaresShowUnlessSomethingStandsBeforeThem()
    {
        _yard.Darken();
        var glow = new Material { Blend = BlendMode.Additive };
        _yard
            .Root.AddChild("Flame", Left)
            .Add(
                new ParticleEmitter
                {
                    Material = glow,
                    Burst = 1,
                    StartColour = Colour.Red,
                }
            );
        _yard.Root.AddChild("Flare", Middle).Add(new LensFlare { Colour = Colour.Green });
        _yard.Root.AddChild("Hidden flare", Right).Add<LensFlare>();
        // The tile hangs on the line from the flare to the camera, 40 % of the way along, and so
        // covers the flare.
        _yard.AddTile(Vector3.Lerp(Right, _yard.Camera.Node.Position, 0.4f), Colour.Black, size: 1);

        Picture picture = _host.TakePicture();

        picture.At(Left).ShouldLookLike(Colour.Red);
        picture.At(Middle).ShouldLookLike(Colour.Green);
        Assert.Equal(0, picture.At(Right).Brightness(), 0.02f);
    }

    [Theory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.High)]
    public void ThingsDissolveIntoTheSkylineBeforeTheFarClipCutsThem(QualityLevel level)
    {
        Quality.Level = level;
        _yard.Air.Skyline = new Mesh
        {
            Vertices = [new(-9, 0, 9), new(0, 9, 9), new(9, 0, 9)],
            Colours = [Colour.Green, Colour.Green, Colour.Green],
            Triangles = [0, 1, 2],
        };
        Node wall = _yard.AddTile(new Vector3(0, 12, 180), Colour.Red, size: 20).Node;
        // Stands the tile upright with its front towards the camera.
        wall.LocalRotation = Quaternion.Euler(-90, 0, 0);
        Assert.True(_host.TakePicture().At(wall.Position) is { R: > 0.4f, G: < 0.4f });

        // The wall at z = 180 is still within the new far clip, but so near to it that it must
        // have taken on the skyline's green entirely. The check before this one shows that it is
        // red under the usual clip.
        _yard.Camera.FarClip = 195;
        Near.Equal(Vector3.UnitY, _host.TakePicture().At(wall.Position).ToVector().AsVector3(), 0.03f);
    }

    [Fact]
    public void EachQualityLevelChangesThePicture()
    {
        _yard.Camera.Shadows = true;
        _yard.AddTile(Middle, Colour.Red).Node.LocalRotation = Quaternion.Euler(0, 25, 0);

        IEnumerable<double> sums = Enum.GetValues<QualityLevel>()
            .Select(level =>
            {
                Quality.Level = level;
                Picture picture = _host.TakePicture();
                // Sums the red of the whole picture, so the numbers must match the screen size set
                // in the constructor. Two levels with equal sums would mean that one of them
                // changes nothing.
                return Enumerable.Range(0, 320 * 180).Sum(i => (double)picture[i % 320, i / 320].R);
            });

        Assert.Distinct(sums.ToList());
    }

    [Fact]
    public void PostProcessingBloomsAroundWhatGlowsAndDarkensTheCorners()
    {
        _yard.AddTile(Middle, Colour.Black).OwnMaterial().Emission = Colour.Red * 4;
        // This point is just off the tile, so any red added there comes from the glow spreading.
        Vector3 beside = Middle + Vector3.Right * 1.4f;
        // Must be taken before the effects are added, as it is the measure for both checks.
        Picture plain = _host.TakePicture();

        _yard.Camera.Node.Add<PostEffects>();
        Picture graded = _host.TakePicture();

        Assert.True(graded.At(beside).R > plain.At(beside).R + 0.05f);
        Assert.True(graded[2, 2].Brightness() < plain[2, 2].Brightness() * 0.85f);
    }
}
