namespace Kaltmere.Platform;

/// <summary>The preferences on disk: the file itself and a second copy to fall back on.</summary>
internal sealed class PreferenceFile(string folder, OwnedKeys owned)
{
    /// <summary>Bytes: far more than any profile holds, and far less than would strain the memory.</summary>
    private const long SizeLimit = 32_000_000;

    private readonly string[] _copies =
    [
        Path.Combine(folder, "preferences.json"),
        Path.Combine(folder, "preferences.backup.json"),
    ];

    /// <summary>
    /// Why nothing may be saved in this run, or null: a copy that may not be read, or a damaged copy that could not be
    /// moved out of the way, must not be written over.
    /// </summary>
    public string? Blocked { get; private set; }

    /// <summary>The first copy that is whole; every copy that cannot be read is set aside, but one that may not be read is left.</summary>
    public Dictionary<string, object> Load()
    {
        RemoveTemporaries();
        Dictionary<string, object>? loaded = null;
        foreach (string path in _copies)
        {
            DataFile.Result read = DataFile.ReadText(path, SizeLimit);
            if (read.Outcome == DataFile.Outcome.Missing)
                continue;
            if (read.Outcome == DataFile.Outcome.Denied)
            {
                Blocked ??= $"{path} may not be read";
                Log.Warning(
                    $"The preferences in {path} may not be read: {read.Reason}. "
                        + "The file is left as it is, and nothing is saved over it."
                );
                continue;
            }
            Dictionary<string, object>? values = null;
            string? damage = read.Outcome == DataFile.Outcome.Read ? DamageIn(read.Text!, out values) : read.Reason;
            if (damage is null)
                loaded ??= values;
            else
                KeepAside(path, damage);
        }
        return loaded ?? [];
    }

    /// <summary>Returns why it failed, or null. Logs nothing, so any thread may call it.</summary>
    public string? Save(Dictionary<string, object> values)
    {
        if (Blocked is not null)
            return Blocked;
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

    private string? DamageIn(string text, out Dictionary<string, object>? values)
    {
        values = PreferenceText.Read(text);
        return values is null ? "it is not a whole store" : owned.MismatchIn(values);
    }

    /// <summary>Only this process may be writing here, so a temporary file left in the folder is one that a kill cut short.</summary>
    private void RemoveTemporaries()
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "preferences*" + SafeFile.TemporaryEnding))
                File.Delete(file);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception)) { }
    }

    private void KeepAside(string path, string damage)
    {
        int number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
            number++;
        try
        {
            File.Move(path, $"{path}.damaged-{number}");
            Log.Warning(
                $"The preferences in {path} cannot be read: {damage}. The file is kept as {path}.damaged-{number}."
            );
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Blocked ??= $"{path} cannot be read, nor moved aside";
            Log.Warning($"The preferences in {path} cannot be read ({damage}), nor moved aside: {exception.Message}");
        }
    }
}
