namespace Kaltmere.Content;

/// <summary>Slides and zooms the camera on its orbiting rig, so that the car stands within the open page's stage.</summary>
[Priority(5)]
internal sealed class ShowroomFraming(QZ_Camera_Showroom orbit, Camera camera) : Component
{
    /// <summary>Metres from the focus that hold the longest car at any turn, and the tallest.</summary>
    private const float HalfLength = 3.05f;
    private const float HalfHeight = 1.4f;
    private const float Rate = 9f;

    /// <summary>The place of the car from the centre of the view in metres, and half the view's height there.</summary>
    private Vector3? _framing;

    protected override void OnAfterFrame()
    {
        if (ShowroomStage.All is not [{ OnScreen: { Width: > 1f, Height: > 1f } stage }, ..])
            return;
        float tall = HalfHeight + 0.8f * HalfLength * MathF.Sin(orbit.orbitY * Maths.DegToRad);
        float metresPerPixel = 2f * MathF.Max(HalfLength / stage.Width, tall / stage.Height);
        Vector3 wanted = metresPerPixel * new Vector3(stage.Centre - 0.5f * Screen.Size, 0.5f * Screen.Height);
        Vector3 framing = Vector3.Blend(_framing ?? wanted, wanted, Maths.ApproachShare(Rate, Clock.RealDelta));
        _framing = framing;
        // Tilting, unlike sinking, never takes the eye below the floor.
        Node.LocalPosition = new Vector3(-framing.X, 0f, 0f);
        Node.LocalRotation = Quaternion.Euler(DegreesAcross(framing.Y), 0f, 0f);
        camera.FieldOfView = 2f * DegreesAcross(framing.Z);
    }

    private float DegreesAcross(float metres) => MathF.Atan2(metres, orbit.distance) / Maths.DegToRad;
}
