/*
 * Pairs a float with a double so tests can compare how each is written.
 */
namespace Engine.Tests.Storage;

public sealed class FloatRecord
{
    public float single;
    public double wide;
}
