/*
 * Compares vectors by the distance between them, so the tolerance bounds all components together
 * and a NaN fails.
 */
namespace Velmora.Engine.Tests;

static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
