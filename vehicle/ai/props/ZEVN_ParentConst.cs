namespace Kaltmere.Vehicles;

/// <summary>A holder whose children follow another node through a constraint, until they are handed back.</summary>
public sealed class ZEVN_ParentConst : ZEVN_GenericComponent
{
    private ParentConstraint? parentConstraint;

    public ParentConstraint ParentConstraint =>
        parentConstraint = parentConstraint.IfAlive() ?? Node.GetOrAdd<ParentConstraint>();

    /// <summary>Hands the children, where they stand, to the holder's parent, and removes the holder.</summary>
    public void Restore()
    {
        foreach (Node child in Node.Children.ToArray())
            child.SetParent(Node.Parent);
        Node.Destroy();
    }
}
