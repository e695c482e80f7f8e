/*
 * Copies the stored quality level, draw distance, shadows and post-processing switch to the main
 * camera, once when enabled and again on each options change until it is disabled.
 */
namespace Kaltmere;

/// <summary>Keeps the main camera in step with the stored graphics options.</summary>
public sealed class QZ_CameraSettingsApplier : Component
{
    protected override void OnEnabled()
    {
        Apply();
        QZ_Events.OnOptionsChanged += Apply;
    }

    protected override void OnDisabled() => QZ_Events.OnOptionsChanged -= Apply;

    private void Apply()
    {
        // The quality level is global, so it is set even when there is no main camera.
        Quality.Level = (QualityLevel)QZ_API.GetQuality();
        if (Camera.Main is not { } camera)
            return;
        camera.FarClip = (int)QZ_API.GetDrawDistance();
        camera.Shadows = QZ_API.GetShadows();
        camera.Node.Get<PostEffects>()?.Enabled = QZ_API.GetPP();
    }
}
