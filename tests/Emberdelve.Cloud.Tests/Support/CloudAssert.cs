/*
 * Checks that a call throws a `CloudException` that carries the expected error.
 */
namespace Emberdelve.Cloud.Tests.Support;

public static class CloudAssert
{
    public static async Task Fails(CloudError expected, Task call) =>
        Assert.Equal(expected, (await Assert.ThrowsAsync<CloudException>(() => call)).Error);
}
