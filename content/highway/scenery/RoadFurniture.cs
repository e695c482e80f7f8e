/*
 * Builds the man-made things beside a road piece as extension methods on Roadside. Scenery.Prepare
 * calls AddGuardRails and AddSigns before the landscape's Furnish, which may add a power line.
 * Rails, poles, billboard frames and gantries are modelled round their own foot as a Prop and
 * handed to Roadside.Place, while sign faces go straight into Stretch.Signs, because Place copies
 * just the Solid and Glow builders. AddSigns draws from the piece's shared Random and records
 * clearings, so it changes what is scattered later.
 */
namespace Kaltmere.Content;

/// <summary>What every stretch of highway has beside it: rails, marker posts, poles and signs.</summary>
public static class RoadFurniture
{
    private const float Span = Highway.BoneSpacing;

    private static readonly Colour Steel = Colour.Hex(0xC4CAD0);
    private static readonly Colour DarkSteel = Colour.Hex(0x70777F);
    private static readonly Colour Timber = Colour.Hex(0x6E543E);

    extension(Roadside roadside)
    {
        public void AddGuardRails()
        {
            (float Out, float Y)[] section =
            [
                (0.06f, 0.42f),
                (0f, 0.5f),
                (0.07f, 0.6f),
                (0f, 0.7f),
                (0.06f, 0.78f),
                (0.12f, 0.78f),
            ];
            // The points at 0.5 and 0.7 m lie nearest the road and form two ridges with a groove
            // between them. The sheet is drawn on the left and the posts on the right; mirroring
            // gives both to each side.
            Vector3[] At(float z) => [.. section.Select(point => new Vector3(-Highway.Rail - point.Out, point.Y, z))];

            var span = new Prop();
            span.Solid.Mirrored(() =>
            {
                span.Solid.Tint(Steel).Sheet([At(0f), At(Span)]);
                // Posts stand at 0, 1/3 and 2/3 of the span. One at the far end would coincide
                // with the first post of the next section.
                for (int post = 0; post < 3; post++)
                    span.Solid.Tint(DarkSteel)
                        .Box(
                            new Vector3(Highway.Rail + 0.17f, 0.35f, post * Span / 3f),
                            new Vector3(0.14f, 0.8f, 0.1f)
                        );
            });
            // Kept out of the mirrored block because the sides differ in colour: orange on the
            // right, near white on the left.
            AddReflector(span, Highway.Rail + 0.14f, new Colour(1f, 0.55f, 0.12f));
            AddReflector(span, -Highway.Rail - 0.14f, new Colour(0.95f, 0.95f, 0.9f));
            roadside.Every(Span, z => roadside.Place(span, 0f, z));
        }

        /// <summary>A line of timber poles with sagging wires, <paramref name="x"/> metres from the centre line.</summary>
        public void AddPowerLine(float x)
        {
            const float Spacing = 50f;
            const float Height = 8.4f;
            const int Links = 5;
            var pole = new Prop();
            // The shaft starts 1 m below the foot, so no gap opens under it on uneven ground.
            MeshBuilder solid = pole
                .Solid.Tint(Timber)
                .Lathe([(0.17f, -1f), (0.11f, Height + 0.5f)], 5)
                .Box(Vector3.Up * (Height - 0.2f), new Vector3(2.3f, 0.14f, 0.12f));
            solid.Mirrored(() =>
            {
                solid
                    .Tint(Timber)
                    .Beam(Vector3.Up * (Height - 1.1f), new Vector3(0.7f, Height - 0.2f, 0f), 0.06f, 0.06f);
                solid
                    .Tint(Colour.Hex(0x39404A))
                    .Loft(
                        [.. Enumerable.Range(0, Links + 1).Select(link => WireSection(link / (float)Links))],
                        capped: false
                    );
            });
            // Each pole carries the wires of the 50 m after it as one rigid prop. They meet the
            // next pole only if both feet stand at the same height.
            roadside.Every(Spacing, z => roadside.Place(pole, x, z));

            static Vector3[] WireSection(float along)
            {
                // A parabola that is level with the wire's ends at 0 and 1 and hangs lowest
                // halfway: 3.6 × 0.5 × 0.5 = 0.9 m of sag.
                var centre = new Vector3(1f, Height - 3.6f * along * (1f - along), along * Spacing);
                return
                [
                    centre + new Vector3(-0.025f, -0.02f, 0f),
                    centre + new Vector3(0f, 0.025f, 0f),
                    centre + new Vector3(0.025f, -0.02f, 0f),
                ];
            }
        }

