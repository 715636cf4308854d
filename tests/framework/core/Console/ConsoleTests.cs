/*
 * Checks that the console runs a typed line or logs why it did not, and that it suggests commands
 * in a fixed order. Bad lines must come back from Execute as log entries, not as exceptions.
 */
using Console = KorvaneGames.Common.Console;

namespace Tests;

public class ConsoleTests
{
    /// <summary>
    /// Names must match in case and start the line, while extra spaces before an argument are
    /// skipped. A wrong argument count is a warning; an argument that cannot be converted is logged
    /// as an exception.
    /// </summary>
    [Theory]
    [InlineData("E  3   1.5", LogLevel.Info, "E 3  1.5")]
    [InlineData("e 3 1.5", LogLevel.Info, "no command found")]
    [InlineData(" B", LogLevel.Info, "no command found")]
    [InlineData("SetQualityLevel", LogLevel.Warning, "Parameter count is not matching")]
    [InlineData("SetQualityLevel x", LogLevel.Exception, "FormatException")]
    [InlineData("SetQualityLevel 99999999999", LogLevel.Exception, "OverflowException")]
    [InlineData("SetRenderpath sideways", LogLevel.Exception, "sideways")]
    [InlineData("EnablePostEffects TRUE", LogLevel.Error, "NOT IMPLEMENTED")]
    public void ALineRunsOrSaysWhyNot(string line, LogLevel level, string logged)
    {
        using var world = new TestWorld("- components: [Test_Console]");
        Console.Execute(line);
        world.ExpectLogged(level, logged);
    }

    [Fact]
    public void CommandsOfObjectsThatAreHereAreSuggestedFirst()
    {
        string[] statics =
            ["SetLightShadowType", "SetLightRenderMode", "SetQualityLevel", "SetLightmappingMode", "SetRenderpath"];
        using var world = new TestWorld("[]");
        // Unlike Execute, suggestions ignore case.
        Assert.Equal(statics, Console.GetAutocompleteResult("SET"));

        world.Play("- components: [Camera, CircleToucher: { targetCamera: . }]");
        Assert.Equal(
            ["CircleToucher_SetRadius", "CircleToucher_SetRadiusScale", "CircleToucher_SetDebugMode", .. statics],
            Console.GetAutocompleteResult("set"));
    }
}
