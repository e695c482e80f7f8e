/*
 * Couples a lorry to a trailer on a test track and checks how the pair tows, folds, teleports and
 * parts. The set-up leaves the trailer standing behind the tractor, so a test first calls Couple,
 * which backs up until the two join and then halts. From there it drives by keys or by an input
 * record while a check runs on the hitch and the lean. Fold, the angle between the two headings,
 * is the measure that the cornering, teleport and jackknife tests share.
 */
using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_Camera;

namespace Kaltmere.Vehicles.Tests;

public sealed class TrailerTests : IDisposable
{
    private readonly TestTrack _track = new(Lorry.Tractor);
    private readonly ZEVN_TrailerController _trailer;

    public TrailerTests()
    {
        // The trailer stands 3 m farther back than its coupled place and 0.3 m to the side, so
        // coupling has to bridge a small misalignment.
        _trailer = Lorry.Trailer().Instantiate(new Vector3(0.3f, 0f, -Lorry.CoupledOffset - 3f), Quaternion.Identity);
        Host.Run(1.2f);
    }

    private TestHost Host => _track.Host;
    private ZEVN_CarController Tractor => _track.Car;
    /// <summary>
    /// Both headings are flattened first, so pitch does not count. The sign tells the side:
    /// steering left turns the tractor away and gives a positive fold.
    /// </summary>
    private float Fold => Vector3.SignedAngle(Tractor.Node.Forward.Flat(), _trailer.Node.Forward.Flat(), Vector3.Up);

    [Fact]
    public void TheLorryCouplesTowsAtSpeedAndRoundCornersAndUncouples()
    {
        Couple();
        Assert.False(_trailer.legs?.Active);

        _track.AccelerateTo(80f);
        _track.Hold(Key.W, Key.D);
        Host.Run(3f, AssertHitchedAndUpright);
        _track.Hold();
        Host.Run(4f, AssertHitchedAndUpright);
        Assert.InRange(Fold, -1f, 1f);
        // Load gives 0 for a wheel off the ground, so a lifted wheel fails the lower bound.
        Assert.All(_trailer.trailerWheels, wheel => Assert.InRange(Load(wheel), 5000f, 11_000f));

        _track.Hold(Key.S);
        Host.RunUntil(() => Tractor.speed < 25f, within: 5f);
        _track.Drive(throttle: 0.15f, steer: -0.7f);
        Host.Run(5f, AssertHitchedAndUpright);
        Assert.InRange(Fold, 20f, 70f);
        Assert.InRange(_trailer.trailerWheels[^1].wheelCollider?.SteerAngle ?? 0f, 1f, 8f);

        Halt();
        Host.TapKey(Key.T);
        // Taken after uncoupling and before the tractor pulls away, so a trailer that is still
        // dragged along shows as a shift.
        Vector3 parked = _trailer.Node.Position;
        _track.Drive(throttle: 1f);
        Host.Run(4f);
        Assert.Null(Tractor.ConnectedTrailer);
        Near.Equal(parked, _trailer.Node.Position, 0.1f);
        Assert.True(_trailer.Node.Up.Y > 0.999f, "It stands on its legs.");
    }

    [Fact]
    public void ItsLampsAndTheCameraFollowOnlyWhileItIsTowed()
    {
        ZEVN_Camera camera = DrivingCameras.Rig().AddToScene().Require<ZEVN_Camera>();
        Couple();
        Host.TapKey(Key.L);
        _track.AccelerateTo(40f);
        _track.Drive(brake: 0.3f);
        Host.Run(0.5f);
        Assert.True(BrakeLamp().LightSource.Intensity > 0.9f * BrakeLamp().intensity);
        Assert.Equal(CameraMode.TRUCKTRAILER, camera.cameraMode);
        Assert.InRange(_trailer.Node.ToLocal(camera.Node.Position).Z, -20f, -10f);

        Halt();
        Host.TapKey(Key.T);
        Host.Run(3f);
        Assert.Equal(0f, BrakeLamp().LightSource.Intensity, 0.01f);
        Assert.Equal(CameraMode.TPS, camera.cameraMode);
        Assert.InRange(camera.TPSDistance, 6f, 12f);
    }

