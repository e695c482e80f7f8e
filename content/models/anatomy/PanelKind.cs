/*
 * Lists the body panels that CarModel builds as separate, hinged nodes.
 */
namespace Kaltmere.Content;

public enum PanelKind
{
    Bonnet,
    FrontBumper,
    RearBumper,
    LeftDoor,
    RightDoor,
}
