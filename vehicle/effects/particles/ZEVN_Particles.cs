/*
 * Moves pooled spark emitters to the points of contact, and switches rim sparks and tyre smoke in
 * every frame. OnFirstFrame fills the pools and makes the smoke, so before that the contact
 * methods can light only emitters that were put in the lists beforehand. OnContact takes an
 * emitter that is not playing, OnContactStay gives contact point i the emitter i, and OnContactEnd
 * puts the scrape emitters out. Wheel sparks and smoke follow the order of the car's wheel
 * colliders, and OnFrame pairs them by index, so that order must not change afterwards.
 */
namespace Kaltmere.Vehicles;

/// <summary>A vehicle's sparks, from blows, scrapes and bare rims, and the smoke of its tyres.</summary>
public class ZEVN_Particles : ZEVN_Component
{
    // In m/s.
    private const float SlowestImpact = 5f;
    private const float SlowestScrape = 0.75f;

    /// <summary>
    /// An impulse of 500 gives a rate multiplier of 1 and one of 1500 gives 3, with no upper limit.
    /// </summary>
    private const float ImpulsePerRateMultiple = 500f;
    private const float SlowestRimRpm = 250f;

    public Node? contactSparklePrefab;
    public Node? scratchSparklePrefab;
    public Node? wheelSparklePrefab;

    /// <summary>The layers that scraping strikes sparks from. Blows strike them from any.</summary>
    public LayerMask collisionFilter = LayerMask.All;

    public List<ParticleEmitter> contactSparkeList = [];
    public List<ParticleEmitter> scratchSparkeList = [];
    public List<ParticleEmitter> wheelSparkleList = [];

    /// <summary>One for each wheel, from the first frame on.</summary>
    public WheelParticles[] wheelParticles = [];

    /// <summary>The size of the pools for blows and for scrapes.</summary>
    public int maximumContactSparkle = 5;

    /// <summary>
    /// Smoke needs no prefab here, because CreateSmoke takes it from each ground material.
    /// </summary>
    public static ZEVN_Particles FromSettings(ZEVN_Settings settings) =>
        new()
        {
            contactSparklePrefab = settings.contactParticles,
            scratchSparklePrefab = settings.scratchParticles,
            wheelSparklePrefab = settings.wheelSparkleParticles,
        };

    public void OnContact(Contact collision)
    {
        // Turning away a contact without points also keeps the read of Points[0] below in range.
        if (!Enabled || collision.Points.IsEmpty || collision.RelativeVelocity.Length() < SlowestImpact)
            return;

        // When the whole pool is playing, the blow strikes no sparks, so the pool's size limits
        // how many burn at once.
        if (contactSparkeList.Find(static emitter => !emitter.IsPlaying) is { } sparks)
            Strike(sparks, collision.Points[0].Point, collision.Impulse.Length() / ImpulsePerRateMultiple);
    }

    // These two hide the steps of the same names: contacts are reported to the body's node, and forwarded from there.
    public new void OnContactStay(Contact collision)
    {
        if (!Enabled)
            return;

        var speed = collision.RelativeVelocity.Length();
        var scrapes = speed >= SlowestScrape && collisionFilter.Contains(collision.Collider.Node.Layer);
        // With a pool of 5, a scrape with 8 points lights emitters 0 to 4, and one with 2 points
        // lights 0 and 1. A scrape that is too slow, or on a layer outside the filter, gives 0, so
        // the call after the loop puts all of them out.
        var lit = scrapes ? Math.Min(collision.Points.Length, scratchSparkeList.Count) : 0;
        for (var i = 0; i < lit; i++)
            Strike(scratchSparkeList[i], collision.Points[i].Point, speed);
        StopScratchFrom(lit);
    }

    public new void OnContactEnd(Contact collision)
    {
        // While disabled there is nothing to do, since OnDisabled has already put the scrape
        // emitters out.
        if (Enabled)
            StopAllScratch();
    }

    protected override void Attach(ZEVN_CarController car) => car.Particles = this;

