/*
 * Pins down the conventions and numerical behaviour of the maths types: handedness, rotation
 * order, curves, smoothing, polylines, noise and number text. The tests are pure calculations that
 * share no state and need no host. Random cases use a fixed seed, so a failure repeats.
 */
namespace Kaltmere.Platform.Tests;

public sealed class MathsTests
{
    [Fact]
    public void SpaceIsLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        Near.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Near.Equal(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        // Traces the order: Z turns right into up, X turns up into forward, Y turns forward into
        // right. The reverse order would end at left.
        Near.Equal(Vector3.Right, Quaternion.Euler(90f, 90f, 90f) * Vector3.Right);
        Assert.Equal(
            30f,
            Vector3.SignedAngle(Vector3.Forward, Quaternion.Euler(0f, 30f, 0f) * Vector3.Forward, Vector3.Up),
            1e-3f
        );
        // Angles come back within a full turn, so −10 reads as 350 and −160 as 200.
        Near.Equal(new Vector3(350f, 200f, 20f), Quaternion.Euler(-10f, -160f, 20f).ToEuler(), 1e-3f);
    }

    [Fact]
    public void EveryRotationSurvivesItsConversions()
    {
        var random = new RandomSource(7);
        for (int i = 0; i < 2000; i++)
        {
            // At a pitch of 90 yaw and roll turn about the same axis, so the angles are not
            // unique. That is why rotations are compared below, not their Euler angles.
            float pitch = i % 10 == 0 ? 90f : random.Range(-89f, 89f);
            Quaternion rotation = Quaternion.Euler(pitch, random.Range(0f, 360f), random.Range(0f, 360f));
            (Vector3 axis, float degrees) = rotation.ToAxisAndAngle();
            Vector3 from = random.OnUnitSphere();
            // Opposite vectors leave the axis of the half turn undetermined, which a plain cross
            // product cannot handle.
            Vector3 to = i % 7 == 0 ? -from : random.OnUnitSphere();

            Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.ToEuler())), 0f, 0.01f);
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.Around(axis, degrees)), 0f, 0.01f);
            Assert.InRange(
                Quaternion.Angle(rotation, Quaternion.Facing(rotation * Vector3.Forward, rotation * Vector3.Up)),
                0f,
                0.01f
            );
            Near.Equal(to, Quaternion.Between(from, to) * from, 1e-3f);
        }
    }

    /// <summary>
    /// The keys are passed later one first, so they must be put in order of time. Halfway the
    /// values average 2, and the slopes add 2 × (2 − 0) ÷ 8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(1f, 2.5f)] // Halfway, plus the slope's share: span × (out − in) ÷ 8.
    [InlineData(2f, 3f)]
    [InlineData(9f, 3f)]
    public void ACurveIsHermiteBetweenItsKeysAndFlatBeyond(float time, float expected) =>
        Assert.Equal(expected, new Curve(new CurveKey(2f, 3f), new CurveKey(0f, 1f, 2f, 2f)).Evaluate(time), 1e-5f);

    [Fact]
    public void SmoothDampIsTheSameAtAnyRateAndNeverPassesItsTarget()
    {
        Assert.Equal(Follow(30), Follow(240), 1e-3f);

        // At this speed a step of 0.1 s would shoot far past 1, so the result has to be clamped to
        // the target exactly.
        float rushing = 1000f;
        Assert.Equal(1f, Maths.SmoothDamp(0f, 1f, ref rushing, 0.3f, 0.1f));

        // Covers one second in the given number of steps, carrying the velocity from step to step.
        static float Follow(int frames)
        {
            (float value, float velocity) = (0f, 0f);
            for (int i = 0; i < frames; i++)
                value = Maths.SmoothDamp(value, 10f, ref velocity, 0.8f, 1f / frames);
            return value;
        }
    }

    [Fact]
    public void ApproachClosesTheSameGapInASecondAtAnyFrameRate()
    {
        // The gap shrinks by e^(−rate × time), leaving about 9.502 after a second at rate 3,
        // however it is divided. At rate 50 the remainder is negligible.
        Assert.Equal(10f * (1f - MathF.Exp(-3f)), Follow(30), 1e-3f);
        Assert.Equal(Follow(30), Follow(144), 1e-3f);
        Assert.Equal(10f, Maths.Approach(0f, 10f, 50f, 1f), 1e-3f);

        static float Follow(int frames)
        {
            float value = 0f;
            for (int i = 0; i < frames; i++)
                value = Maths.Approach(value, 10f, 3f, 1f / frames);
            return value;
        }
    }

    [Fact]
    public void APolylineIsWalkedRoundItsCornersToItsEndAndNeverEnteredAtAGap()
    {
        // The nearest point to the side position is (0, 0, 4). Walking 9 from there uses 6 to
        // reach the corner and 3 beyond it; walking 99 stops at the last real point before the
        // gap.
        Vector3[] line = [Polyline.Gap, new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f), Polyline.Gap];
        var beside = new Vector3(-1f, 0f, 4f);

        Assert.Equal(1, Polyline.Nearest(line, beside)?.Segment);
        Near.Equal(new Vector3(3f, 0f, 10f), Polyline.Ahead(line, beside, 9f)?.Point ?? default);
        Assert.Equal(line[3], Polyline.Ahead(line, beside, 99f)?.Point);
        // A gap and a single point form no segment, so there is nothing to be near.
        Assert.Null(Polyline.Nearest(line.AsSpan(..2), beside));
    }

    [Fact]
    public void NoiseIsSmoothAndFillsItsRange()
    {
        // Samples 0.01 apart run from −50 to just under 50, so negative coordinates and the
        // passage through zero are covered.
        float[] samples = [.. Enumerable.Range(-5000, 10000).Select(i => Noise.Perlin(i * 0.01f, 3.3f))];
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.InRange(samples.Min(), 0f, 0.25f);
        Assert.InRange(samples.Max(), 0.75f, 1f);
    }

    /// <summary>
    /// The sign must go when rounding leaves just zeros, but stay when a digit survives, as −0.06
    /// does by becoming −0.1.
    /// </summary>
    [Theory]
    [InlineData(-0.04f, "F1", "0.0")]
    [InlineData(-0.4f, "F0", "0")]
    [InlineData(-0.06f, "F1", "-0.1")]
    public void ANumberNeverReadsMinusZero(float value, string format, string expected) =>
        Assert.Equal(expected, value.Text(format));
}
