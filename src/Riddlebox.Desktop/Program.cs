/*
 * Caps the native heap first, then runs the command line, whose result is the exit code.
 */
using Riddlebox.Desktop;

NativeHeap.Limit();

var catalog = new SceneCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
return (int)new CommandLine(catalog, Console.Out, Console.Error).Run(args, options => Application.Run(catalog, options));
