/*
 * Runs one of two jobs, picked by the shape of the argument list, and reports through the exit
 * code: 0 for success, 1 for a BakeException, 2 for wrong usage.
 */
using Riddlebox.Bake;

try
{
    switch (args)
    {
        case ["--preview", var content, var drawing, var png]:
            File.WriteAllBytes(png, Drawing.Render(SvgLinker.Link(content, drawing), scale: 1));
            return 0;
        case [var content, var output]:
            Console.WriteLine($"bake: {new Bakery(content, output).Run()} files made");
            return 0;
        default:
            Console.Error.WriteLine("usage: bake CONTENT OUTPUT\n       bake --preview CONTENT DRAWING.svg PICTURE.png");
            return 2;
    }
}
catch (BakeException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
