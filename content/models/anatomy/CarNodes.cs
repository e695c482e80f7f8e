namespace Kaltmere.Content;

/// <summary>The visible nodes of one car, as <see cref="CarModel.Build"/> made them.</summary>
public sealed class CarNodes
{
    /// <summary>Holds the bodywork, lenses and panels, whose meshes are all in the car's space.</summary>
    public required Node Body { get; init; }

    /// <summary>Its first material is the model's paint.</summary>
    public required MeshRenderer Paintwork { get; init; }
    public required Node Shadow { get; init; }

    /// <summary>A node at each hub, turning about x; traffic has one for each axle.</summary>
    public required IReadOnlyList<Node> Wheels { get; init; }
    public required IReadOnlyList<Node> Calipers { get; init; }
    public required IReadOnlyList<PanelNode> Panels { get; init; }
    public required IReadOnlyDictionary<LampKind, MeshRenderer> Lenses { get; init; }

    /// <summary>In a cockpit only, like the needles; all three turn about their own z.</summary>
    public Node? SteeringWheel { get; init; }
    public Node? RevNeedle { get; init; }
    public Node? SpeedNeedle { get; init; }

    /// <summary>Where the two sides can glow apart, the left is the first material and the right the second.</summary>
    public MeshRenderer? Lens(LampKind kind) => Lenses.GetValueOrDefault(kind);
}
