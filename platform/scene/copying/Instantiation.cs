namespace Kaltmere.Platform;

/// <summary>Instantiating a template by one of its components.</summary>
public static class Instantiation
{
    /// <summary>Instantiates the component's node and returns the component's twin.</summary>
    public static T Instantiate<T>(this T template, Node? parent = null)
        where T : Component => TwinOn(template.Node.Instantiate(parent), template);

    /// <summary>Instantiates the component's node at a world pose and returns the component's twin.</summary>
    public static T Instantiate<T>(this T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component => TwinOn(template.Node.Instantiate(position, rotation, parent), template);

    private static T TwinOn<T>(Node copy, T template)
        where T : Component => copy.GetAll<T>()[template.Node.GetAll<T>().IndexOf(template)];
}
