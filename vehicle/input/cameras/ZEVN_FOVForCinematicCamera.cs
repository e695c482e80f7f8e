namespace Kaltmere.Vehicles;

/// <summary>Hands a field of view, which the scene may animate, to the cinematic camera above it.</summary>
public sealed class ZEVN_FOVForCinematicCamera : ZEVN_GenericComponent
{
    public float FOV = 30f;

    private ZEVN_CinematicCamera? cinematicCamera;

    protected override void OnCreate() => cinematicCamera = Node.GetInParent<ZEVN_CinematicCamera>();

    protected override void OnFrame() => cinematicCamera.IfAlive()?.targetFOV = FOV;
}
