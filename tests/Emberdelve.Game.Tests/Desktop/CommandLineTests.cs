/*
 * Feeds wrong command lines to the two programs, the developer tools and the game, and checks the
 * refusal a user would read. The first word of a line picks the program: RunTools collects what
 * the tools write as errors, and RunGame takes the message of the exception that the game's parser
 * throws. Both return plain text, so one test can hold them to the same rule of a single line.
 */
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>Each is refused before anything runs: accepted, most of these would play or measure for minutes.</summary>
    [Theory]
    [InlineData("./dev soak --minutes 0", "--minutes needs a whole number of at least 1, not 0.")]
    [InlineData("./dev soak --minutes many", "Cannot parse argument 'many'")]
    [InlineData("./dev play --hours -1", "--hours needs a number of hours above 0")]
    [InlineData("./dev play --hours NaN", "--hours needs a number of hours above 0")]
    [InlineData("./dev play --inputs 5", "--inputs works only with --random.")]
    [InlineData("./dev play --random --inputs 0", "--inputs needs a whole number of at least 1, not 0.")]
    [InlineData("./dev play --random --kills -2", "--kills needs a whole number of at least 1, not -2.")]
    [InlineData("./dev play --random --clock", "--clock works only with --kills.")]
    [InlineData("./dev play --random --hours 2", "--hours is not used with --random.")]
    [InlineData("./dev play --save /no/such/folder/a.json", "--save needs a file in a folder that exists")]
    [InlineData("./dev bench --only NoSuchThing", "No benchmarks begin with NoSuchThing.")]
    [InlineData("./dev shots DIR --only nothing", "No areas begin with nothing.")]
    [InlineData("./dev shots DIR --scale 0", "--scale needs a number above 0 and at most 4, not 0.")]
    [InlineData("./dev shots DIR --language XX", "Cannot parse argument 'XX' for option '--language'")]
    [InlineData("./dev sheets DIR --only nothing", "No sheets begin with nothing.")]
    [InlineData("./dev sounds FILE", "is a file, not a folder.")]
    [InlineData("./dev print gradient red/green/blue/white", "COLOURS needs colours such as #FF8000, not 'red'.")]
    [InlineData("./dev print gradient #fff/#000", "COLOURS needs four colours between slashes, not 2.")]
    [InlineData("./dev print odds NOPE", "Unrecognized command or argument 'NOPE'.")]
    [InlineData("./dev nothing", "Unrecognized command or argument 'nothing'. (see ./dev --help)")]
    [InlineData("./run --scene Nowhere", "Argument 'Nowhere' not recognized.")]
    [InlineData("./run --build-type FAST", "Argument 'FAST' not recognized.")]
    [InlineData("./run --server ftp://example.org", "--server needs an address that begins with https://")]
    [InlineData("./run --profile", "Required argument missing for option: '--profile'. (see ./run --help)")]
    public void A_value_out_of_range_is_refused_in_one_line(string line, string refusal)
    {
        var folder = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            var file = Path.Combine(folder, "file");
            // The file has to exist, so that the command given FILE is refused for being handed a
            // file and not for a missing path.
            File.WriteAllText(file, "");
            // Attributes hold constants only, so DIR and FILE stand for paths known at run time.
            // "./dev shots DIR --scale 0" becomes the program "./dev" and the arguments "shots",
            // the folder, "--scale" and "0". Words are split at single spaces, so an argument in a
            // case cannot contain one.
            var (program, arguments) = (
                line.Split(' ')[0],
                line.Split(' ')[1..]
                    .Select(word =>
                        word switch
                        {
                            "DIR" => folder,
                            "FILE" => file,
                            _ => word,
                        }
                    )
                    .ToArray()
            );

            var said = program == DevCommand.Name ? RunTools(arguments) : RunGame(arguments);
            Assert.Contains(refusal, said);
            // A stack trace or a page of usage after the refusal would bring in a line break and
            // fail here.
            Assert.DoesNotContain('\n', said);
        }
        finally
        {
            // Runs when an assertion fails too, so no case leaves its folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The tools report a refusal through exit code 1 and the writer they are given, not by
    /// throwing.
    /// </summary>
    private static string RunTools(string[] arguments)
    {
        var errors = new StringWriter();
        Assert.Equal(1, DevCommand.Run(arguments, errors));
        // A refused command leaves the games that this process drives next as they were: not presented, say.
        Assert.Equal(default, GameDriver.Defaults);
        // The line break that ends the message is cut off, so the caller's check sees only breaks
        // inside it.
        return errors.ToString().TrimEnd();
    }

    /// <summary>
    /// Parsing alone has to throw, so no game is started for these cases.
    /// </summary>
    private static string RunGame(string[] arguments) =>
        Assert.Throws<StartException>(() => CommandLine.Parse(arguments)).Message;
}
