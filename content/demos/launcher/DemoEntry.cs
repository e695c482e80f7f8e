using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A scene of the demo program, and its tile in the launcher.</summary>
/// <param name="Name">The scene's name in the catalogue.</param>
/// <param name="Title">In capitals.</param>
/// <param name="Blurb">One line of about 35 letters.</param>
/// <param name="Icon">Stands before the title.</param>
/// <param name="Build">Fills the scene.</param>
public sealed record DemoEntry(string Name, string Title, string Blurb, Icon Icon, Action<Node> Build)
{
    public DemoGroup Group { get; init; }

    /// <summary>Its value in the package's scene selector, if it has one.</summary>
    public ZEVN_UI_SceneSelector.DemoScene? Selection { get; init; }
}
