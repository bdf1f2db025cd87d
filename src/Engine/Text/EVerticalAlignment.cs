/*
 * Names vertical text placements; Top is zero, so it is the default.
 */
namespace Engine.Text;

public enum EVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
