namespace Kaltmere.Content;

/// <summary>A panel that can come off. Its mesh is on a child of its node; bounds and hinge are in the car's space.</summary>
public sealed record PanelNode(PanelKind Kind, Node Node, Bounds Bounds, Vector3 Hinge);
