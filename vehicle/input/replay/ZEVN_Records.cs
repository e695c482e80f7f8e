namespace Kaltmere.Vehicles;

/// <summary>Every known clip: those that ship with the program, those on disk and those of this run.</summary>
public sealed class ZEVN_Records : Asset
{
    public List<ZEVN_Recorder.RecordedClip> records = [];

    private bool diskRecordsMerged;

    public static ZEVN_Records? Instance
    {
        get
        {
            ZEVN_Records? asset = Assets.Find<ZEVN_Records>("ZEVN_Records");
            asset?.MergeDiskRecords();
            return asset;
        }
    }

    /// <summary>Once in a run, adds the clips on disk whose names are new.</summary>
    public void MergeDiskRecords()
    {
        if (diskRecordsMerged)
            return;

        diskRecordsMerged = true;
        HashSet<string?> names = [.. records.Select(clip => clip.recordName)];
        foreach (ZEVN_Recorder.RecordedClip clip in ZEVN_RecordIO.LoadAll())
        {
            if (string.IsNullOrEmpty(clip.recordName) || names.Add(clip.recordName))
                records.Add(clip);
        }
    }
}
