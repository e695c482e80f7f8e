/*
 * Lists weights from light to heavy; GuiStyle uses Medium and Bold.
 */
namespace Kaltmere.Platform;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}