    protected override void OnFirstFrame()
    {
        ZEVN_WheelCollider[] wheels = CarController?.AllWheelColliders ?? [];
        // Blow and scrape emitters hang on the body's node and are moved at each strike, while rim
        // emitters hang on their wheels and are never moved here.
        FillPool(contactSparkeList, contactSparklePrefab, Enumerable.Repeat(Node, maximumContactSparkle));
        FillPool(scratchSparkeList, scratchSparklePrefab, Enumerable.Repeat(Node, maximumContactSparkle));
        FillPool(wheelSparkleList, wheelSparklePrefab, wheels.Select(wheel => wheel.Node));
        // A ground without smoke still takes its place in the list as null. Dropping it would
        // shift the later entries, and groundIndex would then pick the wrong smoke.
        wheelParticles = Array.ConvertAll(
            wheels,
            wheel => new WheelParticles(wheel)
            {
                allWheelParticles = [.. ZEVNGroundMaterials.frictions.Select(ground => CreateSmoke(ground, wheel))],
            }
        );
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < wheelParticles.Length; i++)
        {
            WheelParticles entry = wheelParticles[i];
            ZEVN_WheelCollider wheel = entry.wheelCollider;
            // Without a prefab, or with a list filled beforehand, there can be fewer rim emitters
            // than wheels.
            if (i < wheelSparkleList.Count)
                wheelSparkleList[i].Emitting =
                    wheel.IsUsable && wheel.deflated && MathF.Abs(wheel.WheelCollider.Rpm) >= SlowestRimRpm;

            // A wheel that stops skidding or stops being usable has its smoke for every ground
            // turned off, whichever was on.
            if (wheel.IsUsable && wheel.isSkidding)
                entry.EnableParticleByIndex(wheel.groundIndex, wheel.TotalSlip * wheel.Heat);
            else
                entry.DisableParticles();
        }
    }

    // Nothing else would put out an emitter that is burning at this moment.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopAllScratch();
        wheelSparkleList.ForEach(static sparks => sparks.Emitting = false);
        Array.ForEach(wheelParticles, static entry => entry.DisableParticles());
    }

    private static void Strike(ParticleEmitter sparks, Vector3 point, float rateMultiplier)
    {
        sparks.Node.Position = point;
        (sparks.RateMultiplier, sparks.Emitting) = (rateMultiplier, true);
        sparks.Play();
    }

    private static ZEVN_WheelSlipParticles? CreateSmoke(
        ZEVN_GroundMaterials.GroundMaterialFrictions ground,
        ZEVN_WheelCollider wheel
    )
    {
        Node? node = ground.groundParticles?.Instantiate(wheel.Node.Position, wheel.Node.Rotation, wheel.Node);
        // The smoke starts turned off and waits for the wheel's first skid.
        node?.Get<ParticleEmitter>()?.Emitting = false;
        return node?.Get<ZEVN_WheelSlipParticles>();
    }

    private void FillPool(List<ParticleEmitter> pool, Node? template, IEnumerable<Node> parents)
    {
        // A list that already holds emitters is left as it is, so no second set is added to it.
        if (template is null || pool.Count > 0)
            return;

        foreach (Node parent in parents)
        {
            ParticleEmitter emitter = template
                .Instantiate(parent.Position, Node.Rotation, parent)
                .Require<ParticleEmitter>();
            emitter.Emitting = false;
            pool.Add(emitter);
        }
    }

    private void StopAllScratch() => StopScratchFrom(0);

    private void StopScratchFrom(int first)
    {
        for (var i = first; i < scratchSparkeList.Count; i++)
        {
            scratchSparkeList[i].Emitting = false;
            scratchSparkeList[i].Stop();
        }
    }

    /// <summary>One wheel's smoke.</summary>
    public class WheelParticles(ZEVN_WheelCollider wheel)
    {
        public ZEVN_WheelCollider wheelCollider = wheel;

        /// <summary>In the order of the ground materials; none for a ground that throws nothing up.</summary>
        public List<ZEVN_WheelSlipParticles?> allWheelParticles = [];

        /// <summary>
        /// One call moves the smoke from one ground to another, because every entry but the chosen
        /// one is turned off. An index that matches no entry turns all of them off. The volume
        /// becomes a rate between the smoke's own limits: with the default 2.5 and 25, a volume of
        /// 0.5 gives 13.75.
        /// </summary>
        public void EnableParticleByIndex(int index, float volume)
        {
            for (var i = 0; i < allWheelParticles.Count; i++)
                allWheelParticles[i]?.Emit(i == index, i == index ? volume : 0f);
        }

        /// <summary>
        /// Emit also sets a rate, from its default volume, but that has no effect while the emitter
        /// is off, and the next skid sets it anew.
        /// </summary>
        public void DisableParticles()
        {
            foreach (ZEVN_WheelSlipParticles? particles in allWheelParticles)
                particles?.Emit(false);
        }
    }
}
