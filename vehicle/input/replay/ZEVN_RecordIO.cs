using static Kaltmere.Vehicles.ZEVN_Recorder;

namespace Kaltmere.Vehicles;

/// <summary>Keeps clips as JSON files in the program's data folder.</summary>
public static class ZEVN_RecordIO
{
    public const string SubFolder = "Replays";

    /// <summary>With the control characters, all that any system forbids in a file's name.</summary>
    private const string Forbidden = "/\\:*?\"<>|";

    /// <summary>The folder, which is created when it is missing.</summary>
    public static string Dir => Directory.CreateDirectory(Folder).FullName;

    private static string Folder => Path.Combine(App.DataFolder, SubFolder);

    public static string MakeSafeFileName(string? name) =>
        string.IsNullOrEmpty(name)
            ? "record"
            : string.Concat(name.Select(letter => char.IsControl(letter) || Forbidden.Contains(letter) ? '_' : letter));

    /// <summary>Replaces any file of the same name. Returns whether the clip was written.</summary>
    public static bool Save(RecordedClip? clip)
    {
        if (clip is null)
            return false;

        try
        {
            SafeFile.Write(Path.Combine(Dir, MakeSafeFileName(clip.recordName) + ".json"), Json.Write(clip));
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"ZEVN_RecordIO: failed to save replay '{clip.recordName}': {exception.Message}");
            return false;
        }
    }

    /// <summary>Files that hold no playable clip are skipped.</summary>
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

    private static RecordedClip? Read(string file)
    {
        try
        {
            return Json.TryRead(File.ReadAllText(file), out RecordedClip? clip) && clip.IsPlayable ? clip : null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return null;
        }
    }
}
