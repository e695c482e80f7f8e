namespace Kaltmere.Platform;

/// <summary>The preferences on disk: the file itself and a second copy to fall back on.</summary>
internal sealed class PreferenceFile(string folder)
{
    private readonly string[] _copies =
    [
        Path.Combine(folder, "preferences.json"),
        Path.Combine(folder, "preferences.backup.json"),
    ];

    /// <summary>Set when a damaged copy could not be moved out of the way, and so must not be written over.</summary>
    private bool _blocked;

    public Dictionary<string, object> Load()
    {
        foreach (string path in _copies.Where(path => !IsMissing(path)))
        {
            if (TryRead(path) is { } values)
                return values;
            KeepAside(path);
        }
        return [];
    }

    /// <summary>Returns why it failed, or null. Logs nothing, so any thread may call it.</summary>
    public string? Save(Dictionary<string, object> values)
    {
        if (_blocked)
            return "a file that cannot be read is in the way";
        try
        {
            string text = PreferenceText.Write(values);
            foreach (string path in _copies)
                SafeFile.Write(path, text);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return exception.Message;
        }
    }

    /// <summary>A file in a folder that may not be entered is not missing, and must not be replaced by a new profile.</summary>
    private static bool IsMissing(string path)
    {
        try
        {
            File.GetAttributes(path);
            return false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return exception is FileNotFoundException or DirectoryNotFoundException;
        }
    }

    private static Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return PreferenceText.Read(File.ReadAllText(path));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return null;
        }
    }

    private void KeepAside(string path)
    {
        int number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
            number++;
        try
        {
            File.Move(path, $"{path}.damaged-{number}");
            Log.Warning($"The preferences in {path} cannot be read. The file is kept as {path}.damaged-{number}.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            _blocked = true;
            Log.Warning($"The preferences in {path} cannot be read, nor moved aside: {exception.Message}");
        }
    }
}
