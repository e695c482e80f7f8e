/*
 * Turns the emitter on in each frame where the player's damage is 60 or more; without a player the
 * comparison with null is false, so it stays off.
 */
namespace Kaltmere;

/// <summary>Smokes once the player's car is badly damaged.</summary>
public sealed class QZ_EngineSmoke : Component
{
    private const float SmokingDamage = 60f;

    private QZ_Player? playerHandler;
    private ParticleEmitter? particles;

    protected override void OnFirstFrame() =>
        (playerHandler, particles) = (Node.GetInParent<QZ_Player>(), Node.Require<ParticleEmitter>());

    protected override void OnFrame() => particles?.Emitting = playerHandler?.damage >= SmokingDamage;
}