    [Fact]
    public void ATeleportTakesTheTrailerAlongAtItsAngle()
    {
        Couple();
        _track.Drive(throttle: 0.5f, steer: 0.6f);
        Host.Run(4f);
        // The fold is relative to the tractor, so it can be compared after the teleport although
        // the heading changes.
        float fold = Fold;

        ZEVN.Transport(Tractor, new Vector3(500f, 0f, 300f), Quaternion.Euler(0f, 90f, 0f));
        _track.Drive(handbrake: 1f);
        Host.Run(1f, AssertHitchedAndUpright);
        Near.Equal(new Vector3(500f, 0f, 300f), Tractor.Node.Position, 0.2f);
        Assert.Equal(fold, Fold, 1.5f);
    }

    [Fact]
    public void ItRefusesToCoupleForASecondAfterUncoupling()
    {
        Couple();
        _trailer.DetachTrailer();
        Host.Run(0.8f);
        // This request comes 0.8 s after uncoupling and is refused. At 1.2 s the trailer is still
        // free, so a refused request is not kept for later; the next one, past the second,
        // succeeds.
        _trailer.AttachTrailer(Tractor);
        Host.Run(0.4f);
        Assert.Null(Tractor.ConnectedTrailer);

        _trailer.AttachTrailer(Tractor);
        Host.Step(2);
        Assert.Same(_trailer, Tractor.ConnectedTrailer);
    }

    [Fact]
    public void ReversingOnFullLockIsHeldNearTheJackknifeLimit()
    {
        Couple();
        _trailer.maxAngle = 30f;
        // A brake pressed this hard also asks for reverse at a standstill, so it drives the lorry
        // backward.
        _track.Drive(brake: 0.8f, steer: 1f);
        float widest = 0f;
        Host.Run(6f, () => widest = MathF.Max(widest, MathF.Abs(Fold)));
        // The fold must reach the 30° limit, but may overshoot it by up to 20°.
        Assert.InRange(widest, 30f, 50f);
    }

    [Fact]
    public void ItGoesBackOnItsLegsWhenItsVehicleIsDestroyed()
    {
        Couple();
        Tractor.Node.Destroy();
        Host.Run(2f);
        Assert.True(_trailer is { attached: false, Node.Up.Y: > 0.999f });
    }

    public void Dispose() => _track.Dispose();

    private static float Load(ZEVN_TrailerController.TrailerWheel wheel) =>
        wheel.wheelCollider is { } tyre && tyre.TryGetGroundHit(out WheelHit hit) ? hit.Force : 0f;

    private ZEVN_Light BrakeLamp() =>
        _trailer.allLights.First(lamp => lamp.lightType == ZEVN_Light.LightType.Brakelight);

    private void Couple()
    {
        _track.Hold(Key.S);
        Host.RunUntil(() => Tractor.ConnectedTrailer == _trailer, within: 6f);
        Halt();
    }

    /// <summary>
    /// Space is still held on return, so the caller must set new keys or inputs before driving on.
    /// </summary>
    private void Halt()
    {
        _track.Hold(Key.Space);
        Host.RunUntil(() => Tractor.absoluteSpeed < 0.1f);
        Host.Run(1f);
    }

    private void AssertHitchedAndUpright()
    {
        Near.Equal(
            Tractor.Node.ToWorld(CarModels.Tractor.Mounts.Hitch),
            _trailer.TrailerConnectionPoint.Position,
            0.2f
        );
        // An up component of 0.99 allows the trailer to lean about 8°, much like the limit for the
        // tractor.
        Assert.True(_trailer.Node.Up.Y > 0.99f && _track.Lean < 8f);
    }
}
