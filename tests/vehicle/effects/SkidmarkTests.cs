/*
 * Checks how ZEVN_Skidmarks turns marks into a mesh, first on a separate strip fed by Skid and
 * then through a real burnout on grass. Each test sets the static multithreadingSupported flag
 * before making marks, since it decides whether the mesh is rebuilt within the step or in the
 * background. xUnit builds a new instance for each case, so track and marks start fresh.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public sealed class SkidmarkTests : IDisposable
{
    private readonly TestTrack _track = new(Roster.Bruin, surface: Surfaces.Grass);
    private readonly ZEVN_Skidmarks _marks = Node.Create("Marks").Add(new ZEVN_Skidmarks { maxMarks = 128 });

    private int Quads => (_marks.mesh?.VertexCount ?? 0) / 4;

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// A quad joins two sections, so 10 marks give 9 and a single mark none. At 0.11 apart every
    /// second mark is taken, leaving 5 sections and 4 quads; at 11 apart none join. The last case
    /// overruns maxMarks.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f, 0)]
    [InlineData(10, 0.4f, 9)]
    [InlineData(10, 0.11f, 4)]
    [InlineData(10, 11f, 0)]
    [InlineData(300, 0.4f, 126)]
    public void SectionsJoinIntoAStrip(int steps, float spacing, int quads)
    {
        ZEVN_SceneManager.multithreadingSupported = false;
        Skid(steps, spacing);
        _track.Host.Step();

        Assert.Equal(quads, Quads);
        // Skid asks for an intensity of 1.7, which must be capped to plain black.
        Assert.All(_marks.mesh?.Colours.ToArray() ?? [], colour => Assert.Equal(Colour.Black, colour));
        Assert.All(_marks.mesh?.Vertices.ToArray() ?? [], vertex => Assert.Equal(0.15f, MathF.Abs(vertex.X), 1e-4f));
    }

    [Fact]
    public void ACleanDuringARebuildIsNotLost()
    {
        ZEVN_SceneManager.multithreadingSupported = true;
        int last = Skid(100, 0.4f);
        _track.Host.Step();
        Assert.True(_marks.asyncDrawing);

        _marks.Clean();
        // The last mark lay at Z 1 + 99 × 0.4 = 40.6. Its index is stale after Clean, so this mark
        // must not join to it.
        _marks.AddSkidMark(new Vector3(0f, 0f, 42f), Vector3.Up, 1f, 0.3f, last);
        _track.Host.RunUntil(() => !_marks.updated && !_marks.asyncDrawing, within: 3600f);

        Assert.Equal(0, Quads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABurnoutMarksAndSpraysOnlyTheGroundThatItIsOn(bool multithreading)
    {
        ZEVN_SceneManager.multithreadingSupported = multithreading;
        ZEVN_Skidmarks?[] grounds = ZEVN_SkidmarksManager.Instance.skidmarks;
        // Traction control would hold back the wheelspin that the burnout needs.
        _track.Stability.Enabled = false;
        _track.Drive(throttle: 1f);
        _track.Host.Run(2f);
        _track.Host.RunUntil(() => grounds[1]?.mesh?.VertexCount > 40, within: 3600f);

        Assert.Equal([false, true, false], grounds.Select(marks => marks?.numMarks > 0));
        Assert.Equal(
            [false, true, false],
            _track
                .Part<ZEVN_Particles>()
                .wheelParticles[3]
                .allWheelParticles.Select(spray => spray?.WheelParticles?.Count > 0)
        );

        ZEVN.CleanSkidmarks(0);
        Assert.NotEqual(0, grounds[1]?.numMarks);
        ZEVN.CleanSkidmarks();
        Assert.Equal(0, grounds[1]?.numMarks);
    }

    /// <summary>
    /// Passes each returned index to the next call, which chains the marks; NoMark starts a new
    /// strip.
    /// </summary>
    private int Skid(int steps, float spacing)
    {
        int last = ZEVN_Skidmarks.NoMark;
        for (int i = 0; i < steps; i++)
            last = _marks.AddSkidMark(
                new Vector3(0f, 0f, 1f + i * spacing),
                Vector3.Up,
                intensity: 1.7f,
                width: 0.3f,
                last
            );
        return last;
    }
}
