using System.Reflection;
using Client.Common;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program, with what it prints and logs written to <paramref name="output"/> and <paramref name="errors"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            errors.WriteLine(error);
            errors.WriteLine();
            errors.WriteLine(CommandLine.USAGE);
            return DesktopLauncher.EXIT_USAGE;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.USAGE);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"{GameInfo.PRODUCT_NAME} {Version()}");
            return 0;
        }
        return DesktopLauncher.Launch(options, output, errors);
    }

    /// <summary>The informational version without the source-revision suffix the SDK appends.</summary>
    internal static string Version()
    {
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