        /// <summary>Small signs along the right-hand verge, a billboard, and on every other piece a gantry.</summary>
        public void AddSigns()
        {
            // On a 200 m piece this gives one roundel at 75 m, the billboard at 163 m and, if the
            // index is odd, the gantry at 65 m.
            roadside.Every(130f, z => roadside.AddRoundel(z), from: 75f);
            roadside.AddBillboard(roadside.Index % 2 == 0 ? -15.5f : 15.5f, roadside.Length * 0.8f + 3f);
            if (roadside.Index % 2 == 1)
                roadside.AddGantry(roadside.Length * 0.3f + 5f);
        }

        private void AddRoundel(float z)
        {
            const float X = 6.7f;
            Stretch stretch = roadside.At(z);
            // The post's centre is 0.08 m behind the plate, more than its 0.05 m radius, so it
            // does not poke through the face.
            stretch
                .Solid.Tint(DarkSteel)
                .Cylinder(new Vector3(X, 0f, z + 0.08f), new Vector3(X, 3f, z + 0.08f), 0.05f, 5);
            SignSheet.AddPlate(stretch.Signs, roadside.Random.Pick(SignSheet.Plates), new Vector3(X, 2.8f, z), 0.65f);
        }

        private void AddBillboard(float x, float z)
        {
            var frame = new Prop();
            frame.Solid.Tint(Colour.Hex(0x3C424B)).Box(new Vector3(0f, 6.5f, 0.25f), new Vector3(10.5f, 4.25f, 0.3f));
            frame.Solid.Mirrored(() => frame.Solid.Box(new Vector3(3.2f, 2f, 0.4f), new Vector3(0.35f, 6f, 0.35f)));
            roadside.Place(frame, x, z, clearing: 9f);
            // An empty prop adds no shape but records a clearing, which keeps scattered props out
            // of the view of the board from the side it faces. Together the two discs cover from z
            // − 28 to z + 9.
            roadside.Place(new Prop(), x, z - 16f, clearing: 12f);
            SignSheet.AddBoard(
                roadside.At(z).Signs,
                SignSheet.Posters[roadside.Index % SignSheet.Posters.Count],
                new Vector3(x, 6.5f, z),
                10f
            );
        }

        private void AddGantry(float z)
        {
            const float Reach = 6.6f;
            var gantry = new Prop();
            MeshBuilder solid = gantry.Solid.Tint(Steel.Shaded(0.8f));
            solid.Mirrored(() =>
            {
                solid.Box(new Vector3(Reach, 3.9f, 0.3f), new Vector3(0.36f, 7.8f, 0.36f));
                foreach (float y in (ReadOnlySpan<float>)[6.5f, 7.6f])
                    solid.Beam(new Vector3(0f, y, 0.3f), new Vector3(Reach, y, 0.3f), 0.16f, 0.16f);
                // Six braces of 1.1 m fill the 6.6 m reach. Even ones rise from 6.5 to 7.6 and odd
                // ones fall back, so each starts where the last ended.
                for (int brace = 0; brace < 6; brace++)
                    solid.Beam(
                        new Vector3(brace * 1.1f, 6.5f + brace % 2 * 1.1f, 0.3f),
                        new Vector3((brace + 1) * 1.1f, 7.6f - brace % 2 * 1.1f, 0.3f),
                        0.08f,
                        0.08f
                    );
            });
            roadside.Place(gantry, 0f, z);
            // Gantries stand on odd pieces only, so the index is halved first: 1, 3 and 5 give
            // faces 0, 1 and 0. The plain index modulo 2 would pick the same face each time.
            SignSheet.AddBoard(
                roadside.At(z).Signs,
                SignSheet.Directions[roadside.Index / 2 % SignSheet.Directions.Count],
                new Vector3(2.4f, 7.1f, z),
                6f
            );
        }
    }

    private static void AddReflector(Prop span, float x, Colour colour) =>
        span
            .Glow.Tint(colour)
            .Quad(
                new(x - 0.05f, 0.8f, -0.06f),
                new(x - 0.05f, 0.92f, -0.06f),
                new(x + 0.05f, 0.92f, -0.06f),
                new(x + 0.05f, 0.8f, -0.06f)
            );
}
