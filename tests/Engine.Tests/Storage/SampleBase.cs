/*
 * Gives SampleRecord an inherited field, which its JSON puts first.
 */
namespace Engine.Tests.Storage;

public class SampleBase
{
    public int baseId = 7;
}
