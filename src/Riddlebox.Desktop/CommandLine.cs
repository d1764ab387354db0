using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Riddlebox.Desktop;

/// <summary>What the player asked for.</summary>
/// <param name="DataDir">Holds a subfolder for each scene; null is the system's per-user folder.</param>
public sealed record Options(string Scene, string? RemoteUrl, string? DataDir, bool Verbose);

/// <summary>Turns the arguments into <see cref="Options"/>, or answers them with the help or with what is wrong.</summary>
public sealed class CommandLine(SceneCatalog catalog, TextWriter output, TextWriter error)
{
    private readonly Argument<string> _scene = new("SCENE") { Description = "The game to play", DefaultValueFactory = _ => "standard" };

    private readonly Option<string> _remoteUrl = WithValue("--remote-url", "URL", "Get the stages from this address");
    private readonly Option<string> _dataDir = WithValue("--data-dir", "DIR", "Keep progress in DIR/SCENE");
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Log all that happens", Arity = ArgumentArity.Zero };

    private string SceneList => "Scenes: " + string.Join(", ", catalog.Names);

    public ExitCode Run(string[] args, Func<Options, ExitCode> play)
    {
        var command = new RootCommand("なぞの小箱, a box of riddle games.") { _scene, _remoteUrl, _dataDir, _verbose };
        command.Directives.Clear();
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // The parser takes a leading word in brackets for a directive, and passes over it when none is known.
        if (parsed.Tokens.FirstOrDefault(token => token.Type == TokenType.Directive) is { } directive)
            return Refuse($"there is no scene \"{directive.Value}\"");
        if (parsed.Errors is [var first, ..])
            return Refuse(first.Message);
        if (parsed.Action is not null)
        {
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            if (parsed.Action is HelpAction)
                output.WriteLine(SceneList);
            return ExitCode.Success;
        }

        var scene = parsed.GetRequiredValue(_scene);
        return catalog.Names.Contains(scene)
            ? play(new Options(scene, parsed.GetValue(_remoteUrl), parsed.GetValue(_dataDir), parsed.GetValue(_verbose)))
            : Refuse($"there is no {(scene.StartsWith('-') ? "option" : "scene")} \"{scene}\"");
    }

    private static Option<string> WithValue(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description, Validators = { RequireValue } };

    /// <summary>The parser by itself would take the next option for a forgotten value.</summary>
    private static void RequireValue(OptionResult result)
    {
        if (result.Tokens is [{ Value: "" or ['-', '-', ..] }])
            result.AddError($"{result.Option.Name} needs a value");
    }

    private ExitCode Refuse(string problem)
    {
        ConsoleLog.To(error, verbose: false).Error(problem);
        error.WriteLine(SceneList);
        return ExitCode.Usage;
    }
}
