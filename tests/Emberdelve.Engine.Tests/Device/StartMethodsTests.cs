/*
 * Checks the list of methods compiled during a start. A Recorder, given a file, a build and a
 * thread, notes what that thread compiles, and Keep writes the build and then a line for each
 * method; Resolve turns such a line back into a method, or null.
 */
using System.Runtime.CompilerServices;

namespace Emberdelve.Engine.Tests.Device;

public sealed class StartMethodsTests : IDisposable
{
    private const string Build = "build 1";

    private readonly string cache = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(cache, recursive: true);

    /// <summary>
    /// Generic code is compiled separately for each value type, so these private structs make sure
    /// that no other code has had Count compiled before.
    /// </summary>
    private readonly record struct Cell(int Value);

    private readonly record struct Band(int Value);

    private static class Holder<T>
        where T : struct
    {
        /// <summary>
        /// Inlined into its caller, it would never be compiled as a method of its own.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Count<TOther>(T[] items, TOther[] others)
            where TOther : struct => items.Length + others.Length;
    }

    /// <summary>
    /// A method of a generic type over the game's own value types, with a type argument of its own: what the main
    /// thread compiles during a start is named in the list, and found again from it.
    /// </summary>
    [Fact]
    public void A_method_that_this_thread_compiled_is_listed_and_found_again_from_its_line()
    {
        var file = Path.Combine(cache, "start-methods.txt");
        using var recorder = new StartMethods.Recorder(file, Build, StartMethods.GetCurrentThreadId());
        // This first call sets off the compiling, so the recorder must already be there.
        Assert.Equal(2, Holder<Cell>.Count<Band>([new()], [new()]));
        // The note may arrive after the call has returned, so Keep has to wait for it.
        Assert.True(SpinWait.SpinUntil(() => recorder.HasNoted(nameof(Holder<Cell>)), TimeSpan.FromSeconds(30)));

        recorder.Keep();

        var lines = File.ReadAllLines(file);
        Assert.Equal(Build, lines[0]);
        var listed = Assert.Single(lines, line => line.Contains(nameof(Holder<Cell>), StringComparison.Ordinal));
        var method = StartMethods.Resolve(listed);
        var expected = typeof(Holder<Cell>).GetMethod(nameof(Holder<Cell>.Count))!.MakeGenericMethod(typeof(Band));
        Assert.Equal(
            (expected.DeclaringType, expected.MetadataToken, typeof(Band)),
            (method?.DeclaringType, method?.MetadataToken, Assert.Single(method!.GetGenericArguments()))
        );
    }

    /// <summary>
    /// A line is a type and a token with a tab between: here an empty line, an unknown type, a
    /// token that is no number, and a number that is no method's.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("No.Such.Type, Nowhere\t100663296")]
    [InlineData("System.String, System.Private.CoreLib\tnot a token")]
    [InlineData("System.String, System.Private.CoreLib\t1")]
    public void A_line_that_names_no_method_of_this_runtime_is_passed_over(string line) =>
        Assert.Null(StartMethods.Resolve(line));
}
