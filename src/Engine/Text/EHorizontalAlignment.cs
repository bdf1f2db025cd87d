/*
 * Names horizontal text placements; Left is zero, so it is the default.
 */
namespace Engine.Text;

public enum EHorizontalAlignment
{
    Left,
    Center,
    Right,
}
