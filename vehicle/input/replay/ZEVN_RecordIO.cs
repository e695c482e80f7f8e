using static Kaltmere.Vehicles.ZEVN_Recorder;

namespace Kaltmere.Vehicles;

/// <summary>Keeps clips as JSON files in the program's data folder.</summary>
public static class ZEVN_RecordIO
{
    public const string SubFolder = "Replays";

    /// <summary>Bytes: about an hour of driving.</summary>
    private const long SizeLimit = 128_000_000;

    /// <summary>With the control characters, all that any system forbids in a file's name.</summary>
    private const string Forbidden = "/\\:*?\"<>|";

    /// <summary>The folder, which is created when it is missing.</summary>
    public static string Dir => Directory.CreateDirectory(Folder).FullName;

    private static string Folder => Path.Combine(App.DataFolder, SubFolder);

    public static string MakeSafeFileName(string? name) =>
        string.IsNullOrEmpty(name)
            ? "record"
            : string.Concat(name.Select(letter => char.IsControl(letter) || Forbidden.Contains(letter) ? '_' : letter));

    /// <summary>Whether a file would stand in the way of a clip of that name.</summary>
    public static bool IsTaken(string? name) => File.Exists(PathOf(Folder, name));

    /// <summary>Never replaces a file: a clip whose name is taken is not written. Returns whether the clip was written.</summary>
    public static bool Save(RecordedClip? clip)
    {
        if (clip is null)
            return false;

        try
        {
            SafeFile.WriteNew(PathOf(Dir, clip.recordName), Json.Write(clip));
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"ZEVN_RecordIO: failed to save replay '{clip.recordName}': {exception.Message}");
            return false;
        }
    }

    /// <summary>Files that hold no playable clip are skipped, each with a warning that names it.</summary>
    public static List<RecordedClip> LoadAll()
    {
        List<RecordedClip> clips = [];
        if (!Directory.Exists(Folder))
            return clips;

        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, "*.json"))
            {
                if (Read(file) is { } clip)
                    clips.Add(clip);
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"ZEVN_RecordIO: failed to load replays: {exception.Message}");
        }
        return clips;
    }

    private static string PathOf(string folder, string? name) => Path.Combine(folder, MakeSafeFileName(name) + ".json");

    private static RecordedClip? Read(string file)
    {
        DataFile.Result read = DataFile.ReadText(file, SizeLimit);
        RecordedClip? clip = null;
        string? damage =
            read.Outcome != DataFile.Outcome.Read ? read.Reason
            : !Json.TryRead(read.Text!, out clip) ? "it is not a whole clip"
            : !clip.IsPlayable ? "its samples are out of range or unequal in number"
            : null;
        if (damage is null)
            return clip;
        Log.Warning($"ZEVN_RecordIO: skipped replay '{file}': {damage}");
        return null;
    }
}
