/*
 * Builds the whole report as one string and leaves the saving to its caller. Build lays out the
 * top level and hands the nested parts to Summary, Behaviour and Test. Values are first turned
 * into JSON fragments by the helpers of ReportJson and then placed under their keys, so a plain
 * string must pass through JsonStr before it goes into a pair. The depth argument follows the
 * nesting: 0 for the report, 1 for the preset and the list of tests, 2 for a test and 3 for its
 * metrics.
 */
using System.Globalization;
using static Kaltmere.Vehicles.ReportJson;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

/// <summary>A suite's results, and the preset that they judge, as JSON in a fixed order.</summary>
internal static class BehaviourReport
{
    /// <summary>
    /// Goes out as the first key, so that a reader can tell which layout to expect before reading
    /// the rest. It is separate from the package's own version, which has its own key.
    /// </summary>
    private const int SchemaVersion = 1;

    /// <summary>
    /// The suite only labels the report: results are not filtered by it, and each test carries its
    /// own suite. A null preset still writes the behavior key, with a JSON null, and an empty list
    /// gives a total of 0. In the timestamp the Z is a literal letter, true only because the time
    /// is taken from UtcNow; 14:07:09 ends as T14:07:09Z. The invariant culture keeps a machine's
    /// regional calendar and time separator out of it. The text ends with a line break.
    /// </summary>
    public static string Build(
        Suite suite,
        string vehicleName,
        ZEVN_Settings.BehaviorType? preset,
        List<TestResult> results
    ) =>
        JsonObject(
            depth: 0,
            [
                ("schemaVersion", JsonInt(SchemaVersion)),
                ("timestamp", JsonStr(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture))),
                ("zevnVersion", JsonStr(ZEVN_Version.version)),
                ("scenePath", JsonStr("Assets/ZEVN_Scene_Blank_BehaviorTest.plexa")),
                ("vehiclePrefab", JsonStr(vehicleName)),
                ("suite", JsonStr(suite.ToString())),
                ("summary", Summary(results.Count(result => result.passed), results.Count)),
                ("behavior", preset is null ? Null : JsonObject(depth: 1, Behaviour(preset))),
                ("tests", JsonArray(depth: 1, results.Select(Test))),
            ]
        ) + "\n";

    /// <summary>
    /// The failures are derived, so passed and failed add up to the total: 3 of 8 gives { "passed":
    /// 3, "failed": 5, "total": 8 }. With two dollar signs, single braces are JSON text and double
    /// braces hold values. The object is written by hand on one line, so it takes no depth.
    /// </summary>
    private static string Summary(int passed, int total) =>
        $$"""{ "passed": {{JsonInt(passed)}}, "failed": {{JsonInt(total - passed)}}, "total": {{JsonInt(total)}} }""";

    /// <summary>
    /// The metrics become an object whose keys come from the test itself, so they can differ from
    /// one test to the next, and their order is that in which result.metrics yields them. A test
    /// without metrics still has the key, with no entries under it. The other keys are the same for
    /// each test, passed or failed.
    /// </summary>
    private static string Test(TestResult result) =>
        JsonObject(
            depth: 2,
            [
                ("name", JsonStr(result.testName)),
                ("suite", JsonStr(result.suite.ToString())),
                ("passed", JsonBool(result.passed)),
                ("summary", JsonStr(result.summary)),
                ("detail", JsonStr(result.detail)),
                (
                    "metrics",
                    JsonObject(depth: 3, [.. result.metrics.Select(each => (each.Key, JsonFloat(each.Value)))])
                ),
            ]
        );

    /// <summary>
    /// The preset must not be null, which Build checks first. Keys are literals apart from the
    /// field names, and some differ: counterSteeringMinimum is written as counterSteeringMin, while
    /// antiRollMinimum keeps its full name. Renaming a field therefore leaves the JSON as it was,
    /// but renaming a member of the differential's enum changes it, since that is written by name.
    /// A new field of the preset reaches the report only when a pair is added here, and moving a
    /// pair moves it in the output.
    /// </summary>
    private static (string, string)[] Behaviour(ZEVN_Settings.BehaviorType preset) =>
        [
            ("name", JsonStr(preset.behaviorName)),
            ("abs", JsonBool(preset.ABS)),
            ("esp", JsonBool(preset.ESP)),
            ("tcs", JsonBool(preset.TCS)),
            ("steeringHelper", JsonBool(preset.steeringHelper)),
            ("tractionHelper", JsonBool(preset.tractionHelper)),
            ("angularDragHelper", JsonBool(preset.angularDragHelper)),
            ("differentialType", JsonStr(preset.differentialType.ToString())),
            ("steeringSensitivity", JsonFloat(preset.steeringSensitivity)),
            ("counterSteering", JsonBool(preset.counterSteering)),
            ("limitSteering", JsonBool(preset.limitSteering)),
            ("counterSteeringMin", JsonFloat(preset.counterSteeringMinimum)),
            ("counterSteeringMax", JsonFloat(preset.counterSteeringMaximum)),
            ("steeringSpeedMin", JsonFloat(preset.steeringSpeedMinimum)),
            ("steeringSpeedMax", JsonFloat(preset.steeringSpeedMaximum)),
            ("steeringHelperStrengthMin", JsonFloat(preset.steeringHelperStrengthMinimum)),
            ("steeringHelperStrengthMax", JsonFloat(preset.steeringHelperStrengthMaximum)),
            ("tractionHelperStrengthMin", JsonFloat(preset.tractionHelperStrengthMinimum)),
            ("tractionHelperStrengthMax", JsonFloat(preset.tractionHelperStrengthMaximum)),
            ("angularDragHelperMin", JsonFloat(preset.angularDragHelperMinimum)),
            ("angularDragHelperMax", JsonFloat(preset.angularDragHelperMaximum)),
            ("suspensionSpringMultiplier", JsonFloat(preset.suspensionSpringMultiplier)),
            ("suspensionDamperMultiplier", JsonFloat(preset.suspensionDamperMultiplier)),
            ("antiRollMinimum", JsonFloat(preset.antiRollMinimum)),
            ("angularDrag", JsonFloat(preset.angularDrag)),
            ("gearShiftingThreshold", JsonFloat(preset.gearShiftingThreshold)),
            ("gearShiftingDelayMin", JsonFloat(preset.gearShiftingDelayMinimum)),
            ("gearShiftingDelayMax", JsonFloat(preset.gearShiftingDelayMaximum)),
            ("forwardExtremumSlip_F", JsonFloat(preset.forwardExtremumSlip_F)),
            ("forwardExtremumValue_F", JsonFloat(preset.forwardExtremumValue_F)),
            ("forwardAsymptoteSlip_F", JsonFloat(preset.forwardAsymptoteSlip_F)),
            ("forwardAsymptoteValue_F", JsonFloat(preset.forwardAsymptoteValue_F)),
            ("forwardExtremumSlip_R", JsonFloat(preset.forwardExtremumSlip_R)),
            ("forwardExtremumValue_R", JsonFloat(preset.forwardExtremumValue_R)),
            ("forwardAsymptoteSlip_R", JsonFloat(preset.forwardAsymptoteSlip_R)),
            ("forwardAsymptoteValue_R", JsonFloat(preset.forwardAsymptoteValue_R)),
            ("sidewaysExtremumSlip_F", JsonFloat(preset.sidewaysExtremumSlip_F)),
            ("sidewaysExtremumValue_F", JsonFloat(preset.sidewaysExtremumValue_F)),
            ("sidewaysAsymptoteSlip_F", JsonFloat(preset.sidewaysAsymptoteSlip_F)),
            ("sidewaysAsymptoteValue_F", JsonFloat(preset.sidewaysAsymptoteValue_F)),
            ("sidewaysExtremumSlip_R", JsonFloat(preset.sidewaysExtremumSlip_R)),
            ("sidewaysExtremumValue_R", JsonFloat(preset.sidewaysExtremumValue_R)),
            ("sidewaysAsymptoteSlip_R", JsonFloat(preset.sidewaysAsymptoteSlip_R)),
            ("sidewaysAsymptoteValue_R", JsonFloat(preset.sidewaysAsymptoteValue_R)),
            ("driftMode", JsonBool(preset.driftMode)),
            ("driftAngleLimiter", JsonBool(preset.driftAngleLimiter)),
            ("driftAngleLimit", JsonFloat(preset.driftAngleLimit)),
            ("driftAngleCorrectionFactor", JsonFloat(preset.driftAngleCorrectionFactor)),
            ("driftYawTorqueMultiplier", JsonFloat(preset.driftYawTorqueMultiplier)),
            ("driftForwardForceMultiplier", JsonFloat(preset.driftForwardForceMultiplier)),
            ("driftSidewaysForceMultiplier", JsonFloat(preset.driftSidewaysForceMultiplier)),
            ("driftMinSpeed", JsonFloat(preset.driftMinSpeed)),
            ("driftFullForceSpeed", JsonFloat(preset.driftFullForceSpeed)),
            ("driftThrottleYawFactor", JsonFloat(preset.driftThrottleYawFactor)),
            ("driftRearSidewaysStiffnessMin", JsonFloat(preset.driftRearSidewaysStiffnessMin)),
            ("driftRearForwardStiffnessMin", JsonFloat(preset.driftRearForwardStiffnessMin)),
            ("driftFrontSidewaysStiffnessMin", JsonFloat(preset.driftFrontSidewaysStiffnessMin)),
            ("driftFrictionResponseSpeed", JsonFloat(preset.driftFrictionResponseSpeed)),
            ("driftFrictionRecoverySpeed", JsonFloat(preset.driftFrictionRecoverySpeed)),
            ("driftMaxAngularVelocity", JsonFloat(preset.driftMaxAngularVelocity)),
            ("driftCounterSteerRecoveryBoost", JsonFloat(preset.driftCounterSteerRecoveryBoost)),
            ("driftMomentumMaintenanceForce", JsonFloat(preset.driftMomentumMaintenanceForce)),
            ("driftForceSmoothing", JsonFloat(preset.driftForceSmoothing)),
        ];
}
