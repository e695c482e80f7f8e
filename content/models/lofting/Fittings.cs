/*
 * Adds shared details to a car that is still being built, in two ways. Some colour, sink or raise
 * the skin through the car's faces; others add loose shapes to its Parts, often at a spot found
 * with PointAt. PointAt measures the skin as it stands, so a patch that moves the surface should
 * come before the fitting that sits on it. Fittings low on the nose or tail ask BumperAt for their
 * panel, so that they come off with the bumper.
 */
using static Kaltmere.Content.CarColours;

namespace Kaltmere.Content;

/// <summary>The bolt-on details that designs share.</summary>
internal static class Fittings
{
    /// <summary>For each digit, which of seven strokes it has, from the top one clockwise and then the middle.</summary>
    private static readonly byte[] Digits = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];
    /// <summary>
    /// Index n belongs to bit n of a Digits entry, so the order must match. Digit scales these
    /// places to the plate.
    /// </summary>
    private static readonly Vector2[] StrokeCentres =
    [
        new(0f, 1f),
        new(1f, 0.5f),
        new(1f, -0.5f),
        new(0f, -1f),
        new(-1f, -0.5f),
        new(-1f, 0.5f),
        new(0f, 0f),
    ];

    extension(CarShop car)
    {
        public void Plate(CarFace face, float y)
        {
            Vector3 centre = face.PointAt(0f, y);
            // Uses Builder rather than OnBothSides, because the plate sits on the centre line and
            // a reflection would reverse its digits.
            MeshBuilder plate = car.Parts.Builder(Finish.Trim, Ivory, car.BumperAt(centre));
            using (plate.At(centre, Quaternion.Facing(-face.Outward)))
            {
                plate.Box(Vector3.Zero, new Vector3(0.42f, 0.11f, 0.03f));
                // Traffic gets two plain bars in place of digits, to save triangles.
                if (car.Design.IsTraffic)
                {
                    Mark(plate.Tint(Gunmetal), new Vector2(-0.11f, 0f), new Vector2(0.055f, 0.025f));
                    Mark(plate, new Vector2(0.07f, 0f), new Vector2(0.095f, 0.025f));
                    return;
                }
                Mark(plate.Tint(LampAmber), new Vector2(-0.19f, 0f), new Vector2(0.02f, 0.055f));
                // Seeded from the name, so the front and rear plates of a design show the same
                // number in every build.
                var random = new RandomSource(car.Design.Name.Sum(letter => letter));
                foreach (float x in (float[])[-0.125f, -0.065f, 0.03f, 0.09f, 0.15f])
                    Digit(plate.Tint(Black), x, random.Range(2, 10));
            }
        }

        /// <summary>A pair of tail pipes, or with <paramref name="single"/> only the right one.</summary>
        public void Exhaust(float x, float y, float radius = 0.05f, bool single = false)
        {
            Vector3 mouth = car.Rear.PointAt(x, y) + Vector3.Back * 0.05f;
            // Each pipe is placed by itself instead of being reflected, because each mouth must
            // also be recorded in Mounts.
            foreach (Vector3 at in single ? [mouth] : (Vector3[])[mouth with { X = -x }, mouth])
            {
                car.Mounts = car.Mounts with { Exhausts = [.. car.Mounts.Exhausts, at] };
                // Asking again for each pipe brings back Chrome, since the previous one left the
                // shared builder tinted Cavity.
                MeshBuilder pipe = car.Parts.Builder(Finish.Trim, Chrome).Smooth();
                using (pipe.At(at, Quaternion.Between(Vector3.Up, Vector3.Back)))
                    pipe.Lathe([(radius, -0.25f), (radius, 0f), (radius * 0.76f, 0f)], 10)
                        .Tint(Cavity)
                        .Lathe([(radius * 0.76f, 0f), (0f, -0.03f)], 10);
            }
        }

        /// <summary>A dark lower edge to the tail, with upright fins.</summary>
        public void Diffuser(float halfWidth, float top, int finsEachSide = 0)
        {
            car.Rear.Patch(Outline.Across(halfWidth + 0.12f, 0f, top, halfWidth), Black, depth: 0.02f);
            // Fins run from here to 0.02 below the top. With bottom at 0.2 and top at 0.42 they
            // are 0.2 high and centred at 0.3.
            float bottom = car.Design.Body.Floor + car.Design.Body.Tail.Lift - 0.005f;
            for (int i = 0; i < finsEachSide; i++)
            {
                // Starting at 0.09 with steps of 0.18 keeps the spacing even across the middle
                // once the fins are reflected.
                Vector3 fin = car.Rear.PointAt(0.09f + i * 0.18f, top - 0.03f) with { Y = (bottom + top - 0.02f) / 2f };
                car.Parts.OnBothSides(
                    Finish.Trim,
                    Plastic,
                    part => part.Box(fin + Vector3.Forward * 0.12f, new(0.02f, top - 0.02f - bottom, 0.3f)),
                    car.BumperAt(fin)
                );
            }
        }

        /// <summary>Dark skirts under the doors and a lip under the nose.</summary>
        public void Skirts(float height = 0.07f)
        {
            BodyShape body = car.Design.Body;
            // Runs from axle to axle; the arches, opened later, cut away its ends.
            car.Side.Patch(
                Outline.Box(car.Design.Axles[^1], car.Design.Axles[0], 0f, body.Floor + height),
                Black,
                depth: -0.02f
            );
            car.Front.Patch(Outline.Across(2f, 0f, body.Floor + body.Nose.Lift + 0.04f), Black, depth: -0.07f);
        }

        /// <summary>Seams at the given places along z, front first, and a handle on each door between them.</summary>
        public void Doors(params float[] edges)
        {
            foreach (float z in edges)
                car.Side.Seam((z, 0f), (z, car.Design.Body.Belt.Evaluate(z)));
            // Each edge after the first is the rear edge of a door, and its handle sits 0.17 ahead
            // of it. Edges 0.6 and -0.5 give two seams and one handle at -0.33. At least one edge
            // is needed, as slicing an empty array throws.
            foreach (float z in edges[1..])
            {
                Vector3 handle = car.Side.PointAt(z + 0.17f, car.Design.Body.Belt.Evaluate(z) - 0.17f);
                car.Parts.OnBothSides(
                    Finish.Trim,
                    Plastic,
                    part => part.Box(handle, new(0.025f, 0.028f, 0.15f)),
                    car.Design.HasCockpit ? PanelKind.RightDoor : null
                );
            }
        }

        public void Mirrors(float height = 0.1f)
        {
            if (car.Design is not { Cabin: { } cabin, Body: var body })
                return;
            float z = cabin.ScreenFoot - cabin.Wrap - 0.24f;
            var root = new Vector3(body.HalfWidth - body.Waist - 0.13f, body.Belt.Evaluate(z), z);
            // The underside of the head is 0.035 above the root, whatever the height.
            Vector3 head = root + new Vector3(0.17f, 0.035f + height / 2f, 0f),
                size = new(0.18f, height, 0.09f);
            if (car.Design.IsTraffic)
            {
                car.Parts.OnBothSides(
                    Finish.Trim,
                    Plastic,
                    part => part.Box(head + new Vector3(-0.03f, -0.04f, 0f), size)
                );
                return;
            }
            // Three finishes need three builders: a painted shell, a dark stalk and the glass.
            car.Parts.OnBothSides(Finish.Paint, Colour.White, part => part.Smooth().BevelledBox(head, size, 0.028f));
            car.Parts.OnBothSides(Finish.Trim, Black, part => part.Beam(root, head - Vector3.Up * 0.02f, 0.05f, 0.03f));
            // The glass reaches 0.048 back and the shell 0.045, so it shows by 0.003.
            car.Parts.OnBothSides(
                Finish.Gloss,
                Gunmetal,
                part => part.Box(head + Vector3.Back * 0.04f, new(0.14f, height - 0.04f, 0.016f))
            );
        }

        /// <summary>A blade that kicks up and back from the edge of the boot, in body paint unless told.</summary>
        public void BootLip(float z, float halfWidth, float rise, Colour? colour = null, float sweep = 0.1f) =>
            car.Lip(car.Design.Body.HeightAt, z, halfWidth, rise, colour, sweep);

        public void RoofLip(float halfWidth)
        {
            if (car.Design.Cabin is { } cabin)
                car.Lip(cabin.RoofAt, cabin.RearTop, halfWidth, 0.015f, cabin.Roof, 0.05f);
        }

        private void Lip(
            Func<float, float, float> surface,
            float z,
            float halfWidth,
            float rise,
            Colour? colour,
            float sweep
        )
        {
            // Built whole from left to right, so it needs no reflection. Sections lie closer
            // together near the tips, where the shape changes.
            Vector3[][] sections = [.. ((float[])[-1f, -0.9f, -0.5f, 0f, 0.5f, 0.9f, 1f]).Select(Section)];
            car.Parts.Builder(colour is null ? Finish.Paint : Finish.Gloss, colour ?? Colour.White)
                .Smooth(35f)
                .Loft(sections);

            Vector3[] Section(float across)
            {
                // The surface is asked for the distance from the middle, so both halves match. The
                // squared term carries the ends forward: with a sweep of 0.1, by 0.1 at the tips
                // and 0.025 halfway out. The tips keep 45 percent of the rise and overhang.
                float x = across * halfWidth,
                    root = z + sweep * across * across,
                    y = surface(MathF.Abs(x), root + 0.1f),
                    full = MathF.Abs(across) < 1f ? 1f : 0.45f;
                // From the front edge on the surface, up to the blade's top, down its 0.025
                // thickness and back to a root sunk under the surface.
                return
                [
                    new(x, y - 0.005f, root + 0.18f),
                    new(x, y + rise * full, root - 0.14f * full),
                    new(x, y + rise * full - 0.025f, root - 0.14f * full),
                    new(x, y - 0.05f, root),
                ];
            }
        }

        /// <summary>A box on the right and its twin on the left.</summary>
        public void Boxes(Colour colour, Vector3 centre, Vector3 size) =>
            car.Parts.OnBothSides(Finish.Trim, colour, part => part.Box(centre, size));

        public void Box(Colour colour, Vector3 centre, Vector3 size) =>
            car.Parts.Builder(Finish.Trim, colour).Box(centre, size);
    }

    private static void Digit(MeshBuilder plate, float x, int digit)
    {
        for (int stroke = 0; stroke < StrokeCentres.Length; stroke++)
        {
            Vector2 at = StrokeCentres[stroke];
            // The shift binds before the mask, so this tests bit number stroke. The digit must be
            // from 0 to 9.
            if ((Digits[digit] >> stroke & 1) == 1)
                Mark(
                    plate,
                    new Vector2(x + at.X * 0.016f, at.Y * 0.03f),
                    at.X == 0f ? new(0.022f, 0.006f) : new(0.006f, 0.02f)
                );
        }
    }

    private static void Mark(MeshBuilder plate, Vector2 centre, Vector2 half)
    {
        // The plate is 0.03 thick, so its face is at -0.015 and marks stand 0.003 in front of it.
        // Plate turns this negative side outward.
        const float Proud = -0.018f;
        Vector2 min = centre - half,
            max = centre + half;
        // The order of the corners decides which way the mark faces.
        plate.Quad(new(min, Proud), new(min.X, max.Y, Proud), new(max, Proud), new(max.X, min.Y, Proud));
    }
}
