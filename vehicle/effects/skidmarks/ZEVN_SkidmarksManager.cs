namespace Kaltmere.Vehicles;

/// <summary>Keeps one mesh of tyre marks for each kind of ground, and hands each wheel's marks to the right one.</summary>
[Priority(-50)]
public class ZEVN_SkidmarksManager : ZEVN_Singleton<ZEVN_SkidmarksManager>
{
    /// <summary>In the order of the ground materials; none for a ground that takes no marks.</summary>
    public ZEVN_Skidmarks?[] skidmarks = [];

    private int _lastGroundIndex;

    /// <summary>Returns the wheel's next <paramref name="lastIndex"/>. Any wheel's change of ground restarts the strip.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, float width, int lastIndex, int groundIndex)
    {
        if (groundIndex == _lastGroundIndex)
            return MarksOn(groundIndex)?.AddSkidMark(pos, normal, intensity, width, lastIndex) ?? ZEVN_Skidmarks.NoMark;

        _lastGroundIndex = groundIndex;
        return ZEVN_Skidmarks.NoMark;
    }

    public void CleanSkidmarks()
    {
        foreach (ZEVN_Skidmarks? marks in skidmarks)
            marks?.Clean();
    }

    public void CleanSkidmarks(int index) => MarksOn(index)?.Clean();

    protected override void OnCreate() => skidmarks = Array.ConvertAll(ZEVNGroundMaterials.frictions, CreateMarks);

    private ZEVN_Skidmarks? MarksOn(int ground) => ground >= 0 && ground < skidmarks.Length ? skidmarks[ground] : null;

    private ZEVN_Skidmarks? CreateMarks(ZEVN_GroundMaterials.GroundMaterialFrictions ground)
    {
        ZEVN_Skidmarks? marks = ground.skidmark?.Instantiate(Vector3.Zero, Quaternion.Identity, Node);
        marks?.Node.Name += "_" + ground.groundMaterial?.Name;
        return marks;
    }
}
