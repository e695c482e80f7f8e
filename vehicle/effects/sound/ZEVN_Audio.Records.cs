/*
 * Holds the settings of each kind of sound together with the slots for its emitters. The concrete
 * classes mostly supply defaults, and their base decides whether they have one clip or several
 * takes. The slots stay empty until the component first plays the sound. The engine layer also
 * calculates: from the RPM it derives one pitch and one volume, which the component shares out
 * between its on-throttle and off-throttle emitters.
 */
namespace Kaltmere.Vehicles;

public partial class ZEVN_Audio
{
    /// <summary>Where on the car a sound comes from, how far it carries and how loud it gets.</summary>
    public abstract class PlacedSound(Vector3 position, float near, float far, float volume)
    {
        public Vector3 localPosition = position;
        public float minDistance = near;
        public float maxDistance = far;
        public float maxVolume = volume;
    }

    public abstract class SingleSound(Vector3 position, float near, float far, float volume)
        : PlacedSound(position, near, far, volume)
    {
        /// <summary>
        /// A looping sound keeps its emitter here and reuses it, whereas a one-shot overwrites the
        /// slot at each play.
        /// </summary>
        public SoundSource? audioSource;
        public Sound? audioClips;
    }

    /// <summary>A sound with several takes, of which one is picked at random.</summary>
    public abstract class VariedSound(Vector3 position, float near, float far, float volume)
        : PlacedSound(position, near, far, volume)
    {
        public SoundSource? audioSource;
        /// <summary>
        /// It may be empty, so callers check for at least one take before they pick.
        /// </summary>
        public Sound[] audioClips = [];
    }

    /// <summary>One layer of the engine's sound, heard over a range of RPM.</summary>
    public class EngineSound() : PlacedSound(new(0f, 0f, 1.5f), 10f, 200f, 1f)
    {
        private const float FadeBeyondRange = 500f;

        public SoundSource? audioSourceOn;
        public SoundSource? audioSourceOff;
        public Sound? audioClipOn;
        public Sound? audioClipOff;
        public float minPitch = 0.1f;
        public float maxPitch = 1f;
        public float minRPM = 600f;
        public float maxRPM = 8000f;

        /// <summary>
        /// For a range of 2000 to 7000 RPM and pitches from 0.85 to 1.75, 4500 RPM lies halfway and
        /// gives 1.3.
        /// </summary>
        public float PitchAt(float rpm) => rpm > maxRPM ? maxPitch : Maths.Lerp(minPitch, maxPitch, PlaceInRange(rpm));

        /// <summary>A bell over the range; the layer that reaches highest stays at full volume from its middle up.</summary>
        public float VolumeAt(float rpm, bool isTop)
        {
            if (rpm > maxRPM)
                return maxVolume * (isTop ? 1f : Maths.Clamp01(1f - (rpm - maxRPM) / FadeBeyondRange));

            // Runs from -1 at minRPM through 0 in the middle to 1 at maxRPM. In a range of 2000 to
            // 7000, 3000 RPM gives -0.6, and so 1 - 0.36 = 0.64 of maxVolume. For the top layer,
            // zero and above count as full volume.
            float fromMiddle = 2f * PlaceInRange(rpm) - 1f;
            return maxVolume * (isTop && fromMiddle >= 0f ? 1f : 1f - fromMiddle * fromMiddle);
        }

        private float PlaceInRange(float rpm) => Maths.InverseLerp(minRPM, maxRPM, rpm);
    }

    public class EngineStart() : SingleSound(new(0f, 0f, 1.5f), 5f, 65f, 1f);

    public class GearboxSound() : VariedSound(new(0f, -0.25f, 0.5f), 3f, 15f, 1f);

    /// <summary>
    /// The position given here is only a start, as each crash is moved to its point of contact.
    /// </summary>
    public class CrashSound() : VariedSound(Vector3.Zero, 10f, 100f, 1f);

    public class ReverseSound() : SingleSound(Vector3.Zero, 5f, 60f, 0.8f)
    {
        /// <summary>
        /// The pitch climbs from here to maxPitch along with the reversing speed, by the same share
        /// that sets the volume.
        /// </summary>
        public float minPitch = 0.8f;
        public float maxPitch = 1f;
    }

    public class WindSound() : SingleSound(Vector3.Zero, 5f, 50f, 0.1f);

    public class BrakeSound() : SingleSound(Vector3.Zero, 10f, 100f, 0.25f);

    public class NosSound() : SingleSound(new(0f, 0f, -1.5f), 5f, 70f, 1f);

    public class TurboSound() : SingleSound(new(0f, 0f, 1.5f), 5f, 50f, 0.2f);

    public class ExhaustFlameSound() : VariedSound(new(0f, -0.35f, -1.75f), 5f, 80f, 1f);

    /// <summary>
    /// Played when the turbo blows out, not when a tyre loses its air, which is the deflate sound.
    /// </summary>
    public class BlowSound() : VariedSound(new(0f, -0.2f, -1.5f), 3f, 20f, 0.2f);

    public class DeflateSound() : SingleSound(Vector3.Zero, 5f, 25f, 1f);

    public class InflateSound() : SingleSound(Vector3.Zero, 5f, 25f, 1f);

    public class FlatSound() : SingleSound(Vector3.Zero, 5f, 50f, 1f);
}
