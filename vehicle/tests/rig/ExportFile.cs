using System.Globalization;

namespace Kaltmere.Vehicles;

/// <summary>Writes a rig's export into a folder under the program's data folder.</summary>
internal static class ExportFile
{
    /// <summary>Adds the local time to the name. Gives the path, or null after logging why it could not be written.</summary>
    public static string? Write(string folderName, string name, string extension, string text)
    {
        var folder = Path.Combine(App.DataFolder, folderName);
        var time = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{name}_{time}{extension}");
        try
        {
            SafeFile.Write(path, text);
            return path;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"Could not export to {path}: {exception.Message}");
            return null;
        }
    }
}
